namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The door kinds of the house: the clear opening each needs, the tag its leaf starts with, what the leaf is made
/// of and who walks through. Every door of the house is a row of this table.
/// </summary>
public sealed record DoorKind(string Name, float Width, float Height, string Tag, SurfaceKind Leaf, Passage Passage)
{
    public static readonly DoorKind Inner = new("inner", 1.6f, 3.2f, DoorTagProtocol.InnerdoorClosed, SurfaceKind.DarkWood, Passage.Everyone);
    public static readonly DoorKind Small = new("small", 1.4f, 3.2f, DoorTagProtocol.SmalldoorClosed, SurfaceKind.DarkWood, Passage.Everyone);
    public static readonly DoorKind Cupboard = new("cupboard", 1.2f, 2.4f, DoorTagProtocol.SmalldoorClosed, SurfaceKind.DarkWood, Passage.Crouch);
    public static readonly DoorKind Front = new("front", 1.8f, 3.4f, "exitdoor", SurfaceKind.DarkWood, Passage.Everyone);
    public static readonly DoorKind Wardrobe = new("wardrobe", 1.4f, 3.2f, "garde1Closed", SurfaceKind.DarkWood, Passage.Player);
    public static readonly DoorKind Old = new("old", 1.6f, 3.2f, DoorTagProtocol.DoorClosed, SurfaceKind.DarkWood, Passage.Everyone);
    public static readonly DoorKind Steel = new("steel", 1.6f, 3.2f, "steeldoorLocked", SurfaceKind.Metal, Passage.Everyone);

    /// <summary>A bookcase or wall panel that a clip slides aside: no hinge, the leaf is the furniture.</summary>
    public static readonly DoorKind Hidden = new("hidden", 1.6f, 3.2f, SceneObject.Untagged, SurfaceKind.DarkWood, Passage.Player);

    public const float LeafThickness = 0.12f;
}
