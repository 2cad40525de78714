namespace FiveDays.Game;

/// <summary>Watches a wardrobe door.</summary>
public partial class OpenCloseGarde1 : Component
{
}
