namespace FiveDays.Game;

/// <summary>
/// Fades the older menu's play button in again in every frame that the main group is switched on by its own flag,
/// whatever its parents show; where this sits therefore decides how often the button fades in.
/// </summary>
public class checkIfEnabled : Component
{
    public SceneObject Menu;
    /// <summary>The play button's object, with its <see cref="fadeText"/>.</summary>
    public SceneObject playButton;

    public override void Update()
    {
        if (Menu.Exists() && Menu.ActiveSelf && playButton.Exists() && playButton.GetComponent<fadeText>() is { } fade) fade.scriptReady = true;
    }
}
