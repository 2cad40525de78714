namespace FiveDays.Game;

/// <summary>Watches a drawer of the first kind.</summary>
public partial class OpenCloseLoda1 : Component
{
}
