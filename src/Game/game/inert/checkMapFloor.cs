namespace FiveDays.Game;

/// <summary>An older check of which floor the map shows. It does nothing: objects that carry it are left as they are.</summary>
public class checkMapFloor : Component
{
}
