using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The three bodies she leaves when she is knocked out, as templates made of her own figure's parts: the fallen one
/// ("HarloxRagdoll"), on her knees as "arrowHit" leaves her, and the shot one ("HarloxForceRagdoll"), standing, each
/// of five jointed limbs that fade; and the frozen one ("HarloxFreezedoll"), a pale blue statue of "freezeTrap"'s end
/// in four pieces that shatter. The limbs lie side by side under the body's root, each at its joint, so that each
/// moves on its own body. Templates already built are reused; when her AI is there it is handed all three.
/// </summary>
public static class HarloxBodies
{
    public const string Fallen = "HarloxRagdoll", Shot = "HarloxForceRagdoll", Frozen = "HarloxFreezedoll";
    public const string Pelvis = "pelvis", Torso = "torso", Top = "top";

    /// <summary>How long a body lies before it fades or shatters, but on Extreme.</summary>
    public const float FadeStartTime = 10f;

    /// <summary>What each limb weighs: she is tall, thin and mostly dress.</summary>
    public const float PelvisMass = 25f, TorsoMass = 15f, HeadMass = 5f, ArmMass = 3f, StatueMass = 30f;

    /// <summary>Each joint: the widest swing from the limb's rest line, and the twist either way, in degrees.</summary>
    public static readonly (string Limb, float Swing, float Twist)[] Joints =
    [
        (Torso, 35f, 25f),
        (HarloxClips.Head, 45f, 50f),
        // Wide enough that an arm always has a way down to the floor, whichever way she lies.
        (HarloxClips.ArmL, 110f, 40f),
        (HarloxClips.ArmR, 110f, 40f),
    ];

    /// <summary>Ice: pale, cold blue.</summary>
    private static readonly Vector4 Ice = new(0.7f, 0.84f, 0.96f, 1f);

    /// <summary>The faint light ice seems to hold, even in a dark room.</summary>
    private static readonly Vector3 IceGlow = new(0.1f, 0.14f, 0.19f);

    public static (SceneObject Fallen, SceneObject Shot, SceneObject Frozen) Build(Scene scene)
    {
        var fallen = Fading<RagdollFade>(scene, Fallen, kneeling: true);
        var shot = Fading<RagdollShotFade>(scene, Shot, kneeling: false);
        var torso = shot.Transform.Find(Torso)!.SceneObject;
        if (torso.GetComponent<adForceToBody>() is null) torso.AddComponent<adForceToBody>();
        var frozen = Statue(scene);
        if (scene.FirstNamed(HouseEnemy.HarloxParent)?.GetComponent<EnemyAIHarlox>() is { } her)
        {
            (her.harloxRagdoll, her.harloxForceRagdoll, her.harloxFreezedoll) = (fallen, shot, frozen);
        }
        return (fallen, shot, frozen);
    }

    // ---- The two that fade -------------------------------------------------------------------------------------

    private static SceneObject Fading<T>(Scene scene, string name, bool kneeling) where T : HarloxBodyFade, new()
    {
        var root = Template(scene, name);
        if (root.GetComponent<T>() is not null) return root;

        var pelvis = scene.Create(Pelvis, root);
        FigureKit.Draw(pelvis, HarloxParts.Skirt.Value, HarloxParts.DressMaterial.Value);
        var legL = HouseEnemy.Leg(scene, pelvis, 1f);
        var legR = HouseEnemy.Leg(scene, pelvis, -1f);
        var torso = scene.Create(Torso, root);
        torso.Transform.LocalPosition = new Vector3(0f, HarloxParts.Waist, 0f);
        FigureKit.Draw(torso, HarloxParts.Bodice.Value, HarloxParts.DressMaterial.Value);
        var head = HouseEnemy.Head(scene, root, root);
        var armL = HouseEnemy.Arm(scene, root, 1f);
        var armR = HouseEnemy.Arm(scene, root, -1f);
        if (kneeling) Kneel(root);

        var fall = Clip(scene, SoundNames.BodyFall);
        if (kneeling)
        {
            // On her knees: the shins flat on the floor behind her, the thighs up to her waist.
            Limb(pelvis, PelvisMass, new Vector3(0f, HarloxClips.KneelDrop + 0.55f, -0.1f), fall,
                Box(new Vector3(0f, HarloxClips.KneelDrop + 0.063f, -0.29f), new Vector3(0.4f, 0.12f, 0.75f)),
                Capsule(new Vector3(0f, HarloxClips.KneelDrop + 0.6f, 0f), 1.05f, 0.22f));
        }
        else
        {
            Limb(pelvis, PelvisMass, new Vector3(0f, 0.9f, 0f), fall, Capsule(new Vector3(0f, 0.87f, 0f), 1.7f, 0.22f));
        }
        Limb(torso, TorsoMass, new Vector3(0f, 0.35f, 0f), fall, Capsule(new Vector3(0f, 0.35f, 0f), 0.75f, 0.2f));
        Limb(head, HeadMass, HeadCentre, fall, Sphere(new Vector3(0f, 0.3f, 0.01f), 0.17f));
        foreach (var arm in new[] { armL, armR }) Limb(arm, ArmMass, ArmCentre, fall, ArmShape);

        Joint(torso, pelvis, Vector3.UnitY);
        Joint(head, torso, Vector3.UnitY);
        Joint(armL, torso, -Vector3.UnitY);
        Joint(armR, torso, -Vector3.UnitY);

        var fade = root.AddComponent<T>();
        fade.ragdollFade = false;
        fade.fadeStartTime = FadeStartTime;
        fade.rend = head.GetComponent<MeshRenderer>()!;
        fade.ragdollTexture = torso;
        fade.Hair = head.Transform.Find("Hair")!.SceneObject;
        (fade.leg1Texture, fade.leg2Texture) = (legL, legR);
        fade.Eyes = head.Transform.Find(HouseEnemy.HarloxEyeColor)!.SceneObject;
        fade.Tand = head.Transform.Find("Mouth")!.SceneObject;
        fade.Bat = head.Transform.Find("EyeSockets")!.SceneObject;
        return root;
    }

    /// <summary>How far forward her upper body already leans as she comes to lie: enough that it slumps on over her knees.</summary>
    public const float KneelLean = 10f;

    /// <summary>
    /// Every limb down by the drop of her hips and each joint bent as "arrowHit" leaves it, and everything above
    /// her waist leaning forward over her knees.
    /// </summary>
    private static void Kneel(SceneObject root)
    {
        Pose(root, HarloxClips.Kneeling);
        var waist = new Vector3(0f, HarloxParts.Waist - HarloxClips.KneelDrop, 0f);
        var lean = Euler.ToQuaternion(KneelLean, 0f, 0f);
        foreach (var limb in root.Transform.Children.Where(l => l.SceneObject.Name != Pelvis))
        {
            limb.LocalPosition = waist + Vector3.Transform(limb.LocalPosition - waist, lean);
            limb.LocalRotation = lean * limb.LocalRotation;
        }
    }

    /// <summary>
    /// Puts a body of her parts into a held pose: each part as the pose has it, and what the pose does to her
    /// whole figure (her skeleton and her dress, which are no parts of a body) to every limb about her feet.
    /// </summary>
    private static void Pose(SceneObject root, HarloxClips.PoseKey[] pose)
    {
        HarloxClips.Pose(root, pose);
        var whole = pose.FirstOrDefault(k => k.Part == HarloxClips.Skin);
        var turn = Euler.ToQuaternion(whole.Turn);
        foreach (var limb in root.Transform.Children)
        {
            limb.LocalPosition = Vector3.Transform(limb.LocalPosition, turn) + whole.Move;
            limb.LocalRotation = turn * limb.LocalRotation;
        }
    }

    private static void Joint(SceneObject limb, SceneObject to, Vector3 axis)
    {
        var (_, swing, twist) = Joints.First(j => j.Limb == limb.Name);
        limb.AddComponent<CharacterJoint>(j =>
        {
            j.ConnectedBody = to.GetComponent<Rigidbody>();
            j.Anchor = Vector3.Zero;
            j.Axis = axis;
            j.SwingLimit = swing;
            (j.TwistMin, j.TwistMax) = (-twist, twist);
        });
    }

    // ---- The frozen one ------------------------------------------------------------------------------------------

    /// <summary>
    /// The statue: its top (the dress over the legs, its collider the hull of both), its head and its two arms, each on a
    /// body held still until it shatters; the band at its knees that feels a floor it was made standing in.
    /// </summary>
    private static SceneObject Statue(Scene scene)
    {
        var root = Template(scene, Frozen);
        if (root.GetComponent<HarloxBreak>() is not null) return root;

        var top = scene.Create(Top, root);
        FigureKit.Draw(top, HarloxParts.Dress.Value, HarloxParts.DressMaterial.Value);
        HouseEnemy.Leg(scene, top, 1f);
        HouseEnemy.Leg(scene, top, -1f);
        var head = HouseEnemy.Head(scene, root, root);
        var armL = HouseEnemy.Arm(scene, root, 1f);
        var armR = HouseEnemy.Arm(scene, root, -1f);
        Pose(root, HarloxClips.Frozen);

        var ice = new Material(Ice) { Name = "ice", Emission = IceGlow };
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.SharedMaterial = ice;

        top.AddComponent<MeshCollider>(c => { c.Mesh = StatueHull.Value; c.Convex = true; });
        top.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.Mass = StatueMass; b.CenterOfMass = new Vector3(0f, 1.2f, 0f); });
        var shard = Clip(scene, SoundNames.IceShard);
        Limb(head, HeadMass, HeadCentre, shard, Sphere(new Vector3(0f, 0.3f, 0.01f), 0.17f));
        foreach (var arm in new[] { armL, armR }) Limb(arm, ArmMass, ArmCentre, shard, ArmShape);
        foreach (var piece in new[] { head, armL, armR }) piece.GetComponent<Rigidbody>()!.IsKinematic = true;

        root.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, KneeBand, 0f); c.Size = new Vector3(0.6f, 0.16f, 0.6f); });
        root.AddComponent<AudioSource>();
        var shatter = root.AddComponent<HarloxBreak>();
        shatter.parent = root;
        (shatter.top, shatter.head, shatter.leftArm, shatter.RightArm) = (top, head, armL, armR);
        shatter.crashLjud = Clip(scene, SoundNames.IceCrash);
        shatter.fadeStartTime = FadeStartTime;
        return root;
    }

    /// <summary>How high above its feet the statue's knee band sits: clear of a flat floor, in one that rises.</summary>
    public const float KneeBand = 0.6f;

    /// <summary>The statue's dress and the legs below its hem, as one hull.</summary>
    private static readonly Lazy<Mesh> StatueHull = new(() => Mesh.Merge(
    [
        (HarloxParts.Dress.Value, Matrix4x4.Identity),
        (Mesh.Box(0.36f, 0.48f, 0.3f), Matrix4x4.CreateTranslation(0f, 0.26f, 0.02f)),
    ], "HarloxStatueHull"));

    // ---- Limbs -------------------------------------------------------------------------------------------------

    /// <summary>Where a head's and an arm's weight sits from its joint: the skull, and the middle of the arm.</summary>
    private static readonly Vector3 HeadCentre = new(0f, 0.28f, 0.01f), ArmCentre = new(0f, -0.6f, 0.02f);

    /// <summary>An arm hangs from its shoulder; its collider starts below the yoke so that it never sits inside the dress.</summary>
    private static Action<SceneObject, bool> ArmShape => Capsule(new Vector3(0f, -0.75f, 0.02f), 1.1f, 0.05f);

    /// <summary>
    /// A limb's body of <paramref name="mass"/> centred at <paramref name="centre"/> (its origin is its joint) with its
    /// colliders, and a trigger a little larger than each, which tells its <see cref="ragdollFallSound"/> when it
    /// meets the floor.
    /// </summary>
    private static void Limb(SceneObject limb, float mass, Vector3 centre, AudioClip fall, params Action<SceneObject, bool>[] shapes)
    {
        foreach (var shape in shapes)
        {
            shape(limb, false);
            shape(limb, true);
        }
        limb.AddComponent<Rigidbody>(b => (b.Mass, b.CenterOfMass) = (mass, centre));
        limb.AddComponent<AudioSource>(a => a.MaxDistance = 20f);
        limb.AddComponent<ragdollFallSound>(s => s.ObjectLjud = fall);
    }

    /// <summary>How much farther than the limb its floor trigger reaches.</summary>
    private const float TriggerMargin = 0.03f;

    private static Action<SceneObject, bool> Capsule(Vector3 centre, float height, float radius) => (o, trigger) =>
        o.AddComponent<CapsuleCollider>(c =>
        {
            (c.Center, c.IsTrigger) = (centre, trigger);
            c.Radius = radius + (trigger ? TriggerMargin : 0f);
            c.Height = height + (trigger ? 2 * TriggerMargin : 0f);
        });

    private static Action<SceneObject, bool> Sphere(Vector3 centre, float radius) => (o, trigger) =>
        o.AddComponent<SphereCollider>(c => (c.Center, c.IsTrigger, c.Radius) = (centre, trigger, radius + (trigger ? TriggerMargin : 0f)));

    private static Action<SceneObject, bool> Box(Vector3 centre, Vector3 size) => (o, trigger) =>
        o.AddComponent<BoxCollider>(c => (c.Center, c.IsTrigger, c.Size) = (centre, trigger, size + (trigger ? new Vector3(2 * TriggerMargin) : Vector3.Zero)));

    // ---- Small vocabulary --------------------------------------------------------------------------------------

    private static SceneObject Template(Scene scene, string name)
    {
        var o = scene.FirstNamed(name) ?? scene.Create(name);
        o.SetActive(false);
        return o;
    }


    private static AudioClip Clip(Scene scene, string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);
}
