namespace FiveDays.Game;

/// <summary>The anteroom: the player walking out of the sauna leaves its steam behind.</summary>
public class TriggerBastuOff : BastuSteamTrigger
{
    protected override bool Shows => false;
}
