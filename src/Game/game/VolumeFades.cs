using static FiveDays.Game.VolumeFade.Test;

namespace FiveDays.Game;

/// <summary>
/// Every volume fader of the house in one table: the ambiences, the night, the two music tracks and the
/// crickets. Each component decides when its row runs and what its end sets; the row says how it moves and ends.
/// </summary>
public static class VolumeFades
{
    /// <summary>An ambience rises to its working volume from wherever it stands, a louder one falling to it.</summary>
    public static readonly VolumeFade AmbienceUp = new(backgroundSound.FadeSpeed, Above, backgroundSound.WorkingVolume);

    /// <summary>An ambience falls silent; the source holds it at 0, which ends the fall.</summary>
    public static readonly VolumeFade AmbienceDown = new(-backgroundSound.FadeSpeed, AtMost, 0f);

    public static readonly VolumeFade NightUp = new(0.4f, Above, FadeNightSound.FullVolume);
    public static readonly VolumeFade NightDown = new(-0.4f, Below, FadeNightSound.LowVolume);
    public static readonly VolumeFade NightStartRamp = new(0.05f, AtLeast, FadeNightSound.FullVolume);

    public static readonly VolumeFade MusicOut = new(-0.2f, AtMost, 0f);
    public static readonly VolumeFade MusicIn = new(0.2f, Above, fadeMusic.FullVolume);
    public static readonly VolumeFade TrackIn = new(0.3f, Above, FadeHuntMusic.FullVolume);
    public static readonly VolumeFade TrackOut = new(-0.1f, AtMost, 0f);

    public static readonly VolumeFade Crickets = new(0.2f, Never, 1f);
}
