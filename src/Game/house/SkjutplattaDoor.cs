namespace FiveDays.Game;

/// <summary>The steel door's shooting plate.</summary>
public partial class SkjutplattaDoor : Component
{
    /// <summary>The plate's tag, which the shot looks for.</summary>
    public const string PlateTag = "skjutplatta";

    public bool doorUnlocked;
}
