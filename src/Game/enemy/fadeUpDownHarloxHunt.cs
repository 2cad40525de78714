namespace FiveDays.Game;

/// <summary>
/// The hunt music's fader, heard in nightmare mode: in while she hunts, out when she gives up; a day end and her
/// knock-out fade it slowly, her blow all but cuts it.
/// </summary>
public partial class fadeUpDownHarloxHunt : MusicFader
{
    /// <summary>How fast her blow fades the music, per second: gone in about two thirds of a second.</summary>
    public const float BlowRate = 1.05f;

    /// <summary>With <see cref="MusicFader.playerCaught"/>: her blow fades the music out fast.</summary>
    public bool harloxSmackPlayer;
    /// <summary>She is down, or the car has got away: fade out slowly.</summary>
    public bool harloxDead;

    private static readonly FadeCase[] Table =
    [
        new(f => f.playerCaught && Hunt(f).harloxSmackPlayer, -BlowRate, f => (f.playerCaught, Hunt(f).harloxSmackPlayer) = (false, false)),
        new(f => f.playerCaught, -DayEndRate, f => f.playerCaught = false),
        new(f => Hunt(f).harloxDead, -DayEndRate, f => (f.playerCaught, Hunt(f).harloxDead) = (false, false)),
        FadeIn,
        Otherwise,
    ];

    protected override IReadOnlyList<FadeCase> Cases => Table;

    private static fadeUpDownHarloxHunt Hunt(MusicFader f) => (fadeUpDownHarloxHunt)f;
}
