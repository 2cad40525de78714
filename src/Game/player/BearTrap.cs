namespace FiveDays.Game;

/// <summary>A bear trap she has dropped.</summary>
public partial class BearTrap : Component
{
    /// <summary>The noise marker template it places when it snaps.</summary>
    public SceneObject spawnObject;
}
