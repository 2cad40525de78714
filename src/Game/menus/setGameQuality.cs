namespace FiveDays.Game;

/// <summary>Applies the stored quality level as the app starts; the level then holds across scene loads.</summary>
public class setGameQuality : Component
{
    public override void Awake() => Engine.Rendering.SetQuality(graphicsSettings.StoredLevel(Engine.Settings));
}
