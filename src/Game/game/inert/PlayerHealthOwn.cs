namespace FiveDays.Game;

/// <summary>An older health count of the player; a catch or a deadly fall ends the day instead. It does nothing: objects that carry it are left as they are.</summary>
public class PlayerHealthOwn : Component
{
}
