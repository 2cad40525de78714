using System.Runtime.CompilerServices;

namespace FiveDays.Platform.Navigation;

/// <summary>
/// The surface seen coarsely for one area mask: squares of <see cref="Side"/> × <see cref="Side"/> columns, each
/// cut into the pieces of open cells that hang together inside it (a node each), joined where pieces touch
/// across the squares' sides. Its connected parts tell at once whether a goal can be reached at all, carving
/// included, and its distances steer the cell search along the way instead of letting it flood whole storeys.
/// A square whose cells carving closed or opened is cut again when next asked; the rest stays as it was.
/// </summary>
internal sealed class NavBlocks
{
    /// <summary>Columns along a square's side: 1.6 m at the house's 0.2 m cells.</summary>
    public const int Side = 8;

    /// <summary>How many cells a start caught in closed cells may cross before its reach counts as unknown.</summary>
    private const int CaughtSearchLimit = 4096;

    private const float Unreached = float.MaxValue;

    private readonly NavSurface _s;
    private readonly int _blocksX;
    private readonly int[] _built;
    private readonly List<int>[] _blockNodes;
    private int _synced = -1;

    // Nodes, by id; a freed id is reused by the next square cut.
    private int _capacity;
    private int _used;
    private readonly Stack<int> _free = new();
    private bool[] _alive = [];
    private int[] _rep = [];

    /// <summary>The area of each node's middle cell, which its links are weighed by.</summary>
    private byte[] _area = [];
    private Vector3[] _position = [];

    /// <summary>The box round the middles of each piece's cells: how near the piece can come to a point.</summary>
    private Vector3[] _low = [];
    private Vector3[] _high = [];
    private NodeLink[][] _links = [];
    private int[] _linkCount = [];
    private int[] _region = [];
    private int _regionCount;

    /// <summary>Which parts a query for the nearest reachable cell may use, by part; all false between queries.</summary>
    private bool[] _inRegions = [];
    private bool _regionsStale = true;

    // Distances from one goal node, kept while the goal, the costs and the nodes stay the same.
    private float[] _distance = [];
    private int _distanceGoal = -1;
    private int _distanceVersion = -1;
    private readonly float[] _distanceCosts = new float[NavAreas.Count];
    private int _version;
    private int _distanceRun;
    private int[] _reached = [];
    private int[] _settled = [];
    private float _distanceBeyond;
    private bool _distanceComplete;
    private readonly NavHeap _heap = new();

    // Scratch for cutting a square and for a caught start's escape.
    private readonly Stack<int> _stack = new();

    /// <summary>
    /// The labelling's own stack of pieces: it runs in the middle of a search of cells (the first open cell that
    /// search meets may find the labels stale), which must keep its own stack.
    /// </summary>
    private readonly Stack<int> _labelStack = new();
    private readonly List<int> _cells = new();
    private int[] _flood = [];
    private readonly HashSet<int> _seen = new();

    /// <summary>A join between two pieces, with the distance between their middles (weighed by area at each use).</summary>
    private readonly record struct NodeLink(int To, float Length);

    public NavBlocks(NavSurface surface, int mask)
    {
        _s = surface;
        Mask = mask;
        _blocksX = (surface.Width + Side - 1) / Side;
        int blocksZ = (surface.Depth + Side - 1) / Side;
        _built = new int[_blocksX * blocksZ];
        Array.Fill(_built, -1);
        _blockNodes = new List<int>[_built.Length];
        for (int b = 0; b < _blockNodes.Length; b++) _blockNodes[b] = new List<int>(2);
        NodeOf = new int[surface.Count];
        int most = 0;
        for (int b = 0; b < _built.Length; b++) most = Math.Max(most, CellsIn(b));
        _flood = new int[most];
        Array.Fill(NodeOf, -1);
        Grow(Math.Max(16, _built.Length * 2));
    }

    public int Mask { get; }

    /// <summary>The node of each cell; −1 for a cell that is closed or outside the mask.</summary>
    public int[] NodeOf { get; }

    /// <summary>Live nodes (for benchmarks and tests).</summary>
    public int NodeCount => _used - _free.Count;

    public static int BlockCount(int width, int depth) => ((width + Side - 1) / Side) * ((depth + Side - 1) / Side);

    /// <summary>The square of a column, numbered row by row along x.</summary>
    public static int BlockOfColumn(int width, int column) => column % width / Side + column / width / Side * ((width + Side - 1) / Side);

    /// <summary>Cuts again every square whose cells opened or closed since the last call.</summary>
    public void Refresh()
    {
        if (_synced == _s.CarveVersion) return;
        var versions = _s.BlockVersion;
        bool changed = false;
        bool again = _synced >= 0;
        for (int b = 0; b < _built.Length; b++)
        {
            if (_built[b] == versions[b]) continue;
            Cut(b, again);
            _built[b] = versions[b];
            changed = true;
        }
        _synced = _s.CarveVersion;
        if (!changed) return;
        _regionsStale = true;
        _version++;
    }

    /// <summary>The connected part a cell belongs to, or −1 for a closed cell.</summary>
    public int RegionOf(int cell)
    {
        int n = NodeOf[cell];
        if (n < 0) return -1;
        if (_regionsStale) LabelRegions();
        return _region[n];
    }

    /// <summary>
    /// The parts a walker standing on <paramref name="start"/> can reach: its own, or, for a walker caught in closed
    /// cells (a door shut on it), every part that borders the closed cells it can cross. False when that crossing
    /// is too large to tell.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool RegionsFrom(int start, HashSet<int> regions)
    {
        regions.Clear();
        int own = RegionOf(start);
        if (own >= 0)
        {
            regions.Add(own);
            return true;
        }
        _seen.Clear();
        _stack.Clear();
        _stack.Push(start);
        _seen.Add(start);
        var links = _s.Links;
        while (_stack.Count > 0)
        {
            int c = _stack.Pop();
            for (int d = 0; d < 4; d++)
            {
                int t = links[c * 4 + d];
                if (t < 0 || !_seen.Add(t)) continue;
                int region = RegionOf(t);
                if (region >= 0) regions.Add(region);
                else if (_seen.Count > CaughtSearchLimit) return false;
                else _stack.Push(t);
            }
        }
        return true;
    }

    /// <summary>
    /// The open cell of the given parts nearest to <paramref name="to"/>, or −1 when they have none; of cells
    /// equally near, the first in the surface's order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int NearestIn(HashSet<int> regions, Vector3 to)
    {
        if (_regionsStale) LabelRegions();
        if (_inRegions.Length < _regionCount) _inRegions = new bool[_regionCount];
        foreach (int r in regions)
        {
            if ((uint)r < (uint)_regionCount) _inRegions[r] = true;
        }
        // Squares ring by ring outward from the one under the goal: once even the nearest point of a ring lies
        // farther on the plan than the best cell found, no square beyond can offer a nearer one. Within a ring only
        // the squares with a piece of those parts that may come nearer than the best are looked through.
        var s = _s;
        float size = Side * s.CellSize;
        int blocksZ = _blockNodes.Length / _blocksX;
        int bx = Math.Clamp((int)MathF.Floor((to.X - s.OriginX) / size), 0, _blocksX - 1);
        int bz = Math.Clamp((int)MathF.Floor((to.Z - s.OriginZ) / size), 0, blocksZ - 1);
        int rings = Math.Max(Math.Max(bx, _blocksX - 1 - bx), Math.Max(bz, blocksZ - 1 - bz));
        int best = -1;
        float bestD = float.MaxValue;
        for (int r = 0; r <= rings; r++)
        {
            if (r > 0)
            {
                float inside = MathF.Min(
                    MathF.Min(to.X - (s.OriginX + (bx - r + 1) * size), s.OriginX + (bx + r) * size - to.X),
                    MathF.Min(to.Z - (s.OriginZ + (bz - r + 1) * size), s.OriginZ + (bz + r) * size - to.Z));
                if (inside > 0f && inside * inside > bestD) break;
            }
            foreach (var (x, z) in new NavRing(bx, bz, r, _blocksX, blocksZ))
            {
                if (MayHold(x + z * _blocksX)) Scan(x * Side, z * Side);
            }
        }
        foreach (int r in regions)
        {
            if ((uint)r < (uint)_regionCount) _inRegions[r] = false;
        }
        return best;

        bool MayHold(int block)
        {
            foreach (int n in _blockNodes[block])
            {
                if (_inRegions[_region[n]] && Vector3.DistanceSquared(Vector3.Clamp(to, _low[n], _high[n]), to) <= bestD) return true;
            }
            return false;
        }

        void Scan(int x0, int z0)
        {
            for (int z = z0; z < Math.Min(z0 + Side, s.Depth); z++)
            {
                for (int x = x0; x < Math.Min(x0 + Side, s.Width); x++)
                {
                    for (int c = s.ColumnStart(x, z), end = s.ColumnEnd(x, z); c < end; c++)
                    {
                        int n = NodeOf[c];
                        if (n < 0 || !_inRegions[_region[n]]) continue;
                        float d = Vector3.DistanceSquared(s.Centre(c), to);
                        if (d > bestD || (d == bestD && c > best)) continue;
                        bestD = d;
                        best = c;
                    }
                }
            }
        }
    }

    /// <summary>
    /// The walk to the goal that the last <see cref="PrepareDistances"/> started from, measured over the nodes from
    /// the middle cell (<paramref name="middle"/>) of <paramref name="cell"/>'s piece. False for a closed cell; a
    /// piece the distances did not reach gives the distance where they stopped, or <see cref="float.MaxValue"/>
    /// when it has no way to the goal.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryDistance(int cell, out float distance, out int middle)
    {
        int n = NodeOf[cell];
        if (n < 0)
        {
            distance = 0f;
            middle = -1;
            return false;
        }
        distance = _settled[n] == _distanceRun ? _distance[n] : _distanceBeyond;
        middle = _rep[n];
        return true;
    }

    /// <summary>
    /// Walking distances over the nodes from the goal cell's node, far enough to pass the start's node with room to
    /// spare; false for a closed goal. Nodes the run did not reach read as that far. The last run's distances serve
    /// again while they reach as far past this start as a run of its own would.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool PrepareDistances(int goal, int start, float[] areaCost)
    {
        int source = NodeOf[goal];
        if (source < 0) return false;
        int target = NodeOf[start];
        if (source == _distanceGoal && _distanceVersion == _version && areaCost.AsSpan().SequenceEqual(_distanceCosts)
            && (_distanceComplete || (target >= 0 && _settled[target] == _distanceRun && Reach(_distance[target]) <= _distanceBeyond))) return true;
        _distanceGoal = source;
        _distanceVersion = _version;
        areaCost.CopyTo(_distanceCosts, 0);
        int run = ++_distanceRun;
        _distance[source] = 0f;
        _reached[source] = run;
        _heap.Clear();
        _heap.Push(source, 0f);
        // A node much farther than the start is never needed.
        float limit = Unreached;
        _distanceBeyond = Unreached;
        _distanceComplete = true;
        while (_heap.Count > 0)
        {
            int n = _heap.Pop(out float key);
            if (_settled[n] == run) continue;
            if (key > limit)
            {
                _distanceBeyond = key;
                _distanceComplete = false;
                break;
            }
            _settled[n] = run;
            if (n == target) limit = Reach(key);
            var links = _links[n];
            float own = areaCost[_area[n]];
            for (int i = 0; i < _linkCount[n]; i++)
            {
                int m = links[i].To;
                if (_settled[m] == run) continue;
                float nd = key + links[i].Length * 0.5f * (own + areaCost[_area[m]]);
                if (_reached[m] == run && nd >= _distance[m]) continue;
                _reached[m] = run;
                _distance[m] = nd;
                _heap.Push(m, nd);
            }
        }
        return true;
    }

    /// <summary>How far past the start's own distance the distances must reach: the search may stray a little from the coarse way.</summary>
    private static float Reach(float startDistance) => startDistance * 1.25f + 8f;

    // ---- Cutting a square -----------------------------------------------------------------------------------

    /// <summary>
    /// Cuts a square into its pieces and joins them to the pieces around. <paramref name="again"/> says the squares
    /// around were cut before, so their links into this one must be joined from here (on the first cut of the whole
    /// surface each square joins its own links when its turn comes).
    /// </summary>
    // Made once for the whole surface with a scene's navigation: compiled for speed at once rather than run first
    // as quickly compiled code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cut(int block, bool again)
    {
        var s = _s;
        var nodes = _blockNodes[block];
        foreach (int n in nodes) Free(n);
        nodes.Clear();
        int x0 = block % _blocksX * Side, z0 = block / _blocksX * Side;
        int x1 = Math.Min(x0 + Side, s.Width), z1 = Math.Min(z0 + Side, s.Depth);
        var cells = _cells;
        cells.Clear();
        for (int z = z0; z < z1; z++)
        {
            for (int c = s.ColumnStart(x0, z), end = s.ColumnEnd(x1 - 1, z); c < end; c++)
            {
                NodeOf[c] = -1;
                cells.Add(c);
            }
        }
        var links = s.Links;
        var blockOf = s.BlockOf;
        var carve = s.Carve;
        var area = s.Area;
        var nodeOf = NodeOf;
        int mask = Mask;
        // Pieces: open cells joined by links that stay inside the square.
        for (int i = 0; i < cells.Count; i++)
        {
            int c = cells[i];
            if (nodeOf[c] >= 0 || carve[c] != 0 || (mask & (1 << area[c])) == 0) continue;
            int n = Allocate();
            nodes.Add(n);
            nodeOf[c] = n;
            int top = 0;
            _flood[top++] = c;
            while (top > 0)
            {
                int a = _flood[--top];
                for (int d = 0; d < 4; d++)
                {
                    int t = links[a * 4 + d];
                    if (t < 0 || nodeOf[t] >= 0 || blockOf[t] != block || carve[t] != 0 || (mask & (1 << area[t])) == 0) continue;
                    nodeOf[t] = n;
                    _flood[top++] = t;
                }
            }
        }
        // A link that leads one way only can leave one piece labelled as two; they are one.
        if (nodes.Count > 1)
        {
            for (int i = 0; i < cells.Count; i++)
            {
                int c = cells[i], n = nodeOf[c];
                if (n < 0) continue;
                for (int d = 0; d < 4; d++)
                {
                    int t = links[c * 4 + d];
                    if (t < 0 || blockOf[t] != block) continue;
                    int m = nodeOf[t];
                    if (m < 0 || m == n) continue;
                    foreach (int e in cells)
                    {
                        if (nodeOf[e] == m) nodeOf[e] = n;
                    }
                    nodes.Remove(m);
                    Free(m);
                }
            }
        }
        PlaceNodes(nodes);
        // Joins to the pieces of the squares around, whichever side holds the link.
        for (int i = 0; i < cells.Count; i++)
        {
            int c = cells[i], n = nodeOf[c];
            if (n < 0) continue;
            for (int d = 0; d < 4; d++)
            {
                int t = links[c * 4 + d];
                if (t >= 0 && blockOf[t] != block && nodeOf[t] >= 0) Join(n, nodeOf[t]);
            }
            if (!again) continue;
            int col = s.Column[c];
            int cx = col % s.Width, cz = col / s.Width;
            for (int d = 0; d < 4; d++)
            {
                int nx = cx + (d == 0 ? -1 : d == 2 ? 1 : 0), nz = cz + (d == 3 ? -1 : d == 1 ? 1 : 0);
                if ((uint)nx >= (uint)s.Width || (uint)nz >= (uint)s.Depth) continue;
                int back = (d + 2) & 3;
                for (int u = s.ColumnStart(nx, nz), end = s.ColumnEnd(nx, nz); u < end; u++)
                {
                    if (links[u * 4 + back] == c && blockOf[u] != block && nodeOf[u] >= 0) Join(n, nodeOf[u]);
                }
            }
        }
    }

    private int CellsIn(int block)
    {
        int x0 = block % _blocksX * Side, z0 = block / _blocksX * Side;
        int x1 = Math.Min(x0 + Side, _s.Width), z1 = Math.Min(z0 + Side, _s.Depth);
        int count = 0;
        for (int z = z0; z < z1; z++) count += _s.ColumnEnd(x1 - 1, z) - _s.ColumnStart(x0, z);
        return count;
    }

    /// <summary>Each node stands at its cell nearest the middle of its piece.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PlaceNodes(List<int> nodes)
    {
        if (nodes.Count == 0) return;
        var s = _s;
        foreach (int n in nodes)
        {
            _position[n] = Vector3.Zero;
            _distance[n] = 0f;
            _low[n] = new Vector3(float.MaxValue);
            _high[n] = new Vector3(float.MinValue);
        }
        // The node arrays' distances serve as the pieces' cell counts, then as the best distance to the middle.
        foreach (int c in _cells)
        {
            int n = NodeOf[c];
            if (n < 0) continue;
            var centre = s.Centre(c);
            _position[n] += centre;
            _distance[n]++;
            _low[n] = Vector3.Min(_low[n], centre);
            _high[n] = Vector3.Max(_high[n], centre);
        }
        foreach (int n in nodes)
        {
            _position[n] /= _distance[n];
            _distance[n] = float.MaxValue;
        }
        foreach (int c in _cells)
        {
            int n = NodeOf[c];
            if (n < 0) continue;
            float d = Vector3.DistanceSquared(s.Centre(c), _position[n]);
            if (d >= _distance[n]) continue;
            _distance[n] = d;
            _rep[n] = c;
        }
        foreach (int n in nodes)
        {
            _position[n] = s.Centre(_rep[n]);
            _area[n] = s.Area[_rep[n]];
        }
        _distanceGoal = -1;
    }

    private void Join(int a, int b)
    {
        if (a == b) return;
        var la = _links[a];
        for (int i = 0; i < _linkCount[a]; i++)
        {
            if (la[i].To == b) return;
        }
        // Both ends stand placed by now, and a node keeps its place until it is freed with its links.
        float length = Vector3.Distance(_position[a], _position[b]);
        Add(a, b, length);
        Add(b, a, length);
    }

    private void Add(int a, int b, float length)
    {
        if (_linkCount[a] == _links[a].Length) Array.Resize(ref _links[a], _links[a].Length * 2);
        _links[a][_linkCount[a]++] = new NodeLink(b, length);
    }

    private int Allocate()
    {
        int n = _free.Count > 0 ? _free.Pop() : _used++;
        if (n >= _capacity) Grow(_capacity * 2);
        _alive[n] = true;
        _linkCount[n] = 0;
        return n;
    }

    private void Free(int n)
    {
        var links = _links[n];
        for (int i = 0; i < _linkCount[n]; i++)
        {
            int m = links[i].To;
            var back = _links[m];
            int count = _linkCount[m];
            for (int j = 0; j < count; j++)
            {
                if (back[j].To != n) continue;
                back[j] = back[count - 1];
                _linkCount[m] = count - 1;
                break;
            }
        }
        _linkCount[n] = 0;
        _alive[n] = false;
        _free.Push(n);
        if (_distanceGoal == n) _distanceGoal = -1;
    }

    private void Grow(int capacity)
    {
        int old = _capacity;
        _capacity = capacity;
        Array.Resize(ref _alive, capacity);
        Array.Resize(ref _rep, capacity);
        Array.Resize(ref _area, capacity);
        Array.Resize(ref _position, capacity);
        Array.Resize(ref _low, capacity);
        Array.Resize(ref _high, capacity);
        Array.Resize(ref _links, capacity);
        Array.Resize(ref _linkCount, capacity);
        Array.Resize(ref _region, capacity);
        Array.Resize(ref _distance, capacity);
        Array.Resize(ref _reached, capacity);
        Array.Resize(ref _settled, capacity);
        for (int n = old; n < capacity; n++) _links[n] = new NodeLink[4];
    }

    private void LabelRegions()
    {
        _regionsStale = false;
        Array.Fill(_region, -1, 0, _used);
        int next = 0;
        for (int n = 0; n < _used; n++)
        {
            if (!_alive[n] || _region[n] >= 0) continue;
            _region[n] = next;
            _labelStack.Push(n);
            while (_labelStack.Count > 0)
            {
                int a = _labelStack.Pop();
                var links = _links[a];
                for (int i = 0; i < _linkCount[a]; i++)
                {
                    int m = links[i].To;
                    if (_region[m] >= 0) continue;
                    _region[m] = next;
                    _labelStack.Push(m);
                }
            }
            next++;
        }
        _regionCount = next;
    }
}
