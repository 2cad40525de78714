using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>The garage bell: it rings and swings once for each ring asked of it.</summary>
public class klockaRinger : Component
{
    public const string Klocka = "Klocka";

    /// <summary>A ring is asked for; cleared when it is rung.</summary>
    public bool startKlock;

    public AudioClip klockljud;

    public override void Update()
    {
        if (!startKlock) return;
        startKlock = false;
        if (klockljud is not null) GetComponent<AudioSource>()?.PlayOneShot(klockljud);
        GetComponent<ClipPlayer>()?.Play(Klocka);
    }
}
