using System.Runtime.CompilerServices;

namespace FiveDays.Platform.Navigation;

/// <summary>A binary min-heap of nodes by key for the searches; it keeps its arrays, so a search allocates nothing once they have grown.</summary>
internal sealed class NavHeap
{
    private int[] _node = new int[256];
    private float[] _key = new float[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Push(int node, float key)
    {
        if (Count == _node.Length)
        {
            Array.Resize(ref _node, Count * 2);
            Array.Resize(ref _key, Count * 2);
        }
        int i = Count++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (_key[p] <= key) break;
            _node[i] = _node[p];
            _key[i] = _key[p];
            i = p;
        }
        _node[i] = node;
        _key[i] = key;
    }

    /// <summary>Takes the node of the lowest key.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Pop(out float key)
    {
        int top = _node[0];
        key = _key[0];
        int last = --Count;
        if (last == 0) return top;
        int node = _node[last];
        float k = _key[last];
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= last) break;
            int r = l + 1;
            int m = r < last && _key[r] < _key[l] ? r : l;
            if (_key[m] >= k) break;
            _node[i] = _node[m];
            _key[i] = _key[m];
            i = m;
        }
        _node[i] = node;
        _key[i] = k;
        return top;
    }
}
