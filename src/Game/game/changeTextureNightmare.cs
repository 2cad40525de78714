using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// Gives a house surface its nightmare look when nightmare mode is on, and its normal one otherwise, once when it
/// is created. The change goes to the renderer's own material, so surfaces sharing the material keep theirs.
/// </summary>
public class changeTextureNightmare : Component
{
    public Texture normalTexture;
    public Texture nightmareTexture;

    public override void Awake() => Switch(GetComponent<MeshRenderer>()!);

    protected void Switch(MeshRenderer renderer) =>
        renderer.Material.Texture = GameSettings.Nightmare(Engine.Settings) ? nightmareTexture : normalTexture;
}
