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

    /// <summary>
    /// Looks at the house from the viewpoint <paramref name="name"/>: a camera above every other, and the canvas put
    /// away so that the opening's black cover does not hide the room. False for an unknown name.
    /// </summary>
    public static bool Place(Scene scene, string name)
    {
        if (!TryGet(name, out var eye, out var rotation)) return false;
        var view = scene.Create("ViewCamera", eye, rotation);
        view.AddComponent<FiveDays.Platform.Rendering.Camera>(c => { c.Depth = 100f; c.FieldOfView = 60f; c.FarClip = 80f; });
        view.AddComponent<FreeCamera>();
        foreach (var overlay in new[] { "HouseCanvas", "LookPad" })
        {
            foreach (var o in scene.Named(overlay)) o.SetActive(false);
        }
        return true;
    }

    public static string Names => string.Join(", ", All.Select(v => v.Name));
}
