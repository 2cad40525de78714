namespace FiveDays.Game;

/// <summary>
/// The pepper spray's charges, on "GameController": five, never refilled, not even when the spray is dropped and
/// taken again; and the hint that the spray is empty, up for three seconds.
/// </summary>
public class checkSprayCounter : HintTimer
{
    public const float Charges = 5f;

    /// <summary>Charges left.</summary>
    public float sprayCounter = Charges;
    /// <summary>The hint that the spray is empty.</summary>
    public SceneObject sprayEmptyText;

    protected override SceneObject? Hint => sprayEmptyText;

    /// <summary>A press with no charge left: the empty hint for three seconds.</summary>
    public virtual void checkingSpray() => ShowHint();
}
