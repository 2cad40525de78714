namespace FiveDays.Platform.Navigation;

/// <summary>
/// The navigation surface of the loaded scene, its agents and obstacles, and the queries on it. The surface is
/// built once a scene's builder has run, from the scene's static solid colliders (see <see cref="NavArea"/>), for
/// the agent size in <see cref="Settings"/>.
/// </summary>
public sealed class NavigationWorld
{
    private readonly Engine _engine;
    private readonly List<NavAgent> _agents = new();
    private readonly List<NavObstacle> _obstacles = new();
    private readonly float[] _areaCost = new float[NavAreas.Count];
    private readonly List<int> _scratchCells = new();
    private NavSurface _surface;
    private NavPathfinder _pathfinder;

    internal NavigationWorld(Engine engine)
    {
        _engine = engine;
        Array.Fill(_areaCost, 1f);
        _surface = NavSurface.Empty(Settings);
        _pathfinder = new NavPathfinder(_surface);
    }

    /// <summary>The agent size and grid of the next build; a scene builder sets it, or it keeps the defaults.</summary>
    public NavSurfaceSettings Settings { get; set; } = new();

    /// <summary>Changes whenever the surface does: a build, or a carving obstacle cutting or freeing cells.</summary>
    public int Version { get; private set; }

    /// <summary>How many cells the surface has (0 without walkable geometry).</summary>
    public int CellCount => _surface.Count;

    internal int BuildVersion { get; private set; }

    internal NavSurface Surface => _surface;

    internal NavPathfinder Pathfinder => _pathfinder;

    /// <summary>How far a destination or a moved agent may lie from the surface and still be placed on it.</summary>
    internal float SnapDistance => MathF.Max(Settings.AgentHeight, 1f) * 2f;

    internal IReadOnlyList<NavObstacle> Obstacles => _obstacles;

    /// <summary>Builds the surface from the scene's static walkable geometry, before the scene's creation calls.</summary>
    internal void OnSceneBuilt(Scene scene) => Build();

    /// <summary>Builds the surface again from the objects as they are now (a scene builder's changes, tests).</summary>
    public void Build()
    {
        foreach (var o in _obstacles) Uncarve(o);
        _surface = NavSurfaceBuilder.Build(_engine.AllObjects, Settings);
        _pathfinder = new NavPathfinder(_surface);
        BuildVersion++;
        Version++;
        SyncObstacles();
        // The coarse view that paths over every area use, and the query's code, made with the scene rather than
        // at its first path (a scene without walkers, as the splash and the menu, needs neither).
        _pathfinder.View(NavAreas.AllAreas);
        if (_surface.Count > 0) NavPathfinder.CompileAhead();
    }

    /// <summary>Moves the agents by one fixed step, after obstacles have cut or freed the surface.</summary>
    internal void Step(float step)
    {
        for (int i = 0; i < _obstacles.Count; i++) _obstacles[i].TrackStillness(step);
        SyncObstacles();
        for (int i = 0; i < _agents.Count; i++) _agents[i].Step(this, step);
    }

    internal void OnSceneUnloaded()
    {
        _surface = NavSurface.Empty(Settings);
        _pathfinder = new NavPathfinder(_surface);
        foreach (var o in _obstacles)
        {
            o.IsCarved = false;
            o.CarvedCells.Clear();
        }
        BuildVersion++;
        Version++;
    }

    // ---- Areas -----------------------------------------------------------------------------------------------

    public float GetAreaCost(int area) => (uint)area < NavAreas.Count ? _areaCost[area] : 1f;

    /// <summary>Paths weigh each metre on an area with its cost (at least 1, so the shortest way stays a bound).</summary>
    public void SetAreaCost(int area, float cost)
    {
        if ((uint)area >= NavAreas.Count) return;
        _areaCost[area] = float.IsFinite(cost) ? MathF.Max(cost, 1f) : 1f;
    }

    internal float[] AreaCosts => _areaCost;

    // ---- Queries ---------------------------------------------------------------------------------------------

    /// <summary>The nearest point of the surface on the given areas within <paramref name="maxDistance"/> of <paramref name="point"/>.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out Vector3 nearest)
    {
        SyncObstacles();
        return _surface.Sample(point, maxDistance, areaMask, out _, out nearest);
    }

    /// <summary>
    /// A random point of the surface within <paramref name="radius"/> of <paramref name="centre"/> that can be
    /// walked to from the surface nearest the centre; false (and the centre's own surface point) when none is found.
    /// </summary>
    public bool RandomPoint(Vector3 centre, float radius, out Vector3 point, int areaMask = NavAreas.AllAreas)
    {
        SyncObstacles();
        point = centre;
        if (!_surface.Sample(centre, MathF.Max(radius, SnapDistance), areaMask, out int home, out var homePoint)) return false;
        point = homePoint;
        int region = _surface.Region[home];
        for (int attempt = 0; attempt < 30; attempt++)
        {
            var candidate = centre + _engine.Random.InsideUnitSphere() * radius;
            if (!_surface.Sample(candidate, radius, areaMask, out int cell, out var onSurface)) continue;
            if (_surface.Region[cell] != region || Vector3.Distance(onSurface, centre) > radius) continue;
            point = onSurface;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The corners of the shortest path between two points over the given areas, written to
    /// <paramref name="corners"/> (from first, to last). A partial path ends at the reachable point nearest the goal.
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, int areaMask, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        SyncObstacles();
        corners.Clear();
        if (!_surface.Sample(from, SnapDistance, NavAreas.AllAreas, out int start, out var a)) return NavPathStatus.Invalid;
        if (!SampleGoal(to, areaMask, out int goal, out var b)) return NavPathStatus.Invalid;
        var status = _pathfinder.Find(start, a, goal, b, areaMask, _areaCost, corners, _scratchCells);
        if (status == NavPathStatus.Invalid) corners.Clear();
        return status;
    }

    /// <summary>
    /// The cell a goal stands on. A goal in areas the walker leaves out is still a goal: when none of its own areas
    /// lies near, the nearest cell of any area stands for it, and the path ends at the reachable point nearest that.
    /// </summary>
    internal bool SampleGoal(Vector3 at, int areaMask, out int cell, out Vector3 point) =>
        _surface.Sample(at, SnapDistance, areaMask, out cell, out point) || _surface.Sample(at, SnapDistance, NavAreas.AllAreas, out cell, out point);

    /// <summary>The corners of a complete path between two points, or an empty list when the goal cannot be reached.</summary>
    public List<Vector3> CalculatePath(Vector3 from, Vector3 to, int areaMask = NavAreas.AllAreas)
    {
        var corners = new List<Vector3>();
        if (CalculatePath(from, to, areaMask, corners) != NavPathStatus.Complete) corners.Clear();
        return corners;
    }

    // ---- Agents and obstacles --------------------------------------------------------------------------------

    internal void Add(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void Remove(NavAgent agent) => _agents.Remove(agent);

    internal void Add(NavObstacle obstacle)
    {
        if (!_obstacles.Contains(obstacle)) _obstacles.Add(obstacle);
    }

    internal void Remove(NavObstacle obstacle)
    {
        if (!_obstacles.Remove(obstacle)) return;
        Uncarve(obstacle);
    }

    /// <summary>
    /// Brings the cut of every carving obstacle up to date: only an obstacle that switched, or moved enough to
    /// matter, frees its old cells and closes its new ones.
    /// </summary>
    internal void SyncObstacles()
    {
        for (int i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            if (!o.CutsNow)
            {
                Uncarve(o);
                continue;
            }
            ref readonly var now = ref o.CurrentFootprint();
            if (o.IsCarved && !now.DiffersFrom(o.CarvedFootprint)) continue;
            Uncarve(o);
            Carve(o, now);
        }
    }

    private void Carve(NavObstacle o, in NavFootprint footprint)
    {
        var s = _surface;
        o.IsCarved = true;
        o.CarvedFootprint = footprint;
        if (s.Count == 0) return;
        float radius = Settings.AgentRadius, height = Settings.AgentHeight;
        var (minX, maxX, minZ, maxZ) = footprint.Bounds(radius);
        int x0 = Math.Max(0, s.CellX(minX)), x1 = Math.Min(s.Width - 1, s.CellX(maxX));
        int z0 = Math.Max(0, s.CellZ(minZ)), z1 = Math.Min(s.Depth - 1, s.CellZ(maxZ));
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float cx = s.OriginX + (x + 0.5f) * s.CellSize, cz = s.OriginZ + (z + 0.5f) * s.CellSize;
                if (!footprint.Contains(cx, cz, radius)) continue;
                for (int c = s.ColumnStart(x, z), end = s.ColumnEnd(x, z); c < end; c++)
                {
                    if (!footprint.OverlapsHeight(s.Floor[c], height)) continue;
                    s.Close(c);
                    o.CarvedCells.Add(c);
                }
            }
        }
        if (o.CarvedCells.Count > 0) Version++;
    }

    private void Uncarve(NavObstacle o)
    {
        if (!o.IsCarved) return;
        o.IsCarved = false;
        if (o.CarvedCells.Count == 0) return;
        var s = _surface;
        foreach (int c in o.CarvedCells)
        {
            if (c < s.Count) s.Open(c);
        }
        o.CarvedCells.Clear();
        Version++;
    }

    /// <summary>Whether a step from <paramref name="from"/> to <paramref name="to"/> runs into a non-carving obstacle.</summary>
    internal bool IsBlocked(Vector3 from, Vector3 to, float radius, float height)
    {
        for (int i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            if (o.CutsNow || !o.Blocks) continue;
            ref readonly var f = ref o.CurrentFootprint();
            if (!f.OverlapsHeight(to.Y, height) || !f.Contains(to.X, to.Z, radius)) continue;
            // Already touching it (it closed on the agent): stepping out is allowed, going deeper is not.
            if (!f.Contains(from.X, from.Z, radius)) return true;
            var centre = f.Centre;
            if (Vector2.DistanceSquared(new Vector2(to.X, to.Z), centre) < Vector2.DistanceSquared(new Vector2(from.X, from.Z), centre)) return true;
        }
        return false;
    }

    // ---- Debug view ------------------------------------------------------------------------------------------

    /// <summary>
    /// The surface's outline, what carving cuts away, the agents' remaining paths and the obstacles' boxes as
    /// line segments, for a host to draw over the scene.
    /// </summary>
    public void GetDebugLines(List<NavDebugLine> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        SyncObstacles();
        var s = _surface;
        var lift = new Vector3(0, 0.05f, 0);
        for (int c = 0; c < s.Count; c++)
        {
            bool carved = s.Carve[c] > 0;
            for (int d = 0; d < 4; d++)
            {
                int n = s.Link(c, d);
                NavDebugKind kind;
                if (n < 0) kind = carved ? NavDebugKind.CarvedEdge : NavDebugKind.SurfaceEdge;
                else if (carved && s.Carve[n] == 0) kind = NavDebugKind.CarvedEdge;
                else continue;
                var (a, b) = s.Side(c, d);
                lines.Add(new NavDebugLine(a + lift, b + lift, kind));
            }
        }
        foreach (var agent in _agents) agent.AddDebugLines(lines);
        foreach (var o in _obstacles)
        {
            ref readonly var f = ref o.CurrentFootprint();
            for (int i = 0; i < 4; i++)
            {
                int j = i switch { 0 => 1, 1 => 3, 3 => 2, _ => 0 };
                var p = f.Corner(i);
                var q = f.Corner(j);
                lines.Add(new NavDebugLine(new Vector3(p.X, f.Bottom, p.Y), new Vector3(q.X, f.Bottom, q.Y), NavDebugKind.Obstacle));
                lines.Add(new NavDebugLine(new Vector3(p.X, f.Top, p.Y), new Vector3(q.X, f.Top, q.Y), NavDebugKind.Obstacle));
                lines.Add(new NavDebugLine(new Vector3(p.X, f.Bottom, p.Y), new Vector3(p.X, f.Top, p.Y), NavDebugKind.Obstacle));
            }
        }
    }
}
