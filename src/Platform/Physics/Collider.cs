namespace FiveDays.Platform.Physics;

/// <summary>
/// A collision shape on its own object, solid or a trigger, on its object's layer. Its rigid body is the nearest
/// one up its parents; without one it is static (or moved by code and animation, which the world notices).
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool IsTrigger;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center;
}

public sealed class BoxCollider : Collider
{
    /// <summary>Full extents in local space (before the object's scale).</summary>
    public Vector3 Size = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;
}

/// <summary>A capsule standing along the local y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;

    /// <summary>Full height, the two caps included.</summary>
    public float Height = 2f;
}

/// <summary>Triangle geometry: static level geometry, or (convex) the hull of the mesh for moving props.</summary>
public sealed class MeshCollider : Collider
{
    public Rendering.Mesh? Mesh;

    public bool Convex;
}

/// <summary>What a solid contact reports.</summary>
public sealed class Collision
{
    public Collider Collider { get; init; } = null!;

    public SceneObject SceneObject => Collider.SceneObject;

    public Vector3 Point { get; init; }

    public Vector3 Normal { get; init; }

    public Vector3 RelativeVelocity { get; init; }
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
