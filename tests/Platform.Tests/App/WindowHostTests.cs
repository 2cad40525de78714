using FiveDays.Platform.App;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;
using RL = Raylib_cs.Raylib;

namespace FiveDays.Platform.Tests.App;

/// <summary>
/// The window's frames in a real window (a virtual display when the tests run without one): each frame is handed
/// to the rasteriser while the next one updates, so these check that what a frame shows is still that frame.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowHostTests
{
    private const int Frames = 12, LoadAt = 4;

    [WindowFact]
    public void TheLastFrameShowsItsOwnUpdateAfterASceneLoadAtEveryScale()
    {
        Assert.True(VirtualDisplay.Ensure());
        var folder = Directory.CreateTempSubdirectory("fivedays-window-");
        try
        {
            // The cheapest level draws at half size and stretches the picture; the finest draws straight to the window.
            foreach (int level in new[] { 0, QualityLevel.All.Length - 1 })
            {
                var shot = Path.Combine(folder.FullName, $"level{level}.png");
                var engine = new Engine(new EngineOptions { Seed = 1 });
                engine.Scenes.Register("First", s => Room(s, new Vector4(1f, 0f, 0f, 1f)).AddComponent<LoadsNext>());
                engine.Scenes.Register("Second", s => Room(s, Vector4.Zero).AddComponent<ShadesByFrame>());
                engine.Rendering.SetQuality(level);
                var host = new WindowHost(engine, new WindowHostOptions { Width = 64, Height = 48, Frames = Frames, TargetFps = 0, ScreenshotPath = shot });
                Assert.Equal(0, host.Run("First"));
                Assert.Equal(Frames, host.FrameSeconds.Count);

                var image = RL.LoadImage(shot);
                try
                {
                    Assert.Equal(64, image.Width);
                    var corner = RL.GetImageColor(image, 1, 1);
                    var expected = ShadesByFrame.Shade(Frames - LoadAt);
                    Assert.True(Math.Abs(corner.G - expected) <= 1 && corner.R == 0, $"level {level}: the corner shows ({corner.R}, {corner.G}, {corner.B}), the last frame set green {expected}");
                    var middle = RL.GetImageColor(image, 32, 24);
                    Assert.True(middle.R > 100 && middle.G < 80, $"level {level}: the box does not show ({middle.R}, {middle.G}, {middle.B})");
                }
                finally
                {
                    RL.UnloadImage(image);
                }
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A camera looking at a glowing red box, its background in <paramref name="background"/>.</summary>
    private static SceneObject Room(Scene s, Vector4 background)
    {
        var camera = s.Create("camera", new Vector3(0f, 0f, -3f));
        camera.AddComponent<Camera>(c => c.BackgroundColor = background);
        var box = s.Create("box");
        box.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box(1f, 1f, 1f);
            r.SharedMaterial = new Material(new Vector4(0.2f, 0f, 0f, 1f), Textures.Solid("red", new Vector4(1f, 1f, 1f, 1f))) { Emission = new Vector3(0.8f, 0f, 0f) };
        });
        return camera;
    }

    private sealed class LoadsNext : Component
    {
        private int _frames;

        public override void Update()
        {
            if (++_frames == LoadAt) Engine.Scenes.Load("Second");
        }
    }

    /// <summary>Gives the background a new green every frame.</summary>
    private sealed class ShadesByFrame : Component
    {
        private int _frames;

        public static int Shade(int frame) => frame * 16;

        public override void Update()
        {
            _frames++;
            GetComponent<Camera>()!.BackgroundColor = new Vector4(0f, Shade(_frames) / 255f, 0.5f, 1f);
        }
    }
}
