/*
 * Builds the objects that the physics tests put in their scenes, and records the contact calls a
 * component receives. The shape helpers create an object and add one collider; without a Rigidbody
 * it is static, and DynamicBox adds one on top of Box. Sizes go to the collider, not to the
 * transform, so tests can work out faces as position plus or minus half the size.
 */
using FiveDays.Platform.Physics;

namespace FiveDays.Platform.Tests.Physics;

/// <summary>Small building blocks for physics fixtures: boxes, bodies and a controller on a floor.</summary>
internal static class Build
{
    /// <summary>
    /// y is the height of the top surface: the slab is 1 thick, so its centre goes half a unit
    /// lower, for example at 3.7 for y = 4.2.
    /// </summary>
    public static SceneObject Floor(Scene s, float y = 0f, float size = 40f) => Box(s, "floor", new Vector3(0, y - 0.5f, 0), new Vector3(size, 1, size));

    public static SceneObject Box(Scene s, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var o = s.Create(name, position);
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        return o;
    }

    public static SceneObject Sphere(Scene s, string name, Vector3 position, float radius, bool trigger = false)
    {
        var o = s.Create(name, position);
        o.AddComponent<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        return o;
    }

    public static SceneObject Capsule(Scene s, string name, Vector3 position, float radius, float height, bool trigger = false)
    {
        var o = s.Create(name, position);
        o.AddComponent<CapsuleCollider>(c => { c.Radius = radius; c.Height = height; c.IsTrigger = trigger; });
        return o;
    }

    public static SceneObject DynamicBox(Scene s, string name, Vector3 position, float size = 0.5f, bool kinematic = false)
    {
        var o = Box(s, name, position, new Vector3(size));
        // Added after the collider, with only IsKinematic set; mass and gravity keep their
        // defaults.
        o.AddComponent<Rigidbody>(b => b.IsKinematic = kinematic);
        return o;
    }

    /// <summary>The player's capsule, standing with its feet at <paramref name="feet"/>.</summary>
    public static CharacterController Player(Scene s, Vector3 feet, float height = 2.76f, float radius = 0.45f)
    {
        // Starts 0.03 above the asked height so the capsule doesn't begin in contact. With the
        // default height and feet at 0 the centre is at 1.38 + 0.03 = 1.41.
        var o = s.Create("player", feet + new Vector3(0, height / 2 + 0.03f, 0));
        o.Tag = "Player";
        return o.AddComponent<CharacterController>(c => { c.Height = height; c.Radius = radius; });
    }

    /// <summary>
    /// World height of the capsule's lowest point. Center is included, so the result stays right if
    /// a height change moves Center rather than the transform.
    /// </summary>
    public static float Feet(this CharacterController c) => c.Transform.Position.Y + c.Center.Y - c.Height / 2;
}

/// <summary>Writes down every trigger and controller call its object receives, as "Enter other" lines.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Calls = new();

    /// <summary>
    /// Kept as whole objects, because tests read the normal, direction and body, not just a name.
    /// </summary>
    public readonly List<ControllerColliderHit> Hits = new();

    public override void OnTriggerEnter(Collider other) => Calls.Add("Enter " + other.Name);

    public override void OnTriggerStay(Collider other) => Calls.Add("Stay " + other.Name);

    public override void OnTriggerExit(Collider other) => Calls.Add("Exit " + other.Name);

    public override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit);

    /// <summary>
    /// Matches the whole line, so the call must be written as it is logged, such as "Enter crate".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>The calls without the stays, which come every step.</summary>
    public List<string> Changes => Calls.Where(c => !c.StartsWith("Stay", StringComparison.Ordinal)).ToList();
}
