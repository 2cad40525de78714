namespace FiveDays.Game;

/// <summary>The screw plate outdoors.</summary>
public partial class skruvplattaOutside : Component
{
    public bool skruv1;
    public bool skruv2;
    public bool skruv3;
    public bool skruv4;

    public virtual IEnumerator<object?> Screw1Bort() { yield break; }

    public virtual IEnumerator<object?> Screw2Bort() { yield break; }

    public virtual IEnumerator<object?> Screw3Bort() { yield break; }

    public virtual IEnumerator<object?> Screw4Bort() { yield break; }
}
