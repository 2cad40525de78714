using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The well's water: the player who drops in splashes once. The trigger then blocks for a second and hides
/// itself, cutting whatever of the splash still sounds, until the tunnel's far end re-arms it.
/// </summary>
public class plaskLjudTrigger : Component
{
    /// <summary>Seconds the trigger stays blocked after a splash before it hides itself.</summary>
    public const float BlockSeconds = 1f;

    public bool ljudSpelats;
    public AudioClip? plaskljud;

    private AudioSource? _source;

    private AudioSource? Source => _source ??= SceneObject.GetComponent<AudioSource>();

    public override void OnTriggerEnter(Collider other)
    {
        if (ljudSpelats || !other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) return;
        ljudSpelats = true;
        Source?.PlayOneShot(plaskljud);
        StartSequence(Block());
    }

    private IEnumerator<object?> Block()
    {
        yield return Wait.Seconds(BlockSeconds);
        ljudSpelats = false;
        SceneObject.SetActive(false);
    }
}
