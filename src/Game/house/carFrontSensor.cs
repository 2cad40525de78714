namespace FiveDays.Game;

/// <summary>The car's front sensor: hitting the wall with it is the car escape.</summary>
public partial class carFrontSensor : Component
{
    /// <summary>The garage port has been rolled up.</summary>
    public bool garagedoorOpen;
}
