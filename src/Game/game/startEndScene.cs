using FiveDays.Game.Scenes;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Sequences;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The front-door ending in "EndScene": the plain ending, or the teddy ending when the teddy lies in its cradle,
/// then back to the menu. On practice she stays at home, the fog holds off and the practice text shows.
/// </summary>
public class startEndScene : Component
{
    public const string HarloxMoveCamera = "HarloxMoveCamera";

    /// <summary>How fast the fog closes in (its end distance falls this much a second) and the apparition fades.</summary>
    public const float FogCloseSpeed = 9f, MorvessaFadeRate = 0.3f;

    /// <summary>Full-screen black, opaque at load.</summary>
    public Image blackScreen;
    /// <summary>The fog closes in; set by the endings.</summary>
    public bool fog;
    /// <summary>Her figure of the plain ending, the holder of its clip "HarloxMoveCamera", and the holder of "idle".</summary>
    public SceneObject harlox1, harlox1Anim, harloxAnim;
    /// <summary>The figures of the teddy ending.</summary>
    public SceneObject harlox2, harlox2Gone, HarloxGoneTeddy, teddy;
    /// <summary>Her at home, shown in both endings on practice.</summary>
    public SceneObject harlox3Home;
    /// <summary>The view of the plain ending and of the teddy ending.</summary>
    public SceneObject cam1, cam2;
    /// <summary>The plain ending's sound object.</summary>
    public SceneObject soundEffects;
    /// <summary>The apparition's picture, with a renderer, and how fast it fades.</summary>
    public SceneObject morvessaTexture;
    public float fadeSpeed;
    /// <summary>The apparition fades; set by the teddy ending.</summary>
    public bool morvessaFade;
    /// <summary>The closing text, and the closing text on practice.</summary>
    public SceneObject theEndText1, theEndText2;

    private bool Practise => GameSettings.Difficulty(Engine.Settings) == Difficulty.Practise;

    public override void Awake() =>
        StartSequence(Engine.Settings.GetInt(GameSettings.TeddyInPlace) == 1 ? startTheEnd2() : startTheEnd1());

    /// <summary>Closes the fog in and fades the apparition. Its colour is drawn clamped, so its alpha may fall past 0.</summary>
    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (fog)
        {
            var look = Engine.Scene!.Render;
            look.FogEndDistance -= FogCloseSpeed * dt;
            if (look.FogEndDistance <= 0f)
            {
                look.FogEndDistance = 0f;
                fog = false;
            }
        }
        if (morvessaFade) morvessaTexture.GetComponent<MeshRenderer>()!.Material.Color.W -= MorvessaFadeRate * fadeSpeed * dt;
    }

    /// <summary>The plain ending: she watches from the porch, the fog closes in, and she comes for the view.</summary>
    public virtual IEnumerator<object?> startTheEnd1()
    {
        if (Practise)
        {
            harlox1.SetActive(false);
            harlox3Home.SetActive(true);
            theEndText2.SetActive(true);
        }
        else
        {
            harlox1.SetActive(true);
            theEndText1.SetActive(true);
        }
        cam1.SetActive(true);
        harlox2.SetActive(false);
        cam2.SetActive(false);
        blackScreen.CrossFadeAlpha(0f, 3f);
        yield return Wait.Seconds(7f);

        if (!Practise) fog = true;
        yield return Wait.Seconds(2f);

        if (!Practise)
        {
            harlox1Anim.GetComponent<ClipPlayer>()!.Play(HarloxMoveCamera);
            harloxAnim.GetComponent<ClipPlayer>()!.Play(HarloxClips.Idle);
        }
        yield return Wait.Seconds(1f);

        if (!Practise) soundEffects.SetActive(true);
        yield return CloseToBlack();
        readyToMainMenu();
    }

    /// <summary>The teddy ending: the child's apparition fades away at peace, and the teddy mark is cleared.</summary>
    public virtual IEnumerator<object?> startTheEnd2()
    {
        harlox2.SetActive(true);
        if (Practise)
        {
            HarloxGoneTeddy.SetActive(true);
            harlox2Gone.SetActive(false);
            teddy.SetActive(false);
            harlox3Home.SetActive(true);
            theEndText2.SetActive(true);
        }
        else
        {
            theEndText1.SetActive(true);
            HarloxGoneTeddy.SetActive(false);
            teddy.SetActive(true);
        }
        cam2.SetActive(true);
        harlox1.SetActive(false);
        cam1.SetActive(false);
        blackScreen.CrossFadeAlpha(0f, 3f);
        yield return Wait.Seconds(7f);

        morvessaFade = true;
        if (!Practise) fog = true;
        yield return Wait.Seconds(3f);

        Engine.Settings.SetInt(GameSettings.TeddyInPlace, 0);
        yield return CloseToBlack();
        readyToMainMenu();
    }

    /// <summary>The close of both endings: on practice the picture stands 6 s longer; then it fades to black.</summary>
    public virtual IEnumerator<object?> CloseToBlack()
    {
        if (Practise) yield return Wait.Seconds(6f);
        blackScreen.CrossFadeAlpha(1f, 3f);
        yield return Wait.Seconds(7f);
    }

    public virtual void readyToMainMenu()
    {
        Time.Scale = 1f;
        Engine.Scenes.Load(SceneList.Menu);
    }
}
