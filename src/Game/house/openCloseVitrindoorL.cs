namespace FiveDays.Game;

/// <summary>Watches the hall display cabinet's left door.</summary>
public partial class openCloseVitrindoorL : Component
{
}
