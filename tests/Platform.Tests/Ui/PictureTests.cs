/*
 * Checks generated pictures by reading single pixels back through GetPixel, whose rows count from
 * the top. Shapes are judged by alpha, gradients by colour and alpha, and function-painted
 * pictures by exact pixel values, buffer length and mip levels.
 */
using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Ui;

public class PictureTests
{
    // Alpha at two pixels (from the top left) of a 32-pixel picture: one well inside the shape, one well outside it.
    [Theory]
    [InlineData("circle", 16, 16, 1f, 0, 0, 0f)]
    [InlineData("ring", 3, 16, 1f, 16, 16, 0f)]
    [InlineData("rounded", 16, 16, 1f, 0, 0, 0f)]
    [InlineData("cross", 16, 16, 1f, 2, 2, 0f)]
    [InlineData("play", 13, 13, 1f, 30, 30, 0f)]
    public void ShapesAreOpaqueInsideAndClearOutside(string shape, int ix, int iy, float insideAlpha, int ox, int oy, float outsideAlpha)
    {
        // A new shape name needs its own arm, because an unmatched name falls through to the play
        // icon.
        var p = shape switch
        {
            "circle" => Picture.Circle(32),
            "ring" => Picture.Ring(32, 4),
            "rounded" => Picture.RoundedRect(32, 32, 10),
            "cross" => Picture.Icon(Glyph.Cross, 32),
            _ => Picture.Icon(Glyph.Play, 32),
        };
        Assert.Equal(insideAlpha, p.GetPixel(ix, iy).W, 1);
        Assert.Equal(outsideAlpha, p.GetPixel(ox, oy).W, 1);
    }

    [Fact]
    public void AGradientBlendsFromTopToBottom()
    {
        var p = Picture.VerticalGradient(2, 10, new Vector4(1, 0, 0, 1), new Vector4(0, 0, 1, 0));
        Assert.True(p.GetPixel(0, 0).X > 0.9f);
        Assert.True(p.GetPixel(0, 9).Z > 0.9f && p.GetPixel(0, 9).W < 0.1f);
        // A 2 by 2 picture needs 2 * 2 * 4 = 16 bytes, so 3 are refused.
        Assert.Throws<ArgumentException>(() => new Picture(2, 2, new byte[3]));
    }

    [Fact]
    public void APicturePaintedOnAWorkerHasThePixelsOfItsFunctionAndItsLevelsAfterThem()
    {
        static Vector4 Colour(Vector2 p) => new(p.X / 8f, p.Y / 4f, 0.5f, 1f);

        var p = Picture.FromFunction(8, 4, Colour, "gradient");

        Assert.Equal(8 * 4 * 4, p.Pixels.Length);
        // The function is sampled at pixel centres, so pixel 0 sees 0.5 and pixel 7 sees 7.5;
        // whole-number coordinates would miss the tolerance.
        Assert.Equal(new Vector4(0.5f / 8f, 0.5f / 4f, 0.5f, 1f), p.GetPixel(0, 0), new Vector4Comparer(0.5f / 255f));
        Assert.Equal(new Vector4(7.5f / 8f, 3.5f / 4f, 0.5f, 1f), p.GetPixel(7, 3), new Vector4Comparer(0.5f / 255f));
        Assert.Equal(FiveDays.Platform.Rendering.MipChain.Build(p.Pixels, 8, 4, 4), p.Levels);
    }

    private sealed class Vector4Comparer(float tolerance) : IEqualityComparer<Vector4>
    {
        /// <summary>
        /// Stored bytes round each channel by up to half a step of 255; doubling that allows for
        /// the error of several channels adding up in the distance.
        /// </summary>
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) <= tolerance * 2f;

        /// <summary>
        /// Values within tolerance count as equal, so they must share a hash; a constant guarantees
        /// it.
        /// </summary>
        public int GetHashCode(Vector4 v) => 0;
    }
}
