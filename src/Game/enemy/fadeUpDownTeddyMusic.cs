namespace FiveDays.Game;

/// <summary>The music of her anger while the teddy is gone: in while it lasts, out after it, slowly for a day end.</summary>
public partial class fadeUpDownTeddyMusic : MusicFader
{
    private static readonly FadeCase[] Table =
    [
        new(f => f.playerCaught, -DayEndRate, f => f.playerCaught = false),
        FadeIn,
        Otherwise,
    ];

    protected override IReadOnlyList<FadeCase> Cases => Table;
}
