namespace FiveDays.Game;

/// <summary>Opens the older pause page and stops game time.</summary>
public class PressOptionButton : OlderPauseButton
{
    protected override void Press() => Pause(true);
}
