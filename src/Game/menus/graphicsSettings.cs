using FiveDays.Platform.Settings;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The quality list (entries in the order of the quality levels) with a warning for the costlier levels. A
/// choice applies at once and is stored for the next start.
/// </summary>
public class graphicsSettings : Component
{
    public Dropdown dropdownOptions;
    public SceneObject varningTextMedium;
    public SceneObject varningTextHigh;

    public override void Awake()
    {
        int level = StoredLevel(Engine.Settings);
        dropdownOptions.Value = level;
        ShowWarning(level);
    }

    public void SetQuality(int qualityindex)
    {
        Engine.Rendering.SetQuality(qualityindex);
        if (qualityindex is < 0 or > 2) return;
        Engine.Settings.SetInt(GameSettings.GraphSettings, GameSettings.GraphSettingsFor(qualityindex));
        ShowWarning(qualityindex);
    }

    /// <summary>
    /// The level the stored key stands for. A value the game never stores (a hand-edited file) reads as a fresh
    /// install's, rather than leaving the level at whatever the engine started with.
    /// </summary>
    public static int StoredLevel(SettingsStore store) =>
        GameSettings.QualityLevel(store.GetInt(GameSettings.GraphSettings)) ?? GameSettings.QualityLevel(0)!.Value;

    private void ShowWarning(int level)
    {
        varningTextMedium.SetActive(level == 1);
        varningTextHigh.SetActive(level == 2);
    }
}
