namespace FiveDays.Game;

/// <summary>The car game-over scene.</summary>
public partial class playerDead : Component
{
    public virtual IEnumerator<object?> startEndScene3() { yield break; }
    public SceneObject Car;
    public Transform CarStartPos;
    public SceneObject carSensors, carBumper, Motorhuv;
}
