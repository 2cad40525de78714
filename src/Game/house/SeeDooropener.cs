using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// A ray of its own that lights a button while it meets an object tagged "dooropener", puts it out on an untagged
/// object or on nothing, and leaves it as it is on anything else. The scene decides what carries the tag.
/// </summary>
public class SeeDooropener : Component
{
    public const float Reach = 4f;

    /// <summary>The length of the line a development view draws along the ray.</summary>
    public const float LineLength = 3f;

    /// <summary>Origin and forward axis of the ray.</summary>
    public SceneObject yellowRay1;
    public SceneObject hitDoorButton;

    private static readonly Vector4 Yellow = new(1f, 0.92f, 0.016f, 1f);

    public override void Update()
    {
        var ray = yellowRay1.Transform;
        if (!Engine.Physics.Raycast(ray.Position, ray.Forward, Reach, out var hit)) Light(false);
        else if (hit.SceneObject.CompareTag(UseRayTags.Dooropener)) Light(true);
        else if (hit.SceneObject.CompareTag(SceneObject.Untagged)) Light(false);
    }

    public override void OnDebugDraw(DebugDraw draw)
    {
        if (!yellowRay1.Exists()) return;
        var ray = yellowRay1.Transform;
        draw.Color = Yellow;
        draw.Ray(ray.Position, ray.Forward * LineLength);
    }

    private void Light(bool on)
    {
        if (hitDoorButton.Exists() && hitDoorButton.ActiveSelf != on) hitDoorButton.SetActive(on);
    }
}
