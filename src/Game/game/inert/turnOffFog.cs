namespace FiveDays.Game;

/// <summary>An older fog switch; the option menu sets the fog. It does nothing: objects that carry it are left as they are.</summary>
public class turnOffFog : Component
{
}
