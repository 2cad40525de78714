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

    /// <summary>Stores the sensitivity for the next game, as the whole slider units it stands on (cut toward zero).</summary>
    public void Store() => Engine.Settings.SetInt(GameSettings.SlideData, (int)sliderValue);

    /// <summary>Stores the sensitivity of the holder on <paramref name="holder"/>; nothing without one.</summary>
    public static void StoreFrom(SceneObject? holder)
    {
        if (holder.Exists()) holder.GetComponent<saveSensitivityData>()?.Store();
    }
}
