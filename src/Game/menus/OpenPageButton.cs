using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>A button of the menu that opens one of the game's pages in the browser.</summary>
public abstract class OpenPageButton : Component
{
    public Button btn1;

    protected abstract string Address { get; }

    public override void Awake() => btn1.OnClick.AddListener(TaskOnClick);

    private void TaskOnClick() => Engine.Links.Open(Address);
}
