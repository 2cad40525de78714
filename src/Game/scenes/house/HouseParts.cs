namespace FiveDays.Game.Scenes.House;

/// <summary>A hole in a wall: its line, its span along the wall and its bottom and top.</summary>
public sealed record Opening(string Name, Axis Axis, float Line, float From, float To, float Bottom, float Top, Passage Passage)
{
    public float Width => To - From;

    public float Height => Top - Bottom;

    /// <summary>The world point in the middle of the opening at its bottom.</summary>
    public Vector3 Sill => Axis == Axis.X ? new((From + To) / 2f, Bottom, Line) : new(Line, Bottom, (From + To) / 2f);
}

/// <summary>A door as built: the hinge pivot that door clips turn, the leaf that carries the tag and collider, and its opening.</summary>
public sealed record DoorParts(SceneObject Pivot, SceneObject Leaf, DoorKind Kind, Opening Opening);

/// <summary>A flight as built: the walkable ramp, the point at its foot and the point at its head (both on the floors).</summary>
public sealed record StairParts(string Name, SceneObject Ramp, Vector3 Foot, Vector3 Head, float Riser);

/// <summary>A floor or ramp that agents walk on.</summary>
public sealed record WalkablePart(SceneObject Object, FloorArea Area);

/// <summary>A merged drawing mesh of one area and one surface kind.</summary>
public sealed record SurfacePart(SceneObject Object, Platform.Rendering.Mesh Mesh, SurfaceKind Kind);

/// <summary>A box as drawn: what it belongs to, its centre, size and rotation in the world, and its surface.</summary>
public sealed record DrawnBox(string Name, Vector3 Centre, Vector3 Size, Quaternion Rotation, SurfaceKind Kind);
