using FiveDays.Platform.Sequences;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The three blood screens over the view, on "GameController": stuck (a trap, a bite, the fan, a fall), hit (her
/// blow) and bitten (the spider). Each shows at full strength, holds, and then fades out and hides.
/// </summary>
public partial class playerInBeartrap : Component
{
    /// <summary>How long a blood screen holds before it fades.</summary>
    public const float HoldSeconds = 3f;

    /// <summary>Her blow shows only once it has landed.</summary>
    public const float HitDelaySeconds = 0.8f;

    /// <summary>Each frame's fade to nothing takes this long from where it stands, so the picture thins out by a share.</summary>
    public const float FadeSeconds = 0.8f;

    /// <summary>Below this strength a fading picture is put away.</summary>
    public const float HiddenBelow = 0.1f;

    public Image bloodScreen, bloodScreenHit, bloodScreenBiten;
    public SceneObject bloodScreenTexture, bloodScreenHitTexture, bloodScreenBitenTexture;
    /// <summary>That screen's fade-out runs.</summary>
    public bool bloodON, bloodHitON, bloodBitenON;

    public override void Update()
    {
        Fade(bloodScreen, bloodScreenTexture, ref bloodON);
        Fade(bloodScreenHit, bloodScreenHitTexture, ref bloodHitON);
        Fade(bloodScreenBiten, bloodScreenBitenTexture, ref bloodBitenON);
    }

    public virtual void playerStuck() => Show(stuckTimer(), bloodScreen);

    public virtual void playerHit() => Show(hitTimer(), bloodScreenHit);

    public virtual void playerBiten() => Show(bitenTimer(), bloodScreenBiten);

    public IEnumerator<object?> stuckTimer() => Timer(0f, bloodScreenTexture, () => bloodON = true);

    public IEnumerator<object?> hitTimer() => Timer(HitDelaySeconds, bloodScreenHitTexture, () => bloodHitON = true);

    public IEnumerator<object?> bitenTimer() => Timer(0f, bloodScreenBitenTexture, () => bloodBitenON = true);

    /// <summary>A call at any time shows the picture at full strength again, even in the middle of its fade.</summary>
    private void Show(IEnumerator<object?> timer, Image? picture)
    {
        StartSequence(timer);
        picture?.CrossFadeAlpha(1f, 0f);
    }

    private static IEnumerator<object?> Timer(float delay, SceneObject? shown, Action startFade)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        if (shown.Exists()) shown.SetActive(true);
        yield return Wait.Seconds(HoldSeconds);
        startFade();
    }

    private static void Fade(Image? picture, SceneObject? shown, ref bool fading)
    {
        if (!fading || !picture.Exists()) return;
        picture.CrossFadeAlpha(0f, FadeSeconds);
        if (picture.CrossFadeAlphaValue >= HiddenBelow) return;
        fading = false;
        if (shown.Exists()) shown.SetActive(false);
    }
}
