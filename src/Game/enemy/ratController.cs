namespace FiveDays.Game;

/// <summary>A rat of the nightmare cellar, pausing and running on.</summary>
public partial class ratController : Component
{
    /// <summary>Seconds paused; the rat runs on at its wait.</summary>
    public float Waittimer;
}
