namespace FiveDays.Game;

/// <summary>The teddy music's fader: fades the music out when the player is caught.</summary>
public partial class fadeUpDownTeddyMusic : Component
{
    public bool playerCaught;
}
