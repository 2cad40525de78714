namespace FiveDays.Game;

/// <summary>
/// The pages the menu links to. They ship with the game, next to the executable, so the links work offline and
/// can never be pointed anywhere else.
/// </summary>
public static class MenuLinks
{
    public const string Folder = "docs";

    /// <summary>About us: who made the game and how to reach us.</summary>
    public static string About => PageNextToGame("about.html");

    /// <summary>The game's own page: what it is, and where to leave a word about it.</summary>
    public static string Game => PageNextToGame("game.html");

    private static string PageNextToGame(string file) => new Uri(Path.Combine(AppContext.BaseDirectory, Folder, file)).AbsoluteUri;
}
