namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The spots that the set-up draws from: where the hammer, the weapon key and the gas can may lie, the five code
/// note and battery pairs, and the three groups of picture pieces. One table, so a spot is moved in one place.
/// </summary>
public static class RandomSpots
{
    public static readonly (string Name, Vector3 Position)[] Single =
    [
        ("kofotPlace1", new(-10, 1.1f, 0.8f)),
        ("kofotPlace2", new(9.5f, 1.4f, 5.5f)),
        ("kofotPlace3", new(27.5f, -3.2f, 21.4f)),
        ("keyPlace1", new(41.2f, 1.4f, -13.5f)),
        ("keyPlace2", new(1.6f, 6.0f, 13.5f)),
        ("keyPlace3", new(-11.6f, 1.6f, 4.2f)),
        ("dunkPlace1", new(-13.4f, -0.6f, -7)),
        ("dunkPlace2", new(30.5f, -4.2f, 1.0f)),
        ("dunkPlace3", new(30.6f, -0.3f, -17.4f)),
        ("dunkPlace4", new(16.6f, -0.6f, -28.6f)),
        ("padlockCodePL1", new(29.1f, 1.4f, 0.8f)),
        ("padlockCodePL2", new(19.6f, 4.76f, 15.4f)),
        ("padlockCodePL3", new(-7.0f, 1.4f, 10.6f)),
        ("padlockCodePL4", new(20.5f, 9.0f, 16.5f)),
        ("padlockCodePL5", new(43.5f, 0.9f, -31.0f)),
        ("battery1", new(4.5f, 0.64f, 17.4f)),
        ("battery2", new(25, -3.3f, 21.5f)),
        ("battery3", new(33.8f, 0.9f, -17.6f)),
        ("battery4", new(22.5f, 1.4f, 21.6f)),
        ("battery5", new(6.5f, 5.1f, 7.8f)),
    ];

    /// <summary>Each group holds one piece per level: cellar, ground floor, upper floor, and the attic or the yard.</summary>
    public static readonly (string Group, Vector3[] Pieces)[] PictureGroups =
    [
        ("tavelBitPlace1", [new(1, -2.8f, 21.4f), new(30.7f, 2.9f, 1.3f), new(4.5f, 4.3f, 19.5f), new(-7.5f, 0.4f, -10)]),
        ("tavelBitPlace2", [new(31.6f, -2.8f, 20), new(8.5f, 2.6f, 10.4f), new(25.5f, 5.4f, 7.5f), new(11.5f, 8.5f, 5.6f)]),
        ("tavelBitPlace3", [new(10.8f, -4.1f, 1.2f), new(27.5f, 0.1f, 15.5f), new(7, 5.1f, 7.5f), new(40.4f, -0.2f, -33.6f)]),
    ];

    public static void Build(HouseKit k)
    {
        k.BeginArea("Spots");
        foreach (var (name, position) in Single) k.ItemSpot(name, position);
        foreach (var (group, pieces) in PictureGroups)
        {
            var g = k.Scene.Create(group, k.Area);
            for (int i = 0; i < pieces.Length; i++) k.ItemSpot($"tb{i + 1}", pieces[i], g);
        }
        k.EndArea();
    }
}
