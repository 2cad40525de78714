namespace FiveDays.Platform.Rendering;

/// <summary>
/// A coarse depth picture of the view, drawn on the processor from the large faces of what the camera sees (walls,
/// floors, ceilings), against which the box of every renderer is tested: a room behind a wall, a storey below the
/// floor, the yard under the house need not be drawn at all, not even into the depth pass. A cell counts as
/// covered only once faces cover all of its samples, and then at the farthest depth they have in it, so a renderer
/// is left out only where something stands in front of all of it.
/// </summary>
public sealed class OcclusionBuffer
{
    /// <summary>Faces smaller than this (square metres) hide too little to be worth drawing here.</summary>
    public const float OccluderArea = 1f;

    private readonly float[] _depth;
    private readonly ushort[] _partMask;
    private readonly float[] _partDepth;
    private readonly Dictionary<Mesh, int[]> _largeFaces = new(ReferenceEqualityComparer.Instance);
    private Matrix4x4 _view;
    private Matrix4x4 _projection;
    private float _near;
    private Vector3 _eye;
    private readonly Vector3[] _polygon = new Vector3[8];
    private readonly Vector3[] _clipped = new Vector3[8];
    private readonly Vector3[] _corners = new Vector3[8];
    private readonly List<(float Distance, MeshRenderer Renderer)> _order = new();
    private readonly HashSet<MeshRenderer> _hidden = new(ReferenceEqualityComparer.Instance);
    private readonly Predicate<MeshRenderer> _isHidden;

    public OcclusionBuffer(int width = 96, int height = 54)
    {
        Width = width;
        Height = height;
        _depth = new float[width * height];
        _partMask = new ushort[width * height];
        _partDepth = new float[width * height];
        _isHidden = r => _hidden.Contains(r) || IsHidden(r);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Leaves out of <paramref name="opaque"/> and <paramref name="blended"/> (in place, keeping their order) every
    /// renderer the opaque ones certainly hide from the camera. A projection set by hand may clip where the near
    /// plane is not (an oblique one cuts off what lies above a level), so it leaves both lists as they are.
    /// </summary>
    public void Cull(Camera camera, List<MeshRenderer> opaque, List<(MeshRenderer Renderer, float Distance)> blended)
    {
        if (camera.HasFixedProjection) return;
        Cull(camera.WorldToCameraMatrix, camera.ProjectionMatrix, camera.NearClip, opaque, blended);
    }

    /// <summary>The same for a view given by its matrices (world to camera, camera to clip) and near plane.</summary>
    public void Cull(Matrix4x4 view, Matrix4x4 projection, float near, List<MeshRenderer> opaque, List<(MeshRenderer Renderer, float Distance)> blended)
    {
        Begin(view, projection, near);
        // Nearest first: a face behind cells already covered nearer is passed over at once.
        _order.Clear();
        foreach (var r in opaque)
        {
            var (centre, extent) = RenderSystem.WorldBox(r);
            _order.Add((Vector3.Max(Vector3.Abs(_eye - centre) - extent, Vector3.Zero).LengthSquared(), r));
        }
        _order.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // What nearer faces already hide lies behind every cell it touches, so its own faces could cover nothing
        // more: it is left out of the picture, and it stays hidden, as the picture only ever comes nearer.
        _hidden.Clear();
        foreach (var (_, r) in _order)
        {
            if (IsHidden(r)) _hidden.Add(r);
            else AddOccluder(r);
        }
        opaque.RemoveAll(_isHidden);
        blended.RemoveAll(b => IsHidden(b.Renderer));
    }

    /// <summary>Clears the picture for a view (world to camera, camera to clip, and the near plane's distance).</summary>
    public void Begin(Matrix4x4 view, Matrix4x4 projection, float near)
    {
        _view = view;
        _projection = projection;
        _near = MathF.Max(near, 1e-3f);
        _eye = Matrix4x4.Invert(view, out var toWorld) ? toWorld.Translation : Vector3.Zero;
        Array.Fill(_depth, float.PositiveInfinity);
        Array.Clear(_partMask);
        Array.Clear(_partDepth);
    }

    /// <summary>Draws the large faces of a renderer into the picture.</summary>
    public void AddOccluder(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh) return;
        var faces = LargeFaces(mesh);
        if (faces.Length == 0) return;
        var toCamera = renderer.Transform.LocalToWorld * _view;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        foreach (int t in faces)
        {
            _polygon[0] = Vector3.Transform(vertices[indices[t]], toCamera);
            _polygon[1] = Vector3.Transform(vertices[indices[t + 1]], toCamera);
            _polygon[2] = Vector3.Transform(vertices[indices[t + 2]], toCamera);
            int n = ClipToNear(3);
            for (int i = 1; i + 1 < n; i++) Fill(_clipped[0], _clipped[i], _clipped[i + 1]);
        }
    }

    /// <summary>Whether the picture certainly hides the renderer's whole box.</summary>
    public bool IsHidden(MeshRenderer renderer)
    {
        var (centre, extent) = RenderSystem.WorldBox(renderer);
        for (int i = 0; i < 8; i++)
        {
            var corner = centre + new Vector3((i & 1) == 0 ? -extent.X : extent.X, (i & 2) == 0 ? -extent.Y : extent.Y, (i & 4) == 0 ? -extent.Z : extent.Z);
            var p = Vector3.Transform(corner, _view);
            // Reaching past the near plane, the box is around the eye.
            if (-p.Z < _near) return false;
            _corners[i] = p;
        }
        // The faces turned toward the eye, each cell they touch tested against the depth the face comes nearest to
        // in it; the faces turned away lie behind them.
        for (int axis = 0; axis < 3; axis++)
        {
            float eye = axis == 0 ? _eye.X : axis == 1 ? _eye.Y : _eye.Z;
            float mid = axis == 0 ? centre.X : axis == 1 ? centre.Y : centre.Z;
            float half = axis == 0 ? extent.X : axis == 1 ? extent.Y : extent.Z;
            int side = eye > mid + half ? 1 : eye < mid - half ? 0 : -1;
            if (side < 0) continue;
            // The face's corners in order round it: the two other axes' bits stepping 00, 10, 11, 01.
            int u = 1 << ((axis + 1) % 3), v = 1 << ((axis + 2) % 3), on = side << axis;
            int q0 = on, q1 = on | u, q2 = on | u | v, q3 = on | v;
            if (!Behind(_corners[q0], _corners[q1], _corners[q2]) || !Behind(_corners[q0], _corners[q2], _corners[q3])) return false;
        }
        return true;
    }

    /// <summary>Whether every cell a camera-space triangle touches holds something nearer than the triangle there.</summary>
    private bool Behind(Vector3 a, Vector3 b, Vector3 c)
    {
        // Seen edge on, a face covers nothing the others do not.
        if (!Project(a, b, c, frontOnly: false, out var t)) return true;
        int y0 = t.Y0, y1 = t.Y1;
        float g0 = t.G0, gx = t.Gx, gy = t.Gy, most = t.Most;
        for (int y = y0; y <= y1; y++)
        {
            if (!t.RowSpan(y, Width, out int x0, out int x1)) continue;
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
            {
                float inverse = MathF.Min(most, g0 + gx * x + gy * y + MathF.Max(0f, gx) + MathF.Max(0f, gy));
                if (!(_depth[row + x] < 1f / inverse)) return false;
            }
        }
        return true;
    }

    /// <summary>Forgets what it learnt of meshes (a scene went away).</summary>
    public void Clear() => _largeFaces.Clear();

    private int[] LargeFaces(Mesh mesh)
    {
        if (_largeFaces.TryGetValue(mesh, out var faces)) return faces;
        var list = new List<int>();
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            float area = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]).Length() * 0.5f;
            if (area >= OccluderArea) list.Add(t);
        }
        return _largeFaces[mesh] = [.. list];
    }

    /// <summary>Cuts the polygon in <c>_polygon</c> at the near plane into <c>_clipped</c>; returns its corner count.</summary>
    private int ClipToNear(int count)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var a = _polygon[i];
            var b = _polygon[(i + 1) % count];
            float da = -a.Z - _near, db = -b.Z - _near;
            if (da >= 0f) _clipped[n++] = a;
            if ((da >= 0f) != (db >= 0f)) _clipped[n++] = Vector3.Lerp(a, b, da / (da - db));
        }
        return n;
    }

    /// <summary>Picture coordinates of a camera-space point in front of the eye: cells across, and down from the top.</summary>
    private (float X, float Y) ToPicture(Vector3 p)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), _projection);
        return ((clip.X / clip.W * 0.5f + 0.5f) * Width, (0.5f - clip.Y / clip.W * 0.5f) * Height);
    }

    /// <summary>
    /// Writes a camera-space triangle into the cells it touches. Each cell keeps the depth behind which it is
    /// certainly covered: a face covering it whole gives its own farthest depth there; faces covering parts of it
    /// (a floor meeting a wall) add up their parts, sampled four by four, and count once together they cover it
    /// all, at the farthest of their depths. The inverse of depth runs straight across the picture, so its least
    /// over a cell is at one of the cell's corners.
    /// </summary>
    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        if (!Project(a, b, c, frontOnly: true, out var t)) return;
        int y0 = t.Y0, y1 = t.Y1;
        float g0 = t.G0, gx = t.Gx, gy = t.Gy;
        var e0 = new Edge(t.Ax, t.Ay, t.Bx, t.By);
        var e1 = new Edge(t.Bx, t.By, t.Cx, t.Cy);
        var e2 = new Edge(t.Cx, t.Cy, t.Ax, t.Ay);
        for (int y = y0; y <= y1; y++)
        {
            if (!t.RowSpan(y, Width, out int x0, out int x1)) continue;
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
            {
                float least = g0 + gx * x + gy * y + MathF.Min(0f, gx) + MathF.Min(0f, gy);
                if (least <= 0f) continue;
                float far = 1f / least;
                int cell = row + x;
                if (!(far < _depth[cell])) continue;
                int bits = e0.Covers(x, y);
                if (bits != 0) bits &= e1.Covers(x, y);
                if (bits != 0) bits &= e2.Covers(x, y);
                if (bits == 0) continue;
                if (bits == ushort.MaxValue)
                {
                    _depth[cell] = far;
                    continue;
                }
                int union = _partMask[cell] | bits;
                float farthest = MathF.Max(_partDepth[cell], far);
                if (union != ushort.MaxValue)
                {
                    _partMask[cell] = (ushort)union;
                    _partDepth[cell] = farthest;
                    continue;
                }
                if (farthest < _depth[cell]) _depth[cell] = farthest;
                _partMask[cell] = 0;
                _partDepth[cell] = 0f;
            }
        }
    }

    /// <summary>
    /// Puts a camera-space triangle into the picture, its corners wound one way whichever way it faces, so that one
    /// test of its sides tells its inside. False when it has no area there, or, with <paramref name="frontOnly"/>, when it is turned away: counter-
    /// clockwise on the screen is the front, and as only front faces are drawn (a plane seen from behind is not),
    /// only they hide anything.
    /// </summary>
    private bool Project(Vector3 a, Vector3 b, Vector3 c, bool frontOnly, out PictureTriangle t)
    {
        var (ax, ay) = ToPicture(a);
        var (bx, by) = ToPicture(b);
        var (cx, cy) = ToPicture(c);
        float area = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
        t = default;
        // The picture runs downward, so a front face winds clockwise here.
        if (frontOnly ? area > -1e-6f : MathF.Abs(area) < 1e-6f) return false;
        if (area < 0f)
        {
            (bx, cx) = (cx, bx);
            (by, cy) = (cy, by);
            (b, c) = (c, b);
            area = -area;
        }
        // Inverse depth as a plane over the picture, from its values at the three corners.
        float ia = 1f / -a.Z, ib = 1f / -b.Z, ic = 1f / -c.Z;
        float gx = ((ib - ia) * (cy - ay) - (ic - ia) * (by - ay)) / area;
        float gy = ((ic - ia) * (bx - ax) - (ib - ia) * (cx - ax)) / area;
        t = new PictureTriangle(ax, ay, bx, by, cx, cy, ia - gx * ax - gy * ay, gx, gy, MathF.Max(ia, MathF.Max(ib, ic)),
            Math.Max(0, (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy)))), Math.Min(Height - 1, (int)MathF.Floor(MathF.Max(ay, MathF.Max(by, cy)))));
        return true;
    }

    /// <summary>
    /// A triangle in the picture: its corners, its inverse depth as the plane G0 + Gx·x + Gy·y, the largest inverse
    /// depth of its corners, and the rows it spans.
    /// </summary>
    private readonly record struct PictureTriangle(float Ax, float Ay, float Bx, float By, float Cx, float Cy, float G0, float Gx, float Gy, float Most, int Y0, int Y1)
    {
        /// <summary>The cells of row <paramref name="y"/> that the triangle reaches into; false for none.</summary>
        public bool RowSpan(int y, int width, out int x0, out int x1)
        {
            float lo = float.MaxValue, hi = float.MinValue;
            Reach(Ax, Ay, Bx, By, y, ref lo, ref hi);
            Reach(Bx, By, Cx, Cy, y, ref lo, ref hi);
            Reach(Cx, Cy, Ax, Ay, y, ref lo, ref hi);
            x0 = Math.Max(0, (int)MathF.Floor(lo));
            x1 = Math.Min(width - 1, (int)MathF.Floor(hi));
            return lo <= hi && x0 <= x1;
        }

        /// <summary>The part of one side within the row's band widens the span to its ends.</summary>
        private static void Reach(float px, float py, float qx, float qy, int y, ref float lo, ref float hi)
        {
            if (py > qy)
            {
                (px, qx) = (qx, px);
                (py, qy) = (qy, py);
            }
            if (qy < y || py > y + 1) return;
            float slope = qy > py ? (qx - px) / (qy - py) : 0f;
            float from = py < y ? px + slope * (y - py) : px;
            float to = qy > y + 1 ? px + slope * (y + 1 - py) : qx;
            lo = MathF.Min(lo, MathF.Min(from, to));
            hi = MathF.Max(hi, MathF.Max(from, to));
        }
    }

    /// <summary>One side of a triangle in the picture: which of a cell's sixteen samples lie on its inner side.</summary>
    private readonly struct Edge(float x0, float y0, float x1, float y1)
    {
        private readonly float _dx = x1 - x0, _dy = y1 - y0, _x0 = x0, _y0 = y0;

        public ushort Covers(int cellX, int cellY)
        {
            // The four corners first: a cell wholly on one side needs no samples.
            float c00 = At(cellX, cellY), c10 = At(cellX + 1, cellY), c01 = At(cellX, cellY + 1), c11 = At(cellX + 1, cellY + 1);
            if (c00 >= 0f && c10 >= 0f && c01 >= 0f && c11 >= 0f) return ushort.MaxValue;
            if (c00 < 0f && c10 < 0f && c01 < 0f && c11 < 0f) return 0;
            int bits = 0;
            for (int j = 0; j < 4; j++)
            {
                for (int i = 0; i < 4; i++)
                {
                    if (At(cellX + (i + 0.5f) * 0.25f, cellY + (j + 0.5f) * 0.25f) >= 0f) bits |= 1 << (j * 4 + i);
                }
            }
            return (ushort)bits;
        }

        private float At(float x, float y) => _dx * (y - _y0) - _dy * (x - _x0);
    }
}
