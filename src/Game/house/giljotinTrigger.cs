using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The guillotine's block. Each time the blade lands it cuts what lies there (the melon, which shows what it hid),
/// and the thud calls her to the block; the lever can be pulled again 1.6 s after the noise is placed.
/// </summary>
public partial class giljotinTrigger : NoiseSource
{
    /// <summary>How long the pulled lever stays dead after the noise.</summary>
    public const float LeverBackAfter = 1.6f;

    /// <summary>The guillotine's lever; the use ray pulls it while it carries <see cref="UseRayTags.GiljotinSpak"/>.</summary>
    public SceneObject spak;

    /// <summary>The whole melon under the blade, and the melon cut in two.</summary>
    public SceneObject melon, deladMelon;

    /// <summary>What the melon held.</summary>
    public SceneObject keyShow;

    /// <summary>A melon lies under the blade.</summary>
    public bool meloninPlace;

    /// <summary>The cut.</summary>
    public AudioClip? ObjectLjud;

    protected override NoiseSourceRow Row => NoiseSources.Guillotine;

    public override void OnTriggerEnter(Collider other)
    {
        if (RaisesNoise(other.SceneObject)) StartSequence(Landed());
    }

    private IEnumerator<object?> Landed()
    {
        if (spak.Exists()) spak.Tag = SceneObject.Untagged;
        if (meloninPlace)
        {
            Shown(melon, false);
            Shown(deladMelon, true);
            Shown(keyShow, true);
            meloninPlace = false;
            NoiseMarkerProtocol.PlayOn(this, ObjectLjud);
        }
        // With no live marker the blade's thud sounds again once her new marker stands.
        bool noLiveMarker = Engine.FindStaying(NoiseMarkerProtocol.Marker) is null;
        yield return Noise(null);
        if (noLiveMarker) NoiseMarkerProtocol.PlayOn(this, ObjectLjud);
        StartSequence(giljoTimer());
    }

    public IEnumerator<object?> giljoTimer()
    {
        yield return Wait.Seconds(LeverBackAfter);
        if (spak.Exists()) spak.Tag = UseRayTags.GiljotinSpak;
    }

    private static void Shown(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }
}
