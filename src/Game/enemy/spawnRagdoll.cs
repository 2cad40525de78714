using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>Leaves her fallen body where it stands 5 s after it is made, and goes.</summary>
public class spawnRagdoll : Component
{
    public const float Delay = 5f;

    public SceneObject harloxRagdoll;

    public override void Start() => StartSequence(Spawn());

    private IEnumerator<object?> Spawn()
    {
        yield return Wait.Seconds(Delay);
        Instantiate(harloxRagdoll, Transform.Position, Transform.Rotation);
        Destroy(SceneObject);
    }
}
