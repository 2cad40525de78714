/*
 * Checks how UI rectangles map to window pixels. Elements are laid out on a 1920×1080 reference
 * canvas, which is scaled evenly to the window and centred when the aspect differs. The tests
 * build elements, resize the screen and read the rectangle straight away, with no frame stepped in
 * between.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Ui;

public class CanvasScalingTests
{
    // An element of 200×100 reference pixels, centred on an anchor, offset by (100, -50).
    [Theory]
    [InlineData(1920, 1080, 0.5f, 0.5f, 1060f, 490f, 200f, 100f)]
    [InlineData(1280, 720, 0.5f, 0.5f, 706.667f, 326.667f, 133.333f, 66.667f)]
    [InlineData(1920, 1080, 0f, 0f, 100f, -50f, 200f, 100f)]
    [InlineData(1280, 720, 1f, 1f, 1346.667f, 686.667f, 133.333f, 66.667f)]
    // A squarer window: the canvas keeps its aspect, centred with bars of 152 pixels above and below.
    [InlineData(1280, 1024, 0f, 0f, 66.667f, 118.667f, 133.333f, 66.667f)]
    [InlineData(1280, 1024, 1f, 1f, 1346.667f, 838.667f, 133.333f, 66.667f)]
    public void RectsScaleWithTheWindowAndKeepTheAspect(int width, int height, float ax, float ay, float x, float y, float w, float h)
    {
        UiRect rect = null!;
        using var f = new EngineFixture(s => rect = s.Create("E").AddComponent<UiRect>(r =>
        {
            r.Anchor = new Vector2(ax, ay);
            r.Position = new Vector2(100, -50);
            r.Size = new Vector2(200, 100);
            r.Pivot = Vector2.Zero;
        }));
        f.Engine.Screen.Resize(width, height);
        // For 1280×1024 the scale is 1280 / 1920 = 2/3, so the canvas is 720 high and starts at
        // (1024 - 720) / 2 = 152. With anchor (0, 0) the offset (100, -50) gives x = 66.667 and y
        // = 152 - 33.333 = 118.667.
        var got = rect.ScreenRect;
        Assert.Equal(x, got.X, 2);
        Assert.Equal(y, got.Y, 2);
        Assert.Equal(w, got.Width, 2);
        Assert.Equal(h, got.Height, 2);
    }

    [Fact]
    public void ChildrenAnchorInTheirParentAndStretchFillsIt()
    {
        UiRect child = null!, cover = null!, inner = null!;
        using var f = new EngineFixture(s =>
        {
            var page = UiBuild.Element(s, "Page", 400, 200, 800, 600);
            // Anchor and pivot at (1, 1) put the child's far corner on the page's, at (1200, 800).
            // Less its size of (100, 50), it starts at (1100, 750) in reference units.
            child = s.Create("Child", page).AddComponent<UiRect>(r =>
            {
                r.Anchor = new Vector2(1, 1);
                r.Pivot = new Vector2(1, 1);
                r.Size = new Vector2(100, 50);
            });
            inner = s.Create("Fill", page).AddComponent<UiRect>(r => r.Stretch = true);
            cover = s.Create("Cover").AddComponent<UiRect>(r => r.Stretch = true);
        });
        f.Engine.Screen.Resize(1280, 1024);
        float k = 1280f / 1920f, top = (1024 - 1080 * k) / 2;
        // A stretched element without a parent fills the whole window, bars included, not just the
        // scaled canvas.
        Assert.Equal(new Rect(0, 0, 1280, 1024), cover.ScreenRect);
        Assert.Equal(1100 * k, child.ScreenRect.X, 3);
        Assert.Equal(top + 750 * k, child.ScreenRect.Y, 3);
        Assert.Equal(400 * k, inner.ScreenRect.X, 3);
        Assert.Equal(600 * k, inner.ScreenRect.Height, 3);
    }

    [Fact]
    public void TouchPointIsTheCentreInTouchSpace()
    {
        UiRect rect = null!;
        using var f = new EngineFixture(s => rect = UiBuild.Element(s, "E", 0, 0, 200, 100).GetComponent<UiRect>()!);
        f.Engine.Screen.Resize(1280, 720);
        // The centre is (100, 50) in reference units, scaled by 2/3. Touch y runs the opposite way
        // to rectangle y, hence the subtraction from the window height.
        Assert.Equal(100 * 2 / 3f, rect.TouchPoint.X, 3);
        Assert.Equal(720 - 50 * 2 / 3f, rect.TouchPoint.Y, 3);
    }
}
