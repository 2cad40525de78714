using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Scenes.House.ButtonPictures;
using static FiveDays.Platform.Ui.Shape;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseControls
{
    private const int IconSize = 128;

    /// <summary>A button's face: a disc with its sign cut out, drawn in the unit square (y down).</summary>
    private static Picture Face(string name, Func<Vector2, float> sign) => ButtonPictures.CutOut(IconSize, sign, name);

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>A band along the circle of <paramref name="radius"/>, leaving out the angles (y down, radians) from <paramref name="gapFrom"/> to <paramref name="gapTo"/>.</summary>
    private static float Arc(Vector2 q, Vector2 centre, float radius, float width, float gapFrom, float gapTo)
    {
        var d = q - centre;
        float a = MathF.Atan2(d.Y, d.X);
        if (a >= gapFrom && a <= gapTo)
        {
            // In the gap the band ends in round caps at its two ends.
            var from = centre + radius * new Vector2(MathF.Cos(gapFrom), MathF.Sin(gapFrom));
            var to = centre + radius * new Vector2(MathF.Cos(gapTo), MathF.Sin(gapTo));
            return MathF.Min(Vector2.Distance(q, from), Vector2.Distance(q, to)) - width * 0.5f;
        }
        return MathF.Abs(d.Length() - radius) - width * 0.5f;
    }

    private static float Union(params float[] d) => d.Min();

    // ---- The signs --------------------------------------------------------------------------------------------

    /// <summary>Let go: a box drops onto the floor.</summary>
    public static Picture DropPicture() => Face("drop", q => Union(
        Box(q, P(0.5f, 0.3f), P(0.12f, 0.1f), 0.02f),
        Triangle(q, P(0.34f, 0.47f), P(0.66f, 0.47f), P(0.5f, 0.65f)),
        Stroke(q, P(0.27f, 0.76f), P(0.73f, 0.76f), 0.03f)));

    /// <summary>Fire the shotgun: cross-hairs.</summary>
    public static Picture ShootPicture() => Face("shoot", q => Union(
        MathF.Abs(Vector2.Distance(q, P(0.5f, 0.5f)) - 0.2f) - 0.03f,
        Stroke(q, P(0.5f, 0.13f), P(0.5f, 0.31f), 0.03f),
        Stroke(q, P(0.5f, 0.69f), P(0.5f, 0.87f), 0.03f),
        Stroke(q, P(0.13f, 0.5f), P(0.31f, 0.5f), 0.03f),
        Stroke(q, P(0.69f, 0.5f), P(0.87f, 0.5f), 0.03f),
        Circle(q, P(0.5f, 0.5f), 0.04f)));

    /// <summary>Loose the crossbow: a dart in flight, with its nock across the tail.</summary>
    public static Picture ArrowPicture()
    {
        var tail = P(0.27f, 0.73f);
        var tip = P(0.77f, 0.23f);
        var along = Vector2.Normalize(tip - tail);
        var across = new Vector2(-along.Y, along.X);
        var barbs = tip - along * 0.17f;
        return Face("arrow", q => Union(
            Stroke(q, tail, barbs, 0.03f),
            Triangle(q, tip, barbs + across * 0.1f, barbs - across * 0.1f),
            Stroke(q, tail + across * 0.07f, tail - across * 0.07f, 0.025f)));
    }

    /// <summary>Spray: a can with its mist.</summary>
    public static Picture SprayPicture() => Face("spray", q => Union(
        Box(q, P(0.42f, 0.61f), P(0.11f, 0.2f), 0.03f),
        Box(q, P(0.42f, 0.35f), P(0.05f, 0.045f)),
        Circle(q, P(0.62f, 0.31f), 0.03f),
        Circle(q, P(0.7f, 0.24f), 0.026f),
        Circle(q, P(0.71f, 0.37f), 0.026f),
        Circle(q, P(0.79f, 0.3f), 0.022f)));

    /// <summary>The remote control: a handset with its keys and what it sends.</summary>
    public static Picture RemotePicture() => Face("remote", q => Union(
        MathF.Max(Box(q, P(0.5f, 0.6f), P(0.12f, 0.22f), 0.05f),
            -Union(Circle(q, P(0.5f, 0.49f), 0.045f), Circle(q, P(0.5f, 0.64f), 0.03f), Circle(q, P(0.5f, 0.74f), 0.03f))),
        MathF.Max(MathF.Abs(Vector2.Distance(q, P(0.5f, 0.36f)) - 0.1f) - 0.022f, q.Y - 0.29f),
        MathF.Max(MathF.Abs(Vector2.Distance(q, P(0.5f, 0.36f)) - 0.18f) - 0.022f, q.Y - 0.25f)));

    /// <summary>Use what is in front: a door with its handle.</summary>
    public static Picture UsePicture() => Face("use", q => Union(
        MathF.Abs(Box(q, P(0.5f, 0.5f), P(0.17f, 0.28f), 0.02f)) - 0.03f,
        Circle(q, P(0.6f, 0.52f), 0.04f)));

    /// <summary>Turn the crank: an arrow round a circle.</summary>
    public static Picture CrankPicture()
    {
        var centre = P(0.5f, 0.5f);
        const float radius = 0.22f, gapFrom = -1.75f, gapTo = -0.75f;
        // The band ends at the gap's start going round; its head points on round the circle.
        var end = centre + radius * new Vector2(MathF.Cos(gapFrom), MathF.Sin(gapFrom));
        var outward = Vector2.Normalize(end - centre);
        var onward = new Vector2(-outward.Y, outward.X);
        return Face("crank", q => Union(
            Arc(q, centre, radius, 0.07f, gapFrom, gapTo),
            Triangle(q, end + onward * 0.13f, end + outward * 0.1f, end - outward * 0.1f),
            Circle(q, centre, 0.05f)));
    }

    /// <summary>Prise the trap open: two jaws of teeth.</summary>
    public static Picture TrapPicture() => Face("trap", q =>
    {
        float jaws = Union(Stroke(q, P(0.2f, 0.33f), P(0.8f, 0.33f), 0.035f), Stroke(q, P(0.2f, 0.67f), P(0.8f, 0.67f), 0.035f));
        for (int i = 0; i < 4; i++)
        {
            float x = 0.275f + 0.15f * i;
            jaws = MathF.Min(jaws, Triangle(q, P(x - 0.06f, 0.33f), P(x + 0.06f, 0.33f), P(x, 0.49f)));
            jaws = MathF.Min(jaws, Triangle(q, P(x + 0.015f, 0.67f), P(x + 0.135f, 0.67f), P(x + 0.075f, 0.51f)));
        }
        return jaws;
    });

    /// <summary>The ring round the release button that fills while it is held.</summary>
    public static Picture TrapBarPicture() => Picture.Ring(256, 18f);

    /// <summary>Pour the fuel: a pump with its hose hanging to the nozzle.</summary>
    public static Picture PumpPicture() => Face("pump", q => Union(
        MathF.Abs(Box(q, P(0.42f, 0.52f), P(0.13f, 0.22f), 0.02f)) - 0.025f,
        Box(q, P(0.42f, 0.42f), P(0.07f, 0.05f), 0.01f),
        Stroke(q, P(0.55f, 0.36f), P(0.68f, 0.4f), 0.025f),
        Stroke(q, P(0.68f, 0.4f), P(0.68f, 0.66f), 0.025f),
        Stroke(q, P(0.68f, 0.66f), P(0.6f, 0.74f), 0.03f)));

    /// <summary>Start the engine: the power sign.</summary>
    public static Picture StartPicture() => Face("start", q => Union(
        Arc(q, P(0.5f, 0.53f), 0.21f, 0.065f, -2.2f, -0.94f),
        Stroke(q, P(0.5f, 0.2f), P(0.5f, 0.48f), 0.0325f)));

    public static Picture ForwardPicture() => Face("forward", q => Triangle(q, P(0.5f, 0.25f), P(0.75f, 0.67f), P(0.25f, 0.67f)));

    public static Picture ReversePicture() => Face("reverse", q => Triangle(q, P(0.25f, 0.33f), P(0.75f, 0.33f), P(0.5f, 0.75f)));

    /// <summary>A hide button while the player can hide: the eye struck through, with a margin cleared round the stroke.</summary>
    public static Picture HidePicture() => Face("hide", q => MathF.Min(
        MathF.Max(Eye(q), -Stroke(q, P(0.25f, 0.75f), P(0.75f, 0.25f), 0.08f)),
        Stroke(q, P(0.25f, 0.75f), P(0.75f, 0.25f), 0.03f)));

    /// <summary>A hide button while the player hides there: the open eye, to come out.</summary>
    public static Picture UnhidePicture() => Face("unhide", Eye);

    /// <summary>An eye: the outline of two arcs meeting at the corners, and the pupil.</summary>
    private static float Eye(Vector2 q)
    {
        // Two circles through the corners (0.2, 0.5) and (0.8, 0.5), bulging 0.17 up and down.
        const float half = 0.17f, radius = (0.09f + half * half) / (2f * half), offset = radius - half;
        float lens = MathF.Max(Circle(q, P(0.5f, 0.5f + offset), radius), Circle(q, P(0.5f, 0.5f - offset), radius));
        return MathF.Min(MathF.Abs(lens) - 0.03f, Circle(q, P(0.5f, 0.5f), 0.08f));
    }

    // ---- The blood screens ------------------------------------------------------------------------------------

    /// <summary>The blood screens are stretched over the window; this size keeps their making cheap and their edges soft.</summary>
    private const int BloodWidth = 384, BloodHeight = 216;

    private static readonly Vector3 FreshBlood = new(0.5f, 0.03f, 0.03f), OldBlood = new(0.2f, 0.01f, 0.01f);

    /// <summary>How near the edge of the screen, 0 in the middle to 1 at the border (rounded corners).</summary>
    private static float EdgeNearness(float u, float v)
    {
        float x = MathF.Abs(u - 0.5f) * 2f, y = MathF.Abs(v - 0.5f) * 2f;
        return MathF.Pow(x * x * x * x + y * y * y * y, 0.25f);
    }

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Picture Blood(string name, int seed, Func<Noise, float, float, float> amountAt, float darkness)
    {
        var noise = new Noise(seed);
        return Picture.FromFunction(BloodWidth, BloodHeight, p =>
        {
            float u = p.X / BloodWidth, v = p.Y / BloodHeight;
            float amount = Math.Clamp(amountAt(noise, u, v), 0f, 1f);
            // Thick blood is darker; the grain keeps it from looking painted.
            var colour = Vector3.Lerp(FreshBlood, OldBlood, Math.Clamp(darkness + amount * 0.5f + (noise.Value(u, v, 48) - 0.5f) * 0.3f, 0f, 1f));
            return new Vector4(colour, amount * 0.92f);
        }, name);
    }

    /// <summary>Drips run down from the top edge: thin columns whose length each column draws from the noise.</summary>
    private static float Drips(Noise noise, float u, float v, float share, float longest)
    {
        const int columns = 56;
        float x = u * columns;
        int column = (int)x;
        if (noise.Hash(column, 11) > share) return 0f;
        float length = longest * (0.25f + 0.75f * noise.Hash(column, 23));
        float across = MathF.Abs(x - column - 0.5f) * 2f;
        // Narrowing as it runs, with a bead at its end; the bead is measured in pixels so it stays round.
        float width = 0.35f * (1f - 0.5f * v / length);
        float bead = new Vector2(across * 0.5f * BloodWidth / columns, (v - length) * BloodHeight).Length();
        return v < length && across < width || bead < 2f ? 1f : 0f;
    }

    /// <summary>The stuck screen: blood smeared round the edges, running down from the top.</summary>
    public static Picture StuckPicture() => Blood("blood stuck", 71, (n, u, v) =>
        MathF.Max(SmoothStep(0.55f, 0.98f, EdgeNearness(u, v) + (n.Fractal(u, v, 4) - 0.5f) * 0.45f), Drips(n, u, v, 0.3f, 0.42f)), 0.1f);

    /// <summary>Her blow: darker and heavier, reaching in from the side it came from.</summary>
    public static Picture HitPicture() => Blood("blood hit", 113, (n, u, v) =>
    {
        float reach = EdgeNearness(u, v) + (1f - u) * 0.22f + (n.Fractal(u, v, 5) - 0.5f) * 0.5f;
        float spatter = n.Cellular(u, v, 22) < 0.16f && n.Value(u, v, 6) < reach - 0.25f ? 1f : 0f;
        return MathF.Max(SmoothStep(0.42f, 0.9f, reach), spatter);
    }, 0.6f);

    /// <summary>The spider's bite: a faint smear and two curved rows of punctures closing on the view, each bleeding down.</summary>
    public static Picture BitenPicture() => Blood("blood biten", 157, (n, u, v) =>
    {
        float smear = SmoothStep(0.68f, 1.02f, EdgeNearness(u, v) + (n.Fractal(u, v, 4) - 0.5f) * 0.4f);
        return MathF.Max(smear, MathF.Max(Punctures(u, v, upper: true), Punctures(u, v, upper: false)));
    }, 0.3f);

    /// <summary>A row of small holes along a curve, each with a dark core and a thin run of blood below it.</summary>
    private static float Punctures(float u, float v, bool upper)
    {
        const int teeth = 7;
        const float aspect = (float)BloodWidth / BloodHeight;
        var centre = new Vector2(0.5f * aspect, upper ? -0.62f : 1.62f);
        const float radius = 0.82f;
        var q = new Vector2(u * aspect, v);
        float best = 0f;
        for (int i = 0; i < teeth; i++)
        {
            float angle = (upper ? MathF.PI / 2f : -MathF.PI / 2f) + (i - (teeth - 1) / 2f) * 0.17f;
            var hole = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float hole01 = SmoothStep(0.02f, 0.012f, Vector2.Distance(q, hole));
            // The run thins as it goes down; each hole bleeds a different length.
            float length = 0.03f + 0.05f * ((i * 37 + (upper ? 11 : 3)) % 7) / 6f;
            float down = (q.Y - hole.Y) / length;
            float run = down is > 0f and < 1f && MathF.Abs(q.X - hole.X) < 0.005f * (1f - 0.7f * down) ? 0.85f : 0f;
            best = MathF.Max(best, MathF.Max(hole01, run));
        }
        return best;
    }
}
