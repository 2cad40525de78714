using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// A prop or the teddy that left its place lives on as a copy named with "(Clone)"; a reset destroys the copy and
/// makes a fresh one at the home place.
/// </summary>
public static class DisplacedCopyProtocol
{
    public const string CopySuffix = "(Clone)";

    public const string DisplacedTeddy = "Teddy" + CopySuffix;

    /// <summary>How long a fresh copy keeps the displaced name before it takes the plain one.</summary>
    public const float RenameAfter = 0.5f;

    public static string Displaced(string name) => name + CopySuffix;

    /// <summary>A fallen prop takes its displaced name; one that already bears it keeps it, so the reset still knows it.</summary>
    public static void MarkDisplaced(SceneObject prop)
    {
        if (!prop.Name.EndsWith(CopySuffix, StringComparison.Ordinal)) prop.Name += CopySuffix;
    }

    /// <summary>
    /// Puts <paramref name="name"/> back at <paramref name="home"/>: destroys its displaced copy, makes a fresh copy
    /// of <paramref name="template"/> there and, 0.5 s later, gives the fresh copy the plain name. Run it as a
    /// sequence on the component that asks for the reset. With nothing displaced it ends at once, without a wait.
    /// </summary>
    public static IEnumerator<object?> PutBack(Engine engine, string name, SceneObject template, Transform home)
    {
        string displaced = Displaced(name);
        // A copy another reset has already taken away this frame is gone; it must not be replaced twice.
        var moved = engine.FindStaying(displaced);
        if (moved is null || !template.Exists() || !home.Exists()) yield break;
        engine.Destroy(moved);
        engine.Instantiate(template, home.Position, home.Rotation);
        yield return Wait.Seconds(RenameAfter);
        // Two resets that overlap on one prop each replace the copy they find; the first to wake renames the copy
        // that stands then, and the other finds nothing left to rename.
        if (engine.FindStaying(displaced) is { } fresh) fresh.Name = name;
    }
}
