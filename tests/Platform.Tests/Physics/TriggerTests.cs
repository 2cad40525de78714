/*
 * Checks when trigger colliders report Enter, Stay and Exit, for the different ways an object can
 * get into or out of them. Most tests take a ready scene from Zone, move or switch something, step
 * the engine and compare the log: Changes holds the enters and exits in order, Calls also has the
 * stays. The test that calls Zone owns the fixture and must dispose it. The last tests build their
 * own scenes for call order within one step and for fast darts.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>A 2 m trigger cube at the origin, above a floor, with a log on it.</summary>
    private static (EngineFixture Fixture, ContactLog Log) Zone(Action<Scene>? more = null)
    {
        ContactLog log = null!;
        var f = new EngineFixture(s =>
        {
            // The floor's top meets the zone's bottom face at -1. Tests that expect an empty log
            // therefore also show that the floor itself is not reported.
            Build.Floor(s, y: -1f);
            var zone = Build.Box(s, "zone", Vector3.Zero, new Vector3(2), trigger: true);
            log = zone.AddComponent<ContactLog>();
            // Extra objects are made inside the scene callback, so they belong to the scene from
            // its start, unlike those a test builds after Zone returns.
            more?.Invoke(s);
        });
        return (f, log);
    }

    /// <summary>
    /// The names select the cases of the switch below; a name without a case of its own, such as
    /// "agent", takes the default branch.
    /// </summary>
    public static TheoryData<string> Movers => new() { "controller", "body", "teleported", "agent" };

    /// <summary>Moves a mover of each kind from outside the zone, through it, and out at the other side.</summary>
    [Theory]
    [MemberData(nameof(Movers))]
    public void EachKindOfMoverEntersStaysAndLeaves(string kind)
    {
        var (f, log) = Zone();
        using var _ = f;
        var s = f.Scene;
        SceneObject mover;
        Action<float> moveTo;
        switch (kind)
        {
            case "controller":
                var cc = Build.Player(s, new Vector3(-3, -1, 0), height: 1.8f, radius: 0.4f);
                mover = cc.SceneObject;
                // Move takes a displacement, so the target is turned into a difference from the
                // present position. The small downward part presses the controller onto the floor.
                moveTo = x => cc.Move(new Vector3(x - cc.Transform.Position.X, -0.01f, 0));
                break;
            case "body":
                mover = Build.DynamicBox(s, "mover", new Vector3(-3, 0, 0));
                var rb = mover.GetComponent<Rigidbody>()!;
                rb.UseGravity = false;
                // The speed is the one that covers the remaining way in a single fixed step: from
                // -3 to -2.5 it is 0.5 / 0.02 = 25 m/s. It is worked out afresh at each call from
                // where the body is then.
                moveTo = x => rb.Velocity = new Vector3((x - mover.Transform.Position.X) / Time.FixedStep, 0, 0);
                break;
            case "teleported":
                mover = Build.Box(s, "mover", new Vector3(-3, 0, 0), new Vector3(0.5f));
                moveTo = x => mover.Transform.Position = new Vector3(x, 0, 0);
                break;
            default:
                // Agents move their objects between the step's integration and its trigger calls.
                mover = Build.Capsule(s, "mover", new Vector3(-3, 0, 0), 0.3f, 1.8f);
                var agent = mover.AddComponent<AgentStandIn>();
                moveTo = x => agent.TargetX = x;
                break;
        }
        f.Step();
        // The zone spans -1 to 1: the path begins outside it, stops at several places within and
        // ends well beyond. The repeated 4 gives the mover further steps outside, in which a
        // second Exit would show.
        foreach (float x in new[] { -2.5f, 0f, 0.5f, 1f, 4f, 4f })
        {
            moveTo(x);
            f.Step(3);
        }
        // One enter and one exit in all: a pair that flickered between steps would add entries
        // here.
        Assert.Equal([$"Enter {mover.Name}", $"Exit {mover.Name}"], log.Changes);
        Assert.True(log.Count($"Stay {mover.Name}") >= 4);
    }

    [Fact]
    public void ACollidersSpawnedInsideEnterAndBothObjectsHearOfThePair()
    {
        var (f, log) = Zone();
        using var _ = f;
        f.Step(2);
        // Placed at the zone's centre without a body, after the zone has already run, so the
        // overlap exists from the mover's first step without any movement.
        var mover = Build.Box(f.Scene, "mover", Vector3.Zero, new Vector3(0.5f));
        var moverLog = mover.AddComponent<ContactLog>();
        f.Step(2);
        Assert.Equal("Enter zone", moverLog.Calls[0]);
        Assert.Equal("Enter mover", log.Calls[0]);
    }

    [Fact]
    public void ActivationInsideEntersAndDisablingOrDeactivationInsideEndsThePairSilently()
    {
        var (f, log) = Zone();
        using var _ = f;
        var player = Build.Player(f.Scene, new Vector3(0, -1, 0), height: 1.8f, radius: 0.4f);
        f.Step(2);
        Assert.Equal(["Enter player"], log.Changes);

        // Changes is never cleared, so the lists below grow: the return of the player adds the
        // second Enter, the zone's collider coming back adds the third. The switching off before
        // each of them adds no Exit.
        player.SceneObject.SetActive(false);
        f.Step(2);
        player.SceneObject.SetActive(true);
        f.Step(2);
        f.Scene.Single("zone").GetComponent<BoxCollider>()!.Enabled = false;
        f.Step(2);
        Assert.Equal(["Enter player", "Enter player"], log.Changes);
        f.Scene.Single("zone").GetComponent<BoxCollider>()!.Enabled = true;
        f.Step(2);
        f.Scene.Single("zone").SetActive(false);
        f.Step(2);
        Assert.Equal(["Enter player", "Enter player", "Enter player"], log.Changes);

        f.Engine.Destroy(player.SceneObject);
        f.Step();
        // The player was destroyed while the zone was off, so the zone wakes to find nobody and
        // the list stays at three.
        f.Scene.Single("zone").SetActive(true);
        f.Step(2);
        Assert.Equal(["Enter player", "Enter player", "Enter player"], log.Changes);
    }

    [Fact]
    public void ABodyAsleepInsideStaysInside()
    {
        var (f, log) = Zone(s => Build.DynamicBox(s, "crate", new Vector3(0, -0.5f, 0)));
        using var _ = f;
        f.StepSeconds(4f);
        Assert.True(f.Scene.Single("crate").GetComponent<Rigidbody>()!.IsSleeping);
        // Counted once the crate sleeps, so that the later count measures only calls made for a
        // sleeping body. One second holds 50 fixed steps of 0.02 s, hence more than 40 new stays.
        int stays = log.Count("Stay crate");
        f.StepSeconds(1f);
        Assert.Equal(["Enter crate"], log.Changes);
        Assert.True(log.Count("Stay crate") > stays + 40);
    }

    [Fact]
    public void ATriggerMeetsATriggerAndStaticCollidersMeetNothing()
    {
        var (f, log) = Zone(s => Build.Box(s, "wall", new Vector3(0.5f, 0, 0), Vector3.One));
        using var _ = f;
        var sensor = Build.Sphere(f.Scene, "sensor", new Vector3(5, 0, 0), 0.5f, trigger: true);
        f.Step(3);
        // The wall overlaps the zone from the scene's start, yet no call of any kind is made for
        // it.
        Assert.Empty(log.Calls);

        // The sensor has a radius of 0.5, so at 1.2 it reaches in to 0.7, past the zone's face at
        // 1.
        sensor.Transform.Position = new Vector3(1.2f, 0, 0);
        f.Step(2);
        Assert.Equal(["Enter sensor"], log.Changes);
    }

    [Fact]
    public void AnIgnoredPairNeitherTriggersNorCollidesUntilSetBack()
    {
        var (f, log) = Zone(s => Build.DynamicBox(s, "crate", new Vector3(0, 5, 0)));
        using var _ = f;
        var physics = f.Engine.Physics;
        var crate = f.Scene.Single("crate");
        var floor = f.Scene.Single("floor").GetComponent<Collider>()!;
        physics.IgnoreCollision(crate.GetComponent<Collider>()!, f.Scene.Single("zone").GetComponent<Collider>()!);
        f.StepSeconds(2f);
        Assert.Empty(log.Calls);
        // The crate still lands on the floor at -1, its centre near -0.75: ignoring the zone
        // leaves its other pairs alone.
        Assert.InRange(crate.Transform.Position.Y, -0.8f, -0.7f);

        physics.IgnoreCollision(crate.GetComponent<Collider>()!, f.Scene.Single("zone").GetComponent<Collider>()!, false);
        physics.IgnoreCollision(crate.GetComponent<Collider>()!, floor);
        // After two seconds the crate may be asleep, and a sleeping body would not notice that its
        // support is gone. Half a second of free fall then takes it about 1.2 m down, to near -2.
        crate.GetComponent<Rigidbody>()!.WakeUp();
        f.StepSeconds(0.5f);
        // Back in the zone, then through the floor it now ignores and out at the bottom.
        Assert.Equal(["Enter crate", "Exit crate"], log.Changes);
        Assert.True(crate.Transform.Position.Y < -1.5f);
    }

    /// <summary>
    /// A trigger that leaves one collider and meets another in the same step hears the exit first, whichever of the
    /// two was made first: a flag the exit sets and the enter clears ends as the enter leaves it.
    /// </summary>
    [Fact]
    public void InOneStepTheExitOfAnOlderPairComesBeforeTheEnterOfANewOne()
    {
        ContactLog log = null!;
        using var f = new EngineFixture(s =>
        {
            // East is made before west, so the two moves below cover both orders: first the sensor
            // leaves the newer box for the older, then the older for the newer.
            Build.Box(s, "east", new Vector3(3, 0, 0), new Vector3(0.5f));
            Build.Box(s, "west", Vector3.Zero, new Vector3(0.5f));
            var sensor = Build.Sphere(s, "sensor", Vector3.Zero, 0.3f, trigger: true);
            // The boxes are part of the scene from its start and have no bodies; the sensor
            // carries the body that lets it meet them.
            sensor.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            log = sensor.AddComponent<ContactLog>();
        });
        var sensor = f.Scene.Single("sensor");
        f.Step(2);
        sensor.Transform.Position = new Vector3(3, 0, 0);
        f.Step();
        sensor.Transform.Position = Vector3.Zero;
        f.Step();
        Assert.Equal(["Enter west", "Exit west", "Enter east", "Exit east", "Enter west"], log.Changes);
    }

    [Fact]
    public void ADartAtThirtyPerSecondMeetsAThinCapsule()
    {
        ContactLog log = null!;
        using var f = new EngineFixture(s =>
        {
            var enemy = Build.Capsule(s, "enemy", new Vector3(5, 0, 0), 0.15f, 1.8f);
            log = enemy.AddComponent<ContactLog>();
            var dart = Build.Sphere(s, "dart", new Vector3(0, 0, 0), 0.05f, trigger: true);
            // A step moves the dart 0.6 m, but it overlaps the capsule along only 2 * (0.15 +
            // 0.05) = 0.4 m of its path. Looking only at where steps end could miss the capsule
            // altogether.
            dart.AddComponent<Rigidbody>(b => { b.UseGravity = false; b.Velocity = new Vector3(30, 0, 0); });
        });
        f.StepSeconds(0.5f);
        Assert.Equal(["Enter dart", "Exit dart"], log.Changes);
    }

    [Fact]
    public void ASolidDartAtThirtyPerSecondStopsAtAThinCapsule()
    {
        SceneObject dart = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Capsule(s, "enemy", new Vector3(5, 0, 0), 0.15f, 1.8f);
            dart = Build.Sphere(s, "dart", Vector3.Zero, 0.05f);
            dart.AddComponent<Rigidbody>(b => { b.UseGravity = false; b.Velocity = new Vector3(30, 0, 0); });
        });
        f.StepSeconds(0.5f);
        // Unhindered, the dart would be at 15 after half a second, so any place short of the
        // capsule's centre at 5 shows that it was stopped.
        Assert.True(dart.Transform.Position.X < 5f, $"dart at {dart.Transform.Position}");
    }

    /// <summary>Moves its object in FixedUpdate's stead, after the bodies moved, as a navigation agent does.</summary>
    private sealed class AgentStandIn : Component
    {
        /// <summary>
        /// Null means that no move is waiting, which keeps 0 usable as a target. FixedUpdate clears
        /// it, so one request moves the object once.
        /// </summary>
        public float? TargetX;

        public override void FixedUpdate()
        {
            if (TargetX is { } x) Transform.Position = new Vector3(x, 0, 0);
            TargetX = null;
        }
    }
}
