namespace FiveDays.Game;

/// <summary>The car's repair state on "GameController".</summary>
public partial class checkTheCar : Component
{
    public bool playerHaveCarKey;
    public bool batteryOK;
    public bool topplockOK;
    public bool sparkplugOK;
    public bool fuelOK;
    /// <summary>Cylinder-head bolts removed; the car starts at exactly 6.</summary>
    public float topplocksskruvar;
    public bool engineOn;
    /// <summary>The car is on a run: she does not pull the player out of it while it moves.</summary>
    public bool carMoving;
}
