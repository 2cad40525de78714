namespace FiveDays.Game;

/// <summary>Watches a drawer of the second kind.</summary>
public partial class OpenCloseLoda2 : Component
{
}
