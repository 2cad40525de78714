using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// One row of the volume faders: how fast the volume moves per second of game time, and the volume at which the
/// fade ends with the comparison that ends it. A step moves the volume first and tests the new one; at the end it
/// writes the exact end volume, however far the last step overshot. Game time stopped, it stands still.
/// </summary>
public readonly record struct VolumeFade(float Rate, VolumeFade.Test Ends, float EndVolume)
{
    public enum Test
    {
        /// <summary>The fade runs on until the source's limit holds it.</summary>
        Never,
        Above,
        AtLeast,
        Below,
        AtMost,
    }

    /// <summary>Takes one frame's step of <paramref name="dt"/> seconds; true when it ended and wrote the end volume.</summary>
    public bool Step(AudioSource source, float dt)
    {
        source.Volume += Rate * dt;
        if (!EndsAt(source.Volume)) return false;
        source.Volume = EndVolume;
        return true;
    }

    public bool EndsAt(float volume) => Ends switch
    {
        Test.Above => volume > EndVolume,
        Test.AtLeast => volume >= EndVolume,
        Test.Below => volume < EndVolume,
        Test.AtMost => volume <= EndVolume,
        _ => false,
    };
}
