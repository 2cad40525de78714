namespace FiveDays.Game;

/// <summary>The screw plate over the crawl chute's mouth outdoors: four screws.</summary>
public partial class skruvplattaOutside : ScrewPlate
{
    /// <summary>Screw 1 to 4 has been turned; the pick-up ray sets them.</summary>
    public bool skruv1, skruv2, skruv3, skruv4;

    public SceneObject Screw1, Screw2, Screw3, Screw4;

    protected override bool AllScrewsTurned => skruv1 && skruv2 && skruv3 && skruv4;

    public virtual IEnumerator<object?> Screw1Bort() => TurnOut(() => Screw1);

    public virtual IEnumerator<object?> Screw2Bort() => TurnOut(() => Screw2);

    public virtual IEnumerator<object?> Screw3Bort() => TurnOut(() => Screw3);

    public virtual IEnumerator<object?> Screw4Bort() => TurnOut(() => Screw4);
}
