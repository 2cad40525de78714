namespace FiveDays.Game;

/// <summary>
/// The in-game option button: game time stops, the option page opens and the controls leave the screen. Sound
/// goes on. The button shows only while the player has control, so there is no pause during the opening, a
/// capture or a day end.
/// </summary>
public partial class clickOptionButtonIG : OptionPageButton
{
    /// <summary>
    /// The crouch button showed when the page opened. The crouch zones (the crawl chute, the duct, the cupboard
    /// under the stairs, the hearth) hide it where standing up would put the head through the ceiling, and the
    /// close must not bring it back there.
    /// </summary>
    public bool crouchButtonShown = true;

    protected override void TaskOnClick()
    {
        Time.Scale = 0f;
        Show(optionMenu, true);
        crouchButtonShown = crouchButton.Exists() && crouchButton.ActiveSelf;
        foreach (var o in new[] { optionButton, joystick, crouchButton, bedButtons, carControls, diffButtons }) Show(o, false);
        backgroundSound.ClickOn(soundHolder);
    }
}
