namespace FiveDays.Game;

/// <summary>Watches the wardrobe's left door.</summary>
public partial class IfgarderobDoorOpens : Component
{
    public SceneObject nos;
}
