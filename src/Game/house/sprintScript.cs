using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>One bolt of the cage door: once pulled it drops out a second later, and its sparkle with it.</summary>
public partial class sprintScript : Component
{
    public const float DropsAfter = 1f, LiesFor = 5f;

    /// <summary>The bolt has started to drop.</summary>
    public bool sprintGone;
    /// <summary>The bolt's sparkle.</summary>
    public SceneObject sparcle1;

    [NotCopied] private ClipPlayer? _clips;

    public override void Awake() => _clips = GetComponent<ClipPlayer>();

    public override void Update()
    {
        if (sprintGone || _clips?.IsPlaying(PickUp.BoltClip) != true) return;
        sprintGone = true;
        StartSequence(sprintTimer());
    }

    public IEnumerator<object?> sprintTimer()
    {
        yield return Wait.Seconds(DropsAfter);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        if (sparcle1.Exists()) sparcle1.SetActive(false);
        yield return Wait.Seconds(LiesFor);
        Destroy(SceneObject);
    }
}
