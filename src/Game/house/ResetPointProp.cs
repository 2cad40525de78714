using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// Something the player let fall: a noise where it lands, and if it leaves the world, back at the reset point with
/// no noise at all.
/// </summary>
public abstract class ResetPointProp : SoundingProp
{
    public const string ResetPointName = "ObjectResetPoint";

    /// <summary>Found when it is made: where what falls out of the world comes back.</summary>
    public SceneObject objectResetPos;

    public override void Awake()
    {
        base.Awake();
        objectResetPos = Find(ResetPointName)!;
    }

    protected override IEnumerator<object?> Contact(SceneObject landedOn) => Noise(ObjectLjud);

    protected override void Touched(Collider other)
    {
        if (!other.SceneObject.CompareTag(HouseTags.ResetFloor) || !ParentObject.Exists() || !objectResetPos.Exists()) return;
        // It arrives at rest: at the speed of its long fall it would go straight through what it should lie on.
        if (ParentObject.GetComponent<Rigidbody>() is { IsKinematic: false } body) (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        ParentObject.Transform.Position = objectResetPos.Transform.Position;
    }
}
