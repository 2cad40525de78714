namespace FiveDays.Game;

/// <summary>The car's fuel filler.</summary>
public partial class fillingFuel : Component
{
}
