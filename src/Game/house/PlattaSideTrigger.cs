using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// A trigger beside a tile, one place away in one direction: a tile or a box off the board in that place makes the
/// direction taken, and its leaving makes it free again. The four directions are the four named classes.
/// </summary>
public abstract class PlattaSideTrigger : Component
{
    /// <summary>The tile this trigger serves.</summary>
    protected abstract SceneObject Plate { get; }

    /// <summary>The tile's flag for this trigger's direction.</summary>
    protected abstract ref bool Free(plattaflyttas plate);

    public override void OnTriggerEnter(Collider other) => Mark(other, free: false);

    public override void OnTriggerExit(Collider other) => Mark(other, free: true);

    private void Mark(Collider other, bool free)
    {
        if (!other.SceneObject.CompareTag(plattaflyttas.PlattaTag) || Plate.GetComponent<plattaflyttas>() is not { } plate) return;
        Free(plate) = free;
    }
}
