namespace FiveDays.Game;

/// <summary>An older check of where the player stands. It does nothing: objects that carry it are left as they are.</summary>
public class checkplayerPos : Component
{
}
