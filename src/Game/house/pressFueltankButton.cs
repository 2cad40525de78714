using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The fill button: held down, the fuel pours; let go, it stops.</summary>
public class pressFueltankButton : Component
{
    /// <summary>Carries <see cref="fillingFuel"/>.</summary>
    public SceneObject brunnsVevScriptHolder;

    public override void Awake()
    {
        if (GetComponent<Button>() is not { } button) return;
        button.OnPointerDown.AddListener(PointerDown);
        button.OnPointerUp.AddListener(PointerUp);
    }

    public void PointerDown() => Hold(true);

    public void PointerUp() => Hold(false);

    private void Hold(bool held)
    {
        if (brunnsVevScriptHolder.Exists() && brunnsVevScriptHolder.GetComponent<fillingFuel>() is { } fuel) fuel.playerHoldButton = held;
    }
}
