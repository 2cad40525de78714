namespace FiveDays.Game;

/// <summary>Marks the view from inside a coffin; it does nothing of its own.</summary>
public class coffinEyes : Component
{
}
