using System.Runtime.InteropServices;

namespace FiveDays.Platform.App;

/// <summary>
/// Whether there is a display to open a window on. Raylib crashes the process when there is none, or when the
/// display named turns the connection down, so the window host asks first and says plainly what is missing.
/// </summary>
public static class DisplayCheck
{
    /// <summary>
    /// A one-line explanation when no display is reachable on this system, or null when one is.
    /// <paramref name="reaches"/> tells whether an X display of that name takes a connection.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> reaches)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var x11 = environment("DISPLAY");
        if (!string.IsNullOrEmpty(x11))
        {
            return reaches(x11) ? null : $"fivedays: the display {x11} cannot be reached (is its X server running, and may this user use it?); without one, run it as: xvfb-run -a fivedays ...";
        }
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "fivedays: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set); run it on a desktop, or without one as: xvfb-run -a fivedays ...";
    }

    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, Reaches);

    /// <summary>The connection that found the display reachable, held until the process ends.</summary>
    private static nint _held;

    /// <summary>
    /// Opens a connection to the X display and keeps it; true when the library to ask is missing, so the window
    /// may try. A server left with no clients resets itself and turns new connections down while it does: closing
    /// the probe would make the window's own connection, a moment later, fail now and then on a fresh virtual
    /// display (and a program that opens one window after another would meet it at every close).
    /// </summary>
    private static bool Reaches(string display)
    {
        try
        {
            if (_held != 0) return true;
            nint connection = XOpenDisplay(display);
            if (connection == 0) return false;
            _held = connection;
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern nint XOpenDisplay(string display);
}
