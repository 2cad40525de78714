/*
 * Checks the settings file: reading and writing whole numbers, surviving bad content or an
 * unwritable folder, and the environment variable that moves the default path. Each test works in
 * its own temporary folder, removed by Dispose. Opening a second store on the same path stands for
 * the next run of the game.
 */
using FiveDays.Platform.Settings;

namespace FiveDays.Platform.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fivedays-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The "sub" folder does not exist at first, so a write has to create it; one test puts a file
    /// there to make that impossible.
    /// </summary>
    private string FilePath => Path.Combine(_dir, "sub", "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void AMissingKeyReadsZeroAndAWriteIsSeenAtOnceAndByTheNextRun()
    {
        var store = SettingsStore.Open(FilePath);
        Assert.Equal(0, store.GetInt("DiffData"));
        Assert.False(store.HasKey("DiffData"));

        store.SetInt("DiffData", 3);
        store.SetInt("slideData", 150);
        Assert.Equal(3, store.GetInt("DiffData"));

        // Nothing was saved or closed explicitly, so the values are found here only if SetInt
        // itself wrote the file.
        var nextRun = SettingsStore.Open(FilePath);
        Assert.Equal(3, nextRun.GetInt("DiffData"));
        Assert.Equal(150, nextRun.GetInt("slideData"));
        // No temporary file may be left beside the settings after a write.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("null")]
    public void ACorruptFileIsKeptAsideReportedOnceAndReadAsEmpty(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, content);
        var log = new Log();

        var store = SettingsStore.Open(FilePath, log);

        // Valid JSON is not enough: an array or a null is set aside just like broken text or an
        // empty file, since the top level must be an object.
        Assert.Empty(store.Values);
        Assert.Single(log.Entries);
        Assert.False(File.Exists(FilePath));
        var aside = Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "settings.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));

        // The store must stay usable after the bad file was moved: a write creates a fresh one
        // under the old name.
        store.SetInt("musikOnOff", 1);
        Assert.Equal(1, SettingsStore.Open(FilePath).GetInt("musikOnOff"));
    }

    [Fact]
    public void AValueThatIsNotAWholeNumberReadsAsMissingAndTheRestSurvives()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, """{ "DiffData": 2, "fogOnOff": "yes", "slideData": 1.5 }""");
        var log = new Log();
        var store = SettingsStore.Open(FilePath, log);
        Assert.Equal(2, store.GetInt("DiffData"));
        Assert.False(store.HasKey("fogOnOff"));
        Assert.False(store.HasKey("slideData"));
        // One entry for the text value and one for the fraction; the good value is not reported.
        Assert.Equal(2, log.Entries.Count);
    }

    [Fact]
    public void AnUnwritableFolderKeepsValuesInMemoryAndSaysSoOnce()
    {
        Directory.CreateDirectory(_dir);
        var blocker = Path.Combine(_dir, "sub");
        File.WriteAllText(blocker, "a file where the folder should be");
        var log = new Log();
        var store = SettingsStore.Open(FilePath, log);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        Assert.Equal(2, store.GetInt("b"));
        // Two writes failed but only one entry is logged, so a broken folder does not flood the
        // log.
        Assert.Single(log.Entries);
    }

    [Fact]
    public void TheEnvironmentVariableMovesTheDefaultFile()
    {
        // The variable belongs to the whole process, so its old value is put back even when the
        // assertion fails; a null removes it again.
        var old = Environment.GetEnvironmentVariable(SettingsStore.PathVariable);
        try
        {
            Environment.SetEnvironmentVariable(SettingsStore.PathVariable, FilePath);
            Assert.Equal(FilePath, SettingsStore.DefaultPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable(SettingsStore.PathVariable, old);
        }
    }
}
