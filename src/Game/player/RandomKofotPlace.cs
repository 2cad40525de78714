namespace FiveDays.Game;

/// <summary>Where the hammer lies: one of three places.</summary>
public class RandomKofotPlace : RandomPlacer
{
    public SceneObject kofotPlace1, kofotPlace2, kofotPlace3;

    protected override SceneObject?[] Places => [kofotPlace1, kofotPlace2, kofotPlace3];
}
