namespace FiveDays.Game;

/// <summary>Watches the hall display cabinet's right door.</summary>
public partial class openCloseVitrindoorR : Component
{
}
