namespace FiveDays.Game;

/// <summary>Just inside the sauna room: the player walking in finds the steam there.</summary>
public class TriggerBastuOn : BastuSteamTrigger
{
    protected override bool Shows => true;
}
