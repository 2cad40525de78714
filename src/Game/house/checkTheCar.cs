namespace FiveDays.Game;

/// <summary>The car's repair state on "GameController".</summary>
public partial class checkTheCar : Component
{
    public bool playerHaveCarKey;
}
