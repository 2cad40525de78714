using FiveDays.Game.Sounds;

namespace FiveDays.Game.Tests.game;

public class NewDayDispatchTests
{
    private static readonly string[] Holders = ["day2Text", "day3Text", "day4Text", "day5Text", "day5LastDayText", "day6Text"];

    /// <summary>
    /// Each morning after a day end, by the day it becomes: which text fades in and out, which wake-up clip plays
    /// and what comes with it (day 3's lock, the blood of days 4 and 6); and, at the day limit, the game-over scene
    /// the rotation has come to, with the next one stored first (on Practise the short scene, the key untouched).
    /// </summary>
    [Theory]
    [InlineData(2, Difficulty.Normal, false, "day2Text", "PlayerInBed2", false, false)]
    [InlineData(3, Difficulty.Normal, false, "day3Text", "PlayerInBed3", true, false)]
    [InlineData(3, Difficulty.Practise, false, "day3Text", "PlayerInBed3", false, false)]
    [InlineData(4, Difficulty.Normal, false, "day4Text", "PlayerInBed2", false, true)]
    [InlineData(5, Difficulty.Normal, true, "day5Text", "PlayerInBed", false, false)]
    [InlineData(5, Difficulty.Normal, false, "day5LastDayText", "PlayerInBed", false, false)]
    [InlineData(5, Difficulty.Hard, true, "day5LastDayText", "PlayerInBed", false, false)]
    [InlineData(5, Difficulty.Practise, true, "day5Text", "PlayerInBed", false, false)]
    [InlineData(6, Difficulty.Normal, true, "day6Text", "PlayerInBed2", false, true)]
    public void AMorningFadesItsTextAndWakesWithItsClipAndWhatComesWithIt(int day, Difficulty difficulty, bool pieces, string holder, string clip, bool locked, bool blood)
    {
        using var h = new MorningHouse(day - 1, difficulty, pieces);
        var door = h.Day.doorRoom2;
        h.StartTheDay();
        Assert.Equal(day, h.Day.daysCounter);

        h.StepUntil(() => h.WakeUp.PlayingClip is not null, 5f);
        Assert.Equal(clip, h.WakeUp.PlayingClip);
        Assert.Equal(1f, h.WakeUp[startNewDay.PlayerInBedClip]!.Speed);
        Assert.Equal(Holders.Select(n => n != holder), Holders.Select(n => h.O(n).ActiveSelf));
        Assert.Single(h.Engine.Audio.Recorder!.Of(SoundNames.Bell));
        Assert.Equal(locked ? DoorTagProtocol.InnerdoorLocked : DoorTagProtocol.InnerdoorClosed, door.Tag);
        Assert.Equal(blood, h.Day.bloodscreenDay4.ActiveSelf);
        Assert.Equal(blood, h.Day.bloodOnBed.ActiveSelf);
        Assert.True(h.Day.kliverUrBedLjud.ActiveSelf);

        // Every morning's wake-up sets off from the pillow, the fifth's too, whose clip the day end left running backwards.
        h.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(h.ViewAtLoad, h.Day.animationHolder.Transform.LocalPosition) < 0.3f, "the view did not start from the pillow");
    }

    public enum Scene { None, Push, Car, Guillotine, Cellar, Practise }

    [Theory]
    [InlineData(6, Difficulty.Normal, false, 0, Scene.Push, 1)]
    [InlineData(7, Difficulty.Normal, true, 1, Scene.Car, 2)]
    [InlineData(7, Difficulty.Hard, true, 2, Scene.Guillotine, 3)]
    [InlineData(7, Difficulty.Extreme, true, 3, Scene.Cellar, 0)]
    [InlineData(7, Difficulty.Practise, true, 2, Scene.Practise, 2)]
    [InlineData(8, Difficulty.Normal, true, 0, Scene.None, 0)]
    public void TheDayLimitPlaysTheNextGameOverSceneOfTheRotation(int day, Difficulty difficulty, bool pieces, int stored, Scene scene, int storedAfter)
    {
        using var h = new MorningHouse(day - 1, difficulty, pieces, stored);
        h.StartTheDay();
        h.Step();

        var dead = h.Dead;
        var started = new Dictionary<Scene, bool>
        {
            [Scene.Push] = dead.GameOverScene4.ActiveSelf,
            [Scene.Car] = dead.PlayerendScene3.ActiveSelf,
            [Scene.Guillotine] = dead.endScene2.ActiveSelf,
            [Scene.Cellar] = dead.endSceneRunning,
            [Scene.Practise] = dead.gameOverText.ActiveSelf,
        };
        Assert.Equal(started.Keys.Select(k => k == scene), started.Values);
        Assert.Equal(storedAfter, h.House.Settings.GetInt(GameSettings.DiffGOsceneData));
        Assert.All(Holders, n => Assert.True(h.O(n).ActiveSelf));
        Assert.Empty(h.Engine.Audio.Recorder!.Of(SoundNames.Bell));
        Assert.Equal(day, h.Day.daysCounter);
    }
}
