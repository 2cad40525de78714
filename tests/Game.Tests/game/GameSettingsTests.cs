/*
 * Checks how GameSettings turns stored whole numbers into the values the game plays with, odd
 * numbers included. Each test has its own in-memory store, so nothing carries over and a key left
 * unset reads as on a fresh install. TakePropArrangement and TakeGameOverScene also write the
 * store as they read it, so their tests look both at what is returned and at what is left for the
 * next call.
 */
using FiveDays.Platform.Settings;

namespace FiveDays.Game.Tests.game;

public class GameSettingsTests
{
    [Fact]
    public void AFreshInstallReadsEveryDefault()
    {
        var store = SettingsStore.InMemory();
        Assert.Equal(Difficulty.Normal, GameSettings.Difficulty(store));
        Assert.False(GameSettings.FogOn(store));
        Assert.Equal(35f, GameSettings.FarClip(store));
        Assert.False(GameSettings.Nightmare(store));
        Assert.True(GameSettings.MusicOn(store));
        // The unset key gives level 1, the same as a stored 0 in the mapping test below.
        Assert.Equal(1, GameSettings.QualityLevel(store.GetInt(GameSettings.GraphSettings)));
        Assert.Equal(150f, GameSettings.Sensitivity(store));
    }

    [Theory]
    [InlineData(0, 0, false, 35f)]
    [InlineData(1, 0, true, 35f)]
    [InlineData(0, 1, true, 18f)]
    [InlineData(1, 1, true, 18f)]
    public void FogIsOnForEitherKeyButOnlyThePlayersSwitchShortensTheView(int fogOnExtreme, int fogOnOff, bool fog, float farClip)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(GameSettings.FogOnExtreme, fogOnExtreme);
        store.SetInt(GameSettings.FogOnOff, fogOnOff);
        Assert.Equal(fog, GameSettings.FogOn(store));
        Assert.Equal(farClip, GameSettings.FarClip(store));
    }

    /// <summary>
    /// 5 and -1 lie just outside the accepted numbers and must fall back to Normal, not pass
    /// through as undefined enum values.
    /// </summary>
    [Theory]
    [InlineData(0, Difficulty.Normal)]
    [InlineData(3, Difficulty.Extreme)]
    [InlineData(4, Difficulty.Practise)]
    [InlineData(5, Difficulty.Normal)]
    [InlineData(-1, Difficulty.Normal)]
    public void AnOddStoredDifficultyReadsAsNormal(int stored, Difficulty expected)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(GameSettings.DiffData, stored);
        Assert.Equal(expected, GameSettings.Difficulty(store));
    }

    /// <summary>
    /// 0 is a case of its own: it reads as the default 150 and is not raised to 10. Other values
    /// are clamped to 10 to 600, so 9 gives 10 and 601 gives 600.
    /// </summary>
    [Theory]
    [InlineData(0, 150f)]
    [InlineData(10, 10f)]
    [InlineData(600, 600f)]
    [InlineData(9, 10f)]
    [InlineData(601, 600f)]
    [InlineData(-40, 10f)]
    public void SensitivityOutsideTheSliderIsBroughtIntoItsRange(int stored, float expected)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(GameSettings.SlideData, stored);
        Assert.Equal(expected, GameSettings.Sensitivity(store));
    }

    [Fact]
    public void SensitivityIsStoredCutTowardZero()
    {
        var store = SettingsStore.InMemory();
        // 150.9 tells cutting from rounding, which would store 151.
        GameSettings.StoreSensitivity(store, 150.9f);
        Assert.Equal(150, store.GetInt(GameSettings.SlideData));
    }

    [Fact]
    public void PropArrangementsRotateAcrossGamesAfterAFreshDrawThatIsUsedTwice()
    {
        var store = SettingsStore.InMemory();
        var random = new GameRandom(7);
        int first = GameSettings.TakePropArrangement(store, random);
        Assert.InRange(first, 1, 5);
        Assert.Equal(first, store.GetInt(GameSettings.RandomNR));

        var sequence = Enumerable.Range(0, 6).Select(_ => GameSettings.TakePropArrangement(store, random)).ToArray();
        // The fresh draw is stored unchanged, so the next call repeats it, and later ones move on
        // by one, wrapping from 5 to 1. With first = 4 the six are 4, 5, 1, 2, 3, 4; the third is
        // (4 - 1 + 2) % 5 + 1 = 1.
        var expected = Enumerable.Range(0, 6).Select(i => (first - 1 + i) % 5 + 1).ToArray();
        Assert.Equal(expected, sequence);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-3)]
    [InlineData(1000)]
    public void AStoredArrangementOutsideOneToFiveIsDrawnAfresh(int stored)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(GameSettings.RandomNR, stored);
        int k = GameSettings.TakePropArrangement(store, new GameRandom(3));
        Assert.InRange(k, 1, 5);
        // The draw replaces the odd value as it is, not moved on by one, so the next game will
        // repeat it.
        Assert.Equal(k, store.GetInt(GameSettings.RandomNR));
    }

    /// <summary>
    /// 0 and 1 change places and 2 stays, so one set of rows serves both directions.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void GraphSettingsMapToQualityLevelsBothWays(int stored, int level)
    {
        Assert.Equal(level, GameSettings.QualityLevel(stored));
        Assert.Equal(stored, GameSettings.GraphSettingsFor(level));
    }

    [Fact]
    public void AGraphSettingsValueNeverStoredLeavesTheLevelAlone() => Assert.Null(GameSettings.QualityLevel(7));

    [Fact]
    public void GameOversComeRoundPushCarGuillotineCellarFromAFreshInstall()
    {
        var store = SettingsStore.InMemory();
        var played = Enumerable.Range(0, 5).Select(_ => GameSettings.TakeGameOverScene(store)).ToArray();
        Assert.Equal([GameOverScene.Push, GameOverScene.Car, GameOverScene.Guillotine, GameOverScene.Cellar, GameOverScene.Push], played);
        // The fifth call has wrapped round to Push and leaves 1, which makes Car the next scene.
        Assert.Equal(1, store.GetInt(GameSettings.DiffGOsceneData));
    }

    /// <summary>
    /// An odd number acts like 0: Push plays and 1 is stored, so the round then carries on in its
    /// usual order.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void AGameOverSceneNeverStoredPlaysThePushSceneAndRestartsTheRound(int stored)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(GameSettings.DiffGOsceneData, stored);
        Assert.Equal(GameOverScene.Push, GameSettings.TakeGameOverScene(store));
        Assert.Equal(1, store.GetInt(GameSettings.DiffGOsceneData));
    }
}
