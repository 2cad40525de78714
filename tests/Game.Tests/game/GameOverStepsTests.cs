/*
 * Plays the game-over scenes, the car escape's closing and the return to the menu on
 * GameOverFixture, checking what is shown, hidden and played on the way and when the menu loads. A
 * test starts a scene, may read the state its first step leaves at once, then lets RunUntilMenu
 * step on up to a time limit, with an optional callback that samples the state. Times are game
 * time since the start, and most may be late by up to a frame, plus 1e-3 for rounding.
 */
using FiveDays.Platform.Animation;

namespace FiveDays.Game.Tests.game;

public class GameOverStepsTests
{
    private const float Frame = GameOverFixture.FrameTime;

    /// <summary>
    /// Any name other than the four house scenes starts the practice one, so a misspelt row would
    /// run that scene.
    /// </summary>
    private static void Start(GameOverFixture f, string scene)
    {
        var d = f.Dead;
        switch (scene)
        {
            case "push": d.startEndScene4(); break;
            case "car": f.Day.StartSequence(d.startEndScene3()); break;
            case "guillotine": f.Day.StartSequence(d.startEndScene2()); break;
            case "cellar": f.Day.StartSequence(d.startEndScene()); break;
            default: f.Day.StartSequence(d.gameOverNoHarlox()); break;
        }
    }

    [Theory]
    [InlineData("push", 35f)]
    [InlineData("car", 30.5f)]
    [InlineData("guillotine", 22.5f)]
    [InlineData("cellar", 25.9f)]
    [InlineData("practice", 7f)]
    public void TheFourHouseScenesClearHerBodyAwayAndThePracticeOneLeavesItAndEachGoesOnToTheMenu(string scene, float seconds)
    {
        using var f = new GameOverFixture(new GameOverFixture.Present(Ragdoll: true), s => s.Engine.Settings.SetInt(GameSettings.TeddyInPlace, 1));
        double start = f.GameTime;
        Start(f, scene);
        f.Engine.Step(1, Frame);

        // The comparison is itself the expected value: true for practice, where the ragdoll must
        // remain, and false for the other four.
        Assert.Equal(scene == "practice", f.Ragdoll.Exists());
        // The spare second lets a slightly late scene still record its menu time, so it fails on
        // the range below with a number.
        f.RunUntilMenu(seconds + 1f);
        Assert.InRange(f.Menu!.Value.At - start, seconds - 1e-3, seconds + Frame + 1e-3);
        // A teddy laid in its cradle in a game lost to the day limit still counts at the next escape.
        Assert.Equal(1, f.Engine.Engine.Settings.GetInt(GameSettings.TeddyInPlace));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void TheCarSceneTouchesTheBumperAndTheBonnetOnlyWhileTheyAreThereAndGoesOnEitherWay(bool bumper, bool bonnet)
    {
        using var f = new GameOverFixture(new GameOverFixture.Present(Bumper: bumper, Bonnet: bonnet));
        double start = f.GameTime;
        // Starting the sequence runs it at once up to its first wait, so the checks below need no
        // stepped frame.
        f.Day.StartSequence(f.Dead.startEndScene3());

        var d = f.Dead;
        // Expected opposite to the input: a bumper that is there has been taken off, while with
        // bumper false the object stays on because the scene passed it by.
        Assert.Equal(!bumper, d.carBumper.ActiveSelf);
        Assert.Equal(bonnet, d.Motorhuv.GetComponent<ClipPlayer>()!.IsPlaying(CarClips.MotorhuvClose));
        // The car was put back where the scene starts it, its turn unchanged, and shown again.
        Assert.Equal(d.CarStartPos.Position, d.Car.Transform.Position);
        Assert.True(d.Car.ActiveSelf);
        Assert.False(d.carSensors.ActiveSelf || d.harlox.ActiveSelf || d.musicHolder.ActiveSelf || d.playerInBed.ActiveSelf);
        Assert.True(d.PlayerendScene3.ActiveSelf && d.bloodscreenEnd.ActiveSelf && d.carEngineStart.ActiveSelf && d.carEngineSound.ActiveSelf);

        f.RunUntilMenu(31f);
        Assert.InRange(f.Menu!.Value.At - start, 30.5 - 1e-3, 30.5 + Frame + 1e-3);
    }

    [Fact]
    public void TheCellarSceneRunsFromItsFirstStepAndHerBlowLandsAtPointNineSeconds()
    {
        using var f = new GameOverFixture();
        var d = f.Dead;
        double start = f.GameTime;
        Assert.False(d.endSceneRunning);
        f.Day.StartSequence(d.startEndScene());

        Assert.True(d.endSceneRunning);
        Assert.True(d.harlox.ActiveSelf && d.cam1.ActiveSelf && d.soundHolder.ActiveSelf);
        Assert.Equal(d.HarloxEndPos.Position, d.harlox.Transform.Position);
        Assert.Equal(d.HarloxEndPos.Rotation, d.harlox.Transform.Rotation);

        (bool Cam2, double At)? secondView = null;
        double? leansAt = null;
        float leanSpeed = 0f;
        // Each moment is kept from the first call that sees it; the null tests stop later calls
        // from overwriting it. The state of cam1 is read in that same call, to show that one view
        // has replaced the other.
        f.RunUntilMenu(27f, () =>
        {
            if (secondView is null && d.cam2.ActiveSelf) secondView = (!d.cam1.ActiveSelf, f.GameTime - start);
            if (leansAt is null && d.harloxOverPlayer.ActiveSelf)
            {
                leansAt = f.GameTime - start;
                leanSpeed = d.harloxOverPlayerAnim.GetComponent<ClipPlayer>()![HarloxSceneClips.End]!.Speed;
            }
        });

        // Single also rules out a second blow at any later point of the scene.
        var hit = Assert.Single(f.Hits.Hits);
        Assert.InRange(hit - start, 0.9 - 1e-3, 0.9 + Frame + 1e-3);
        // Rounding to a tenth accepts about 6.85 to 6.95 s, so this moment may also come a little
        // early, unlike the others.
        Assert.Equal((true, 6.9), (secondView!.Value.Cam2, Math.Round(secondView.Value.At, 1)));
        Assert.InRange(leansAt!.Value, 15.2 - 1e-3, 15.2 + Frame + 1e-3);
        Assert.Equal(playerDead.HarloxEndSpeed, leanSpeed);
        // The flag is still set when the menu loads, so it tells that the scene has begun, not
        // that it is under way.
        Assert.True(d.endSceneRunning);
    }

    /// <summary>
    /// Only a stored 1 counts as nightmare mode; 2 shows the same plain trap as 0.
    /// </summary>
    [Theory]
    [InlineData(0, "Beartrap")]
    [InlineData(1, "BeartrapNM")]
    [InlineData(2, "Beartrap")]
    public void ThePushShowsTheNightmaresTrapOnlyInNightmareModeAndGoesBlackWithinAFrameAt28Seconds(int nightmare, string trap)
    {
        using var f = new GameOverFixture(settings: s => s.Engine.Settings.SetInt(GameSettings.NightMareOnOff, nightmare));
        var d = f.Dead;
        var push = d.GameOverScene4.GetComponent<GameOverScene4>()!;
        double start = f.GameTime;
        d.startEndScene4();

        Assert.True(d.GameOverScene4.ActiveSelf);
        // Single throws if both traps or neither are on, so the choice is checked as well as the
        // name.
        Assert.Equal(trap, new[] { push.Beartrap, push.BeartrapNM }.Single(t => t.ActiveSelf).Name);
        Assert.True(push.Harlox.GetComponent<ClipPlayer>()!.IsPlaying(HarloxSceneClips.Push));
        Assert.False(d.musicHolder.ActiveSelf || d.musicHolderNM.ActiveSelf);

        var cover = new List<(double At, float Alpha)>();
        f.RunUntilMenu(36f, () => cover.Add((f.GameTime - start, d.blackScreenTexture.EffectiveAlpha)));

        // Uncovered over the first six seconds, black again in one frame once 28 s have passed.
        Assert.Equal(0f, cover.First(c => c.At >= 6.0 + Frame).Alpha);
        // This and the next check pin the cut from both sides: the last sample before 27.999 s is
        // still clear, and the first from 28.019 s on is fully black.
        Assert.Equal(0f, cover.Last(c => c.At < 28.0 - 1e-3).Alpha);
        Assert.Equal(1f, cover.First(c => c.At >= 28.0 + 0.02 - 1e-3).Alpha);
        Assert.InRange(f.Menu!.Value.At - start, 35 - 1e-3, 35 + Frame + 1e-3);
    }

    [Fact]
    public void TheCarEscapesClosingFadesTheHuntShowsItsTextAndClearsTheTeddyMarkAfterItsReturn()
    {
        using var f = new GameOverFixture();
        var engine = f.Engine.Engine;
        engine.Settings.SetInt(GameSettings.TeddyInPlace, 1);
        var hunt = engine.CreateObject("HarloxHuntMusicHolder").AddComponent<fadeUpDownHarloxHunt>();
        var words = engine.CreateObject("theEndText");
        words.SetActive(false);
        var closing = engine.CreateObject("theEndCarEscape");
        // Hidden before the component is added, because showing the object is what starts the
        // closing.
        closing.SetActive(false);
        // The two waits run one after the other: the text comes at 2 s and the menu 5 s later, at
        // 7 s.
        closing.AddComponent<theEndCarEscape>(c => (c.GameController, c.theEndText, c.time, c.time2, c.HarloxHuntMusicHolder) = (f.Fetch.SceneObject, words, 2f, 5f, hunt.SceneObject));
        double start = f.GameTime;

        closing.SetActive(true);
        // The hunt's fader is told as the object is shown, before any frame is stepped.
        Assert.True(hunt.harloxDead);
        double? textAt = null;
        // Assigns only while textAt is null, and assigns null again until the text shows, so the
        // first time seen is the one kept.
        f.RunUntilMenu(8f, () => textAt ??= words.ActiveSelf ? f.GameTime - start : null);

        Assert.InRange(textAt!.Value, 2 - 1e-3, 2 + Frame + 1e-3);
        Assert.InRange(f.Menu!.Value.At - start, 7 - 1e-3, 7 + Frame + 1e-3);
        // Unlike the game-over scenes, which leave the mark at 1, the escape's closing clears it.
        Assert.Equal(0, engine.Settings.GetInt(GameSettings.TeddyInPlace));
    }

    [Fact]
    public void TheWayBackToTheMenuRestartsStoppedGameTimeBeforeTheLoadAndCoversTheScreen()
    {
        using var f = new GameOverFixture();
        var fetch = f.Fetch;
        // Turned off first, so that finding it on afterwards proves the call showed it.
        fetch.blackScreen.SetActive(false);
        f.Engine.Engine.Time.Scale = 0f;

        fetch.toMainMenu();
        Assert.True(fetch.blackScreen.ActiveSelf);
        Assert.False(fetch.optionMenu.ActiveSelf || fetch.harlox.ActiveSelf);
        // The load comes with the next step, not inside the call, and the scale recorded with it
        // must already be back at 1.
        Assert.Null(f.Menu);

        f.Engine.Step(1, Frame);
        Assert.Equal(1f, f.Menu!.Value.Scale);
    }
}
