using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>A component that answers the clicks of its button <see cref="btn1"/>, wired as it is created.</summary>
public abstract class ClickHandler : Component
{
    public Button btn1;

    public override void Awake() => btn1.OnClick.AddListener(TaskOnClick);

    protected abstract void TaskOnClick();
}
