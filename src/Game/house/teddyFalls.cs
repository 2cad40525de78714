namespace FiveDays.Game;

/// <summary>The teddy when it falls.</summary>
public partial class teddyFalls : Component
{
}
