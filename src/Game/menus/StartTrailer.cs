using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// A trailer's opening shot: slowed to 0.13 for 5 s of game time (about 38.5 s on the clock), then at full speed
/// from the second camera.
/// </summary>
public class StartTrailer : Component
{
    public const float SlowScale = 0.13f, SlowSeconds = 5f;

    public SceneObject Cam1, Cam2;

    public override void Awake() => StartSequence(Shoot());

    private IEnumerator<object?> Shoot()
    {
        Time.Scale = SlowScale;
        yield return Wait.Seconds(SlowSeconds);
        Time.Scale = 1f;
        if (Cam2.Exists()) Cam2.SetActive(true);
        if (Cam1.Exists()) Cam1.SetActive(false);
    }
}
