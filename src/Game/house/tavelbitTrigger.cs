namespace FiveDays.Game;

/// <summary>The picture frame: takes the picture piece the player holds.</summary>
public partial class tavelbitTrigger : Component
{
}
