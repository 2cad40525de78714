namespace FiveDays.Game;

/// <summary>The wind of a timed fall, told every physics step whether the body falls.</summary>
public class playerFallingSound : Component
{
    public void playerFalling() { }

    public void playerFallingNot() { }
}
