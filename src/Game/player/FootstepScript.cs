using FiveDays.Platform.Audio;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// An older step player that walks at a fixed pace. It starts mid-step with walking already on, and nothing
/// calls it, so it stays silent; <see cref="Footsteps"/> took its place.
/// </summary>
public class FootstepScript : Component
{
    public List<AudioClip> footstepConcrete = new();
    public bool step = true;
    public bool startWalking = true;
    public float audioStepLengthWalk = 0.45f;

    public void walk()
    {
        if (step || startWalking) return;
        startWalking = true;
        StartSequence(Walking());
    }

    public void stopwalk() => startWalking = false;

    private IEnumerator<object?> Walking()
    {
        while (startWalking && footstepConcrete.Count > 0)
        {
            step = true;
            GetComponent<AudioSource>()?.PlayOneShot(footstepConcrete[Random.Range(0, footstepConcrete.Count)]);
            yield return Wait.Seconds(audioStepLengthWalk);
            step = false;
        }
    }
}
