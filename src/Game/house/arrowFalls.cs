namespace FiveDays.Game;

/// <summary>A crossbow dart: a noise where it first lands, and never again.</summary>
public class arrowFalls : ResetPointProp
{
    /// <summary>Set at its first landing.</summary>
    public bool audioPlayed;

    protected override NoiseSourceRow Row => NoiseSources.Dart;

    protected override bool TakesContact()
    {
        if (audioPlayed) return false;
        audioPlayed = true;
        return true;
    }
}
