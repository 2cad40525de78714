/*
 * Subscribes to the button at creation, so that a click runs startCar on the controller's
 * checkTheCar.
 */
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The car's start button.</summary>
public class startTheCar : Component
{
    /// <summary>Carries <see cref="checkTheCar"/>.</summary>
    public SceneObject gameController;
    public Button btn1;

    public override void Awake()
    {
        if (btn1.Exists()) btn1.OnClick.AddListener(TaskOnClick);
    }

    public void TaskOnClick()
    {
        // Looked up at each click; if either is missing, the click does nothing.
        if (gameController.Exists() && gameController.GetComponent<checkTheCar>() is { } car) car.startCar();
    }
}
