using FiveDays.Platform.Animation;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>What the two drive buttons share: the car they drive, the controls a run takes away, and the press.</summary>
public abstract class CarDriveButton : Component
{
    /// <summary>The car; carries the run clips.</summary>
    public SceneObject carAnimation;
    public SceneObject outOffCarButton;
    /// <summary>The idling engine, silent while the car runs.</summary>
    public SceneObject engineOnSound;
    /// <summary>The triggers riding with the car; live only on an ordinary run.</summary>
    public SceneObject CarHitTriggers;
    public SceneObject optionButton;
    /// <summary>Carries <see cref="checkTheCar"/>.</summary>
    public SceneObject gameController;
    public Button btn1;

    public override void Awake()
    {
        if (btn1.Exists()) btn1.OnClick.AddListener(TaskOnClick);
    }

    public abstract void TaskOnClick();

    /// <summary>Sets the car moving, so that she leaves a player in it alone, and plays <paramref name="clip"/> on it.</summary>
    protected void Run(string clip)
    {
        if (gameController.Exists() && gameController.GetComponent<checkTheCar>() is { } car) car.carMoving = true;
        if (carAnimation.Exists() && carAnimation.GetComponent<ClipPlayer>() is { } clips) clips.Play(clip);
    }
}
