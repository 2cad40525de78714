namespace FiveDays.Game;

/// <summary>An older walker of a figure. It does nothing: objects that carry it are left as they are.</summary>
public class NPCMovement : Component
{
}
