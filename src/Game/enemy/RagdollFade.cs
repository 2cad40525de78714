namespace FiveDays.Game;

/// <summary>Her fallen body, after a dart, the car or the sauna: it arms the countdown of a fallen body.</summary>
public class RagdollFade : HarloxBodyFade
{
    protected override void ArmRespawn(harloxRestart restart)
    {
        restart.setTime();
        restart.startTimer = true;
    }
}
