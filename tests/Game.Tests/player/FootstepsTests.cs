/*
 * Checks which sound a footstep makes, when it makes none, and how walking drives the head bob on
 * the camera. Footsteps picks the sound by the tag of the floor, while the bob clip on the
 * camera's ClipPlayer sets the pace of the steps. Some tests call step() or walk() directly to
 * look at one decision, and one goes the whole way from a touch on the pad to the recorded sounds.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.player;

public class FootstepsTests
{
    /// <summary>The tag of the floor under the body picks the step sound; on floors nightmare mode makes it sticky.</summary>
    [Theory]
    [InlineData(HouseTags.Floor, false, SoundNames.FootstepConcrete)]
    [InlineData(HouseTags.Floor, true, SoundNames.FootstepSticky)]
    [InlineData(HouseTags.Gravel, true, SoundNames.FootstepGravel)]
    [InlineData(HouseTags.Water, false, SoundNames.FootstepWater)]
    public void AStepSoundsTheSurfaceUnderTheBody(string tag, bool nightmare, string clip)
    {
        var (fx, rig) = PlayerFixture.Build(floorTag: tag);
        using var _ = fx;
        fx.Engine.Settings.SetInt(GameSettings.NightMareOnOff, nightmare ? 1 : 0);
        // The pad component is switched off and its position written by hand, so the body counts
        // as walking without any touch.
        rig.MovePad.Enabled = false;
        rig.MovePad.position = new Vector2(0f, 0.5f);
        fx.Step(2, PlayerFixture.Frame);
        var recorder = fx.Engine.Audio.Recorder!;
        // Drops what the two frames of setup may have sounded, so that the single event below
        // belongs to the step called next.
        recorder.Clear();

        rig.Steps().step();

        var e = Assert.Single(recorder.Events);
        Assert.Equal((SoundEventKind.OneShot, clip), (e.Kind, e.ClipName));
    }

    [Fact]
    public void ASurfaceWithoutATagOfItsOwnKeepsTheLastOne()
    {
        var (fx, rig) = PlayerFixture.Build(floorTag: HouseTags.Gravel);
        using var _ = fx;
        var steps = rig.Steps();
        Assert.True(steps.walkGrus);
        // Gravel has already been found at this point. The two frames that follow run over a floor
        // with no surface tag, and the gravel flag has to survive them.
        rig.Scene().Single("Golv").Tag = "Untagged";
        fx.Step(2, PlayerFixture.Frame);
        Assert.True(steps.walkGrus);
    }

    [Fact]
    public void AStandingBodyOrAnEmptyListSoundsNoStep()
    {
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        var steps = rig.Steps();
        var recorder = fx.Engine.Audio.Recorder!;
        recorder.Clear();
        steps.step();
        Assert.False(steps.isWalking);

        // The second half of the case: now the body walks but has no clip to choose from. The
        // recorder is read once at the end, so it covers both calls.
        steps.isWalking = true;
        steps.footstepConcrete.Clear();
        steps.step();
        Assert.Empty(recorder.Events);
    }

    [Fact]
    public void HoldingThePadForwardWalksToTheHeadBobsStepsAndLiftingItStopsThem()
    {
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        var (centre, reach) = rig.PadSpot();
        var bob = rig.Camera.GetComponent<ClipPlayer>()!;
        var input = fx.Engine.Input;
        // The touch has to begin at the pad's centre and then be dragged by its full reach; that
        // gives full deflection.
        input.PressTouch(1, centre);
        fx.Step(1, PlayerFixture.Frame);
        input.MoveTouch(1, centre + new Vector2(0f, reach));
        // At one step each 0.4 s, two seconds give about five steps; the range of four to six
        // leaves room for one either way.
        fx.StepSeconds(2f, PlayerFixture.Frame);

        Assert.True(bob.IsPlaying(Footsteps.HeadBobAnimation));
        // A loop of 0.8 s with two steps, at the full-deflection pace of 1.
        Assert.InRange(fx.Engine.Audio.Recorder!.Of(SoundNames.FootstepConcrete).Count, 4, 6);

        input.ReleaseTouch(1);
        fx.Step(2, PlayerFixture.Frame);
        Assert.False(bob.IsPlaying());
        // Stopping the clip is not enough: the camera must return to its rest position, or the
        // view would stay wherever the bob left it.
        Assert.Equal(Vector3.Zero, rig.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void WalkPlaysTheDaysHeadBobUnlessTheHurtClipHasTheHead()
    {
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        var steps = rig.Steps();
        var bob = rig.Camera.GetComponent<ClipPlayer>()!;

        steps.isWalking = true;
        steps.day3 = true;
        steps.walk();
        Assert.Equal(Footsteps.HeadBobAnimation3, bob.PlayingClip);
        steps.isWalking = false;
        steps.walk();
        Assert.False(bob.IsPlaying());

        // The hurt clip runs on the same ClipPlayer as the bob, so starting the bob here would cut
        // it off.
        bob.Play(Footsteps.PlayerHurt);
        steps.isWalking = true;
        steps.walk();
        Assert.Equal(Footsteps.PlayerHurt, bob.PlayingClip);
    }
}
