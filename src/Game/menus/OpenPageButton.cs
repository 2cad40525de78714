namespace FiveDays.Game;

/// <summary>A button of the menu that opens one of the game's pages in the browser.</summary>
public abstract class OpenPageButton : ClickHandler
{
    protected abstract string Address { get; }

    protected override void TaskOnClick() => Engine.Links.Open(Address);
}
