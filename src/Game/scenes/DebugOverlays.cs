using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes;

/// <summary>
/// What the debug view adds to the scenes: from the first scene on, one kept holder with the three frame-rate
/// counters and the swipe probe; in the house, orbs on her waypoints, her way to the player, and the probe on the
/// pepper spray's emitter. A scene without one of these objects simply goes without its probe.
/// </summary>
public static class DebugOverlays
{
    public const string HolderName = "DebugOverlays";
    public const string WaypointsName = "DebugWaypoints";
    public const int WaypointCount = 19;

    /// <summary>The object whose particles are the pepper spray's.</summary>
    public const string SprayEmitterName = HouseItems.SprayParticleName;

    /// <summary>Where the old-style counter sits: the top middle of the screen.</summary>
    private static readonly Vector3 CounterPlace = new(0.5f, 1f, 0f);

    /// <summary>The counters' holder, unless an earlier scene's is still kept.</summary>
    public static void Add(Scene scene)
    {
        if (scene.FirstNamed(HolderName) is not null) return;
        var holder = scene.Create(HolderName, CounterPlace);
        holder.AddComponent<BetweenScenesValues>();
        holder.AddComponent<TestFPS>();
        holder.AddComponent<ScreenText>(t => (t.FontSize, t.Color, t.PixelOffset) = (20f, new Vector4(1f, 0.85f, 0.3f, 1f), new Vector2(-30f, -8f)));
        holder.AddComponent<FPS>();
        holder.AddComponent<FPSDisplay>();
        holder.AddComponent<SwipeScript>();
    }

    /// <summary>The house's probes, on the objects the house builders made.</summary>
    public static void AddHouseProbes(Scene scene)
    {
        var orbs = scene.Create(WaypointsName);
        for (int i = 1; i <= WaypointCount; i++)
        {
            var name = EnemyAIHarlox.WaypointPrefix + i;
            // Named apart from the waypoints, which she finds by name.
            if (scene.FirstNamed(name) is { } waypoint) scene.Create(name + " orb", waypoint.Transform.Position, parent: orbs);
        }
        orbs.AddComponent<OrbGizmo>();

        if (scene.FirstNamed(HouseEnemy.HarloxParent) is { } harlox)
        {
            harlox.AddComponent<CalculatePathTest>(c => c.target = scene.FirstNamed(HouseStart.PlayerName)?.Transform!);
        }
        scene.FirstNamed(SprayEmitterName)?.AddComponent<particleCollider>();
    }
}
