namespace FiveDays.Game;

/// <summary>A second holder: its object outlives scene loads, and it carries nothing.</summary>
public class SaveSensitivityData : Component
{
    public override void Awake() => SceneObject.KeepAcrossSceneLoads();
}
