namespace FiveDays.Game;

public partial class startNewDay
{
    /// <summary>The sequence of each new day after a day end, not yet started.</summary>
    public virtual IEnumerator<object?> newDay()
    {
        yield break;
    }
}
