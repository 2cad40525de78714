namespace FiveDays.Game;

/// <summary>The hunt music's fader: fades the music out when the player is caught or she is dead.</summary>
public partial class fadeUpDownHarloxHunt : Component
{
    public bool playerCaught;
    /// <summary>With <see cref="playerCaught"/>: her blow fades the music out fast.</summary>
    public bool harloxSmackPlayer;
    public bool harloxDead;
    /// <summary>The hunt runs: fade the music in and play it.</summary>
    public bool startFade;
}
