namespace FiveDays.Game;

/// <summary>Where the gas can lies: one of four places.</summary>
public class RandomDunkPlace : RandomPlacer
{
    public SceneObject dunkPlace1, dunkPlace2, dunkPlace3, dunkPlace4;

    protected override SceneObject?[] Places => [dunkPlace1, dunkPlace2, dunkPlace3, dunkPlace4];
}
