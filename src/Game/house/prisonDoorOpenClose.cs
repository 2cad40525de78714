namespace FiveDays.Game;

/// <summary>The cage door of the alarm camera's trap.</summary>
public partial class prisonDoorOpenClose : Component
{
    public bool sprint1Bort;
    public bool sprint2Bort;
}
