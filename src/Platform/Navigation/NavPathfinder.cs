using System.Runtime.CompilerServices;

namespace FiveDays.Platform.Navigation;

/// <summary>
/// Shortest paths over the surface's cells (A* with eight neighbours and area costs), pulled straight into corners
/// wherever a line between them stays on open cells. Its scratch arrays live as long as the surface, so a search
/// allocates nothing once they have grown.
/// </summary>
/// <remarks>
/// Straight-line distance badly underestimates a way that must first go to the stairs, and a search led by it
/// floods whole storeys; a goal behind a shut door would be searched for everywhere. So each area mask keeps a
/// coarse view of the surface (<see cref="NavBlocks"/>): its connected parts tell at once that a goal cannot be
/// reached, and its distances over the coarse nodes lead the cell search along the way.
/// <para>
/// The loops a query runs (here, in <see cref="NavBlocks"/>, <see cref="NavHeap"/> and the surface's walk and
/// sampling) are compiled optimized from the first call, and ahead of it on a spare core once a surface is built
/// (<see cref="CompileAhead"/>). Left to the tiered compiler they ran as quick first-pass code for the house's
/// first seconds, and the one query that ran while the compiler swapped in their optimized code took several
/// milliseconds of its own thread's time: the longest query in the house, more than twice its usual cost.
/// </para>
/// </remarks>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    /// <summary>Area masks whose coarse views are kept; the game's walkers use one or two.</summary>
    private const int KeptMasks = 8;

    /// <summary>
    /// Leaning on the estimate a little finds a way through open rooms with far fewer cells searched; the path
    /// comes out a little longer than the shortest (well under one per cent in the house), and straightening takes
    /// most of that back.
    /// </summary>
    private const float HeuristicWeight = 1.1f;

    private readonly NavSurface _surface;

    /// <summary>
    /// What a search knows of each cell, side by side: a search touches thousands of cells scattered over the
    /// house, and one cache line per cell is what it costs, where a separate array per field cost one line each.
    /// </summary>
    private readonly Mark[] _mark;

    /// <summary>Each cell's floor and grid column, side by side for the same reason.</summary>
    private readonly Place[] _place;

    private int _generation;
    private readonly NavHeap _heap = new();
    private readonly List<int> _cells = new();
    private readonly List<NavBlocks> _views = new();
    private readonly HashSet<int> _reachable = new();

    private struct Mark
    {
        public float G;
        public float H;
        public int Parent;

        /// <summary>Twice the generation of the search that last reached the cell, plus one once it closed it.</summary>
        public int Stamp;
    }

    private readonly struct Place(float floor, int x, int z)
    {
        public readonly float Floor = floor;
        public readonly ushort X = (ushort)x;
        public readonly ushort Z = (ushort)z;
    }

    public NavPathfinder(NavSurface surface)
    {
        _surface = surface;
        _mark = new Mark[surface.Count];
        _place = new Place[surface.Count];
        for (int c = 0; c < surface.Count; c++)
        {
            int col = surface.Column[c];
            _place[c] = new Place(surface.Floor[c], col % surface.Width, col / surface.Width);
        }
    }

    private static int _compiled;

    /// <summary>
    /// Compiles a query's loops once per process on a spare core, so that neither the scene's load nor its first
    /// query pays for it (15-20 ms of compiling, more than a frame). A query that comes before it is done
    /// compiles what it still needs itself, as it would have anyway.
    /// </summary>
    public static void CompileAhead()
    {
        if (Interlocked.Exchange(ref _compiled, 1) != 0) return;
        Task.Run(() =>
        {
            const System.Reflection.BindingFlags Any = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic
                | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly;
            foreach (var type in new[] { typeof(NavPathfinder), typeof(NavBlocks), typeof(NavHeap), typeof(NavSurface) })
            {
                foreach (var method in type.GetMethods(Any))
                {
                    if ((method.MethodImplementationFlags & System.Reflection.MethodImplAttributes.AggressiveOptimization) != 0)
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        });
    }

    /// <summary>Full searches made (a line of sight that makes the search needless is not one).</summary>
    public int Searches { get; private set; }

    /// <summary>Cells taken from the open list over all searches: what a search cost.</summary>
    public long CellsSearched { get; private set; }

    /// <summary>
    /// A path between two points already placed on the surface (their cells given), written to
    /// <paramref name="corners"/> with the cell of each corner in <paramref name="cornerCells"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
        var view = View(areaMask);
        bool known = view.RegionsFrom(start, _reachable);
        if (known && !_reachable.Contains(view.RegionOf(goal)))
        {
            // Nothing of the goal's side can be reached; head for the reachable cell nearest to it instead.
            int near = view.NearestIn(_reachable, to);
            if (near < 0 || near == start) return near < 0 ? NavPathStatus.Invalid : NavPathStatus.Partial;
            Search(start, near, areaMask, areaCost, view, out _);
            Pull(from, s.Centre(near), near, areaMask, corners, cornerCells);
            return NavPathStatus.Partial;
        }
        bool found = Search(start, goal, areaMask, areaCost, known ? view : null, out int end);
        Pull(from, found ? to : s.Centre(end), end, areaMask, corners, cornerCells);
        return found ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>The coarse view for a mask, brought up to date with the carving.</summary>
    internal NavBlocks View(int areaMask)
    {
        int at = _views.Count - 1;
        while (at >= 0 && _views[at].Mask != areaMask) at--;
        NavBlocks view;
        if (at >= 0)
        {
            view = _views[at];
            _views.RemoveAt(at);
        }
        else
        {
            view = new NavBlocks(_surface, areaMask);
            if (_views.Count == KeptMasks) _views.RemoveAt(_views.Count - 1);
        }
        // Most recently used first, so the masks in play stay and a stray one falls out.
        _views.Insert(0, view);
        view.Refresh();
        return view;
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

    /// <summary>
    /// A* from cell to cell, led by the coarse view's distances when it is given; without a way through,
    /// <paramref name="end"/> is the cell that came nearest.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Search(int start, int goal, int areaMask, float[] areaCost, NavBlocks? guide, out int end)
    {
        Searches++;
        if (guide is not null && !guide.PrepareDistances(goal, start, areaCost)) guide = null;
        var s = _surface;
        var mark = _mark;
        var place = _place;
        var links = s.Links;
        var carve = s.Carve;
        var area = s.Area;
        if (++_generation >= int.MaxValue / 2)
        {
            Array.Clear(mark);
            _generation = 1;
        }
        int seen = _generation * 2, closed = seen + 1;
        var goalPlace = place[goal];
        float cs = s.CellSize;
        mark[start] = new Mark { G = 0f, Parent = -1, Stamp = seen };
        _heap.Clear();
        _heap.Push(start, 0f);
        end = start;
        float bestH = Closeness(start);
        Span<bool> open = stackalloc bool[4];
        Span<int> side = stackalloc int[4];
        Span<int> next = stackalloc int[8];
        Span<float> run = stackalloc float[8];
        // A step that lowers the key below the cell just taken makes the next cell to take, as every key left in
        // the heap is at least that cell's: it is taken at once rather than pushed and popped again. That spares
        // the heap a fifth to a third of its pushes and pops, and takes the cells in the order it would give.
        int direct = -1;
        float directKey = 0f;
        while (direct >= 0 || _heap.Count > 0)
        {
            int c;
            float key;
            if (direct >= 0)
            {
                c = direct;
                key = directKey;
                direct = -1;
            }
            else c = _heap.Pop(out key);
            ref var here = ref mark[c];
            if (here.Stamp == closed) continue;
            here.Stamp = closed;
            CellsSearched++;
            if (c == goal)
            {
                end = goal;
                return true;
            }
            float h = Closeness(c);
            if (h < bestH)
            {
                bestH = h;
                end = c;
            }
            // The cells a step leads to: the four beside, then each corner whose two sides are open.
            int count = 0;
            bool caught = !Passable(c);
            for (int d = 0; d < 4; d++)
            {
                int n = links[c * 4 + d];
                open[d] = n >= 0 && (caught || Passable(n));
                side[d] = n;
                if (!open[d]) continue;
                next[count] = n;
                run[count++] = cs;
            }
            for (int d = 0; d < 4; d++)
            {
                int d2 = (d + 1) & 3;
                if (!open[d] || !open[d2]) continue;
                int diag = links[side[d] * 4 + d2];
                if (diag < 0 || diag != links[side[d2] * 4 + d] || !(Passable(diag) || !Passable(side[d]))) continue;
                next[count] = diag;
                run[count++] = cs * Diagonal;
            }
            float gc = here.G, floor = place[c].Floor;
            for (int k = 0; k < count; k++)
            {
                int n = next[k];
                ref var m = ref mark[n];
                if (m.Stamp == closed) continue;
                float dy = place[n].Floor - floor;
                float step = dy == 0f ? run[k] : MathF.Sqrt(run[k] * run[k] + dy * dy);
                float ng = gc + step * areaCost[area[n]];
                bool known = m.Stamp == seen;
                if (known && ng >= m.G) continue;
                if (!known) m.H = Heuristic(n) * HeuristicWeight;
                m.Stamp = seen;
                m.G = ng;
                m.Parent = c;
                float f = ng + m.H;
                if (f >= key) _heap.Push(n, f);
                else if (direct < 0 || f < directKey)
                {
                    if (direct >= 0) _heap.Push(direct, directKey);
                    direct = n;
                    directKey = f;
                }
                else _heap.Push(n, f);
            }
        }
        return false;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        bool Passable(int cell) => carve[cell] == 0 && (areaMask & (1 << area[cell])) != 0;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        float Octile(int cell)
        {
            var p = place[cell];
            int dx = Math.Abs(p.X - goalPlace.X), dz = Math.Abs(p.Z - goalPlace.Z);
            return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * cs;
        }

        // Where a way to the goal fails, the path ends at the cell nearest to it in space.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        float Closeness(int cell) => Octile(cell) + MathF.Abs(place[cell].Floor - goalPlace.Floor);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        float Heuristic(int cell)
        {
            float h = Octile(cell);
            if (guide is null || !guide.TryDistance(cell, out float way, out int middle) || way == 0f) return h;
            // The coarse distance runs from the middle of the cell's piece; the straight distances say how much
            // nearer the goal this cell of the piece lies. It may overestimate a little, which only makes the
            // search go more straight for the goal.
            return MathF.Max(h, way + h - Octile(middle));
        }
    }

    /// <summary>Turns the searched cells into the fewest corners whose straight legs stay on open cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Pull(Vector3 from, Vector3 to, int end, int areaMask, List<Vector3> corners, List<int> cornerCells)
    {
        var s = _surface;
        _cells.Clear();
        for (int c = end; c >= 0; c = _mark[c].Parent) _cells.Add(c);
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
}
