namespace FiveDays.Game.Tests.autopilot;

/// <summary>
/// What a headless run did, one line an event: the day, the game time, where the player stood, the step of the
/// route and what happened. Each line also goes to the test's output as it is written.
/// </summary>
public sealed class RunLog
{
    private readonly List<string> _lines = new();
    private readonly Action<string>? _sink;

    public RunLog(Action<string>? sink = null) => _sink = sink;

    public IReadOnlyList<string> Lines => _lines;

    public void Add(string line)
    {
        _lines.Add(line);
        _sink?.Invoke(line);
    }

    /// <summary>The last <paramref name="count"/> lines, one a line.</summary>
    public string Tail(int count = 40) => string.Join("\n", _lines.Skip(Math.Max(0, _lines.Count - count)));
}

/// <summary>A run that could not go on: the step it was on, why, and the end of its log.</summary>
public sealed class RunFailed(string step, string why, string tail) : Exception($"Step \"{step}\" failed: {why}\n--- last lines of the run ---\n{tail}");
