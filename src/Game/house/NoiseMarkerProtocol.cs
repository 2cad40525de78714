using FiveDays.Platform.Audio;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// How a noise calls her: the source sets her hearing flags and makes a fresh marker from its template at its own
/// place; she walks to the newest marker. A superseded marker is renamed, then destroyed.
/// </summary>
public static class NoiseMarkerProtocol
{
    public const string Marker = "TempNavObjects(Clone)";
    public const string SupersededMarker = "TempNavObjects(Clone)Old";

    /// <summary>The marker template's name, and the tag of what she sweeps away when no noise is pending (markers among it).</summary>
    public const string MarkerTemplate = "TempNavObjects", NoiseObjectTag = "noiseobject";

    /// <summary>How long a source with the clean-up leaves the marker it superseded before taking one away.</summary>
    public const float CleanUpDelay = 0.5f;

    /// <summary>What a noise writes on her besides the three flags every noise writes.</summary>
    [Flags]
    public enum Writes
    {
        None = 0,

        /// <summary>She zeroes her safety timer once more for this noise.</summary>
        ResetSafeTimer = 1,

        /// <summary>The count of her search starts again.</summary>
        SearchTimer = 2,
    }

    /// <summary>
    /// A whole noise of <paramref name="source"/>: her flags, <paramref name="sound"/> one-shot on the source's own
    /// sound source, then the marker step. Run it inside the source's contact routine; with the clean-up it waits
    /// there 0.5 s whenever it superseded a live marker, so whatever the source does after the noise follows that wait.
    /// </summary>
    public static IEnumerator<object?> Raise(Component source, SceneObject? harlox, SceneObject? spawnObject, Writes writes, AudioClip? sound, bool cleanUp)
    {
        Hear(harlox, writes);
        PlayOn(source, sound);
        return MarkerStep(source, spawnObject, cleanUp);
    }

    /// <summary>Step one: a noise is pending, and whatever search she was in is over.</summary>
    public static void Hear(SceneObject? harlox, Writes writes)
    {
        if (!harlox.Exists() || harlox.GetComponent<EnemyAIHarlox>() is not { } her) return;
        her.harloxHearObject = true;
        her.startTimerSearch = false;
        her.HarloxSearching = false;
        if (writes.HasFlag(Writes.ResetSafeTimer)) her.resetSafeTimer = false;
        if (writes.HasFlag(Writes.SearchTimer)) her.timerSearch = 0f;
    }

    /// <summary>A source's sound, one-shot on the sound source of its own object.</summary>
    public static void PlayOn(Component source, AudioClip? sound)
    {
        if (sound is not null) source.GetComponent<AudioSource>()?.PlayOneShot(sound);
    }

    /// <summary>
    /// The marker step: the live marker, if there is one, takes the superseded name and a new one stands at the
    /// source; with the clean-up one superseded marker goes 0.5 s later. With no live marker a superseded one goes at
    /// once. Markers are found only by their names, and one already on its way out is not counted, so two steps in
    /// one frame each take away a marker of their own.
    /// </summary>
    public static IEnumerator<object?> MarkerStep(Component source, SceneObject? spawnObject, bool cleanUp)
    {
        var engine = source.Engine;
        var live = engine.FindStaying(Marker);
        if (live is null)
        {
            engine.Destroy(engine.FindStaying(SupersededMarker));
            Place(source, spawnObject);
            yield break;
        }
        live.Name = SupersededMarker;
        Place(source, spawnObject);
        if (!cleanUp) yield break;
        yield return Wait.Seconds(CleanUpDelay);
        engine.Destroy(engine.FindStaying(SupersededMarker));
    }

    private static void Place(Component source, SceneObject? spawnObject)
    {
        if (spawnObject.Exists()) source.Engine.Instantiate(spawnObject, source.Transform.Position, source.Transform.Rotation);
    }
}
