namespace FiveDays.Game;

/// <summary>An older turner of a figure's head. It does nothing: objects that carry it are left as they are.</summary>
public class SetRotationHead : Component
{
}
