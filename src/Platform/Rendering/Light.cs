namespace FiveDays.Platform.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the object's forward (moonlight).</summary>
    Directional,

    /// <summary>Light from the object's position that fades to nothing at <see cref="Light.Range"/>.</summary>
    Point,
}

/// <summary>A light that shines while it is enabled on an active object.</summary>
public sealed class Light : Component
{
    public LightType Type = LightType.Point;

    public Vector3 Color = Vector3.One;

    public float Intensity = 1f;

    /// <summary>Metres from a point light to where its light ends.</summary>
    public float Range = 10f;

    [NotCopied] internal int Slot = -1;

    public override void OnEnable() => Engine.Rendering.Add(this);

    public override void OnDisable() => Engine.Rendering.Remove(this);
}
