using FiveDays.Platform.Settings;

namespace FiveDays.Game;

/// <summary>
/// Carries the look sensitivity (slider units) for the whole run; its object outlives scene loads. The look turns
/// by it every frame, so a stored value the slider could never give (a hand-edited file) is brought into range
/// rather than trusted.
/// </summary>
public class saveSensitivityData : Component
{
    public float sliderValue;

    public override void Awake()
    {
        SceneObject.KeepAcrossSceneLoads();
        sliderValue = GameSettings.Sensitivity(Engine.Settings);
    }
}
