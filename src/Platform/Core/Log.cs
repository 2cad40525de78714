namespace FiveDays.Platform;

public enum LogLevel { Debug, Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception);

/// <summary>
/// The engine's log. It keeps what was written (tests read it: any logged exception fails a test)
/// and echoes to a writer, standard error by default in the window host.
/// </summary>
public sealed class Log
{
    private readonly List<LogEntry> _entries = new();
    private readonly HashSet<string> _onceKeys = new();

    /// <summary>Where lines are echoed; null keeps them silent.</summary>
    public TextWriter? Echo { get; set; }

    /// <summary>Lines at or above this level are echoed.</summary>
    public LogLevel EchoLevel { get; set; } = LogLevel.Info;

    /// <summary>At most this many entries are kept; older ones are dropped.</summary>
    public int Capacity { get; set; } = 10_000;

    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>Told of every entry as it is written, also of those the capacity later drops.</summary>
    public event Action<LogEntry>? Written;

    public IEnumerable<LogEntry> Exceptions => _entries.Where(e => e.Exception is not null);

    public void Debug(string message) => Write(LogLevel.Debug, message, null);

    public void Info(string message) => Write(LogLevel.Info, message, null);

    public void Warning(string message) => Write(LogLevel.Warning, message, null);

    public void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    /// <summary>Writes a warning the first time <paramref name="key"/> is seen, and never again.</summary>
    public void WarningOnce(string key, string message)
    {
        if (_onceKeys.Add(key)) Warning(message);
    }

    public void Clear() => _entries.Clear();

    private void Write(LogLevel level, string message, Exception? exception)
    {
        if (_entries.Count >= Capacity) _entries.RemoveAt(0);
        var entry = new LogEntry(level, message, exception);
        _entries.Add(entry);
        Written?.Invoke(entry);
        if (Echo is not null && level >= EchoLevel)
        {
            Echo.WriteLine(exception is null ? $"[{level}] {message}" : $"[{level}] {message}: {exception}");
        }
    }
}
