namespace FiveDays.Game;

/// <summary>An older snap of an object onto the walkable surface. It does nothing: objects that carry it are left as they are.</summary>
public class MovoToNavMesh : Component
{
}
