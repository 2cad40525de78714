using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>Marks each direct child of its object with an orb in the debug view, and logs how many there are.</summary>
public class OrbGizmo : Component
{
    public const string IconName = "particleGizmo.tif";

    /// <summary>A pale orb with a bright core and a dark rim, readable over light and dark rooms alike.</summary>
    public static readonly Picture Icon = Picture.FromFunction(32, 32, p =>
    {
        float r = Vector2.Distance(p, new Vector2(16f)) / 15f;
        if (r > 1f) return Vector4.Zero;
        float core = MathF.Max(0f, 1f - r * 1.6f);
        var orb = Vector3.Lerp(new Vector3(0.55f, 0.8f, 1f), Vector3.One, core);
        float rim = r > 0.82f ? 0.35f : 1f;
        return new Vector4(orb * rim, Math.Clamp((1f - r) * 15f, 0f, 1f));
    }, IconName);

    public override void Awake() => Log.Info("Orb count: " + Transform.ChildCount);

    public override void OnDebugDraw(DebugDraw draw)
    {
        foreach (var child in Transform.Children) draw.Icon(child.Position, Icon);
    }
}
