using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The picture puzzle and the five prop arrangements: what the set-up shows by the difficulty and by the
/// arrangement the settings carry from game to game. All of it hidden at load.
/// </summary>
public static partial class HouseStart
{
    /// <summary>The props of an arrangement: blockers that carve the navigation across a loop, and noise props.</summary>
    public enum PropKind { Wardrobe, Boxes, Planks, Bottles, Chairs, Crates, ToolCart, Shelf, Sofa, Bookcase }

    /// <summary>Size (across, up, along its facing) of each kind, and whether it blocks a passage; <see cref="PropShapes"/> draws it.</summary>
    public static readonly IReadOnlyDictionary<PropKind, (Vector3 Size, bool Blocker)> PropKinds = new Dictionary<PropKind, (Vector3, bool)>
    {
        [PropKind.Wardrobe] = (new(2.6f, 1.1f, 1.3f), true),
        [PropKind.Boxes] = (new(0.8f, 0.7f, 0.8f), false),
        [PropKind.Planks] = (new(2.0f, 0.3f, 0.6f), false),
        [PropKind.Bottles] = (new(0.45f, 0.55f, 0.3f), false),
        [PropKind.Chairs] = (new(1.8f, 1.2f, 0.9f), true),
        [PropKind.Crates] = (new(2.6f, 2.4f, 1.2f), true),
        [PropKind.ToolCart] = (new(1.8f, 1.2f, 0.9f), true),
        [PropKind.Shelf] = (new(2.6f, 1.0f, 0.7f), true),
        [PropKind.Sofa] = (new(2.8f, 1.1f, 1.2f), true),
        [PropKind.Bookcase] = (new(2.4f, 0.9f, 0.7f), true),
    };

    /// <summary>
    /// The five arrangements at their floor-level places. A yaw of 90 turns a blocker across a passage that runs
    /// east–west (the north corridor), 0 across one that runs north–south.
    /// </summary>
    public static readonly (string Name, PropKind Kind, Vector3 At, float Yaw)[][] Arrangements =
    [
        [
            ("OP1", PropKind.Wardrobe, new(18.2f, 0f, 9.2f), 0f), ("OP1_2", PropKind.Boxes, new(19.5f, 4.2f, 10.0f), 0f),
            ("OP1_3", PropKind.Planks, new(21.2f, -4.2f, 9.8f), 30f), ("OP1_4", PropKind.Bottles, new(15.0f, 0f, 13.0f), 0f),
            ("OP1_5", PropKind.Chairs, new(8.8f, -4.2f, 11.8f), 90f), ("OP1_6", PropKind.Boxes, new(-10f, 0f, 8f), 15f),
            ("OP1_7", PropKind.Bottles, new(19.5f, 8.4f, 5.5f), 0f),
        ],
        [
            ("OP2", PropKind.Crates, new(25f, 0f, 10.5f), 0f), ("OP2_2", PropKind.Planks, new(10.5f, 4.2f, 4.0f), 0f),
            ("OP2_3", PropKind.Bottles, new(20.8f, -4.2f, 7.8f), 0f), ("OP2_4", PropKind.Boxes, new(9f, 0f, 11f), 10f),
            ("OP2_5", PropKind.ToolCart, new(28.8f, -4.2f, 7.8f), 0f),
        ],
        [
            ("OP3", PropKind.Shelf, new(12.5f, 4.2f, 10.5f), 90f), ("OP3_2", PropKind.Bottles, new(20f, 4.2f, 13.1f), 0f),
            ("OP3_3", PropKind.Boxes, new(15.5f, 0f, 2.0f), 0f), ("OP3_4", PropKind.Planks, new(-1.2f, 0f, 7f), 90f),
            ("OP3_5", PropKind.Bottles, new(11f, -4.2f, 12.6f), 0f), ("OP3_6", PropKind.Boxes, new(16.2f, 8.4f, 13.5f), 20f),
        ],
        [
            ("OP4", PropKind.Sofa, new(19.5f, 0f, 16.8f), 90f), ("OP4_2", PropKind.Bottles, new(15.5f, 4.2f, 16.5f), 0f),
            ("OP4_3", PropKind.Boxes, new(21.8f, 4.2f, 7.8f), 0f), ("OP4_4", PropKind.Planks, new(13f, -4.2f, 13f), 45f),
            ("OP4_5", PropKind.Boxes, new(1.5f, 0f, 5f), 0f), ("OP4_6", PropKind.Bottles, new(23f, 0f, 1.6f), 0f),
            ("OP4_7", PropKind.Boxes, new(24f, -4.2f, 20f), 30f),
        ],
        [
            ("OP5", PropKind.Bookcase, new(12.6f, 0f, 3.8f), 90f), ("OP5_2", PropKind.Bottles, new(4f, 4.2f, 10.5f), 0f),
            ("OP5_3", PropKind.Boxes, new(4f, 4.2f, 17f), 0f), ("OP5_4", PropKind.Bottles, new(17.5f, -4.2f, 8.2f), 0f),
            ("OP5_5", PropKind.Planks, new(-4.2f, 0f, 1.2f), 0f), ("OP5_6", PropKind.Boxes, new(7f, 8.4f, 11.5f), 0f),
            ("OP5_7", PropKind.Bottles, new(29.5f, 0f, 15.5f), 0f),
        ],
    ];

    private static void BuildPropArrangements(Scene scene, startNewDay day)
    {
        var root = scene.Create("PropArrangements");
        var made = new Dictionary<string, SceneObject>();
        foreach (var arrangement in Arrangements)
        {
            foreach (var (name, kind, at, yaw) in arrangement) made[name] = Prop(scene, root, name, kind, at, yaw);
        }
        (day.OP1, day.OP1_2, day.OP1_3, day.OP1_4, day.OP1_5, day.OP1_6, day.OP1_7) = (made["OP1"], made["OP1_2"], made["OP1_3"], made["OP1_4"], made["OP1_5"], made["OP1_6"], made["OP1_7"]);
        (day.OP2, day.OP2_2, day.OP2_3, day.OP2_4, day.OP2_5) = (made["OP2"], made["OP2_2"], made["OP2_3"], made["OP2_4"], made["OP2_5"]);
        (day.OP3, day.OP3_2, day.OP3_3, day.OP3_4, day.OP3_5, day.OP3_6) = (made["OP3"], made["OP3_2"], made["OP3_3"], made["OP3_4"], made["OP3_5"], made["OP3_6"]);
        (day.OP4, day.OP4_2, day.OP4_3, day.OP4_4, day.OP4_5, day.OP4_6, day.OP4_7) = (made["OP4"], made["OP4_2"], made["OP4_3"], made["OP4_4"], made["OP4_5"], made["OP4_6"], made["OP4_7"]);
        (day.OP5, day.OP5_2, day.OP5_3, day.OP5_4, day.OP5_5, day.OP5_6, day.OP5_7) = (made["OP5"], made["OP5_2"], made["OP5_3"], made["OP5_4"], made["OP5_5"], made["OP5_6"], made["OP5_7"]);
    }

    private static SceneObject Prop(Scene scene, SceneObject root, string name, PropKind kind, Vector3 at, float yaw)
    {
        var (size, blocker) = PropKinds[kind];
        var prop = scene.Create(name, root);
        prop.Transform.LocalPosition = at + new Vector3(0f, size.Y / 2f, 0f);
        prop.Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
        prop.AddComponent<Platform.Physics.BoxCollider>(c => c.Size = size);
        // Its first material draws on the prop itself, each further one on a child that shows and hides with it.
        var looks = PropShapes.Of(kind, size);
        for (int i = 0; i < looks.Count; i++)
        {
            var holder = i == 0 ? prop : scene.Create(name + "Look", prop);
            var (material, mesh) = looks[i];
            holder.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (mesh, material));
        }
        if (blocker) prop.AddComponent<NavObstacle>(o => { o.Carving = true; o.Size = size; });
        prop.SetActive(false);
        return prop;
    }

    // ---- The picture puzzle ----------------------------------------------------------------------------------

    private static readonly Vector3 FrameAt = new(19.15f, 2.6f, 12.5f);

    /// <summary>The side of a piece as the hand and the floor show it, brass edge to brass edge.</summary>
    private const float PieceSide = 0.3f;

    private static void BuildPicturePuzzle(Scene scene, startNewDay day)
    {
        var tavla = Solid(scene, "tavla", null, FrameAt, new Vector3(0.08f, 1.7f, 2.3f), new Vector4(0.25f, 0.17f, 0.08f, 1f));
        // The four quarters of the picture, each shown by the frame when its piece is put back, drawn as the piece in
        // the hand is: the four corners of its frame meet round the middle. Seen from the room, piece 1 hangs at the
        // top left (south) and piece 4 at the bottom right.
        for (int i = 0; i < 4; i++)
        {
            var quarter = scene.Create($"tb{i + 1}Ram", tavla);
            quarter.Transform.LocalPosition = new Vector3(0.05f, i < 2 ? 0.37f : -0.37f, i % 2 == 0 ? 0.52f : -0.52f);
            quarter.Transform.LocalRotation = Euler.ToQuaternion(0f, 90f, 0f);
            quarter.Transform.LocalScale = new Vector3(1.0f / PieceSide, 0.7f / PieceSide, 1f);
            HouseItems.LookOf($"tb{i + 1}").Draw(new HouseItems.Model(quarter));
            quarter.SetActive(false);
        }

        var trigger = scene.FirstNamed("tavelbitTrigger");
        if (trigger is null)
        {
            trigger = scene.Create("tavelbitTrigger", new Vector3(20.55f, 1.5f, 12.5f));
            trigger.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2.5f, 3f, 3f); });
        }
        // The frame takes pieces only while the puzzle is part of this game.
        trigger.Transform.SetParent(tavla.Transform);
        trigger.AddComponent<tavelbitTrigger>();
        tavla.SetActive(false);
        day.tavla = tavla;

        // The pieces at each placement's spots are the house's items, which the hand takes by their tags.
        var placements = new[] { "tavelBitPlace1", "tavelBitPlace2", "tavelBitPlace3" }.Select(n => FindOrCreate(scene, n, Vector3.Zero)).ToArray();
        foreach (var group in placements) group.SetActive(false);
        (day.tavelBitPlace1, day.tavelBitPlace2, day.tavelBitPlace3) = (placements[0], placements[1], placements[2]);
    }
}
