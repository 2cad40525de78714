namespace FiveDays.Game;

/// <summary>
/// The well's rope between the pulley under the beam and the bucket: as the crank pays the bucket out, the rope
/// between them grows with it, so the bucket never hangs from nothing. Its mesh is one metre long and upright.
/// </summary>
public class HangingRope : Component
{
    /// <summary>The pulley the rope runs over, and the bucket's handle it holds.</summary>
    public Transform top, bottom;

    public override void LateUpdate()
    {
        if (top is null || bottom is null) return;
        var a = top.Position;
        var b = bottom.Position;
        Transform.Position = (a + b) / 2f;
        Transform.LocalScale = new Vector3(1f, MathF.Max(Vector3.Distance(a, b), 1e-3f), 1f);
    }
}
