/*
 * Checks how static colliders become a walkable surface, and which paths that surface then allows.
 * Each test builds floors, walls, ramps or blockers with NavFixture, then asks for a path or a
 * nearby point and compares the result with the geometry. A goal that cannot be reached gives
 * Partial, so most theories need only the status to tell open from closed. Where the route itself
 * matters, the corners are inspected, and AssertLegsStayOnOneSide makes sure no leg cuts through a
 * wall between them. Except where a test passes its own settings, the walkable area keeps about
 * 0.5 m from edges and walls, and many of the numbers follow from that.
 */
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Platform.Tests.Navigation;

public class NavSurfaceTests
{
    [Fact]
    public void PathGoesAroundAThinWallThroughItsGap()
    {
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 10, 10);
            // Thinner than a cell: it must still close its columns.
            s.WallAlongX(5, 0, 10, thickness: 0.05f, g0: 7f, g1: 10f);
        });
        var corners = new List<Vector3>();
        var status = f.Engine.Navigation.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 0, 8), NavAreas.AllAreas, corners);

        Assert.Equal(NavPathStatus.Complete, status);
        NavFixture.Near(new Vector3(2, 0, 2), corners[0], 0.01f);
        NavFixture.Near(new Vector3(2, 0, 8), corners[^1], 0.01f);
        // The wall ends at x 7 and the agent's centre keeps 0.5 m from it, so the path has to bend
        // near 7.5; 7.4 leaves slack for the grid.
        Assert.Contains(corners, c => c.X >= 7.4f && MathF.Abs(c.Z - 5) < 1f);
        AssertLegsStayOnOneSide(corners, wallZ: 5, gapFrom: 7f);
    }

    [Fact]
    public void PathLeadsThroughADoorwayAndUpTheStairToTheUpperStorey()
    {
        using var f = NavFixture.Build(NavFixture.TwoStoreys);
        var corners = new List<Vector3>();
        // Start and goal are on different storeys with the wall between them, so the only way is
        // west through the doorway, back along the stair and across the upper floor.
        var status = f.Engine.Navigation.CalculatePath(new Vector3(6, 0, 2), new Vector3(10.5f, 4.2f, 2), NavAreas.AllAreas, corners);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(4.2f, corners[^1].Y, 2);
        // The doorway spans x 1–2.6; 0.5 m off each side leaves 1.5–2.1 for the agent's centre,
        // widened here by 0.1.
        Assert.Contains(corners, c => c.X is > 1.4f and < 2.2f && MathF.Abs(c.Z - 5) < 0.8f);
        AssertLegsStayOnOneSide(corners, wallZ: 5, gapFrom: 1f, gapTo: 2.6f);
        // The ground under the upper floor is a storey of its own: the same column answers by height.
        Assert.True(f.Engine.Navigation.SamplePosition(new Vector3(10.5f, 0.5f, 2), 1f, NavAreas.AllAreas, out var below));
        Assert.Equal(0f, below.Y, 3);
    }

    /// <summary>
    /// With 0.5 m kept on each side an opening must be wider than 1 m: 0.6 and 0.9 leave nothing,
    /// while 1.6 leaves a strip of 0.6 m.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.9f, false)]
    [InlineData(1.6f, true)]
    public void ADoorwayIsPassableOnlyWhenTheAgentFitsThroughIt(float width, bool passable)
    {
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 10, 10);
            s.WallAlongX(5, 0, 10, g0: 5f - width / 2, g1: 5f + width / 2);
        });
        var status = f.Engine.Navigation.CalculatePath(new Vector3(5, 0, 2), new Vector3(5, 0, 8), NavAreas.AllAreas, new List<Vector3>());
        Assert.Equal(passable ? NavPathStatus.Complete : NavPathStatus.Partial, status);
    }

    /// <summary>
    /// Each value needs a case in the switch below and a row in the theory. A value without a case
    /// builds an empty corridor, which a row expecting false would pass without testing anything.
    /// </summary>
    public enum Blocker { Box, Sphere, Capsule, Mesh, LowBeam, HighBeam, Trigger, IgnoredByMarker, OnAMovingBody, ACharacter }

    [Theory]
    [InlineData(Blocker.Box, true)]
    [InlineData(Blocker.Sphere, true)]
    [InlineData(Blocker.Capsule, true)]
    [InlineData(Blocker.Mesh, true)]
    [InlineData(Blocker.LowBeam, true)]
    [InlineData(Blocker.HighBeam, false)]
    [InlineData(Blocker.Trigger, false)]
    [InlineData(Blocker.IgnoredByMarker, false)]
    [InlineData(Blocker.OnAMovingBody, false)]
    [InlineData(Blocker.ACharacter, false)]
    public void OnlyStaticSolidGeometryClosesACorridor(Blocker blocker, bool closes)
    {
        // A corridor 2 m wide along x; the blocker stands across it at x = 5.
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 10, 2);
            s.WallAlongX(0, 0, 10);
            s.WallAlongX(2, 0, 10);
            var at = new Vector3(5, 0, 1);
            switch (blocker)
            {
                case Blocker.Box:
                    s.Box("crate", new Vector3(4.5f, 0, 0), new Vector3(5.5f, 1, 2));
                    break;
                case Blocker.Sphere:
                    // A radius of 1 around z 1 reaches both walls at its widest, half a metre
                    // above the floor.
                    s.Create("ball", at + new Vector3(0, 0.5f, 0)).AddComponent<SphereCollider>(c => c.Radius = 1f);
                    break;
                case Blocker.Capsule:
                    // Spans z 0.4–1.6, which leaves about 0.35 m to each wall: not touching them,
                    // but too narrow to pass.
                    s.Create("pillar", at + new Vector3(0, 1.5f, 0)).AddComponent<CapsuleCollider>(c => { c.Radius = 0.6f; c.Height = 3f; });
                    break;
                case Blocker.Mesh:
                    // An upright sheet with no thickness at all, 2 m wide and 3 m high, so the
                    // corridor must close even where a collider has no volume.
                    var quad = new Mesh([new(0, 0, 0), new(0, 0, 2), new(0, 3, 2), new(0, 3, 0)], [0, 1, 2, 0, 2, 3]);
                    s.Create("panel", new Vector3(5, 0, 0)).AddComponent<MeshCollider>(c => c.Mesh = quad);
                    break;
                case Blocker.LowBeam:
                    // Only 1.2 m is clear below this beam, too low to walk under; the high beam
                    // leaves 2.4 m and the corridor stays open.
                    s.Box("beam", new Vector3(4.5f, 1.2f, 0), new Vector3(5.5f, 1.5f, 2));
                    break;
                case Blocker.HighBeam:
                    s.Box("beam", new Vector3(4.5f, 2.4f, 0), new Vector3(5.5f, 2.7f, 2));
                    break;
                case Blocker.Trigger:
                    // Box adds the collider before it runs this callback, so GetComponent finds it
                    // here.
                    s.Box("zone", new Vector3(4.5f, 0, 0), new Vector3(5.5f, 2, 2), o => o.GetComponent<BoxCollider>()!.IsTrigger = true);
                    break;
                case Blocker.IgnoredByMarker:
                    s.Box("door", new Vector3(4.9f, 0, 0), new Vector3(5.1f, 2.5f, 2), o => o.AddComponent<NavArea>(a => a.IgnoreGeometry = true));
                    break;
                case Blocker.OnAMovingBody:
                    s.Box("crate", new Vector3(4.5f, 0, 0), new Vector3(5.5f, 1, 2), o => o.AddComponent<Rigidbody>());
                    break;
                case Blocker.ACharacter:
                    // As wide as the corridor and 3 m tall, so it would close the way if
                    // characters counted as static geometry.
                    s.Create("player", at + new Vector3(0, 1.5f, 0)).AddComponent<CharacterController>(c => { c.Radius = 1f; c.Height = 3f; });
                    break;
            }
        });
        var status = f.Engine.Navigation.CalculatePath(new Vector3(1, 0, 1), new Vector3(9, 0, 1), NavAreas.AllAreas, new List<Vector3>());
        Assert.Equal(closes ? NavPathStatus.Partial : NavPathStatus.Complete, status);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMeshFloorIsWalkedOnOnlyFromItsFront(bool facingUp)
    {
        using var f = NavFixture.Build(s =>
        {
            var vertices = new Vector3[] { new(0, 0, 0), new(0, 0, 10), new(10, 0, 10), new(10, 0, 0) };
            // The order of the corners sets the front: 0, 1, 2 runs from the z edge to the x edge,
            // whose cross product points up, and swapping the last two turns the face down.
            int[] indices = facingUp ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
            s.Create("ground", new Vector3(0, 0.5f, 0)).AddComponent<MeshCollider>(c => c.Mesh = new Mesh(vertices, indices));
        });
        var nav = f.Engine.Navigation;
        // The mesh lies 0.5 m below the point asked for, well within reach, so a miss can only
        // come from the side it faces.
        Assert.Equal(facingUp, nav.SamplePosition(new Vector3(5, 1, 5), 1f, NavAreas.AllAreas, out var p));
        if (!facingUp) return;
        Assert.Equal(0.5f, p.Y, 3);
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(new Vector3(1, 0.5f, 1), new Vector3(9, 0.5f, 9), NavAreas.AllAreas, new List<Vector3>()));
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void ARampIsWalkedUpOnlyBelowTheSlopeLimit(float degrees, bool walkable)
    {
        float run = 3f;
        // Run and angle fix the rest: at 20 degrees the ramp rises about 1.09 m over a length of
        // 3.19 m, at 60 degrees about 5.2 m over 6 m.
        float rise = run * MathF.Tan(degrees * MathF.PI / 180f);
        float length = run / MathF.Cos(degrees * MathF.PI / 180f);
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 4, 3);
            s.Floor(4 + run, 0, 12 + run, 3, top: rise);
            // A slab tilted about the z axis, its top running from the lower floor's edge up to the upper floor's.
            var ramp = s.Create("ramp", new Vector3(4 + run / 2, rise / 2, 1.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f));
            // Moving the box down by half its thickness puts its top face through the object's
            // origin, the midpoint of the slope, so the top meets both floors without a step.
            ramp.AddComponent<BoxCollider>(b => { b.Size = new Vector3(length, 0.1f, 3f); b.Center = new Vector3(0, -0.05f, 0); });
        });
        var status = f.Engine.Navigation.CalculatePath(new Vector3(1, 0, 1.5f), new Vector3(9 + run, rise, 1.5f), NavAreas.AllAreas, new List<Vector3>());
        Assert.Equal(walkable ? NavPathStatus.Complete : NavPathStatus.Partial, status);
    }

    /// <summary>
    /// A tilted ramp whose sides stand on the lines between cells, give or take a rounding (a stair 2 m wide from
    /// x 2 to x 4): its upright sides belong to its own columns, so the floor beside it stays floor along its whole
    /// length, and beside its low end a walker steps on and off it sideways.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2e-5f)]
    [InlineData(-2e-5f)]
    public void ARampsSidesOnTheLinesBetweenCellsLeaveTheFloorBesideItOpen(float rounding)
    {
        // A slope of 1 in 2: over the 5 m from z 2 to 7 the top climbs 2.5 m, and its length is 5
        // × √1.25, about 5.59 m.
        const float pitch = 26.565f;
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 6, 9);
            var ramp = s.Create("ramp", new Vector3(3 + rounding, 1.25f, 4.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitch * MathF.PI / 180f));
            ramp.AddComponent<BoxCollider>(b => { b.Size = new Vector3(2f, 0.2f, 5f * MathF.Sqrt(1.25f)); b.Center = new Vector3(0, -0.1f, 0); });
        }, new NavSurfaceSettings { AgentRadius = 0.1f });
        var nav = f.Engine.Navigation;
        // Both lines run 0.1 m outside the ramp's sides at x 2 and 4. The test's small agent
        // radius is what leaves walkable floor so close to them.
        foreach (float x in new[] { 1.9f, 4.1f })
        {
            // Next to these points the ramp's top is 0.15, 1.25 and 2.25 m high: near the low end,
            // halfway and near the high end.
            foreach (float z in new[] { 2.3f, 4.5f, 6.5f })
            {
                // The height check keeps a point found on the ramp itself from counting as floor.
                Assert.True(nav.SamplePosition(new Vector3(x, 0, z), 0.05f, NavAreas.AllAreas, out var on) && MathF.Abs(on.Y) < 0.01f, $"no floor beside the ramp at x {x}, z {z}");
            }
        }
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(new Vector3(5.5f, 0, 2.3f), new Vector3(0.5f, 0, 2.3f), NavAreas.AllAreas, corners));
        // Straight across is 5 m; the extra 0.1 m covers stepping on and off the ramp, which is
        // 0.15 m high at z 2.3.
        Assert.InRange(NavFixture.Length(corners), 5f, 5.1f);
    }

    /// <summary>
    /// Straight on is 8 m, 2 m of it gravel; round the strip's end at x 14 is about 25 m. At cost 1
    /// the straight way wins, while at 30 the gravel alone weighs as much as 60 m of plain floor.
    /// With gravel masked out, cost no longer matters.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(true, 1f, false)]
    [InlineData(false, 30f, true)]
    public void GravelIsAvoidedWhenMaskedOutOrCostly(bool maskOut, float gravelCost, bool detours)
    {
        // Open ground with a gravel strip across the middle, short of the far side, so there is a way around it.
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 20, 10);
            s.Box("gravel", new Vector3(0, 0, 4), new Vector3(14, 0.05f, 6), o => o.AddComponent<NavArea>(a => a.Area = NavAreas.Gravel));
        });
        var nav = f.Engine.Navigation;
        nav.SetAreaCost(NavAreas.Gravel, gravelCost);
        int mask = maskOut ? ~NavAreas.Mask(NavAreas.Gravel) : NavAreas.AllAreas;
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(new Vector3(3, 0, 1), new Vector3(3, 0, 9), mask, corners));
        // Any route round the strip has to pass its end at x 14, while the direct way has just its
        // start and goal as corners.
        if (maskOut || detours) Assert.Contains(corners, c => c.X > 13.9f);
        else Assert.True(corners.Count == 2, string.Join(" ", corners));
        // The strip reaches 1 m to either side of z 5, so within 0.5 m there is gravel only, and
        // the plain walkable mask finds nothing.
        Assert.False(nav.SamplePosition(new Vector3(3, 0.05f, 5), 0.5f, NavAreas.Mask(NavAreas.Walkable), out _));
        Assert.True(nav.SamplePosition(new Vector3(3, 0.05f, 5), 0.5f, NavAreas.Mask(NavAreas.Gravel), out _));
    }

    /// <summary>No leg crosses the wall line except through the gap.</summary>
    private static void AssertLegsStayOnOneSide(IReadOnlyList<Vector3> corners, float wallZ, float gapFrom, float gapTo = float.MaxValue)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            // Skips legs that do not pass from one side to the other, and those with an end above
            // 1 m, since the stair and upper floor are not bound by the ground floor's wall line.
            // What remains has differing z values, so the division below cannot be by zero.
            if ((a.Z - wallZ) * (b.Z - wallZ) >= 0 || a.Y > 1f || b.Y > 1f) continue;
            // The share of the leg walked when it meets the wall: from z 2 to 8 with the wall at 5
            // it is 0.5, so x is taken halfway between the two corners.
            float t = (wallZ - a.Z) / (b.Z - a.Z);
            float x = a.X + (b.X - a.X) * t;
            Assert.InRange(x, gapFrom, gapTo);
        }
    }
}
