namespace FiveDays.Game;

/// <summary>Closes the older pause page and starts game time again.</summary>
public class CloseOptionButton : OlderPauseButton
{
    protected override void Press() => Pause(false);
}
