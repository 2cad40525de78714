using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The crank button: held down, the player cranks; let go, the crank stops and its sound with it.</summary>
public class vevaBrunnsVev : Component
{
    /// <summary>Carries <see cref="playerVevar"/>.</summary>
    public SceneObject brunnsVevScriptHolder;

    /// <summary>Carries <see cref="vevarBrunnLjud"/>.</summary>
    public SceneObject brunnsLjud;

    /// <summary>The button is pressed.</summary>
    public bool isDown;

    private playerVevar? Crank => brunnsVevScriptHolder.Exists() ? brunnsVevScriptHolder.GetComponent<playerVevar>() : null;

    public override void Awake()
    {
        if (GetComponent<Button>() is not { } button) return;
        button.OnPointerDown.AddListener(PointerDown);
        button.OnPointerUp.AddListener(PointerUp);
    }

    public void PointerDown()
    {
        isDown = true;
        if (Crank is { } crank) crank.playerHoldButton = true;
    }

    public void PointerUp()
    {
        isDown = false;
        if (Crank is { } crank) crank.playerHoldButton = false;
        playerVevar.Cranking(brunnsLjud, false);
    }
}
