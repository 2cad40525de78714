/*
 * Puts the player, or a loose box, in contact with trigger zones and colliders and checks what
 * those contacts change in the scene. Most tests build a `BodyFixture`, place a zone beside the
 * player with `ZoneBeside`, attach the component under test, then move the player with `Into` and
 * `OutOf`, which also step the engine so the contact is processed. Results are read from flags,
 * active states, positions, velocities and the clips recorded as played. The push and wind tests
 * work without a zone.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.player;

/// <summary>The zones and contacts that change the body from outside: crawl spaces, the rotten floor, the landings, the window sides, pushes and the wind.</summary>
public class BodyZoneTests
{
    /// <summary>
    /// Far enough to clear a zone: those built here for entering reach 1.5 m from their centre
    /// along Z, so 12 m leaves the player well outside.
    /// </summary>
    private static readonly Vector3 Far = new(0f, 0f, 12f);

    private static SceneObject Zone(Scene s, string name, Vector3 centre, Vector3 size, string? tag = null)
    {
        var o = s.Create(name, centre);
        if (tag is not null) o.Tag = tag;
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
        return o;
    }

    /// <summary>A zone round the spot 6 m east of the player, and the player taken in and out of it.</summary>
    private static SceneObject ZoneBeside(BodyFixture f, string name, string? tag = null) =>
        Zone(f.Scene, name, f.Rig.Player.Transform.Position + new Vector3(6f, 0f, 0f), new Vector3(3f, 4f, 3f), tag);

    private static void Into(BodyFixture f, SceneObject zone)
    {
        // Keeps the player's own height, so the move is purely sideways and he stays standing on
        // the slab instead of being set at the zone's centre height.
        f.Rig.Player.Transform.Position = zone.Transform.Position with { Y = f.Rig.Player.Transform.Position.Y };
        f.Step(2);
    }

    private static void OutOf(BodyFixture f, SceneObject zone)
    {
        f.Rig.Player.Transform.Position = zone.Transform.Position with { Y = f.Rig.Player.Transform.Position.Y } + Far;
        f.Step(2);
    }

    [Fact]
    public void ACrawlSpaceHidesTheCrouchButtonWhileThePlayerIsInside()
    {
        using var f = new BodyFixture();
        var button = f.Scene.Create("CrouchButtonParent");
        var zone = ZoneBeside(f, "hideTriggerHearth");
        zone.AddComponent<hideCrouchButton>(h => h.crouchButton = button);
        Into(f, zone);
        Assert.False(button.ActiveSelf);
        OutOf(f, zone);
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void TheRottenFloorBreaksOnceAndOpensTheHoleForAPlank()
    {
        using var f = new BodyFixture();
        var bits = Enumerable.Range(1, 4).Select(i =>
        {
            // The pieces sit 1 m apart and are 0.9 m wide, which leaves a gap of 0.1 m so that
            // they don't catch on each other when they fall. They are also 5 m to the side of the
            // zone, away from where the player is put.
            var bit = f.Scene.Create($"bit{i}", f.Rig.Player.Transform.Position + new Vector3(6f + i, 3f, 5f));
            bit.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.9f, 0.1f, 0.9f));
            return bit.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        }).ToList();
        var spot = f.Scene.Create("placePlanka").AddComponent<placePlanka>();
        var zone = ZoneBeside(f, "triggerFallFloor");
        zone.AddComponent<triggerFallFloor>(t =>
        {
            (t.bit1, t.bit2, t.bit3, t.bit4) = (bits[0].SceneObject, bits[1].SceneObject, bits[2].SceneObject, bits[3].SceneObject);
            t.soundHolder = f.Sounds.SceneObject;
            t.placePlankTrigger = spot.SceneObject;
        });
        f.Step(5);
        // The height is taken after five frames as kinematic bodies, so the later drop of more
        // than 0.2 m can be put down to the release and not to the setup.
        float held = bits[0].Transform.Position.Y;
        Assert.All(bits, b => Assert.True(b.IsKinematic));

        Into(f, zone);
        Assert.All(bits, b => Assert.False(b.IsKinematic));
        Assert.True(spot.holeOpen);
        Assert.Equal(1, f.Played("fallFloor"));
        Assert.False(zone.Exists());
        f.StepSeconds(0.3f);
        Assert.All(bits, b => Assert.True(b.Transform.Position.Y < held - 0.2f, b.Name));

        // The zone has left the scene, but its transform still tells where it stood, so the player
        // can walk the same spot again and show that nothing plays twice.
        OutOf(f, zone);
        Into(f, zone);
        Assert.Equal(1, f.Played("fallFloor"));
    }

    [Fact]
    public void TheWellBottomThudsOnceUntilItIsSwitchedOnAgain()
    {
        using var f = new BodyFixture();
        var zone = ZoneBeside(f, "playerLandBR");
        zone.AddComponent<playerLandBR>(l => l.soundHolder = f.Sounds.SceneObject);
        Into(f, zone);
        Assert.False(zone.ActiveSelf);
        OutOf(f, zone);
        Into(f, zone);
        Assert.Equal(1, f.Played("landBRSound"));

        // The player has to be outside before the zone is switched on, so that the following move
        // is a real entry and not a wake-up around someone already inside.
        OutOf(f, zone);
        zone.SetActive(true);
        Into(f, zone);
        Assert.Equal(2, f.Played("landBRSound"));
    }

    [Theory]
    [InlineData(HouseTags.ResetFloor, true)]
    [InlineData(SceneObject.Untagged, false)]
    public void TheSafetySheetPutsAFallenPlayerBackOnTheResetMark(string tag, bool putBack)
    {
        using var f = new BodyFixture();
        var mark = f.Scene.Create("playerResetPos", f.Rig.Player.Transform.Position with { Y = PlayerFixture.FloorTop } + new Vector3(-4f, 0f, 3f));
        var player = f.Rig.Player;
        player.AddComponent<playerResetFloor>(r =>
        {
            r.player = player;
            r.playerResetPos = mark.Transform;
            r.Sound1 = f.Scene.Single(HouseSoundPlayers.AmbOutdoor);
            r.Sound2 = f.Scene.Single(HouseSoundPlayers.AmbHouse);
        });
        var sheet = Zone(f.Scene, "ResetFloor", new Vector3(0f, -30f, 0f), new Vector3(200f, 1f, 200f), tag);
        // The sheet is 1 m thick round a height of -30, so its top lies at -29.5; the player's
        // centre is set there, and his body overlaps it from the first frame.
        player.Transform.Position = new Vector3(30f, -29.5f, 10f);
        f.Step();

        var at = player.Transform.Position;
        // The player's position is his centre while the mark lies at floor level, hence the added
        // `CentreHeight`. In the untagged case he is still some 30 m below, so the same comparison
        // must give false.
        Assert.Equal(putBack, Vector3.Distance(at, mark.Transform.Position + new Vector3(0f, HousePlayerRig.CentreHeight, 0f)) < 0.05f);
        Assert.Equal(putBack, f.Ambience(HouseSoundPlayers.AmbOutdoor).fadeDown);
        Assert.Equal(putBack, f.Ambience(HouseSoundPlayers.AmbHouse).fadeUp);
        Assert.True(sheet.Exists());
    }

    [Fact]
    public void EachWindowZoneWritesItsOwnFlagOnTheUseRayWhileThePlayerStandsInIt()
    {
        using var f = new BodyFixture();
        var ray = f.Scene.Create("UseRay").AddComponent<openDoors>();
        var outSide = ZoneBeside(f, "CanJumpOut");
        outSide.AddComponent<CanJumpOut>(z => z.player = ray.SceneObject);
        // The centres are 6 m apart and each zone is 3 m deep, so 3 m of free floor lies between
        // them and the player can't stand in both. Moving straight across therefore checks that
        // leaving one clears its flag while entering the other sets its own.
        var inSide = Zone(f.Scene, "CanJumpIn", outSide.Transform.Position + new Vector3(0f, 0f, -6f), new Vector3(3f, 4f, 3f));
        inSide.AddComponent<CanJumpIn>(z => z.player = ray.SceneObject);

        Into(f, outSide);
        Assert.Equal((true, false), (ray.canJumpOut, ray.canJumpIn));
        Into(f, inSide);
        Assert.Equal((false, true), (ray.canJumpOut, ray.canJumpIn));
        OutOf(f, inSide);
        Assert.Equal((false, false), (ray.canJumpOut, ray.canJumpIn));

        // Only the player counts: a box that falls through a zone writes nothing.
        var box = f.Scene.Create("box", outSide.Transform.Position + new Vector3(0f, 1f, 0f));
        box.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f));
        box.AddComponent<Rigidbody>();
        f.Step(5);
        Assert.False(ray.canJumpOut);
    }

    [Theory]
    [InlineData("no body", 0f, 0f)]
    [InlineData("kinematic", 0f, 0f)]
    [InlineData("below", 0f, 0f)]
    [InlineData("loose", 1.2f, 1.6f)]
    public void OnlyALooseBodyAheadIsPushedAlongTheGround(string what, float vx, float vz)
    {
        using var f = new BodyFixture();
        var box = f.Scene.Create("box", f.Rig.Player.Transform.Position + new Vector3(0f, 0f, 3f));
        var collider = box.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
        // Gravity is off because the frame stepped before the push would otherwise give the box a
        // downward speed and spoil the exact comparison.
        Rigidbody? body = what == "no body" ? null : box.AddComponent<Rigidbody>(b => { b.IsKinematic = what == "kinematic"; b.UseGravity = false; });
        f.Step();
        var push = f.Rig.Player.AddComponent<pushRigidbody>();
        // The loose case doubles the direction and drops its height: 0.6 and 0.8 become 1.2 and
        // 1.6, and the 0.1 upward is lost. The downward direction has a Y of about -0.45 once
        // normalised and must give no push.
        var direction = what == "below" ? Vector3.Normalize(new Vector3(0.6f, -0.5f, 0.8f)) : new Vector3(0.6f, 0.1f, 0.8f);
        push.OnControllerColliderHit(new ControllerColliderHit { Collider = collider, MoveDirection = direction });
        var v = body?.Velocity ?? Vector3.Zero;
        Assert.Equal(new Vector3(vx, 0f, vz), v);
    }

    [Fact]
    public void WalkingIntoALooseBoxSetsItSliding()
    {
        using var f = new BodyFixture();
        var box = f.Scene.Create("box", f.Rig.Player.Transform.Position with { Y = PlayerFixture.FloorTop + 0.3f } + f.Rig.Player.Transform.Forward * 1.6f);
        box.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f));
        var body = box.AddComponent<Rigidbody>(b => b.Mass = 5f);
        f.Rig.Player.AddComponent<pushRigidbody>();
        // The box gets time to settle and fall asleep, so the walk also proves that a push wakes a
        // resting body.
        f.StepSeconds(1.5f);
        var rest = box.Transform.Position;
        Assert.True(body.IsSleeping, "awake");
        f.Rig.MovePad.Enabled = false;
        f.Rig.MovePad.position = new Vector2(0f, 1f);
        f.StepSeconds(0.6f);
        Assert.True(Vector3.Distance(box.Transform.Position, rest) > 0.3f, $"the box stayed at {box.Transform.Position}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWindSwellsThroughAnArmedFallAndDiesAwayAfterTheLanding(bool armed)
    {
        using var f = new BodyFixture();
        var wind = f.Rig.Player.Transform.Find("FallWindSound")!.SceneObject;
        var source = wind.GetComponent<AudioSource>()!;
        source.Volume = 0f;
        wind.GetComponent<playerFallingSound>()!.fallWindSound = BodyFixture.Clip("fallWind");
        f.Body.fallTimerStarted = armed;
        f.Rig.Player.Transform.Position += new Vector3(0f, 12f, 0f);
        f.StepSeconds(0.3f);
        // The comparison is to one decimal, which leaves room for the frame or so between the lift
        // and the start of the count.
        Assert.Equal(armed ? 0.3f * playerFallingSound.RiseSpeed : 0f, source.Volume, 1);
        Assert.Equal(armed ? 1 : 0, f.Recorder.Of("fallWind").Count);
        f.StepSeconds(0.5f);
        // After 0.8 s in the air the volume must be exactly 1, so the rise has to stop at full
        // volume. The drop of 12 m is there to keep the body falling that long.
        Assert.Equal(armed ? 1f : 0f, source.Volume);

        // The fade is timed from the landing, so the loop waits for the ground first, for at most
        // 300 frames.
        for (int i = 0; i < 300 && !f.Body.PlayerIsGrounded; i++) f.Step();
        f.StepSeconds(0.2f);
        Assert.Equal(armed ? 1f - 0.2f * playerFallingSound.FadeSpeed : 0f, source.Volume, 1);
        f.StepSeconds(1f);
        Assert.Equal(0f, source.Volume);
    }
}
