using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// Her footsteps, on her figure "HarloxModel", whose "Walk" clip calls them where a foot comes down. Her ground
/// ray says whether she walks on gravel.
/// </summary>
public partial class HarloxFootstep : Component
{
    /// <summary>Her steps on the floors inside.</summary>
    public List<AudioClip> footstepHarlox = new();
    /// <summary>Her steps on gravel.</summary>
    public List<AudioClip> footstepGrusHarlox = new();
    public bool walkGrus;

    /// <summary>
    /// Her steps draw from a stream of their own: they fall with her clip's frames, not with the physics steps, and
    /// drawing from the game's random would make her route depend on how many of them sounded.
    /// </summary>
    [NotCopied] private GameRandom? _choice;

    private const int StepSeed = 0x5735;

    /// <summary>One step of the ground she walks on, over the step before, which may still ring.</summary>
    public void step()
    {
        var steps = walkGrus ? footstepGrusHarlox : footstepHarlox;
        if (steps.Count == 0) return;
        GetComponent<AudioSource>()?.PlayOneShot(steps[(_choice ??= new GameRandom(StepSeed)).Range(0, steps.Count)]);
    }
}
