namespace FiveDays.Game;

/// <summary>Puts back the props that were knocked from their places.</summary>
public partial class furnitureControlls : Component
{
    /// <summary>The prop reset, not yet started.</summary>
    public virtual IEnumerator<object?> cleanUp() { yield break; }
}
