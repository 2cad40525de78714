namespace FiveDays.Game;

/// <summary>
/// A prop or the teddy that left its place lives on as a copy named with "(Clone)"; a reset destroys the copy and
/// makes a fresh one at the home place.
/// </summary>
public static class DisplacedCopyProtocol
{
    public const string CopySuffix = "(Clone)";

    public const string DisplacedTeddy = "Teddy" + CopySuffix;
}
