using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// The player's steps and head-bob on "Main Camera". The head-bob clips call <see cref="step"/> where a foot comes
/// down, so the steps keep time with the bob at any walking speed; the body says whether it moves and what it
/// walks on, and the move pad starts and stops the bob.
/// </summary>
public class Footsteps : Component
{
    public const string HeadBobAnimation = "HeadBobAnimation";
    public const string HeadBobAnimation2 = "HeadBobAnimation2";
    public const string HeadBobAnimation3 = "HeadBobAnimation3";

    /// <summary>Played on the head-bob object by the use ray when the player gets hurt; it owns the head meanwhile.</summary>
    public const string PlayerHurt = "playerHurt";

    public List<AudioClip> footstepConcrete = new();
    public List<AudioClip> footstepConcreteSticky = new();
    public List<AudioClip> footstepGrus = new();
    public List<AudioClip> footstepWater = new();

    public bool isWalking = true;
    public bool walkGrus;
    public bool walkWater;
    public SceneObject headBob;
    public bool day2;
    public bool day3;

    /// <summary>The head-bob of the day: injured from day 2, worse still on day 3.</summary>
    public static string HeadBobClip(bool day2, bool day3) => day2 ? HeadBobAnimation2 : day3 ? HeadBobAnimation3 : HeadBobAnimation;

    public virtual void step()
    {
        if (!isWalking) return;
        var clips = walkGrus ? footstepGrus
            : walkWater ? footstepWater
            : GameSettings.Nightmare(Engine.Settings) ? footstepConcreteSticky
            : footstepConcrete;
        if (clips.Count == 0) return;
        GetComponent<AudioSource>()?.PlayOneShot(clips[Random.Range(0, clips.Count)]);
    }

    public virtual void walk()
    {
        var bob = HeadBobPlayer;
        if (bob is null || bob.IsPlaying(PlayerHurt)) return;
        var clip = HeadBobClip(day2, day3);
        if (isWalking) bob.Play(clip);
        else Settle(bob, clip);
    }

    public virtual void stopwalk()
    {
        GetComponent<AudioSource>()?.Stop();
        if (HeadBobPlayer is { } bob) Settle(bob, HeadBobClip(day2, day3));
    }

    /// <summary>A stopped bob puts the camera back where the head holds it, rather than leaving it mid-stride.</summary>
    private static void Settle(ClipPlayer bob, string clip)
    {
        if (!bob.IsPlaying(clip)) return;
        bob.Stop(clip);
        bob.Rewind(clip);
    }

    private ClipPlayer? HeadBobPlayer => headBob.Exists() ? headBob.GetComponent<ClipPlayer>() : null;
}
