using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// Keeps standing water and a leak's stream moving: the surface sways slowly to and fro along its diagonal, the
/// stream runs on down its length. Each renderer's own material moves, so others sharing the look stay still.
/// </summary>
public class WaterMovement : Component
{
    public MeshRenderer waterSurface;

    public MeshRenderer pipeWater;

    /// <summary>How far the surface sways, in texture widths.</summary>
    public const float Sway = 0.05f;

    public override void Update()
    {
        double t = Time.GameTime;
        if (waterSurface.Exists())
        {
            float p = SurfaceOffset(t);
            waterSurface.Material.TextureOffset = new Vector2(p, p);
        }
        if (pipeWater.Exists()) pipeWater.Material.TextureOffset = StreamOffset(t);
    }

    /// <summary>The surface's offset at game time <paramref name="t"/>: a triangle wave of period 10 s from 0 up to <see cref="Sway"/> and back.</summary>
    public static float SurfaceOffset(double t)
    {
        double x = 0.2 * t;
        double wave = 1.0 - Math.Abs(Modulo(x, 2.0) - 1.0);
        return (float)(Sway * wave);
    }

    /// <summary>The stream's offset: slowly across, quickly along.</summary>
    public static Vector2 StreamOffset(double t) => new((float)Modulo(0.2 * t, 1.0), (float)Modulo(1.3 * t, 1.0));

    private static double Modulo(double x, double m) => x - m * Math.Floor(x / m);
}
