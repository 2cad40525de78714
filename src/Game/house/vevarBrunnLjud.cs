using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// The crank's ratchet: it starts once when a spell of cranking begins and stops when the cranking ends. Whether it
/// goes on for as long as the cranking is the source's own loop.
/// </summary>
public class vevarBrunnLjud : Component
{
    /// <summary>Its own sound source, found at creation.</summary>
    public AudioSource? audioSource;

    /// <summary>The ratchet.</summary>
    public AudioClip? vevLjud;

    /// <summary>The player cranks now.</summary>
    public bool PlayerVevar;

    /// <summary>The ratchet has been started for this spell of cranking.</summary>
    public bool soundPlaying;

    public override void Awake() => audioSource = GetComponent<AudioSource>();

    public override void Update()
    {
        if (PlayerVevar && !soundPlaying)
        {
            PlayRatchet();
            soundPlaying = true;
        }
        if (!PlayerVevar)
        {
            audioSource?.Stop();
            soundPlaying = false;
        }
    }

    public void vevar()
    {
        if (PlayerVevar) return;
        PlayerVevar = true;
        PlayRatchet();
    }

    public void vevarInte()
    {
        if (!PlayerVevar) return;
        PlayerVevar = false;
        audioSource?.Stop();
    }

    private void PlayRatchet()
    {
        if (audioSource is null) return;
        audioSource.Clip = vevLjud;
        audioSource.Play();
    }
}
