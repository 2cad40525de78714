namespace FiveDays.Game;

/// <summary>
/// Follows another object: at once in position, keeping the world offset it had at creation (which does not turn
/// with the followed object), and with a lag in rotation.
/// </summary>
public class handObjectMoves : Component
{
    public SceneObject goFollow;

    /// <summary>How fast the rotation catches up: the fraction of the way it turns each second.</summary>
    public float speed = 3f;

    public Vector3 vectOffset;

    public override void Awake()
    {
        if (goFollow.Exists()) vectOffset = Transform.Position - goFollow.Transform.Position;
    }

    public override void Update()
    {
        if (!goFollow.Exists()) return;
        var followed = goFollow.Transform;
        Transform.Position = followed.Position + vectOffset;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, followed.Rotation, Math.Clamp(speed * Time.DeltaTime, 0f, 1f));
    }
}
