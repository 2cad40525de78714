namespace FiveDays.Game;

/// <summary>The alarm camera's trigger that shuts the player in the cage.</summary>
public partial class cameraSeeTrigger : Component
{
}
