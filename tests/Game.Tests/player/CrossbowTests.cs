/*
 * Fires the crossbow through its screen button and follows the dart from the tip to a wall, to her
 * body or to the floor. Each test builds its own WeaponFixture, places her and any wall, clicks
 * ArrowButton and then steps frames, because the dart is loosed during a step, once the aim meets
 * something. Flight times count from the f.Now read right after the step that loosed the dart.
 * Where she must stay clear of the shot she is put at (30, 0, -18), off the line of aim, which
 * runs along +Z.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.house;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.player;

public class CrossbowTests
{
    /// <summary>Stands her so that the front of the dart's sensor meets her body this many metres after the tip.</summary>
    private static void HerBodyAhead(WeaponFixture f, float metres) =>
        f.Put(new Vector3(0f, 0f, WeaponFixture.Tip.Z + HouseWeapons.DartSensor.Z / 2f + metres + WeaponFixture.HerRadius));

    [Fact]
    public void AShotWaitsUntilTheAimMeetsSomethingAndThenTheDartFliesFromTheTipToThatPointAndTheCrossbowIsSlack()
    {
        using var f = new WeaponFixture();
        f.Put(new Vector3(30f, 0f, -18f));
        f.Click(HouseControls.ArrowButton);
        // Twenty frames with nothing in the aim: the shot stays pending in shooting, and the dart
        // must stay loaded and in the inventory meanwhile.
        f.Step(20);
        Assert.True(f.Bow.shooting);
        Assert.Empty(f.Darts);
        Assert.True(f.Inventory.haveArrow && f.Inventory.armborstArrowOK && f.Bow.laddad.ActiveSelf);

        // A wall comes into the aim, 60 m ahead: the first frame that sees it looses the dart.
        var wall = f.Scene.Create("wall", WeaponFixture.Eye + new Vector3(0f, 0f, 60f));
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(10f, 10f, 1f));
        f.Step();
        var dart = Assert.Single(f.Darts);
        Assert.False(f.Bow.shooting);
        // The wall is centred 60 m from the eye and is 1 m deep, so the aim meets its near face at
        // 59.5 m. The direction runs from the tip, where the dart starts, to that point.
        var aimed = Vector3.Normalize(WeaponFixture.Eye + new Vector3(0f, 0f, 59.5f) - WeaponFixture.Tip);
        var body = dart.GetComponent<Rigidbody>()!;
        Assert.True(Vector3.Distance(WeaponFixture.Tip, dart.Transform.Position) < 1e-4f, $"the dart left from {dart.Transform.Position}");
        Assert.True(Vector3.Dot(Vector3.Normalize(body.Velocity), aimed) > 0.999f, $"the dart flies along {body.Velocity}");
        Assert.Equal(ShootArrow.DartSpeed, body.Velocity.Length(), 0.3f);
        Assert.True(Vector3.Dot(dart.Transform.Forward, aimed) > 0.999f, $"the dart points along {dart.Transform.Forward}");
        Assert.False(f.Inventory.haveArrow || f.Inventory.armborstArrowOK);
        Assert.False(f.Bow.laddad.ActiveSelf || f.Bow.Arrow.ActiveSelf || f.Bow.shootButton.ActiveSelf);
        Assert.True(f.Bow.Oladdad.ActiveSelf);
        Assert.Equal(["crossbowShoot"], f.Sounds());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDartSticksInHerBodyFellsHerAndDropsOutAsADartToTakeTwoSecondsLater(bool bodyOnChild)
    {
        using var f = new WeaponFixture(bodyOnChild);
        (f.Her.playerHaveTeddy, f.Her.spiderIsDead) = (true, true);
        HerBodyAhead(f, 15f);
        f.Click(HouseControls.ArrowButton);
        f.Step();
        var dart = Assert.Single(f.Darts);
        // The wait below gives up after 1.5 s, so a dart that never hits fails the range check
        // instead of hanging the test.
        double loosed = f.Now;
        while (!f.Her.hitByArrow && f.Now - loosed < 1.5) f.Step();
        double hit = f.Now - loosed;
        // Covering 15 m in 0.48 to 0.54 s means an average speed of about 28 to 31 m/s.
        Assert.InRange(hit, 0.48, 0.54);
        // Both flags were set to true before the shot, so this proves that the hit clears them.
        Assert.False(f.Her.playerHaveTeddy || f.Her.spiderIsDead);

        // In her body, not in the air at the edge of her reach, and held there as she moves.
        var into = f.HerBody.SceneObject;
        Assert.Same(into, dart.Parent);
        Assert.True(dart.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(Vector3.Dot(dart.Transform.Forward, Vector3.UnitX) > 0.999f);
        Assert.DoesNotContain(dart.GetComponentsInChildren<Collider>(), c => c.Enabled);
        Assert.False(dart.GetComponent<arrowHit>()!.Enabled);
        // Horizontal distance from her upright axis. She was placed at x = 0, so only Z needs her
        // position subtracted; this must be measured before she is moved 2 m along X below.
        float fromAxis = new Vector2(dart.Transform.Position.X, dart.Transform.Position.Z - f.HerObject.Transform.Position.Z).Length();
        Assert.True(fromAxis < WeaponFixture.HerRadius + 0.15f, $"the dart stuck {fromAxis:0.00} m from her middle");
        var local = dart.Transform.LocalPosition;
        f.Put(f.HerObject.Transform.Position + new Vector3(2f, 0f, 0f));
        Assert.Equal(local, dart.Transform.LocalPosition);

        // Steps to about 0.05 s before the stuck time runs out, where the dart must still exist;
        // the five frames after that carry it past the limit. The pose is read in between because
        // the stuck dart is gone afterwards.
        f.Noise.Step((int)MathF.Round((float)(arrowHit.StuckSeconds - 0.05) / NoiseFixture.FrameTime));
        Assert.True(dart.Exists());
        var pose = (dart.Transform.Position, dart.Transform.Rotation);
        f.Noise.Step(5);
        Assert.False(dart.Exists());
        var dropped = Assert.Single(f.Scene.Named("Arrow(Clone)"));
        Assert.True(dropped.CompareTag(ItemTags.Arrow) && dropped.GetComponent<Rigidbody>() is not null);
        Assert.True(Vector3.Distance(pose.Position, dropped.Transform.Position) < 0.1f);
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    public void ADartThatHasFlownTwoSecondsIsSpentAndOneThatHitHerNeverHitsAgain(float meetAt, bool fells)
    {
        using var f = new WeaponFixture();
        f.Put(new Vector3(30f, 0f, -18f));
        // A wall this close, with its near face 3.75 m from the eye, stops the dart early, so it
        // is her coming to the dart that makes them meet.
        var wall = f.Scene.Create("wall", WeaponFixture.Eye + new Vector3(0f, 0f, 4f));
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(10f, 10f, 0.5f));
        f.Step();
        f.Click(HouseControls.ArrowButton);
        f.Step();
        var dart = Assert.Single(f.Darts);
        // Waits until 0.02 s short of meetAt, then moves her onto the dart's X and Z at floor
        // height. With 1.9 the meeting falls inside the two seconds, with 2.1 beyond them.
        double loosed = f.Now;
        while (f.Now - loosed < meetAt - 0.02) f.Step();

        // She comes to stand where the dart lies.
        f.Put(dart.Transform.Position - new Vector3(0f, dart.Transform.Position.Y, 0f));
        f.Step(2);
        Assert.Equal(fells, f.Her.hitByArrow);
        if (!fells) return;
        // The flag is cleared by hand so that a second hit by the same dart would show when she
        // leaves and comes back.
        f.Her.hitByArrow = false;
        f.Put(new Vector3(30f, 0f, -18f));
        f.Put(dart.Transform.Position - new Vector3(0f, dart.Transform.Position.Y, 0f));
        f.Step(2);
        Assert.False(f.Her.hitByArrow);
    }

    [Fact]
    public void ADartThatMissesLandsWithOneNoiseAndLiesThereToBeTakenAgain()
    {
        using var f = new WeaponFixture();
        f.Put(new Vector3(30f, 0f, -18f));
        var wall = f.Scene.Create("wall", WeaponFixture.Eye + new Vector3(0f, 0f, 8f));
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(10f, 10f, 0.5f));
        f.Step();
        f.Click(HouseControls.ArrowButton);
        f.Step(200);
        var dart = Assert.Single(f.Darts);
        // The dart can touch both the wall and the floor within these 200 frames, yet only one
        // noise may be counted.
        Assert.Equal(1, f.Noise.Noises);
        Assert.True(f.Her.harloxHearObject && !f.Her.hitByArrow);
        Assert.InRange(dart.Transform.Position.Y, 0f, 0.2f);
        Assert.True(dart.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f);

        // The hand's ray meets the dart's own object, which a take removes whole, and answers it with the dart row.
        var seen = f.Engine.Physics.Raycast(dart.Transform.Position + new Vector3(0f, 1f, 0f), -Vector3.UnitY, 2f, out var hit, ~(1 << HouseItems.PlayerLayer));
        Assert.True(seen);
        Assert.Same(dart, hit.SceneObject);
        Assert.Equal(10, PickUp.RowFor(hit.SceneObject.Tag).Number);
    }
}
