using System.Runtime.CompilerServices;

namespace FiveDays.Platform.Navigation;

/// <summary>
/// The squares of a grid at ring <c>r</c> round a centre square (at most <c>r</c> away along each axis and exactly
/// <c>r</c> along one), inside a grid of <c>width</c> × <c>depth</c>, row by row and along each row: the order in
/// which the nearest-point searches look outward, so that of equally near finds the first stands.
/// </summary>
internal ref struct NavRing
{
    private readonly int _cx, _cz, _r, _width, _depth;
    private int _x, _z;

    public NavRing(int cx, int cz, int r, int width, int depth)
    {
        (_cx, _cz, _r, _width, _depth) = (cx, cz, r, width, depth);
        _z = cz - r;
        _x = cx - r - Step;
    }

    public readonly (int X, int Z) Current => (_x, _z);

    public readonly NavRing GetEnumerator() => this;

    /// <summary>Along the ring's first and last rows every square; along the rows between, only the two ends.</summary>
    private readonly int Step => _z == _cz - _r || _z == _cz + _r ? 1 : Math.Max(1, 2 * _r);

    // Folded into the optimized loops that walk a ring, rather than called as quickly compiled code.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool MoveNext()
    {
        while (_z <= _cz + _r)
        {
            if ((uint)_z < (uint)_depth)
            {
                for (_x += Step; _x <= _cx + _r; _x += Step)
                {
                    if ((uint)_x < (uint)_width) return true;
                }
            }
            _z++;
            _x = _cx - _r - Step;
        }
        return false;
    }
}
