using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The difficulty list. It lists the difficulties hardest first (<see cref="GameSettings.DropDownOrder"/>), and a
/// pick stores the difficulty together with whether it was Extreme, which the fog and lock toggles obey.
/// </summary>
public class dropDownOptions : Component
{
    public Dropdown dropdownOptions;

    public override void Awake()
    {
        Time.Scale = 1f;
        dropdownOptions.Value = IndexOf(GameSettings.Difficulty(Engine.Settings));
    }

    public void diffOptions()
    {
        int index = dropdownOptions.Value;
        if (index < 0 || index >= GameSettings.DropDownOrder.Length) return;
        var difficulty = GameSettings.DropDownOrder[index];
        Engine.Settings.SetInt(GameSettings.DiffData, (int)difficulty);
        Engine.Settings.SetInt(GameSettings.FogOnExtreme, difficulty == Difficulty.Extreme ? 1 : 0);
    }

    public static int IndexOf(Difficulty difficulty) => Array.IndexOf(GameSettings.DropDownOrder, difficulty);
}
