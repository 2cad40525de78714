/*
 * Holds the menu's wording as compile-time constants, with no state or logic; another assembly
 * that uses one copies its value and must be rebuilt to pick up a change.
 */
namespace FiveDays.Game;

/// <summary>The words of the menu pages: what each difficulty means, and what the costlier quality levels ask of the computer.</summary>
public static class MenuTexts
{
    public const string Tagline = "Five days. One locked house. Don't let her hear you.";

    public const string Normal = "The house as it is. Harlox sees you well in the open and less well when you crouch or hide. Every sound you make carries.";
    public const string Easy = "Her eyes are weak and she gives up sooner. A gentle first night to learn the house.";
    public const string Hard = "She sees further and is quicker on her feet. The floorboards give you away more often.";
    /// <summary>
    /// Picking Extreme in dropDownOptions stores 1 under GameSettings.FogOnExtreme and any other
    /// pick stores 0, so keep the fog named here in step with that key.
    /// </summary>
    public const string Extreme = "Fog fills the house and every extra lock is on the front door. She will not forgive a single mistake.";
    public const string Practise = "Harlox stays out of sight. Walk the house, learn its doors and find the ways out in peace.";

    public const string Nightmare = "Nightmare: other sounds, other music, blood on the walls and rats in the dark. Her traps are crueller.";

    /// <summary>
    /// graphicsSettings switches on its medium warning object at level 1 and its high one at level
    /// 2; level 0 shows neither, hence no text for it here.
    /// </summary>
    public const string MediumWarning = "Medium: sharper, with more lights. An older computer may stutter.";
    public const string HighWarning = "High: full resolution, every light and the finest textures. Needs a strong graphics card.";

    public const string Loading = "Loading the house…";
    public const string LoadingHint = "Somewhere a floorboard creaks. She heard it too.";
}
