namespace FiveDays.Game;

/// <summary>Where the weapon-cabinet key lies: one of three places.</summary>
public class RandomKeyPlace : RandomPlacer
{
    public SceneObject keyPlace1, keyPlace2, keyPlace3;

    protected override SceneObject?[] Places => [keyPlace1, keyPlace2, keyPlace3];
}
