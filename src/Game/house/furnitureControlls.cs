namespace FiveDays.Game;

/// <summary>
/// Puts back the props that were knocked from their places: each that lies displaced is replaced by a fresh copy
/// at its home, one after another, in the order of <see cref="Rows"/>.
/// </summary>
public partial class furnitureControlls : Component
{
    /// <summary>The prop reset, not yet started; the one who starts it owns it.</summary>
    public virtual IEnumerator<object?> cleanUp()
    {
        foreach (var row in Rows) yield return DisplacedCopyProtocol.PutBack(Engine, row.Name, row.Template(this), row.Home(this));
    }
}
