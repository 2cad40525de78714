using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The flying crossbow dart. For its first 2 s it fells her where it meets her body: it sinks in, sticks there
/// and 2 s later drops out as a dart to take again. After that it is spent, and a dart that missed lies where it
/// landed; it hits her once at most.
/// </summary>
public class arrowHit : Component
{
    /// <summary>How long a dart can fell her, and how long it sticks in her before it drops out.</summary>
    public const float LiveSeconds = 2f, StuckSeconds = 2f;

    /// <summary>The dart is spent: it has flown 2 s.</summary>
    public bool timer;
    /// <summary>The dart has hit her.</summary>
    public bool noMoreHit;
    /// <summary>How far the dart sinks into her along its own forward axis.</summary>
    public float depth;
    /// <summary>Her object, found by name every frame.</summary>
    public SceneObject Harlox;
    /// <summary>What the dart becomes when it drops out of her: a dart to take.</summary>
    public SceneObject arrow;

    public override void Awake()
    {
        // A dart loosed at her at arm's length meets her in the physics step before its first frame.
        Harlox = Find(HouseEnemy.HarloxParent)!;
        StartSequence(Spent());
    }

    public virtual IEnumerator<object?> Spent()
    {
        yield return Wait.Seconds(LiveSeconds);
        timer = true;
    }

    public override void Update() => Harlox = Find(HouseEnemy.HarloxParent)!;

    public override void OnTriggerEnter(Collider other)
    {
        // Her body, not the reach round her in which she feels the player: the dart sticks in her, not in the air.
        if (timer || noMoreHit || other.IsTrigger || !other.SceneObject.CompareTag(HouseEnemy.HarloxTag)) return;
        StartSequence(Stick(other.SceneObject));
    }

    public virtual IEnumerator<object?> Stick(SceneObject into)
    {
        noMoreHit = true;
        WeaponHits.Dart(Harlox);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        Transform.Position += Transform.Forward * depth;
        Transform.Rotation = Transform.LookRotation(Vector3.UnitX, Vector3.UnitY);
        foreach (var c in SceneObject.GetComponentsInChildren<Collider>(includeInactive: true)) c.Enabled = false;
        Transform.SetParent(into.Transform, keepWorld: true);
        Enabled = false;
        yield return Wait.Seconds(StuckSeconds);
        if (arrow.Exists()) Instantiate(arrow, Transform.Position, Transform.Rotation);
        Destroy(SceneObject);
    }
}
