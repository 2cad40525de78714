namespace FiveDays.Game;

/// <summary>A box that makes a noise when it falls.</summary>
public partial class KartongMakeSound : Component
{
}
