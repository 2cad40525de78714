namespace FiveDays.Game;

/// <summary>The trigger that shuts the player into the maniac's wardrobe.</summary>
public partial class triggerCloseGarderobdoor : Component
{
    /// <summary>The maniac, with its chasing AI.</summary>
    public SceneObject nos;
}
