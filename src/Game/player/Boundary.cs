namespace FiveDays.Game;

/// <summary>The range a pad's picture corner may move in, in screen pixels.</summary>
public class Boundary
{
    public Vector2 min;
    public Vector2 max;
}
