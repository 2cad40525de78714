/*
 * Compares the time of the game's rendered frames with bare Raylib loops drawing the same
 * surfaces. For each view and quality level, Run has GameFrames play the house in a window and
 * capture the last frame's camera, lights and visible surfaces as a FrameDraw. BareLoops then
 * opens its own window, uploads those meshes and textures, and times a lit and an unlit loop
 * before drawing three counting frames. Both sides drop the same number of settling frames and
 * take a median. The captured surface order, opaque before blended, is a rule the drawing code
 * depends on.
 */
using System.Diagnostics;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.App;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Rendering.Raylib;
using Raylib_cs;
using EngineMaterial = FiveDays.Platform.Rendering.Material;
using RlMesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;

namespace FiveDays.Bench;

/// <summary>
/// The house drawn at 1280×720, uncapped, from each viewpoint at each quality level, against two bare Raylib loops
/// that draw what the game's last frame drew, with no engine around them: one with the game's own shader, textures,
/// lights, fog and render scale, one with Raylib's unlit default shader. Last, counts by additive blending: the
/// fragments shaded per pixel, the point lights each of them adds up, and the fragments rasterised per pixel with no
/// depth test at all (what drawing hidden rooms costs the depth passes). Needs a display (run it under xvfb-run).
/// </summary>
public static class HouseRenderBenchmark
{
    public const int Width = 1280, Height = 720;

    /// <summary>Frames at the start of each loop left out of its median: uploads and the first compiles.</summary>
    private const int Settling = 10;

    public static int Run(int frames, IReadOnlyList<string> views)
    {
        var rows = new List<string>();
        foreach (var view in views)
        {
            for (int level = 0; level < QualityLevel.All.Length; level++)
            {
                // The pattern fails on null, so a view whose window could not be run ends the
                // whole benchmark with exit code 1.
                if (GameFrames(view, level, frames) is not var (game, gameCpu, frame)) return 1;
                var bare = BareLoops(frame, frames);
                // Times arrive in seconds; Ms converts the medians itself, while the processor
                // times are multiplied by 1000 here. Each row is printed at once and kept for the
                // full table at the end.
                rows.Add($"| {view,-8} | {QualityLevel.All[level].Name,-6} | {Ms(game)} | {Ms(bare.Lit)} | {Ms(bare.Unlit)} | {game / bare.Lit,9:0.00} | {game / bare.Unlit,11:0.00} | {bare.FragmentsPerPixel,9:0.00} | {bare.LightsPerFragment,9:0.00} | {bare.RasterPerPixel,9:0.00} | {gameCpu * 1000,9:0.0} | {bare.LitCpu * 1000,9:0.0} |");
                Console.WriteLine(rows[^1]);
            }
        }
        Console.WriteLine();
        Console.WriteLine($"house at {Width}x{Height}, median of {frames - Settling} frames each (ms, fps); processor time of all threads per frame (ms):");
        Console.WriteLine("| view     | level  | game           | bare lit       | unlit          | game/lit  | game/unlit  | frag/px   | lights/fr | raster/px | game cpu  | lit cpu   |");
        Console.WriteLine("|----------|--------|----------------|----------------|----------------|-----------|-------------|-----------|-----------|-----------|-----------|-----------|");
        foreach (var row in rows) Console.WriteLine(row);
        return 0;
    }

    /// <summary>
    /// Gives milliseconds and the matching frame rate: 0.005 s becomes 5.00 with 200 in the
    /// brackets.
    /// </summary>
    private static string Ms(double seconds) => $"{seconds * 1000,6:0.00} ({1 / seconds,4:0})";

    /// <summary>Times a busy shared display is tried again when it turns a window down.</summary>
    private const int WindowAttempts = 3;

    /// <summary>The game's own frames from <paramref name="view"/>, and what its last frame drew.</summary>
    private static (double Median, double Cpu, FrameDraw Frame)? GameFrames(string view, int level, int frames)
    {
        for (int attempt = 1; attempt <= WindowAttempts; attempt++)
        {
            // Each attempt builds a new engine and window, so nothing carries over from a failed
            // one.
            if (GameFramesOnce(view, level, frames) is { } result) return result;
            Thread.Sleep(1000);
        }
        return null;
    }

    private static (double Median, double Cpu, FrameDraw Frame)? GameFramesOnce(string view, int level, int frames)
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        // Assigned by the scene's build callback, so it can be read only after the host has loaded
        // the house.
        CpuProbe probe = null!;
        engine.Scenes.Register(SceneList.House, s =>
        {
            HouseScene.Build(s);
            HouseViews.Place(s, view);
            probe = s.Create("CpuProbe").AddComponent<CpuProbe>();
        });
        engine.Rendering.SetQuality(level);
        var host = new WindowHost(engine, new WindowHostOptions { Width = Width, Height = Height, Frames = frames, TargetFps = 0 });
        // Any exit code but zero counts as a failed attempt and sends GameFrames round again.
        if (host.Run(SceneList.House) != 0) return null;
        // The capture runs after the host has returned, so it describes the scene as the last
        // frame left it.
        return (Median(host.FrameSeconds.Skip(Settling)), probe.PerFrame(Settling), FrameDraw.Capture(engine));
    }

    /// <summary>
    /// Processor time the whole process spends per frame (the renderer's worker threads included), read at each
    /// frame's update. Read from the process's own usage counters: a process snapshot each frame would cost the
    /// game's frame more than the loops it is compared with.
    /// </summary>
    private sealed class CpuProbe : Component
    {
        private readonly List<TimeSpan> _readings = new();

        /// <summary>
        /// Readings are running totals for the process, so only the difference between two of them
        /// means anything.
        /// </summary>
        public override void Update() => _readings.Add(Environment.CpuUsage.TotalTime);

        /// <summary>
        /// Divides by the intervals between readings, not by their number: with 60 readings and 10
        /// skipped, the span from reading 10 to reading 59 covers 49 frames. At least skip + 2
        /// readings are needed, or there is no interval to divide by.
        /// </summary>
        public double PerFrame(int skip) => (_readings[^1] - _readings[skip]).TotalSeconds / (_readings.Count - 1 - skip);
    }

    /// <summary>One surface as the game drew it: mesh, look, pose and the point lights that reach it.</summary>
    private sealed record Surface(
        FiveDays.Platform.Rendering.Mesh Mesh, EngineMaterial Material, Matrix4x4 World, bool Blended,
        int LightMask, Vector3[] LightPositions, Vector3[] LightColors, float[] LightRanges);

    /// <summary>The frame's camera, settings and surfaces in the game's drawing order.</summary>
    private sealed record FrameDraw(
        QualityLevel Quality, Matrix4x4 View, Matrix4x4 Projection, Vector3 Eye, Vector3 Forward, Vector3 Up, float FieldOfView,
        Vector4 Background, LitFrame Lit, List<Surface> Surfaces)
    {
        /// <summary>
        /// Puts the engine's own light selection, visibility and occlusion calls through the same
        /// camera and quality, then copies the results into plain records. The bare loops can then
        /// draw without asking the engine anything.
        /// </summary>
        public static FrameDraw Capture(Engine engine)
        {
            var rendering = engine.Rendering;
            var camera = rendering.ActiveCamera ?? throw new InvalidOperationException("the house shows no camera.");
            var quality = rendering.Quality;
            var eye = camera.Transform.Position;
            var points = new Light[QualityLevel.MostPointLights];
            // Only the first count entries of the array are filled, which is why each later read
            // takes just that many.
            int count = rendering.SelectPointLights(eye, quality.MaxPointLights, points);
            var positions = points.Take(count).Select(l => l.Transform.Position).ToArray();
            var colours = points.Take(count).Select(l => l.Color * l.Intensity).ToArray();
            var ranges = points.Take(count).Select(l => l.Range).ToArray();
            var opaque = new List<MeshRenderer>();
            var blended = new List<(MeshRenderer, float)>();
            rendering.CollectVisible(new Frustum(camera.ViewProjectionMatrix), eye, opaque, blended);
            // Must come after the collecting and before the surfaces are recorded, because it
            // works on these two lists and what stays in them is what the bare loops draw.
            new OcclusionBuffer().Cull(camera, opaque, blended);
            var surfaces = new List<Surface>();
            // Opaque surfaces go first and each list keeps its order. DrawView turns depth writes
            // off at the first blended surface and leaves them off for the rest.
            foreach (var (r, isBlended) in opaque.Select(r => (r, false)).Concat(blended.Select(b => (b.Item1, true))))
            {
                int mask = RenderSystem.PointLightsFor(r, points.AsSpan(0, count), quality.MaxLightsPerSurface);
                // Bit i of the mask stands for light i of the frame. A mask of binary 101 gives
                // lights 0 and 2, and the surface's arrays then hold just those two, packed in
                // that order.
                var lights = Enumerable.Range(0, count).Where(i => (mask & (1 << i)) != 0).ToArray();
                surfaces.Add(new Surface(r.Mesh!, r.SharedMaterial!, r.Transform.LocalToWorld, isBlended, mask,
                    [.. lights.Select(i => positions[i])], [.. lights.Select(i => colours[i])], [.. lights.Select(i => ranges[i])]));
            }
            var settings = rendering.Settings;
            var sun = rendering.Sun;
            static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);
            // Without a sun the direction is still a unit vector, straight down, and the zero
            // colour passed with it makes it add no light.
            var lit = new LitFrame(Rgb(settings.AmbientColor), sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward),
                sun is null ? Vector3.Zero : sun.Color * sun.Intensity, eye, settings.Fog, Rgb(settings.FogColor),
                new Vector2(settings.FogStartDistance, settings.FogEndDistance));
            // With fog on, the background takes the fog's colour in place of the camera's.
            return new FrameDraw(quality, camera.WorldToCameraMatrix, camera.ProjectionMatrix, eye, camera.Transform.Forward, camera.Transform.Up,
                camera.FieldOfView, settings.Fog ? settings.FogColor : camera.BackgroundColor, lit, surfaces);
        }
    }

    /// <summary>Lit and unlit draw the frame; the counts add up fragments shaded, lights added per shaded fragment, or fragments rasterised with no depth test at all.</summary>
    private enum Shading { Lit, Unlit, Count, CountLights, CountRaster }

    /// <summary>The bare loops in one window: the lit one, the unlit one, then the counted frames.</summary>
    private static unsafe (double Lit, double LitCpu, double Unlit, double FragmentsPerPixel, double LightsPerFragment, double RasterPerPixel) BareLoops(FrameDraw frame, int frames)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The library crashes on a display that turns it down, so the display is asked first.
        for (int attempt = 1; DisplayCheck.Problem() is { } problem; attempt++)
        {
            // The third refusal throws, so there are at most two pauses of a second.
            if (attempt == WindowAttempts) throw new InvalidOperationException(problem);
            Thread.Sleep(1000);
        }
        // The window must exist before anything is uploaded, since it brings the graphics context
        // that meshes, textures and shaders live in.
        RL.InitWindow(Width, Height, "bare");
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the bare loop's window could not be opened.");
        RL.SetTargetFPS(0);
        // Keyed by reference, so a mesh shared by many surfaces is uploaded once.
        var meshes = new Dictionary<FiveDays.Platform.Rendering.Mesh, RlMesh>(ReferenceEqualityComparer.Instance);
        var textures = new Dictionary<Texture, Texture2D>(ReferenceEqualityComparer.Instance);
        foreach (var s in frame.Surfaces)
        {
            if (!meshes.ContainsKey(s.Mesh)) meshes[s.Mesh] = RaylibRenderer.Upload(s.Mesh);
            if (s.Material.Texture is { } t && !textures.ContainsKey(t)) textures[t] = RaylibRenderer.Upload(t, t.SizeFor(frame.Quality), RaylibRenderer.Paint(t, t.SizeFor(frame.Quality)));
        }
        var programs = new Dictionary<int, LitProgram>();
        int frameNumber = 0;
        var count = RL.LoadShaderFromMemory(LitShader.Vertex, CountFragment);
        int countAmount = RL.GetShaderLocation(count, "amount");
        var depth = RL.LoadShaderFromMemory(LitShader.DepthVertex, LitShader.DepthFragment);
        var material = RL.LoadMaterialDefault();
        var defaultShader = material.Shader;
        // Below full scale the frame is drawn into a smaller texture: a scale of 0.75 gives
        // 960×540. Otherwise the target keeps Id 0, which the code below tests to draw straight to
        // the window.
        var target = frame.Quality.ResolutionScale < 0.999f
            ? RL.LoadRenderTexture((int)(Width * frame.Quality.ResolutionScale), (int)(Height * frame.Quality.ResolutionScale))
            : default;
        if (target.Id != 0) RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        try
        {
            var (litMedian, litCpu) = Loop(Shading.Lit, defaultShader);
            var (unlitMedian, _) = Loop(Shading.Unlit, defaultShader);
            double fragments = CountFragments(Shading.Count);
            // Both counts are averages per pixel, so their quotient is lights per shaded fragment:
            // 3 light steps over 1.5 fragments make 2.
            double lights = CountFragments(Shading.CountLights) / fragments;
            double raster = CountFragments(Shading.CountRaster);
            return (litMedian, litCpu, unlitMedian, fragments, lights, raster);
        }
        finally
        {
            // Unloading a material also frees its shader and textures. Putting back the default
            // shader and an empty texture first keeps it from freeing things that the lines below
            // free themselves.
            material.Shader = defaultShader;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
            RL.UnloadMaterial(material);
            foreach (var p in programs.Values) p.Dispose();
            RL.UnloadShader(count);
            RL.UnloadShader(depth);
            foreach (var m in meshes.Values) RL.UnloadMesh(m);
            foreach (var t in textures.Values) RL.UnloadTexture(t);
            if (target.Id != 0) RL.UnloadRenderTexture(target);
            // Closed last, because the unloading above needs the window's graphics context.
            RL.CloseWindow();
        }

        (double Median, double Cpu) Loop(Shading shading, Shader shader)
        {
            var seconds = new List<double>(frames);
            var clock = Stopwatch.StartNew();
            var cpu = TimeSpan.Zero;
            for (int i = 0; i < frames && !RL.WindowShouldClose(); i++)
            {
                // Read before the first counted frame is drawn, so the settling frames' processor
                // time is left out.
                if (i == Settling) cpu = Environment.CpuUsage.TotalTime;
                RL.BeginDrawing();
                DrawFrame(shading, shader);
                RL.EndDrawing();
                // Taken after EndDrawing, so a sample includes handing the frame to the display as
                // well as the draw calls.
                seconds.Add(clock.Elapsed.TotalSeconds);
                clock.Restart();
            }
            return (Median(seconds.Skip(Settling)), (Environment.CpuUsage.TotalTime - cpu).TotalSeconds / (frames - Settling));
        }

        // Draws one view into a cleared texture, reads it back and averages the red channel. Three
        // fragments that each add 2 leave a red value of 6 in their pixel. A channel holds 0 to
        // 255, so a single pixel's count stops at 255.
        double CountFragments(Shading counting)
        {
            // Counts at the size the scene is rendered at, so the results are per rendered pixel
            // and not per window pixel.
            int w = target.Id != 0 ? target.Texture.Width : Width, h = target.Id != 0 ? target.Texture.Height : Height;
            var counted = RL.LoadRenderTexture(w, h);
            RL.BeginDrawing();
            RL.BeginTextureMode(counted);
            RL.ClearBackground(new Color(0, 0, 0, 0));
            DrawView(counting, count);
            RL.EndTextureMode();
            RL.EndDrawing();
            var image = RL.LoadImageFromTexture(counted.Texture);
            var pixels = (byte*)image.Data;
            long sum = 0;
            // Each pixel takes four bytes with red first, hence the step of four.
            for (int i = 0; i < w * h; i++) sum += pixels[i * 4];
            RL.UnloadImage(image);
            RL.UnloadRenderTexture(counted);
            return (double)sum / (w * h);
        }

        void DrawFrame(Shading shading, Shader shader)
        {
            if (target.Id != 0) RL.BeginTextureMode(target);
            RL.ClearBackground(RaylibRenderer.ToColor(frame.Background));
            DrawView(shading, shader);
            if (target.Id == 0) return;
            RL.EndTextureMode();
            // The scaled picture has to replace the window's pixels; with blending on, the alpha
            // the scene left in the texture would mix into the result.
            Rlgl.DisableColorBlend();
            // The negative source height flips the picture, because OpenGL render textures are
            // stored bottom row first.
            RL.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), new Rectangle(0, 0, Width, Height), Vector2.Zero, 0f, Color.White);
            // DrawTexturePro only queues the quad, so it must be flushed before blending is
            // switched back on.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }

        void DrawView(Shading shading, Shader shader)
        {
            material.Shader = shader;
            // Goes up once per view, so all surfaces of one view pass the same number to SetFrame
            // and the next view passes a new one.
            frameNumber++;
            RL.BeginMode3D(new Camera3D(frame.Eye, frame.Eye + frame.Forward, frame.Up, frame.FieldOfView, CameraProjection.Perspective));
            // Replaces the matrices BeginMode3D has just set, so it must follow that call. The
            // transpose is needed because System.Numerics keeps translation in the last row and
            // Raylib expects it in the last column.
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.Projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.View));
            if (shading == Shading.CountRaster) Rlgl.DisableDepthTest();
            else if (shading != Shading.Unlit)
            {
                // The game's depth pre-pass; the unlit loop is the plain one-pass reference.
                material.Shader = depth;
                // With colour writes off, this pass fills nothing but the depth buffer.
                Rlgl.ColorMask(false, false, false, false);
                foreach (var s in frame.Surfaces)
                {
                    // Blended surfaces are left out, as their depth would hide what should show
                    // through them.
                    if (!s.Blended) RL.DrawMesh(meshes[s.Mesh], material, Matrix4x4.Transpose(s.World));
                }
                Rlgl.ColorMask(true, true, true, true);
                // Depth is already settled, so the next pass only compares against it. Raylib's
                // depth test accepts equal values, which lets the nearest opaque surface through
                // and rejects those behind it before shading.
                Rlgl.DisableDepthMask();
                material.Shader = shader;
            }
            bool counting = shading is Shading.Count or Shading.CountLights or Shading.CountRaster;
            // This mode adds source colours without weighting them by alpha. The counting shader
            // writes an alpha of 0, so a mode that multiplies by alpha would count nothing.
            if (counting) Rlgl.SetBlendMode(BlendMode.AddColors);
            bool blending = false;
            foreach (var s in frame.Surfaces)
            {
                if (s.Blended && !blending)
                {
                    blending = true;
                    // Matters in the unlit loop, which has had depth writes on until now.
                    Rlgl.DisableDepthMask();
                }
                if (shading == Shading.Lit) material.Shader = Lit(s);
                if (counting)
                {
                    // Lights per surface are summed when counting lights; in the other counts each
                    // fragment is worth one step.
                    float amount = shading == Shading.CountLights ? s.LightPositions.Length : 1f;
                    RL.SetShaderValue(shader, countAmount, &amount, ShaderUniformDataType.Float);
                }
                ref var map = ref material.Maps[(int)MaterialMapIndex.Albedo];
                // One material serves every surface, so an untextured one must be given Raylib's
                // white default texture or it would keep the texture of the surface before it.
                map.Texture = s.Material.Texture is { } t ? textures[t] : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
                map.Color = RaylibRenderer.ToColor(s.Material.Color);
                RL.DrawMesh(meshes[s.Mesh], material, Matrix4x4.Transpose(s.World));
            }
            Rlgl.DrawRenderBatchActive();
            // Depth writes must be on again before the next frame is cleared, since OpenGL does
            // not clear depth while they are masked.
            Rlgl.EnableDepthMask();
            if (counting) Rlgl.SetBlendMode(BlendMode.Alpha);
            if (shading == Shading.CountRaster) Rlgl.EnableDepthTest();
            RL.EndMode3D();
        }

        // The variant the game would choose for the surface, given the frame's values and the surface's own.
        Shader Lit(Surface surface)
        {
            int lights = surface.LightPositions.Length;
            // Gives each pair of light count and fog its own number: three lights make 6 without
            // fog and 7 with it.
            int key = lights * 2 + (frame.Lit.Fog ? 1 : 0);
            // Programs are compiled on first use and then shared by later surfaces and frames; the
            // finally block disposes them.
            if (!programs.TryGetValue(key, out var program)) programs[key] = program = new LitProgram(LitShader.Fragment(lights, frame.Lit.Fog));
            var m = surface.Material;
            program.SetFrame(frameNumber, frame.Lit);
            program.SetSurface(new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y), m.Emission);
            program.SetPoints(surface.LightMask, surface.LightPositions, surface.LightColors, surface.LightRanges);
            return program.Shader;
        }
    }

    /// <summary>Adds <c>amount</c> steps to the red channel for every fragment drawn.</summary>
    private const string CountFragment = """
        #version 330
        uniform float amount;
        out vec4 finalColor;
        void main() { finalColor = vec4(amount / 255.0, 0.0, 0.0, 0.0); }
        """;

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        // Takes the upper middle value for an even count, so 1, 2, 3, 10 gives 3, and NaN when
        // nothing is left after the settling frames.
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}
