using FiveDays.Platform.Sequences;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The older menu's play button. It fades in, stopping at just under half its alpha, flashes its highlight and
/// brings the other buttons of the main group with it; only then does a tap take the player to the difficulty
/// page, and only once until something fades it in again.
/// </summary>
public class fadeText : TouchPictureButton
{
    /// <summary>The highlight lasts this long after the fade made at creation, and the longer one after a later fade.</summary>
    public const float FirstFlashSeconds = 0.05f, LaterFlashSeconds = 0.1f;

    /// <summary>The fade stops at this share of its way from 0 to 1.</summary>
    public const float FadeStopsAt = 0.5f;

    /// <summary>The picture whose alpha fades: the button's own.</summary>
    public ScreenTexture text;
    /// <summary>Fade units per second.</summary>
    public float fadeTextSpeed;
    /// <summary>A tap is taken.</summary>
    public bool buttonReady;
    /// <summary>Fade in again, in the next frame: <see cref="checkIfEnabled"/> and <see cref="PressCloseButton"/> ask.</summary>
    public bool scriptReady;
    /// <summary>Carries <see cref="soundEffectsMenu"/>.</summary>
    public SceneObject ljudHolder;
    public SceneObject difficultyMenu, Menu;
    public SceneObject helpButton, quitButton, moreGamesButton;
    /// <summary>The button's picture, and its highlight.</summary>
    public Picture? playButton, buttonEffect;

    public override void Awake() => StartSequence(FadeIn(FirstFlashSeconds));

    /// <summary>Fades in again from the button's own picture, with the longer highlight.</summary>
    public IEnumerator<object?> StartFade()
    {
        if (GetComponent<ScreenTexture>() is { } own) own.Texture = playButton;
        yield return Wait.For(FadeIn(LaterFlashSeconds));
    }

    /// <summary>Moves the alpha from <paramref name="startLevel"/> toward <paramref name="endLevel"/>, stopping halfway; the duration is not used.</summary>
    public IEnumerator<object?> Fade(float startLevel, float endLevel, float duration) =>
        ProgressFade.Alpha(Time, a => text.Color.W = a, startLevel, endLevel, () => fadeTextSpeed, FadeStopsAt);

    public override void Update()
    {
        base.Update();
        if (!scriptReady) return;
        scriptReady = false;
        StartSequence(StartFade());
    }

    protected override void Press()
    {
        if (!buttonReady) return;
        buttonReady = false;
        soundEffectsMenu.ClickOn(ljudHolder);
        if (text.Exists()) text.Color.W = 0f;
        Show(helpButton, false);
        Show(quitButton, false);
        Show(moreGamesButton, false);
        Show(difficultyMenu, true);
        Show(Menu, false);
    }

    private IEnumerator<object?> FadeIn(float flash)
    {
        yield return Wait.For(Fade(0f, 1f, 2f));
        buttonReady = true;
        var own = GetComponent<ScreenTexture>();
        if (own is not null) own.Texture = buttonEffect;
        Show(helpButton, true);
        Show(quitButton, true);
        Show(moreGamesButton, true);
        yield return Wait.Seconds(flash);
        if (own.Exists()) own.Texture = playButton;
    }
}
