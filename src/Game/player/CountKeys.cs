using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>A counter of keys, shown as a number on the screen.</summary>
public class CountKeys : Component
{
    public int keys;
    /// <summary>Carries the screen text that shows the count.</summary>
    public SceneObject keyCounterParent;

    public override void Update()
    {
        if (keyCounterParent.Exists() && keyCounterParent.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Content = keys.ToString();
    }

    public void countUpkeys() => keys++;

    public void countDownkeys() => keys--;
}
