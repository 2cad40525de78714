using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

public sealed partial class HouseKit
{
    /// <summary>
    /// A piece that turns about a pivot of its own: a bar, a lever, a small door. The object stands at
    /// <paramref name="pivot"/> (in its parent's frame) and its mesh and collider stand <paramref name="offset"/>
    /// from it, so a clip that turns the object swings the piece about the pivot, and the one object carries the
    /// tag, the collider and the clips. <paramref name="reach"/> gives a piece too thin to aim at a larger collider
    /// than it draws; <paramref name="mesh"/> draws it as something other than a box (a grille).
    /// </summary>
    public SceneObject Hinged(string name, SceneObject parent, Vector3 pivot, Quaternion rotation, Vector3 offset, Vector3 size, SurfaceKind kind,
        string? tag = null, Vector3? reach = null, Mesh? mesh = null)
    {
        var o = Scene.Create(name, parent);
        o.Transform.LocalPosition = pivot;
        o.Transform.LocalRotation = rotation;
        if (tag is not null) o.Tag = tag;
        o.AddComponent<BoxCollider>(c => { c.Center = offset; c.Size = reach ?? size; });
        Look.Surface(o, Mesh.Merge([(mesh ?? BoxGeometry(size), Matrix4x4.CreateTranslation(offset))], name), kind);
        Walkable.Ignore(o);
        Layout.Movers.Add(o);
        return o;
    }

    /// <summary>
    /// A box open on its <paramref name="open"/> face (the microwave): five walls, each drawn and solid, so that what
    /// lies inside is in reach once its door is open.
    /// </summary>
    public SceneObject Hollow(string name, Vector3 min, Vector3 max, Compass open, SurfaceKind kind, float wall = 0.04f)
    {
        var o = Scene.Create(name, Area);
        o.Transform.Position = (min + max) / 2f;
        var openFace = open.Direction();
        bool Walled(int axis, float sign) => Vector3.Dot(openFace, Unit(axis)) != sign;
        // The top and bottom first, then the sides between them, then the back between those: no two walls overlap,
        // so none shares a face with another.
        int[] order = [1, 0, 2];
        for (int k = 0; k < order.Length; k++)
        {
            int axis = order[k];
            foreach (float sign in new[] { 1f, -1f })
            {
                if (!Walled(axis, sign)) continue;
                float[] lo = [min.X, min.Y, min.Z], hi = [max.X, max.Y, max.Z];
                if (sign > 0) lo[axis] = hi[axis] - wall;
                else hi[axis] = lo[axis] + wall;
                for (int j = 0; j < k; j++)
                {
                    int before = order[j];
                    if (Walled(before, 1f)) hi[before] -= wall;
                    if (Walled(before, -1f)) lo[before] += wall;
                }
                var a = new Vector3(lo[0], lo[1], lo[2]);
                var b = new Vector3(hi[0], hi[1], hi[2]);
                Visual(a, b, kind);
                var centre = (a + b) / 2f - o.Transform.Position;
                o.AddComponent<BoxCollider>(c => { c.Center = centre; c.Size = b - a; });
            }
        }
        return o;
    }

    private static Vector3 Unit(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    /// <summary>Upright bars across a frame of <paramref name="width"/> by <paramref name="height"/>, centred: a cage door, a fan's guard.</summary>
    public static Mesh Grille(float width, float height, float spacing = 0.15f, float bar = 0.03f)
    {
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (BoxGeometry(new Vector3(width, bar * 1.5f, bar)), Matrix4x4.CreateTranslation(0f, height / 2f - bar, 0f)),
            (BoxGeometry(new Vector3(width, bar * 1.5f, bar)), Matrix4x4.CreateTranslation(0f, -height / 2f + bar, 0f)),
        };
        int bars = Math.Max(2, (int)MathF.Round(width / spacing) + 1);
        for (int i = 0; i < bars; i++)
        {
            float x = -width / 2f + bar / 2f + i * (width - bar) / (bars - 1);
            parts.Add((BoxGeometry(new Vector3(bar, height, bar)), Matrix4x4.CreateTranslation(x, 0f, 0f)));
        }
        return Mesh.Merge(parts, "grille");
    }
}
