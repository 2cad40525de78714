using FiveDays.Game.Scenes.House;

namespace FiveDays.Game;

// Turning by a pad or the tilt, and what the footsteps need to know.
public partial class FPSControllerNEW
{
    /// <summary>How far below <see cref="checkGround"/> the surface is looked for.</summary>
    public const float GroundRay = 5f;

    private void Turn(float dt)
    {
        var t = rotateTouchPad.Exists() ? rotateTouchPad.position : TiltTurn(Engine.Input.Acceleration);
        if (t.X != 0f) thisTransform.TurnRight(t.X * rotationSpeed.X * dt);
        if (t.Y != 0f) cameraPivot.Rotate(new Vector3(-t.Y * rotationSpeed.Y * dt, 0f, 0f));
    }

    /// <summary>
    /// The turn that tilting the device asks for: rolling it sideways turns, and tipping it toward or away from
    /// the player pitches, each past a threshold.
    /// </summary>
    public Vector2 TiltTurn(Vector3 a)
    {
        var t = Vector2.Zero;
        if (a.Z < 0f && a.X < 0f)
        {
            float g = MathF.Abs(a.X);
            if (g >= tiltPositiveYAxis) t.Y = (g - tiltPositiveYAxis) / (1f - tiltPositiveYAxis);
            else if (g <= tiltNegativeYAxis) t.Y = -(tiltNegativeYAxis - g) / tiltNegativeYAxis;
        }
        if (MathF.Abs(a.Y) >= tiltXAxisMinimum) t.X = -(a.Y - tiltXAxisMinimum) / (1f - tiltXAxisMinimum);
        return t;
    }

    private void TellFootsteps()
    {
        var steps = footstepScriptHolder.Exists() ? footstepScriptHolder.GetComponent<Footsteps>() : null;
        if (steps is null) return;
        var v = character.Velocity;
        steps.isWalking = new Vector2(v.X, v.Z).Length() > 0f;

        if (!checkGround.Exists() || !Engine.Physics.Raycast(checkGround.Transform.Position, -Vector3.UnitY, GroundRay, out var hit)) return;
        switch (hit.SceneObject.Tag)
        {
            case HouseTags.Gravel:
                steps.walkGrus = true;
                steps.walkWater = false;
                break;
            case HouseTags.Floor:
                steps.walkGrus = false;
                steps.walkWater = false;
                break;
            case HouseTags.Water:
                steps.walkWater = true;
                steps.walkGrus = false;
                break;
        }
    }
}
