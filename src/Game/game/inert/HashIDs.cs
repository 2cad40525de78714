namespace FiveDays.Game;

/// <summary>An older table of animation state names. It does nothing: objects that carry it are left as they are.</summary>
public class HashIDs : Component
{
}
