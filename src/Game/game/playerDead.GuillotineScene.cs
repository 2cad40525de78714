using FiveDays.Platform.Animation;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>The guillotine game-over scene: the one on the block, her at the lever, the blade.</summary>
public partial class playerDead
{
    /// <summary>The scene's set: the player's figure on the block and the view of it.</summary>
    public SceneObject endScene2;
    /// <summary>The background noise, silenced for the scene.</summary>
    public SceneObject BGnoiceHolder;
    /// <summary>Her figure at the lever, with "HarloxLooking" and "HarloxPullGiljotin".</summary>
    public SceneObject harloxAnimHolder;
    /// <summary>The guillotine, with "giljotinOn", and the sound of its blade.</summary>
    public SceneObject giljoAnimHolder, giljoSoundHolder;

    public virtual IEnumerator<object?> startEndScene2()
    {
        RemoveBody();
        playerInBed.SetActive(false);
        bloodscreenEnd.SetActive(true);
        BGnoiceHolder.SetActive(false);
        endScene2.SetActive(true);
        cellarDoor.SetActive(false);
        harlox.SetActive(false);
        StopMusic();
        blackScreenTexture.CrossFadeAlpha(0f, 6f);
        yield return Wait.Seconds(9.5f);

        harloxAnimHolder.GetComponent<ClipPlayer>()!.CrossFade(HarloxSceneClips.Looking);
        yield return Wait.Seconds(2.1f);

        giljoSoundHolder.SetActive(true);
        giljoAnimHolder.GetComponent<ClipPlayer>()!.Play(GiljotinClips.GiljotinOn);
        harloxAnimHolder.GetComponent<ClipPlayer>()!.CrossFade(HarloxSceneClips.PullGiljotin);
        yield return Wait.Seconds(0.9f);

        blackScreenTexture.CrossFadeAlpha(1f, 0.1f);
        yield return Wait.Seconds(3f);

        yield return GameOverEnd();
    }
}
