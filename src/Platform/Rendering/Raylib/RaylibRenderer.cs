using System.Runtime.InteropServices;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using RlMaterial = Raylib_cs.Material;
using RL = Raylib_cs.Raylib;

namespace FiveDays.Platform.Rendering.Raylib;

/// <summary>
/// Draws what the render system holds through Raylib. Only the window host makes one, after its window is open:
/// meshes and textures reach the graphics card the first time they are drawn and leave it when the scene
/// changes or the window closes.
/// </summary>
internal sealed unsafe class RaylibRenderer : IDisposable
{
    private readonly Engine _engine;
    private RlMaterial _material;
    private RlMaterial _depthMaterial;
    private readonly Dictionary<Mesh, RlMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture, (int Size, Task<byte[]> Levels)> _painting = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _opaque = new();
    private readonly List<FiveDays.Platform.Navigation.NavDebugLine> _navLines = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> _blended = new();
    private readonly OcclusionBuffer _occlusion = new();
    private readonly Light[] _points = new Light[QualityLevel.MostPointLights];
    private readonly Vector3[] _pointPositions = new Vector3[QualityLevel.MostPointLights];
    private readonly Vector3[] _pointColors = new Vector3[QualityLevel.MostPointLights];
    private readonly float[] _pointRanges = new float[QualityLevel.MostPointLights];
    private readonly Vector3[] _drawPositions = new Vector3[QualityLevel.MostPointLights];
    private readonly Vector3[] _drawColors = new Vector3[QualityLevel.MostPointLights];
    private readonly float[] _drawRanges = new float[QualityLevel.MostPointLights];
    private int _framePoints;
    private int _surfaceLights;

    /// <summary>The lit shader's variants by light count and fog, each compiled the first time a surface needs it.</summary>
    private readonly LitProgram?[] _programs = new LitProgram?[(QualityLevel.MostPointLights + 1) * 2];
    private LitFrame _frameValues;
    private int _frame;
    private RenderTexture2D _target;
    private Scene? _scene;
    private bool _sceneChanged;
    // The camera whose view the last PrepareScene worked out, until DrawScene draws it.
    private Camera? _camera;

    /// <summary>glFlush as the graphics library loaded it for the window, or null where it cannot be found.</summary>
    private readonly delegate* unmanaged<void> _flush;

    public RaylibRenderer(Engine engine)
    {
        _engine = engine;
        _flush = FindFlush();
        // Compiling one variant up front finds a display without OpenGL 3.3 before the first frame.
        Program(0, fog: false);
        _material = RL.LoadMaterialDefault();
        var depth = RL.LoadShaderFromMemory(LitShader.DepthVertex, LitShader.DepthFragment);
        if (!RL.IsShaderValid(depth)) throw new InvalidOperationException("the depth shader did not compile (the display offers no OpenGL 3.3).");
        _depthMaterial = RL.LoadMaterialDefault();
        _depthMaterial.Shader = depth;
    }

    /// <summary>
    /// Works out what the next <see cref="DrawScene"/> draws: the camera's pre-cull calls, the visible renderers
    /// less those certainly hidden, and the lights of the frame. It touches no graphics state, so a host may run it
    /// while the rasteriser still draws the frame before.
    /// </summary>
    public void PrepareScene()
    {
        if (!ReferenceEquals(_scene, _engine.Scene))
        {
            _scene = _engine.Scene;
            _sceneChanged = true;
            _occlusion.Clear();
        }
        var rendering = _engine.Rendering;
        _camera = rendering.ActiveCamera;
        if (_camera is null) return;
        _engine.RunPreCull(_camera.SceneObject);
        if (!_camera.IsActiveAndEnabled)
        {
            _camera = null;
            return;
        }
        var view = _camera.WorldToCameraMatrix;
        var frustum = new Frustum(view * _camera.ProjectionMatrix);
        var eye = _camera.Transform.Position;
        _engine.Rendering.CollectVisible(in frustum, eye, _opaque, _blended);
        _occlusion.Cull(_camera, _opaque, _blended);
        SetFrameUniforms(eye, rendering.Quality);
    }

    /// <summary>
    /// Draws the 3D view that <see cref="PrepareScene"/> worked out over the whole window (or clears it when there
    /// is no camera to show).
    /// </summary>
    public void DrawScene()
    {
        if (_sceneChanged)
        {
            _sceneChanged = false;
            ReleaseAssets();
            PaintAhead();
        }
        var camera = _camera;
        _camera = null;
        if (camera is null)
        {
            RL.ClearBackground(Color.Black);
            return;
        }

        var rendering = _engine.Rendering;
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        var quality = rendering.Quality;
        bool scaled = quality.ResolutionScale < 0.999f;
        if (scaled)
        {
            int w = Math.Max(1, (int)(width * quality.ResolutionScale)), h = Math.Max(1, (int)(height * quality.ResolutionScale));
            if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
            {
                if (_target.Id != 0) RL.UnloadRenderTexture(_target);
                _target = RL.LoadRenderTexture(w, h);
                RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            }
            RL.BeginTextureMode(_target);
        }
        // In fog the distance fades into the fog's colour, so the empty background must be that colour too.
        var settings = rendering.Settings;
        RL.ClearBackground(ToColor(settings.Fog ? settings.FogColor : camera.BackgroundColor));
        DrawView(camera);
        if (scaled)
        {
            RL.EndTextureMode();
            // Blended surfaces leave alpha below one in the picture; copied with blending they would let the
            // window's old contents through.
            var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
            Rlgl.DisableColorBlend();
            RL.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    /// <summary>
    /// Hands everything drawn so far to the rasteriser and returns without waiting for it: a software rasteriser
    /// then fills the frame on its own threads while the caller goes on with the next frame's work.
    /// </summary>
    public void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (_flush is not null) _flush();
    }

    private static delegate* unmanaged<void> FindFlush()
    {
        // Raylib keeps the OpenGL entry points it loaded for its context in exported slots.
        if (!NativeLibrary.TryLoad(RL.NativeLibName, typeof(RL).Assembly, null, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "glad_glFlush", out var slot)) return null;
        return (delegate* unmanaged<void>)*(nint*)slot;
    }

    /// <summary>The level builder's view of where agents can walk, lifted a little so it shows over the floors.</summary>
    private void DrawNavigation()
    {
        Rlgl.DrawRenderBatchActive();
        _navLines.Clear();
        _engine.Navigation.GetDebugLines(_navLines);
        var lift = new Vector3(0f, 0.05f, 0f);
        foreach (var line in _navLines)
        {
            var colour = line.Kind switch
            {
                FiveDays.Platform.Navigation.NavDebugKind.SurfaceEdge => new Color(60, 200, 255, 255),
                FiveDays.Platform.Navigation.NavDebugKind.CarvedEdge => new Color(255, 90, 60, 255),
                FiveDays.Platform.Navigation.NavDebugKind.AgentPath => new Color(255, 230, 40, 255),
                _ => new Color(255, 60, 200, 255),
            };
            RL.DrawLine3D(line.From + lift, line.To + lift, colour);
        }
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawView(Camera camera)
    {
        var view = camera.WorldToCameraMatrix;
        var projection = camera.ProjectionMatrix;
        var eye = camera.Transform.Position;
        var rlCamera = new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective);
        RL.BeginMode3D(rlCamera);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        // Depth first, then colour where the depth is equal: every pixel is lit once, by the surface that shows in
        // it, however the merged meshes of the rooms behind a wall overlap it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        for (int i = 0; i < _opaque.Count; i++) DrawDepth(_opaque[i]);
        // The rasteriser lays the depth down while the lit pass is being set up.
        Submit();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _opaque.Count; i++) Draw(_opaque[i]);
        for (int i = 0; i < _blended.Count; i++) Draw(_blended[i].Renderer);
        if (AnyParticles()) DrawParticles(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        if (_engine.Rendering.ShowNavigation) DrawNavigation();
        RL.EndMode3D();
    }

    private bool AnyParticles()
    {
        var emitters = _engine.Rendering.Emitters;
        for (int i = 0; i < emitters.Count; i++)
        {
            if (emitters[i].ParticleCount > 0) return true;
        }
        return false;
    }

    /// <summary>A soft round dot, so that a cloud of quads reads as mist or steam rather than as squares.</summary>
    private static readonly Texture ParticleDot = Textures.FromFunction("particle", 32, (u, v) =>
    {
        float d2 = MathF.Min(1f, 4f * ((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)));
        return new Vector4(1f, 1f, 1f, (1f - d2) * (1f - d2));
    });

    /// <summary>Every particle as a quad facing the camera, unlit, blended over what is already drawn.</summary>
    private void DrawParticles(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        // A quad is seen from whichever side the camera stands.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(GpuTexture(ParticleDot).Id);
        Rlgl.Begin(DrawMode.Quads);
        var emitters = _engine.Rendering.Emitters;
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var particles = emitter.Particles;
            for (int i = 0; i < particles.Count; i++)
            {
                var p = particles[i];
                float half = emitter.SizeAt(p.Age) * 0.5f;
                var c = ToColor(emitter.ColorAt(p.Age));
                var r = right * half;
                var u = up * half;
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Corner(p.Position - r - u, 0f, 1f);
                Corner(p.Position + r - u, 1f, 1f);
                Corner(p.Position + r + u, 1f, 0f);
                Corner(p.Position - r + u, 0f, 0f);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private void SetFrameUniforms(Vector3 eye, QualityLevel quality)
    {
        var rendering = _engine.Rendering;
        var settings = rendering.Settings;
        var sun = rendering.Sun;
        _frameValues = new LitFrame(
            Rgb(settings.AmbientColor),
            sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward),
            sun is null ? Vector3.Zero : sun.Color * sun.Intensity,
            eye,
            settings.Fog,
            Rgb(settings.FogColor),
            new Vector2(settings.FogStartDistance, settings.FogEndDistance));
        _frame++;
        int count = rendering.SelectPointLights(eye, quality.MaxPointLights, _points);
        for (int i = 0; i < count; i++)
        {
            _pointPositions[i] = _points[i].Transform.Position;
            _pointColors[i] = _points[i].Color * _points[i].Intensity;
            _pointRanges[i] = _points[i].Range;
        }
        Array.Clear(_points, count, _points.Length - count);
        _framePoints = count;
        _surfaceLights = quality.MaxLightsPerSurface;
    }

    private LitProgram Program(int points, bool fog) => _programs[points * 2 + (fog ? 1 : 0)] ??= new LitProgram(LitShader.Fragment(points, fog));

    private void Draw(MeshRenderer r)
    {
        var material = r.SharedMaterial!;
        var mesh = GpuMesh(r.Mesh!);
        int mask = RenderSystem.PointLightsFor(r, _points.AsSpan(0, _framePoints), _surfaceLights);
        int count = 0;
        for (int i = 0; i < _framePoints; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            _drawPositions[count] = _pointPositions[i];
            _drawColors[count] = _pointColors[i];
            _drawRanges[count] = _pointRanges[i];
            count++;
        }
        var program = Program(count, _frameValues.Fog);
        program.SetFrame(_frame, in _frameValues);
        program.SetSurface(new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y), material.Emission);
        program.SetPoints(mask, _drawPositions.AsSpan(0, count), _drawColors.AsSpan(0, count), _drawRanges.AsSpan(0, count));
        _material.Shader = program.Shader;
        ref var map = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        map.Texture = material.Texture is null ? DefaultTexture : GpuTexture(material.Texture);
        map.Color = ToColor(material.Color);
        RL.DrawMesh(mesh, _material, Matrix4x4.Transpose(r.Transform.LocalToWorld));
    }

    private void DrawDepth(MeshRenderer r) => RL.DrawMesh(GpuMesh(r.Mesh!), _depthMaterial, Matrix4x4.Transpose(r.Transform.LocalToWorld));

    private RlMesh GpuMesh(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var uploaded)) return uploaded;
        return _meshes[mesh] = Upload(mesh);
    }

    /// <summary>Puts a mesh on the graphics card.</summary>
    internal static RlMesh Upload(Mesh mesh)
    {
        // Raylib's indices are 16-bit: a larger mesh goes up as plain triangles, three vertices each.
        bool indexed = mesh.Vertices.Length <= ushort.MaxValue;
        int count = indexed ? mesh.Vertices.Length : mesh.Indices.Length;
        var rl = new RlMesh(count, mesh.TriangleCount);
        rl.AllocVertices();
        rl.AllocNormals();
        rl.AllocTexCoords();
        var vertices = rl.VerticesAs<Vector3>();
        var normals = rl.NormalsAs<Vector3>();
        var uvs = rl.TexCoordsAs<Vector2>();
        if (indexed)
        {
            mesh.Vertices.CopyTo(vertices);
            mesh.Normals.CopyTo(normals);
            mesh.Uvs.CopyTo(uvs);
            rl.AllocIndices();
            var indices = rl.IndicesAs<ushort>();
            for (int i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        }
        else
        {
            for (int i = 0; i < mesh.Indices.Length; i++)
            {
                int v = mesh.Indices[i];
                vertices[i] = mesh.Vertices[v];
                normals[i] = mesh.Normals[v];
                uvs[i] = mesh.Uvs[v];
            }
        }
        RL.UploadMesh(ref rl, false);
        return rl;
    }

    private Texture2D GpuTexture(Texture texture)
    {
        int size = texture.SizeFor(_engine.Rendering.Quality);
        if (_textures.TryGetValue(texture, out var uploaded))
        {
            if (uploaded.Width == size) return uploaded;
            RL.UnloadTexture(uploaded);
        }
        var levels = _painting.Remove(texture, out var painting) && painting.Size == size ? painting.Levels.GetAwaiter().GetResult() : Paint(texture, size);
        return _textures[texture] = Upload(texture, size, levels);
    }

    /// <summary>
    /// Starts painting, on worker threads, every texture the scene's renderers show at the size the quality level
    /// asks for, so that the first frame only waits for the slowest of them rather than for all in turn.
    /// </summary>
    private void PaintAhead()
    {
        var quality = _engine.Rendering.Quality;
        foreach (var r in _engine.Rendering.Renderers)
        {
            if (r.SharedMaterial?.Texture is not { } texture || _painting.ContainsKey(texture)) continue;
            int size = texture.SizeFor(quality);
            _painting[texture] = (size, Task.Run(() => Paint(texture, size)));
        }
    }

    /// <summary>A texture's pixels at <paramref name="size"/>, followed by its smaller levels when it is filtered.</summary>
    internal static byte[] Paint(Texture texture, int size)
    {
        var pixels = texture.Paint(size);
        return texture.Filtered ? MipChain.Build(pixels, size, size, 4) : pixels;
    }

    /// <summary>Puts a texture painted at <paramref name="size"/> (see <see cref="Paint"/>) on the graphics card.</summary>
    internal static Texture2D Upload(Texture texture, int size, byte[] levels)
    {
        Texture2D gpu;
        fixed (byte* p = levels)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = texture.Filtered ? MipChain.Levels(size, size) : 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(gpu, texture.Filtered ? TextureFilter.Trilinear : TextureFilter.Point);
        RL.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }

    private void ReleaseAssets()
    {
        Ui.UiDrawing.ReleasePictures();
        foreach (var m in _meshes.Values) RL.UnloadMesh(m);
        _meshes.Clear();
        foreach (var t in _textures.Values) RL.UnloadTexture(t);
        _textures.Clear();
        _painting.Clear();
    }

    public void Dispose()
    {
        ReleaseAssets();
        if (_target.Id != 0) RL.UnloadRenderTexture(_target);
        // The programs own their shaders; the material's texture slot must not take the last drawn texture down with it.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = DefaultTexture;
        RL.UnloadMaterial(_material);
        foreach (var program in _programs) program?.Dispose();
        RL.UnloadMaterial(_depthMaterial);
    }

    /// <summary>Raylib's white pixel: an untextured material shows its colour alone.</summary>
    private static Texture2D DefaultTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);

    internal static Color ToColor(Vector4 c)
    {
        var b = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new Color((byte)b.X, (byte)b.Y, (byte)b.Z, (byte)b.W);
    }
}
