using FiveDays.Game.Scenes;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>Holds the splash for a moment, sounds once, and moves on to the menu.</summary>
public class splashScreenStart : Component
{
    public const float SoundDelay = 3.4f;
    public const float MenuDelay = 3f;

    public AudioClip? sound2;

    public override void Awake() => StartSequence(readyToStart());

    public IEnumerator<object?> readyToStart()
    {
        yield return Wait.Seconds(SoundDelay);
        GetComponent<AudioSource>()?.PlayOneShot(sound2);
        yield return Wait.Seconds(MenuDelay);
        Engine.Scenes.Load(SceneList.Menu);
    }
}
