using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using static FiveDays.Game.Scenes.House.FigureKit;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Harlox in the house: "HarloxParent" at her start in the lair with her body, her touch, her agent and her AI
/// (disabled until the first morning hands over), her figure, and her eye "HarloxEyes" at her head, in her
/// skeleton. It reuses her objects when another builder has made them already, and wires her eye to the player
/// and the crouch button when they exist, so it runs after the player is built.
/// </summary>
public static partial class HouseEnemy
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

    /// <summary>Where she lets a trap go: before her feet, a little above the floor, so that it falls and meets the floor.</summary>
    public static readonly Vector3 BearTrapDrop = new(0f, 0.3f, 0.8f);

    private static readonly Vector4 Pale = new(0.86f, 0.84f, 0.79f, 1f);
    private static readonly Vector4 Hair = new(0.03f, 0.025f, 0.025f, 1f);
    private static readonly Vector4 Mouth = new(0.2f, 0.03f, 0.03f, 1f);

    public static EnemyAIHarlox Build(Scene scene)
    {
        var start = scene.FirstNamed(HarloxStartPos) ?? scene.Create(HarloxStartPos, StartPosition, Euler.ToQuaternion(0f, StartYaw, 0f));
        var harlox = scene.FirstNamed(HarloxParent) ?? scene.Create(HarloxParent);
        harlox.Transform.Position = start.Transform.Position;
        harlox.Transform.Rotation = start.Transform.Rotation;
        harlox.Tag = HarloxTag;

        // Her touch is what she feels the player with; it stays on her root, where her AI hears of it.
        if (!harlox.GetComponents<Collider>().Any(c => c.IsTrigger))
        {
            harlox.AddComponent<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = TouchRadius; c.Height = Height; c.Center = new Vector3(0f, Height / 2, 0f); });
        }
        if (harlox.GetComponent<NavAgent>() is null)
        {
            harlox.AddComponent<NavAgent>(a => { a.Radius = BodyRadius; a.Height = Height; a.AreaMask = Walkable.EnemyMask; a.Speed = PatrolSpeed; });
        }

        var ai = harlox.GetOrAddComponent<EnemyAIHarlox>();
        ai.Enabled = false;
        ai.playerCaughtLastTime = true;
        ai.speed = TurnSpeed;
        ai.attackDistance = AttackDistance;

        var model = Figure(scene, harlox);
        if (model.GetComponent<HarloxFootstep>() is null) model.AddComponent<HarloxFootstep>();
        ai.animationHolder = model;
        ai.harloxDisaper = model;
        HitBox(scene, model);
        ai.harloxEyeColor = FindBelow(model.Transform, HarloxEyeColor)!.SceneObject;
        ai.doorRay = Child(scene, harlox, "doorRay", new Vector3(0f, 1.6f, 0f)).SceneObject;
        ai.checkGround = Child(scene, harlox, "checkGround", new Vector3(0f, 1.5f, 0f)).SceneObject;
        ai.bearTrapSP = Child(scene, harlox, "bearTrapSP", BearTrapDrop);

        var eye = Eye(scene, harlox, model);
        ai.harloxEye = eye.Transform;
        ai.gameController = scene.FirstNamed("GameController")!;
        ai.Player = scene.FirstNamed("Player")!;
        ai.playerHukaKnapp = scene.FirstNamed(CrouchButton)!;
        ai.playerHukaKnappParent = ai.playerHukaKnapp?.Parent!;
        HouseHiding.WireHer(scene, ai);

        SetLayer(harlox);
        return ai;
    }

    /// <summary>Her solid body, which rays, darts and shots hit and which blocks the player.</summary>
    public const string HarloxHitBox = "HarloxHitBox";

    /// <summary>
    /// Her solid body on her skeleton, tagged as her: her root goes untagged when most knock-outs fell her, and
    /// this is what the weapons and triggers find her by. On the skeleton it hides with her figure while she is
    /// down, and with her skeleton in the practice house.
    /// </summary>
    private static void HitBox(Scene scene, SceneObject model)
    {
        var box = Child(scene, model.Transform.Find(HarloxBone)!.SceneObject, HarloxHitBox, Vector3.Zero).SceneObject;
        box.Tag = HarloxTag;
        if (box.FirstSolidCollider() is null)
        {
            box.AddComponent<CapsuleCollider>(c => { c.Radius = BodyRadius; c.Height = Height; c.Center = new Vector3(0f, Height / 2, 0f); });
        }
    }

    /// <summary>The crouch button that carries <see cref="playerCrawl"/>.</summary>
    public const string CrouchButton = "PlayerHukarSigButton";

    /// <summary>
    /// The eye with its projecting camera, looking the way she faces. It hangs in her skeleton, so that where her
    /// skeleton is taken away (the practice house) she sees nothing.
    /// </summary>
    private static SceneObject Eye(Scene scene, SceneObject harlox, SceneObject model)
    {
        var bone = model.Transform.Find(HarloxBone)!;
        var eye = FindBelow(harlox.Transform, HarloxEyes)?.SceneObject ?? scene.Create(HarloxEyes, bone.SceneObject);
        eye.Transform.SetParent(bone, keepWorld: false);
        eye.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0.2f);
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
        var sight = eye.GetOrAddComponent<EnemyEye>();
        sight.myTransform = eye.Transform;
        sight.harlox = harlox;
        sight.target = scene.FirstNamed("Player")?.Transform!;
        sight.playerCrouch = scene.FirstNamed(CrouchButton)!;
        return eye;
    }

    public static float VerticalFieldOfView(float horizontalDegrees, float aspect) =>
        2f * MathF.Atan(MathF.Tan(horizontalDegrees * MathF.PI / 360f) / aspect) * 180f / MathF.PI;

    // ---- Her figure: tall, thin and pale, in a long dark dress ----------------------------------------------------

    /// <summary>Her figure's root, under which her clips and her gait work.</summary>
    public const string HarloxModel = "HarloxModel";

    /// <summary>Her hips, the length of each bone of her legs, and how high her ankles stand off the floor.</summary>
    public const float HipHeight = 1.4f, ThighLength = 0.71f, ShinLength = 0.71f, AnkleHeight = 0.07f;

    /// <summary>Her neck, where the head turns, and her eyes in it: her sight looks out from the same height.</summary>
    public const float NeckHeight = 2.45f, EyeInHead = EyeHeight - NeckHeight;

    private static readonly Vector4 Socket = new(0.07f, 0.045f, 0.045f, 1f);

    /// <summary>
    /// Her figure under <paramref name="parent"/>: "HarloxModel" holding "HarloxSkin" (the dress and body, one
    /// renderer) and "HarloxBone" with the parts her clips move: "Head" (face, hair, mouth, the eye sockets and
    /// "HarloxEyeColor" in them), "ArmL" and "ArmR" down to long-fingered hands, and "LegL" and "LegR" with their
    /// knees and feet, which her gait sets down on the floor. Her feet stand at the parent's origin and her head
    /// reaches 3 above it. Parts already there are reused, so another builder's copy of her is fitted, not doubled.
    /// </summary>
    public static SceneObject Figure(Scene scene, SceneObject parent)
    {
        var model = Child(scene, parent, HarloxModel, Vector3.Zero).SceneObject;

        var skin = Child(scene, model, HarloxSkin, Vector3.Zero).SceneObject;
        Draw(skin, HarloxParts.Dress.Value, HarloxParts.DressMaterial.Value);

        var bone = Child(scene, model, HarloxBone, Vector3.Zero).SceneObject;
        Head(scene, bone, parent);
        foreach (var side in new[] { 1f, -1f })
        {
            Arm(scene, bone, side);
            Leg(scene, bone, side);
        }

        var gait = model.GetOrAddComponent<HarloxGait>();
        Transform Part(string name) => FindBelow(bone.Transform, name)!;
        (gait.LegL, gait.LegR, gait.KneeL, gait.KneeR, gait.FootL, gait.FootR) = (Part("LegL"), Part("LegR"), Part("KneeL"), Part("KneeR"), Part("FootL"), Part("FootR"));
        (gait.ThighLength, gait.ShinLength, gait.AnkleHeight) = (ThighLength, ShinLength, AnkleHeight);
        gait.GroundMask = ~(1 << EnemyEye.OwnLayer);
        return model;
    }

    /// <summary>Where her neck, her shoulders and her hips sit on her skeleton, her feet at its origin.</summary>
    public static readonly Vector3 Neck = new(0f, NeckHeight, 0f);

    public static Vector3 Shoulder(float side) => new(0.25f * side, 2.33f, 0f);

    public static Vector3 Hip(float side) => new(0.13f * side, HipHeight, 0f);

    /// <summary>
    /// Her head at the neck, <see cref="Neck"/> less <paramref name="offset"/> in <paramref name="parent"/>: face,
    /// hair, mouth, the eye sockets and the eyes ("HarloxEyeColor", which is looked for first anywhere below
    /// <paramref name="owner"/>, so that another builder's eyes are moved in rather than doubled).
    /// </summary>
    public static SceneObject Head(Scene scene, SceneObject parent, SceneObject owner, Vector3 offset = default)
    {
        var head = Child(scene, parent, "Head", Neck - offset).SceneObject;
        Draw(head, HarloxParts.Face.Value, HarloxParts.Colour(Pale));
        Draw(Child(scene, head, "Hair", Vector3.Zero).SceneObject, HarloxParts.Hair.Value, HarloxParts.Colour(Hair));
        Draw(Child(scene, head, "Mouth", Vector3.Zero).SceneObject, HarloxParts.MouthShape.Value, HarloxParts.Colour(Mouth));
        Draw(Child(scene, head, "EyeSockets", Vector3.Zero).SceneObject, HarloxParts.Sockets.Value, HarloxParts.Colour(Socket));
        EyeColour(scene, owner, head);
        return head;
    }

    /// <summary>Her left (<paramref name="side"/> 1) or right (−1) arm at its shoulder, less <paramref name="offset"/>.</summary>
    public static SceneObject Arm(Scene scene, SceneObject parent, float side, Vector3 offset = default)
    {
        var arm = Child(scene, parent, side > 0 ? "ArmL" : "ArmR", Shoulder(side) - offset).SceneObject;
        // Hanging a little away from the dress, so the long arms and hands show against it.
        arm.Transform.LocalRotation = Euler.ToQuaternion(0f, 0f, 6f * side);
        Draw(arm, side > 0 ? HarloxParts.ArmLeft.Value : HarloxParts.ArmRight.Value, HarloxParts.Colour(Pale));
        return arm;
    }

    /// <summary>Her leg at its hip, less <paramref name="offset"/>, standing: thigh, knee and foot.</summary>
    public static SceneObject Leg(Scene scene, SceneObject parent, float side, Vector3 offset = default)
    {
        // Standing, so that a copy no clip ever moves still stands on its feet.
        var (thighRest, shinRest, footRest) = HarloxGait.Standing(ThighLength, ShinLength, HipHeight - AnkleHeight);
        string l = side > 0 ? "L" : "R";
        var leg = Child(scene, parent, "Leg" + l, Hip(side) - offset);
        leg.LocalRotation = thighRest;
        // The thighs walk inside the dress: where a knee pushes out in front, it shows as the dress.
        Draw(leg.SceneObject, HarloxParts.Thigh.Value, HarloxParts.DressMaterial.Value);
        var knee = Child(scene, leg.SceneObject, "Knee" + l, new Vector3(0f, -ThighLength, 0f));
        knee.LocalRotation = shinRest;
        Draw(knee.SceneObject, HarloxParts.Shin.Value, HarloxParts.Colour(Pale));
        var foot = Child(scene, knee.SceneObject, "Foot" + l, new Vector3(0f, -ShinLength, 0f));
        foot.LocalRotation = footRest;
        Draw(foot.SceneObject, HarloxParts.FootShape.Value, HarloxParts.Colour(Pale));
        return leg.SceneObject;
    }

    /// <summary>Both eyes as one object in her sockets, so that one material colour shows her mood; calm grey to start.</summary>
    private static SceneObject EyeColour(Scene scene, SceneObject harlox, SceneObject head)
    {
        var eyes = FindBelow(harlox.Transform, HarloxEyeColor)?.SceneObject ?? scene.Create(HarloxEyeColor, head);
        eyes.Transform.SetParent(head.Transform, keepWorld: false);
        eyes.Transform.LocalPosition = Vector3.Zero;
        eyes.Transform.LocalRotation = Quaternion.Identity;
        eyes.Transform.LocalScale = Vector3.One;
        Draw(eyes, HarloxParts.Eyes.Value, HarloxParts.Colour(EnemyAIHarlox.EyeGrey));
        return eyes;
    }

    // ---- Small vocabulary ------------------------------------------------------------------------------------

    private static void SetLayer(SceneObject o)
    {
        o.Layer = EnemyEye.OwnLayer;
        foreach (var child in o.Transform.Children) SetLayer(child.SceneObject);
    }
}
