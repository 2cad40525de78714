using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The shotgun's button: a click asks for a shot, which the gun fires in its next frame.</summary>
public class shootGunButton : Component
{
    /// <summary>Carries the <see cref="shootGun"/> the click is for.</summary>
    public SceneObject shootHolder;
    public Button btn1;

    public override void Awake() => btn1.OnClick.AddListener(Press);

    private void Press()
    {
        if (shootHolder.Exists() && shootHolder.GetComponent<shootGun>() is { } gun) gun.shooting = true;
    }
}
