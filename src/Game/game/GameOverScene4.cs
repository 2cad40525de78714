using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Sequences;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The push game-over scene's set at the attic's gable door: when it is first shown, she comes for the one caught
/// in the trap on the threshold and shoves them out of the door, 9 m down to the front yard.
/// </summary>
public class GameOverScene4 : Component
{
    /// <summary>"GameController", for the way back to the menu.</summary>
    public SceneObject gameController;
    /// <summary>Her figure, with the clip "HarloxPush".</summary>
    public SceneObject Harlox;
    /// <summary>The wind through the door, until the fall ends.</summary>
    public SceneObject vindSound;
    public AudioClip smack, HarloxSound, playerLand;
    public Image blackScreenTexture, gameOverTexture;
    public SceneObject gameOverText;
    /// <summary>The trap holding the player: the plain one, and the nightmare's.</summary>
    public SceneObject Beartrap, BeartrapNM;

    public override void Awake() => StartSequence(Push());

    public virtual IEnumerator<object?> Push()
    {
        (GameSettings.Nightmare(Engine.Settings) ? BeartrapNM : Beartrap).SetActive(true);
        Harlox.GetComponent<ClipPlayer>()!.CrossFade(HarloxSceneClips.Push);
        yield return Wait.Seconds(15f);

        PlayHere(HarloxSound);
        yield return Wait.Seconds(10.5f);

        PlayHere(smack);
        yield return Wait.Seconds(2.5f);

        blackScreenTexture.CrossFadeAlpha(1f, 0.02f);
        gameOverText.SetActive(true);
        vindSound.SetActive(false);
        PlayHere(playerLand);
        yield return Wait.Seconds(playerDead.GameOverTextHold);

        gameOverTexture.CrossFadeAlpha(0f, playerDead.GameOverFade);
        yield return Wait.Seconds(playerDead.GameOverFadeHold);

        gameController.GetComponent<FetchAds>()!.toMainMenu();
    }

    private void PlayHere(AudioClip clip) => Engine.Audio.PlayClipAtPoint(clip, Transform.Position);
}
