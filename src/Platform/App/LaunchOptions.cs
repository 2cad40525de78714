namespace FiveDays.Platform.App;

/// <summary>What the command line asked of one run of the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>The scene to start in; null starts in the first scene of the build order.</summary>
    public string? Scene { get; init; }

    /// <summary>Run exactly this many frames of 1/60 s of game time each, then exit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to write the last frame as a PNG picture.</summary>
    public string? ScreenshotPath { get; init; }

    public int? Seed { get; init; }

    /// <summary>The stored settings file to use instead of the one in the user's configuration folder.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>Write the sound bank as WAV files into this folder instead of playing.</summary>
    public string? ExportSoundsPath { get; init; }

    /// <summary>A named viewpoint to look at the scene from, for development; null plays as the game does.</summary>
    public string? View { get; init; }

    /// <summary>Draw the navigation debug view over the scene.</summary>
    public bool ShowNavigation { get; init; }

    /// <summary>Show the debug overlays, run the debug drawing pass and echo the debug log's lines.</summary>
    public bool ShowDebug { get; init; }
}
