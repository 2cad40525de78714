namespace FiveDays.Game;

/// <summary>An older health bar. It does nothing: objects that carry it are left as they are.</summary>
public class HealthBarStretch : Component
{
}
