namespace FiveDays.Game;

/// <summary>Watches an inner door: turns its requested clips into its move, sounds and tags.</summary>
public partial class OpenCloseDoors : Component
{
}
