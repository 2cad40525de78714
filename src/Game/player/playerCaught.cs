namespace FiveDays.Game;

/// <summary>The capture sequences on "Player"; the body starts the deadly fall's.</summary>
public class playerCaught : Component
{
    public IEnumerator<object?> fallingDead()
    {
        yield break;
    }
}
