namespace FiveDays.Game;

/// <summary>Closes the older menu's help page and brings the three buttons back at once.</summary>
public class pressBackButtonHelpmenu : HelpPageButton
{
    protected override void Press() => ShowHelp(false);
}
