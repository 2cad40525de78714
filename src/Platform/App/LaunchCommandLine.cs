/*
 * Turns the raw arguments into one result object that tells the caller either to run or to print
 * and exit. Parse builds a fresh set of option definitions, lets System.CommandLine match the
 * arguments against them, then adds checks that the library does not make. The outcome is settled
 * in a fixed order: errors first, then help, then version, then the options to run with. The usage
 * text is generated from the same definitions that do the parsing, so the two stay in step.
 */
using System.CommandLine;

namespace FiveDays.Platform.App;

/// <summary>
/// Reads the game's command line. Either it yields <see cref="Options"/> to run with, or it says what to print and
/// which code to exit with: 0 after the help text, 2 for anything it does not understand.
/// </summary>
public sealed class LaunchCommandLine
{
    public const int UsageExitCode = 2;

    /// <summary>
    /// Private, so Parse decides every combination: null options come with text to print, and
    /// non-null options come with code 0 and empty output.
    /// </summary>
    private LaunchCommandLine(LaunchOptions? options, int exitCode, string output)
    {
        Options = options;
        ExitCode = exitCode;
        Output = output;
    }

    /// <summary>The options to run with; null when the program should print <see cref="Output"/> and exit.</summary>
    public LaunchOptions? Options { get; }

    public int ExitCode { get; }

    /// <summary>Errors and usage, or the help text; empty when the game runs.</summary>
    public string Output { get; }

    public static LaunchCommandLine Parse(IReadOnlyList<string> args)
    {
        var o = new Definitions();
        var result = o.Root.Parse(args.ToArray());
        var errors = result.Errors.Select(e => e.Message).ToList();
        // The count is read only when parsing found no errors, because asking for a value that did
        // not convert, as in "--frames abc", throws. The GetResult test is needed because an
        // absent option reads as 0, which would fail the range check.
        if (errors.Count == 0 && result.GetResult(o.Frames) is not null && result.GetValue(o.Frames) < 1) errors.Add("--frames needs a count of at least 1.");
        foreach (var path in new[] { o.Screenshot, o.Settings, o.ExportSounds, o.View })
        {
            // An option left out is fine, but one given as "" or blanks is refused. The error
            // count is tested on each pass, so only the first blank value is reported.
            if (errors.Count == 0 && result.GetResult(path) is not null && string.IsNullOrWhiteSpace(result.GetValue(path))) errors.Add($"{path.Name} needs a path.");
        }
        if (errors.Count > 0)
        {
            var text = string.Join(Environment.NewLine, errors.Select(e => "fivedays: " + e));
            return new LaunchCommandLine(null, UsageExitCode, text + Environment.NewLine + Environment.NewLine + o.Usage());
        }
        // Tested after the errors, so "--help" beside an unknown option still exits with 2. The
        // parse result is never invoked, so the help and version text must be produced here.
        if (args.Any(a => a is "--help" or "-h" or "-?")) return new LaunchCommandLine(null, 0, o.Usage());
        if (args.Contains("--version")) return new LaunchCommandLine(null, 0, $"fivedays {typeof(LaunchCommandLine).Assembly.GetName().Version}{Environment.NewLine}");
        // Frames and Seed are plain ints that read as 0 when absent. Checking GetResult turns
        // absence into null and keeps "--seed 0" as a real seed of 0.
        var options = new LaunchOptions
        {
            Scene = result.GetValue(o.Scene),
            Frames = result.GetResult(o.Frames) is null ? null : result.GetValue(o.Frames),
            ScreenshotPath = result.GetValue(o.Screenshot),
            Seed = result.GetResult(o.Seed) is null ? null : result.GetValue(o.Seed),
            SettingsPath = result.GetValue(o.Settings),
            ExportSoundsPath = result.GetValue(o.ExportSounds),
            ShowNavigation = result.GetValue(o.ShowNavigation),
            ShowDebug = result.GetValue(o.ShowDebug),
            View = result.GetValue(o.View),
        };
        return new LaunchCommandLine(options, 0, "");
    }

    /// <summary>The options the game understands. A new option goes here and into <see cref="LaunchOptions"/>.</summary>
    private sealed class Definitions
    {
        public readonly Option<string?> Scene = new("--scene") { Description = "Start in the scene of this name.", HelpName = "NAME" };

        public readonly Option<int> Frames = new("--frames")
        {
            Description = "Run this many frames, each 1/60 s of game time, then exit.",
            HelpName = "N",
        };

        public readonly Option<string?> Screenshot = new("--screenshot") { Description = "Write the last frame to this PNG file.", HelpName = "PATH" };

        public readonly Option<int> Seed = new("--seed") { Description = "Seed the game's random numbers.", HelpName = "N" };

        public readonly Option<string?> Settings = new("--settings")
        {
            Description = "Keep the stored settings in this file instead of the user's configuration folder.",
            HelpName = "PATH",
        };

        public readonly Option<string?> ExportSounds = new("--export-sounds")
        {
            Description = "Write every sound of the game as a WAV file into this folder, then exit.",
            HelpName = "DIR",
        };

        public readonly Option<bool> ShowNavigation = new("--show-navigation")
        {
            Description = "Draw the walkable surface, the walkers' paths and the obstacles.",
        };

        public readonly Option<bool> ShowDebug = new("--show-debug")
        {
            Description = "Show the frame-rate counters, draw the debug markers and echo the probes' lines.",
        };

        public readonly Option<string?> View = new("--view")
        {
            Description = "Look at the house from a named viewpoint (bedroom, hall, kitchen, cellar, attic, garage, backyard).",
            HelpName = "NAME",
        };

        public readonly RootCommand Root = new("FiveDays: wake in a locked house and escape it within five days.");

        public Definitions()
        {
            // Field initializers run before this body, so each option already exists. An option
            // missing from this array is neither parsed nor listed in the usage.
            foreach (var option in new Option[] { Scene, Frames, Screenshot, Seed, Settings, ExportSounds, ShowNavigation, ShowDebug, View }) Root.Options.Add(option);
        }

        public string Usage()
        {
            var text = new System.Text.StringBuilder("Usage: fivedays [options]").AppendLine().AppendLine().AppendLine("Options:");
            foreach (var option in Root.Options)
            {
                if (option.Hidden || option.Description is null) continue;
                var name = option.HelpName is null ? option.Name : $"{option.Name} {option.HelpName}";
                // Names are padded to 20 characters: "--export-sounds DIR" takes 19 and leaves one
                // space. A name of 20 or more would run straight into its description.
                text.Append("  ").Append(name.PadRight(20)).AppendLine(option.Description);
            }
            return text.ToString();
        }
    }
}
