using FiveDays.Platform.Rendering.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FiveDays.Platform.App;

public sealed class WindowHostOptions
{
    public string Title { get; init; } = "FiveDays";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Run this many frames of exactly 1/60 s of game time each, then close; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is written as a PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames a second the window waits for; 0 draws as fast as it can (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;
}

/// <summary>
/// Runs an engine in a Raylib window: a resizable window aiming at 60 frames a second, input from the mouse and
/// keyboard, sound through the device, and each frame drawn as 3D from the active camera (with the debug pass
/// over it when shown), then the canvas, then the immediate-mode pass.
/// </summary>
public sealed class WindowHost
{
    public const float FixedFrameTime = 1f / 60f;

    /// <summary>Longest frame time passed on after a stall, so one hitch does not throw the game forward.</summary>
    private const float LongestFrameTime = 0.1f;

    private readonly Engine _engine;
    private readonly WindowHostOptions _options;
    private RaylibRenderer? _renderer;
    private DebugRenderer? _debug;
    private bool _lastFrame;
    private bool _screenshotFailed;
    private bool _presentPending;
    private readonly List<double> _frameSeconds = new();
    private readonly System.Diagnostics.Stopwatch _clock = new();

    public WindowHost(Engine engine, WindowHostOptions? options = null)
    {
        _engine = engine;
        _options = options ?? new WindowHostOptions();
    }

    /// <summary>Wall-clock seconds of each frame of the last run, from the start of one frame to the start of the next.</summary>
    public IReadOnlyList<double> FrameSeconds => _frameSeconds;

    /// <summary>
    /// Opens the window, loads <paramref name="startScene"/> and runs until the window closes or the frame count is
    /// reached. Returns the process exit code: 0, or 1 when there is no display or the screenshot failed.
    /// </summary>
    public int Run(string startScene)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        // A display that turns the window down (unreachable, out of connections, no OpenGL 3.3) leaves nothing to
        // close: closing it anyway would crash in the graphics library.
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("fivedays: the window could not be opened (the display turned it down or offers no OpenGL 3.3).");
            return 1;
        }
        int exitCode = 0;
        try
        {
            Ui.UiDrawing.Open();
            // Escape belongs to the game's menus, not to closing the window.
            RL.SetExitKey(KeyboardKey.Null);
            RL.SetTargetFPS(_options.TargetFps);
            _engine.Screen.Resize(RL.GetScreenWidth(), RL.GetScreenHeight());
            _engine.Input.UseWindowInput();
            _engine.Audio.UseDeviceOutput();
            _engine.Links.UseSystemOpener();
            try
            {
                _renderer = new RaylibRenderer(_engine);
                _debug = new DebugRenderer(_engine);
            }
            catch (InvalidOperationException ex)
            {
                Console.Error.WriteLine($"fivedays: {ex.Message}");
                return 1;
            }
            _engine.Scenes.LoadNow(startScene);
            exitCode = Loop();
        }
        finally
        {
            Present();
            _engine.Input.StopWindowInput();
            _engine.Audio.Shutdown();
            _renderer?.Dispose();
            _renderer = null;
            Ui.UiDrawing.Close();
            RL.CloseWindow();
        }
        return exitCode;
    }

    private int Loop()
    {
        int? frames = _options.Frames;
        _frameSeconds.Clear();
        _clock.Restart();
        for (int frame = 0; frames is null || frame < frames; frame++)
        {
            if (RL.WindowShouldClose()) break;
            _lastFrame = frames is { } n && frame == n - 1;
            _engine.Screen.Resize(RL.GetScreenWidth(), RL.GetScreenHeight());
            float dt = frames is null ? Math.Clamp(RL.GetFrameTime(), 0f, LongestFrameTime) : FixedFrameTime;
            _engine.RunFrame(dt, DrawFrame);
            _frameSeconds.Add(_clock.Elapsed.TotalSeconds);
            _clock.Restart();
            if (_screenshotFailed) return 1;
            if (_engine.QuitRequested) break;
        }
        return 0;
    }

    /// <summary>
    /// Phase 7. The frame before is still being rasterised when this frame's update has run: the view is worked
    /// out first, then that frame is shown, then this one is drawn and handed to the rasteriser, which fills it
    /// while the next frame's update runs. The picture is the same; it reaches the window when it is finished.
    /// </summary>
    private void DrawFrame()
    {
        _renderer!.PrepareScene();
        Present();
        RL.BeginDrawing();
        _presentPending = true;
        try
        {
            _renderer.DrawScene();
            if (_engine.DebugDraw.Show) _debug!.Draw();
            _engine.Ui.Draw();
            _engine.RunGuiPass();
            _engine.Ui.DrawOpenList();
            if (_lastFrame && _options.ScreenshotPath is { } path) _screenshotFailed = !WriteScreenshot(path);
        }
        finally
        {
            _renderer.Submit();
        }
    }

    /// <summary>Shows the frame drawn last, once the rasteriser has finished it, and polls the window's input.</summary>
    private void Present()
    {
        if (!_presentPending) return;
        _presentPending = false;
        RL.EndDrawing();
    }

    /// <summary>The finished picture, read back before the buffers swap.</summary>
    private bool WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"fivedays: could not write the screenshot to {path}: {ex.Message}");
            return false;
        }
        var image = RL.LoadImageFromScreen();
        try
        {
            if (RL.ExportImage(image, full)) return true;
            Console.Error.WriteLine($"fivedays: could not write the screenshot to {full}.");
            return false;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
