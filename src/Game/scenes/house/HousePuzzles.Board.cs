using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

public static partial class HousePuzzles
{
    public const string BoardName = "plattaBoard", EdgeName = "plattaEdge";

    /// <summary>The board's centre on the playhouse table top. Its rows run from north to south, so it reads from the south.</summary>
    public static readonly Vector3 BoardAt = new(-3f, Outbuildings.Y + 1.2f, -28.5f);

    public const float TileSize = 0.45f, TileThickness = 0.04f, TrayThickness = 0.012f;

    /// <summary>
    /// Which tile stands in each place at load, row by row from the north-west corner (0 is the free place). Tile n
    /// shows the n-th ninth of the picture; solved, they stand in order with the south-east corner free. The
    /// shuffle is the solved board after sixty random slides, so it can always be solved.
    /// </summary>
    public static readonly int[] Shuffle = [3, 4, 7, 8, 0, 2, 5, 1, 6];

    /// <summary>Where the place (column, row) lies on the board: one step of a tile apart, the middle at the board's centre.</summary>
    public static Vector3 PlaceOf(int column, int row) => new((column - 1) * plattaflyttas.Step, TrayThickness + TileThickness / 2f, (row - 1) * plattaflyttas.Step);

    /// <summary>
    /// The board: eight tiles in their shuffle, each a kinematic body (so that its triggers hear of their neighbours
    /// from the first step) with its four side triggers one place out, and twelve boxes round the board that stand
    /// for the places off it. Every tile's flags start free; the first step's contacts take the taken ones away.
    /// </summary>
    public static List<plattaflyttas> TileBoard(Scene scene, Vector3 at)
    {
        var board = scene.Create(BoardName, at);
        var tray = scene.Create("plattaTray", board);
        tray.Transform.LocalPosition = new Vector3(0f, TrayThickness / 2f, 0f);
        Look.Surface(tray, HouseKit.BoxGeometry(new Vector3(1.62f, TrayThickness, 1.62f)), SurfaceKind.DarkWood);
        Walkable.Ignore(board);
        var slide = Clip(SoundNames.TileSlide);
        var tiles = new List<plattaflyttas>();
        for (int place = 0; place < Shuffle.Length; place++)
        {
            if (Shuffle[place] == 0) continue;
            tiles.Add(Tile(scene, board, Shuffle[place], PlaceOf(place % 3, place / 3), slide));
        }
        for (int column = -1; column <= 3; column++)
        {
            for (int row = -1; row <= 3; row++)
            {
                bool onBoard = column is >= 0 and <= 2, inRow = row is >= 0 and <= 2;
                if (onBoard == inRow) continue;
                var edge = scene.Create(EdgeName, board);
                edge.Transform.LocalPosition = PlaceOf(column, row);
                edge.Tag = plattaflyttas.PlattaTag;
                edge.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(TileSize, TileThickness, TileSize)));
            }
        }
        return tiles;
    }

    /// <summary>The side triggers: their class, where they lie from the tile, and how they are wired to it.</summary>
    private static readonly (string Name, Vector3 Out, Action<SceneObject, SceneObject> Wire)[] Sides =
    [
        ("TriggerU", new(0f, 0f, -plattaflyttas.Step), static (o, tile) => o.AddComponent<TriggerU>().plattaU = tile),
        ("TriggerH", new(-plattaflyttas.Step, 0f, 0f), static (o, tile) => o.AddComponent<TriggerH>().plattaH = tile),
        ("TriggerN", new(0f, 0f, plattaflyttas.Step), static (o, tile) => o.AddComponent<TriggerN>().plattaN = tile),
        ("TriggerV", new(plattaflyttas.Step, 0f, 0f), static (o, tile) => o.AddComponent<TriggerV>().plattaV = tile),
    ];

    private static plattaflyttas Tile(Scene scene, SceneObject board, int number, Vector3 local, AudioClip slide)
    {
        var tile = scene.Create($"platta{number}", board);
        tile.Transform.LocalPosition = local;
        tile.Tag = plattaflyttas.PlattaTag;
        var size = new Vector3(TileSize, TileThickness, TileSize);
        tile.AddComponent<BoxCollider>(c => c.Size = size);
        tile.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        tile.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Box(size), new Material(Vector4.One, NinthOfThePicture(number - 1)) { Name = tile.Name }));
        foreach (var (name, side, wire) in Sides)
        {
            var trigger = scene.Create(name, tile);
            trigger.Transform.LocalPosition = side;
            trigger.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(0.2f, TileThickness, 0.2f)));
            wire(trigger, tile);
        }
        return tile.AddComponent<plattaflyttas>(p => (p.Upp, p.H, p.Ner, p.V, p.flyttaPlatta) = (true, true, true, true, slide));
    }

    // ---- The picture on the tiles ------------------------------------------------------------------------------

    /// <summary>Ninth <paramref name="ninth"/> of the picture, row by row, with a bevel round its edge so the tiles read apart.</summary>
    private static Texture NinthOfThePicture(int ninth) => Textures.FromFunction($"platta picture {ninth + 1}", 64, (u, v) =>
    {
        float edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        float bevel = edge < 0.05f ? 0.6f + 8f * edge : 1f;
        var colour = CradlePicture((ninth % 3 + u) / 3f, (ninth / 3 + v) / 3f);
        return new Vector4(new Vector3(colour.X, colour.Y, colour.Z) * bevel, 1f);
    });

    /// <summary>
    /// The attic nursery's cradle under the slope of the roof, by moonlight from a small window: the picture the
    /// solved board shows, a hint of where the teddy belongs. (u, v) run over the whole picture, v down from the top.
    /// </summary>
    public static Vector4 CradlePicture(float u, float v)
    {
        var wall = new Vector3(0.32f, 0.23f, 0.15f) * (MathF.Abs(u * 7f % 1f - 0.5f) > 0.46f ? 0.7f : 1f);
        var colour = wall;
        if (v < 0.42f - 0.5f * u) colour = new Vector3(0.14f, 0.1f, 0.07f);
        bool window = u is > 0.68f and < 0.88f && v is > 0.12f and < 0.34f;
        if (window) colour = MathF.Abs(u - 0.78f) < 0.012f || MathF.Abs(v - 0.23f) < 0.012f ? new Vector3(0.2f, 0.15f, 0.1f) : new Vector3(0.55f, 0.62f, 0.75f);
        if (v > 0.8f) colour = new Vector3(0.4f, 0.29f, 0.18f) * (v * 12f % 1f < 0.08f ? 0.75f : 1f);
        // Moonlight falls from the window across the floor in front of the cradle.
        if (v > 0.8f && MathF.Abs(u - 0.62f - (v - 0.8f)) < 0.12f) colour *= 1.3f;

        // The cradle: a box on two rockers, a pale blanket at its top, a canopy over its head end.
        bool body = u is > 0.24f and < 0.76f && v is > 0.5f and < 0.72f;
        if (body) colour = new Vector3(0.58f, 0.4f, 0.23f) * (MathF.Abs(u * 13f % 1f - 0.5f) > 0.42f ? 0.8f : 1f);
        if (u is > 0.27f and < 0.73f && v is > 0.46f and < 0.52f) colour = new Vector3(0.72f, 0.76f, 0.88f);
        float rockerR = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.42f) * (v - 0.42f));
        if (u is > 0.2f and < 0.8f && v > 0.72f && MathF.Abs(rockerR - 0.36f) < 0.025f) colour = new Vector3(0.3f, 0.2f, 0.11f);
        bool canopy = u is > 0.22f and < 0.42f && v is > 0.3f and < 0.5f && v > 0.5f - (u - 0.22f) * 1.4f;
        if (canopy) colour = new Vector3(0.62f, 0.5f, 0.62f);
        return new Vector4(colour, 1f);
    }
}
