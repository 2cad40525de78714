using FiveDays.Platform.Animation;

namespace FiveDays.Game;

/// <summary>
/// Her legs while "Walk" plays. Each foot is set down ahead of her hips, stays where it was set down while it bears
/// her weight, then swings to its next footfall, the knee bending forward to reach. How far ahead it lands follows
/// how fast the figure really moves over the ground and how fast the clip runs, so at her patrol pace and at every
/// chase pace the feet keep still on the floor: at a chase the stride is long and each foot is down for less of it,
/// which makes it a run. The left foot lands as the clip starts over, the right half a clip later, where the clip's
/// footstep events fall. Other clips leave the legs alone; between "Walk" and them the legs ease back to standing.
/// </summary>
public sealed class HarloxGait : Component
{
    /// <summary>The hip joints, the knees below them and the ankles below those; each hangs straight down at rest.</summary>
    public Transform LegL, LegR, KneeL, KneeR, FootL, FootR;

    public float ThighLength = 0.71f, ShinLength = 0.71f;

    /// <summary>How high the ankle stands above the floor it stands on.</summary>
    public float AnkleHeight = 0.07f;

    /// <summary>The farthest a foot is set down ahead of the hips, and left behind them when it lifts.</summary>
    public float Reach = 0.4f;

    /// <summary>Layers the floor under a footfall is looked for on; her own are left out by the builder.</summary>
    public int GroundMask = ~0;

    /// <summary>The share of a stride each foot is down, walking slowly and at the longest strides.</summary>
    public const float WalkStance = 0.62f, RunStance = 0.33f;

    private const float BlendSeconds = 0.3f;
    private const int SpeedSteps = 5;
    private const float LeftTouchDown = 0f, RightTouchDown = 0.5f;

    private sealed class Leg
    {
        public Transform Hip = null!, Knee = null!, Ankle = null!;
        public float TouchDown;
        public bool Planted, Lifted;
        public float SwingFrom;
        public float LastPhase = -1f;
        public Vector3 Plant, LiftFrom, Landing;
    }

    private Leg[]? _legs;
    private ClipPlayer? _clips;
    private readonly Queue<Vector3> _steps = new();
    private Vector3 _velocity;
    private float _weight;
    private bool _atRest;

    public override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f || !Ready()) return;
        var walk = _clips!.PlayingClip == HarloxClips.Walk ? _clips[HarloxClips.Walk] : null;
        _weight = Math.Clamp(_weight + (walk is null ? -dt : dt) / BlendSeconds, 0f, 1f);
        if (_weight <= 0f)
        {
            if (!_atRest) Stand();
            return;
        }
        _atRest = false;

        var forward = Flat(Transform.Forward, Vector3.UnitZ);
        float phase = 0f, period = 1f, stance = WalkStance, ahead = 0f;
        if (walk is { Length: > 0f })
        {
            phase = walk.Time / walk.Length;
            period = walk.Length / MathF.Max(MathF.Abs(walk.Speed), 0.05f);
            float stride = new Vector2(_velocity.X, _velocity.Z).Length() * period;
            stance = stride > 1e-3f ? Math.Clamp(2f * Reach / stride, RunStance, WalkStance) : WalkStance;
            ahead = stance * stride / 2f;
        }
        foreach (var leg in _legs!)
        {
            if (walk is null) leg.LastPhase = -1f;
            var ankle = walk is null ? RestAnkle(leg) : Step(leg, phase, period, stance, ahead, forward);
            Pose(leg, Vector3.Lerp(RestAnkle(leg), ankle, Smooth(_weight)), forward);
        }
    }

    private bool Ready()
    {
        if (_legs is not null) return _clips.Exists();
        if (new[] { LegL, LegR, KneeL, KneeR, FootL, FootR }.Any(t => !(t?.SceneObject).Exists())) return false;
        _clips = GetComponent<ClipPlayer>();
        if (_clips is null) return false;
        _legs =
        [
            new Leg { Hip = LegL, Knee = KneeL, Ankle = FootL, TouchDown = LeftTouchDown },
            new Leg { Hip = LegR, Knee = KneeR, Ankle = FootR, TouchDown = RightTouchDown },
        ];
        return true;
    }

    /// <summary>
    /// Her velocity over the last few physics steps: she moves in them, and they fall unevenly into frames, so a
    /// frame's move says little of her speed.
    /// </summary>
    public override void FixedUpdate()
    {
        var p = Transform.Position;
        _steps.Enqueue(p);
        while (_steps.Count > SpeedSteps + 1) _steps.Dequeue();
        _velocity = _steps.Count > 1 ? (p - _steps.Peek()) / ((_steps.Count - 1) * Time.DeltaTime) : Vector3.Zero;
    }

    /// <summary>Where this leg's ankle goes at this point of the stride: on its plant while down, on its way to the next footfall while up.</summary>
    private Vector3 Step(Leg leg, float phase, float period, float stance, float ahead, Vector3 forward)
    {
        float u = Frac(phase - leg.TouchDown);
        var up = Vector3.UnitY * AnkleHeight;
        if (leg.LastPhase < 0f)
        {
            // Setting off: the foot starts from where it stands, down or already on its way.
            leg.Planted = u < stance;
            leg.Lifted = !leg.Planted;
            leg.Plant = leg.LiftFrom = leg.Ankle.Position - up;
            leg.SwingFrom = u;
            leg.Landing = Footfall(leg, (1f - u) * period, ahead, forward);
        }
        else if (u < leg.LastPhase - 0.5f)
        {
            // A new stride: the foot comes down now, where its swing was taking it.
            leg.Lifted = false;
            leg.Planted = false;
        }
        leg.LastPhase = u;

        if (u < stance && !leg.Lifted)
        {
            if (!leg.Planted)
            {
                leg.Plant = Reachable(leg, leg.Landing);
                leg.Planted = true;
            }
            // Stretched too far (a sharp turn, a stair): the foot lifts early rather than slide.
            if (Vector3.Distance(leg.Hip.Position, leg.Plant + up) <= (ThighLength + ShinLength) * 0.995f) return leg.Plant + up;
        }
        // Once up, the foot stays up until its next footfall.
        if (leg.Planted)
        {
            // Lifting: where it will come down is fixed now, from where she is headed and how fast.
            leg.Planted = false;
            leg.Lifted = true;
            leg.LiftFrom = leg.Plant;
            leg.SwingFrom = u;
            leg.Landing = Footfall(leg, (1f - u) * period, ahead, forward);
        }
        float s = Math.Clamp((u - leg.SwingFrom) / MathF.Max(1f - leg.SwingFrom, 1e-3f), 0f, 1f);
        float lift = 0.1f + 0.3f * ahead;
        return Vector3.Lerp(leg.LiftFrom, leg.Landing, Smooth(s)) + up + Vector3.UnitY * (lift * MathF.Sin(MathF.PI * s));
    }

    /// <summary>
    /// Where the foot comes down <paramref name="inSeconds"/> from now: beside where her hips will be then,
    /// <paramref name="ahead"/> in front of them, on the floor found there.
    /// </summary>
    private Vector3 Footfall(Leg leg, float inSeconds, float ahead, Vector3 forward)
    {
        var hip = leg.Hip.Position;
        var root = Transform.Position;
        var beside = new Vector3(hip.X - root.X, 0f, hip.Z - root.Z);
        var at = root + beside + _velocity * inSeconds + forward * ahead;
        float floor = root.Y + _velocity.Y * inSeconds;
        var origin = new Vector3(at.X, floor + 1.2f, at.Z);
        if (Engine.Physics.Raycast(origin, -Vector3.UnitY, 2.4f, out var hit, GroundMask)) floor = hit.Point.Y;
        return new Vector3(at.X, floor, at.Z);
    }

    /// <summary>A footfall that has come out a little long is taken in toward the hips until the leg reaches it.</summary>
    private Vector3 Reachable(Leg leg, Vector3 foot)
    {
        var hip = leg.Hip.Position;
        float reach = (ThighLength + ShinLength) * 0.99f;
        float height = hip.Y - (foot.Y + AnkleHeight);
        float most = height < reach ? MathF.Sqrt(reach * reach - height * height) : 0f;
        var offset = new Vector2(foot.X - hip.X, foot.Z - hip.Z);
        if (offset.Length() <= most) return foot;
        offset = offset.LengthSquared() > 1e-8f ? Vector2.Normalize(offset) * most : Vector2.Zero;
        return new Vector3(hip.X + offset.X, foot.Y, hip.Z + offset.Y);
    }

    private Vector3 RestAnkle(Leg leg)
    {
        var hip = leg.Hip.Position;
        return new Vector3(hip.X, Transform.Position.Y + AnkleHeight, hip.Z);
    }

    private void Stand()
    {
        var forward = Flat(Transform.Forward, Vector3.UnitZ);
        foreach (var leg in _legs!)
        {
            Pose(leg, RestAnkle(leg), forward);
            leg.Planted = false;
            leg.LastPhase = -1f;
        }
        _atRest = true;
    }

    /// <summary>Turns the thigh and shin so that the ankle lands on <paramref name="target"/>, the knee bending forward; the foot stays level.</summary>
    private void Pose(Leg leg, Vector3 target, Vector3 forward)
    {
        float l1 = ThighLength, l2 = ShinLength;
        var hip = leg.Hip.Position;
        var toTarget = target - hip;
        float d = toTarget.Length();
        var n = d > 1e-5f ? toTarget / d : -Vector3.UnitY;
        d = Math.Clamp(d, MathF.Abs(l1 - l2) + 1e-3f, l1 + l2 - 1e-4f);
        float cosHip = Math.Clamp((l1 * l1 + d * d - l2 * l2) / (2f * l1 * d), -1f, 1f);
        float sinHip = MathF.Sqrt(1f - cosHip * cosHip);
        var bend = forward - n * Vector3.Dot(forward, n);
        bend = bend.LengthSquared() < 1e-8f ? forward : Vector3.Normalize(bend);
        var thigh = n * cosHip + bend * sinHip;
        var knee = hip + thigh * l1;
        var shin = Vector3.Normalize(hip + n * d - knee);
        leg.Hip.Rotation = Bone(thigh, forward);
        leg.Knee.Rotation = Bone(shin, forward);
        leg.Ankle.Rotation = Transform.LookRotation(forward, Vector3.UnitY);
    }

    /// <summary>
    /// The standing pose of a leg whose ankle stands <paramref name="drop"/> below its hip: the thigh turned forward,
    /// the shin back under the hip and the foot level, each as its rotation in its parent.
    /// </summary>
    public static (Quaternion Thigh, Quaternion Shin, Quaternion Foot) Standing(float thigh, float shin, float drop)
    {
        float d = Math.Clamp(drop, MathF.Abs(thigh - shin) + 1e-3f, thigh + shin - 1e-4f);
        float hip = MathF.Acos(Math.Clamp((thigh * thigh + d * d - shin * shin) / (2f * thigh * d), -1f, 1f));
        float knee = MathF.Acos(Math.Clamp((thigh * thigh + shin * shin - d * d) / (2f * thigh * shin), -1f, 1f));
        float degrees = 180f / MathF.PI;
        return (Euler.ToQuaternion(-hip * degrees, 0f, 0f), Euler.ToQuaternion((MathF.PI - knee) * degrees, 0f, 0f),
            Euler.ToQuaternion((hip - (MathF.PI - knee)) * degrees, 0f, 0f));
    }

    /// <summary>The rotation that hangs a bone's local down along <paramref name="down"/>, its front toward <paramref name="forward"/>.</summary>
    private static Quaternion Bone(Vector3 down, Vector3 forward)
    {
        var front = forward - down * Vector3.Dot(forward, down);
        if (front.LengthSquared() < 1e-8f) front = Vector3.Cross(down, Vector3.UnitX);
        return Transform.LookRotation(Vector3.Normalize(front), -down);
    }

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? fallback : Vector3.Normalize(v);
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
