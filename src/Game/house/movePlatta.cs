using FiveDays.Platform.Input;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// The taps on the sliding-tile board, one instance for every tile: each touch that has just begun casts a ray
/// from the player's camera through it, and a tile it meets slides.
/// </summary>
public partial class movePlatta : Component
{
    public const string MainCamera = "Main Camera";

    /// <summary>How far a tap reaches into the room.</summary>
    public const float RayLength = 8f;

    public override void Update()
    {
        var touches = Engine.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase != TouchPhase.Began || Find(MainCamera)?.GetComponent<Camera>() is not { } camera) continue;
            var (origin, direction) = camera.ScreenPointToRay(touches[i].Position);
            if (!Engine.Physics.Raycast(origin, direction, RayLength, out var hit) || !hit.SceneObject.CompareTag(plattaflyttas.PlattaTag)) continue;
            if (hit.SceneObject.GetComponent<plattaflyttas>() is not { } tile) continue;
            tile.MovePlatta();
            Log.Debug("Moving platta");
        }
    }
}
