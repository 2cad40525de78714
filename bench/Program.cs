using BenchmarkDotNet.Running;

namespace FiveDays.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks, e.g. <c>dotnet run -c Release --project bench -- --filter '*'</c>;
    /// add <c>--job short</c> for a quick pass.
    /// </summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
