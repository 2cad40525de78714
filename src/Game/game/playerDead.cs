using FiveDays.Platform.Sequences;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The game-over scenes on "GameController", which the day cycle starts at the day limit: push, car, guillotine and
/// cellar in turn, or the short practice one. Each shows its set in the house, plays it out over the black cover
/// that the day end left, shows the game-over text and returns to the menu. The scenes live in the other partial
/// files of this class; this one holds what they share.
/// </summary>
public partial class playerDead : Component
{
    /// <summary>Her knocked-out body, which the four house scenes clear away first.</summary>
    public const string RagdollCopy = "HarloxRagdoll(Clone)";

    /// <summary>How long the game-over text stands before its picture fades, the fade, and the wait after it.</summary>
    public const float GameOverTextHold = 4f, GameOverFade = 2.2f, GameOverFadeHold = 3f;

    /// <summary>The full-screen black image, which the day end has left opaque.</summary>
    public Image blackScreenTexture;
    /// <summary>The game-over text, hidden until the end of a scene, and its picture, which fades away at the end.</summary>
    public SceneObject gameOverText;
    public Image gameOverTexture;
    /// <summary>"GameController", with <see cref="FetchAds"/> and <see cref="playerInBeartrap"/>.</summary>
    public SceneObject gameController;
    /// <summary>The music of the normal and of the nightmare mode.</summary>
    public SceneObject musicHolder, musicHolderNM;
    /// <summary>The view from the bed of the wake-up.</summary>
    public SceneObject playerInBed;
    public SceneObject bloodscreenEnd;
    public SceneObject cellarDoor;
    /// <summary>The enemy.</summary>
    public SceneObject harlox;

    /// <summary>The practice game over: the screen stays as the day end left it; only the text shows.</summary>
    public virtual IEnumerator<object?> gameOverNoHarlox() => GameOverEnd();

    /// <summary>The last steps of every scene: the text, its picture fading, and back to the menu.</summary>
    public virtual IEnumerator<object?> GameOverEnd()
    {
        gameOverText.SetActive(true);
        yield return Wait.Seconds(GameOverTextHold);

        gameOverTexture.CrossFadeAlpha(0f, GameOverFade);
        yield return Wait.Seconds(GameOverFadeHold);

        gameController.GetComponent<FetchAds>()!.toMainMenu();
    }

    /// <summary>Clears away her knocked-out body when one lies in the house.</summary>
    public virtual void RemoveBody()
    {
        if (Find(RagdollCopy) is { } body) Destroy(body);
    }

    /// <summary>Both musics off: a scene plays over silence and its own sounds.</summary>
    public virtual void StopMusic()
    {
        musicHolder.SetActive(false);
        musicHolderNM.SetActive(false);
    }
}
