/*
 * Checks what pepper spray does to her, from the mist's first drop to the end of her blindness.
 * Make builds the scene, Walking sets her on her way, Before places the player and aims the mist,
 * and SprayUntilHit returns the moment that the later times are measured from. A hit sets
 * hitByPepper for the whole blindness and hitByPepperStart for the reel of about three seconds at
 * its beginning. The blindness ends by its timer or by the player's touch on her sensor, and the
 * two endings leave the band on her eyes in different states.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.enemy;

public class HarloxPepperTests
{
    /// <summary>
    /// Her hiding-places fixture with what pepper needs: her solid body and her touch on her own layer, her eye
    /// that sees, a player with a body on the player's layer, and the spray's mist under the player's camera, aimed
    /// at her, with the sensor and the band of her blindness made as the house makes them.
    /// </summary>
    private static HarloxFixture Make(int nightmare = 0) => HidingPlacesFixture.Make(nightmare: nightmare, more: s =>
    {
        var harlox = s.Single(HouseEnemy.HarloxParent);
        harlox.Layer = EnemyEye.OwnLayer;
        // She gets two capsules of the same height: this solid one is her body, and the trigger
        // after it is her touch, which the blindness switches off.
        harlox.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height, c.Center) = (HouseEnemy.BodyRadius, HouseEnemy.Height, new Vector3(0f, HouseEnemy.Height / 2f, 0f)));
        harlox.AddComponent<CapsuleCollider>(c => (c.IsTrigger, c.Radius, c.Height, c.Center) = (true, HouseEnemy.TouchRadius, HouseEnemy.Height, new Vector3(0f, HouseEnemy.Height / 2f, 0f)));
        var her = harlox.GetComponent<EnemyAIHarlox>()!;
        var eye = her.harloxEye.SceneObject;
        eye.AddComponent<Camera>(c => (c.Enabled, c.AspectOverride, c.FieldOfView, c.NearClip, c.FarClip) =
            (false, HouseEnemy.EyeAspect, HouseEnemy.VerticalFieldOfView(HouseEnemy.EyeHorizontalFieldOfView, HouseEnemy.EyeAspect), 0.05f, 60f));
        var player = s.Single(FPSControllerNEW.PlayerName);
        player.Layer = HouseItems.PlayerLayer;
        player.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height) = (0.45f, 2.76f));
        eye.AddComponent<EnemyEye>(e => (e.myTransform, e.harlox, e.target) = (eye.Transform, harlox, player.Transform));

        var camera = s.Single(CameraFollowExample.MainCamera);
        // The mist hangs under the camera, so it moves with the player. It starts inactive,
        // because switching the object on is what sprays.
        var mist = s.Create(HouseItems.SprayParticleName, camera);
        mist.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        mist.AddComponent<ParticleEmitter>(HouseItems.Mist);
        mist.SetActive(false);
        HouseItems.Blindness(s, her, mist);
    });

    /// <summary>Her house handed over to her, a second into her walk toward the far corner.</summary>
    private static HarloxFixture Walking(int nightmare = 0)
    {
        var f = Make(nightmare);
        f.Enable();
        // A far waypoint keeps her walking, so that a later stop can be put down to the pepper and
        // not to an arrival.
        f.SendTo(16);
        f.StepSeconds(1f);
        return f;
    }

    private static SceneObject Mist(HarloxFixture f) => f.Scene.Single(HouseItems.SprayParticleName);

    private static SceneObject Sensor(HarloxFixture f) => f.Scene.Single(HouseDayEnd.HarloxCloseTrigger);

    private static SceneObject EyeLock(HarloxFixture f) => f.Scene.Single(HouseDayEnd.HarloxLock);

    private static bool Touch(HarloxFixture f) => EnemyAIHarlox.TouchOf(f.Her.SceneObject)!.Enabled;

    private static bool Eye(HarloxFixture f) => f.Her.harloxEye.SceneObject.GetComponent<EnemyEye>()!.Enabled;

    /// <summary>
    /// Stands the player <paramref name="metres"/> before her (behind her for a negative distance, out of her sight),
    /// facing her, with the mist's nozzle aimed at her middle.
    /// </summary>
    private static void Before(HarloxFixture f, float metres = 3f)
    {
        var her = f.Her.Transform;
        // The height is dropped before normalising, so the distance is measured along the floor
        // and a tilt of hers does not shorten it.
        var forward = her.Forward with { Y = 0f };
        forward = Vector3.Normalize(forward);
        FPSControllerNEW.StandOn(f.Player(), her.Position + forward * metres);
        f.Player().Transform.Rotation = Transform.LookRotation(-forward, Vector3.UnitY);
        var mist = Mist(f).Transform;
        var middle = her.Position + new Vector3(0f, 1.6f, 0f);
        // The aim comes last because moving and turning the player also moves the mist. It is
        // worked out from the mist's own position to a point 1.6 m above her feet, so it meets her
        // from in front and from behind.
        mist.Rotation = Transform.LookRotation(Vector3.Normalize(middle - mist.Position), Vector3.UnitY);
    }

    /// <summary>One press of the spray: the mist for a second.</summary>
    private static void Spray(HarloxFixture f)
    {
        Mist(f).SetActive(true);
        f.StepSeconds(sprayPepper.SpraySeconds);
        Mist(f).SetActive(false);
    }

    /// <summary>The mist from behind her, out of her sight, until the first drop reaches her.</summary>
    private static double SprayUntilHit(HarloxFixture f)
    {
        Before(f, -3f);
        Mist(f).SetActive(true);
        // Stepping stops on the frame of the hit, so the returned time is the start of the
        // blindness. Call this only after an earlier reel is over: while hitByPepperStart is still
        // set, the condition holds without any new mist having reached her.
        double hit = f.StepUntil(() => f.Her.hitByPepperStart, 1f, "the mist reaching her");
        Mist(f).SetActive(false);
        return hit;
    }

    [Fact]
    public void TheMistStopsHerInHerReelAndWhenItIsOverSheWalksOnToTheWaypointSheLastDrew()
    {
        using var f = Walking();
        // The draw is kept to show that the reel does not replace it: afterwards she walks to the
        // waypoint this same number names.
        float draw = f.Her.number;
        SprayUntilHit(f);
        Assert.True(f.Her.hitByPepper);
        Assert.Equal(EnemyAIHarlox.BlindSeconds, f.Her.blindTimer, 1);
        Assert.True(Sensor(f).ActiveSelf);

        // The hit sets the flags, and her stop, the reel clip and the band are looked for one
        // frame later, so the reel is timed from here.
        f.Step();
        double reel = f.Now;
        Assert.Equal(0f, f.Agent.Speed);
        Assert.Equal(HarloxClips.PepperHit, f.Clips.PlayingClip);
        Assert.True(EyeLock(f).ActiveSelf);
        f.StepSeconds(2.8f);
        Assert.True(f.Her.hitByPepperStart);
        Assert.Equal(0f, f.Agent.Speed);

        f.StepUntil(() => !f.Her.hitByPepperStart, 0.5f, "the end of her reel");
        Assert.Equal(HarloxClips.PepperHitSeconds, f.Now - reel, 1);
        Assert.Equal(draw, f.Her.number);
        Assert.Equal(EnemyAIHarlox.WaypointPrefix + EnemyAIHarlox.WaypointNumber(draw), f.Her.target!.SceneObject.Name);
        Assert.Equal(EnemyAIHarlox.PatrolSpeed, f.Agent.Speed);
        f.StepSeconds(0.5f);
        Assert.Equal(HarloxClips.Walk, f.Clips.PlayingClip);
    }

    [Fact]
    public void BlindSheNeitherSeesNorHuntsNorCatchesAPlayerBeforeHerAndAfterThirtySecondsSheReelsAgainAndSeesOnceMore()
    {
        using var f = Walking();
        double hit = SprayUntilHit(f);
        // Her reel has to be over first, since the loop below is about her walking blind.
        f.StepSeconds(HarloxClips.PepperHitSeconds + 0.1f);

        // Faults are gathered instead of asserted one at a time, so a failure lists the moments
        // and the states that were wrong.
        var faults = new List<string>();
        while (f.Now - hit < 25.0)
        {
            // She walks on while blind, so the player is put back 3 m in front of her every tenth
            // of a second. That distance is also outside her sensor's reach, otherwise his touch
            // would end the blindness early.
            Before(f);
            f.StepSeconds(0.1f);
            var her = f.Her;
            if (her.seePlayer || her.huntPlayer || her.harloxIsFollow || her.playerGetCaught) faults.Add($"{f.Now - hit:0.0} s: sees {her.seePlayer}, hunts {her.huntPlayer}, follows {her.harloxIsFollow}, caught {her.playerGetCaught}");
            if (Eye(f) || Touch(f) || !EyeLock(f).ActiveSelf) faults.Add($"{f.Now - hit:0.0} s: eye {Eye(f)}, touch {Touch(f)}, band {EyeLock(f).ActiveSelf}");
        }
        Assert.Empty(faults);
        Assert.True(f.Agent.Velocity.Length() > 0.5f, "she stood instead of walking blind");

        // The last seconds go frame by frame to catch the end itself; the 31 s limit keeps the
        // loop from running on if it does not come.
        while (f.Her.hitByPepper)
        {
            Assert.True(f.Now - hit < 31.0, "her blindness did not end");
            Before(f);
            f.Step();
        }
        Assert.Equal(30.0, f.Now - hit, 1);
        Assert.True(Eye(f) && Touch(f));
        Assert.False(EyeLock(f).ActiveSelf || Sensor(f).ActiveSelf);
        // The timer is full again once the blindness is over, ready for the next hit, so it is
        // compared exactly here and not to one decimal.
        Assert.Equal(EnemyAIHarlox.BlindSeconds, f.Her.blindTimer);
        Assert.Equal(HarloxClips.PepperHit, f.Clips.PlayingClip);
        Assert.Equal(0f, f.Agent.Speed);
        // Sight is hers again: the player before her is seen and caught.
        f.StepUntil(() => f.Her.playerGetCaught, 1f, "her catch of the player she sees again");
    }

    [Fact]
    public void EachMistThatReachesHerAgainStartsTheThirtySecondsAnew()
    {
        using var f = Walking();
        double first = SprayUntilHit(f), last = first;
        foreach (double at in new[] { 10.0, 20.0 })
        {
            // The wait is worked out from the first hit, so the time spent spraying does not shift
            // the second and third hits away from about 10 s and 20 s.
            f.StepSeconds((float)(first + at - f.Now));
            // Before the second hit about 20 s are left of 30. Before the third it is about 20 s
            // again, because the second hit refilled the timer; without that it would be about 10.
            Assert.Equal(30.0 - (f.Now - last), f.Her.blindTimer, 1);
            last = SprayUntilHit(f);
            Assert.Equal(EnemyAIHarlox.BlindSeconds, f.Her.blindTimer, 1);
        }
        // The player is moved away so that he cannot touch her sensor, which would end the
        // blindness before its timer does.
        FPSControllerNEW.StandOn(f.Player(), HarloxFixture.Island);
        f.StepUntil(() => !f.Her.hitByPepper, 32f, "the end of her blindness");
        Assert.Equal(30.0, f.Now - last, 1);
    }

    [Fact]
    public void MistThatMeetsSomethingElseBlindsNobody()
    {
        using var f = Walking();
        Before(f, -3f);
        // A board between the player and her takes the mist.
        var mist = Mist(f).Transform;
        // The board stands 1 m along the mist's aim, short of her at 3 m, and is turned with the
        // mist so that its 3 m by 3 m face meets the spray.
        var board = f.Scene.Create("board", mist.Position + mist.Forward * 1f);
        board.Transform.Rotation = mist.Rotation;
        board.AddComponent<BoxCollider>(c => c.Size = new Vector3(3f, 3f, 0.1f));
        // No hit is expected, so the spray runs its full time instead of waiting for one.
        Spray(f);
        f.Step();
        Assert.False(f.Her.hitByPepper || f.Her.hitByPepperStart);
        Assert.NotEqual(HarloxClips.PepperHit, f.Clips.PlayingClip);
        Assert.False(Sensor(f).ActiveSelf);
    }

    [Fact]
    public void PepperDuringACaptureDoesNotBlindHerAndTheFlagStaysForTheDayEnd()
    {
        using var f = Walking();
        // The capture is set before the mist reaches her. The hit still raises hitByPepper, but
        // two seconds later her eye and touch are on and the timer has not moved from its full
        // value.
        f.Her.playerGetCaught = true;
        SprayUntilHit(f);
        f.StepSeconds(2f);
        Assert.True(f.Her.hitByPepper);
        Assert.True(Eye(f) && Touch(f));
        Assert.Equal(EnemyAIHarlox.BlindSeconds, f.Her.blindTimer);
        Assert.False(EyeLock(f).ActiveSelf);
    }

    [Fact]
    public void ThePlayersTouchOnHerSensorEndsTheBlindnessAndLeavesTheBandOnHerEyes()
    {
        using var f = Walking();
        SprayUntilHit(f);
        f.StepSeconds(HarloxClips.PepperHitSeconds + 1f);
        Assert.True(f.Her.hitByPepper && !Eye(f));

        // At 1.5 m the player is within reach of her sensor, which he is not at the usual 3 m.
        Before(f, 1.5f);
        f.Step(2);
        Assert.False(f.Her.hitByPepper);
        Assert.True(Eye(f) && Touch(f));
        // The sensor goes off as it does when the timer runs out, but the band stays on, whereas
        // the timer's end takes it off.
        Assert.False(Sensor(f).ActiveSelf);
        Assert.True(EyeLock(f).ActiveSelf);
        // Sight is hers again: the player before her is seen and caught.
        Before(f);
        f.StepUntil(() => f.Her.playerGetCaught, 1f, "her catch of the player who touched her");
        Assert.True(EyeLock(f).ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void WhileBlindHerHuntMusicFadesOnlyInNightmareMode(int nightmare, bool stillPlaying)
    {
        using var f = Walking(nightmare);
        var hunt = f.Her.HarloxHuntMusicHolder.GetComponent<fadeUpDownHarloxHunt>()!;
        // The flag is set by hand so that there is something to lose: it survives the hit with a
        // stored 0 and is cleared with a stored 1.
        hunt.startFade = true;
        SprayUntilHit(f);
        f.Step(2);
        Assert.Equal(stillPlaying, hunt.startFade);
    }
}
