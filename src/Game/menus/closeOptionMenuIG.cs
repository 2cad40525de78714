namespace FiveDays.Game;

/// <summary>
/// Back into the house from the option page: game time runs on from where it stood, the controls come back and
/// the sensitivity is kept for the next game. The holders come back whatever they held; each button inside still
/// shows only if its owner left it shown.
/// </summary>
public partial class closeOptionMenuIG : OptionPageButton
{
    /// <summary>"GameController", with the freeze that may hold the player.</summary>
    public SceneObject gameController;
    /// <summary>Carries the sensitivity holder that the slider feeds.</summary>
    public SceneObject savedValue;

    protected override void TaskOnClick()
    {
        Time.Scale = 1f;
        Show(optionMenu, false);
        Show(optionButton, true);
        Show(joystick, true);
        // Frozen, the player has no crouch; in a crouch zone, no room to stand.
        bool frozen = gameController.Exists() && gameController.GetComponent<PlayerFreeze>() is { playerStuckTimer: true };
        bool shownAtOpening = !optionButton.Exists() || optionButton.GetComponent<clickOptionButtonIG>() is not { crouchButtonShown: false };
        if (!frozen && shownAtOpening) Show(crouchButton, true);
        Show(bedButtons, true);
        Show(carControls, true);
        Show(diffButtons, true);
        saveSensitivityData.StoreFrom(savedValue);
        backgroundSound.ClickOn(soundHolder);
    }
}
