using BenchmarkDotNet.Running;

namespace FiveDays.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks, e.g. <c>dotnet run -c Release --project bench -- --filter '*'</c>;
    /// add <c>--job short</c> for a quick pass. <c>--house-frames</c> instead times the house drawn in a window
    /// against a bare Raylib loop (it needs a display).
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--house-frames") return HouseRenderBenchmark.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
