namespace FiveDays.Game;

/// <summary>An older back button of the menus. It does nothing: objects that carry it are left as they are.</summary>
public class PressBackButton : Component
{
}
