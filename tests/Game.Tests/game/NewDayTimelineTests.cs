using FiveDays.Game.Scenes;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.game;

public class NewDayTimelineTests
{
    /// <summary>Each fade ends on the frame its progress reaches 1, a frame or so after its nominal time.</summary>
    private const double Slack = 2.5 * MorningHouse.Frame;

    private static void Near(double expected, double actual, string what) =>
        Assert.True(Math.Abs(expected - actual) <= Slack, $"{what} after {actual:0.000} s, not {expected:0.000} s");

    /// <summary>
    /// Day 2 with the teddy away from the playhouse, step by step: the text in a third of a second, held 2 s, the
    /// teddy back, the text out in a second with the house ambience rising, the wake-up with the black lifting over
    /// 6 s, the player up 11 s later with the day's hurt and its message, the pad in over a second, then the controls
    /// and her set for the day. About 15.8 s.
    /// </summary>
    [Fact]
    public void ASecondMorningWithTheTeddyAwayRunsItsStepsOnTheirClock()
    {
        using var h = new MorningHouse(1);
        var away = h.TeddyAway();
        var her = h.Her;
        (her.timerBed, her.playerNearHarlox, her.playerHaveTeddy, her.playerHiding, her.harloxInBastu) = (2f, true, true, true, true);
        (her.bastuTimer, her.bastuDoorTimer, her.bastuTimeOff) = (3f, 4f, true);
        var eyeColour = h.Day.HarloxEyeColor.GetComponent<MeshRenderer>()!.Material;
        eyeColour.Color = EnemyAIHarlox.EyeRed;
        var eye = h.Day.HarloxEye.GetComponent<EnemyEye>()!;
        var ambience = h.Day.soundHolder2.GetComponent<backgroundSound>()!;
        var pad = h.Day.joystickTexture;

        double textIn = -1, ambienceUp = -1, textGone = -1, clipAt = -1, coverHalf = -1, up = -1, handedOver = -1, teddyHome = -1;
        string? clip = null;
        float clipSpeed = 0f;
        float padBefore = -1f, seeRange = -1f;
        var probe = h.Scene.Create("MomentProbe").AddComponent<MomentProbe>();
        probe.Moments.Add((() => h.Day.day2.Alpha > 0.9f, t => textIn = t));
        probe.Moments.Add((() => ambience.fadeUp, t => ambienceUp = t));
        probe.Moments.Add((() => h.Engine.Find(startNewDay.TeddyName) is { } t && Vector3.Distance(t.Transform.Position, h.Day.TeddyPos.Position) < 0.02f
                                 && h.Engine.Find(DisplacedCopyProtocol.DisplacedTeddy) is null, t => teddyHome = t));
        probe.Moments.Add((() => !h.Day.day2Text.ActiveSelf, t => textGone = t));
        probe.Moments.Add((() => h.WakeUp.PlayingClip is not null, t => (clipAt, clip, clipSpeed) = (t, h.WakeUp.PlayingClip, h.WakeUp[startNewDay.PlayerInBedClip]!.Speed)));
        probe.Moments.Add((() => h.Day.blackScreenTexture.CrossFadeAlphaValue < 0.5f, t => coverHalf = t));
        probe.Moments.Add((() => h.Day.Player.ActiveSelf, t => up = t));
        probe.Moments.Add((() =>
        {
            if (!her.Enabled) padBefore = pad.Color.W;
            return her.Enabled;
        }, t => (handedOver, seeRange) = (t, eye.seeRange)));

        double start = h.StartTheDay();
        h.StepUntil(() => h.Day.Player.ActiveSelf, 20f);
        Assert.True(h.Day.haveToLeaveText.ActiveSelf);
        Assert.True(h.Day.Player.GetComponent<FPSControllerNEW>()!.day2 && h.Day.playerCam.SceneObject.GetComponent<Footsteps>()!.day2);
        Assert.False(h.Day.playerInBed.ActiveSelf);
        Assert.True(h.Day.joystick.ActiveSelf);
        Assert.False(her.Enabled || h.Day.optionButton.ActiveSelf);
        h.StepUntil(() => her.Enabled, 2f);

        Near(1.0 / 3.0, textIn - start, "the text came up");
        double teddy = Assert.Single(h.Day.TeddyReturns);
        Near(textIn + 2.0, teddy, "the teddy came back");
        Assert.False(away.Exists());
        Near(teddy + DisplacedCopyProtocol.RenameAfter, teddyHome, "the teddy stood at home under its own name");
        Near(teddy + DisplacedCopyProtocol.RenameAfter, ambienceUp, "the ambience rose");
        Near(ambienceUp + 1.0, textGone, "the text was gone");
        Assert.Equal(textGone, clipAt);
        Assert.Equal(startNewDay.PlayerInBed2Clip, clip);
        Assert.Equal(1f, clipSpeed);
        Near(textGone + 3.0, coverHalf, "the black was half lifted");
        Near(textGone + 11.0, up, "the player got up");
        Near(up + 1.0, handedOver, "the controls came back");
        Assert.InRange(handedOver - start, 15.7, 15.95);

        Assert.True(padBefore is > 0.45f and < 0.5f, $"the pad rested at {padBefore} before the hand-over");
        Assert.Equal(0.5f, pad.Color.W);
        Assert.Equal(0.5f, h.Day.joystickRingTexture.Color.W);
        Assert.All(new[] { h.Day.crouchButton, h.Day.optionButton, h.Day.allBedButtons, h.Day.mittPrick }, o => Assert.True(o.ActiveSelf, o.Name));
        Assert.False(h.Day.kliverUrBedLjud.ActiveSelf);
        Assert.Equal(0f, h.Day.blackScreenTexture.CrossFadeAlphaValue);
        Assert.True(her is
        {
            timerBed: 0f, playerNearHarlox: false, playerHaveTeddy: false, playerHiding: false, harloxInBastu: false,
            bastuTimer: 15f, bastuDoorTimer: 20f, bastuTimeOff: false,
        });
        Assert.Equal(EnemyAIHarlox.EyeGrey, eyeColour.Color);
        Assert.Equal(200f, seeRange);
        Assert.Equal(2f, h.Day.daysCounter);
    }

    /// <summary>
    /// The teddy comes back only from away, before the text goes on every morning but the fifth, after it there,
    /// and never once it has been laid in the cradle; without a return the morning does not wait for one.
    /// </summary>
    [Theory]
    [InlineData(2, true, false, true)]
    [InlineData(2, false, false, false)]
    [InlineData(5, true, false, true)]
    [InlineData(4, true, true, false)]
    public void TheTeddyComesBackFromAwayBeforeTheTextGoesButOnTheFifthMorningAfter(int day, bool away, bool inTheCradle, bool returns)
    {
        using var h = new MorningHouse(day - 1, pieces: true);
        var copy = away ? h.TeddyAway() : null;
        h.Day.morvessaAppeard = inTheCradle;
        var holder = day == 5 ? h.Day.day5Text : day == 4 ? h.Day.day4Text : h.Day.day2Text;

        double start = h.StartTheDay();
        double gone = h.StepUntil(() => !holder.ActiveSelf, 5f);
        double clip = h.StepUntil(() => h.WakeUp.PlayingClip is not null, 2f);

        bool fifth = day == 5;
        double wait = returns ? DisplacedCopyProtocol.RenameAfter : 0.0;
        Assert.Equal(returns ? 1 : 0, h.Day.TeddyReturns.Count);
        Near(1.0 / 3.0 + 2.0 + 1.0 + (fifth ? 0.0 : wait), gone - start, "the text was gone");
        Near(gone + (fifth ? wait : 0.0), clip, "the wake-up started");
        if (returns) Near(fifth ? gone : start + 1.0 / 3.0 + 2.0, h.Day.TeddyReturns[0], "the teddy came back");
        if (copy is not null) Assert.Equal(!returns, copy.Exists());
    }
}
