using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The menu's pictures, painted by code: the head that watches from the title page, the bear trap open and shut,
/// the stained paper behind the pre-game page and the plates of the buttons.
/// </summary>
public static class MenuPictures
{
    private static readonly Vector4 Clear = Vector4.Zero;

    /// <summary>A pale, hollow-eyed face looking to one side: <paramref name="look"/> −1 left, +1 right.</summary>
    public static Picture Head(float look, int width = 256, int height = 320)
    {
        var noise = new Noise(31);
        var centre = new Vector2(width * 0.5f, height * 0.52f);
        var radius = new Vector2(width * 0.33f, height * 0.44f);
        return Picture.FromFunction(width, height, p =>
        {
            var q = (p - centre) / radius;
            float face = q.Length();
            if (face > 1f) return Clear;
            float u = p.X / width, v = p.Y / height;
            // The face turns: its light side and its features shift the way it looks.
            float shade = 0.55f + 0.35f * (1f - face) + 0.12f * look * q.X;
            float mottle = noise.Fractal(u, v, 9, 3);
            var skin = new Vector3(0.68f, 0.7f, 0.62f) * (shade * (0.8f + 0.3f * mottle));
            float fx = look * 0.14f;
            var colour = skin;
            var hollow = new Vector3(0.02f, 0.01f, 0.01f);
            foreach (float side in new[] { -1f, 1f })
            {
                float ex = side * 0.36f + fx;
                var eye = new Vector2((ex - q.X) / 0.25f, (-0.1f - q.Y) / 0.2f);
                float e = eye.Length();
                if (e < 1f) colour = Vector3.Lerp(hollow, colour, MathF.Pow(e, 5f));
                // Dark runs from the sockets down the cheeks.
                float run = MathF.Abs(q.X - ex - 0.03f * side * MathF.Sin(q.Y * 20f));
                if (q.Y > -0.05f && q.Y < 0.45f && run < 0.025f) colour *= 0.35f + 14f * run;
                var pupil = new Vector2(ex + look * 0.09f - q.X, -0.1f - q.Y) / 0.04f;
                if (pupil.Length() < 1f) colour = new Vector3(0.8f, 0.08f, 0.05f);
            }
            var mouth = new Vector2((q.X - fx * 0.8f) / 0.16f, (q.Y - 0.55f) / 0.12f);
            float m = mouth.Length();
            if (m < 1f) colour = Vector3.Lerp(hollow, colour, MathF.Pow(m, 4f));
            float edge = Math.Clamp((1f - face) * 12f, 0f, 1f);
            return new Vector4(colour, edge);
        }, look < 0 ? "head left" : "head right");
    }

    /// <summary>The bear trap from above, jaws laid open around the pan; or shut, jaws up and teeth locked.</summary>
    public static Picture BearTrap(bool shut, int width = 320, int height = 220)
    {
        var noise = new Noise(shut ? 41 : 42);
        var c = new Vector2(width * 0.5f, height * 0.55f);
        float r = height * 0.36f;
        return Picture.FromFunction(width, height, p =>
        {
            float rust = noise.Fractal(p.X / width, p.Y / height, 7, 3);
            var iron = Vector3.Lerp(new Vector3(0.36f, 0.36f, 0.38f), new Vector3(0.42f, 0.2f, 0.1f), rust);
            var d = p - c;
            // The spring bar across the trap.
            bool spring = MathF.Abs(d.Y) < height * 0.035f && MathF.Abs(d.X) < width * 0.47f;
            if (shut)
            {
                d.Y *= 2.2f;
                float ring = MathF.Abs(d.Length() - r);
                bool jaw = ring < height * 0.05f && d.Y < 0;
                float teeth = d.Y < 0 && MathF.Abs(d.X) < r ? MathF.Abs(MathF.IEEERemainder(d.X, r * 0.22f)) : 99f;
                bool tooth = d.Y > -height * 0.1f && d.Y < height * 0.06f && teeth < r * 0.11f * (1f - MathF.Abs(d.Y / (height * 0.1f)));
                if (jaw || tooth || spring) return new Vector4(iron * (0.7f + 0.5f * rust), 1f);
                return Clear;
            }
            float dist = d.Length();
            bool rim = MathF.Abs(dist - r) < height * 0.055f;
            float angle = MathF.Atan2(d.Y, d.X);
            float along = MathF.Abs(MathF.IEEERemainder(angle, MathF.Tau / 12f)) * r;
            bool fang = dist < r && dist > r * 0.55f && along < (dist - r * 0.55f) * 0.45f;
            bool pan = dist < r * 0.32f;
            if (rim || fang || spring) return new Vector4(iron * (0.75f + 0.45f * rust), 1f);
            if (pan) return new Vector4(iron * 0.55f, 1f);
            return Clear;
        }, shut ? "bear trap shut" : "bear trap open");
    }

    /// <summary>Old paper in the dark: damp stains, scratches and a heavy vignette.</summary>
    public static Picture Stains(int width = 480, int height = 270, int seed = 5)
    {
        var noise = new Noise(seed);
        return Picture.FromFunction(width, height, p =>
        {
            float u = p.X / width, v = p.Y / height;
            float stain = noise.Fractal(u * 1.8f, v, 4, 4);
            float grain = noise.Fractal(u * 1.8f, v, 60, 2);
            float scratch = MathF.Max(0f, 1f - MathF.Abs(MathF.Sin((u * 7f + v * 0.6f + noise.Fractal(u, v, 3, 2)) * 40f)) * 30f) * 0.25f;
            float vignette = 1f - Math.Clamp(Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 1.5f, 0f, 1f);
            var colour = new Vector3(0.16f, 0.1f, 0.08f) * (0.5f + stain) + new Vector3(0.05f * grain) + new Vector3(scratch * 0.3f);
            colour = Vector3.Lerp(new Vector3(0.25f, 0.02f, 0.02f) * stain, colour, 0.8f);
            return new Vector4(colour * (0.25f + 0.75f * vignette), 1f);
        }, "stains");
    }

    /// <summary>A worn plate for buttons and fields; tinted by the image's colour.</summary>
    public static Picture Plate(int width = 200, int height = 56)
    {
        var noise = new Noise(9);
        var rounded = Picture.RoundedRect(width, height, 10);
        return Picture.FromFunction(width, height, p =>
        {
            float wear = 0.75f + 0.35f * noise.Fractal(p.X / width, p.Y / height * 0.3f, 12, 3);
            float alpha = rounded.GetPixel((int)p.X, (int)p.Y).W;
            float rim = Math.Min(Math.Min(p.X, width - p.X), Math.Min(p.Y, height - p.Y)) < 3f ? 1.5f : 1f;
            return new Vector4(new Vector3(wear * rim), alpha);
        }, "plate");
    }
}
