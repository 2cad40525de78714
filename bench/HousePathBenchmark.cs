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
/// 90th and 99th percentiles and the longest, apart for complete paths (limit 2 ms) and for the rest (limit 1 ms),
/// how many queries passed their limit, what a query allocated, and the pairs whose longest query was longest.
/// Then, doors open again, pairs of points drawn at random over the whole surface, so that no corner of the house
/// her waypoints miss hides a slow query.
/// With a file name it also writes every route found (status, length, corners, whether each leg stays on open
/// cells), so that the routes of two builds can be compared line by line.
/// </summary>
public static class HousePathBenchmark
{
    private const double CompleteLimit = 2.0;
    private const double PartialLimit = 1.0;

    /// <summary>Rounds run before the timed ones, which only bring the code and the scratch arrays up to speed.</summary>
    private const int WarmRounds = 3;

    public static int Run(int rounds, string? routes = null)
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
        using var routeFile = routes is null ? null : new StreamWriter(routes);

        var pairs = new List<Pair>();
        for (int i = 0; i < waypoints.Count; i++)
        {
            for (int j = 0; j < waypoints.Count; j++)
            {
                if (i != j) pairs.Add(new Pair($"{i + 1,2} -> {j + 1,2}", waypoints[i], waypoints[j]));
            }
        }
        Measure("doors open", nav, pairs, rounds, routeFile);
        var doors = new List<NavObstacle>();
        foreach (var door in layout.Doors)
        {
            var leaf = door.Leaf.GetComponent<BoxCollider>()!;
            doors.Add(door.Leaf.AddComponent<NavObstacle>(o => { o.Carving = true; o.Center = leaf.Center; o.Size = leaf.Size; }));
        }
        host.Step(2);
        var cut = Stopwatch.StartNew();
        nav.Pathfinder.View(NavAreas.AllAreas);
        Console.WriteLine($"shutting every door: the pieces the doors cut are made again in {cut.Elapsed.TotalMilliseconds:0.00} ms");
        Measure("doors shut", nav, pairs, rounds, routeFile);

        foreach (var door in doors) door.Enabled = false;
        host.Step(2);
        var random = new Random(1);
        var surface = nav.Surface;
        var anywhere = new List<Pair>();
        for (int k = 0; k < RandomPairs; k++)
        {
            var from = surface.Centre(random.Next(surface.Count));
            var to = surface.Centre(random.Next(surface.Count));
            anywhere.Add(new Pair($"({from.X:0.0}, {from.Y:0.0}, {from.Z:0.0}) -> ({to.X:0.0}, {to.Y:0.0}, {to.Z:0.0})", from, to));
        }
        Console.WriteLine($"doors open again: {RandomPairs} pairs of cells drawn at random over the whole surface");
        Measure("random pairs", nav, anywhere, Math.Max(1, rounds / 4), routeFile);
        return 0;
    }

    private const int RandomPairs = 1000;

    /// <summary>A query to time: from, to, and the name it is listed by.</summary>
    private sealed record Pair(string Name, Vector3 From, Vector3 To);

    private static void Measure(string label, NavigationWorld nav, List<Pair> queries, int rounds, StreamWriter? routes)
    {
        var corners = new List<Vector3>();
        var complete = new List<double>();
        var other = new List<double>();
        var completeCpu = new List<double>();
        var otherCpu = new List<double>();
        var results = new Result?[queries.Count];
        var clock = new Stopwatch();
        var finder = nav.Pathfinder;
        long allocated = 0;
        int collections = 0;
        double firstRound = 0;
        for (int round = -WarmRounds; round < rounds; round++)
        {
            for (int q = 0; q < queries.Count; q++)
            {
                var query = queries[q];
                long cells = finder.CellsSearched;
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                int gcs = GC.CollectionCount(0);
                double cpu = ThreadMilliseconds();
                clock.Restart();
                var status = nav.CalculatePath(query.From, query.To, NavAreas.AllAreas, corners);
                double ms = clock.Elapsed.TotalMilliseconds;
                cpu = ThreadMilliseconds() - cpu;
                if (round == -WarmRounds) firstRound = Math.Max(firstRound, cpu);
                if (round < 0) continue;
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                collections += GC.CollectionCount(0) - gcs;
                bool done = status == NavPathStatus.Complete;
                (done ? complete : other).Add(ms);
                (done ? completeCpu : otherCpu).Add(cpu);
                if (results[q] is not { } pair)
                {
                    results[q] = pair = new Result(done, finder.CellsSearched - cells, corners.Count, Length(corners));
                    routes?.WriteLine($"{label}\t{query.Name}\t{status}\t{pair.Length:0.0000}\t{corners.Count}\t{LegsStayOnOpenCells(nav, corners)}\t"
                        + string.Join(";", corners.Select(c => $"{c.X:0.00},{c.Y:0.00},{c.Z:0.00}")));
                }
                pair.Cpu.Add(cpu);
            }
        }
        Console.WriteLine($"{label}, wall clock:");
        Print("complete", complete, CompleteLimit);
        Print("not complete", other, PartialLimit);
        // On a busy machine the wall clock also counts the time the thread waited for a core.
        Console.WriteLine($"{label}, the thread's processor time:");
        Print("complete", completeCpu, CompleteLimit);
        Print("not complete", otherCpu, PartialLimit);
        Console.WriteLine($"  {allocated / Math.Max(1, complete.Count + other.Count)} bytes allocated a query, {collections} collections; "
            + $"the longest query of the first, untimed round {firstRound:0.000} ms");
        Console.WriteLine("  slowest pairs by their longest query (processor time; waypoints counted from 1):");
        // The slowest of each kind: a few long complete paths would otherwise hide every unreachable goal.
        var slowest = Enumerable.Range(0, queries.Count).OrderByDescending(q => results[q]!.Cpu.Max()).ToList();
        foreach (int q in slowest.Where(q => results[q]!.Complete).Take(6).Concat(slowest.Where(q => !results[q]!.Complete).Take(3)))
        {
            var pair = results[q]!;
            pair.Cpu.Sort();
            Console.WriteLine($"    {queries[q].Name} {(pair.Complete ? "complete" : "partial"),-8}  median {pair.Cpu[pair.Cpu.Count / 2]:0.000} ms  "
                + $"max {pair.Cpu[^1]:0.000}  {pair.Cells,6} cells searched  {pair.Corners,3} corners  {pair.Length:0.00} m");
        }
    }

    /// <summary>What a pair's first timed query found, and every timed query's processor time.</summary>
    private sealed record Result(bool Complete, long Cells, int Corners, float Length)
    {
        public List<double> Cpu { get; } = new();
    }

    private static float Length(List<Vector3> corners)
    {
        float length = 0f;
        for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }

    private static bool LegsStayOnOpenCells(NavigationWorld nav, List<Vector3> corners)
    {
        var s = nav.Surface;
        for (int k = 1; k < corners.Count; k++)
        {
            var a = corners[k - 1];
            int cell = s.CellAt(a.X, a.Z, a.Y, 0.6f);
            if (cell < 0 || !s.Walk(cell, a.X, a.Z, corners[k].X, corners[k].Z, NavAreas.AllAreas, true, out _)) return false;
        }
        return true;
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

    private static void Print(string label, List<double> ms, double limit)
    {
        if (ms.Count == 0)
        {
            Console.WriteLine($"  {label,-13} none");
            return;
        }
        ms.Sort();
        double At(double q) => ms[Math.Min(ms.Count - 1, (int)(q * ms.Count))];
        Console.WriteLine($"  {label,-13} {ms.Count,5} queries  median {At(0.5):0.000} ms  p90 {At(0.9):0.000}  p99 {At(0.99):0.000}  max {ms[^1]:0.000}  "
            + $"over {limit:0} ms: {ms.Count(t => t > limit)}");
    }
}
