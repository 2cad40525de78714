using System.Diagnostics;
using FiveDays.Game;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.App;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;

namespace FiveDays.Bench;

/// <summary>
/// Path queries between every pair of her waypoints in the house, timed one by one: first with every door open,
/// then with every door leaf carving its doorway shut, so that many goals cannot be reached. Prints the median,
/// 90th and 99th percentiles and the longest, apart for complete paths and for the rest.
/// </summary>
public static class HousePathBenchmark
{
    public static int Run(int rounds)
    {
        HouseLayout layout = null!;
        using var host = new HeadlessHost(new EngineOptions { Seed = 1 });
        host.Engine.Scenes.Register("house", s => layout = HouseBuilder.Build(s));
        host.Load("house");
        host.Step(2);
        var nav = host.Engine.Navigation;
        var waypoints = Enumerable.Range(1, EnemyAIHarlox.WaypointCount)
            .Select(i => layout.Place(EnemyAIHarlox.WaypointPrefix + i).Transform.Position).ToList();
        var made = Stopwatch.StartNew();
        var view = new NavBlocks(nav.Surface, NavAreas.AllAreas);
        view.Refresh();
        Console.WriteLine($"house: {nav.CellCount} cells in {view.NodeCount} pieces (made again in {made.Elapsed.TotalMilliseconds:0.0} ms), {waypoints.Count} waypoints, {layout.Doors.Count} doors, {rounds} rounds of every ordered pair");

        Measure("doors open", nav, waypoints, rounds);
        foreach (var door in layout.Doors)
        {
            var leaf = door.Leaf.GetComponent<BoxCollider>()!;
            door.Leaf.AddComponent<NavObstacle>(o => { o.Carving = true; o.Center = leaf.Center; o.Size = leaf.Size; });
        }
        host.Step(2);
        var cut = Stopwatch.StartNew();
        nav.Pathfinder.View(NavAreas.AllAreas);
        Console.WriteLine($"shutting every door: the pieces the doors cut are made again in {cut.Elapsed.TotalMilliseconds:0.00} ms");
        Measure("doors shut", nav, waypoints, rounds);
        return 0;
    }

    private static void Measure(string label, NavigationWorld nav, List<Vector3> waypoints, int rounds)
    {
        var corners = new List<Vector3>();
        var complete = new List<double>();
        var other = new List<double>();
        var completeCpu = new List<double>();
        var otherCpu = new List<double>();
        var clock = new Stopwatch();
        for (int round = -3; round < rounds; round++)
        {
            foreach (var from in waypoints)
            {
                foreach (var to in waypoints)
                {
                    if (from == to) continue;
                    double cpu = ThreadMilliseconds();
                    clock.Restart();
                    var status = nav.CalculatePath(from, to, NavAreas.AllAreas, corners);
                    double ms = clock.Elapsed.TotalMilliseconds;
                    cpu = ThreadMilliseconds() - cpu;
                    // The first rounds only bring the code and the scratch arrays up to speed.
                    if (round < 0) continue;
                    (status == NavPathStatus.Complete ? complete : other).Add(ms);
                    (status == NavPathStatus.Complete ? completeCpu : otherCpu).Add(cpu);
                }
            }
        }
        Console.WriteLine($"{label}, wall clock:");
        Print("complete", complete);
        Print("not complete", other);
        // On a busy machine the wall clock also counts the time the thread waited for a core.
        Console.WriteLine($"{label}, the thread's processor time:");
        Print("complete", completeCpu);
        Print("not complete", otherCpu);
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Processor time this thread has used, in milliseconds (Linux; NaN elsewhere).</summary>
    private static double ThreadMilliseconds()
    {
        const int ThreadCpuClock = 3;
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuClock, out var t) != 0) return double.NaN;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    private static void Print(string label, List<double> ms)
    {
        if (ms.Count == 0)
        {
            Console.WriteLine($"  {label,-13} none");
            return;
        }
        ms.Sort();
        double At(double q) => ms[Math.Min(ms.Count - 1, (int)(q * ms.Count))];
        Console.WriteLine($"  {label,-13} {ms.Count,5} queries  median {At(0.5):0.000} ms  p90 {At(0.9):0.000}  p99 {At(0.99):0.000}  max {ms[^1]:0.000}");
    }
}
