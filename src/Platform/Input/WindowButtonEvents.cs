using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FiveDays.Platform.Input;

/// <summary>
/// The window's left-button presses and releases, in the order they happened. Raylib keeps only each button's
/// state at the end of a poll, so a click whose press and release both arrive between two frames (a quick click,
/// a touchpad tap, a click sent by a tool) leaves no trace in it. The window layer linked into Raylib reports every
/// press and release to a callback, though: this puts a callback of ours in front of Raylib's own and passes each
/// call on. Its setter is not exported, so it is looked up in the library's symbol table; where that fails (another
/// system, a stripped library) input falls back to the button's state.
/// </summary>
internal static unsafe class WindowButtonEvents
{
    public const string Setter = "glfwSetMouseButtonCallback";

    /// <summary>An exported function whose address tells where the library was loaded.</summary>
    public const string Anchor = "InitWindow";

    /// <summary>Far more than one frame ever holds; a window that is not polled cannot grow it without end.</summary>
    private const int MostQueued = 256;

    public readonly record struct Event(bool Down, Vector2 WindowPosition);

    private static readonly List<Event> Queue = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _next;
    private static nint _window;

    public static bool Installed => _window != 0;

    /// <summary>Chains the callback onto the open window; false when the setter cannot be found.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        if (FindSetter() is not { } setter) return false;
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return false;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
        Queue.Clear();
        _next = set(window, &OnButton);
        _window = window;
        return true;
    }

    /// <summary>Forgets the window before it closes; a later window gets the callback again.</summary>
    public static void Forget()
    {
        _window = 0;
        _next = null;
        Queue.Clear();
    }

    /// <summary>Moves the events since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<Event> into)
    {
        into.AddRange(Queue);
        Queue.Clear();
    }

    /// <summary>The address of the setter in this process, or null.</summary>
    public static nint? FindSetter()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, Anchor, out var anchor)) return null;
        if (MappedFile(anchor) is not { } path) return null;
        var symbols = ElfSymbols.Read(path, [Setter, Anchor]);
        if (symbols is null || !symbols.TryGetValue(Setter, out var setter) || !symbols.TryGetValue(Anchor, out var anchorValue)) return null;
        return (nint)((ulong)anchor - anchorValue + setter);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from the kernel's list of mappings.</summary>
    private static string? MappedFile(nint address)
    {
        ulong a = (ulong)address;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int dash = line.IndexOf('-'), space = line.IndexOf(' ');
                if (dash <= 0 || space <= dash) continue;
                if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, null, out var start)) continue;
                if (!ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, null, out var end)) continue;
                if (a < start || a >= end) continue;
                int slash = line.IndexOf('/');
                return slash < 0 ? null : line[slash..];
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Left button; 1 is a press and 0 a release (a repeat, if one ever came, is neither).
        if (window == _window && button == 0 && action is 0 or 1 && Queue.Count < MostQueued)
            Queue.Add(new Event(action == 1, Raylib.GetMousePosition()));
        if (_next != null) _next(window, button, action, mods);
    }
}
