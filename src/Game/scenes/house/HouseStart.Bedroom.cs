using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The player's bedroom (SR1) at the first morning: the view from bed 1's pillow and the wake-up that carries it
/// to where the player stands up, the creak of getting out of bed, the bedding, the practice note on the
/// nightstand and the blood that later days leave on the bed.
/// </summary>
public static partial class HouseStart
{
    /// <summary>
    /// The wake-up, as the view's world poses: lying with the eyes on the ceiling, a glance to the window, sitting
    /// up toward the foot of the bed, swinging the legs out to the room, standing where the player appears (the
    /// spawn place, facing east). It ends before the opening hands over, 11 s after it starts.
    /// </summary>
    public static readonly (float Time, Vector3 Eye, Vector3 Look, Vector3 Up)[] WakeUpPoses =
    [
        (0f, new(20.8f, 5.6f, 16.6f), new(0f, 1f, 0.35f), -Vector3.UnitZ),
        (1.8f, new(20.8f, 5.6f, 16.6f), new(0.3f, 1f, 0.5f), -Vector3.UnitZ),
        (4.8f, new(20.9f, 6.35f, 17.0f), new(0.35f, -0.15f, 1f), Vector3.UnitY),
        (7.4f, new(21.9f, 6.25f, 17.3f), new(1f, -0.2f, 0.25f), Vector3.UnitY),
        (10.2f, new(23.9f, 4.2f + PlayerCentreHeight + PlayerEyeOffset, 17.2f), new(1f, 0f, 0f), Vector3.UnitY),
    ];

    /// <summary>The later mornings' wake-ups: the same move, slower on a heavy morning, quicker on a frightened one.</summary>
    /// <summary>The slow one still ends before the player gets up, 11 s after it starts.</summary>
    public static readonly (string Clip, float Pace)[] WakeUpClips =
        [(startNewDay.PlayerInBedClip, 1f), (startNewDay.PlayerInBed2Clip, 0.94f), (startNewDay.PlayerInBed3Clip, 1.06f)];

    private static void BuildBedroom(Scene scene, startNewDay day)
    {
        var bed = FindOrCreate(scene, "playerInBed", WakeUpPoses[0].Eye);
        var view = scene.Create("animationHolder", bed);
        var clips = view.AddComponent<ClipPlayer>();
        foreach (var (name, pace) in WakeUpClips) clips.AddClip(WakeUpClip(name, pace, bed.Transform));
        var (first, firstRotation) = LocalPose(bed.Transform, WakeUpPoses[0]);
        view.Transform.LocalPosition = first;
        view.Transform.LocalRotation = firstRotation;
        view.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.Depth = 1f; c.FarClip = 35f; });
        day.playerInBed = bed;
        day.animationHolder = view;

        var creak = scene.Create("kliverUrBedLjud", new Vector3(21.6f, 4.9f, 18f));
        creak.AddComponent<AudioSource>(s => { s.Clip = Clip(SoundNames.FromBed); s.PlayOnActivate = true; });
        creak.SetActive(false);
        day.kliverUrBedLjud = creak;

        BuildBedding(scene);

        // The practice note lies on the nightstand at the bed's head, a solid sheet that the pick-up ray finds.
        day.HarloxMessage = Solid(scene, "HarloxMessage", null, NoteRestingPlace(scene), NoteSize, new Vector4(0.92f, 0.89f, 0.8f, 1f), yaw: 12f);
        Solid(scene, "writing", day.HarloxMessage, new Vector3(0f, NoteSize.Y / 2f + 0.001f, 0f), new Vector3(0.3f, 0.002f, 0.18f), new Vector4(0.15f, 0.05f, 0.05f, 1f), solid: false);
        day.HarloxMessage.SetActive(false);

        // The house's own stain on bed 1 (one stands in without it), a pool soaked into the quilt rather than a sheet
        // over it: a few flat blots, each a little above the one before, so that no two of their faces share a plane.
        day.bloodOnBed = scene.FirstNamed("bloodOnBed") ?? Solid(scene, "bloodOnBed", null, Vector3.Zero, new Vector3(0.1f), NightmareTextures.Blood, solid: false);
        day.bloodOnBed.Transform.Position = new Vector3(20.9f, QuiltTop + 0.006f, 18.3f);
        day.bloodOnBed.Transform.Rotation = Quaternion.Identity;
        (Vector2 At, float Radius)[] blots = [(new(0f, 0f), 0.42f), (new(0.3f, 0.2f), 0.27f), (new(-0.3f, 0.22f), 0.2f), (new(0.14f, -0.36f), 0.19f), (new(-0.22f, -0.3f), 0.12f)];
        day.bloodOnBed.GetComponent<MeshRenderer>()!.Mesh = Mesh.Merge(
            blots.Select((b, i) => (Mesh.Cylinder(b.Radius, 0.004f), Matrix4x4.CreateScale(1f, 1f, 0.8f) * Matrix4x4.CreateTranslation(b.At.X, i * 0.003f, b.At.Y))),
            "bloodOnBed");
        day.bloodOnBed.SetActive(false);
    }

    private static readonly Vector3 NoteSize = new(0.42f, 0.012f, 0.3f);

    /// <summary>The note's centre: at its spot, resting on the top of the nightstand beneath it.</summary>
    private static Vector3 NoteRestingPlace(Scene scene)
    {
        var spot = scene.FirstNamed("HarloxMessageSpot")?.Transform.Position ?? new Vector3(19.75f, 5.25f, 15.6f);
        float top = scene.FirstNamed("nightstand1")?.GetComponent<Platform.Physics.BoxCollider>() is { } stand
            ? stand.Transform.TransformPoint(stand.Center).Y + stand.Size.Y / 2f
            : spot.Y;
        return new Vector3(spot.X, top + NoteSize.Y / 2f, spot.Z);
    }

    private static AnimationClip WakeUpClip(string name, float pace, Transform parent)
    {
        var positions = new List<Key<Vector3>>();
        var rotations = new List<Key<Quaternion>>();
        foreach (var pose in WakeUpPoses)
        {
            var (p, r) = LocalPose(parent, pose);
            positions.Add(new Key<Vector3>(pose.Time / pace, p, Ease.EaseInOut));
            rotations.Add(new Key<Quaternion>(pose.Time / pace, r, Ease.EaseInOut));
        }
        return new AnimationClip(name).Position("", [.. positions]).Rotation("", [.. rotations]);
    }

    private static (Vector3 Position, Quaternion Rotation) LocalPose(Transform parent, (float Time, Vector3 Eye, Vector3 Look, Vector3 Up) pose) =>
        (parent.InverseTransformPoint(pose.Eye),
         Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * Transform.LookRotation(pose.Look, pose.Up)));

    /// <summary>The upper floor's wallpaper, drawn in pieces of the plan that all carry this name.</summary>
    public const string UpperFloorWallpaper = "UpperFloor.Wallpaper";

    /// <summary>The top of bed 1's mattress, and of the quilt's cover over it.</summary>
    public const float BedTop = 5.2f, QuiltTop = BedTop + 0.07f;

    /// <summary>
    /// Bed 1's quilt, drawn in two materials (its body and its cover), with the nightmare's blood on the cover, and
    /// the upper floor's wallpaper, which the nightmare stains.
    /// </summary>
    private static void BuildBedding(Scene scene)
    {
        var quilt = Solid(scene, "bedQuilt", null, new Vector3(20.8f, BedTop, 18.7f), new Vector3(2.8f, 0.12f, 3.4f), new Vector4(0.55f, 0.52f, 0.48f, 1f), solid: false);
        var coverTexture = Textures.Wallpaper(new Vector3(0.62f, 0.6f, 0.55f), new Vector3(0.42f, 0.36f, 0.45f), seed: 21);
        var cover = Mesh.Merge([(Mesh.Box(new Vector3(2.7f, 0.01f, 3.3f)), Matrix4x4.CreateTranslation(0f, 0.065f, 0f))], "bedQuilt.cover");
        quilt.AddComponent<MeshRenderer>(r => { r.Mesh = cover; r.SharedMaterial = new Material(Vector4.One, coverTexture) { Name = "quilt cover" }; });
        quilt.AddComponent<changeTextureNightmareSecond>(c => { c.normalTexture = coverTexture; c.nightmareTexture = NightmareTextures.Bloodied(coverTexture, seed: 22); });

        var walls = scene.Named(UpperFloorWallpaper).Where(o => o.GetComponent<MeshRenderer>()?.SharedMaterial?.Texture is not null).ToList();
        if (walls.Count == 0)
        {
            var plain = Textures.Wallpaper(new Vector3(0.58f, 0.55f, 0.44f), new Vector3(0.46f, 0.4f, 0.32f), seed: 23);
            walls.Add(Solid(scene, "wallpaperSR1", null, new Vector3(26f, 6.1f, 21.58f), new Vector3(6f, 3.6f, 0.02f), Vector4.One, plain, solid: false));
        }
        var bloodied = new Dictionary<Texture, Texture>();
        foreach (var wall in walls)
        {
            var own = wall.GetComponent<MeshRenderer>()!.SharedMaterial!.Texture!;
            if (!bloodied.TryGetValue(own, out var nightmare)) bloodied[own] = nightmare = NightmareTextures.Bloodied(own, seed: 24);
            wall.AddComponent<changeTextureNightmare>(c => { c.normalTexture = own; c.nightmareTexture = nightmare; });
        }
    }
}
