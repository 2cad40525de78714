using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The crossbow's button: a click asks for a shot, which the crossbow looses once its aim meets something.</summary>
public class shootArrowButton : Component
{
    /// <summary>Carries the <see cref="ShootArrow"/> the click is for.</summary>
    public SceneObject shootHolder;
    public Button btn1;

    public override void Awake() => btn1.OnClick.AddListener(Press);

    private void Press()
    {
        if (shootHolder.Exists() && shootHolder.GetComponent<ShootArrow>() is { } bow) bow.shooting = true;
    }
}
