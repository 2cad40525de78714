using FiveDays.Platform.Input;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// A camera to look around the house while it is being built: W, A, S, D move, the arrow keys turn and tilt, Q and
/// E sink and rise, and shift moves faster. It walks through walls.
/// </summary>
public sealed class FreeCamera : Component
{
    public float Speed = 5f;
    public float TurnSpeed = 80f;

    private float _yaw;
    private float _pitch;

    public override void Start()
    {
        var e = Transform.EulerAngles;
        _yaw = e.Y;
        _pitch = e.X > 180f ? e.X - 360f : e.X;
    }

    public override void Update()
    {
        var input = Engine.Input;
        float dt = Time.UnscaledDeltaTime;
        // Right is local −x, so turning right lowers the yaw.
        _yaw += Axis(input, Key.Left, Key.Right) * TurnSpeed * dt;
        _pitch = Math.Clamp(_pitch + Axis(input, Key.Down, Key.Up) * TurnSpeed * dt, -85f, 85f);
        Transform.Rotation = Euler.ToQuaternion(_pitch, _yaw, 0f);
        var flat = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _yaw * MathF.PI / 180f);
        var move = Vector3.Transform(Vector3.UnitZ, flat) * Axis(input, Key.W, Key.S)
                   + Vector3.Transform(-Vector3.UnitX, flat) * Axis(input, Key.D, Key.A)
                   + Vector3.UnitY * Axis(input, Key.E, Key.Q);
        float speed = input.IsKeyDown(Key.LeftShift) ? Speed * 3f : Speed;
        Transform.Position += move * speed * dt;
    }

    private static float Axis(InputSystem input, Key plus, Key minus) => (input.IsKeyDown(plus) ? 1f : 0f) - (input.IsKeyDown(minus) ? 1f : 0f);
}
