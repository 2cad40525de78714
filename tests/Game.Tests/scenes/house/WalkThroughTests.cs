using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The player's body moved by the physics controller over the real house's colliders.</summary>
public class WalkThroughTests : IClassFixture<HouseFixture>
{
    private readonly HouseFixture _house;

    public WalkThroughTests(HouseFixture house) => _house = house;

    /// <summary>Walks toward a point at the player's speed, falling as the game's body does.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Target;
        public float Speed = 5f;

        public override void FixedUpdate()
        {
            var to = Target - Transform.Position;
            var flat = new Vector3(to.X, 0, to.Z);
            var step = flat.Length() > 0.05f ? Vector3.Normalize(flat) * MathF.Min(Speed * Time.DeltaTime, flat.Length()) : Vector3.Zero;
            GetComponent<CharacterController>()!.Move(step + new Vector3(0, -9.81f * Time.DeltaTime, 0));
        }
    }

    private bool WalkFromTo(Vector3 from, Vector3 to, float seconds, out Vector3 feet)
    {
        var body = _house.Scene.Create("walker", from + new Vector3(0, 1.40f, 0));
        body.Layer = 8;
        body.AddComponent<CharacterController>(c => { c.Radius = 0.45f; c.Height = 2.76f; c.StepOffset = 0.4f; c.SlopeLimit = 45f; });
        body.AddComponent<Walker>(w => w.Target = to + new Vector3(0, 1.38f, 0));
        _house.Host.StepSeconds(seconds);
        feet = body.Transform.Position - new Vector3(0, 1.38f, 0);
        _house.Host.Engine.Destroy(body);
        _house.Host.Step();
        return Vector2.Distance(new(feet.X, feet.Z), new(to.X, to.Z)) <= 0.3f && MathF.Abs(feet.Y - to.Y) <= 0.3f;
    }

    /// <summary>
    /// With every leaf, panel and plank out of the way, the standing player walks through each opening meant for
    /// him, both ways, from the floor on one side to the floor on the other.
    /// </summary>
    [Fact]
    public void ThePlayerWalksThroughEveryOpeningMeantForHim()
    {
        var movers = _house.Layout.Movers.SelectMany(m => m.GetComponentsInChildren<BoxCollider>(true)).Where(c => c.Enabled).ToList();
        foreach (var c in movers) c.Enabled = false;
        var wrong = new List<string>();
        try
        {
            foreach (var o in _house.Layout.Openings.Where(o => o.Passage is Passage.Everyone or Passage.Player))
            {
                var across = o.Axis == Axis.X ? Vector3.UnitZ : Vector3.UnitX;
                var sides = new[] { -1f, 1f }.Select(side => StandingSpot(o, across * side)).ToList();
                if (sides[0] is not { } a || sides[1] is not { } b) continue;
                if (!WalkFromTo(a, b, 1.5f, out var at)) wrong.Add($"{o.Name}: stopped at {at} on the way to {b}");
                if (!WalkFromTo(b, a, 1.5f, out at)) wrong.Add($"{o.Name}: stopped at {at} on the way back to {a}");
            }
        }
        finally
        {
            foreach (var c in movers) c.Enabled = true;
        }
        HouseFixture.NoFaults(wrong);
    }

    /// <summary>Where the player can stand beyond an opening on one side: as far out as furniture lets him, on the floor there.</summary>
    private Vector3? StandingSpot(Opening o, Vector3 outward)
    {
        foreach (float d in new[] { 1.3f, 1.1f, 0.9f, 0.7f })
        {
            var p = o.Sill + outward * d;
            if (_house.SurfaceAt(p.X, p.Z, o.Bottom + 0.5f) is not { } f || f.Y < o.Bottom - 0.7f) return null;
            var feet = new Vector3(p.X, f.Y, p.Z);
            if (_house.Blocking(Obb.Body(feet, 0.45f, 2.76f)).Count == 0) return feet;
        }
        return null;
    }

    [Fact]
    public void ThePlayerWalksUpAndDownEveryFlight()
    {
        var wrong = new List<string>();
        // The attic door at the stairhead stands open, as she leaves it for a few seconds.
        var atticDoor = _house.Layout.Door("atticDoor").Pivot.Transform;
        var closed = atticDoor.LocalRotation;
        atticDoor.LocalRotation = closed * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        foreach (var stair in _house.Layout.Stairs)
        {
            foreach (var (from, to) in new[] { (stair.Foot, stair.Head), (stair.Head, stair.Foot) })
            {
                var body = _house.Scene.Create("walker", from + new Vector3(0, 1.40f, 0));
                body.Layer = 8;
                body.AddComponent<CharacterController>(c => { c.Radius = 0.45f; c.Height = 2.76f; c.StepOffset = 0.4f; c.SlopeLimit = 45f; });
                body.AddComponent<Walker>(w => w.Target = to + new Vector3(0, 1.38f, 0));
                _house.Host.StepSeconds(4f);
                var feet = body.Transform.Position - new Vector3(0, 1.38f, 0);
                if (Vector2.Distance(new(feet.X, feet.Z), new(to.X, to.Z)) > 0.3f || MathF.Abs(feet.Y - to.Y) > 0.3f)
                    wrong.Add($"{stair.Name} from {from} stopped at {feet}, short of {to}");
                _house.Host.Engine.Destroy(body);
                _house.Host.Step();
            }
        }
        atticDoor.LocalRotation = closed;
        HouseFixture.NoFaults(wrong);
    }
}
