namespace FiveDays.Game;

/// <summary>An older record of where the player was last seen; her eye and her AI keep that themselves. It does nothing: objects that carry it are left as they are.</summary>
public class LastPlayerSighting : Component
{
}
