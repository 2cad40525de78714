namespace FiveDays.Game;

/// <summary>The cradle: a teddy laid in it calls up the apparition.</summary>
public partial class teddyInVagga : Component
{
}
