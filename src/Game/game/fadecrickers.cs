#pragma warning disable CS8981 // the game's own lower-case class name
using FiveDays.Platform.Audio;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>The crickets in the yard: silent at first, they start a few seconds into the night and grow until they are all that is heard out there.</summary>
public class fadecrickers : Component
{
    /// <summary>Seconds of game time before they start.</summary>
    public const float Delay = 7f;

    public float volume;
    public bool startFade;

    private AudioSource? _source;

    private AudioSource? Source => _source ??= SceneObject.GetComponent<AudioSource>();

    public override void Awake() => StartSequence(Wake());

    private IEnumerator<object?> Wake()
    {
        yield return Wait.Seconds(Delay);
        startFade = true;
    }

    public override void Update()
    {
        if (startFade && Source is { } source) VolumeFades.Crickets.Step(source, Time.DeltaTime);
    }
}
