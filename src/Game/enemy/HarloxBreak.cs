using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// Her frozen body: a statue in four pieces that stands for its delay (15 s on Extreme, else
/// <see cref="fadeStartTime"/>), then shatters, or shatters at once when its knees meet a floor. The pieces fall
/// apart where they stand; 5 s after the delay they are cleared away and her respawn is armed. A player's death
/// does not hurry it.
/// </summary>
public class HarloxBreak : Component
{
    public const float ClearAfter = 5f;

    /// <summary>The statue's root, removed at the end.</summary>
    public SceneObject parent;
    /// <summary>"GameController", found when the statue is made.</summary>
    public SceneObject gameController;
    /// <summary>The pieces, each on a body held still until the break; the top's collider is its hull.</summary>
    public SceneObject top, head, leftArm, RightArm;
    public AudioClip crashLjud;
    public bool haveBreaked;
    /// <summary>Seconds the statue stands before it shatters, but on Extreme.</summary>
    public float fadeStartTime;

    public override void Start()
    {
        gameController = Find(harloxRestart.Holder)!;
        StartSequence(Delay());
    }

    private IEnumerator<object?> Delay()
    {
        bool extreme = GameSettings.Difficulty(Engine.Settings) == Difficulty.Extreme;
        yield return Wait.Seconds(extreme ? HarloxBodyFade.ExtremeDelay : fadeStartTime);
        startBrake();
        StartSequence(Destroytimer());
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(ItemTags.Floor)) startBrake();
    }

    /// <summary>The statue shatters, once: its pieces come loose and fall where they stand.</summary>
    public virtual void startBrake()
    {
        if (haveBreaked) return;
        haveBreaked = true;
        if (top?.GetComponent<MeshCollider>() is { } hull) hull.Convex = true;
        foreach (var piece in Pieces)
        {
            if (piece?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
            piece?.Transform.SetParent(null, keepWorld: true);
        }
        GetComponent<AudioSource>()?.PlayOneShot(crashLjud);
    }

    public virtual IEnumerator<object?> Destroytimer()
    {
        yield return Wait.Seconds(ClearAfter);
        if (gameController?.GetComponent<harloxRestart>() is { } restart)
        {
            restart.setTime();
            restart.startTimer = true;
        }
        Destroy(parent);
        foreach (var piece in Pieces) Destroy(piece);
    }

    private SceneObject[] Pieces => [top, head, leftArm, RightArm];
}
