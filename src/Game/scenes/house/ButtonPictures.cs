using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The on-screen buttons' pictures: a disc with a figure cut out of it, so the view shows through the figure and the
/// button reads at a glance. Figures are drawn by distance, in fractions of the picture's size.
/// </summary>
public static class ButtonPictures
{
    /// <summary>A disc filling the picture with <paramref name="figure"/> (negative inside) cut out of it.</summary>
    public static Picture CutOut(int size, Func<Vector2, float> figure, string name)
    {
        float s = size, ring = 0.5f - 2f / s;
        return Picture.FromShape(size, size, p =>
        {
            var q = p / s;
            return MathF.Max(Vector2.Distance(q, new Vector2(0.5f)) - ring, -figure(q)) * s;
        }, name);
    }

    /// <summary>Distance from <paramref name="q"/> to a stroke of radius <paramref name="r"/> from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Stroke(Vector2 q, Vector2 a, Vector2 b, float r) => Shape.Segment(q, a, b) - r;

    /// <summary>Distance to a round dot.</summary>
    public static float Dot(Vector2 q, Vector2 centre, float r) => Shape.Circle(q, centre, r);
}
