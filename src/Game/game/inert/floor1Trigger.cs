namespace FiveDays.Game;

/// <summary>An older trigger that told the map the player is on the first floor. It does nothing: objects that carry it are left as they are.</summary>
public class floor1Trigger : Component
{
}
