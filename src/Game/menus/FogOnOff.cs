namespace FiveDays.Game;

/// <summary>The fog toggle: fog and a shorter view in the house.</summary>
public class FogOnOff : ExtremeHeldToggle
{
    protected override string Key => GameSettings.FogOnOff;
}
