namespace FiveDays.Game;

/// <summary>The extra-lock toggle: every extra lock on the front door, whatever the difficulty.</summary>
public class LocksOnOff : ExtremeHeldToggle
{
    protected override string Key => GameSettings.TwoLocksOnOff;
}
