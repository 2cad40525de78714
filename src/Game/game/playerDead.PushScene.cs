namespace FiveDays.Game;

/// <summary>The push game-over scene at the attic's gable door.</summary>
public partial class playerDead
{
    /// <summary>The push scene's set, carrying its own sequence; hidden until the scene.</summary>
    public SceneObject GameOverScene4;

    public const float PushUncover = 6f;

    /// <summary>
    /// The push scene, at once: it shows the set, whose own sequence then plays the scene, and lifts the cover. A
    /// plain method on purpose: the day cycle calls it directly, and the scene must not be replaced.
    /// </summary>
    public void startEndScene4()
    {
        RemoveBody();
        StopMusic();
        GameOverScene4.SetActive(true);
        blackScreenTexture.CrossFadeAlpha(0f, PushUncover);
    }
}
