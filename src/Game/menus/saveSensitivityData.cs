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
        sliderValue = Stored(Engine.Settings);
    }

    /// <summary>The stored sensitivity: 150 when none is stored, otherwise kept within the slider's range.</summary>
    public static float Stored(SettingsStore store)
    {
        int v = store.GetInt(GameSettings.SlideData);
        return v == 0 ? GameSettings.DefaultSensitivity : Math.Clamp(v, GameSettings.MinSensitivity, GameSettings.MaxSensitivity);
    }
}
