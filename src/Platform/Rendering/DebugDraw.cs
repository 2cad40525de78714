using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Rendering;

/// <summary>A line of the debug drawing pass, in world space.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Vector4 Color);

/// <summary>A marker of the debug drawing pass: a picture drawn at a fixed size on screen over a world point.</summary>
public readonly record struct DebugIcon(Vector3 Position, Picture Picture, Vector4 Color);

/// <summary>
/// The debug drawing pass: the markers a level builder wants to see over the view (paths, probes, waypoints),
/// which a player never sees. Components draw from <see cref="Component.OnDebugDraw"/>; the pass runs only while
/// <see cref="Show"/> is set, after the scene is drawn, and what it drew stays here until the next pass, so that
/// a headless run can read it.
/// </summary>
public sealed class DebugDraw
{
    private readonly List<DebugLine> _lines = new();
    private readonly List<DebugIcon> _icons = new();

    internal DebugDraw() { }

    /// <summary>Runs the pass each frame (off by default: the game shows none of it).</summary>
    public bool Show { get; set; }

    /// <summary>The colour of what is drawn next; every component's call starts in white.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public IReadOnlyList<DebugLine> Lines => _lines;

    public IReadOnlyList<DebugIcon> Icons => _icons;

    public void Line(Vector3 from, Vector3 to) => _lines.Add(new DebugLine(from, to, Color));

    /// <summary>A line from <paramref name="from"/> along <paramref name="direction"/>, as long as the direction is.</summary>
    public void Ray(Vector3 from, Vector3 direction) => Line(from, from + direction);

    public void Icon(Vector3 position, Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        _icons.Add(new DebugIcon(position, picture, Color));
    }

    internal void Begin()
    {
        _lines.Clear();
        _icons.Clear();
        Color = Vector4.One;
    }
}
