using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// The nightmare switch for a surface drawn in two materials. A renderer draws one material, so such a surface
/// carries one renderer per material; this switches the second.
/// </summary>
public class changeTextureNightmareSecond : changeTextureNightmare
{
    public override void Awake() => Switch(SceneObject.GetComponents<MeshRenderer>()[1]);
}
