namespace FiveDays.Game;

/// <summary>
/// A prop or the teddy that left its place lives on as a copy named with "(Clone)"; a reset destroys the copy and
/// makes a fresh one at the home place.
/// </summary>
public static class DisplacedCopyProtocol
{
    public const string CopySuffix = "(Clone)";

    public const string DisplacedTeddy = "Teddy" + CopySuffix;

    /// <summary>
    /// Puts <paramref name="name"/> back at <paramref name="home"/>: destroys its displaced copy, makes a fresh copy
    /// of <paramref name="template"/> there and, 0.5 s later, gives the fresh copy the plain name. Run it as a
    /// sequence on the component that asks for the reset.
    /// </summary>
    public static IEnumerator<object?> PutBack(Engine engine, string name, SceneObject template, Transform home) { yield break; }
}
