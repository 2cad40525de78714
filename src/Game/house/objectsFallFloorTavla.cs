using FiveDays.Platform.Audio;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>A picture: every landing calls her with one of its sounds, and 6 s after each it freezes where it lies.</summary>
public class objectsFallFloorTavla : FallenProp
{
    public const float FreezeAfter = 6f;

    /// <summary>Its landing sounds, one drawn for each noise.</summary>
    public AudioClip[] ObjectLjud = [];

    /// <summary>Set once the picture has taken its displaced name.</summary>
    public bool notMore;

    protected override NoiseSourceRow Row => NoiseSources.Picture;

    protected override IEnumerator<object?> Contact(SceneObject landedOn)
    {
        yield return Noise(ObjectLjud.Length > 0 ? ObjectLjud[Random.Range(0, ObjectLjud.Length)] : null);
        yield return Wait.Seconds(FreezeAfter);
        FreezeAndMark(rename: false);
        nameIt();
    }

    /// <summary>A picture that landed twice freezes twice, but takes its displaced name once.</summary>
    public void nameIt()
    {
        if (notMore || !ParentObject.Exists()) return;
        ParentObject.Name += DisplacedCopyProtocol.CopySuffix;
        notMore = true;
    }
}
