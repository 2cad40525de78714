using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What Harlox leaves in the house: her two bear traps (plain, and the nightmare's organic one) and the noise
/// marker that every noise source copies. All three are templates that no one plays with. It hands the traps to her
/// AI and gives her figure its clips when "HarloxParent" is already built, so it runs after <see cref="HouseEnemy.Build"/>.
/// </summary>
public static class HouseEnemyTemplates
{
    public const string BearTrap = "BearTrap", BearTrapOrganic = "BearTrapOrganic", BearTrapTag = "beartrap";
    public const string Jaw1 = "Jaw1", Jaw2 = "Jaw2", FleshName = "Flesh";

    /// <summary>The plate a trap lies on, as far as its open jaws reach: the solid the shot and the release look hit.</summary>
    public static readonly Vector3 PlateSize = new(0.62f, 0.04f, 0.62f);

    /// <summary>How far the trigger reaches past the plate all round: a foot is caught before it meets the plate, and a trap still falling meets the floor.</summary>
    public const float TriggerMargin = 0.1f;

    /// <summary>The trigger a foot, an item or the floor sets off.</summary>
    public static Vector3 TriggerSize => PlateSize + new Vector3(2f * TriggerMargin);

    /// <summary>Each jaw is a half ring of this radius hinged across the plate's middle; the two shut stand side by side, this far apart.</summary>
    public const float JawRadius = 0.27f, JawBar = 0.024f, JawGap = 0.034f;

    /// <summary>The springs throw the jaws shut this fast; the living flesh breathes once in this long.</summary>
    public const float ShutSeconds = 0.12f, BreathSeconds = 1.6f;

    /// <summary>A trap weighs this much: heavy enough to lie where it falls.</summary>
    public const float Mass = 4f;

    private static readonly Vector4 Iron = new(0.22f, 0.2f, 0.19f, 1f);
    private static readonly Vector4 RustyIron = new(0.3f, 0.2f, 0.14f, 1f);
    private static readonly Vector4 Flesh = new(0.38f, 0.07f, 0.08f, 1f);
    private static readonly Vector4 RawFlesh = new(0.55f, 0.12f, 0.13f, 1f);
    private static readonly Vector4 Bone = new(0.78f, 0.72f, 0.6f, 1f);

    public sealed record Templates(SceneObject Marker, SceneObject BearTrap, SceneObject BearTrapOrganic);

    public static Templates Build(Scene scene)
    {
        var marker = Template(scene, NoiseMarkerProtocol.MarkerTemplate, NoiseMarkerProtocol.NoiseObjectTag);
        if (marker.GetComponent<TempNavObjects>() is null) marker.AddComponent<TempNavObjects>();

        var plain = Trap(scene, BearTrap, Iron, RustyIron, marker, SoundNames.BeartrapSnap, SoundNames.BeartrapLand);
        var organic = Trap(scene, BearTrapOrganic, Flesh, Bone, marker, SoundNames.BeartrapSnapOrganic, SoundNames.BeartrapLandOrganic);
        Living(scene, organic);

        var harlox = scene.FirstNamed(HouseEnemy.HarloxParent);
        if (harlox?.GetComponent<EnemyAIHarlox>() is { } ai)
        {
            ai.bearTrap = plain;
            ai.bearTrapOrganic = organic;
            if (ai.animationHolder.Exists()) HarloxClips.AddTo(ai.animationHolder);
        }
        return new Templates(marker, plain, organic);
    }

    private static SceneObject Template(Scene scene, string name, string tag)
    {
        var o = scene.Named(name).FirstOrDefault(x => !x.IsDestroyed) ?? scene.Create(name);
        o.Tag = tag;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// A trap as she drops it: a heavy body with its plate solid and its trigger round it, the two jaws lying open
    /// as children with the clip that shuts them, its sound source, and <see cref="BearTrap"/> with its sounds.
    /// </summary>
    private static SceneObject Trap(Scene scene, string name, Vector4 plate, Vector4 jaws, SceneObject marker, string snap, string land)
    {
        var trap = Template(scene, name, BearTrapTag);
        if (trap.FirstSolidCollider() is null)
        {
            trap.AddComponent<BoxCollider>(c => { c.Size = PlateSize; c.Center = new Vector3(0f, PlateSize.Y / 2f, 0f); });
        }
        if (!trap.GetComponents<Collider>().Any(c => c.IsTrigger))
        {
            trap.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = TriggerSize; c.Center = new Vector3(0f, PlateSize.Y / 2f, 0f); });
        }
        if (trap.GetComponent<Rigidbody>() is null) trap.AddComponent<Rigidbody>(b => b.Mass = Mass);
        if (trap.GetComponent<MeshRenderer>() is null)
        {
            trap.AddComponent<MeshRenderer>(r => { r.Mesh = Base(name); r.SharedMaterial = new Material(plate) { Name = name }; });
        }
        var jawMaterial = new Material(jaws) { Name = name + " jaws" };
        var first = Jaw(scene, trap, Jaw1, -1f, jawMaterial);
        var second = Jaw(scene, trap, Jaw2, 1f, jawMaterial);
        var clips = trap.GetOrAddComponent<ClipPlayer>();
        if (!clips.HasClip(Game.BearTrap.Beartrap)) clips.AddClip(ShutClip(first, second));
        if (trap.GetComponent<AudioSource>() is null) trap.AddComponent<AudioSource>(s => s.MaxDistance = 30f);
        var component = trap.GetOrAddComponent<BearTrap>();
        component.spawnObject = marker;
        component.ObjectLjud = Clip(scene, snap);
        component.BeartrapOnFloor = Clip(scene, land);
        return trap;
    }

    private static AudioClip Clip(Scene scene, string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);

    /// <summary>
    /// What shows of the trap's base: the bar the jaws hinge on, the round pan in its middle that a foot presses,
    /// and a spring leaf at each end across it. The plate it stands on is only its collider, flush with the floor.
    /// </summary>
    private static Mesh Base(string name)
    {
        float bar = 0.03f, reach = JawRadius + 0.035f;
        var parts = new (Mesh, Matrix4x4)[]
        {
            (Mesh.Box(2f * reach, bar, 0.04f), Matrix4x4.CreateTranslation(0f, bar / 2f, 0f)),
            (Mesh.Cylinder(0.075f, 0.012f, 16), Matrix4x4.CreateTranslation(0f, bar + 0.006f, 0f)),
            (Mesh.Cylinder(0.012f, 0.02f, 8), Matrix4x4.CreateTranslation(0f, bar - 0.005f, 0f)),
            (Mesh.Box(0.045f, 0.022f, 0.56f), Matrix4x4.CreateTranslation(reach, 0.011f, 0f)),
            (Mesh.Box(0.045f, 0.022f, 0.56f), Matrix4x4.CreateTranslation(-reach, 0.011f, 0f)),
            (Mesh.Cylinder(0.03f, 0.05f, 12), Matrix4x4.CreateTranslation(reach, 0.025f, 0f)),
            (Mesh.Cylinder(0.03f, 0.05f, 12), Matrix4x4.CreateTranslation(-reach, 0.025f, 0f)),
        };
        return Mesh.Merge(parts, name);
    }

    /// <summary>Where a jaw's hinge lies: along the base bar, on the floor, each jaw beside the other.</summary>
    private static Vector3 Hinge(float side) => new(0f, JawBar / 2f + 0.002f, side * JawGap / 2f);

    /// <summary>A jaw lying open: its half ring lies flat on the plate on its own side, teeth up; shutting turns it up about its hinge.</summary>
    private static SceneObject Jaw(Scene scene, SceneObject trap, string name, float side, Material material)
    {
        var jaw = trap.Transform.Find(name)?.SceneObject ?? scene.Create(name, trap);
        jaw.Transform.LocalPosition = Hinge(side);
        jaw.Transform.LocalRotation = OpenJaw(side);
        if (jaw.GetComponent<MeshRenderer>() is null)
        {
            // The second jaw's teeth sit between the first's, so the shut jaws bite into each other.
            jaw.AddComponent<MeshRenderer>(r => { r.Mesh = JawMesh(side > 0f ? 0.5f : 0f); r.SharedMaterial = material; });
        }
        return jaw;
    }

    /// <summary>The first jaw opens toward −z, the second, turned half round, toward +z.</summary>
    private static Quaternion OpenJaw(float side) => side < 0f ? HouseKit.Yaw(180f) : Quaternion.Identity;

    /// <summary>Shut, a jaw stands upright over its hinge.</summary>
    private static Quaternion ShutJaw(float side) => OpenJaw(side) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    /// <summary>How a part of a trap stands once the jaws have shut, or null for a part the shutting leaves alone.</summary>
    public static Quaternion? ShutPose(string part) => part switch
    {
        Jaw1 => ShutJaw(-1f),
        Jaw2 => ShutJaw(1f),
        _ => null,
    };

    /// <summary>A half ring of square bar from one end of the hinge to the other through +z, with teeth standing up along it.</summary>
    private static Mesh JawMesh(float toothShift)
    {
        const int segments = 9, teeth = 8;
        var parts = new List<(Mesh, Matrix4x4)>();
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.PI * i / segments, a1 = MathF.PI * (i + 1) / segments;
            var p0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * JawRadius;
            var p1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * JawRadius;
            var along = p1 - p0;
            float yaw = MathF.Atan2(along.X, along.Z);
            parts.Add((Mesh.Box(JawBar, JawBar, along.Length() + JawBar * 0.6f),
                Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation((p0 + p1) / 2f)));
        }
        for (int i = 0; i < teeth; i++)
        {
            float a = MathF.PI * (i + 0.75f + toothShift) / (teeth + 1);
            var at = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (JawRadius - JawBar * 0.2f);
            parts.Add((Mesh.Box(0.014f, 0.055f, 0.014f),
                Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(at + new Vector3(0f, JawBar / 2f + 0.026f, 0f))));
        }
        return Mesh.Merge(parts, "jaw");
    }

    /// <summary>The jaws fly shut in an instant and stay shut.</summary>
    private static AnimationClip ShutClip(SceneObject first, SceneObject second) => new AnimationClip(Game.BearTrap.Beartrap)
        .Rotation(first.Name, new Key<Quaternion>(0f, first.Transform.LocalRotation, Ease.EaseIn), new Key<Quaternion>(ShutSeconds, ShutPose(first.Name)!.Value))
        .Rotation(second.Name, new Key<Quaternion>(0f, second.Transform.LocalRotation, Ease.EaseIn), new Key<Quaternion>(ShutSeconds, ShutPose(second.Name)!.Value));

    /// <summary>
    /// The nightmare's trap lives: a lump of flesh between its jaws swells and sinks once every 1.6 s. Its loop moves
    /// the flesh alone, so a frame of it after an early snap leaves the shut jaws shut.
    /// </summary>
    private static void Living(Scene scene, SceneObject trap)
    {
        var flesh = trap.Transform.Find(FleshName)?.SceneObject ?? scene.Create(FleshName, trap);
        flesh.Transform.LocalPosition = new Vector3(0f, PlateSize.Y + 0.02f, 0f);
        if (flesh.GetComponent<MeshRenderer>() is null)
        {
            var lump = Matrix4x4.CreateScale(1f, 0.45f, 0.8f);
            var mesh = Mesh.Merge(new (Mesh, Matrix4x4)[]
            {
                (Mesh.Sphere(0.15f, 16, 8), lump),
                (Mesh.Sphere(0.07f, 12, 6), Matrix4x4.CreateTranslation(0.09f, 0.03f, 0.04f)),
                (Mesh.Sphere(0.06f, 12, 6), Matrix4x4.CreateTranslation(-0.08f, 0.02f, -0.05f)),
            }, FleshName);
            flesh.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = new Material(RawFlesh) { Name = FleshName }; });
        }
        var clips = trap.GetComponent<ClipPlayer>()!;
        if (!clips.HasClip(organicBeartrap.BeartrapLive))
        {
            clips.AddClip(new AnimationClip(organicBeartrap.BeartrapLive, WrapMode.Loop).Scale(FleshName,
                new Key<Vector3>(0f, Vector3.One, Ease.EaseInOut),
                new Key<Vector3>(BreathSeconds * 0.45f, new Vector3(1.12f, 1.4f, 1.12f), Ease.EaseInOut),
                new Key<Vector3>(BreathSeconds, Vector3.One)));
        }
        if (trap.GetComponent<organicBeartrap>() is null) trap.AddComponent<organicBeartrap>();
    }
}
