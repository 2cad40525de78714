namespace FiveDays.Game;

/// <summary>Watches the wardrobe's right door.</summary>
public partial class IfHgarderobDoorOpens : Component
{
    public SceneObject nos;
}
