using FiveDays.Platform.Animation;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The spider's figure, as big as a large dog beside the house's doors: a bristled dark abdomen and a head, eight
/// legs of two segments each reaching 2.2 across, small glowing red eyes and fangs; and its four states on a state
/// player, "idle", "Walk", "attack" and "die", the last two held on their last pose.
/// </summary>
public static class SpiderFigure
{
    public const string BodyName = "SpiderBodyBone", AbdomenName = "Abdomen", HeadName = "SpiderHead", EyesName = "SpiderEyes", FangsName = "Fangs";

    public const float AbdomenLength = 0.9f, HeadLength = 0.5f, Span = 2.2f;
    public const float IdleSeconds = 2f, WalkSeconds = 0.6f, AttackSeconds = 0.8f, DieSeconds = 1.2f;

    /// <summary>Its body's height over the floor, and where its head sits on the root, which the view turns to at a bite.</summary>
    public const float BodyHeight = 0.45f;
    public static readonly Vector3 HeadAt = new(0f, BodyHeight, 0.35f);

    /// <summary>The eight legs by name, front to back on each side, with the angle each fans out at from straight ahead.</summary>
    public static readonly (string Name, float Side, float Yaw, float HipZ)[] Legs =
    [
        ("LegL1", 1, 35, 0.42f), ("LegL2", 1, 70, 0.34f), ("LegL3", 1, 110, 0.26f), ("LegL4", 1, 145, 0.18f),
        ("LegR1", -1, -35, 0.42f), ("LegR2", -1, -70, 0.34f), ("LegR3", -1, -110, 0.26f), ("LegR4", -1, -145, 0.18f),
    ];

    /// <summary>The legs that step together, four against four.</summary>
    private static readonly string[] StepFirst = ["LegL1", "LegR2", "LegL3", "LegR4"];

    /// <summary>A leg's upper segment rises out from the hip to its knee, the lower one falls from there to the floor.</summary>
    private static readonly Vector3 KneeAt = new(0f, 0.33f, 0.5f), Foot = new(0f, -(BodyHeight + 0.33f), 0.47f);

    private static readonly Vector4 Dark = new(0.07f, 0.055f, 0.045f, 1f), Bristle = new(0.16f, 0.12f, 0.08f, 1f), Fang = new(0.55f, 0.5f, 0.42f, 1f);

    private static readonly Lazy<Material> DarkSkin = new(() => new Material(Dark) { Name = "spider skin" });
    private static readonly Lazy<Material> BristleSkin = new(() => new Material(Bristle) { Name = "spider bristles" });
    private static readonly Lazy<Material> FangBone = new(() => new Material(Fang) { Name = "spider fangs" });
    private static readonly Lazy<Material> EyeGlow = new(() => new Material(new Vector4(0.9f, 0.05f, 0.03f, 1f)) { Name = "spider eyes", Emission = new Vector3(1f, 0.08f, 0.05f) });
    public static readonly Lazy<Material> ButtonRed = new(() => new Material(new Vector4(0.85f, 0.06f, 0.05f, 1f)) { Name = "hatch button", Emission = new Vector3(0.35f, 0.02f, 0.01f) });

    /// <summary>The hatch button: a flat red disc on the wall, facing west into the loft.</summary>
    public static readonly Lazy<Mesh> ButtonDisc = new(() =>
        Mesh.Merge([(Mesh.Cylinder(0.14f, 0.05f, 20), Matrix4x4.CreateRotationZ(MathF.PI / 2f))], "hatch button"));

    /// <summary>The abdomen, egg-shaped, with tufts of bristles along its back; the head, smaller and flatter.</summary>
    private static readonly Lazy<Mesh> AbdomenShape = new(() => Mesh.Merge(
        [(Mesh.Sphere(0.5f, 18, 10), Matrix4x4.CreateScale(0.62f, 0.55f, AbdomenLength))], "spider abdomen"));

    private static readonly Lazy<Mesh> BristleShape = new(() => Mesh.Merge(Enumerable.Range(0, 14).Select(i =>
    {
        float along = -0.36f + 0.055f * i, across = (i % 3 - 1) * 0.12f;
        float lean = (i % 2 == 0 ? 1 : -1) * 0.4f;
        return (Mesh.Box(0.015f, 0.14f, 0.015f), Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateRotationZ(lean) * Matrix4x4.CreateTranslation(across, 0.25f - 2.2f * along * along, along));
    }), "spider bristles"));

    private static readonly Lazy<Mesh> HeadShape = new(() => Mesh.Merge(
        [(Mesh.Sphere(0.5f, 16, 8), Matrix4x4.CreateScale(0.42f, 0.3f, HeadLength))], "spider head"));

    private static readonly Lazy<Mesh> EyesShape = new(() => Mesh.Merge(
        new[] { (-0.07f, 0.09f), (0.07f, 0.09f), (-0.13f, 0.06f), (0.13f, 0.06f), (-0.035f, 0.12f), (0.035f, 0.12f) }
            .Select(e => (Mesh.Sphere(0.028f, 8, 5), Matrix4x4.CreateTranslation(e.Item1, e.Item2, 0.2f))), "spider eyes"));

    private static readonly Lazy<Mesh> FangsShape = new(() => Mesh.Merge(
        new[] { -0.06f, 0.06f }.Select(x => (Mesh.Capsule(0.025f, 0.16f, 8, 2), Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(x, -0.07f, 0f))), "spider fangs"));

    private static readonly Lazy<Mesh> UpperLeg = new(() => Segment(Vector3.Zero, KneeAt, 0.05f, "spider thigh"));
    private static readonly Lazy<Mesh> LowerLeg = new(() => Segment(Vector3.Zero, Foot, 0.035f, "spider shin"));

    /// <summary>A capsule from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static Mesh Segment(Vector3 a, Vector3 b, float radius, string name)
    {
        var d = b - a;
        float length = d.Length();
        var dir = d / length;
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var turn = axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f)));
        return Mesh.Merge([(Mesh.Capsule(radius, length + 2f * radius, 10, 3), Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation((a + b) / 2f))], name);
    }

    /// <summary>The figure under <paramref name="spider"/>, with its state player; an existing figure is reused.</summary>
    public static SceneObject Build(Scene scene, SceneObject spider)
    {
        if (spider.Transform.Find(Spider)?.SceneObject is { } made) return made;
        var model = scene.Create(Spider, spider);
        var body = Part(scene, model, BodyName, new Vector3(0f, BodyHeight, 0f), null, null);
        var abdomen = Part(scene, body, AbdomenName, new Vector3(0f, 0.08f, -0.45f), AbdomenShape.Value, DarkSkin.Value);
        Part(scene, abdomen, "Bristles", Vector3.Zero, BristleShape.Value, BristleSkin.Value);
        var head = Part(scene, body, HeadName, new Vector3(0f, 0f, HeadAt.Z), HeadShape.Value, DarkSkin.Value);
        Part(scene, head, EyesName, Vector3.Zero, EyesShape.Value, EyeGlow.Value);
        Part(scene, head, FangsName, new Vector3(0f, -0.02f, 0.2f), FangsShape.Value, FangBone.Value);
        foreach (var (name, side, yaw, hipZ) in Legs)
        {
            var leg = Part(scene, body, name, new Vector3(0.16f * side, 0f, hipZ - 0.3f), UpperLeg.Value, DarkSkin.Value);
            leg.Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
            Part(scene, leg, Knee(name), KneeAt, LowerLeg.Value, DarkSkin.Value);
        }
        var states = model.AddComponent<StatePlayer>(p => { p.DefaultState = spiderControll.Idle; p.FadeSeconds = 0.12f; });
        foreach (var clip in Clips(model)) states.AddState(clip);
        // The state player loops its states; a bite and a death hold their last pose instead.
        states[spiderControll.Attack]!.Wrap = WrapMode.Once;
        states[spiderControll.Die]!.Wrap = WrapMode.Once;
        return model;
    }

    public const string Spider = "SpiderModel";

    private static SceneObject Part(Scene scene, SceneObject parent, string name, Vector3 at, Mesh? mesh, Material? material)
    {
        var o = FigureKit.Child(scene, parent, name, at).SceneObject;
        if (mesh is not null) FigureKit.Draw(o, mesh, material!);
        return o;
    }

    // ---- States ------------------------------------------------------------------------------------------------

    private static IEnumerable<AnimationClip> Clips(SceneObject model)
    {
        var p = new FigureParts(model, Legs.SelectMany(l => new[] { l.Name, Knee(l.Name) }).Concat([BodyName, AbdomenName, FangsName]), [BodyName]);

        // At rest the legs twitch one after another and the abdomen swells and settles as it breathes.
        var idle = new AnimationClip(spiderControll.Idle, WrapMode.Loop) { Length = IdleSeconds };
        p.Scale(idle, AbdomenName, (0f, Vector3.One), (1f, new Vector3(1.06f, 1.08f, 1.03f)), (IdleSeconds, Vector3.One));
        for (int i = 0; i < Legs.Length; i++)
        {
            float at = 0.2f + 0.21f * i;
            p.Turn(idle, Legs[i].Name, (0f, Vector3.Zero), (at, Vector3.Zero), (at + 0.08f, new Vector3(-9f, 4f, 0f)), (at + 0.2f, Vector3.Zero), (IdleSeconds, Vector3.Zero));
        }
        yield return idle;

        // Walking, four legs swing forward lifted while the other four push back on the floor, and the body bobs.
        var walk = new AnimationClip(spiderControll.Walk, WrapMode.Loop) { Length = WalkSeconds };
        const float h = WalkSeconds / 2f;
        foreach (var (name, side, _, _) in Legs)
        {
            // Forward for a leg is a turn toward the head, against its fan angle on its side. A leg swings forward
            // lifted off the floor and pushes back along it; the second four do so half a stride later.
            var ahead = new Vector3(0f, -16f * side, 0f);
            var behind = new Vector3(0f, 16f * side, 0f);
            var lifted = new Vector3(-20f, 0f, 0f);
            if (StepFirst.Contains(name)) p.Turn(walk, name, (0f, behind), (h / 2f, lifted), (h, ahead), (h * 1.5f, Vector3.Zero), (WalkSeconds, behind));
            else p.Turn(walk, name, (0f, ahead), (h / 2f, Vector3.Zero), (h, behind), (h * 1.5f, lifted), (WalkSeconds, ahead));
        }
        p.Bob(walk, BodyName, (0f, 0f), (h / 2f, 0.04f), (h, 0f), (h * 1.5f, 0.04f), (WalkSeconds, 0f));
        yield return walk;

        // The bite: it rears on its back legs with the front pair raised, and the fangs strike down.
        var attack = new AnimationClip(spiderControll.Attack, WrapMode.Once) { Length = AttackSeconds };
        p.Swing(attack, BodyName, (0f, 0f), (0.35f, -32f), (0.55f, -10f), (AttackSeconds, -14f));
        p.Move(attack, BodyName, (0f, Vector3.Zero), (0.35f, new Vector3(0f, 0.2f, -0.1f)), (0.55f, new Vector3(0f, 0.05f, 0.15f)), (AttackSeconds, new Vector3(0f, 0.08f, 0.1f)));
        foreach (var (name, _, _, _) in Legs.Where(l => l.Name[4] is '1' or '2'))
        {
            float up = name[4] == '1' ? -60f : -30f;
            p.Swing(attack, name, (0f, 0f), (0.35f, up), (0.55f, up * 0.5f), (AttackSeconds, up * 0.6f));
        }
        p.Swing(attack, FangsName, (0f, 0f), (0.4f, -40f), (0.55f, 45f), (AttackSeconds, 35f));
        yield return attack;

        // Dying, it rolls onto its back and its legs curl in over its belly.
        var die = new AnimationClip(spiderControll.Die, WrapMode.Once) { Length = DieSeconds };
        p.Turn(die, BodyName, (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, 40f)), (0.8f, new Vector3(0f, 0f, 180f)), (DieSeconds, new Vector3(0f, 0f, 180f)));
        p.Bob(die, BodyName, (0f, 0f), (0.5f, 0.25f), (0.8f, -0.1f), (DieSeconds, -0.12f));
        foreach (var (name, _, _, _) in Legs)
        {
            p.Swing(die, name, (0f, 0f), (0.6f, -20f), (DieSeconds, -55f));
            p.Swing(die, Knee(name), (0f, 0f), (0.6f, 30f), (DieSeconds, 70f));
        }
        yield return die;
    }

    /// <summary>The lower segment of a leg: "KneeL1" for "LegL1".</summary>
    private static string Knee(string leg) => "Knee" + leg[3..];
}
