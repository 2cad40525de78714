namespace FiveDays.Game;

/// <summary>An older remover of objects in the house. It does nothing: objects that carry it are left as they are.</summary>
public class DestroyInMainScene : Component
{
}
