using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Harlox in the house: "HarloxParent" at her start in the lair with her body, her touch, her agent and her AI
/// (disabled until the first morning hands over), her figure, and her eye "HarloxEyes" at her head. It reuses her
/// objects when another builder has made them already, and wires her eye to the player and the crouch button when
/// they exist, so it runs after the player is built.
/// </summary>
public static class HouseEnemy
{
    public const string HarloxParent = "HarloxParent";
    public const string HarloxTag = "harlox";
    public const string HarloxEyes = "HarloxEyes";
    public const string HarloxEyeColor = "HarloxEyeColor";
    /// <summary>Her visible body and the root of her skeleton, which the practice house hides.</summary>
    public const string HarloxSkin = "HarloxSkin", HarloxBone = "HarloxBone";
    public const string HarloxStartPos = "HarloxStartPos";

    public static readonly Vector3 StartPosition = new(14.3f, -4.2f, 3.5f);
    public const float StartYaw = 180f;

    /// <summary>Her size: 3 tall, her agent and body 0.6 wide, her touch reaching 1 from her middle.</summary>
    public const float Height = 3.0f, BodyRadius = 0.6f, TouchRadius = 1.0f;
    public const float EyeHeight = 2.8f;
    /// <summary>
    /// Her eye sees 70 degrees across, and as much up and down: a wide-screen eye would miss a player standing
    /// within her reach, whose middle lies well below her eyes.
    /// </summary>
    public const float EyeHorizontalFieldOfView = 70f, EyeAspect = 1f;
    public const float PatrolSpeed = EnemyAIHarlox.PatrolSpeed, TurnSpeed = 3f, AttackDistance = 4f;

    private static readonly Vector4 Pale = new(0.86f, 0.84f, 0.79f, 1f);
    private static readonly Vector4 Dress = new(0.07f, 0.06f, 0.07f, 1f);
    private static readonly Vector4 Hair = new(0.03f, 0.025f, 0.025f, 1f);
    private static readonly Vector4 Mouth = new(0.2f, 0.03f, 0.03f, 1f);

    public static EnemyAIHarlox Build(Scene scene)
    {
        var start = scene.FirstNamed(HarloxStartPos) ?? scene.Create(HarloxStartPos, StartPosition, Euler.ToQuaternion(0f, StartYaw, 0f));
        var harlox = scene.FirstNamed(HarloxParent) ?? scene.Create(HarloxParent);
        harlox.Transform.Position = start.Transform.Position;
        harlox.Transform.Rotation = start.Transform.Rotation;
        harlox.Tag = HarloxTag;

        // Her body takes rays, darts and shots and blocks the player; her touch is what she feels the player with.
        if (harlox.FirstSolidCollider() is null)
        {
            harlox.AddComponent<CapsuleCollider>(c => { c.Radius = BodyRadius; c.Height = Height; c.Center = new Vector3(0f, Height / 2, 0f); });
        }
        if (!harlox.GetComponents<Collider>().Any(c => c.IsTrigger))
        {
            harlox.AddComponent<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = TouchRadius; c.Height = Height; c.Center = new Vector3(0f, Height / 2, 0f); });
        }
        if (harlox.GetComponent<NavAgent>() is null)
        {
            harlox.AddComponent<NavAgent>(a => { a.Radius = BodyRadius; a.Height = Height; a.Speed = PatrolSpeed; });
        }

        var ai = harlox.GetComponent<EnemyAIHarlox>() ?? harlox.AddComponent<EnemyAIHarlox>();
        ai.Enabled = false;
        ai.playerCaughtLastTime = true;
        ai.speed = TurnSpeed;
        ai.attackDistance = AttackDistance;

        var model = Figure(scene, harlox);
        ai.animationHolder = model;
        ai.harloxDisaper = model;
        ai.harloxEyeColor = EyeColour(scene, harlox);
        ai.doorRay = Child(scene, harlox, "doorRay", new Vector3(0f, 1.6f, 0f)).SceneObject;
        ai.checkGround = Child(scene, harlox, "checkGround", new Vector3(0f, 1.5f, 0f)).SceneObject;
        ai.bearTrapSP = Child(scene, harlox, "bearTrapSP", new Vector3(0f, 0f, 0.8f));

        var eye = Eye(scene, harlox);
        ai.harloxEye = eye.Transform;
        ai.gameController = scene.FirstNamed("GameController")!;
        ai.Player = scene.FirstNamed("Player")!;
        ai.playerHukaKnapp = scene.FirstNamed(CrouchButton)!;
        ai.playerHukaKnappParent = ai.playerHukaKnapp?.Parent!;
        HouseHiding.WireHer(scene, ai);

        SetLayer(harlox);
        return ai;
    }

    /// <summary>The crouch button that carries <see cref="playerCrawl"/>.</summary>
    public const string CrouchButton = "PlayerHukarSigButton";

    /// <summary>The eye with its projecting camera, looking the way she faces.</summary>
    private static SceneObject Eye(Scene scene, SceneObject harlox)
    {
        var eye = Child(scene, harlox, HarloxEyes, new Vector3(0f, EyeHeight, 0.2f)).SceneObject;
        eye.Transform.LocalRotation = Quaternion.Identity;
        if (eye.GetComponent<Camera>() is null)
        {
            eye.AddComponent<Camera>(c =>
            {
                // She judges with it and never draws it.
                c.Enabled = false;
                c.AspectOverride = EyeAspect;
                c.FieldOfView = VerticalFieldOfView(EyeHorizontalFieldOfView, EyeAspect);
                c.NearClip = 0.05f;
                c.FarClip = 60f;
            });
        }
        var sight = eye.GetComponent<EnemyEye>() ?? eye.AddComponent<EnemyEye>();
        sight.myTransform = eye.Transform;
        sight.harlox = harlox;
        sight.target = scene.FirstNamed("Player")?.Transform!;
        sight.playerCrouch = scene.FirstNamed(CrouchButton)!;
        return eye;
    }

    public static float VerticalFieldOfView(float horizontalDegrees, float aspect) =>
        2f * MathF.Atan(MathF.Tan(horizontalDegrees * MathF.PI / 360f) / aspect) * 180f / MathF.PI;

    // ---- Her figure: tall, thin and pale, in a long dark dress ----------------------------------------------------

    /// <summary>
    /// Her figure "HarloxModel" under <paramref name="parent"/>, standing at its origin: her own, and every copy of her
    /// that the game-over sets and the endings show.
    /// </summary>
    public static SceneObject Figure(Scene scene, SceneObject parent)
    {
        var model = Child(scene, parent, "HarloxModel", Vector3.Zero).SceneObject;

        var skin = Child(scene, model, HarloxSkin, Vector3.Zero).SceneObject;
        Draw(skin, "HarloxDress", Dress,
            (Mesh.Cylinder(0.38f, 0.5f), Place(new Vector3(0f, 0.25f, 0f), new Vector3(1f, 1f, 0.8f))),
            (Mesh.Cylinder(0.33f, 0.7f), Place(new Vector3(0f, 0.85f, 0f), new Vector3(1f, 1f, 0.8f))),
            (Mesh.Cylinder(0.26f, 0.4f), Place(new Vector3(0f, 1.4f, 0f), new Vector3(1f, 1f, 0.75f))),
            (Mesh.Cylinder(0.2f, 0.7f), Place(new Vector3(0f, 1.95f, 0f), new Vector3(1f, 1f, 0.7f))),
            (Mesh.Box(0.54f, 0.1f, 0.22f), Place(new Vector3(0f, 2.27f, 0f))));

        var bone = Child(scene, model, HarloxBone, Vector3.Zero).SceneObject;
        var head = Child(scene, bone, "Head", new Vector3(0f, 2.33f, 0f)).SceneObject;
        Draw(head, "HarloxFace", Pale,
            (Mesh.Cylinder(0.065f, 0.3f), Place(new Vector3(0f, 0.12f, 0f))),
            (Mesh.Sphere(0.19f), Place(new Vector3(0f, 0.47f, 0.02f), new Vector3(0.9f, 1.2f, 0.95f))));
        Draw(Child(scene, head, "Hair", Vector3.Zero).SceneObject, "HarloxHair", Hair,
            (Mesh.Sphere(0.2f), Place(new Vector3(0f, 0.53f, -0.03f), new Vector3(0.95f, 1.1f, 0.95f))),
            (Mesh.Box(0.38f, 0.95f, 0.1f), Place(new Vector3(0f, 0.12f, -0.14f))));
        Draw(Child(scene, head, "Mouth", Vector3.Zero).SceneObject, "HarloxMouth", Mouth,
            (Mesh.Box(0.09f, 0.018f, 0.02f), Place(new Vector3(0f, 0.36f, 0.19f))));

        foreach (var side in new[] { 1f, -1f })
        {
            var arm = Child(scene, bone, side > 0 ? "ArmL" : "ArmR", new Vector3(0.28f * side, 2.24f, 0f)).SceneObject;
            // Hanging a little away from the dress, so the long arms and hands show against it.
            arm.Transform.LocalRotation = Euler.ToQuaternion(0f, 0f, 5f * side);
            Draw(arm, "HarloxArm", Pale,
                (Mesh.Capsule(0.055f, 1.2f), Place(new Vector3(0.02f * side, -0.58f, 0f))),
                (Mesh.Capsule(0.05f, 0.42f), Place(new Vector3(0.02f * side, -1.35f, 0.02f), new Vector3(1f, 1f, 0.6f))));
        }
        return model;
    }

    /// <summary>Both eyes as one object, so that one material colour shows her mood; calm grey to start.</summary>
    private static SceneObject EyeColour(Scene scene, SceneObject harlox)
    {
        var eyes = Child(scene, harlox, HarloxEyeColor, new Vector3(0f, EyeHeight, 0.18f)).SceneObject;
        eyes.Transform.LocalRotation = Quaternion.Identity;
        eyes.Transform.LocalScale = Vector3.One;
        Draw(eyes, HarloxEyeColor, EnemyAIHarlox.EyeGrey,
            (Mesh.Sphere(0.032f), Place(new Vector3(0.068f, 0f, 0f))),
            (Mesh.Sphere(0.032f), Place(new Vector3(-0.068f, 0f, 0f))));
        return eyes;
    }

    // ---- Small vocabulary ------------------------------------------------------------------------------------


    /// <summary>Her part of this name under <paramref name="parent"/>, made at its place when it is not there yet.</summary>
    private static Transform Child(Scene scene, SceneObject parent, string name, Vector3 localPosition)
    {
        var t = parent.Transform.Find(name) ?? scene.Create(name, parent).Transform;
        t.LocalPosition = localPosition;
        return t;
    }

    private static Matrix4x4 Place(Vector3 at, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateTranslation(at);

    private static void Draw(SceneObject o, string name, Vector4 colour, params (Mesh Mesh, Matrix4x4 Transform)[] parts)
    {
        // A stand-in made by another builder keeps its renderer and takes this shape and colour.
        var r = o.GetComponent<MeshRenderer>() ?? o.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Merge(parts, name);
        r.SharedMaterial = new Material(colour) { Name = name };
    }

    private static void SetLayer(SceneObject o)
    {
        o.Layer = EnemyEye.OwnLayer;
        foreach (var child in o.Transform.Children) SetLayer(child.SceneObject);
    }
}
