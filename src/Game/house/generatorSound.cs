using FiveDays.Platform.Audio;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The garage's generator, which the port's motor draws on: pulled into life, it runs 2 s later on its own
/// source's running clip, and nothing in the house stops it again.
/// </summary>
public class generatorSound : Component
{
    /// <summary>From the pull to the engine running.</summary>
    public const float RunsAfter = 2f;

    /// <summary>The pull-start.</summary>
    public AudioClip? generatorStart;

    public void startGen()
    {
        GetComponent<AudioSource>()?.PlayOneShot(generatorStart);
        StartSequence(genTimer());
    }

    public IEnumerator<object?> genTimer()
    {
        yield return Wait.Seconds(RunsAfter);
        runGen();
    }

    public void runGen() => GetComponent<AudioSource>()?.Play();
}
