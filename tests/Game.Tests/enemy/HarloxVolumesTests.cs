using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

/// <summary>
/// A trigger box 4 m wide round the origin holding one of her volumes, her with her touch on her root and her solid
/// body on a child (its offset along x settable, so that one can be in while the other is out), and the player as
/// a small box. Everything is moved by setting positions; one frame is one physics step.
/// </summary>
public sealed class VolumeFixture : IDisposable
{
    public static readonly Vector3 Away = new(0f, 0f, 30f);
    public readonly EngineFixture F;
    public readonly SceneObject Volume, Harlox, Body, Player;
    public readonly EnemyAIHarlox Her;

    public VolumeFixture(Action<SceneObject, VolumeFixture> fit, float bodyOffset = 0f)
    {
        SceneObject volume = null!, harlox = null!, body = null!, player = null!;
        F = new EngineFixture(scene =>
        {
            volume = scene.Create("volume");
            volume.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(4f)));
            harlox = scene.Create(HouseEnemy.HarloxParent, -Away);
            harlox.Tag = HouseEnemy.HarloxTag;
            harlox.AddComponent<SphereCollider>(c => (c.IsTrigger, c.Radius) = (true, 0.5f));
            harlox.AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
            body = scene.Create(HouseEnemy.HarloxHitBox, harlox);
            body.Transform.LocalPosition = new Vector3(bodyOffset, 0f, 0f);
            body.Tag = HouseEnemy.HarloxTag;
            body.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
            player = scene.Create("Player", Away);
            player.Tag = HouseStart.PlayerTag;
            player.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
        });
        (Volume, Harlox, Body, Player) = (volume, harlox, body, player);
        Her = harlox.GetComponent<EnemyAIHarlox>()!;
        fit(volume, this);
        Step();
    }

    public void Step(int steps = 1) => F.Step(steps, Time.FixedStep);

    /// <summary>Puts her root at <paramref name="x"/> on the volume's axis.</summary>
    public void HerAt(float x) => Harlox.Transform.Position = new Vector3(x, 0f, 0f);

    public void Dispose() => F.Dispose();
}

public class HarloxVolumesTests
{
    // ---- The sight sphere ----

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AStayOrALeaveOfThePlayerCountsAsSeenOnlyWhileSheIsNear(bool near, bool seen)
    {
        using var v = new VolumeFixture((o, f) => o.AddComponent<harloxSeePlayerTrigger>().harlox = f.Harlox);
        v.Her.playerNearHarlox = near;
        v.Player.Transform.Position = Vector3.Zero;
        v.Step(3);
        Assert.Equal(seen, v.Her.seePlayer);

        // Her eye says she has lost him; his going out of the sphere says seen again, never lost.
        v.Her.seePlayer = false;
        v.Player.Transform.Position = VolumeFixture.Away;
        v.Step(3);
        Assert.Equal(seen, v.Her.seePlayer);
        v.Her.seePlayer = false;
        v.Step(3);
        Assert.False(v.Her.seePlayer);
    }

    // ---- The car's lane ----

    /// <summary>Her root's places along the lane, and whether she then stands in it: her body leads in, her touch follows out, and the mirror.</summary>
    public static TheoryData<float, float[], bool[]> CarPasses => new()
    {
        { 3f, [-12f, -4f, 1f, 8f], [false, true, true, false] },
        { -3f, [12f, 4f, -1f, -8f], [false, true, true, false] },
        { 0f, [-12f, 0f, 12f], [false, true, false] },
    };

    [Theory]
    [MemberData(nameof(CarPasses))]
    public void SheStandsBesideTheCarFromHerFirstColliderInToHerLastOut(float bodyOffset, float[] places, bool[] beside)
    {
        using var v = new VolumeFixture((o, f) => o.AddComponent<harloxStandCarTrigger>().harlox = f.Harlox, bodyOffset);
        var faults = new List<string>();
        for (int i = 0; i < places.Length; i++)
        {
            v.HerAt(places[i]);
            for (int s = 0; s < 4; s++)
            {
                v.Step();
                // Between two places where she is beside it, it must never read false: one of her is always in.
                if (i > 0 && beside[i] && beside[i - 1] && !v.Her.harloxStandBesideCar) faults.Add($"at {places[i]} step {s}: dropped");
            }
            if (v.Her.harloxStandBesideCar != beside[i]) faults.Add($"at {places[i]}: {v.Her.harloxStandBesideCar}, not {beside[i]}");
        }
        Assert.Empty(faults);
    }

    // ---- The prison's door ----

    public enum Arrival { First, FirstSeeing, Later, AfterEscape, Player }

    public static TheoryData<Arrival, bool, bool, bool, bool> CageArrivals => new()
    {
        // arrival, closed, trap silenced (tins hidden, lamp told), escaped, player freed
        { Arrival.First, true, true, false, false },
        { Arrival.FirstSeeing, false, false, false, false },
        { Arrival.Later, false, false, false, false },
        { Arrival.AfterEscape, true, false, true, false },
        { Arrival.Player, true, false, true, true },
    };

    [Theory]
    [MemberData(nameof(CageArrivals))]
    public void HerFirstArrivalUnseenShutsTheCageAndLaterOnesOpenItUntilThePlayerWalksOut(Arrival arrival, bool closed, bool silenced, bool escaped, bool freed)
    {
        SceneObject tins = null!, lamp = null!;
        using var v = new VolumeFixture((o, f) =>
        {
            var door = o.AddComponent<harloxClosePrisondoor>();
            tins = f.F.Scene.Create(HouseNoiseProps.TinsName);
            lamp = f.F.Scene.Create(HouseEnemy.CameraLamp);
            lamp.AddComponent<camLampBlink>();
            (door.harlox, door.noiceObjects, door.camSound) = (f.Harlox, tins, lamp);
        });
        var door = v.Volume.GetComponent<harloxClosePrisondoor>()!;
        var her = v.Her;
        her.playerInPrison = her.playerHiding = her.harloxHearObject = true;
        her.seePlayer = arrival == Arrival.FirstSeeing;
        if (arrival is Arrival.Later or Arrival.AfterEscape or Arrival.Player)
        {
            // The cage is already shut from her first arrival.
            (door.firstTime, her.prisondoorClosed) = (true, true);
        }
        if (arrival == Arrival.AfterEscape) door.playerEscaped = true;

        if (arrival == Arrival.Player) v.Player.Transform.Position = Vector3.Zero;
        else v.HerAt(0f);
        v.Step(3);

        Assert.Equal(closed, her.prisondoorClosed);
        Assert.Equal(!silenced, tins.ActiveSelf);
        Assert.Equal(silenced, lamp.GetComponent<camLampBlink>()!.soundOff);
        Assert.Equal(silenced, her.startTimerSearch);
        Assert.Equal(silenced ? harloxClosePrisondoor.SearchLeftAt : 0f, her.timerSearch);
        Assert.Equal(!silenced, her.harloxHearObject);
        Assert.Equal(escaped, door.playerEscaped);
        Assert.Equal(!freed, her.playerInPrison);
        Assert.Equal(!freed, her.playerHiding);
    }

    [Fact]
    public void HerTwoCollidersComingInTogetherAreOneArrivalAndAComebackAfterADayEndIsTheNext()
    {
        using var v = new VolumeFixture((o, f) => o.AddComponent<harloxClosePrisondoor>().harlox = f.Harlox);
        v.HerAt(0f);
        v.Step(3);
        Assert.True(v.Her.prisondoorClosed);

        // The day end switches her off and on at her start, far from the door: no leave is ever told.
        v.Harlox.SetActive(false);
        v.Step();
        v.HerAt(-30f);
        v.Harlox.SetActive(true);
        v.Step(3);
        v.HerAt(0f);
        v.Step(3);
        Assert.False(v.Her.prisondoorClosed);
    }

    // ---- The blindness sensor ----

    [Fact]
    public void ThePlayerTouchingTheSensorGivesHerBackHerTouchAndSightAndTheSensorGoes()
    {
        SceneObject eye = null!;
        using var v = new VolumeFixture((o, f) =>
        {
            eye = f.F.Scene.Create(HouseEnemy.HarloxEyes);
            eye.AddComponent<EnemyEye>(e => e.Enabled = false);
            // Only its switch is looked at here: it has no player to look for.
            eye.SetActive(false);
            (o.AddComponent<HarloxCloseSensor>().harlox, o.GetComponent<HarloxCloseSensor>()!.harloxEye) = (f.Harlox, eye);
        });
        // Her blindness: the pepper switched off her touch, and she stands well inside the sensor.
        var touch = EnemyAIHarlox.TouchOf(v.Harlox)!;
        touch.Enabled = false;
        v.Her.hitByPepper = true;
        v.HerAt(0f);
        v.Step(3);
        Assert.False(touch.Enabled);
        Assert.True(v.Volume.ActiveSelf);

        v.Player.Transform.Position = new Vector3(1f, 0f, 0f);
        v.Step(3);
        Assert.True(touch.Enabled);
        Assert.True(eye.GetComponent<EnemyEye>()!.Enabled);
        Assert.False(v.Her.hitByPepper);
        Assert.False(v.Volume.ActiveSelf);

        // Sprayed again while he still stands at her: the sensor shown around him ends it again.
        touch.Enabled = false;
        v.Her.hitByPepper = true;
        v.Volume.SetActive(true);
        v.Step(3);
        Assert.True(touch.Enabled);
        Assert.False(v.Her.hitByPepper);
        Assert.False(v.Volume.ActiveSelf);
    }
}
