namespace FiveDays.Game;

/// <summary>The teddy music's fader: fades the music out when the player is caught.</summary>
public partial class fadeUpDownTeddyMusic : Component
{
    public bool playerCaught;
    /// <summary>Her anger runs: fade the music in and play it.</summary>
    public bool startFade;
}
