/*
 * Follows a freeze of the player from the catch to its end ten seconds later, and the frost on the
 * screen that comes and goes with it. playerFreezeStuck starts the freeze; from then on only
 * stepped time moves it, so the tests stop just before and just after the tenth second. The freeze
 * and the frost are checked apart, since the frost has its own flags, freezeON and freezeOFF, and
 * can thaw while the player is still held.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

public class FreezeTests
{
    /// <summary>
    /// Creates the screen, buttons, rays and sound holder that PlayerFreeze refers to and wires
    /// them into its fields by hand, next to the body and enemy that BodyFixture supplies. The
    /// caller owns the returned fixture and must dispose of it.
    /// </summary>
    private static (BodyFixture F, PlayerFreeze Freeze) Build()
    {
        var f = new BodyFixture(s =>
        {
            var canvas = s.Create("HouseCanvas");
            canvas.AddComponent<UiRect>(r => r.Stretch = true);
            var frost = s.Create("FreezeScreen", canvas);
            frost.AddComponent<UiRect>(r => r.Stretch = true);
            frost.AddComponent<Image>();
            foreach (var name in new[] { "CrouchButtonParent", "AllBedButtons", "UseRay", "HandHolder" }) s.Create(name);
            var ice = s.Create("IceBreakSound");
            ice.AddComponent<AudioSource>();
            ice.AddComponent<deactivateIceBreakSound>(d => d.iceBreak = BodyFixture.Clip("iceBreak"));
        });
        var scene = f.Scene;
        var freeze = scene.Create("GameController").AddComponent<PlayerFreeze>(p =>
        {
            p.FreezeScreen = scene.Single("FreezeScreen").GetComponent<Image>()!;
            p.Harlox = f.Enemy.SceneObject;
            p.footstepScriptHolder = f.Rig.Camera;
            p.player = f.Rig.Player;
            p.joystick = f.Rig.Pads;
            p.crawlButtonParent = scene.Single("CrouchButtonParent");
            p.allBedButtons = scene.Single("AllBedButtons");
            p.doorRay = scene.Single("UseRay");
            p.pickUpRay = scene.Single("HandHolder");
            p.iceBreakSoundHolder = scene.Single("IceBreakSound");
        });
        return (f, freeze);
    }

    private static (float, float, float) Speeds(FPSControllerNEW b) => (b.forwardSpeed, b.backwardSpeed, b.sidestepSpeed);

    private static SceneObject[] Controls(PlayerFreeze p) => [p.joystick, p.crawlButtonParent, p.allBedButtons];

    /// <summary>
    /// Kept apart from the controls because the two part ways at the end: the rays come back even
    /// for a caught player, the controls do not.
    /// </summary>
    private static SceneObject[] Rays(PlayerFreeze p) => [p.doorRay, p.pickUpRay];

    /// <summary>
    /// The numbers are the speeds expected once the ice breaks. "caught" starts out standing, and
    /// is caught only halfway through the freeze, which is why it ends at zero.
    /// </summary>
    [Theory]
    [InlineData("standing", 5f, 4f, 5f)]
    [InlineData("crouching", 1f, 1f, 1f)]
    [InlineData("trapped", 0f, 0f, 0f)]
    [InlineData("caught", 0f, 0f, 0f)]
    public void TenSecondsLaterTheIceBreaksAndGivesBackWhatTheStartStateAllows(string start, float forward, float back, float side)
    {
        var (f, freeze) = Build();
        using var _ = f;
        var capsule = f.Rig.Player.GetComponent<CharacterController>()!;
        var row = start switch
        {
            "crouching" => playerCrawl.Postures.Crouching.Speeds,
            "trapped" => FPSControllerNEW.Speeds.Held,
            _ => FPSControllerNEW.Speeds.Standing,
        };
        // Height and speeds are set as a pair, so that the start is a consistent posture. "caught"
        // falls through to standing in both switches.
        capsule.Height = start switch { "crouching" => playerCrawl.CrouchingHeight, "trapped" => playerCrawl.TrappedHeight, _ => playerCrawl.StandingHeight };
        f.Body.SetSpeeds(row);
        // The search is set going first, so that the checks below show the freeze ending it: timer
        // back to 0, both search flags off, and the object-heard flag on.
        f.Enemy.timerSearch = 5f;
        (f.Enemy.startTimerSearch, f.Enemy.HarloxSearching, f.Enemy.resetSafeTimer) = (true, true, true);

        freeze.playerFreezeStuck();
        Assert.Equal((0f, 0f, 0f), Speeds(f.Body));
        Assert.All(Controls(freeze).Concat(Rays(freeze)), o => Assert.False(o.ActiveSelf, o.Name));
        var e = f.Enemy;
        Assert.Equal((true, false, false, 0f, true), (e.harloxHearObject, e.startTimerSearch, e.HarloxSearching, e.timerSearch, e.resetSafeTimer));

        f.StepSeconds(5f);
        if (start == "caught") f.Enemy.playerGetCaught = true;
        // 5 s and 4.9 s make 9.9 s, so the player must still be held; the next 0.2 s carries the
        // count past ten.
        f.StepSeconds(4.9f);
        Assert.True(freeze.playerStuckTimer);
        Assert.Equal((0f, 0f, 0f), Speeds(f.Body));

        f.StepSeconds(0.2f);
        bool caught = start == "caught";
        Assert.False(freeze.playerStuckTimer);
        // The count is wound back to its full length, ready for the next freeze.
        Assert.Equal(PlayerFreeze.FreezeSeconds, freeze.timerCount);
        Assert.Equal((forward, back, side), Speeds(f.Body));
        Assert.All(Controls(freeze), o => Assert.Equal(!caught, o.ActiveSelf));
        Assert.All(Rays(freeze), o => Assert.True(o.ActiveSelf, o.Name));
        // A catch during the freeze also silences the breaking ice.
        Assert.Equal(caught ? 0 : 1, f.Recorder.Of("iceBreak").Count);
    }

    [Fact]
    public void ASecondCatchDuringAFreezeDoesNotLengthenIt()
    {
        var (f, freeze) = Build();
        using var _ = f;
        freeze.playerFreezeStuck();
        f.StepSeconds(4f);
        // The second call comes at 4 s. Had it restarted the count, the player would be held until
        // 14 s; instead he is held at 9.9 s and free at 10.1 s.
        freeze.playerFreezeStuck();
        f.StepSeconds(5.9f);
        Assert.True(freeze.playerStuckTimer);
        f.StepSeconds(0.2f);
        Assert.False(freeze.playerStuckTimer);
        Assert.Equal((5f, 4f, 5f), Speeds(f.Body));
        // One ending, so one sound, although the freeze was asked for twice.
        Assert.Single(f.Recorder.Of("iceBreak"));
    }

    [Fact]
    public void TheFrostCreepsInOverTheFreezeAndThawsAwayAfterIt()
    {
        var (f, freeze) = Build();
        using var _ = f;
        Assert.Equal(0f, freeze.FreezeScreen.CrossFadeAlphaValue);
        freeze.playerFreezeStuck();
        f.StepSeconds(2f);
        float early = freeze.FreezeScreen.CrossFadeAlphaValue;
        Assert.InRange(early, 0.2f, 0.9f);
        // At 9.8 s the frost is almost full and freezeON has already gone off, though the freeze
        // itself still runs.
        f.StepSeconds(7.8f);
        Assert.True(freeze.FreezeScreen.CrossFadeAlphaValue > 0.9f);
        Assert.False(freeze.freezeON);

        // Past the tenth second, at 10.2 s, the end of the freeze has switched the thaw on.
        f.StepSeconds(0.4f);
        Assert.True(freeze.freezeOFF);
        // The thaw clears its own flag when the alpha reaches zero.
        f.StepSeconds(5f);
        Assert.Equal((0f, false), (freeze.FreezeScreen.CrossFadeAlphaValue, freeze.freezeOFF));
    }

    /// <summary>A day end during a freeze fades the frost away; the freeze itself still ends ten seconds after it began.</summary>
    [Fact]
    public void ThawingTheFrostEarlyLeavesTheFreezesOwnCount()
    {
        var (f, freeze) = Build();
        using var _ = f;
        freeze.playerFreezeStuck();
        f.StepSeconds(3f);
        (freeze.freezeON, freeze.freezeOFF) = (false, true);
        // Seven seconds in, the frost is gone but the player is still held; the 3.1 s after that
        // bring the count to 10.1 s.
        f.StepSeconds(4f);
        Assert.Equal((0f, false), (freeze.FreezeScreen.CrossFadeAlphaValue, freeze.freezeOFF));
        Assert.True(freeze.playerStuckTimer);
        f.StepSeconds(3.1f);
        Assert.False(freeze.playerStuckTimer);
        Assert.Equal((5f, 4f, 5f), Speeds(f.Body));
    }
}
