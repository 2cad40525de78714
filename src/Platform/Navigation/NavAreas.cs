namespace FiveDays.Platform.Navigation;

/// <summary>
/// The surface's area kinds. A surface cell carries one area; paths and samples take a mask of the areas they may
/// use (bit <c>1 &lt;&lt; area</c>), and each area has a cost that paths weigh their length with.
/// </summary>
public static class NavAreas
{
    public const int Walkable = 0;

    /// <summary>Tops marked with this area are solid but never walked on (furniture, sills).</summary>
    public const int NotWalkable = 1;

    public const int Stairs = 2;

    public const int Gravel = 3;

    /// <summary>The number of areas a mask can name.</summary>
    public const int Count = 32;

    public const int AllAreas = -1;

    public static int Mask(int area) => (uint)area < Count ? 1 << area : 0;
}
