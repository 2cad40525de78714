namespace FiveDays.Platform.Rendering;

/// <summary>A line of plain text drawn over the 3D view while it is enabled on an active object.</summary>
public sealed class TextLabel : Component
{
    public string Text = "";

    /// <summary>The text's top-left corner (or its top centre when <see cref="Centered"/>) as fractions of the screen from its top-left.</summary>
    public Vector2 Position = new(0.5f, 0.5f);

    /// <summary>Letter height as a fraction of the screen's height.</summary>
    public float Size = 0.05f;

    public Vector4 Color = Vector4.One;

    public bool Centered = true;

    [NotCopied] internal int Slot = -1;

    public override void OnEnable() => Engine.Rendering.Add(this);

    public override void OnDisable() => Engine.Rendering.Remove(this);
}
