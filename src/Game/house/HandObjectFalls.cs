namespace FiveDays.Game;

/// <summary>A carried item that fell: put back when it leaves the world.</summary>
public partial class HandObjectFalls : Component
{
}
