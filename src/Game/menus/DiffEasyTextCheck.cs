using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// Shows the text of the stored difficulty, and holds the fog and lock toggles on and out of reach while Extreme
/// is chosen (Extreme brings both itself); the toggles keep their own keys meanwhile.
/// </summary>
public class DiffEasyTextCheck : Component
{
    public SceneObject diffNormalText;
    public SceneObject diffEasyText;
    public SceneObject diffHardText;
    public SceneObject diffExtremeText;
    public SceneObject diffPractiseText;
    public Toggle darkerToggle;
    public Toggle extraLockToggle;

    public override void Awake() => HoldToggles(Engine.Settings.GetInt(GameSettings.FogOnExtreme) == 1);

    public override void Update()
    {
        var shown = GameSettings.Difficulty(Engine.Settings);
        diffNormalText.SetActive(shown == Difficulty.Normal);
        diffEasyText.SetActive(shown == Difficulty.Easy);
        diffHardText.SetActive(shown == Difficulty.Hard);
        diffExtremeText.SetActive(shown == Difficulty.Extreme);
        diffPractiseText.SetActive(shown == Difficulty.Practise);
        HoldToggles(shown == Difficulty.Extreme);
    }

    /// <summary>Held: both on and not interactable. Released: interactable, their state left alone.</summary>
    private void HoldToggles(bool held)
    {
        Hold(darkerToggle, held);
        Hold(extraLockToggle, held);
    }

    private static void Hold(Toggle toggle, bool held)
    {
        if (held) toggle.IsOn = true;
        toggle.Interactable = !held;
    }
}
