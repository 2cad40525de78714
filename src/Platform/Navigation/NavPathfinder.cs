namespace FiveDays.Platform.Navigation;

/// <summary>
/// Shortest paths over the surface's cells (A* with eight neighbours and area costs), pulled straight into corners
/// wherever a line between them stays on open cells. Its scratch arrays live as long as the surface, so a search
/// allocates nothing once they have grown.
/// </summary>
/// <remarks>
/// Straight-line distance badly underestimates a way that must first go to the stairs, and the search would then
/// flood whole storeys. So a few landmark cells, spread far apart, keep their walking distance to every cell; the
/// difference of two cells' distances to a landmark is a far closer lower bound on the way between them.
/// Carving, masks and area costs only make ways longer, so the bound stays safe.
/// </remarks>
internal sealed class NavPathfinder
{
    private static readonly float Diagonal = MathF.Sqrt(2f);
    private const int LandmarkCount = 4;
    private const float Unreached = float.MaxValue;

    /// <summary>
    /// Leaning on the estimate a little finds a way through open rooms with far fewer cells searched; the path
    /// is at most this factor longer than the shortest, and straightening takes most of that back.
    /// </summary>
    private const float HeuristicWeight = 1.2f;

    private readonly NavSurface _surface;
    private readonly float[] _g;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly float[] _h;
    private readonly int[] _hSeen;
    private int _generation;
    private int[] _heapNode = new int[256];
    private float[] _heapKey = new float[256];
    private int _heapCount;
    private readonly List<int> _cells = new();
    private float[] _landmarks = [];
    private int _landmarkCount;

    public NavPathfinder(NavSurface surface)
    {
        _surface = surface;
        _g = new float[surface.Count];
        _parent = new int[surface.Count];
        _seen = new int[surface.Count];
        _closed = new int[surface.Count];
        _h = new float[surface.Count];
        _hSeen = new int[surface.Count];
        ChooseLandmarks();
    }

    /// <summary>Full searches made (a line of sight that makes the search needless is not one).</summary>
    public int Searches { get; private set; }


    /// <summary>
    /// A path between two points already placed on the surface (their cells given), written to
    /// <paramref name="corners"/> with the cell of each corner in <paramref name="cornerCells"/>.
    /// </summary>
    public NavPathStatus Find(int start, Vector3 from, int goal, Vector3 to, int areaMask, float[] areaCost, List<Vector3> corners, List<int> cornerCells)
    {
        corners.Clear();
        cornerCells.Clear();
        var s = _surface;
        corners.Add(from);
        cornerCells.Add(start);
        if (s.Region[start] == s.Region[goal] && UniformCost(areaMask, areaCost) && s.Walk(start, from.X, from.Z, to.X, to.Z, areaMask, true, out int reached) && reached == goal)
        {
            corners.Add(to);
            cornerCells.Add(goal);
            return NavPathStatus.Complete;
        }
        if (s.Region[start] != s.Region[goal])
        {
            // Nothing of the goal's side can be reached; head for the reachable cell nearest to it instead.
            int near = NearestInRegion(s.Region[start], to, areaMask);
            if (near < 0 || near == start) return near < 0 ? NavPathStatus.Invalid : NavPathStatus.Partial;
            Search(start, near, areaMask, areaCost, out _);
            Pull(from, s.Centre(near), near, areaMask, corners, cornerCells);
            return NavPathStatus.Partial;
        }
        bool found = Search(start, goal, areaMask, areaCost, out int end);
        Pull(from, found ? to : s.Centre(end), end, areaMask, corners, cornerCells);
        return found ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>
    /// Whether every area of the mask costs the same, so that any straight line on open cells is as cheap as its
    /// length and a path can be straightened without searching.
    /// </summary>
    public static bool UniformCost(int areaMask, float[] areaCost)
    {
        float? cost = null;
        for (int a = 0; a < areaCost.Length; a++)
        {
            if ((areaMask & (1 << a)) == 0) continue;
            if (cost is { } c && c != areaCost[a]) return false;
            cost = areaCost[a];
        }
        return true;
    }

    private int NearestInRegion(int region, Vector3 to, int areaMask)
    {
        var s = _surface;
        int best = -1;
        float bestD = float.MaxValue;
        for (int i = 0; i < s.Count; i++)
        {
            if (s.Region[i] != region || !s.Passable(i, areaMask)) continue;
            float d = Vector3.DistanceSquared(s.Centre(i), to);
            if (d >= bestD) continue;
            bestD = d;
            best = i;
        }
        return best;
    }

    /// <summary>
    /// Landmarks in the largest connected part of the surface, each the cell farthest from those chosen before,
    /// with their walking distances to every cell.
    /// </summary>
    private void ChooseLandmarks()
    {
        var s = _surface;
        int n = s.Count;
        if (n == 0) return;
        var sizes = new int[n];
        int region = 0;
        for (int i = 0; i < n; i++)
        {
            if (++sizes[s.Region[i]] > sizes[region]) region = s.Region[i];
        }
        int seed = Array.IndexOf(s.Region, region);
        var ones = new float[NavAreas.Count];
        Array.Fill(ones, 1f);
        _landmarks = new float[n * LandmarkCount];
        Array.Fill(_landmarks, Unreached);
        var nearest = new float[n];
        Array.Fill(nearest, Unreached);
        // The first landmark is the part's cell farthest toward one corner of the grid.
        int next = seed;
        for (int i = 0; i < n; i++)
        {
            if (s.Region[i] == region && s.Column[i] < s.Column[next]) next = i;
        }
        for (int k = 0; k < LandmarkCount; k++)
        {
            Search(next, -1, NavAreas.AllAreas, ones, out _);
            int gen = _generation;
            for (int i = 0; i < n; i++)
            {
                if (_closed[i] != gen) continue;
                _landmarks[i * LandmarkCount + k] = _g[i];
                nearest[i] = MathF.Min(nearest[i], _g[i]);
            }
            for (int i = 0; i < n; i++)
            {
                if (nearest[i] != Unreached && nearest[i] > nearest[next]) next = i;
            }
        }
        _landmarkCount = LandmarkCount;
    }

    /// <summary>
    /// A* from cell to cell; without a way through, <paramref name="end"/> is the cell that came nearest. Without
    /// a goal (−1) it floods everything reachable, leaving each cell's distance in the scratch arrays.
    /// </summary>
    private bool Search(int start, int goal, int areaMask, float[] areaCost, out int end)
    {
        if (goal >= 0) Searches++;
        var s = _surface;
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            Array.Clear(_hSeen);
            _generation = 1;
        }
        int gen = _generation;
        _heapCount = 0;
        int goalCol = goal >= 0 ? s.Column[goal] : 0;
        int gx = goalCol % Math.Max(s.Width, 1), gz = goalCol / Math.Max(s.Width, 1);
        float goalFloor = goal >= 0 ? s.Floor[goal] : 0f;
        int goalMarks = goal * LandmarkCount;
        float cs = s.CellSize;
        _g[start] = 0;
        _parent[start] = -1;
        _seen[start] = gen;
        Push(start, 0f);
        end = start;
        float bestH = Closeness(start);
        Span<bool> open = stackalloc bool[4];
        Span<int> side = stackalloc int[4];
        while (_heapCount > 0)
        {
            int c = Pop();
            if (_closed[c] == gen) continue;
            _closed[c] = gen;
            if (c == goal)
            {
                end = goal;
                return true;
            }
            float h = goal >= 0 ? Closeness(c) : 0f;
            if (h < bestH)
            {
                bestH = h;
                end = c;
            }
            float gc = _g[c];
            bool caught = !s.Passable(c, areaMask);
            for (int d = 0; d < 4; d++)
            {
                int n = s.Links[c * 4 + d];
                open[d] = n >= 0 && (caught || s.Passable(n, areaMask));
                side[d] = n;
                if (open[d]) Relax(c, n, gc, cs);
            }
            for (int d = 0; d < 4; d++)
            {
                int d2 = (d + 1) & 3;
                if (!open[d] || !open[d2]) continue;
                int n = side[d];
                int diag = s.Links[n * 4 + d2];
                if (diag >= 0 && diag == s.Links[side[d2] * 4 + d] && s.CanEnter(n, diag, areaMask)) Relax(c, diag, gc, cs * Diagonal);
            }
        }
        return false;

        float Octile(int cell)
        {
            int col = s.Column[cell];
            int dx = Math.Abs(col % s.Width - gx), dz = Math.Abs(col / s.Width - gz);
            return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * cs;
        }

        // Where a way to the goal fails, the path ends at the cell nearest to it in space.
        float Closeness(int cell) => Octile(cell) + MathF.Abs(s.Floor[cell] - goalFloor);

        float Heuristic(int cell)
        {
            if (goal < 0) return 0f;
            float h = Octile(cell);
            int marks = cell * LandmarkCount;
            for (int k = 0; k < _landmarkCount; k++)
            {
                float a = _landmarks[marks + k], b = _landmarks[goalMarks + k];
                if (a != Unreached && b != Unreached) h = MathF.Max(h, MathF.Abs(a - b));
            }
            return h;
        }

        void Relax(int from, int to, float g, float run)
        {
            if (_closed[to] == gen) return;
            float dy = s.Floor[to] - s.Floor[from];
            float ng = g + MathF.Sqrt(run * run + dy * dy) * areaCost[s.Area[to]];
            if (_seen[to] == gen && ng >= _g[to]) return;
            _seen[to] = gen;
            _g[to] = ng;
            _parent[to] = from;
            if (_hSeen[to] != gen)
            {
                _hSeen[to] = gen;
                _h[to] = Heuristic(to) * HeuristicWeight;
            }
            Push(to, ng + _h[to]);
        }
    }

    /// <summary>Turns the searched cells into the fewest corners whose straight legs stay on open cells.</summary>
    private void Pull(Vector3 from, Vector3 to, int end, int areaMask, List<Vector3> corners, List<int> cornerCells)
    {
        var s = _surface;
        _cells.Clear();
        for (int c = end; c >= 0; c = _parent[c]) _cells.Add(c);
        _cells.Reverse();
        // Straightening keeps to the areas the search chose, so it never cuts across a costlier area it avoided.
        int used = 0;
        foreach (int c in _cells) used |= 1 << s.Area[c];
        areaMask &= used;
        int anchor = _cells[0];
        var anchorPoint = from;
        int lastGood = 0;
        for (int j = 1; j < _cells.Count; j++)
        {
            // A corner can only be needed where the searched cells change direction.
            if (j < _cells.Count - 1 && s.Column[_cells[j]] - s.Column[_cells[j - 1]] == s.Column[_cells[j + 1]] - s.Column[_cells[j]]) continue;
            var target = j == _cells.Count - 1 ? to : s.Centre(_cells[j]);
            if (s.Walk(anchor, anchorPoint.X, anchorPoint.Z, target.X, target.Z, areaMask, true, out int reached) && reached == _cells[j])
            {
                lastGood = j;
                continue;
            }
            anchor = _cells[lastGood];
            anchorPoint = s.Centre(anchor);
            corners.Add(anchorPoint);
            cornerCells.Add(anchor);
            lastGood = j;
        }
        if (_cells.Count > 1 || corners.Count == 1)
        {
            corners.Add(to);
            cornerCells.Add(end);
        }
    }

    private void Push(int node, float key)
    {
        if (_heapCount == _heapNode.Length)
        {
            Array.Resize(ref _heapNode, _heapCount * 2);
            Array.Resize(ref _heapKey, _heapCount * 2);
        }
        int i = _heapCount++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (_heapKey[p] <= key) break;
            _heapNode[i] = _heapNode[p];
            _heapKey[i] = _heapKey[p];
            i = p;
        }
        _heapNode[i] = node;
        _heapKey[i] = key;
    }

    private int Pop()
    {
        int top = _heapNode[0];
        int last = --_heapCount;
        if (last == 0) return top;
        int node = _heapNode[last];
        float key = _heapKey[last];
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= last) break;
            int r = l + 1;
            int m = r < last && _heapKey[r] < _heapKey[l] ? r : l;
            if (_heapKey[m] >= key) break;
            _heapNode[i] = _heapNode[m];
            _heapKey[i] = _heapKey[m];
            i = m;
        }
        _heapNode[i] = node;
        _heapKey[i] = key;
        return top;
    }
}
