namespace FiveDays.Game;

/// <summary>The older menus' click player.</summary>
public partial class soundEffectsMenu : Component
{
}
