using System.Diagnostics;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.App;
using Raylib_cs;
using EngineMaterial = FiveDays.Platform.Rendering.Material;
using EngineMesh = FiveDays.Platform.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace FiveDays.Bench;

/// <summary>
/// The house drawn in the window host for a run of frames from one viewpoint, then the same meshes drawn by a bare
/// Raylib loop with its default shader, both uncapped at 1280×720: the two frame medians and their ratio show what
/// the engine's drawing costs over the library's own. Needs a display (run it under xvfb-run).
/// </summary>
public static class HouseRenderBenchmark
{
    public const int Width = 1280, Height = 720;

    public static int Run(int frames = 300, string view = "hall")
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        SceneList.RegisterAll(engine.Scenes, view);
        var host = new WindowHost(engine, new WindowHostOptions { Width = Width, Height = Height, Frames = frames, TargetFps = 0 });
        if (host.Run(SceneList.House) != 0) return 1;
        double engineMedian = Median(host.FrameSeconds.Skip(10));

        double bareMedian = BareLoop(frames, view);
        Console.WriteLine($"house, {frames} frames at {Width}x{Height} from '{view}':");
        Console.WriteLine($"  window host   median {engineMedian * 1000:0.00} ms ({1 / engineMedian:0} fps)");
        Console.WriteLine($"  bare Raylib   median {bareMedian * 1000:0.00} ms ({1 / bareMedian:0} fps)");
        Console.WriteLine($"  ratio         {engineMedian / bareMedian:0.00}");
        return 0;
    }

    private static double BareLoop(int frames, string view)
    {
        var headless = new HeadlessHost(new EngineOptions { Seed = 1 });
        SceneList.RegisterAll(headless.Engine.Scenes, view);
        headless.Load(SceneList.House);
        var parts = headless.Engine.Rendering.Renderers.Where(r => r.Mesh is not null && r.SharedMaterial is not null)
            .Select(r => (r.Mesh!, r.SharedMaterial!, Matrix4x4.Transpose(r.Transform.LocalToWorld))).ToList();
        HouseViews.TryGet(view, out var eye, out var look);

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(Width, Height, "bare");
        RL.SetTargetFPS(0);
        var textures = new Dictionary<EngineMaterial, Raylib_cs.Material>();
        var meshes = new List<(Raylib_cs.Mesh Mesh, Raylib_cs.Material Material, Matrix4x4 World)>();
        foreach (var (mesh, material, world) in parts)
        {
            if (!textures.TryGetValue(material, out var m))
            {
                m = RL.LoadMaterialDefault();
                var image = RL.GenImageChecked(256, 256, 16, 16, Color.DarkBrown, Color.Brown);
                var texture = RL.LoadTextureFromImage(image);
                RL.UnloadImage(image);
                RL.GenTextureMipmaps(ref texture);
                RL.SetMaterialTexture(ref m, MaterialMapIndex.Albedo, texture);
                textures[material] = m;
            }
            meshes.Add((Upload(mesh), m, world));
        }
        var camera = new Camera3D(eye, eye + Vector3.Transform(Vector3.UnitZ, look), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var seconds = new List<double>(frames);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames && !RL.WindowShouldClose(); i++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.BeginMode3D(camera);
            foreach (var (mesh, material, world) in meshes) RL.DrawMesh(mesh, material, world);
            RL.EndMode3D();
            RL.EndDrawing();
            seconds.Add(clock.Elapsed.TotalSeconds);
            clock.Restart();
        }
        foreach (var (mesh, _, _) in meshes) RL.UnloadMesh(mesh);
        RL.CloseWindow();
        return Median(seconds.Skip(10));
    }

    private static Raylib_cs.Mesh Upload(EngineMesh mesh)
    {
        // Raylib's indices are 16-bit; the house's meshes are merged per area and kind and stay under that.
        var rl = new Raylib_cs.Mesh(mesh.Vertices.Length, mesh.TriangleCount);
        rl.AllocVertices();
        rl.AllocNormals();
        rl.AllocTexCoords();
        rl.AllocIndices();
        mesh.Vertices.CopyTo(rl.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(rl.NormalsAs<Vector3>());
        mesh.Uvs.CopyTo(rl.TexCoordsAs<Vector2>());
        var indices = rl.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        RL.UploadMesh(ref rl, false);
        return rl;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}
