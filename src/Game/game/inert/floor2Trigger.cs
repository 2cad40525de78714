namespace FiveDays.Game;

/// <summary>An older trigger that told the map the player is on the second floor. It does nothing: objects that carry it are left as they are.</summary>
public class floor2Trigger : Component
{
}
