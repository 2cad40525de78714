using FiveDays.Game.Scenes;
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

        var log = new Log { Echo = Console.Error, EchoLevel = LogLevel.Warning };
        var settings = options.SettingsPath is { } path ? SettingsStore.Open(path, log) : SettingsStore.OpenDefault(log);
        var engine = new Engine(new EngineOptions { Seed = options.Seed, Settings = settings, Log = log });
        SceneList.RegisterAll(engine.Scenes);

        var scene = options.Scene ?? engine.Scenes.Names[0];
        if (!engine.Scenes.Has(scene))
        {
            Console.Error.WriteLine($"fivedays: there is no scene named '{scene}'; the scenes are {string.Join(", ", engine.Scenes.Names)}.");
            return LaunchCommandLine.UsageExitCode;
        }
        var host = new WindowHost(engine, new WindowHostOptions { Frames = options.Frames, ScreenshotPath = options.ScreenshotPath });
        return host.Run(scene);
    }
}
