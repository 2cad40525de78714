namespace FiveDays.Game;

/// <summary>Keeps its object, and what it carries, across scene loads until the app ends.</summary>
public class BetweenScenesValues : Component
{
    public override void Awake() => SceneObject.KeepAcrossSceneLoads();
}
