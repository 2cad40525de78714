/*
 * Drives the exit door through ExitDoorFixture, from the locks it receives to the ending that
 * loads when the player gets out. Locks are placed by a frame of the door and not by the set-up,
 * so the tests step before they open locks or press. A press either shows the refusal text or
 * starts the escape, which switches off the enemy and the controls and loads the ending after a
 * wait in game time. The tests tell the two apart by the text, the enemy's Enabled flag,
 * playerTaken and EndLoads, whose entries are game times.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.game;

public class CheckExitDoorTests
{
    /// <summary>
    /// The locks that stand on the door in its first frame, by difficulty ("DiffData" as stored) and the two-locks
    /// option: the code padlock, the battery lock and the lever lock. Odd stored values read as Normal.
    /// </summary>
    public static readonly TheoryData<int, bool, bool, bool, bool> Placements = new()
    {
        { 0, false, true, false, false },
        { 0, true, true, true, true },
        { 1, false, false, false, false },
        { 1, true, true, true, true },
        { 2, false, true, true, false },
        { 2, true, true, true, true },
        { 3, false, true, true, true },
        { 3, true, true, true, true },
        { 4, false, true, false, false },
        { 4, true, true, true, true },
        { 7, false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheFirstFramePutsTheDifficultysLocksOnTheDoorWithTheirNoteAndBattery(int difficulty, bool twoLocks, bool code, bool battery, bool lever)
    {
        using var f = new ExitDoorFixture(difficulty, twoLocks, randomNR: 3);
        var d = f.Door;
        // Nothing may stand yet, which proves that the locks checked below are put up by the first
        // frame.
        Assert.False(d.extraLock.ActiveSelf || d.extraLockHard.ActiveSelf || d.extraLockExtreme.ActiveSelf);
        f.Step();
        Assert.Equal((code, battery, lever), (d.extraLock.ActiveSelf, d.extraLockHard.ActiveSelf, d.extraLockExtreme.ActiveSelf));
        // The flag can be compared with the code lock because no row has a battery or lever lock
        // without it.
        Assert.Equal(code, d.extraLockPlaced);
        // The note and the battery lie only where their lock stands.
        Assert.Equal(code, d.padlockCodePL4.ActiveSelf);
        Assert.Equal(battery, d.battery4.ActiveSelf);
        // Stored number 3 leads to place 4, checked above; the counts add that no second place is
        // active.
        Assert.Equal(code ? 1 : 0, new[] { d.padlockCodePL1, d.padlockCodePL2, d.padlockCodePL3, d.padlockCodePL4, d.padlockCodePL5 }.Count(o => o.ActiveSelf));
        Assert.Equal(battery ? 1 : 0, new[] { d.battery1, d.battery2, d.battery3, d.battery4, d.battery5 }.Count(o => o.ActiveSelf));
    }

    /// <summary>The house's stored number picks the place after it, counted round the five; a number the set-up never stores picks none.</summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 1)]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    public void TheNoteAndTheBatteryLieAtThePlaceAfterTheHousesNumber(int randomNR, int place)
    {
        // Hard puts up both the code lock and the battery lock, so notes and batteries can be
        // checked in one run.
        using var f = new ExitDoorFixture((int)Difficulty.Hard, randomNR: randomNR);
        f.Step();
        var d = f.Door;
        var notes = new[] { d.padlockCodePL1, d.padlockCodePL2, d.padlockCodePL3, d.padlockCodePL4, d.padlockCodePL5 };
        var batteries = new[] { d.battery1, d.battery2, d.battery3, d.battery4, d.battery5 };
        // The expected side holds the one place, or nothing for place 0, so a second active note
        // fails too. With randomNR 5 the place wraps round to 1.
        Assert.Equal(Enumerable.Range(1, 5).Where(i => i == place), Enumerable.Range(1, 5).Where(i => notes[i - 1].ActiveSelf));
        Assert.Equal(Enumerable.Range(1, 5).Where(i => i == place), Enumerable.Range(1, 5).Where(i => batteries[i - 1].ActiveSelf));
        // The locks stand even for 0 and 6, where neither note nor battery lies at any of the
        // places.
        Assert.True(d.extraLock.ActiveSelf && d.extraLockHard.ActiveSelf);
    }

    [Fact]
    public void EasyPlacesNothingUntilTheTwoLocksOptionIsOnAndThenPlacesOnce()
    {
        using var f = new ExitDoorFixture((int)Difficulty.Easy);
        f.Step(5);
        Assert.False(f.Door.easyDiff || f.Door.extraLock.ActiveSelf);
        // The option comes on after five frames and the next frame acts on it: on Easy the door
        // goes on looking until it has placed its locks, and easyDiff is then true.
        f.Engine.Settings.SetInt(GameSettings.TwoLocksOnOff, 1);
        f.Step();
        Assert.True(f.Door.easyDiff && f.Door.extraLock.ActiveSelf && f.Door.extraLockHard.ActiveSelf && f.Door.extraLockExtreme.ActiveSelf);
        // Once placed, it is done: a lock the player opened is not put back.
        f.Door.extraLockExtreme.SetActive(false);
        f.Step(3);
        Assert.False(f.Door.extraLockExtreme.ActiveSelf);
    }

    [Fact]
    public void OnPractiseTheFirstFrameTakesHerOutOfSightAndReachAndLeavesHerAiRunning()
    {
        using var f = new ExitDoorFixture((int)Difficulty.Practise);
        var her = f.Door.Harlox;
        // Checked before the step, so that colliders found off afterwards were turned off by that
        // frame.
        Assert.True(her.GetComponents<Collider>().All(c => c.Enabled));
        f.Step();
        Assert.True(her.GetComponents<Collider>().All(c => !c.Enabled), "a collider of hers is still on");
        Assert.False(f.Door.HarloxSkin.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(f.Door.HarloxBone.ActiveSelf);
        Assert.False(f.Scene.Single(HouseEnemy.HarloxEyes).ActiveInHierarchy);
        // She has to be hidden piece by piece: deactivating her whole object would fail here.
        Assert.True(her.ActiveSelf && f.Enemy.Enabled);
        Assert.True(f.Door.extraLock.ActiveSelf && !f.Door.extraLockHard.ActiveSelf);
    }

    /// <summary>The locks that must be open for the door to open, by difficulty and option: every lock that stands on it.</summary>
    public static readonly TheoryData<int, bool, string[]> Checks = new()
    {
        { 0, false, [ExitDoorFixture.Code] },
        { 0, true, [ExitDoorFixture.Code, ExitDoorFixture.Battery, ExitDoorFixture.Lever] },
        { 1, false, [] },
        { 1, true, [ExitDoorFixture.Code, ExitDoorFixture.Battery, ExitDoorFixture.Lever] },
        { 2, false, [ExitDoorFixture.Code, ExitDoorFixture.Battery] },
        { 2, true, [ExitDoorFixture.Code, ExitDoorFixture.Battery, ExitDoorFixture.Lever] },
        { 3, false, [ExitDoorFixture.Code, ExitDoorFixture.Battery, ExitDoorFixture.Lever] },
        { 4, false, [ExitDoorFixture.Code] },
        { 4, true, [ExitDoorFixture.Code, ExitDoorFixture.Battery, ExitDoorFixture.Lever] },
        { 7, false, [ExitDoorFixture.Code] },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void TheDoorOpensOnlyWhenEveryLockOnItIsOpen(int difficulty, bool twoLocks, string[] extra)
    {
        using var f = new ExitDoorFixture(difficulty, twoLocks);
        f.Step();
        string[] needed = [.. ExitDoorFixture.Base, .. extra];
        // Takes the needed locks in turn as the single shut one, so a door that ignores one of
        // them is caught. The names double as field names on CheckExitDoor, so reflection can shut
        // the lock whatever an earlier round left in it; a name without a public field makes
        // GetField return null and the test throw. The text is hidden before the press, so a
        // visible text belongs to this round.
        foreach (var shut in needed)
        {
            f.Open(needed.Where(l => l != shut).ToArray());
            typeof(CheckExitDoor).GetField(shut)!.SetValue(f.Door, false);
            f.Text.SetActive(false);
            f.Press();
            Assert.True(f.Text.ActiveSelf, $"with {shut} shut the door says nothing");
            Assert.True(f.Enemy.Enabled && !f.Hand.playerTaken, $"with {shut} shut the player walked out");
        }
        // The locks the door does not carry may stay shut.
        f.Open(needed);
        f.Text.SetActive(false);
        f.Press();
        Assert.False(f.Text.ActiveSelf);
        Assert.False(f.Enemy.Enabled);
        f.StepSeconds(CheckExitDoor.EscapeSeconds + 0.1f);
        Assert.Single(f.EndLoads);
    }

    [Fact]
    public void ARefusalShowsTheDoorsTextALittleOverThreeSecondsAndASecondPressRestartsThem()
    {
        using var f = new ExitDoorFixture();
        f.Step();
        // The base locks alone are not enough: the code lock stands too and is left shut, so the
        // press is refused.
        f.Open(ExitDoorFixture.Base);
        f.Press();
        var first = f.GameTime;
        Assert.True(f.Text.ActiveSelf && f.Hand.textTimerOnOff);
        f.StepSeconds(2f);
        f.Press();
        var second = f.GameTime;
        Assert.True(f.Hand.textTimer < 0.05f);
        // This makes 4.5 s since the first press but 2.5 s since the second, so the text is still
        // up because the timer went back to the start.
        f.StepSeconds(2.5f);
        // Three seconds from the first press have gone by; the second press keeps it.
        Assert.True(f.Text.ActiveSelf, $"the text went {f.GameTime - first:0.00} s after the first press");
        while (f.Text.ActiveSelf && f.GameTime < second + 4) f.Step();
        // The loop above gives up four seconds after the second press, so a text that stays up
        // fails here and does not hang the test. The range allows a rounding error below and some
        // frames above.
        Assert.InRange(f.GameTime - second, PickUp.HintSeconds - 1e-3, PickUp.HintSeconds + 0.1);
        Assert.Empty(f.EndLoads);
    }

    [Fact]
    public void TheEscapeHoldsThePlayerDarkensTheScreenAndLoadsTheEndingFiveSecondsOfGameTimeLater()
    {
        using var f = new ExitDoorFixture();
        f.Step();
        var d = f.Door;
        f.Open([.. ExitDoorFixture.Base, ExitDoorFixture.Code]);
        var option = f.Scene.Single(HouseControls.OptionButton);
        // Switched on first, like the filled bar and the playing footsteps below, so that finding
        // them off, empty or stopped later is the escape's doing.
        foreach (var o in new[] { d.swipe, d.joystick, d.crouchButton, d.trapButton, d.trapBar, option }) o.SetActive(true);
        d.removeBar.FillAmount = 0.6f;
        var footsteps = f.Rig.Camera.GetComponent<AudioSource>()!;
        footsteps.Clip = Tests.player.PickUpFixture.Clip("step");
        footsteps.Loop = true;
        footsteps.Play();
        // Drops what is recorded so far, so the door's sound is looked for among the events from
        // the press on.
        f.Sounds.Clear();

        f.Press();
        // One frame is taken off the clock reading after the press, and the wait is measured from
        // there.
        var pressed = f.GameTime - ExitDoorFixture.Frame;
        var body = f.Rig.Player.GetComponent<FPSControllerNEW>()!;
        Assert.False(f.Enemy.Enabled);
        Assert.False(footsteps.IsPlaying);
        Assert.Equal((0f, 0f, 0f), (body.forwardSpeed, body.backwardSpeed, body.sidestepSpeed));
        Assert.Same(f.Rig.Camera, d.playerStop);
        Assert.False(d.playerStopscript.Enabled);
        Assert.Equal(nameof(CameraFollowExample), d.playerStopscript.GetType().Name);
        Assert.All(new[] { d.swipe, d.joystick, d.crouchButton, d.trapButton, d.trapBar }, o => Assert.False(o.ActiveSelf, o.Name));
        Assert.Equal(0f, d.removeBar.FillAmount);
        // The option button stays: the game can still be paused on the way out.
        Assert.True(option.ActiveSelf);
        Assert.True(f.Hand.playerTaken && d.dooropener.GetComponent<openDoors>()!.playerTaken);
        Assert.Equal([SoundNames.ExitDoorOpen], f.Sounds.Events.Where(e => e.Kind == SoundEventKind.AtPoint).Select(e => e.ClipName));

        f.StepSeconds(0.1f);
        Assert.Equal(1f, d.blackScreenTexture.CrossFadeAlphaValue, 3);

        // Ten seconds of a paused game add nothing to the wait.
        f.StepSeconds(3f);
        // At scale 0 the 500 frames leave game time about 3.1 s past the press. A wait that
        // counted frames or unscaled time would be over by now and would have filled EndLoads.
        f.Engine.Time.Scale = 0f;
        for (int i = 0; i < 500; i++) f.Step();
        f.Engine.Time.Scale = 1f;
        Assert.Empty(f.EndLoads);
        while (f.EndLoads.Count == 0 && f.GameTime < pressed + 6) f.Step();
        // Assert.Single proves that the ending was loaded once and returns the game time of that
        // load, which may lie a millisecond under the wait or 0.05 s over it.
        Assert.InRange(Assert.Single(f.EndLoads) - pressed, CheckExitDoor.EscapeSeconds - 1e-3, CheckExitDoor.EscapeSeconds + 0.05);
    }
}
