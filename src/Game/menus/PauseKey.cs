using FiveDays.Platform.Input;

namespace FiveDays.Game;

/// <summary>
/// On the desktop Esc presses the pause's on-screen buttons, as the keys drive the move pad: the close button
/// while the option page shows, else the option button while that shows. When neither shows (the opening, a
/// capture, a day end) it does nothing.
/// </summary>
public class PauseKey : Component
{
    /// <summary>The option button and the page's close button, each with its <see cref="Platform.Ui.Button"/>.</summary>
    public SceneObject optionButton, closeButton;

    public override void Update()
    {
        if (!Engine.Input.WasKeyPressed(Key.Escape)) return;
        if (closeButton.Exists() && Engine.Ui.Click(closeButton)) return;
        if (optionButton.Exists()) Engine.Ui.Click(optionButton);
    }
}
