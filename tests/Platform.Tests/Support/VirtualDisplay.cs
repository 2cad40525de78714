using System.Diagnostics;
using System.Runtime.InteropServices;

namespace FiveDays.Platform.Tests.Support;

/// <summary>
/// A display for tests that open a window: the one the tests run under, or else a virtual X server started for
/// the run (the CI machine has Xvfb but runs the tests without a display). Null when neither is there.
/// </summary>
public static class VirtualDisplay
{
    private static readonly Lazy<string?> Display = new(Open);

    /// <summary>Why a window test cannot run here, or null when it can.</summary>
    public static string? Missing => Display.Value is null ? "no display, and no Xvfb to make one" : null;

    /// <summary>Makes sure the process has a display to open a window on; false when there is none to be had.</summary>
    public static bool Ensure() => Display.Value is not null;

    private static string? Open()
    {
        if (!OperatingSystem.IsLinux()) return "native";
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display) return display;
        Process? server;
        try
        {
            // The server picks a free display number and writes it to the descriptor given.
            server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 320x240x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        if (server is null) return null;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLine();
        if (!int.TryParse(line, out int number))
        {
            server.Kill();
            return null;
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (!server.HasExited) server.Kill();
        };
        display = ":" + number;
        // The window library reads the native environment, which Environment.SetEnvironmentVariable leaves alone.
        SetEnv("DISPLAY", display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", display);
        return display;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);
}

/// <summary>A fact that needs a window; skipped where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.Missing is { } why) Skip = why;
    }
}

/// <summary>Tests that open a window run one at a time: the window library keeps one window per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
