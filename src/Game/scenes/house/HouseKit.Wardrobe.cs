namespace FiveDays.Game.Scenes.House;

/// <summary>A wardrobe the player steps into, made by <see cref="HouseKit.StepInWardrobe"/>.</summary>
/// <param name="Left">The left leaf as one faces the wardrobe, hinged on its outer edge.</param>
/// <param name="Inside">The trigger that fills the back of the wardrobe, clear of the leaves' swing.</param>
public sealed record StepInWardrobeParts(SceneObject Wardrobe, SceneObject Left, Hinge LeftHinge, SceneObject Right, Hinge RightHinge, SceneObject Inside);

public sealed partial class HouseKit
{
    public const float WardrobeBoard = 0.08f, WardrobeLeafThickness = 0.06f;

    /// <summary>How far in from its front a player has to step before the leaves can close behind him.</summary>
    public const float WardrobeStepIn = 1.0f;

    /// <summary>
    /// A wardrobe over <paramref name="r"/> that the player can step into: a back, two sides and a top, and two
    /// leaves on its <paramref name="front"/> face, each its own moving object hinged on its outer edge (a positive
    /// angle swings it out), standing closed; and the trigger <paramref name="insideName"/> deep inside it.
    /// </summary>
    public StepInWardrobeParts StepInWardrobe(string name, Rect r, float floorY, Compass front, string leftName, string rightName, string insideName, float height = 3.2f)
    {
        var piece = Piece(name, r, floorY, height, solid: false);
        piece.Transform.Rotation = Yaw(front.Yaw());
        // In the wardrobe's own frame its front faces +z: the width runs across it, the depth into it.
        bool acrossX = front is Compass.North or Compass.South;
        float w = acrossX ? r.Width : r.Depth, d = acrossX ? r.Depth : r.Width;
        const float b = WardrobeBoard;
        void Board(Vector3 localCentre, Vector3 size) =>
            Block(name + "Board", piece.Transform.TransformPoint(localCentre), size, piece.Transform.Rotation, SurfaceKind.DarkWood, parent: piece);
        Board(new Vector3(0f, height / 2f, -d / 2f + b / 2f), new Vector3(w, height, b));
        Board(new Vector3(-w / 2f + b / 2f, height / 2f, 0f), new Vector3(b, height, d));
        Board(new Vector3(w / 2f - b / 2f, height / 2f, 0f), new Vector3(b, height, d));
        Board(new Vector3(0f, height - b / 2f, 0f), new Vector3(w, b, d));
        Visual(piece.Transform.TransformPoint(new Vector3(0f, height + 0.06f, 0f)), new Vector3(w + 0.06f, 0.12f, d + 0.06f), piece.Transform.Rotation, SurfaceKind.DarkWood);

        float leaf = w / 2f - 0.02f, z = d / 2f + WardrobeLeafThickness / 2f, h = height - b - 0.03f;
        var size = new Vector3(leaf, h, WardrobeLeafThickness);
        // Seen from outside, the left leaf hangs at the wardrobe's own −x side.
        var left = Moving(leftName, piece, new Vector3(-w / 4f, h / 2f + 0.01f, z), size, SurfaceKind.DarkWood);
        var right = Moving(rightName, piece, new Vector3(w / 4f, h / 2f + 0.01f, z), size, SurfaceKind.DarkWood);
        var leftHinge = new Hinge(left.Transform.LocalPosition, Quaternion.Identity, new Vector3(-w / 2f + 0.01f, 0f, z + WardrobeLeafThickness / 2f), -Vector3.UnitY);
        var rightHinge = new Hinge(right.Transform.LocalPosition, Quaternion.Identity, new Vector3(w / 2f - 0.01f, 0f, z + WardrobeLeafThickness / 2f), Vector3.UnitY);

        var back = piece.Transform.TransformPoint(new Vector3(-w / 2f + b + 0.1f, 0f, -d / 2f + b + 0.1f));
        var deep = piece.Transform.TransformPoint(new Vector3(w / 2f - b - 0.1f, height - 0.5f, d / 2f - WardrobeStepIn));
        var inside = HouseZones.Zone(this, insideName, Vector3.Min(back, deep), Vector3.Max(back, deep));
        return new StepInWardrobeParts(piece, left, leftHinge, right, rightHinge, inside);
    }
}
