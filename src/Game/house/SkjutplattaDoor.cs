namespace FiveDays.Game;

/// <summary>The steel door's shooting plate.</summary>
public partial class SkjutplattaDoor : Component
{
    public bool doorUnlocked;
}
