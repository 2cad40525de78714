namespace FiveDays.Game;

/// <summary>
/// Keeps a sound holder at the ear of whoever listens, so the player's own sounds are heard at full strength
/// wherever the player is; each sound still stays where it was made.
/// </summary>
public class FollowListener : Component
{
    public override void LateUpdate()
    {
        if (Engine.Rendering.ActiveCameraObject is { } ear && ear.Exists()) Transform.Position = ear.Transform.Position;
    }
}
