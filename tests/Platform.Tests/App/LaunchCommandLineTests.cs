/*
 * Pins down how the launch arguments become options, or a message and an exit code. Lines that are
 * understood give options, code 0 and no output; wrong ones give no options, code 2 and the usage
 * text. Help stands between the two, with no options but code 0. Most cases are written as one
 * line of text and cut into arguments by a small helper.
 */
using FiveDays.Platform.App;

namespace FiveDays.Platform.Tests.App;

public class LaunchCommandLineTests
{
    /// <summary>
    /// Each row pairs a line with the whole options object, so an option that is not named must
    /// keep its default. The rows cover both "--frames 120" and "--frames=1", a negative and a zero
    /// seed, and options in differing orders.
    /// </summary>
    public static TheoryData<string, LaunchOptions> Accepted => new()
    {
        { "", new LaunchOptions() },
        { "--scene Scene --frames 120 --screenshot out/shot.png", new LaunchOptions { Scene = "Scene", Frames = 120, ScreenshotPath = "out/shot.png" } },
        { "--seed -7 --settings /tmp/s.json", new LaunchOptions { Seed = -7, SettingsPath = "/tmp/s.json" } },
        { "--frames=1 --scene=Menu", new LaunchOptions { Frames = 1, Scene = "Menu" } },
        { "--seed 0", new LaunchOptions { Seed = 0 } },
        { "--export-sounds out/sounds", new LaunchOptions { ExportSoundsPath = "out/sounds" } },
        { "--show-navigation --scene Scene", new LaunchOptions { ShowNavigation = true, Scene = "Scene" } },
        { "--view kitchen", new LaunchOptions { View = "kitchen" } },
        { "--show-debug --scene Scene --show-navigation", new LaunchOptions { ShowDebug = true, Scene = "Scene", ShowNavigation = true } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void UnderstoodCommandLinesGiveTheirOptions(string line, LaunchOptions expected)
    {
        var parsed = LaunchCommandLine.Parse(Split(line));

        // This compares by value, so a new option has to take part in the equality of
        // LaunchOptions or these rows will not notice it.
        Assert.Equal(expected, parsed.Options);
        Assert.Equal(0, parsed.ExitCode);
        Assert.Equal("", parsed.Output);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--frames ten")]
    [InlineData("--frames 0")]
    [InlineData("--frames -3")]
    [InlineData("--seed 1.5")]
    [InlineData("Scene")]
    [InlineData("--scene Menu extra")]
    public void AnythingElsePrintsUsageAndExitsWithTwo(string line)
    {
        var parsed = LaunchCommandLine.Parse(Split(line));

        Assert.Null(parsed.Options);
        Assert.Equal(2, parsed.ExitCode);
        Assert.Contains("Usage: fivedays", parsed.Output);
        Assert.Contains("--screenshot PATH", parsed.Output);
        // The complaint comes first and the usage after it, unlike help, whose output begins with
        // the usage itself.
        Assert.StartsWith("fivedays: ", parsed.Output);
    }

    [Theory]
    [InlineData("--settings", "")]
    [InlineData("--screenshot", " ")]
    [InlineData("--export-sounds", "")]
    public void ABlankPathIsRefusedWithUsage(string option, string value)
    {
        // The arguments are passed as an array because Split would drop a blank value, and the
        // case would then test a missing value instead.
        var parsed = LaunchCommandLine.Parse([option, value]);

        Assert.Null(parsed.Options);
        Assert.Equal(2, parsed.ExitCode);
        Assert.Contains($"{option} needs a path", parsed.Output);
    }

    [Fact]
    public void HelpPrintsUsageAndExitsCleanly()
    {
        var parsed = LaunchCommandLine.Parse(["--help"]);

        // Code 0 with null options means there is nothing to launch, so a caller cannot go by the
        // exit code alone.
        Assert.Null(parsed.Options);
        Assert.Equal(0, parsed.ExitCode);
        Assert.StartsWith("Usage: fivedays", parsed.Output);
    }

    /// <summary>
    /// Cuts at spaces only and knows no quotes, so a test value with a space in it cannot go
    /// through here. An empty line gives an empty array, which is the case of a launch without
    /// arguments.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
