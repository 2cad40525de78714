using FiveDays.Platform.Animation;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>The cellar game-over scene in her lair: the chair, her blow, the second view and her over the player.</summary>
public partial class playerDead
{
    /// <summary>The cellar scene runs: her knock-outs leave no body and show no text. Set in its first step, never cleared.</summary>
    public bool endSceneRunning;
    /// <summary>The scene's sound object.</summary>
    public SceneObject soundHolder;
    /// <summary>The scene's first and second view.</summary>
    public SceneObject cam1, cam2;
    /// <summary>The player object.</summary>
    public SceneObject player;
    /// <summary>Where she stands in the scene, position and rotation.</summary>
    public Transform HarloxEndPos;
    /// <summary>Her figure bent over the player, and the holder of its clip "HarloxEnd".</summary>
    public SceneObject harloxOverPlayer, harloxOverPlayerAnim;

    /// <summary>"HarloxEnd" runs this much faster than it was made: she is over the player before they can blink.</summary>
    public const float HarloxEndSpeed = 3f;

    public virtual IEnumerator<object?> startEndScene()
    {
        RemoveBody();
        endSceneRunning = true;
        playerInBed.SetActive(false);
        bloodscreenEnd.SetActive(true);
        soundHolder.SetActive(true);
        cam1.SetActive(true);
        cellarDoor.SetActive(false);
        harlox.SetActive(false);
        harlox.Transform.SetPositionAndRotation(HarloxEndPos.Position, HarloxEndPos.Rotation);
        harlox.SetActive(true);
        StopMusic();
        blackScreenTexture.CrossFadeAlpha(0f, 2f);
        yield return Wait.Seconds(0.9f);

        gameController.GetComponent<playerInBeartrap>()!.playerHit();
        yield return Wait.Seconds(4f);

        blackScreenTexture.CrossFadeAlpha(1f, 0.5f);
        yield return Wait.Seconds(2f);

        player.SetActive(false);
        cam1.SetActive(false);
        cam2.SetActive(true);
        yield return Wait.Seconds(1f);

        blackScreenTexture.CrossFadeAlpha(0f, 3.5f);
        yield return Wait.Seconds(3.2f);

        yield return Wait.Seconds(4.1f);

        harloxOverPlayer.SetActive(true);
        harloxOverPlayerAnim.GetComponent<ClipPlayer>()![HarloxSceneClips.End]!.Speed = HarloxEndSpeed;
        yield return Wait.Seconds(0.7f);

        blackScreenTexture.CrossFadeAlpha(1f, 0.2f);
        yield return Wait.Seconds(3f);

        yield return GameOverEnd();
    }
}
