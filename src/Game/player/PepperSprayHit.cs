namespace FiveDays.Game;

/// <summary>The pepper spray's particles.</summary>
public partial class PepperSprayHit : Component
{
    /// <summary>Carries the sensor that ends her blindness when the player touches her.</summary>
    public SceneObject HarloxClosetrigger;
}
