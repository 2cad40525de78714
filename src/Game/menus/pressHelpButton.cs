namespace FiveDays.Game;

/// <summary>Opens the older menu's help page in place of the main group's buttons.</summary>
public class pressHelpButton : HelpPageButton
{
    protected override void Press() => ShowHelp(true);
}
