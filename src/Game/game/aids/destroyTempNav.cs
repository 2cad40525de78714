namespace FiveDays.Game;

/// <summary>
/// Removes its object 5 s after it appears, by the engine's scheduled destruction: unlike the sequence-timed
/// destroyers, hiding the object does not stop it.
/// </summary>
public class destroyTempNav : Component
{
    public const float Seconds = 5f;

    public override void Awake() => Destroy(SceneObject, Seconds);
}
