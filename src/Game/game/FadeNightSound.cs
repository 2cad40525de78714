using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// The night outside: it swells slowly from silence when the house loads, rises when the player steps out into
/// the yard and sinks to a murmur when the player comes back in. A pending fall wins over a rise.
/// </summary>
public class FadeNightSound : Component
{
    /// <summary>The night in the open yard.</summary>
    public const float FullVolume = 0.4f;

    /// <summary>The night heard through the walls.</summary>
    public const float LowVolume = 0.15f;

    public AudioClip? nightSound;
    public float volume;
    public bool fading;
    public bool soundLow;
    public bool soundHigh;
    public bool gameStart;

    private AudioSource? _source;

    private AudioSource? Source => _source ??= SceneObject.GetComponent<AudioSource>();

    public override void Awake() => gameStart = true;

    public override void Update()
    {
        if (Source is not { } source) return;
        float dt = Time.DeltaTime;
        // A rise asked for at full volume, or a fall above it, waits with its flag set.
        if (soundHigh && source.Volume < FullVolume && VolumeFades.NightUp.Step(source, dt)) soundHigh = false;
        if (soundLow && source.Volume <= FullVolume && VolumeFades.NightDown.Step(source, dt)) soundLow = false;
        if (soundLow) soundHigh = false;
        // The start ramp runs beside the requests and adds to them.
        if (gameStart && VolumeFades.NightStartRamp.Step(source, dt)) gameStart = false;
    }

    public virtual void fadeUp() => soundHigh = true;

    public virtual void fadeDown() => soundLow = true;

    public virtual void stopAudio() => Source?.Stop();

    /// <summary>The night on a trigger's holder, or null when the holder has none.</summary>
    internal static FadeNightSound? On(SceneObject? holder) => holder.Exists() ? holder.GetComponent<FadeNightSound>() : null;
}
