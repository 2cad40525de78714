using System.Text.Json;

namespace FiveDays.Platform.Settings;

/// <summary>
/// Integer values under text keys, kept across runs in a small JSON file. A missing key reads 0. Every write is
/// seen at once and written through (a temporary file renamed over the old one, so a crash never leaves half a
/// file). A missing file is an empty store; a corrupt one is moved aside, reported once, and read as empty.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>The environment variable that points the store at another file (tests, several profiles).</summary>
    public const string PathVariable = "FIVEDAYS_SETTINGS";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _writeFailed;

    private SettingsStore(string? path, Log log)
    {
        FilePath = path;
        _log = log;
        if (path is not null) Read(path);
    }

    /// <summary>The file behind the store; null for a store kept in memory only.</summary>
    public string? FilePath { get; }

    public static SettingsStore InMemory(Log? log = null) => new(null, log ?? new Log());

    public static SettingsStore Open(string path, Log? log = null) => new(Path.GetFullPath(path), log ?? new Log());

    /// <summary>The user's store: <see cref="PathVariable"/> if set, else <c>$XDG_CONFIG_HOME/fivedays/settings.json</c>.</summary>
    public static SettingsStore OpenDefault(Log? log = null) => Open(DefaultPath(), log);

    public static string DefaultPath()
    {
        var overridden = Environment.GetEnvironmentVariable(PathVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return overridden;
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config))
        {
            config = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            if (string.IsNullOrWhiteSpace(config))
            {
                config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
            }
        }
        return Path.Combine(config, "fivedays", "settings.json");
    }

    public IReadOnlyDictionary<string, int> Values => _values;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private void Read(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var text = File.ReadAllText(path);
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text)
                         ?? throw new JsonException("The file holds no object.");
            foreach (var (key, element) in values)
            {
                if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var v)) _values[key] = v;
                else _log.Warning($"Settings: the value of '{key}' in {path} is not a whole number; it reads as missing.");
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _values.Clear();
            var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try
            {
                File.Move(path, aside, overwrite: true);
                _log.Warning($"Settings: {path} could not be read ({ex.Message}); it was kept as {aside} and the settings start empty.");
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Settings: {path} could not be read ({ex.Message}) nor moved aside; the settings start empty.");
            }
        }
    }

    private void Save()
    {
        if (FilePath is null) return;
        try
        {
            var dir = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(dir)) System.IO.Directory.CreateDirectory(dir);
            var temp = FilePath + ".tmp";
            var sorted = new SortedDictionary<string, int>(_values, StringComparer.Ordinal);
            File.WriteAllText(temp, JsonSerializer.Serialize(sorted, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temp, FilePath, overwrite: true);
            _writeFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory for this run; say so once rather than on every write.
            if (!_writeFailed) _log.Warning($"Settings: could not write {FilePath} ({ex.Message}); changes last until the game closes.");
            _writeFailed = true;
        }
    }
}
