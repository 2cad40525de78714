using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The maniac's figure, 3.0 tall and hunched: heavy shoulders, long arms reaching to its knees, a stained apron
/// over its belly, boots, and a burlap sack tied over its head with two torn eye holes; a cleaver in its right
/// hand. Its clips play on the figure ("Walk", "idle", "attack", "hurt") and on its head ("ManiacHeadAnim").
/// </summary>
public static class ManiacFigure
{
    public const string Model = "ManiacModel", Hips = "ManiacHips", Torso = "ManiacTorso", Head = "ManiacHead", Sack = "ManiacSack";
    public const string ArmL = "ManiacArmL", ArmR = "ManiacArmR", Hand = "ManiacHand", Cleaver = "ManiacCleaver";
    public const string LegL = "ManiacLegL", LegR = "ManiacLegR";

    public const float Height = 3.0f, HipHeight = 1.35f;
    public const float WalkSeconds = 1.2f, IdleSeconds = 3f, AttackSeconds = 1f, HurtSeconds = 2f, HeadSeconds = 4f;

    /// <summary>When the cleaver lands in its "attack" clip.</summary>
    public const float ChopAt = 0.55f;

    /// <summary>Its hunch: the torso leans forward from the hips, and the head hangs in front of it.</summary>
    private const float Hunch = 22f, TorsoLength = 1.15f, ArmLength = 1.45f, ShoulderHalf = 0.58f;

    /// <summary>Where its head sits on the root, for the breath that comes through the sack.</summary>
    public static readonly Vector3 HeadAt = new(0f, 2.7f, 0.45f);

    private static readonly Lazy<Material> Skin = new(() => new Material(new Vector4(0.52f, 0.4f, 0.33f, 1f)) { Name = "maniac skin" });
    private static readonly Lazy<Material> Shirt = new(() => new Material(new Vector4(0.22f, 0.2f, 0.17f, 1f)) { Name = "maniac shirt" });
    private static readonly Lazy<Material> Trousers = new(() => new Material(new Vector4(0.14f, 0.13f, 0.12f, 1f)) { Name = "maniac trousers" });
    private static readonly Lazy<Material> Apron = new(() => new Material(new Vector4(0.45f, 0.36f, 0.26f, 1f)) { Name = "maniac apron" });
    private static readonly Lazy<Material> Stain = new(() => new Material(new Vector4(0.28f, 0.04f, 0.03f, 1f)) { Name = "maniac stains" });
    private static readonly Lazy<Material> Burlap = new(() => new Material(new Vector4(0.58f, 0.47f, 0.3f, 1f)) { Name = "maniac sack" });
    private static readonly Lazy<Material> Hole = new(() => new Material(new Vector4(0.02f, 0.015f, 0.01f, 1f)) { Name = "maniac eye holes" });
    private static readonly Lazy<Material> Leather = new(() => new Material(new Vector4(0.1f, 0.07f, 0.05f, 1f)) { Name = "maniac boots" });
    private static readonly Lazy<Material> Steel = new(() => new Material(new Vector4(0.62f, 0.63f, 0.65f, 1f)) { Name = "maniac cleaver" });

    /// <summary>The torso from the hips up: a barrel chest under heavy shoulders, wider than it is deep.</summary>
    private static readonly Lazy<Mesh> TorsoShape = new(() => Mesh.Merge(
    [
        (Mesh.Capsule(0.42f, TorsoLength, 14, 4), Matrix4x4.CreateScale(1.15f, 1f, 0.8f) * Matrix4x4.CreateTranslation(0f, TorsoLength / 2f, 0f)),
        (Mesh.Capsule(0.2f, 2f * ShoulderHalf + 0.3f, 10, 3), Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, TorsoLength - 0.12f, 0f)),
    ], "maniac torso"));

    /// <summary>The apron, a flat sheet hanging from its chest over its thighs, with dark blotches.</summary>
    private static readonly Lazy<Mesh> ApronShape = new(() => Mesh.Merge(
        [(Mesh.Box(0.8f, 1.3f, 0.03f), Matrix4x4.CreateTranslation(0f, 0.2f, 0.36f))], "maniac apron"));

    private static readonly Lazy<Mesh> StainShape = new(() => Mesh.Merge(
        new[] { (-0.18f, 0.45f, 0.12f), (0.14f, 0.05f, 0.16f), (-0.05f, -0.3f, 0.09f), (0.22f, 0.6f, 0.07f) }
            .Select(s => (Mesh.Box(s.Item3 * 1.4f, s.Item3, 0.01f), Matrix4x4.CreateTranslation(s.Item1, 0.2f + s.Item2, 0.38f))), "maniac stains"));

    /// <summary>The sack over its head, bunched at the neck where a cord ties it; two torn holes for the eyes.</summary>
    private static readonly Lazy<Mesh> SackShape = new(() => Mesh.Merge(
    [
        (Mesh.Sphere(0.5f, 14, 8), Matrix4x4.CreateScale(0.46f, 0.56f, 0.46f) * Matrix4x4.CreateTranslation(0f, 0.18f, 0f)),
        (Mesh.Cylinder(0.17f, 0.12f, 12), Matrix4x4.CreateTranslation(0f, -0.1f, 0f)),
        // The sack's gathered end, flopped over at the crown.
        (Mesh.Sphere(0.5f, 8, 5), Matrix4x4.CreateScale(0.16f, 0.08f, 0.12f) * Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(0.1f, 0.45f, -0.05f)),
        // The cord tied round its neck.
        (Mesh.Cylinder(0.19f, 0.04f, 12), Matrix4x4.CreateTranslation(0f, -0.08f, 0f)),
    ], "maniac sack"));

    private static readonly Lazy<Mesh> HolesShape = new(() => Mesh.Merge(
        new[] { (-0.08f, 0.02f), (0.09f, -0.01f) }.Select(e =>
            (Mesh.Box(0.08f, 0.055f, 0.03f), Matrix4x4.CreateRotationZ(e.Item1 * 2f) * Matrix4x4.CreateTranslation(e.Item1, 0.22f + e.Item2, 0.225f))), "maniac eye holes"));

    /// <summary>A long heavy arm hanging from its shoulder, with a thick hand at its end.</summary>
    private static readonly Lazy<Mesh> ArmShape = new(() => Mesh.Merge(
        [(Mesh.Capsule(0.13f, ArmLength, 10, 3), Matrix4x4.CreateTranslation(0f, -ArmLength / 2f, 0f))], "maniac arm"));

    private static readonly Lazy<Mesh> HandShape = new(() => Mesh.Merge(
        [(Mesh.Sphere(0.5f, 10, 6), Matrix4x4.CreateScale(0.2f, 0.24f, 0.16f))], "maniac hand"));

    /// <summary>A butcher's cleaver: a short wooden grip and a broad blade pointing forward from the fist.</summary>
    private static readonly Lazy<Mesh> CleaverShape = new(() => Mesh.Merge(
    [
        (Mesh.Box(0.05f, 0.06f, 0.2f), Matrix4x4.CreateTranslation(0f, 0f, 0.05f)),
        (Mesh.Box(0.02f, 0.26f, 0.42f), Matrix4x4.CreateTranslation(0f, -0.07f, 0.34f)),
    ], "maniac cleaver"));

    private static readonly Lazy<Mesh> LegShape = new(() => Mesh.Merge(
        [(Mesh.Capsule(0.17f, HipHeight - 0.1f, 10, 3), Matrix4x4.CreateTranslation(0f, -(HipHeight - 0.1f) / 2f, 0f))], "maniac leg"));

    private static readonly Lazy<Mesh> BootShape = new(() => Mesh.Merge(
        [(Mesh.Box(0.28f, 0.3f, 0.46f), Matrix4x4.CreateTranslation(0f, -HipHeight + 0.15f, 0.08f))], "maniac boot"));

    /// <summary>The figure under <paramref name="maniac"/>, with its clips; an existing figure is reused.</summary>
    public static SceneObject Build(Scene scene, SceneObject maniac)
    {
        if (maniac.Transform.Find(Model)?.SceneObject is { } made) return made;
        var model = scene.Create(Model, maniac);
        var hips = Part(scene, model, Hips, new Vector3(0f, HipHeight, 0f), null, null);
        foreach (var (name, side) in new[] { (LegL, 1f), (LegR, -1f) })
        {
            var leg = Part(scene, hips, name, new Vector3(0.22f * side, 0f, 0f), LegShape.Value, Trousers.Value);
            Part(scene, leg, name + "Boot", Vector3.Zero, BootShape.Value, Leather.Value);
        }
        var torso = Part(scene, hips, Torso, Vector3.Zero, TorsoShape.Value, Shirt.Value);
        torso.Transform.LocalRotation = Euler.ToQuaternion(Hunch, 0f, 0f);
        Part(scene, torso, "ManiacApron", Vector3.Zero, ApronShape.Value, Apron.Value);
        Part(scene, torso, "ManiacApronStains", Vector3.Zero, StainShape.Value, Stain.Value);
        // The head hangs forward of the shoulders, bowed against the hunch so that the eye holes look ahead.
        var head = Part(scene, torso, Head, new Vector3(0f, TorsoLength + 0.18f, 0.16f), null, null);
        head.Transform.LocalRotation = Euler.ToQuaternion(-Hunch + 4f, 0f, 0f);
        var sack = Part(scene, head, Sack, Vector3.Zero, SackShape.Value, Burlap.Value);
        Part(scene, sack, "ManiacEyeHoles", Vector3.Zero, HolesShape.Value, Hole.Value);
        foreach (var (name, side) in new[] { (ArmL, 1f), (ArmR, -1f) })
        {
            var arm = Part(scene, torso, name, new Vector3(ShoulderHalf * side, TorsoLength - 0.12f, 0f), ArmShape.Value, Shirt.Value);
            // The arms hang straight down from the leaning shoulders, a little out from the body.
            arm.Transform.LocalRotation = Euler.ToQuaternion(-Hunch, 0f, 6f * side);
        }
        var hand = Part(scene, FigureKit.FindBelow(torso.Transform, ArmR)!.SceneObject, Hand, new Vector3(0f, -ArmLength, 0f), HandShape.Value, Skin.Value);
        // The hand's touch harms nothing: it is only a small trigger the stagger switches off.
        if (hand.GetComponent<SphereCollider>() is null) hand.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.15f; });
        var cleaver = Part(scene, hand, Cleaver, Vector3.Zero, CleaverShape.Value, Steel.Value);
        cleaver.Transform.LocalRotation = Euler.ToQuaternion(Hunch, 0f, 0f);
        Part(scene, FigureKit.FindBelow(torso.Transform, ArmL)!.SceneObject, "ManiacHandL", new Vector3(0f, -ArmLength, 0f), HandShape.Value, Skin.Value);

        var clips = model.AddComponent<ClipPlayer>(p => p.DefaultClip = AIfollow.Idle);
        foreach (var clip in Clips(model)) clips.AddClip(clip);
        var headClips = head.AddComponent<ClipPlayer>();
        headClips.AddClip(HeadClip(head));
        return model;
    }

    private static SceneObject Part(Scene scene, SceneObject parent, string name, Vector3 at, Mesh? mesh, Material? material)
    {
        var o = FigureKit.Child(scene, parent, name, at).SceneObject;
        if (mesh is not null) FigureKit.Draw(o, mesh, material!);
        return o;
    }

    private static IEnumerable<AnimationClip> Clips(SceneObject model)
    {
        var p = new FigureParts(model, [Hips, Torso, ArmL, ArmR, LegL, LegR], [Hips], Torso);

        // A lurching stride: each heavy step drops the body onto that leg and rolls the shoulders with it.
        var walk = new AnimationClip(AIfollow.Walk, WrapMode.Loop) { Length = WalkSeconds };
        const float h = WalkSeconds / 2f;
        p.Swing(walk, LegL, (0f, -28f), (h, 26f), (WalkSeconds, -28f));
        p.Swing(walk, LegR, (0f, 26f), (h, -28f), (WalkSeconds, 26f));
        p.Swing(walk, ArmL, (0f, 18f), (h, -14f), (WalkSeconds, 18f));
        p.Swing(walk, ArmR, (0f, -10f), (h, 8f), (WalkSeconds, -10f));
        p.Bob(walk, Hips, (0f, 0f), (h / 2f, -0.1f), (h, 0f), (h * 1.5f, -0.1f), (WalkSeconds, 0f));
        p.Turn(walk, Torso, (0f, new Vector3(0f, 0f, 6f)), (h, new Vector3(4f, 0f, -6f)), (WalkSeconds, new Vector3(0f, 0f, 6f)));
        yield return walk;

        // Standing, its shoulders heave with each breath and the arms sway.
        var idle = new AnimationClip(AIfollow.Idle, WrapMode.Loop) { Length = IdleSeconds };
        p.Turn(idle, Torso, (0f, Vector3.Zero), (IdleSeconds / 2f, new Vector3(-5f, 0f, 0f)), (IdleSeconds, Vector3.Zero));
        p.Bob(idle, Hips, (0f, 0f), (IdleSeconds / 2f, 0.04f), (IdleSeconds, 0f));
        p.Swing(idle, ArmL, (0f, 0f), (IdleSeconds / 2f, 5f), (IdleSeconds, 0f));
        p.Swing(idle, ArmR, (0f, 0f), (IdleSeconds / 2f, 4f), (IdleSeconds, 0f));
        yield return idle;

        // The cleaver goes up over its head and comes down hard in front of it; the chop sounds as it lands.
        var attack = new AnimationClip(AIfollow.Attack, WrapMode.Once) { Length = AttackSeconds };
        p.Swing(attack, ArmR, (0f, 0f), (0.35f, -170f), (ChopAt, 10f), (AttackSeconds, 0f));
        p.Lean(attack, (0f, 0f), (0.35f, -8f), (ChopAt, 14f), (AttackSeconds, 0f));
        attack.Event(ChopAt, nameof(maniacScream.swordHit));
        yield return attack;

        // A stagger: it reels back, half turns and catches itself.
        var hurt = new AnimationClip(AIfollow.Hurt, WrapMode.Once) { Length = HurtSeconds };
        p.Lean(hurt, (0f, 0f), (0.3f, -20f), (1.2f, -10f), (HurtSeconds, 0f));
        p.Sway(hurt, (0f, 0f), (0.4f, 25f), (1.4f, 10f), (HurtSeconds, 0f));
        p.Swing(hurt, ArmL, (0f, 0f), (0.3f, -40f), (HurtSeconds, 0f));
        p.Swing(hurt, ArmR, (0f, 0f), (0.3f, -30f), (HurtSeconds, 0f));
        yield return hurt;
    }

    /// <summary>Under the sack the head twitches and tilts, now and then, like a dog listening.</summary>
    private static AnimationClip HeadClip(SceneObject head)
    {
        var p = new FigureParts(head, [Sack]);
        var clip = new AnimationClip(AIfollow.HeadClip, WrapMode.Loop) { Length = HeadSeconds };
        p.Turn(clip, Sack, (0f, Vector3.Zero), (0.9f, Vector3.Zero), (1.0f, new Vector3(0f, 14f, -6f)), (1.1f, new Vector3(0f, 10f, -4f)),
            (2.2f, new Vector3(6f, -4f, 18f)), (3.2f, new Vector3(0f, 0f, 12f)), (3.3f, new Vector3(0f, -12f, 0f)), (HeadSeconds, Vector3.Zero));
        return clip;
    }
}
