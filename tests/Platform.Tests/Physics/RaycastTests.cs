/*
 * Checks ray, line and particle queries against colliders: which one is hit, at what distance, and
 * whether recent changes count. Many tests share Row, three unit boxes along +x whose near faces
 * are at 1.5, 3.5 and 5.5, so a hit can be told by name or distance. Others build their own scene
 * for bodies with child parts, controllers and meshes. Several query straight after a change, with
 * no step between, since queries must see the scene as it stands.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>A row of boxes along +x: a trigger at 2, a solid box at 4 on layer <paramref name="nearLayer"/>, a solid box at 6.</summary>
    private static EngineFixture Row(int nearLayer = 0) => new(s =>
    {
        // A trigger placed first in line, so any query that wrongly accepts triggers stops here
        // instead of at a solid box.
        Build.Box(s, "trigger", new Vector3(2, 0, 0), Vector3.One, trigger: true);
        // Only this box changes layer; masking it out makes the far box the nearest one accepted.
        Build.Box(s, "near", new Vector3(4, 0, 0), Vector3.One).Layer = nearLayer;
        Build.Box(s, "far", new Vector3(6, 0, 0), Vector3.One);
    });

    /// <summary>
    /// The rows vary one thing at a time: triggers off, triggers on, the near box on the ignored
    /// layer, that layer let back in by AllLayers, and a custom mask. ~(1 &lt;&lt; 8) has every bit
    /// but the eighth layer's, so a box on layer 8 is passed over and the ray goes on to 5.5.
    /// </summary>
    [Theory]
    [InlineData(0, PhysicsWorld.DefaultMask, false, "near", 3.5f)]
    [InlineData(0, PhysicsWorld.DefaultMask, true, "trigger", 1.5f)]
    [InlineData(PhysicsWorld.IgnoreRaycastLayer, PhysicsWorld.DefaultMask, false, "far", 5.5f)]
    [InlineData(PhysicsWorld.IgnoreRaycastLayer, PhysicsWorld.AllLayers, false, "near", 3.5f)]
    [InlineData(8, ~(1 << 8), false, "far", 5.5f)]
    public void TheNearestAcceptedColliderWins(int nearLayer, int mask, bool hitTriggers, string expected, float distance)
    {
        using var f = Row(nearLayer);
        Assert.True(f.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out var hit, mask, hitTriggers));
        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(distance, 0, 0), hit.Point);
        // The normal faces back along the ray, out of the face that was struck.
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void ARaySkipsTheColliderItStartsIn()
    {
        using var f = Row();
        // The start is the centre of the near box, so its far side at 4.5 must not count as a hit
        // either.
        Assert.True(f.Engine.Physics.Raycast(new Vector3(4, 0, 0), Vector3.UnitX, 100f, out var hit));
        Assert.Equal("far", hit.SceneObject.Name);
    }

    [Fact]
    public void MaximumDistanceAndLinecastStopShortOfFartherColliders()
    {
        using var f = Row();
        var physics = f.Engine.Physics;
        // 3.4 ends 0.1 short of the near box and 3.6 just reaches it. The trigger at 1.5 is within
        // both lengths, so the first result also shows that triggers are left out by default.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, 3.4f, out _));
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, 3.6f, out _));
        Assert.False(physics.Linecast(Vector3.Zero, new Vector3(3.4f, 0, 0)));
        // Starts in the gap after the near box ends at 4.5 and crosses the far face at 5.5.
        Assert.True(physics.Linecast(new Vector3(5, 0, 0), new Vector3(5.6f, 0, 0), out var hit));
        Assert.Equal("far", hit.SceneObject.Name);
    }

    [Fact]
    public void DisabledDeactivatedAndMovedCollidersAreSeenAsTheyAreNow()
    {
        using var f = Row();
        var physics = f.Engine.Physics;
        var near = f.Scene.Single("near");
        // No step follows this or the changes below, so each ray has to notice them itself.
        near.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out var hit));
        Assert.Equal("far", hit.SceneObject.Name);

        near.GetComponent<BoxCollider>()!.Enabled = true;
        // With the far box inactive and the near one moved to the z axis, nothing solid is left
        // along +x.
        f.Scene.Single("far").SetActive(false);
        near.Transform.Position = new Vector3(0, 0, 10);
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out _));
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out hit));
        Assert.Equal("near", hit.SceneObject.Name);

        // Moved again before any step, after a look already placed it once.
        near.Transform.Position = new Vector3(0, 0, -10);
        // Both directions are checked: the place it left must be empty as well as the new one
        // filled.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out _));
        Assert.True(physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, out hit));
        Assert.Equal("near", hit.SceneObject.Name);
    }

    [Fact]
    public void TheHitObjectIsTheCollidersOwnAndItsBodyIsTheNearestAbove()
    {
        SceneObject child = null!;
        using var f = new EngineFixture(s =>
        {
            var root = s.Create("car", new Vector3(5, 0, 0));
            root.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            // The collider sits on the child at (5, 1, 0), while the Rigidbody is on its parent.
            child = s.Create("bonnet", root);
            child.Transform.LocalPosition = new Vector3(0, 1, 0);
            child.AddComponent<BoxCollider>();
        });
        Assert.True(f.Engine.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, 10f, out var hit));
        Assert.Same(child, hit.SceneObject);
        // The hit names the child as the object but finds the body by going up to the parent.
        Assert.Same(child.Parent!.GetComponent<Rigidbody>(), hit.Rigidbody);
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void APartMovedOnItsBodyIsHitWhereItIsNow()
    {
        SceneObject lid = null!;
        using var f = new EngineFixture(s =>
        {
            var car = s.Create("car", new Vector3(5, 0, 0));
            car.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            lid = s.Create("lid", car);
            lid.AddComponent<BoxCollider>();
        });
        // Steps first with the lid in its old place, so the later move has to update a part the
        // physics already knows on its body.
        f.Step(2);
        lid.Transform.LocalPosition = new Vector3(0, 3, 0);
        f.Step(2);
        // The car has no collider of its own, so a hit here could only be the lid's old place.
        Assert.False(f.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f, out _));
        Assert.True(f.Engine.Physics.Raycast(new Vector3(0, 3, 0), Vector3.UnitX, 10f, out var hit));
        Assert.Same(lid, hit.SceneObject);
    }

    [Fact]
    public void RaycastAllListsEveryColliderNearestFirst()
    {
        using var f = Row();
        var hits = new List<RaycastHit>();
        // Returns the number of hits and fills the caller's list; the trigger is counted because
        // it is asked for.
        Assert.Equal(3, f.Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, hits, hitTriggers: true));
        Assert.Equal(["trigger", "near", "far"], hits.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void ACharacterControllerAndAMeshAreHitLikeAnyCollider()
    {
        using var f = new EngineFixture(s =>
        {
            Build.Player(s, new Vector3(3, 0, 0));
            var wall = s.Create("wall");
            // A flat square at x = 6, 5 units each way from the axis. The index order makes both
            // triangles face -x, towards the ray's start; keep that order if you edit the corners.
            var quad = new FiveDays.Platform.Rendering.Mesh(
                [new Vector3(6, -5, -5), new Vector3(6, 5, -5), new Vector3(6, 5, 5), new Vector3(6, -5, 5)], [0, 2, 1, 0, 3, 2]);
            wall.AddComponent<MeshCollider>(m => m.Mesh = quad);
        });
        var physics = f.Engine.Physics;
        Assert.True(physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, 10f, out var hit));
        Assert.Equal("player", hit.SceneObject.Name);
        // At y = 1 the ray meets the straight side of the capsule, so the distance is 3 - 0.45 =
        // 2.55.
        Assert.Equal(2.55f, hit.Distance, 2);
        // At z = 4 the ray passes clear of the player but is still within the square.
        Assert.True(physics.Raycast(new Vector3(0, 1, 4), Vector3.UnitX, 10f, out hit));
        Assert.Equal("wall", hit.SceneObject.Name);
        Assert.Equal(6f, hit.Distance, 3);
    }

    [Fact]
    public void AParticleThatMeetsAColliderTellsItsEmitter()
    {
        using var f = Row();
        var emitter = f.Scene.Create("spray");
        var log = emitter.AddComponent<ParticleLog>();
        // Ends at 3, short of the near box; it crosses the trigger without a hit.
        Assert.False(f.Engine.Physics.ParticleCollision(emitter, new Vector3(0, 0, 0), new Vector3(3, 0, 0), 0f, out _));
        Assert.True(f.Engine.Physics.ParticleCollision(emitter, new Vector3(3, 0, 0), new Vector3(3.6f, 0, 0), 0f, out _));
        // The path runs at y = 0.8, which is 0.3 above the far box's top, so only the 0.4 radius
        // makes it touch.
        Assert.True(f.Engine.Physics.ParticleCollision(emitter, new Vector3(6, 0.8f, -2), new Vector3(6, 0.8f, 2), 0.4f, out _));
        // One entry per hit, in order, and nothing logged for the miss.
        Assert.Equal(["near", "far"], log.Hits);
    }

    /// <summary>
    /// Sits on the emitter, because the call goes to the object that sent the particle and carries
    /// the object that was struck.
    /// </summary>
    private sealed class ParticleLog : Component
    {
        public readonly List<string> Hits = new();

        public override void OnParticleCollision(SceneObject other) => Hits.Add(other.Name);
    }
}
