namespace FiveDays.Platform.Ui;

/// <summary>
/// Something the canvas draws on its object's rect: a colour with alpha and a separate cross-fade alpha that the
/// platform fades over game time; the two multiply. Disabling the component hides it and makes it inert while its
/// object stays active.
/// </summary>
public abstract class Graphic : Component
{
    public Vector4 Color = Vector4.One;

    /// <summary>Takes touches: the topmost target under a finger decides which control, if any, it presses.</summary>
    public bool RaycastTarget = true;

    [NotCopied] private float _fadeAlpha = 1f;
    [NotCopied] private float _fadeFrom;
    [NotCopied] private float _fadeTo;
    [NotCopied] private float _fadeElapsed;
    [NotCopied] private float _fadeDuration;
    [NotCopied] internal bool Fading;

    /// <summary>In the interface's list of fading graphics (it may linger there a frame after a fade was cut short).</summary>
    [NotCopied] internal bool ListedAsFading;

    /// <summary>The colour's own alpha; setting it keeps red, green and blue.</summary>
    public float Alpha
    {
        get => Color.W;
        set => Color.W = value;
    }

    /// <summary>The cross-fade multiplier, 1 until a fade changes it.</summary>
    public float CrossFadeAlphaValue => _fadeAlpha;

    /// <summary>What the canvas draws with: the colour's alpha times the cross-fade alpha.</summary>
    public float EffectiveAlpha => Math.Clamp(Color.W, 0f, 1f) * _fadeAlpha;

    /// <summary>
    /// Fades the cross-fade alpha from where it stands to <paramref name="target"/> over <paramref name="seconds"/>
    /// of game time (fire and forget). A newer fade replaces a running one; zero seconds sets it at once.
    /// </summary>
    public void CrossFadeAlpha(float target, float seconds)
    {
        target = float.IsNaN(target) ? 0f : Math.Clamp(target, 0f, 1f);
        if (!(seconds > 0f) || !float.IsFinite(seconds))
        {
            _fadeAlpha = target;
            Fading = false;
            return;
        }
        _fadeFrom = _fadeAlpha;
        _fadeTo = target;
        _fadeElapsed = 0f;
        _fadeDuration = seconds;
        Fading = true;
        if (!ListedAsFading)
        {
            ListedAsFading = true;
            Engine.Ui.StartedFade(this);
        }
    }

    /// <summary>Moves the fade on by <paramref name="deltaTime"/>; false once it has arrived.</summary>
    internal bool AdvanceFade(float deltaTime)
    {
        _fadeElapsed += deltaTime;
        float t = Math.Min(1f, _fadeElapsed / _fadeDuration);
        _fadeAlpha = _fadeFrom + (_fadeTo - _fadeFrom) * t;
        if (t < 1f) return true;
        Fading = false;
        return false;
    }
}
