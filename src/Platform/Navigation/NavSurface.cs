using System.Runtime.CompilerServices;

namespace FiveDays.Platform.Navigation;

/// <summary>
/// The built surface: a grid of columns, each holding the walkable cells stacked in it (one per storey), with
/// links to the cells beside them that an agent can step to. Carving obstacles mark cells closed by counting.
/// </summary>
internal sealed class NavSurface
{
    /// <summary>Link directions: 0 west (−x), 1 south (+z), 2 east (+x), 3 north (−z).</summary>
    private static readonly int[] Dx = { -1, 0, 1, 0 };
    private static readonly int[] Dz = { 0, 1, 0, -1 };

    private readonly int[] _colStart;

    public NavSurface(NavSurfaceSettings settings, float cellSize, float originX, float originZ, int width, int depth, int[] colStart,
        float[] floor, float[] ceiling, byte[] area)
    {
        Settings = settings;
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        _colStart = colStart;
        Floor = floor;
        Ceiling = ceiling;
        Area = area;
        Column = new int[floor.Length];
        for (int col = 0; col < width * depth; col++)
        {
            for (int s = colStart[col]; s < colStart[col + 1]; s++) Column[s] = col;
        }
        Links = new int[floor.Length * 4];
        Region = new int[floor.Length];
        Carve = new ushort[floor.Length];
        BlockVersion = new int[NavBlocks.BlockCount(width, depth)];
        BlockOf = new int[floor.Length];
        for (int s = 0; s < floor.Length; s++) BlockOf[s] = NavBlocks.BlockOfColumn(width, Column[s]);
    }

    public static NavSurface Empty(NavSurfaceSettings settings) => new(settings, settings.CellSize, 0, 0, 0, 0, new int[1], [], [], []);

    public NavSurfaceSettings Settings { get; }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    public int Count => Floor.Length;

    public float[] Floor { get; }

    public float[] Ceiling { get; }

    public byte[] Area { get; }

    public int[] Column { get; }

    /// <summary>Four per cell, in the link directions; −1 where no step leads.</summary>
    public int[] Links { get; }

    /// <summary>Cells with the same region are joined by links (carving aside).</summary>
    public int[] Region { get; }

    /// <summary>How many carving obstacles close each cell; changed through <see cref="Close"/> and <see cref="Open"/>.</summary>
    public ushort[] Carve { get; }

    /// <summary>The square of <see cref="NavBlocks"/> each cell lies in.</summary>
    public int[] BlockOf { get; }

    /// <summary>Bumped for a square of <see cref="NavBlocks"/> whenever one of its cells closes or opens.</summary>
    public int[] BlockVersion { get; }

    /// <summary>Bumped whenever any cell closes or opens.</summary>
    public int CarveVersion { get; private set; }

    /// <summary>One more carving obstacle closes the cell.</summary>
    public void Close(int span)
    {
        if (Carve[span]++ == 0) Touch(span);
    }

    /// <summary>One carving obstacle fewer closes the cell.</summary>
    public void Open(int span)
    {
        if (Carve[span] == 0) return;
        if (--Carve[span] == 0) Touch(span);
    }

    private void Touch(int span)
    {
        BlockVersion[BlockOf[span]]++;
        CarveVersion++;
    }

    public int Link(int span, int direction) => Links[span * 4 + direction];

    public bool Passable(int span, int areaMask) => Carve[span] == 0 && (areaMask & (1 << Area[span])) != 0;

    /// <summary>A closed cell can be left through closed cells, so an agent caught in a cut finds its way out.</summary>
    public bool CanEnter(int from, int to, int areaMask) => Passable(to, areaMask) || !Passable(from, areaMask);

    public Vector3 Centre(int span)
    {
        int col = Column[span];
        return new Vector3(OriginX + (col % Width + 0.5f) * CellSize, Floor[span], OriginZ + (col / Width + 0.5f) * CellSize);
    }

    public int CellX(float x) => (int)MathF.Floor((x - OriginX) / CellSize);

    public int CellZ(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);

    // ---- Building --------------------------------------------------------------------------------------------

    /// <summary>Links each cell to the cell beside it whose floor is within a step and that leaves room to pass.</summary>
    public void Link()
    {
        Array.Fill(Links, -1);
        float climb = Settings.MaxClimb, height = Settings.AgentHeight;
        for (int col = 0; col < Width * Depth; col++)
        {
            int x = col % Width, z = col / Width;
            for (int s = _colStart[col]; s < _colStart[col + 1]; s++)
            {
                for (int d = 0; d < 4; d++)
                {
                    int nx = x + Dx[d], nz = z + Dz[d];
                    if ((uint)nx >= (uint)Width || (uint)nz >= (uint)Depth) continue;
                    int ncol = nx + nz * Width;
                    int best = -1;
                    float bestDy = float.MaxValue;
                    for (int t = _colStart[ncol]; t < _colStart[ncol + 1]; t++)
                    {
                        float dy = MathF.Abs(Floor[t] - Floor[s]);
                        if (dy > climb || dy >= bestDy) continue;
                        if (MathF.Min(Ceiling[s], Ceiling[t]) - MathF.Max(Floor[s], Floor[t]) < height) continue;
                        best = t;
                        bestDy = dy;
                    }
                    Links[s * 4 + d] = best;
                }
            }
        }
    }

    /// <summary>
    /// Which cells lie at least <paramref name="radius"/> from the surface's edge, by a two-pass chamfer distance
    /// (2 per straight step, 3 per diagonal step) from the cells that miss a link.
    /// </summary>
    public bool[] KeepAwayFromEdges(float radius)
    {
        int n = Count;
        var dist = new int[n];
        for (int s = 0; s < n; s++)
        {
            bool edge = Links[s * 4] < 0 || Links[s * 4 + 1] < 0 || Links[s * 4 + 2] < 0 || Links[s * 4 + 3] < 0;
            dist[s] = edge ? 0 : int.MaxValue / 2;
        }
        // Forward from the north-west, then back from the south-east; each cell takes the best of its two
        // straight neighbours already passed and the diagonal cells beyond them.
        for (int s = 0; s < n; s++) dist[s] = Math.Min(Chamfer(dist, s, 0, 3), Chamfer(dist, s, 3, 2));
        for (int s = n - 1; s >= 0; s--) dist[s] = Math.Min(Chamfer(dist, s, 2, 1), Chamfer(dist, s, 1, 0));
        // An edge cell's centre is half a cell from the edge; each chamfer unit is half a cell more.
        var keep = new bool[n];
        for (int s = 0; s < n; s++) keep[s] = (dist[s] * 0.5f + 0.5f) * CellSize >= radius - 1e-4f;
        return keep;
    }

    private int Chamfer(int[] dist, int s, int straight, int turn)
    {
        int d = dist[s];
        int a = Link(s, straight);
        if (a < 0) return d;
        d = Math.Min(d, dist[a] + 2);
        int b = Link(a, turn);
        return b < 0 ? d : Math.Min(d, dist[b] + 3);
    }

    public NavSurface Subset(bool[] keep)
    {
        var colStart = new int[Width * Depth + 1];
        var floors = new List<float>();
        var ceilings = new List<float>();
        var areas = new List<byte>();
        for (int col = 0; col < Width * Depth; col++)
        {
            colStart[col] = floors.Count;
            for (int s = _colStart[col]; s < _colStart[col + 1]; s++)
            {
                if (!keep[s]) continue;
                floors.Add(Floor[s]);
                ceilings.Add(Ceiling[s]);
                areas.Add(Area[s]);
            }
        }
        colStart[Width * Depth] = floors.Count;
        return new NavSurface(Settings, CellSize, OriginX, OriginZ, Width, Depth, colStart, floors.ToArray(), ceilings.ToArray(), areas.ToArray());
    }

    public void LabelRegions()
    {
        Array.Fill(Region, -1);
        var stack = new Stack<int>();
        int next = 0;
        for (int s = 0; s < Count; s++)
        {
            if (Region[s] >= 0) continue;
            Region[s] = next;
            stack.Push(s);
            while (stack.Count > 0)
            {
                int c = stack.Pop();
                for (int d = 0; d < 4; d++)
                {
                    int t = Links[c * 4 + d];
                    if (t < 0 || Region[t] >= 0) continue;
                    Region[t] = next;
                    stack.Push(t);
                }
            }
            next++;
        }
    }

    // ---- Queries ---------------------------------------------------------------------------------------------

    /// <summary>
    /// The nearest point of an open cell to <paramref name="point"/> within <paramref name="maxDistance"/>,
    /// searched ring by ring outward from its column.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Sample(Vector3 point, float maxDistance, int areaMask, out int span, out Vector3 nearest)
    {
        span = -1;
        nearest = point;
        if (Count == 0 || !(maxDistance >= 0) || !float.IsFinite(point.X + point.Y + point.Z)) return false;
        int cx = CellX(point.X), cz = CellZ(point.Z);
        float best = maxDistance * maxDistance;
        int farthest = Math.Max(Math.Max(Math.Abs(cx), Math.Abs(cx - Width)), Math.Max(Math.Abs(cz), Math.Abs(cz - Depth)));
        int rings = (int)MathF.Min(MathF.Ceiling(maxDistance / CellSize), farthest);
        for (int r = 0; r <= rings; r++)
        {
            float ringDistance = (r - 1) * CellSize;
            if (r > 1 && ringDistance * ringDistance > best) break;
            foreach (var (x, z) in new NavRing(cx, cz, r, Width, Depth))
            {
                int col = x + z * Width;
                float x0 = OriginX + x * CellSize, z0 = OriginZ + z * CellSize;
                float px = Math.Clamp(point.X, x0, x0 + CellSize), pz = Math.Clamp(point.Z, z0, z0 + CellSize);
                for (int s = _colStart[col]; s < _colStart[col + 1]; s++)
                {
                    if (!Passable(s, areaMask)) continue;
                    var p = new Vector3(px, Floor[s], pz);
                    float d2 = Vector3.DistanceSquared(p, point);
                    // Ties go to the first cell found, which is the one the point's own column names.
                    if (d2 > best || (d2 == best && span >= 0)) continue;
                    best = d2;
                    span = s;
                    nearest = p;
                }
            }
        }
        return span >= 0;
    }

    /// <summary>The cell of a column whose floor is nearest <paramref name="y"/>, within <paramref name="maxDy"/>.</summary>
    public int CellAt(float x, float z, float y, float maxDy)
    {
        int cx = CellX(x), cz = CellZ(z);
        if ((uint)cx >= (uint)Width || (uint)cz >= (uint)Depth) return -1;
        int col = cx + cz * Width, best = -1;
        for (int s = _colStart[col]; s < _colStart[col + 1]; s++)
        {
            float dy = MathF.Abs(Floor[s] - y);
            if (dy > maxDy) continue;
            maxDy = dy;
            best = s;
        }
        return best;
    }

    /// <summary>
    /// Walks the cells a straight line crosses from a point in cell <paramref name="span"/> to (tx, tz), following
    /// links so that the walk stays on its storey and climbs stairs. With <paramref name="respectCarving"/> it also
    /// stops at cells that are closed or outside the mask. True when it reached the column of the end point;
    /// <paramref name="end"/> is the last cell it stood on.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Walk(int span, float fx, float fz, float tx, float tz, int areaMask, bool respectCarving, out int end)
    {
        end = span;
        int col = Column[span];
        int cx = col % Width, cz = col / Width;
        int gx = CellX(tx), gz = CellZ(tz);
        float dx = tx - fx, dz = tz - fz;
        int sx = dx > 0 ? 1 : -1, sz = dz > 0 ? 1 : -1;
        float tMaxX = dx == 0 ? float.PositiveInfinity : ((sx > 0 ? OriginX + (cx + 1) * CellSize : OriginX + cx * CellSize) - fx) / dx;
        float tMaxZ = dz == 0 ? float.PositiveInfinity : ((sz > 0 ? OriginZ + (cz + 1) * CellSize : OriginZ + cz * CellSize) - fz) / dz;
        float tDeltaX = dx == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dx);
        float tDeltaZ = dz == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dz);
        int dirX = sx > 0 ? 2 : 0, dirZ = sz > 0 ? 1 : 3;
        int guard = Math.Abs(gx - cx) + Math.Abs(gz - cz) + 2;
        while (cx != gx || cz != gz)
        {
            if (guard-- <= 0) return false;
            bool stepX = cz == gz || (cx != gx && tMaxX < tMaxZ - 1e-5f * MathF.Max(1f, tMaxZ));
            bool stepZ = cx == gx || (cz != gz && tMaxZ < tMaxX - 1e-5f * MathF.Max(1f, tMaxX));
            if (!stepX && !stepZ)
            {
                // Through a corner: both cells beside it must be open and lead to the same diagonal cell.
                int a = Links[span * 4 + dirX], b = Links[span * 4 + dirZ];
                if (a < 0 || b < 0) return false;
                int ab = Links[a * 4 + dirZ], ba = Links[b * 4 + dirX];
                if (ab < 0 || ab != ba) return false;
                if (respectCarving && !(CanEnter(span, a, areaMask) && CanEnter(span, b, areaMask) && CanEnter(a, ab, areaMask))) return false;
                span = ab;
                cx += sx;
                cz += sz;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else
            {
                int next = Links[span * 4 + (stepX ? dirX : dirZ)];
                if (next < 0 || (respectCarving && !CanEnter(span, next, areaMask))) return false;
                span = next;
                if (stepX)
                {
                    cx += sx;
                    tMaxX += tDeltaX;
                }
                else
                {
                    cz += sz;
                    tMaxZ += tDeltaZ;
                }
            }
            end = span;
        }
        return true;
    }

    /// <summary>The floor height under (x, z) in a cell, leaning toward its neighbours so that stairs and ramps glide.</summary>
    public float HeightAt(int span, float x, float z)
    {
        var c = Centre(span);
        float fx = (x - c.X) / CellSize, fz = (z - c.Z) / CellSize;
        float y = Floor[span];
        int nx = Links[span * 4 + (fx >= 0 ? 2 : 0)];
        int nz = Links[span * 4 + (fz >= 0 ? 1 : 3)];
        if (nx >= 0) y += MathF.Abs(fx) * (Floor[nx] - Floor[span]);
        if (nz >= 0) y += MathF.Abs(fz) * (Floor[nz] - Floor[span]);
        return y;
    }

    public int ColumnStart(int x, int z) => _colStart[x + z * Width];

    public int ColumnEnd(int x, int z) => _colStart[x + z * Width + 1];

    /// <summary>The side of a cell toward a link direction, at its floor height.</summary>
    public (Vector3 From, Vector3 To) Side(int span, int direction)
    {
        var c = Centre(span);
        float h = CellSize * 0.5f;
        return direction switch
        {
            0 => (c + new Vector3(-h, 0, -h), c + new Vector3(-h, 0, h)),
            1 => (c + new Vector3(-h, 0, h), c + new Vector3(h, 0, h)),
            2 => (c + new Vector3(h, 0, -h), c + new Vector3(h, 0, h)),
            _ => (c + new Vector3(-h, 0, -h), c + new Vector3(h, 0, -h)),
        };
    }
}
