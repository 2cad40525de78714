using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>The house's darkness: a faint ambient light between the lamps, and the fog the game can draw in.</summary>
public static class HouseAtmosphere
{
    public static readonly Vector4 Ambient = new(0.045f, 0.045f, 0.06f, 1f);
    public static readonly Vector4 FogColour = new(0.015f, 0.015f, 0.02f, 1f);

    /// <summary>How far the eye sees without fog; the whole yard fits.</summary>
    public const float FarClip = 140f;

    /// <summary>With fog the view ends where the fog is full, so nothing beyond it costs a draw.</summary>
    public const float FogStart = 2f, FogEnd = 16f;

    public static void Apply(RenderSettings look)
    {
        look.AmbientColor = Ambient;
        look.FogColor = FogColour;
        look.FogStartDistance = FogStart;
        look.FogEndDistance = FogEnd;
        look.Fog = false;
    }

    /// <summary>Draws the fog in or lifts it; the camera's far clip follows.</summary>
    public static void SetFog(Scene scene, Camera? camera, bool on)
    {
        scene.Render.Fog = on;
        if (camera is not null) camera.FarClip = on ? FogEnd + 1f : FarClip;
    }
}
