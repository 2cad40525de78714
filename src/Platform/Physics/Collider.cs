using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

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

    // Registration with the physics world; a copy starts unregistered and registers in its own OnEnable.
    [NotCopied] internal bool Registered;
    [NotCopied] internal bool Pending;
    [NotCopied] internal int Index = -1;
    [NotCopied] internal Rigidbody? Body;
    [NotCopied] internal JBody? JBody;
    [NotCopied] internal RigidBodyShape[] Shapes = [];
    [NotCopied] internal int SyncedVersion;
    /// <summary>The pose version a look at the world last placed this collider's own body at.</summary>
    [NotCopied] internal int QueriedVersion;
    [NotCopied] internal Vector3 SyncedScale;
    [NotCopied] internal Matrix4x4 PoseInBody;
    /// <summary>Moved by its transform at least once since it registered: it may now trigger against static colliders.</summary>
    [NotCopied] internal bool Moved;
    /// <summary>The physics step in which it last moved or registered.</summary>
    [NotCopied] internal int ActiveStep = -1;
    [NotCopied] internal bool QueuedActive;

    /// <summary>The rigid body this collider moves with: the nearest one on its object or up its parents.</summary>
    public Rigidbody? AttachedBody => Registered ? Body : PhysicsWorld.FindBody(this);

    /// <summary>The world-space box around the collider (empty at its position while it is not live).</summary>
    public Bounds Bounds => Engine.Physics.BoundsOf(this);

    /// <summary>Where the collider's own static or kinematic body sits.</summary>
    internal virtual Vector3 BodyPosition => Transform.Position;

    internal virtual Quaternion BodyRotation => Transform.Rotation;

    /// <summary>Teleports the collider's own static body to where its object is now.</summary>
    internal void PlaceOwnBody()
    {
        if (JBody is not { } body) return;
        body.Position = BodyPosition.ToJ();
        body.Orientation = BodyRotation.ToJ();
    }

    public override void OnEnable() => Engine.Physics.Register(this);

    public override void OnDisable() => Engine.Physics.Unregister(this);

    /// <summary>
    /// The collider's shapes in the frame of the body that carries them: <paramref name="toBody"/> maps the
    /// collider's object (without scale) into that frame, <paramref name="scale"/> is the object's world scale.
    /// </summary>
    internal abstract void CreateShapes(List<RigidBodyShape> shapes, Vector3 scale, Matrix4x4 toBody);

    /// <summary>Places a primitive made around the origin at the collider's centre in the body's frame.</summary>
    private protected void AddPlaced(List<RigidBodyShape> shapes, RigidBodyShape primitive, Vector3 scale, Matrix4x4 toBody)
    {
        var offset = Vector3.Transform(Center * scale, toBody);
        if (offset.LengthSquared() < 1e-12f && toBody.IsIdentity)
        {
            shapes.Add(primitive);
            return;
        }
        var rotation = Quaternion.CreateFromRotationMatrix(toBody);
        shapes.Add(new TransformedShape(primitive, offset.ToJ(), JMatrix.CreateFromQuaternion(rotation.ToJ())));
    }

    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

public sealed class BoxCollider : Collider
{
    /// <summary>Full extents in local space (before the object's scale).</summary>
    public Vector3 Size = Vector3.One;

    internal override void CreateShapes(List<RigidBodyShape> shapes, Vector3 scale, Matrix4x4 toBody)
    {
        var size = Vector3.Max(Vector3.Abs(Size * scale), new Vector3(1e-3f));
        AddPlaced(shapes, new BoxShape(size.ToJ()), scale, toBody);
    }
}

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override void CreateShapes(List<RigidBodyShape> shapes, Vector3 scale, Matrix4x4 toBody)
    {
        float s = MathF.Max(MaxAbs(scale.X, scale.Y), MathF.Abs(scale.Z));
        AddPlaced(shapes, new SphereShape(MathF.Max(Radius * s, 1e-3f)), scale, toBody);
    }
}

/// <summary>A capsule standing along the local y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;

    /// <summary>Full height, the two caps included.</summary>
    public float Height = 2f;

    internal override void CreateShapes(List<RigidBodyShape> shapes, Vector3 scale, Matrix4x4 toBody)
    {
        float radius = MathF.Max(Radius * MaxAbs(scale.X, scale.Z), 1e-3f);
        float height = Height * MathF.Abs(scale.Y);
        AddPlaced(shapes, new CapsuleShape(radius, MathF.Max(height - 2 * radius, 0f)), scale, toBody);
    }
}

/// <summary>Triangle geometry: static level geometry, or (convex) the hull of the mesh for moving props.</summary>
public sealed class MeshCollider : Collider
{
    public Rendering.Mesh? Mesh;

    public bool Convex;

    internal override void CreateShapes(List<RigidBodyShape> shapes, Vector3 scale, Matrix4x4 toBody)
    {
        if (Mesh is not { TriangleCount: > 0 } mesh) return;
        var m = Matrix4x4.CreateScale(scale) * toBody;
        var vertices = new JVector[mesh.Vertices.Length];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = Vector3.Transform(mesh.Vertices[i], m).ToJ();
        if (Convex)
        {
            shapes.Add(new ConvexHullShape(ShapeHelper.Tessellate(vertices)));
            return;
        }
        var triangles = new TriangleMesh(vertices, mesh.Indices, ignoreDegenerated: true);
        shapes.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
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

    public Rigidbody? Rigidbody => Collider.AttachedBody;

    public Vector3 Point { get; init; }

    public Vector3 Normal { get; init; }

    public Vector3 MoveDirection { get; init; }

    public float MoveLength { get; init; }
}
