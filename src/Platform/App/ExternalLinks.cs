using System.Diagnostics;

namespace FiveDays.Platform.App;

/// <summary>
/// Opens web pages in the system's browser. Only addresses the game itself fixes belong here, never text typed or
/// read from outside: the opener gets the address as its one argument, with no shell between, so nothing in it is
/// interpreted. Headless nothing is started; the addresses asked for are kept for tests to read.
/// </summary>
public sealed class ExternalLinks
{
    private readonly Log _log;
    private readonly List<string> _opened = new();
    private bool _system;

    internal ExternalLinks(Log log) => _log = log;

    /// <summary>Every address asked for, in order (also once the system's opener is used).</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Called by the window host: from then on addresses are handed to the system's opener.</summary>
    public void UseSystemOpener() => _system = true;

    /// <summary>Opens an absolute http, https or file address; anything else is refused and logged.</summary>
    public void Open(string address)
    {
        if (!IsOpenable(address))
        {
            _log.Error($"Refused to open '{address}': only absolute http, https and file addresses are opened.");
            return;
        }
        _opened.Add(address);
        if (!_system) return;
        try
        {
            using var process = Process.Start(StartInfoFor(address));
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warning($"Could not open '{address}' in the browser: {ex.Message}");
        }
    }

    /// <summary>A well-formed absolute address of a kind a browser shows; a leading '-' could read as the opener's option.</summary>
    public static bool IsOpenable(string? address) =>
        !string.IsNullOrWhiteSpace(address) && !address.StartsWith('-')
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeFile);

    /// <summary>The system's opener with the address as its only argument, started directly rather than through a shell.</summary>
    internal static ProcessStartInfo StartInfoFor(string address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(address);
        return info;
    }
}
