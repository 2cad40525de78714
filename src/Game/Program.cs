using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.App;
using FiveDays.Platform.Settings;

namespace FiveDays.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        var command = LaunchCommandLine.Parse(args);
        if (command.Options is not { } options)
        {
            (command.ExitCode == 0 ? Console.Out : Console.Error).Write(command.Output);
            return command.ExitCode;
        }

        if (options.ExportSoundsPath is { } folder) return ExportSounds(folder, Console.Out, Console.Error);
        // Only a start of the game itself records which code a start compiles, for the next to compile it ahead.
        StartupProfile.Start("fivedays");

        // The debug view also echoes the probes' lines.
        var log = new Log { Echo = Console.Error, EchoLevel = options.ShowDebug ? LogLevel.Info : LogLevel.Warning };
        var settings = options.SettingsPath is { } path ? SettingsStore.Open(path, log) : SettingsStore.OpenDefault(log);
        using var engine = new Engine(new EngineOptions { Seed = options.Seed, Settings = settings, Log = log });
        if (options.View is { } view && !HouseViews.TryGet(view, out _, out _))
        {
            Console.Error.WriteLine($"fivedays: there is no viewpoint named '{view}'; the viewpoints are {HouseViews.Names}.");
            return LaunchCommandLine.UsageExitCode;
        }
        Prepare(engine, options);
        // The bank is made on worker threads while the splash shows; a sound asked for earlier is made on demand.
        // What the splash and the menu take as they are built goes ahead of the rest: the menu's music is the
        // longest to make of all.
        engine.Audio.Bank = GameSounds.Shared;
        GameSounds.Shared.WarmUp(SoundNames.HarloxLaugh, SoundNames.MenuMusic, SoundNames.Click, SoundNames.DoorLocked);

        var scene = options.Scene ?? (options.View is null ? engine.Scenes.Names[0] : SceneList.House);
        if (!engine.Scenes.Has(scene))
        {
            Console.Error.WriteLine($"fivedays: there is no scene named '{scene}'; the scenes are {string.Join(", ", engine.Scenes.Names)}.");
            return LaunchCommandLine.UsageExitCode;
        }
        var host = new WindowHost(engine, new WindowHostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            // A counted run advances game time by a fixed step a frame, so it need not wait for the display.
            TargetFps = options.Frames is null ? 60 : 0,
        });
        return host.Run(scene);
    }

    /// <summary>Registers the scenes and sets the engine up as the command line asks.</summary>
    public static void Prepare(Engine engine, LaunchOptions options)
    {
        SceneList.RegisterAll(engine.Scenes, options.View, options.ShowDebug);
        engine.Rendering.ShowNavigation = options.ShowNavigation;
        engine.DebugDraw.Show = options.ShowDebug;
        // A start straight into a scene or a viewpoint draws at the stored level, as a start through the splash does.
        engine.Rendering.SetQuality(graphicsSettings.StoredLevel(engine.Settings));
    }

    /// <summary>Writes every sound as a WAV file into <paramref name="folder"/>, made if it is not there; 1 when it cannot be.</summary>
    public static int ExportSounds(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"fivedays: the folder {folder} could not be made: {ex.Message}");
            return 1;
        }
        try
        {
            foreach (var (name, seconds) in GameSounds.ExportWav(folder)) output.WriteLine($"{name}\t{seconds:0.00} s");
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"fivedays: could not write the sounds to {folder}: {ex.Message}");
            return 1;
        }
    }
}
