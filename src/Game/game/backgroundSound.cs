namespace FiveDays.Game;

/// <summary>An ambience holder of the house that fades its loop in and out.</summary>
public partial class backgroundSound : Component
{
    /// <summary>Set to fade the ambience in.</summary>
    public bool fadeUp;
}
