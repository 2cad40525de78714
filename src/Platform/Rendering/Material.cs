namespace FiveDays.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour (its alpha is kept as set and clamped only when drawn), an optional generated
/// texture with its scale and offset, a glow that needs no light, and transparency. Renderers share a material
/// until one of them asks for its own copy (<see cref="MeshRenderer.Material"/>).
/// </summary>
public sealed class Material
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private int? _renderQueue;

    /// <summary>The renderer this copy was made for; null for a material shared by several.</summary>
    internal MeshRenderer? Owner;

    public Material() { }

    public Material(Vector4 color, Texture? texture = null)
    {
        Color = color;
        Texture = texture;
    }

    public string Name = "material";

    /// <summary>RGBA, multiplied with the texture.</summary>
    public Vector4 Color = Vector4.One;

    public Texture? Texture;

    /// <summary>Texture repeats across the surface's texture coordinates.</summary>
    public Vector2 TextureScale = Vector2.One;

    public Vector2 TextureOffset;

    /// <summary>Light the surface gives off itself (a lamp's shade, a lit window).</summary>
    public Vector3 Emission;

    /// <summary>Blended by the colour's alpha, drawn after the opaque surfaces from far to near.</summary>
    public bool Transparent;

    /// <summary>Lower queues draw first. By default opaque surfaces use 2000 and transparent ones 3000.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? (Transparent ? TransparentQueue : OpaqueQueue);
        set => _renderQueue = value;
    }

    /// <summary>True when this material draws in the blended pass.</summary>
    public bool IsBlended => Transparent || RenderQueue >= TransparentQueue;

    /// <summary>A copy with the same values that no renderer owns yet.</summary>
    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.Owner = null;
        return copy;
    }

    public override string ToString() => Name;
}
