namespace FiveDays.Game;

/// <summary>An older sound of placing an extra lock. It does nothing: objects that carry it are left as they are.</summary>
public class ExtraLockPlaceLjud : Component
{
}
