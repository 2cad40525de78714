namespace FiveDays.Game;

/// <summary>
/// The car's part of the hide-in-car toggle: in the car only its start button shows, and getting out takes the
/// car's buttons away, ends her anger at the engine whether or not it runs, and stops a running engine.
/// </summary>
public partial class insideCarButton
{
    public SceneObject startButton;
    public SceneObject forwardButton;
    public SceneObject reverseButton;
    /// <summary>"GameController", with <see cref="checkTheCar"/>.</summary>
    public SceneObject gameController;
    public SceneObject engineOffSound, engineOnSound, engineStartSound;
    /// <summary>Hidden while the player sits in the car.</summary>
    public SceneObject objectsHolder;

    protected override void WentIn()
    {
        // Forward and reverse come with the running engine.
        Show(startButton, true);
        Show(engineOffSound, false);
        Show(objectsHolder, false);
    }

    protected override void CameOut()
    {
        if (Enemy is { } her) her.playerStartCar = false;
        Show(startButton, false);
        Show(reverseButton, false);
        Show(forwardButton, false);
        Show(objectsHolder, true);
        if (!gameController.Exists() || gameController.GetComponent<checkTheCar>() is not { engineOn: true } car) return;
        Show(engineOffSound, true);
        Show(engineOnSound, false);
        Show(engineStartSound, false);
        car.engineOn = false;
    }
}
