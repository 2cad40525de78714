namespace FiveDays.Game;

/// <summary>Her shot body: it arms the longer countdown of a shot body.</summary>
public class RagdollShotFade : HarloxBodyFade
{
    protected override void ArmRespawn(harloxRestart restart)
    {
        restart.setTime2();
        restart.startTimer2 = true;
    }
}
