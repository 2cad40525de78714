using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// A plate held up by screws. Each screw the screwdriver turns out is gone 0.8 s later; once every screw has been
/// turned the plate hangs on for a second more and then drops under its own weight. Its body stays kinematic while
/// it hangs, so nothing the player bumps into moves it.
/// </summary>
public abstract class ScrewPlate : Component
{
    /// <summary>How long a screw takes to come out, and how long the plate hangs on after the last one was turned.</summary>
    public const float ScrewOutSeconds = 0.8f, HangsOnSeconds = 1f;

    /// <summary>Every screw is out and the fall has begun; false at load.</summary>
    public bool skruvBorta;

    /// <summary>Every screw of the plate has been turned.</summary>
    protected abstract bool AllScrewsTurned { get; }

    public override void Update()
    {
        if (!AllScrewsTurned || skruvBorta) return;
        skruvBorta = true;
        StartSequence(plattaFaller());
    }

    public IEnumerator<object?> plattaFaller()
    {
        yield return Wait.Seconds(HangsOnSeconds);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }

    /// <summary>
    /// A screw's way out, which the pick-up ray runs on its own component: the screw it names once the wait is
    /// over is removed. If the ray's object goes first, the screw stays where it is.
    /// </summary>
    protected IEnumerator<object?> TurnOut(Func<SceneObject> screw)
    {
        yield return Wait.Seconds(ScrewOutSeconds);
        Destroy(screw());
    }
}
