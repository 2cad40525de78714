#pragma warning disable CS8981 // the game's own lower-case class name

namespace FiveDays.Game;

/// <summary>The screw plate over the duct entrance.</summary>
public partial class skruvplatta : Component
{
    public bool skruv1;
    public bool skruv2;

    public virtual IEnumerator<object?> Screw1Bort() { yield break; }

    public virtual IEnumerator<object?> Screw2Bort() { yield break; }
}
