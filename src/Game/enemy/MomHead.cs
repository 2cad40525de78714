using FiveDays.Platform.Animation;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The floating head's face flash: when its clip keys <see cref="faceReady"/>, her face fills the screen for a
/// tenth of a second, and never again.
/// </summary>
public class MomHead : Component, IAnimatedValueTarget
{
    public const string FaceReadyProperty = "faceReady";
    public const float FlashSeconds = 0.1f;

    public SceneObject momFaceScare;
    public bool faceReady, faceNot;

    public override void Update()
    {
        if (!faceReady || faceNot) return;
        faceReady = false;
        if (momFaceScare.Exists()) momFaceScare.SetActive(true);
        StartSequence(faceScare());
    }

    public virtual IEnumerator<object?> faceScare()
    {
        yield return Wait.Seconds(FlashSeconds);
        if (momFaceScare.Exists()) momFaceScare.SetActive(false);
        faceNot = true;
    }

    public float GetAnimatedValue(string property) => property == FaceReadyProperty && faceReady ? 1f : 0f;

    [NotCopied] private bool _keyed;

    public void SetAnimatedValue(string property, float value)
    {
        if (property != FaceReadyProperty) return;
        // The clip holds its last key frame after frame, so only the key's rise counts as a call for the flash.
        bool up = value > 0.5f;
        if (up && !_keyed) faceReady = true;
        _keyed = up;
    }
}
