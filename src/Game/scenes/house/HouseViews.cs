namespace FiveDays.Game.Scenes.House;

/// <summary>Viewpoints for looking at each area during development: an eye and the point it looks at.</summary>
public static class HouseViews
{
    public static readonly (string Name, Vector3 Eye, Vector3 Target)[] All =
    [
        ("bedroom", new(30.9f, 6.7f, 20.2f), new(21f, 4.9f, 16.5f)),
        ("hall", new(17.8f, 2.3f, 12.0f), new(14.5f, 1.6f, 21f)),
        ("kitchen", new(30.5f, 2.4f, 8.8f), new(25f, 1.6f, 0.5f)),
        ("cellar", new(21.3f, -1.9f, 13.4f), new(14f, -3.0f, 7f)),
        ("attic", new(14.8f, 10.8f, 13.2f), new(8.5f, 9.4f, 6f)),
        ("garage", new(-1.0f, 2.8f, 15.2f), new(-6.5f, 1.0f, 8.5f)),
        ("backyard", new(27f, 2.6f, -1.5f), new(8f, 0.5f, -18f)),
    ];

    public static bool TryGet(string name, out Vector3 eye, out Quaternion rotation)
    {
        foreach (var v in All)
        {
            if (!string.Equals(v.Name, name, StringComparison.OrdinalIgnoreCase)) continue;
            eye = v.Eye;
            rotation = Transform.LookRotation(v.Target - v.Eye, Vector3.UnitY);
            return true;
        }
        eye = default;
        rotation = Quaternion.Identity;
        return false;
    }
}
