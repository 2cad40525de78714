namespace FiveDays.Game;

/// <summary>A holder that outlives every scene load from the moment it is made; nothing refers to it.</summary>
public class gameOverScenes : Component
{
    public override void Awake() => SceneObject.KeepAcrossSceneLoads();
}
