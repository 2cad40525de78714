using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// Destroys an object a fixed time after it appears, as a sequence of its own: deactivating the carrier ends the
/// wait, and the object then stays.
/// </summary>
public abstract class TimedDestruction : Component
{
    /// <summary>Seconds of game time from creation to the destruction.</summary>
    protected abstract float Delay { get; }

    /// <summary>What goes: the carrier's own object unless a subclass names another.</summary>
    protected virtual SceneObject? Doomed => SceneObject;

    public override void Awake() => StartSequence(DestroyLater());

    private IEnumerator<object?> DestroyLater()
    {
        yield return Wait.Seconds(Delay);
        Destroy(Doomed);
    }
}
