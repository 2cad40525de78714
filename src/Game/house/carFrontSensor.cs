namespace FiveDays.Game;

/// <summary>The car's front sensor: hitting the wall with it is the car escape.</summary>
public partial class carFrontSensor : Component
{
}
