using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FiveDays.Platform.Rendering.Raylib;

/// <summary>
/// Draws the debug pass over the finished 3D view, through walls: lines in the camera's projection without the
/// depth test, markers as pictures of one size on screen. Nothing of it is lit, fogged or sorted.
/// </summary>
internal sealed class DebugRenderer(Engine engine)
{
    /// <summary>Side of a marker on screen, in window pixels.</summary>
    public const float IconSize = 28f;

    public void Draw()
    {
        var pass = engine.RunDebugPass();
        if (engine.Rendering.ActiveCamera is not { IsActiveAndEnabled: true } camera) return;
        if (pass.Lines.Count > 0) DrawLines(camera, pass.Lines);
        int height = engine.Screen.Height;
        foreach (var icon in pass.Icons)
        {
            var p = camera.WorldToScreenPoint(icon.Position);
            if (p.Z < camera.NearClip) continue;
            Ui.UiDrawing.Icon(icon.Picture, new Vector2(p.X, height - p.Y), IconSize, icon.Color);
        }
    }

    private static void DrawLines(Camera camera, IReadOnlyList<DebugLine> lines)
    {
        var t = camera.Transform;
        var eye = t.Position;
        RL.BeginMode3D(new Camera3D(eye, eye + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.WorldToCameraMatrix));
        Rlgl.DisableDepthTest();
        foreach (var line in lines) RL.DrawLine3D(line.From, line.To, RaylibRenderer.ToColor(line.Color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        RL.EndMode3D();
    }
}
