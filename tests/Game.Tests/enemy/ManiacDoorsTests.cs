using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using static FiveDays.Game.AIfollow;
using static FiveDays.Game.DoorTagProtocol;
using W = FiveDays.Game.WardrobeDoorWatcher;

namespace FiveDays.Game.Tests.enemy;

/// <summary>The door's side of its requests: every clip it may play on a door, written down once a step and stopped.</summary>
public sealed class ManiacDoorLog : Component
{
    public static readonly string[] Requests = [InnerdoorOpenClip, InnerdoorLeftOpen, W.VgarderobDoorOpen, W.HgarderobDoorOpen];

    public readonly List<(double Time, string Clip)> Played = new();

    private ClipPlayer _clips = null!;

    public override void Awake()
    {
        _clips = SceneObject.AddComponent<ClipPlayer>();
        foreach (var name in Requests) _clips.AddClip(new AnimationClip(name) { Length = 1f });
    }

    public override void Update()
    {
        if (_clips.PlayingClip is not { } clip) return;
        Played.Add((Engine.Time.GameTime, clip));
        _clips.Stop();
    }
}

public class ManiacDoorsTests
{
    public enum Hunt { Route, SetOnFar, Chasing }

    public static TheoryData<string, Hunt, string?, bool> Doors => new()
    {
        // tag, its hunt → the clip asked for 3 s after its door ray met the door, and whether it asks again
        // in the frames after (its wait not set back)
        { DoorClosed, Hunt.Route, InnerdoorOpenClip, false },
        { DoorLeftClosed, Hunt.Route, InnerdoorLeftOpen, false },
        { W.GarderobDoorV, Hunt.Route, null, false },
        { DoorClosed, Hunt.SetOnFar, InnerdoorOpenClip, false },
        { DoorLeftClosed, Hunt.SetOnFar, null, false },
        { DoorClosed, Hunt.Chasing, InnerdoorOpenClip, true },
        { W.GarderobDoorV, Hunt.Chasing, W.VgarderobDoorOpen, false },
        { W.GarderobDoorH, Hunt.SetOnFar, W.HgarderobDoorOpen, false },
    };

    /// <summary>A leaf 1.5 m before its door ray, carried along as it walks, with its tag set once the hunt is under way.</summary>
    [Theory, MemberData(nameof(Doors))]
    public void ItOpensTheDoorItsRayRestsOnAfter3Seconds(string tag, Hunt hunt, string? clip, bool again)
    {
        using var f = new ManiacFixture();
        f.Step();
        var m = f.Maniac;
        if (hunt != Hunt.Route)
        {
            // Set on from afar it keeps to its route's pace; within its chase range it runs at him.
            f.PlayerAhead(hunt == Hunt.Chasing ? 8f : 30f);
            f.SetOn();
        }
        var leaf = f.Scene.Create("leaf", m.yellowRay2);
        leaf.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f);
        leaf.Transform.LocalRotation = Quaternion.Identity;
        leaf.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.6f, 0.4f, 0.1f));
        var log = leaf.AddComponent<ManiacDoorLog>();
        f.Step();
        leaf.Tag = tag;
        double met = f.Now;
        f.StepSeconds(DoorWait + 0.5f);

        Assert.Equal(hunt == Hunt.Chasing, !m.stopFollow);
        if (clip is null)
        {
            Assert.Empty(log.Played);
            return;
        }
        var (first, played) = log.Played[0];
        Assert.Equal(clip, played);
        Assert.InRange(first - met, DoorWait - 0.05, DoorWait + 0.1);
        Assert.All(log.Played, p => Assert.Equal(clip, p.Clip));
        if (again) Assert.True(log.Played.Count > 10, $"asked {log.Played.Count} times");
        else Assert.Single(log.Played);
    }

    [Fact]
    public void HuntingItsDoorWaitStartsAgainAtAnythingButADoor()
    {
        using var f = new ManiacFixture();
        f.Step();
        var m = f.Maniac;
        f.PlayerAhead(30f);
        f.SetOn();
        var wall = f.Scene.Create("wall", m.yellowRay2);
        wall.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.6f, 0.4f, 0.1f));
        m.seeClosedDoorTimer = 1f;
        f.Step();
        Assert.Equal(DoorWait, m.seeClosedDoorTimer);
        // On its route the same wall leaves the wait where it was.
        m.seePlayer = false;
        m.seeClosedDoorTimer = 1f;
        f.Step();
        Assert.Equal(1f, m.seeClosedDoorTimer);
    }

    [Fact]
    public void APlayerAtTheFrontDoorSendsItBackUnlessItHuntsHim()
    {
        using var f = new ManiacFixture();
        f.StepSeconds(1f);
        var player = f.Player.Transform;
        player.Position = ManiacFixture.TeleportZoneAt + new Vector3(0f, 1.38f, 0f);
        f.StepSeconds(0.2f);
        Assert.Equal(ManiacFixture.TeleportPointAt, f.Object.Transform.Position with { Y = 0f }, new Vec3Near(0.5f));
        Assert.True(f.Agent.IsOnSurface);
        Assert.True(f.Object.ActiveSelf);

        player.Position = new Vector3(5f, 1.38f, 40f);
        f.StepSeconds(0.5f);
        f.SetOn();
        var at = f.Object.Transform.Position;
        player.Position = ManiacFixture.TeleportZoneAt + new Vector3(0f, 1.38f, 0f);
        f.Step();
        Assert.True(Vector3.Distance(at, f.Object.Transform.Position) < 0.5f, "it was moved while it hunted");
    }

    [Fact]
    public void SteppingOntoThePorchPutsItBackInsideStillAwake()
    {
        using var f = new ManiacFixture();
        f.StepSeconds(0.5f);
        f.Agent.Warp(ManiacFixture.PorchZoneAt);
        f.StepSeconds(0.2f);
        Assert.Equal(ManiacFixture.PorchPointAt, f.Object.Transform.Position with { Y = 0f }, new Vec3Near(0.5f));
        Assert.True(f.Object.ActiveSelf);
    }
}

/// <summary>Two points within a distance of each other.</summary>
public sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
