using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

/// <summary>The maniac that counts what its step starts, and runs a single stage of it on demand.</summary>
public sealed class CountingManiac : AIfollow
{
    public int Attacks, Follows;
    public readonly List<double> Redraws = new();

    public override IEnumerator<object?> attackPlayer()
    {
        Attacks++;
        return base.attackPlayer();
    }

    public override void followPlayer()
    {
        Follows++;
        base.followPlayer();
    }

    public override IEnumerator<object?> randomNavAfterAttack()
    {
        Redraws.Add(Engine.Time.GameTime);
        return base.randomNavAfterAttack();
    }

    public void DecideNow() => Decide();
}

/// <summary>
/// The maniac as the house builds it, on a 60 m square of flat floor that its agent may walk, with its nineteen
/// waypoints on a 12 m grid (Nav1 at x 5, z 5, then east and north), a player with his body off to the side, and
/// its two teleport zones in the far corner. One frame is one physics step.
/// </summary>
public sealed class ManiacFixture : IDisposable
{
    public const float FrameTime = Time.FixedStep;
    public static readonly Vector3 Start = new(35f, 0f, 35f);
    public static readonly Vector3 TeleportZoneAt = new(8f, 0f, 54f), TeleportPointAt = new(50f, 0f, 50f);
    public static readonly Vector3 PorchZoneAt = new(20f, 0f, 54f), PorchPointAt = new(54f, 0f, 44f);

    /// <param name="waypoint">Where each waypoint stands; by default on the grid.</param>
    /// <param name="playerAway">The player is switched off at the load.</param>
    public ManiacFixture(Func<int, Vector3>? waypoint = null, bool playerBody = true, bool playerAway = false)
    {
        Engine = new EngineFixture(scene =>
        {
            var floor = scene.Create("Golv", new Vector3(30f, -0.1f, 30f));
            floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(60f, 0.2f, 60f));
            for (int k = 1; k <= AIfollow.WaypointCount; k++) scene.Create("Nav" + k, (waypoint ?? Waypoint)(k));
            var player = scene.Create("Player", new Vector3(5f, 1.38f, 55f));
            player.Tag = "Player";
            if (playerBody) player.AddComponent<CharacterController>(c => c.Height = 2.76f);
            // As in the house until the first morning hands it over.
            if (playerAway) player.SetActive(false);
            scene.Create(HouseManiac.StartPosition, Start);
            Zone(scene, HouseManiac.TeleportZone, TeleportZoneAt);
            scene.Create(HouseManiac.TeleportPoint, TeleportPointAt);
            Zone(scene, HouseManiac.PorchZone, PorchZoneAt);
            scene.Create(HouseManiac.PorchPoint, PorchPointAt);
            scene.Create(HouseManiac.Maniac).AddComponent<CountingManiac>();
            HouseManiac.Build(scene);
            // The fixture's floor is of the plain walkable kind, not the old house's own.
            scene.Single(HouseManiac.Maniac).GetComponent<NavAgent>()!.AreaMask = NavAreas.AllAreas;
        });
    }

    public static Vector3 Waypoint(int k) => new(5f + 12f * ((k - 1) % 5), 0f, 5f + 12f * ((k - 1) / 5));

    private static void Zone(Scene scene, string name, Vector3 at)
    {
        var zone = scene.Create(name, at + new Vector3(0f, 1.5f, 0f));
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(3f, 3f, 3f); });
    }

    public EngineFixture Engine { get; }

    public Scene Scene => Engine.Scene;

    public SceneObject Object => Scene.Single(HouseManiac.Maniac);

    public CountingManiac Maniac => Object.GetComponent<CountingManiac>()!;

    public NavAgent Agent => Object.GetComponent<NavAgent>()!;

    public SceneObject Player => Scene.Named("Player").Single();

    public ClipPlayer Clips => Scene.Single(ManiacFigure.Model).GetComponent<ClipPlayer>()!;

    public AudioSource Footsteps => Object.GetComponent<AudioSource>()!;

    public AudioSource Breath => Scene.Single(HouseManiac.BreathHolder).GetComponent<AudioSource>()!;

    public double Now => Engine.Engine.Time.GameTime;

    public void Step(int steps = 1) => Engine.Step(steps, FrameTime);

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds, FrameTime);

    /// <summary>Puts the player <paramref name="metres"/> straight ahead of the maniac.</summary>
    public void PlayerAhead(float metres)
    {
        var t = Object.Transform;
        Player.Transform.Position = t.Position + t.Forward * metres + new Vector3(0f, 1.38f, 0f);
    }

    /// <summary>Sets it on the player, as the bats do.</summary>
    public void SetOn()
    {
        Maniac.seePlayer = true;
        Maniac.FollowPlayer = true;
    }

    public void Dispose() => Engine.Dispose();
}
