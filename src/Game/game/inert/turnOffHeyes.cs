namespace FiveDays.Game;

/// <summary>An older switch of her eyes' glow. It does nothing: objects that carry it are left as they are.</summary>
public class turnOffHeyes : Component
{
}
