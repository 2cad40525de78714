/*
 * Checks three small helpers: one that makes an object follow another, one that fades a screen
 * picture, and two that set clip speeds. Each test builds its own scene and, where time matters,
 * steps it at 60 frames a second. Expected values are worked out from speeds and elapsed time.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.game.aids;

public class FollowFadeAndPaceTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void AFollowerKeepsItsWorldOffsetAtOnceAndTurnsAfterWithALag()
    {
        handObjectMoves hand = null!;
        SceneObject held = null!;
        using var f = new EngineFixture(s =>
        {
            held = s.Create("camera", new Vector3(1, 2, 3));
            hand = s.Create("hand", new Vector3(1.5f, 1.5f, 3.5f)).AddComponent<handObjectMoves>(h => h.goFollow = held);
        });
        Assert.Equal(new Vector3(0.5f, -0.5f, 0.5f), hand.vectOffset);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        held.Transform.SetPositionAndRotation(new Vector3(10, 0, -4), turn);
        f.Step(1, Frame);
        // The offset is a world one: it does not turn with the followed object.
        Assert.Equal(new Vector3(10.5f, -0.5f, -3.5f), hand.Transform.Position);
        // At a rate of 3 per second, one frame of 1/60 s covers a twentieth of the quarter turn,
        // about 0.079 rad.
        float first = AngleBetween(hand.Transform.Rotation, Quaternion.Identity);
        Assert.Equal(MathF.PI / 2 * 3f * Frame, first, 1e-3f);

        // With a twentieth of the remaining angle closed each frame, 300 more frames leave
        // practically nothing.
        f.Step(300, Frame);
        Assert.True(AngleBetween(hand.Transform.Rotation, turn) < 1e-3f);
    }

    [Fact]
    public void TheScreenPictureHoldsTwoSecondsThenFadesAndRestsJustAboveZero()
    {
        ScreenTexture picture = null!;
        using var f = new EngineFixture(s =>
        {
            picture = s.Create("hint").AddComponent<ScreenTexture>(t => t.Color = new Vector4(0.2f, 0.4f, 0.6f, 1f));
            s.Create("fader").AddComponent<fadeText1>(x => (x.text, x.fadeTextSpeed) = (picture, 0.5f));
        });
        f.StepSeconds(1.9f, Frame);
        Assert.Equal(1f, picture.Color.W);
        f.StepSeconds(1.1f, Frame);
        // Three seconds have passed: two held, then one fading at 0.5 a second, which leaves 0.5.
        // The tolerance allows about two frames of drift.
        Assert.Equal(0.5f, picture.Color.W, 0.02f);

        f.StepSeconds(1.5f, Frame);
        float rest = picture.Color.W;
        // By 4.5 s a plain fade would have reached zero at 4 s; the lower bound rules out an exact
        // zero.
        Assert.InRange(rest, 1e-9f, 0.01f);
        f.StepSeconds(1f, Frame);
        Assert.Equal(new Vector4(0.2f, 0.4f, 0.6f, rest), picture.Color);
    }

    /// <summary>
    /// Two types whose names differ only in case are tested together: animationSpeed slows the
    /// attack clip to 0.1, and AnimationSpeed gives a player's default clip the chosen speed.
    /// </summary>
    [Fact]
    public void TheSpeedSettersPaceTheAttackClipAndTheDefaultClip()
    {
        ClipPlayer apparition = null!, target = null!;
        using var f = new EngineFixture(s =>
        {
            apparition = s.Create("morvessa").AddComponent<ClipPlayer>(p => p.AddClip(new AnimationClip(animationSpeed.AttackClip)).AddClip(new AnimationClip("Idle")));
            target = s.Create("fan").AddComponent<ClipPlayer>(p =>
            {
                p.AddClip(new AnimationClip("Spin"));
                p.DefaultClip = "Spin";
            });
            s.Create("slow").AddComponent<animationSpeed>(a => a.morvessa = apparition.SceneObject);
            s.Create("pace").AddComponent<AnimationSpeed>(a => (a.animationTarget, a.speed) = (target, 2.5f));
            // Neither stumbles over a figure without the clip.
            s.Create("slow2").AddComponent<animationSpeed>(a => a.morvessa = target.SceneObject);
        });
        Assert.Equal((0.1f, 1f), (apparition[animationSpeed.AttackClip]!.Speed, apparition["Idle"]!.Speed));
        Assert.Equal(2.5f, target["Spin"]!.Speed);
    }

    /// <summary>
    /// The absolute value is needed because a quaternion and its negative are the same rotation.
    /// The clamp keeps a dot product rounded just above 1 from turning Acos into NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f));
}
