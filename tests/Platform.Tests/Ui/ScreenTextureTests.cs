/*
 * Checks that a ScreenTexture turns its object's world position into a fraction of the window,
 * adds its pixel inset, and hit-tests against the resulting rectangle.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Ui;

public class ScreenTextureTests
{
    [Theory]
    [InlineData(1920, 1080, 0.75f, 0.46f, 1440f, 496.8f)]
    [InlineData(1280, 720, 0.75f, 0.46f, 960f, 331.2f)]
    [InlineData(1920, 1080, 0f, 0f, 0f, 0f)]
    public void TheObjectsWorldPositionIsAFractionOfTheWindow(int w, int h, float x, float y, float left, float bottom)
    {
        ScreenTexture tex = null!;
        using var f = new EngineFixture(s =>
        {
            // The menu's option button: (-0.25, -0.04, 2) under a holder at the window's centre.
            var holder = s.Create("Holder", new Vector3(0.5f, 0.5f, 0));
            var o = s.Create("Option", holder);
            // Taking off the holder's 0.5 leaves a world position of exactly (x, y): 0.75 of 1920
            // is 1440, and the inset moves the left edge to 1450.
            o.Transform.LocalPosition = new Vector3(x - 0.5f, y - 0.5f, 2);
            tex = o.AddComponent<ScreenTexture>(t => t.PixelInset = new Rect(10, 20, 100, 50));
        });
        // Resized after the component exists, so the rectangle must follow the current window
        // size.
        f.Engine.Screen.Resize(w, h);
        var r = tex.ScreenRect;
        Assert.Equal(left + 10, r.X, 2);
        Assert.Equal(bottom + 20, r.Y, 2);
        Assert.True(tex.HitTest(new Vector2(r.X + 1, r.Y + 1)));
        // The far corner counts as inside.
        Assert.True(tex.HitTest(new Vector2(r.XMax, r.YMax)));
        Assert.False(tex.HitTest(new Vector2(r.X + 50, r.Y - 1)));
    }
}
