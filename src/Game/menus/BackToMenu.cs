namespace FiveDays.Game;

/// <summary>
/// The option page's way out of the house: the sensitivity is kept, and the game ends through the one return to
/// the menu, which starts game time again. The teddy's place is forgotten after the return was asked for; the
/// load waits for the end of the frame, so that still happens.
/// </summary>
public partial class BackToMenu : ClickHandler
{
    /// <summary>Carries the sensitivity holder that the slider feeds.</summary>
    public SceneObject savedValue;
    /// <summary>Carries the house ambience, whose source plays the click.</summary>
    public SceneObject soundHolder;
    /// <summary>"GameController", with the return to the menu.</summary>
    public SceneObject gameController;

    protected override void TaskOnClick()
    {
        saveSensitivityData.StoreFrom(savedValue);
        backgroundSound.ClickOn(soundHolder);
        if (gameController.Exists()) gameController.GetComponent<FetchAds>()?.toMainMenu();
        Engine.Settings.SetInt(GameSettings.TeddyInPlace, 0);
    }
}
