#pragma warning disable CS8981 // the game's own lower-case class name

namespace FiveDays.Game;

/// <summary>The screw plate over the duct entrance: two screws.</summary>
public partial class skruvplatta : ScrewPlate
{
    /// <summary>Screw 1 (2) has been turned; the pick-up ray sets them.</summary>
    public bool skruv1, skruv2;

    public SceneObject Screw1, Screw2;

    protected override bool AllScrewsTurned => skruv1 && skruv2;

    public virtual IEnumerator<object?> Screw1Bort() => TurnOut(() => Screw1);

    public virtual IEnumerator<object?> Screw2Bort() => TurnOut(() => Screw2);
}
