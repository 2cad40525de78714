namespace FiveDays.Game;

/// <summary>Destroys another object <see cref="timer"/> seconds after this one appears.</summary>
public class destroyObjects : TimedDestruction
{
    public SceneObject @object;

    public float timer;

    protected override float Delay => timer;

    protected override SceneObject? Doomed => @object;
}
