namespace FiveDays.Game.Tests.Autopilot;

/// <summary>
/// The readable story of one headless run: a short line per event, stamped with the game time. It keeps every
/// line, echoes each to an optional writer (a test's output) and gives its last lines for a failure's message.
/// </summary>
public sealed class RunLog
{
    private readonly List<string> _lines = new();
    private readonly Func<double> _clock;

    public RunLog(Func<double> clock, Action<string>? echo = null)
    {
        _clock = clock;
        Echo = echo;
    }

    public Action<string>? Echo { get; set; }

    public IReadOnlyList<string> Lines => _lines;

    public void Line(string text)
    {
        var line = $"{Stamp(_clock())} {text}";
        _lines.Add(line);
        Echo?.Invoke(line);
    }

    /// <summary>Rewrites the last line when it is <paramref name="text"/> (a pause that ended before the game moved on, say).</summary>
    public void Amend(string text, string with)
    {
        if (_lines.Count == 0 || !_lines[^1].EndsWith(" " + text, StringComparison.Ordinal)) return;
        _lines[^1] = _lines[^1][..^text.Length] + with;
    }

    /// <summary>The last <paramref name="count"/> lines, one a line.</summary>
    public string Tail(int count = 40) => string.Join("\n", _lines.Skip(Math.Max(0, _lines.Count - count)));

    public static string Stamp(double seconds)
    {
        var t = TimeSpan.FromSeconds(seconds);
        return $"{(int)t.TotalMinutes:00}:{t.Seconds:00}.{t.Milliseconds / 100}";
    }
}
