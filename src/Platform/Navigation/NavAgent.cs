namespace FiveDays.Platform.Navigation;

/// <summary>
/// Walks its object over the navigation surface toward <see cref="Destination"/>, in the physics step. Setting the
/// destination every step is free: the path is planned again only when the destination really moved (and then
/// first by straightening the path's last leg), or when carving closed the way ahead. An object moved from outside,
/// or activated again somewhere else, is put back onto the nearest point of the surface.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Closer than this a new destination counts as the same one.</summary>
    private const float SameDestination = 1e-3f;

    /// <summary>
    /// A destination that moved less than this since the last search keeps its path when the path cannot simply be
    /// bent to it: a target walking around a corner is searched for again every few steps, not in every one.
    /// </summary>
    private const float SearchSlack = 0.3f;

    /// <summary>
    /// The same for a destination that cannot be reached: the search for the nearest reachable point is the
    /// costliest there is, and that point hardly moves with it.
    /// </summary>
    private const float PartialSearchSlack = 1f;

    /// <summary>Top speed in metres a second; 0 makes the agent stand.</summary>
    public float Speed = 3.5f;

    /// <summary>How fast the agent turns toward where it walks, in degrees a second.</summary>
    public float AngularSpeed = 120f;

    /// <summary>How fast it gets up to speed, in metres a second squared (0 or less: at once). It stops at once.</summary>
    public float Acceleration = 8f;

    /// <summary>The agent stands still once the rest of its path is this short.</summary>
    public float StoppingDistance;

    /// <summary>Turns the object to face the way it walks (rotations set by code are turned on from there).</summary>
    public bool UpdateRotation = true;

    /// <summary>How close it comes to a non-carving obstacle.</summary>
    public float Radius = 0.5f;

    /// <summary>Its height, for the obstacles it meets.</summary>
    public float Height = 2f;

    /// <summary>How far the object's origin sits above the surface.</summary>
    public float BaseOffset;

    public int AreaMask = NavAreas.AllAreas;

    private Vector3 _destination;
    private bool _hasDestination;

    [NotCopied] private readonly List<Vector3> _corners = new();
    [NotCopied] private readonly List<int> _cornerCells = new();
    [NotCopied] private int _nextCorner;
    [NotCopied] private NavPathStatus _status;
    [NotCopied] private Vector3 _plannedDestination;
    [NotCopied] private bool _replan;
    [NotCopied] private bool _destinationMoved;
    [NotCopied] private int _pathVersion;
    [NotCopied] private int _buildVersion = -1;
    [NotCopied] private int _cell = -1;
    [NotCopied] private Vector3 _position;
    [NotCopied] private bool _needsSync = true;
    [NotCopied] private int _writtenVersion = -1;
    [NotCopied] private Vector3 _writtenPosition;
    [NotCopied] private float _speed;

    /// <summary>Where the agent heads; it plans only when this moved.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set
        {
            if (!_hasDestination) _replan = true;
            else if (Vector3.DistanceSquared(value, _plannedDestination) > SameDestination * SameDestination) _destinationMoved = true;
            _destination = value;
            _hasDestination = true;
        }
    }

    /// <summary>The last step's displacement per second; exactly zero while standing.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The length of the path still ahead (0 without one).</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>True while the agent has a path toward its destination, complete or as near as it gets.</summary>
    public bool HasPath => _hasDestination && _status != NavPathStatus.Invalid && _corners.Count > 0;

    public NavPathStatus PathStatus => _hasDestination ? _status : NavPathStatus.Invalid;

    /// <summary>The corners of the current path, the agent's position when it was planned first.</summary>
    public IReadOnlyList<Vector3> PathCorners => _corners;

    /// <summary>False while the object stands where no surface is near.</summary>
    public bool IsOnSurface => _cell >= 0 && _buildVersion == Engine.Navigation.BuildVersion;

    /// <summary>Plans made since creation (straightened last legs included).</summary>
    internal int Plans { get; private set; }

    public override void OnEnable()
    {
        _needsSync = true;
        Engine.Navigation.Add(this);
    }

    public override void OnDisable()
    {
        Engine.Navigation.Remove(this);
        Stand();
    }

    /// <summary>Puts the agent at the surface point nearest <paramref name="position"/>; false when none is near.</summary>
    public bool Warp(Vector3 position)
    {
        var world = Engine.Navigation;
        _buildVersion = world.BuildVersion;
        _needsSync = false;
        if (!PlaceNear(world, position)) return false;
        Stand();
        return true;
    }

    /// <summary>Moves the agent and its object onto the surface point nearest <paramref name="at"/>, if one is near.</summary>
    private bool PlaceNear(NavigationWorld world, Vector3 at)
    {
        if (!world.Surface.Sample(at - new Vector3(0, BaseOffset, 0), world.SnapDistance, NavAreas.AllAreas, out int cell, out var p)) return false;
        _cell = cell;
        _position = p;
        _replan = _hasDestination;
        Write(p);
        return true;
    }

    /// <summary>Forgets the destination: the agent stands where it is.</summary>
    public void ResetPath()
    {
        _hasDestination = false;
        _corners.Clear();
        _cornerCells.Clear();
        _status = NavPathStatus.Invalid;
        RemainingDistance = 0;
        Stand();
    }

    internal void Step(NavigationWorld world, float dt)
    {
        if (_buildVersion != world.BuildVersion)
        {
            _buildVersion = world.BuildVersion;
            _cell = -1;
            _needsSync = true;
        }
        if (Transform.Version != _writtenVersion)
        {
            // A turn by code is no move; only a changed position puts the agent back on the surface.
            if (Vector3.DistanceSquared(Transform.Position, _writtenPosition) > 1e-8f) _needsSync = true;
            else _writtenVersion = Transform.Version;
        }
        if (_needsSync) Sync(world);
        if (_cell < 0)
        {
            Stand();
            return;
        }
        if (_hasDestination && _pathVersion != world.Version)
        {
            if (_status == NavPathStatus.Complete && PathStillOpen(world.Surface)) _pathVersion = world.Version;
            else _replan = true;
        }
        if (_hasDestination && (_replan || _destinationMoved)) Plan(world, forced: _replan);
        Move(world, dt);
    }

    private void Sync(NavigationWorld world)
    {
        _needsSync = false;
        var at = Transform.Position;
        if (!PlaceNear(world, at))
        {
            _cell = -1;
            _writtenVersion = Transform.Version;
            _writtenPosition = at;
        }
    }

    /// <summary>
    /// Plans toward the destination. Unless <paramref name="forced"/> (the agent or the surface changed, or the
    /// path is new), it first tries to bend the last leg, and searches only once the destination moved far enough.
    /// </summary>
    private void Plan(NavigationWorld world, bool forced)
    {
        _replan = false;
        _destinationMoved = false;
        _pathVersion = world.Version;
        var s = world.Surface;
        if (!world.SampleGoal(_destination, AreaMask, out int goal, out var to))
        {
            _plannedDestination = _destination;
            Plans++;
            _status = NavPathStatus.Invalid;
            _corners.Clear();
            _cornerCells.Clear();
            return;
        }
        // A destination that slid a little (a walking target) usually keeps the path: only its last leg changes.
        int n = _corners.Count;
        if (!forced && _status == NavPathStatus.Complete && n >= 2 && NavPathfinder.UniformCost(AreaMask, world.AreaCosts))
        {
            int anchor = Math.Max(n - 2, _nextCorner - 1);
            var from = anchor == _nextCorner - 1 ? _position : _corners[anchor];
            int fromCell = anchor == _nextCorner - 1 ? _cell : _cornerCells[anchor];
            if (s.Walk(fromCell, from.X, from.Z, to.X, to.Z, AreaMask, true, out int reached) && reached == goal)
            {
                _corners[n - 1] = to;
                _cornerCells[n - 1] = goal;
                _nextCorner = Math.Min(_nextCorner, n - 1);
                _plannedDestination = _destination;
                Plans++;
                return;
            }
        }
        float slack = _status == NavPathStatus.Partial ? PartialSearchSlack : SearchSlack;
        if (!forced && _status != NavPathStatus.Invalid && Vector3.DistanceSquared(_destination, _plannedDestination) < slack * slack) return;
        _plannedDestination = _destination;
        Plans++;
        _status = world.Pathfinder.Find(_cell, _position, goal, to, AreaMask, world.AreaCosts, _corners, _cornerCells);
        _nextCorner = 1;
    }

    /// <summary>Whether the legs still ahead cross only open cells (carving changed somewhere).</summary>
    private bool PathStillOpen(NavSurface s)
    {
        int cell = _cell;
        var from = _position;
        for (int i = _nextCorner; i < _corners.Count; i++)
        {
            var to = _corners[i];
            if (!s.Walk(cell, from.X, from.Z, to.X, to.Z, AreaMask, true, out int reached) || reached != _cornerCells[i]) return false;
            cell = reached;
            from = to;
        }
        return true;
    }

    private void Move(NavigationWorld world, float dt)
    {
        RemainingDistance = Remaining();
        if (!HasPath || Speed <= 0f || dt <= 0f || RemainingDistance <= MathF.Max(StoppingDistance, 1e-4f))
        {
            Stand();
            return;
        }
        _speed = Acceleration > 0f ? MathF.Min(Speed, _speed + Acceleration * dt) : Speed;
        float travel = MathF.Min(_speed * dt, RemainingDistance - MathF.Max(StoppingDistance, 0f));
        var p = _position;
        int next = _nextCorner;
        while (travel > 1e-6f && next < _corners.Count)
        {
            var leg = _corners[next] - p;
            float len = leg.Length();
            if (len <= travel)
            {
                p = _corners[next];
                travel -= len;
                next++;
            }
            else
            {
                p += leg * (travel / len);
                travel = 0;
            }
        }
        var s = world.Surface;
        if (world.IsBlocked(_position, p, Radius, Height))
        {
            // Held at an obstacle (a closed door) it still turns to the way it would go, so it comes to face what holds it.
            if (UpdateRotation) Turn(p - _position, dt);
            Stand();
            return;
        }
        if (!s.Walk(_cell, _position.X, _position.Z, p.X, p.Z, NavAreas.AllAreas, false, out int cell))
        {
            Stand();
            return;
        }
        // Along a leg the height runs straight from corner to corner (a stair becomes a slope); where the leg's
        // line leaves the floor by more than a step, the floor wins.
        float floor = s.HeightAt(cell, p.X, p.Z);
        if (MathF.Abs(p.Y - floor) > s.Settings.MaxClimb) p.Y = floor;
        var old = _position;
        _position = p;
        _cell = cell;
        _nextCorner = next;
        RemainingDistance = Remaining();
        Velocity = (p - old) / dt;
        if (UpdateRotation) Turn(p - old, dt);
        Write(p);
    }

    private void Turn(Vector3 move, float dt)
    {
        if (move.X * move.X + move.Z * move.Z < 1e-12f || AngularSpeed <= 0f) return;
        var forward = Transform.Forward;
        float want = MathF.Atan2(move.X, move.Z);
        float have = forward.X * forward.X + forward.Z * forward.Z < 1e-12f ? want : MathF.Atan2(forward.X, forward.Z);
        float delta = want - have;
        delta -= MathF.Round(delta / (2f * MathF.PI)) * 2f * MathF.PI;
        float limit = AngularSpeed * MathF.PI / 180f * dt;
        delta = Math.Clamp(delta, -limit, limit);
        if (delta != 0f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, delta) * Transform.Rotation;
    }

    private float Remaining()
    {
        if (!HasPath) return 0f;
        float sum = 0f;
        var p = _position;
        for (int i = _nextCorner; i < _corners.Count; i++)
        {
            sum += Vector3.Distance(p, _corners[i]);
            p = _corners[i];
        }
        return sum;
    }

    private void Stand()
    {
        Velocity = Vector3.Zero;
        _speed = 0f;
    }

    private void Write(Vector3 surfacePoint)
    {
        Transform.Position = surfacePoint + new Vector3(0, BaseOffset, 0);
        _writtenVersion = Transform.Version;
        _writtenPosition = Transform.Position;
    }

    internal void AddDebugLines(List<NavDebugLine> lines)
    {
        if (!HasPath) return;
        var p = _position;
        for (int i = _nextCorner; i < _corners.Count; i++)
        {
            lines.Add(new NavDebugLine(p, _corners[i], NavDebugKind.AgentPath));
            p = _corners[i];
        }
    }
}
