/*
 * Runs small physics scenes through the engine and checks where bodies come to rest, how fast they
 * move and which contact calls arrive. A test builds its scene in the callback given to
 * EngineFixture, keeps the objects it needs in captured locals, steps the engine, then reads
 * transforms, bodies or logs. The callback has run by the time the constructor returns, so locals
 * that start as null! are usable right after it. Positions are mostly checked as ranges, since a
 * solver settles with small errors. Nested components record contact calls or change the scene
 * from inside one.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void ABoxDroppedOnAFloorLandsAndSleeps()
    {
        SceneObject box = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            box = Build.DynamicBox(s, "box", new Vector3(0, 3, 0));
        });
        var body = box.GetComponent<Rigidbody>()!;
        f.StepSeconds(4f);
        // The range surrounds 0.25, the height of the box's centre once it rests on the floor at
        // 0. The four seconds must cover both the fall and the quiet time before the body sleeps.
        Assert.InRange(box.Transform.Position.Y, 0.22f, 0.27f);
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void WallsStandingInEachOtherGiveTheStepNoPairsWhileABodyStillLandsAmongThem()
    {
        SceneObject box = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            // A room's wall pieces meet and overlap at every corner and joint, as the house's do.
            for (int i = 0; i < 20; i++) Build.Box(s, $"wall{i}", new Vector3(-10f + i * 0.9f, 1.5f, 0.5f), new Vector3(1f, 3f, 0.2f));
            // The walls span z 0.4 to 0.6 and this box reaches only to about 0.25, so it comes
            // down beside them and its landing height stays that of the plain floor.
            box = Build.DynamicBox(s, "box", new Vector3(0, 0.5f, 0));
        });
        f.Step(2);
        // At most the body's own pairs are kept (the floor, the wall beside it): none of the walls with each other or with the floor.
        Assert.InRange(f.Engine.Physics.BroadPhasePairs, 0, 3);
        f.StepSeconds(3f);
        Assert.InRange(box.Transform.Position.Y, 0.22f, 0.27f);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping);
    }

    [Fact]
    public void AConvexMeshPropLandsOnAStaticMeshFloor()
    {
        SceneObject prop = null!;
        using var f = new EngineFixture(s =>
        {
            // Both triangles wind so that their right-hand normal points up: for the first, the
            // edges (0, 0, 10) and (10, 0, 10) cross to (0, 100, 0).
            var floor = new FiveDays.Platform.Rendering.Mesh([new Vector3(-5, 0, -5), new Vector3(-5, 0, 5), new Vector3(5, 0, 5), new Vector3(5, 0, -5)], [0, 1, 2, 0, 2, 3]);
            s.Create("floor").AddComponent<MeshCollider>(m => m.Mesh = floor);
            // A unit cube given as a mesh, its origin at the bottom face.
            var cube = new FiveDays.Platform.Rendering.Mesh(
                [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f),
                 new(-0.5f, 1, -0.5f), new(0.5f, 1, -0.5f), new(0.5f, 1, 0.5f), new(-0.5f, 1, 0.5f)],
                [0, 1, 2, 0, 2, 3, 4, 6, 5, 4, 7, 6, 0, 4, 5, 0, 5, 1, 1, 5, 6, 1, 6, 2, 2, 6, 7, 2, 7, 3, 3, 7, 4, 3, 4, 0]);
            prop = s.Create("prop", new Vector3(0, 2, 0));
            prop.AddComponent<MeshCollider>(m => { m.Mesh = cube; m.Convex = true; });
            prop.AddComponent<Rigidbody>();
        });
        f.StepSeconds(3f);
        // The cube's origin lies in its bottom face, so it rests at height 0 and not at half its
        // height, as the boxes of the other tests do.
        Assert.InRange(prop.Transform.Position.Y, -0.03f, 0.03f);
    }

    [Fact]
    public void SwitchingKinematicOffLetsAHangingPropFallAndOnFreezesIt()
    {
        SceneObject box = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            box = Build.DynamicBox(s, "plank", new Vector3(0, 3, 0), kinematic: true);
        });
        var body = box.GetComponent<Rigidbody>()!;
        f.StepSeconds(1f);
        // A second without support leaves the height unchanged to three decimals, so neither
        // gravity nor the solver moves a kinematic body.
        Assert.Equal(3f, box.Transform.Position.Y, 3);

        body.IsKinematic = false;
        // Long enough to see movement, too short to reach the floor: with gravity near 9.81 the
        // drop is about 0.5 * 9.81 * 0.09 = 0.44 m. The height reached is kept, because the freeze
        // below is measured against it.
        f.StepSeconds(0.3f);
        float falling = box.Transform.Position.Y;
        Assert.InRange(falling, 1f, 2.9f);

        body.IsKinematic = true;
        f.StepSeconds(0.5f);
        Assert.Equal(falling, box.Transform.Position.Y, 3);
        // Going kinematic must also clear the speed gained in the fall, not just stop the position
        // from changing.
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void AForceActsOverOneStepAndAnImpulseAtOnce()
    {
        SceneObject a = null!, b = null!;
        using var f = new EngineFixture(s =>
        {
            a = Build.DynamicBox(s, "a", new Vector3(0, 10, 0));
            b = Build.DynamicBox(s, "b", new Vector3(5, 10, 0));
        });
        var pushed = a.GetComponent<Rigidbody>()!;
        var kicked = b.GetComponent<Rigidbody>()!;
        // Gravity is off so that the speeds come from the push and the kick alone, and both masses
        // are set to 2 so that the two end at the same speed.
        pushed.UseGravity = kicked.UseGravity = false;
        pushed.Mass = kicked.Mass = 2f;

        pushed.AddForce(new Vector3(100, 0, 0));
        kicked.AddImpulse(new Vector3(2, 0, 0));
        // Read before any step: the impulse changes the velocity inside the call, by 2 / 2 = 1
        // m/s.
        Assert.Equal(1f, kicked.Velocity.X, 3);

        // Several frames run so that a force which stayed on past its one physics step would show
        // as a speed above 1.
        f.Step(6);
        // 100 N on 2 kg for one 0.02 s step gives 1 m/s.
        // Jitter2's default damping takes a little off.
        Assert.InRange(pushed.Velocity.X, 0.97f, 1.001f);
        Assert.InRange(kicked.Velocity.X, 0.97f, 1.001f);
    }

    [Fact]
    public void AForceOffCentreAlsoTurnsTheBody()
    {
        SceneObject a = null!;
        using var f = new EngineFixture(s => a = Build.DynamicBox(s, "a", new Vector3(0, 10, 0)));
        var body = a.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        // The second argument is a world position, 0.25 m beside the body's centre at (0, 10, 0).
        // The arm (0.25, 0, 0) crossed with the force (0, 0, 50) gives a torque of (0, -12.5, 0),
        // so the body turns about the vertical.
        body.AddForce(new Vector3(0, 0, 50), new Vector3(0.25f, 10, 0));
        f.Step(6);
        Assert.True(body.AngularVelocity.Length() > 0.1f);
    }

    [Fact]
    public void AnAnimatedKinematicBodyPushesADynamicOne()
    {
        SceneObject door = null!, box = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            door = Build.DynamicBox(s, "door", new Vector3(-1, 0.5f, 0), size: 1f, kinematic: true);
            box = Build.DynamicBox(s, "box", new Vector3(0.3f, 0.25f, 0));
        });
        f.StepSeconds(0.5f);
        for (int i = 0; i < 60; i++)
        {
            // The door is moved by its transform, as an animation would do it, and is given no
            // velocity. Sixty moves of 0.02 m take its centre from -1 to 0.2 and its front face
            // from -0.5 to 0.7, past the place where the box began.
            door.Transform.Position += new Vector3(0.02f, 0, 0);
            f.Step();
        }
        Assert.True(box.Transform.Position.X > 0.5f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void ACopyOfABodyFallsOnItsOwn()
    {
        SceneObject template = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            template = Build.DynamicBox(s, "item", new Vector3(0, 5, 0));
            // The template is switched off while the scene is built, so it has not fallen when it
            // is copied.
            template.SetActive(false);
        });
        var copy = f.Engine.Instantiate(template, new Vector3(2, 2, 0), Quaternion.Identity);
        f.StepSeconds(2f);
        Assert.InRange(copy.Transform.Position.Y, 0.2f, 0.3f);
        Assert.Equal(5f, template.Transform.Position.Y);
        // An inactive object holds no solver body, which is why the template is still at exactly 5
        // while its copy fell to the floor.
        Assert.Null(template.GetComponent<Rigidbody>()!.JBody);
    }
}

public class CenterOfMassTests
{
    /// <summary>
    /// A post 2 m tall whose origin is at its foot, tipped past where its foot could hold its middle: with its mass at its origin it rocks back up on its
    /// foot, with its mass at its middle it falls over, and either way the object follows the body it carries.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyTopplesAboutItsCentreOfMassNotItsOrigin(bool massInTheMiddle)
    {
        SceneObject post = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            // The tilt of 0.25 rad moves the middle, 1 m up, sideways by sin 0.25 = 0.247 m,
            // beyond the foot's edge at about 0.145 m. It also lowers one foot corner by 0.15 *
            // sin 0.25 = 0.037 m, so the start height of 0.05 keeps the post clear of the floor.
            post = s.Create("post", new Vector3(0f, 0.05f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f));
            post.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.3f, 2f, 0.3f); c.Center = new Vector3(0f, 1f, 0f); });
            post.AddComponent<Rigidbody>(b => { b.Mass = 10f; if (massInTheMiddle) b.CenterOfMass = new Vector3(0f, 1f, 0f); });
        });
        f.StepSeconds(3f);
        var top = post.Transform.TransformPoint(new Vector3(0f, 2f, 0f));
        // The top is at about 2 m when the post stands and near the floor when it lies, so the two
        // limits leave room for settling but not for a mix-up.
        if (massInTheMiddle) Assert.True(top.Y < 0.5f, $"the post's top stands at {top.Y}");
        else Assert.True(top.Y > 1.8f, $"the post's top fell to {top.Y}");
        // Holds in both cases: standing or lying, the lowest point of the collider is on the
        // floor, so the object was not shifted by the offset between origin and centre of mass.
        var box = post.GetComponent<BoxCollider>()!.Bounds;
        Assert.InRange(box.Min.Y, -0.03f, 0.03f);
        var body = post.GetComponent<Rigidbody>()!;
        Assert.True(Vector3.Distance(post.Transform.Position, body.Position) < 1e-3f);
        Assert.True(Vector3.Distance(post.Transform.TransformPoint(body.CenterOfMass), body.WorldCenterOfMass) < 1e-3f);
    }
}

public class HingeJointTests
{
    [Fact]
    public void APlankOnOneNailSwingsOnItAndFallsWhenItLetsGo()
    {
        SceneObject plank = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            plank = Build.Box(s, "plank", new Vector3(0, 2, 0), new Vector3(0.2f, 1f, 0.05f));
            // The tilt is set before the body and the joint are added, so both start from the
            // turned pose.
            plank.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
            plank.AddComponent<Rigidbody>();
            plank.AddComponent<HingeJoint>(h => { h.Anchor = new Vector3(0, 0.5f, 0); h.Axis = Vector3.UnitZ; });
        });
        // The nail's world position is taken before the first step, at a height of 2 + 0.5 * cos
        // 0.6 = 2.41, and serves as the fixed point the anchor is compared with later.
        var nail = plank.Transform.TransformPoint(new Vector3(0, 0.5f, 0));
        f.StepSeconds(1.5f);
        var hinge = plank.GetComponent<HingeJoint>()!;
        Assert.True(hinge.IsHolding);
        Assert.True(Vector3.Distance(nail, plank.Transform.TransformPoint(new Vector3(0, 0.5f, 0))) < 0.02f);
        // The centre hangs 0.5 m from the nail and starts 0.41 m below it. A drop of more than 0.3
        // m allows for any point of the swing without letting the plank stand up or stick out
        // sideways.
        Assert.True(plank.Transform.Position.Y < nail.Y - 0.3f);

        hinge.Enabled = false;
        f.StepSeconds(1.5f);
        Assert.False(hinge.IsHolding);
        Assert.True(plank.Transform.Position.Y < 0.5f);
    }
}

public class CollisionTests
{
    [Fact]
    public void ABodyLandingOnTheFloorTellsBothSides()
    {
        SceneObject box = null!, floor = null!;
        using var f = new EngineFixture(s =>
        {
            floor = Build.Floor(s);
            box = Build.DynamicBox(s, "box", new Vector3(0, 2, 0));
        });
        // The logs are added after the scene is built but before the box has fallen, so the first
        // entry is the landing.
        var boxLog = box.AddComponent<CollisionLog>();
        var floorLog = floor.AddComponent<CollisionLog>();
        f.StepSeconds(2f);
        // A settling box may touch down again softly; the landing comes first.
        var landing = boxLog.Hits[0];
        Assert.Equal("floor", landing.SceneObject.Name);
        // The box's centre falls from 2 to about 0.25, which gives roughly 5.9 m/s. The sign is
        // the box's own view: it moves down relative to the floor.
        Assert.True(landing.RelativeVelocity.Y < -3f);
        Assert.Equal("box", floorLog.Hits[0].SceneObject.Name);
        Assert.True(boxLog.Hits.Count <= 3);
        Assert.InRange(landing.Point.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void ATriggerCallThatTakesAwayABodysSolidInTheStepItsContactBeganLeavesThatContactUntold()
    {
        // A dart: fast, with a sensor a little wider than its solid, so that both meet the wall in one step.
        SceneObject dart = null!, wall = null!;
        // At 30 m/s the dart covers 0.6 m in a 0.02 s step, while the sensor's nose leads the
        // solid's by only 0.05 m. The noses start at 0.35 and 0.3 and both pass the wall's face at
        // 2.9 in the fifth step.
        using var f = new EngineFixture(s =>
        {
            wall = Build.Box(s, "wall", new Vector3(0, 2, 3), new Vector3(4, 4, 0.2f));
            dart = s.Create("dart", new Vector3(0, 2, 0));
            dart.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.06f, 0.06f, 0.6f));
            dart.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(0.14f, 0.14f, 0.7f)));
            dart.AddComponent<Rigidbody>(b => (b.UseGravity, b.Mass) = (false, 0.1f));
            dart.AddComponent<LetGoOnTouch>();
        });
        var wallLog = wall.AddComponent<CollisionLog>();
        dart.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 30f);
        // A frame as long as the fixed step makes the ten frames ten physics steps, enough for 6 m
        // of flight.
        f.Step(10, Time.FixedStep);
        Assert.True(dart.GetComponent<LetGoOnTouch>()!.Touched);
        // The wall hears nothing, because the contact is dropped by the trigger call before its
        // collision call is made.
        Assert.Empty(wallLog.Hits);
    }

    /// <summary>
    /// Switches off the solid and the sensor of its own object from inside the trigger call, while
    /// the step that found the contact is still being handled.
    /// </summary>
    private sealed class LetGoOnTouch : Component
    {
        public bool Touched;

        public override void OnTriggerEnter(Collider other)
        {
            Touched = true;
            foreach (var c in SceneObject.GetComponents<Collider>()) c.Enabled = false;
        }
    }

    [Fact]
    public void AContactThatATriggerCallOfItsStepDropsBreaksNothing()
    {
        SceneObject box = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            box = Build.DynamicBox(s, "box", new Vector3(0, 0.25f, 0));
            Build.Box(s, "zone", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), trigger: true).AddComponent<HoldOnEnter>(h => h.Body = box.GetComponent<Rigidbody>()!);
        });
        f.StepSeconds(1f);
        // Something solid appears against the box inside the zone: its contact with the box begins in the same step
        // in which the zone's call makes the box kinematic, which ends that contact.
        Build.Box(f.Scene, "intruder", new Vector3(0.45f, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        // The intruder spans x 0.2 to 0.7 and the box reaches 0.25, so they overlap by 0.05 m as
        // soon as the intruder exists.
        f.Step(3);
        // Shows that the zone's call did come; without it the steps would pass without testing the
        // dropped contact.
        Assert.True(box.GetComponent<Rigidbody>()!.IsKinematic);
    }

    private sealed class HoldOnEnter : Component
    {
        public Rigidbody Body = null!;

        public override void OnTriggerEnter(Collider other)
        {
            // The name check matters because the box is inside the zone from the start and would
            // otherwise make itself kinematic at once.
            if (other.SceneObject.Name == "intruder") Body.IsKinematic = true;
        }
    }

    /// <summary>
    /// Keeps the collisions in the order they arrive, so Hits[0] is the first touch.
    /// </summary>
    private sealed class CollisionLog : Component
    {
        public readonly List<Collision> Hits = new();

        public override void OnCollisionEnter(Collision collision) => Hits.Add(collision);
    }
}
