namespace FiveDays.Game.Scenes.House;

/// <summary>How a drawn part of a loose prop is drawn: a box, an upright cylinder or a ball.</summary>
public enum PieceForm { Box, Cylinder, Ball }

/// <summary>
/// One part of a loose prop, placed from the prop's foot (the middle of where it stands or hangs): drawn in its
/// surface kind, and solid unless told otherwise. A stem is solid as an upright capsule. A part with a model of its
/// own is drawn as that model at its centre; a part that is not drawn is only its collider.
/// </summary>
public readonly record struct Piece(Vector3 Centre, Vector3 Size, SurfaceKind Kind, PieceForm Form = PieceForm.Box, bool Solid = true, bool Stem = false)
{
    public Platform.Rendering.Mesh? Model { get; init; }

    public bool Drawn { get; init; } = true;

    public float Top => Centre.Y + Size.Y / 2f;

    public float Volume => Size.X * Size.Y * Size.Z;
}
