namespace FiveDays.Platform.App;

/// <summary>
/// Whether there is a display to open a window on. Raylib crashes the process when there is none, so the window
/// host asks first and says plainly what is missing.
/// </summary>
public static class DisplayCheck
{
    /// <summary>A one-line explanation when no display is reachable on this system, or null when one is.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "fivedays: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set); run it on a desktop, or without one as: xvfb-run -a fivedays ...";
    }

    public static string? Problem() => Problem(Environment.GetEnvironmentVariable);
}
