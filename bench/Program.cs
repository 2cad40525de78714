using BenchmarkDotNet.Running;

namespace FiveDays.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks, e.g. <c>dotnet run -c Release --project bench -- --filter '*'</c>;
    /// add <c>--job short</c> for a quick pass. <c>--house-frames [FRAMES [VIEW ...]]</c> instead times the house drawn
    /// in a window at each quality level against bare Raylib loops (it needs a display); <c>--house-paths [ROUNDS [FILE]]</c>
    /// times path queries between her waypoints (and writes every route found to FILE); <c>--house-day</c> times one
    /// game day headless in this fresh process, cold as a player's first day is.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--house-frames")
        {
            int frames = args.Length > 1 && int.TryParse(args[1], out int n) ? n : 300;
            return HouseRenderBenchmark.Run(frames, args.Length > 2 ? args[2..] : ["hall", "cellar"]);
        }
        if (args.Length > 0 && args[0] == "--house-paths")
            return HousePathBenchmark.Run(args.Length > 1 && int.TryParse(args[1], out int r) ? r : 20, args.Length > 2 ? args[2] : null);
        if (args.Length > 0 && args[0] == "--house-day") return GameDayBenchmarks.RunCold();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
