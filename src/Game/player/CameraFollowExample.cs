namespace FiveDays.Game;

/// <summary>The look, on "Main Camera" and the bed cameras.</summary>
public partial class CameraFollowExample : Component
{
    /// <summary>Carries the look-sensitivity holder.</summary>
    public SceneObject senseHolder, playerActive;
}
