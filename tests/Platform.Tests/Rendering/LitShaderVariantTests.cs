/*
 * Draws one sphere with two shader programs and compares the pictures byte by byte, for each light
 * count up to QualityLevel.MostPointLights, first without fog and then with it. The test opens a
 * hidden window and loads the sphere, render target and material, which the local function Render
 * captures and uses to turn a program into a frame's RGBA bytes. Mismatches gather in a list that
 * is asserted only after the drawing loop, so one run names each failing combination. Loading
 * needs the open window, so the window is opened first and closed last.
 */
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Rendering.Raylib;
using FiveDays.Platform.Tests.Support;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FiveDays.Platform.Tests.Rendering;

/// <summary>
/// The lit shader's fixed variants against the general shader that reads its light count and fog from uniforms:
/// a sphere lit by the moon and by up to eight coloured point lights, in fog and out of it, drawn by both into a
/// small picture in a real window (a virtual display when the tests run without one).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed unsafe class LitShaderVariantTests
{
    /// <summary>
    /// Side of the window and of the render target in pixels; a picture read back is 48 × 48 × 4 =
    /// 9216 bytes.
    /// </summary>
    private const int Size = 48;

    /// <summary>Colour steps two renders may differ by (rounding of the last bit).</summary>
    private const int Tolerance = 2;

    /// <summary>
    /// A case with n lights takes the first n rows, so the table needs at least MostPointLights of
    /// them. Each lamp must reach the sphere of radius 1.2: the last stands 3 from its centre, 1.8
    /// from its surface, within its range of 2.2.
    /// </summary>
    private static readonly (Vector3 Position, Vector3 Colour, float Range)[] Lamps =
    [
        (new(2.2f, 0.5f, 1.2f), new(1.0f, 0.3f, 0.2f), 3.5f),
        (new(-2.0f, 1.0f, 1.5f), new(0.2f, 0.9f, 0.3f), 3.0f),
        (new(0.0f, 2.4f, 0.8f), new(0.3f, 0.4f, 1.0f), 3.2f),
        (new(0.5f, -2.2f, 1.4f), new(0.9f, 0.8f, 0.2f), 3.0f),
        (new(-1.6f, -1.4f, 2.0f), new(0.7f, 0.2f, 0.8f), 2.8f),
        (new(1.4f, 1.8f, 2.1f), new(0.2f, 0.8f, 0.9f), 2.6f),
        (new(-2.4f, 0.0f, -0.5f), new(0.8f, 0.5f, 0.3f), 4.0f),
        (new(0.0f, 0.0f, 3.0f), new(0.4f, 0.4f, 0.4f), 2.2f),
    ];

    [WindowFact]
    public void EachLightCountWithFogOnOrOffLightsASurfaceAsTheGeneralShaderDoes()
    {
        Assert.True(VirtualDisplay.Ensure());
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.HiddenWindow);
        RL.InitWindow(Size, Size, "lit shader variants");
        try
        {
            Assert.True(RL.IsWindowReady(), "the window did not open");
            var sphere = RaylibRenderer.Upload(FiveDays.Platform.Rendering.Mesh.Sphere(1.2f, 32, 16));
            var target = RL.LoadRenderTexture(Size, Size);
            var material = RL.LoadMaterialDefault();
            var defaultShader = material.Shader;
            // Disposed when the outer try block ends, which is before the finally below closes the
            // window and its graphics context.
            using var general = new LitProgram(LitShader.GeneralFragment);
            int renders = 0;
            var faults = new List<string>();
            try
            {
                foreach (bool fog in new[] { false, true })
                {
                    // The general shader's picture with one light less. It starts over for each
                    // fog setting, since the case without lights has nothing to be compared with.
                    byte[]? fewer = null;
                    for (int points = 0; points <= QualityLevel.MostPointLights; points++)
                    {
                        using var variant = new LitProgram(LitShader.Fragment(points, fog));
                        var expected = Render(general, points, fog);
                        var actual = Render(variant, points, fog);
                        int worst = expected.Zip(actual, (a, b) => Math.Abs(a - b)).Max();
                        if (worst > Tolerance) faults.Add($"{points} lights, fog {(fog ? "on" : "off")}: a channel differs by {worst}");
                        // Each light must show, or a variant that dropped it would pass.
                        if (fewer is not null && fewer.SequenceEqual(expected)) faults.Add($"{points} lights, fog {(fog ? "on" : "off")}: light {points} adds nothing");
                        fewer = expected;
                    }
                }
                // Fog must move some channel by more than 8, well past the tolerance, or the cases
                // with fog would prove no more than those without.
                Assert.True(Render(general, 0, fog: true).Zip(Render(general, 0, fog: false)).Any(p => Math.Abs(p.First - p.Second) > 8), "the fog changes nothing");
            }
            finally
            {
                // UnloadMaterial also unloads a shader that is not raylib's default, and Render
                // leaves the last program's shader in the material.
                material.Shader = defaultShader;
                RL.UnloadMaterial(material);
                RL.UnloadRenderTexture(target);
                RL.UnloadMesh(sphere);
            }
            Assert.Empty(faults);

            byte[] Render(LitProgram program, int points, bool fog)
            {
                var frame = new LitFrame(new Vector3(0.08f, 0.08f, 0.1f), Vector3.Normalize(new Vector3(-0.3f, -1f, -0.4f)), new Vector3(0.25f, 0.27f, 0.35f),
                    new Vector3(0f, 0f, 4f), fog, new Vector3(0.05f, 0.05f, 0.06f), new Vector2(2.9f, 5.2f));
                // The count runs on across both programs, so no two renders pass the same frame
                // number.
                program.SetFrame(++renders, frame);
                program.SetSurface(new Vector4(1f, 1f, 0f, 0f), new Vector3(0.02f, 0.01f, 0f));
                var lamps = Lamps.Take(points).ToArray();
                program.SetPoints(points, lamps.Select(l => l.Position).ToArray(), lamps.Select(l => l.Colour).ToArray(), lamps.Select(l => l.Range).ToArray());
                material.Shader = program.Shader;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(200, 190, 170, 255);
                RL.BeginTextureMode(target);
                RL.ClearBackground(Color.Black);
                RL.BeginMode3D(new Camera3D(new Vector3(0f, 0f, 4f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective));
                RL.DrawMesh(sphere, material, Matrix4x4.Identity);
                RL.EndMode3D();
                RL.EndTextureMode();
                var image = RL.LoadImageFromTexture(target.Texture);
                try
                {
                    // The pixels lie in native memory that UnloadImage frees, so they are copied
                    // out first.
                    return new ReadOnlySpan<byte>(image.Data, Size * Size * 4).ToArray();
                }
                finally
                {
                    RL.UnloadImage(image);
                }
            }
        }
        finally
        {
            RL.CloseWindow();
        }
    }
}
