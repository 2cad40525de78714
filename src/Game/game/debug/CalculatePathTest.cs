using FiveDays.Platform.Navigation;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// Shows in the debug view the way from its object to <see cref="target"/> over every area of the walkable
/// surface: a red post at each end and green lines between the corners of the path.
/// </summary>
public class CalculatePathTest : Component
{
    public static readonly Vector4 EndColor = new(1f, 0f, 0f, 1f), PathColor = new(0f, 1f, 0f, 1f);

    /// <summary>How far the path is lifted off the floor, so that it shows over it.</summary>
    public const float Lift = 0.2f;

    public Transform target;

    [NotCopied] private List<Vector3>? _corners;

    public override void OnDebugDraw(DebugDraw draw)
    {
        if (target?.SceneObject.Exists() != true) return;
        var from = Transform.Position;
        var to = target.Position;
        var corners = _corners ??= new List<Vector3>();
        Engine.Navigation.CalculatePath(from, to, NavAreas.AllAreas, corners);
        draw.Color = EndColor;
        draw.Ray(from, Vector3.UnitY);
        draw.Ray(to, Vector3.UnitY);
        draw.Color = PathColor;
        var lift = new Vector3(0f, Lift, 0f);
        for (int i = 1; i < corners.Count; i++) draw.Line(corners[i - 1] + lift, corners[i] + lift);
    }
}
