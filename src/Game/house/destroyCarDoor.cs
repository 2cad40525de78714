namespace FiveDays.Game;

/// <summary>The car's loose passenger door, which the player pulls off.</summary>
public partial class destroyCarDoor : Component
{
    /// <summary>The door has been pulled off the car.</summary>
    public bool destroyBrokenCardorr;
}
