namespace FiveDays.Game;

/// <summary>The button that puts the player into the car, and the car's driving buttons.</summary>
public partial class insideCarButton : Component
{
    public SceneObject startButton;
    public SceneObject forwardButton;
    public SceneObject reverseButton;
}
