namespace FiveDays.Platform.Navigation;

/// <summary>
/// The solid columns of the scene during a build: for every grid column, the sorted, merged vertical intervals that
/// geometry fills, each remembering whether its top can be walked on and in which area.
/// </summary>
internal sealed class NavHeightfield
{
    private const float TouchEpsilon = 1e-4f;

    private readonly int[] _head;
    private float[] _min = new float[1024];
    private float[] _max = new float[1024];
    private byte[] _area = new byte[1024];
    private bool[] _walkable = new bool[1024];
    private int[] _next = new int[1024];
    private int _used;
    private int _free = -1;
    private readonly float _mergeTops;

    public NavHeightfield(float originX, float originZ, float cellSize, int width, int depth, float mergeTops)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        _mergeTops = mergeTops;
        _head = new int[width * depth];
        Array.Fill(_head, -1);
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    public int Head(int column) => _head[column];

    public int Next(int span) => _next[span];

    public float Min(int span) => _min[span];

    public float Max(int span) => _max[span];

    public byte Area(int span) => _area[span];

    public bool Walkable(int span) => _walkable[span];

    /// <summary>Adds a filled interval to a column, merging it with the intervals it overlaps or touches.</summary>
    public void Add(int x, int z, float min, float max, byte area, bool walkable)
    {
        int column = x + z * Width;
        int prev = -1;
        int cur = _head[column];
        while (cur != -1)
        {
            if (_min[cur] > max + TouchEpsilon) break;
            if (_max[cur] < min - TouchEpsilon)
            {
                prev = cur;
                cur = _next[cur];
                continue;
            }
            if (_min[cur] < min) min = _min[cur];
            // Tops that nearly meet (a floor and the side of the box it is part of) share the walkable flag.
            if (MathF.Abs(_max[cur] - max) <= _mergeTops)
            {
                if (_walkable[cur] && (!walkable || _area[cur] > area)) area = _area[cur];
                walkable |= _walkable[cur];
                max = MathF.Max(max, _max[cur]);
            }
            else if (_max[cur] > max)
            {
                max = _max[cur];
                walkable = _walkable[cur];
                area = _area[cur];
            }
            int next = _next[cur];
            Release(cur);
            if (prev == -1) _head[column] = next;
            else _next[prev] = next;
            cur = next;
        }
        int s = Allocate();
        _min[s] = min;
        _max[s] = max;
        _area[s] = area;
        _walkable[s] = walkable;
        _next[s] = cur;
        if (prev == -1) _head[column] = s;
        else _next[prev] = s;
    }

    /// <summary>
    /// Fills the columns a triangle crosses with the height range it spans inside each of them. A face of a solid
    /// gives a point <paramref name="inside"/> it, so that a face lying on the line between two columns fills only
    /// the solid's own.
    /// </summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, byte area, bool walkable, Vector3? inside = null)
    {
        float minX = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), maxZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        int x0 = Math.Max(0, (int)MathF.Floor((minX - OriginX) / CellSize));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((maxX - OriginX) / CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((minZ - OriginZ) / CellSize));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((maxZ - OriginZ) / CellSize));
        if (x0 > x1 || z0 > z1) return;

        Span<Vector3> tri = stackalloc Vector3[3] { a, b, c };
        Span<Vector3> row = stackalloc Vector3[8];
        Span<Vector3> rest = stackalloc Vector3[8];
        Span<Vector3> cell = stackalloc Vector3[8];
        Span<Vector3> scratch = stackalloc Vector3[8];
        for (int z = z0; z <= z1; z++)
        {
            float zLo = OriginZ + z * CellSize;
            int n = Clip(tri, 3, scratch, 2, zLo, keepAbove: true);
            n = Clip(scratch, n, row, 2, zLo + CellSize, keepAbove: false);
            if (n < 3) continue;
            float rowMinX = float.MaxValue, rowMaxX = float.MinValue;
            for (int i = 0; i < n; i++)
            {
                rowMinX = MathF.Min(rowMinX, row[i].X);
                rowMaxX = MathF.Max(rowMaxX, row[i].X);
            }
            int cx0 = Math.Max(x0, (int)MathF.Floor((rowMinX - OriginX) / CellSize));
            int cx1 = Math.Min(x1, (int)MathF.Floor((rowMaxX - OriginX) / CellSize));
            row[..n].CopyTo(rest);
            int restCount = n;
            for (int x = cx0; x <= cx1; x++)
            {
                float xHi = OriginX + (x + 1) * CellSize;
                int m = Clip(rest, restCount, cell, 0, xHi, keepAbove: false);
                restCount = Clip(rest, restCount, scratch, 0, xHi, keepAbove: true);
                scratch[..restCount].CopyTo(rest);
                if (m < 3 || inside is { } solid && OutsideOnCellSide(cell[..m], solid, xHi - CellSize, xHi, zLo, zLo + CellSize)) continue;
                float lo = float.MaxValue, hi = float.MinValue;
                for (int i = 0; i < m; i++)
                {
                    lo = MathF.Min(lo, cell[i].Y);
                    hi = MathF.Max(hi, cell[i].Y);
                }
                Add(x, z, lo, hi, area, walkable);
            }
        }
    }

    /// <summary>
    /// Whether what a face of a solid left in a column lies flat against one of the column's sides with the solid
    /// beyond that side: the upright side of a tilted box standing exactly on the line between two columns (a
    /// stair ramp's side). The box's top and bottom fill its own column; closing the other one with its side would
    /// stand a wall beside the box.
    /// </summary>
    private static bool OutsideOnCellSide(ReadOnlySpan<Vector3> polygon, Vector3 inside, float xLo, float xHi, float zLo, float zHi)
    {
        const float touch = 1e-4f;
        bool lowX = inside.X < xLo, highX = inside.X > xHi, lowZ = inside.Z < zLo, highZ = inside.Z > zHi;
        foreach (var p in polygon)
        {
            lowX &= p.X - xLo <= touch;
            highX &= xHi - p.X <= touch;
            lowZ &= p.Z - zLo <= touch;
            highZ &= zHi - p.Z <= touch;
        }
        return lowX || highX || lowZ || highZ;
    }

    /// <summary>Clips a convex polygon to one side of an axis-aligned plane (axis 0 is x, 2 is z).</summary>
    private static int Clip(ReadOnlySpan<Vector3> input, int count, Span<Vector3> output, int axis, float bound, bool keepAbove)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % count];
            float dp = (axis == 0 ? p.X : p.Z) - bound;
            float dq = (axis == 0 ? q.X : q.Z) - bound;
            if (!keepAbove)
            {
                dp = -dp;
                dq = -dq;
            }
            bool pIn = dp >= 0, qIn = dq >= 0;
            if (pIn) output[n++] = p;
            if (pIn != qIn && n < output.Length) output[n++] = Vector3.Lerp(p, q, dp / (dp - dq));
            if (n >= output.Length) break;
        }
        return n;
    }

    private int Allocate()
    {
        if (_free != -1)
        {
            int s = _free;
            _free = _next[s];
            return s;
        }
        if (_used == _min.Length)
        {
            int size = _used * 2;
            Array.Resize(ref _min, size);
            Array.Resize(ref _max, size);
            Array.Resize(ref _area, size);
            Array.Resize(ref _walkable, size);
            Array.Resize(ref _next, size);
        }
        return _used++;
    }

    private void Release(int span)
    {
        _next[span] = _free;
        _free = span;
    }
}
