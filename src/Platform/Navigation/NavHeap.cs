using System.Runtime.CompilerServices;

namespace FiveDays.Platform.Navigation;

/// <summary>A binary min-heap of nodes by key for the searches; it keeps its array, so a search allocates nothing once it has grown.</summary>
internal sealed class NavHeap
{
    /// <summary>Each key beside its node, so a step down the heap reads one place rather than two.</summary>
    private Entry[] _entries = new Entry[256];

    private readonly record struct Entry(float Key, int Node);

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Push(int node, float key)
    {
        if (Count == _entries.Length) Array.Resize(ref _entries, Count * 2);
        var e = _entries;
        int i = Count++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (e[p].Key <= key) break;
            e[i] = e[p];
            i = p;
        }
        e[i] = new Entry(key, node);
    }

    /// <summary>Takes the node of the lowest key.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Pop(out float key)
    {
        var e = _entries;
        var top = e[0];
        key = top.Key;
        int last = --Count;
        if (last == 0) return top.Node;
        var moved = e[last];
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= last) break;
            int r = l + 1;
            int m = r < last && e[r].Key < e[l].Key ? r : l;
            if (e[m].Key >= moved.Key) break;
            e[i] = e[m];
            i = m;
        }
        e[i] = moved;
        return top.Node;
    }
}
