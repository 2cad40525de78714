using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The bear-trap release button: held while a held trap is in view, it lets <see cref="seeBearTrap"/> fill the
/// bar; let go, the bar drains at 1 per second; with the trap out of view it is empty.
/// </summary>
public class removeBeartrap : Component
{
    public const float DrainPerSecond = 1f;

    /// <summary>The bar's fill.</summary>
    public Image removeBar;
    /// <summary>The button is held down.</summary>
    public bool PressButton;
    /// <summary>Carries the <see cref="seeBearTrap"/> that watches for the trap.</summary>
    public SceneObject rayHolder;
    /// <summary>A held trap is in view; <see cref="seeBearTrap"/> writes it.</summary>
    public bool seeTrap;

    private seeBearTrap? Ray => rayHolder.Exists() ? rayHolder.GetComponent<seeBearTrap>() : null;

    public override void Awake()
    {
        if (removeBar.Exists()) removeBar.FillAmount = 0f;
        if (GetComponent<Button>() is { } button)
        {
            button.OnPointerDown.AddListener(PointerDown);
            button.OnPointerUp.AddListener(PointerUp);
        }
    }

    public override void Update()
    {
        if (!removeBar.Exists()) return;
        if (!PressButton) removeBar.FillAmount -= DrainPerSecond * Time.DeltaTime;
        if (!seeTrap) removeBar.FillAmount = 0f;
    }

    public void PointerDown()
    {
        if (seeTrap)
        {
            PressButton = true;
            if (Ray is { } ray) ray.destroyTrap = true;
        }
        else
        {
            if (removeBar.Exists()) removeBar.FillAmount = 0f;
            if (Ray is { } ray) ray.destroyTrap = false;
        }
    }

    public void PointerUp()
    {
        PressButton = false;
        if (Ray is { } ray) ray.destroyTrap = false;
    }
}
