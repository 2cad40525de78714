namespace FiveDays.Platform.Physics;

/// <summary>A collision shape on its own object; solid or a trigger.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
}

/// <summary>What a solid contact reports.</summary>
public sealed class Collision
{
    public Collider Collider { get; init; } = null!;

    public SceneObject SceneObject => Collider.SceneObject;
}

/// <summary>What a character controller's move reports when it touches a collider.</summary>
public sealed class ControllerColliderHit
{
    public Collider Collider { get; init; } = null!;

    public SceneObject SceneObject => Collider.SceneObject;

    public Vector3 Point { get; init; }

    public Vector3 Normal { get; init; }

    public Vector3 MoveDirection { get; init; }

    public float MoveLength { get; init; }
}
