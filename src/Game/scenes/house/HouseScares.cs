using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The short scares, each at its place: the old house's floating head with her face flash and the head that darts
/// across the east room with its bats; the west room's trigger that moves the maniac out of the player's way; the
/// nursery's manikin, which turns after the player; and the woman who rises over the cradle once the teddy is in it.
/// </summary>
public static class HouseScares
{
    public const string Head = "MomHead", HeadFly = "MomHeadFly", FaceScare = "momFaceScare", Float = "Float", Hair = "Hair";
    public const string HeadFloat = "MomHeadFloat", HeadCross = "MomHeadCross";
    public const string Teleport = "MomTeleport", TeleportPoint = "momTeleportPoint", Manikin = "manikin";
    public const string Apparition = HousePuzzles.Apparition, ApparitionBody = "morvessaTexture", ApparitionHair = "morvessaHairTexture";
    public const string Mist = "particleSys", ApparitionTrigger = "deactivateMorvessa";

    public static readonly Vector3 HeadAt = new(20f, 2.6f, -32.2f), TeleportAt = new(26.5f, -0.3f, -40.5f), ManikinAt = new(30.6f, 8.4f, 17.6f);
    public const float FloatSeconds = 4f, FloatDrift = 1.5f, FaceAt = 2.5f, CrossSeconds = selfDestructMomFly.LifeSeconds;
    public const float ManikinReach = 6f, ManikinReachHeight = 3f, ApparitionFadeSpeed = 20f;

    public static void Build(Scene scene)
    {
        Heads(scene);
        var zone = scene.Single(Teleport);
        var point = scene.FirstNamed(TeleportPoint) ?? scene.Create(TeleportPoint, TeleportAt);
        var teleport = zone.GetOrAddComponent<MomTeleport>();
        (teleport.mom, teleport.teleportPoint) = (scene.Single(HouseManiac.Maniac), point.Transform);
        ManikinStand(scene);
        Woman(scene);
    }

    private static void Heads(Scene scene)
    {
        var holder = scene.FirstNamed(HouseBats.HeadHolder) ?? scene.Create(HouseBats.HeadHolder, HeadAt);
        bool wasActive = holder.ActiveSelf;
        holder.SetActive(false);
        var head = scene.FirstNamed(Head) ?? scene.Create(Head, scene.FirstNamed("MomHeadPosition")?.Transform.Position ?? HeadAt);
        head.SetActive(false);
        var door = scene.FirstNamed(OldHouse.FrontDoor)?.Transform.Position ?? head.Transform.Position;
        var toDoor = (door - head.Transform.Position) with { Y = 0f };
        toDoor = toDoor.LengthSquared() > 1e-6f ? Vector3.Normalize(toDoor) : Vector3.UnitZ;
        var faceRoom = Transform.LookRotation(-toDoor, Vector3.UnitY);
        HeadFigure(scene, head, 1f);
        var flash = head.GetOrAddComponent<MomHead>();
        flash.momFaceScare = FacePicture(scene);
        var p = new FigureParts(head, [Float, Hair]);
        var clip = new AnimationClip(HeadFloat) { Length = FloatSeconds };
        // She drifts toward the front door, slowly turning to look back into the room, her hair swaying behind.
        p.Move(clip, Float, (0f, Vector3.Zero), (FloatSeconds, toDoor * FloatDrift + new Vector3(0f, 0.15f, 0f)));
        clip.Rotation(Float, new Key<Quaternion>(0f, Transform.LookRotation(toDoor, Vector3.UnitY), Ease.EaseInOut), new Key<Quaternion>(FloatSeconds, faceRoom));
        p.Swing(clip, Hair, (0f, 0f), (1f, 12f), (2f, -10f), (3f, 8f), (FloatSeconds, 0f));
        clip.Value("", MomHead.FaceReadyProperty, new Key<float>(0f, 0f, Ease.Step), new Key<float>(FaceAt, 1f, Ease.Step), new Key<float>(FloatSeconds, 1f));
        Clips(head, clip);
        holder.GetOrAddComponent<startMomHead>().head = head;
        if (wasActive) holder.SetActive(true);

        // The smaller one, shown with the east room's swarm: out of the loft hatch and across the room, gone in a second.
        var swarm = scene.Single("batsEastRoom");
        var fly = FigureKit.Child(scene, swarm, HeadFly, Vector3.Zero).SceneObject;
        HeadFigure(scene, fly, 0.6f);
        fly.GetOrAddComponent<selfDestructMomFly>().head = fly;
        var across = new AnimationClip(HeadCross) { Length = CrossSeconds };
        var fp = new FigureParts(fly, [Float, Hair]);
        fp.Move(across, Float, (0f, Vector3.Zero), (0.3f, new Vector3(-0.6f, -1.2f, 1.2f)), (CrossSeconds, new Vector3(-2.2f, -1.6f, 4.6f)));
        fp.Swing(across, Hair, (0f, 0f), (CrossSeconds, -35f));
        Clips(fly, across);
    }

    private static void Clips(SceneObject o, AnimationClip clip)
    {
        var player = o.GetOrAddComponent<ClipPlayer>();
        player.DefaultClip = clip.Name;
        if (!player.HasClip(clip.Name)) player.AddClip(clip);
    }

    private static readonly Lazy<Material> Pale = new(() => new Material(new Vector4(0.82f, 0.8f, 0.74f, 1f)) { Name = "pale skin", Emission = new Vector3(0.18f, 0.18f, 0.16f) });
    private static readonly Lazy<Material> Hollow = new(() => new Material(new Vector4(0.02f, 0.01f, 0.01f, 1f)) { Name = "hollow" });
    private static readonly Lazy<Material> BlackHair = new(() => new Material(new Vector4(0.03f, 0.03f, 0.035f, 1f)) { Name = "black hair" });

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    private static readonly Lazy<Mesh> HeadShape = new(() => Mesh.Merge([(Mesh.Sphere(0.5f, 16, 10), Matrix4x4.CreateScale(0.19f, 0.25f, 0.21f))], "head"));
    private static readonly Lazy<Mesh> FaceHoles = new(() => Mesh.Merge([
        (Mesh.Sphere(0.5f, 8, 6), Matrix4x4.CreateScale(0.045f, 0.035f, 0.02f) * At(0.04f, 0.03f, 0.095f)),
        (Mesh.Sphere(0.5f, 8, 6), Matrix4x4.CreateScale(0.045f, 0.035f, 0.02f) * At(-0.04f, 0.03f, 0.095f)),
        (Mesh.Sphere(0.5f, 8, 6), Matrix4x4.CreateScale(0.04f, 0.07f, 0.02f) * At(0f, -0.06f, 0.09f))], "hollow eyes and mouth"));
    private static readonly Lazy<Mesh> HairShape = new(() => Mesh.Merge([
        (Mesh.Sphere(0.5f, 12, 8), Matrix4x4.CreateScale(0.21f, 0.2f, 0.22f) * At(0f, 0.04f, -0.02f)),
        (Mesh.Box(0.2f, 0.55f, 0.04f), At(0f, -0.3f, -0.09f)),
        (Mesh.Box(0.05f, 0.5f, 0.05f), At(0.09f, -0.28f, -0.02f)),
        (Mesh.Box(0.05f, 0.5f, 0.05f), At(-0.09f, -0.28f, -0.02f))], "trailing hair"));

    /// <summary>A pale head with hollow eyes, a slack open mouth and long black hair hanging below it.</summary>
    private static void HeadFigure(Scene scene, SceneObject root, float scale)
    {
        var f = FigureKit.Child(scene, root, Float, Vector3.Zero);
        f.LocalScale = new Vector3(scale);
        FigureKit.Draw(FigureKit.Child(scene, f.SceneObject, "Face", Vector3.Zero).SceneObject, HeadShape.Value, Pale.Value);
        FigureKit.Draw(FigureKit.Child(scene, f.SceneObject, "Eyes", Vector3.Zero).SceneObject, FaceHoles.Value, Hollow.Value);
        FigureKit.Draw(FigureKit.Child(scene, f.SceneObject, Hair, Vector3.Zero).SceneObject, HairShape.Value, BlackHair.Value);
    }

    /// <summary>Her face up close over the whole screen: grey skin, black eyes, a torn mouth. Hidden until it flashes.</summary>
    private static SceneObject FacePicture(Scene scene)
    {
        var canvas = scene.Single(HouseControls.CanvasName);
        var face = canvas.Transform.Find(FaceScare)?.SceneObject ?? scene.Create(FaceScare, canvas);
        if (face.GetComponent<UiRect>() is null) face.AddComponent<UiRect>(r => r.Stretch = true);
        if (face.GetComponent<Image>() is null) face.AddComponent<Image>(i => { i.Picture = Face(); i.RaycastTarget = false; });
        face.SetActive(false);
        return face;
    }

    private static Picture Face() => Picture.FromFunction(192, 108, uv =>
    {
        float x = (uv.X - 0.5f) * 1.78f, y = uv.Y - 0.5f;
        float skin = 0.9f - MathF.Sqrt(x * x * 1.6f + y * y * 0.9f);
        if (skin < 0f) return new Vector4(0f, 0f, 0f, 1f);
        float Eye(float cx) => 0.11f - MathF.Sqrt((x - cx) * (x - cx) + (y + 0.14f) * (y + 0.14f) * 1.6f);
        float eyes = MathF.Max(Eye(0.2f), Eye(-0.2f));
        // The mouth is torn open down one side.
        float tear = 0.03f + 0.05f * MathF.Max(0f, x + 0.05f);
        float mouth = MathF.Abs(y - 0.2f - 0.04f * MathF.Sin(x * 19f)) < tear + 0.06f * (1f - MathF.Min(1f, MathF.Abs(x) / 0.24f)) && MathF.Abs(x) < 0.24f ? 1f : 0f;
        if (eyes > 0f || mouth > 0f) return new Vector4(0.02f, 0f, 0f, 1f);
        float grey = 0.38f + 0.25f * skin + 0.05f * MathF.Sin(x * 40f + y * 31f);
        return new Vector4(grey, grey * 0.98f, grey * 0.93f, 1f);
    }, "her face");

    private static readonly Lazy<Material> Linen = new(() => new Material(new Vector4(0.78f, 0.72f, 0.6f, 1f)) { Name = "linen" });
    private static readonly Lazy<Material> Wood = new(() => new Material(new Vector4(0.42f, 0.28f, 0.16f, 1f)) { Name = "manikin wood" });

    private static readonly Lazy<Mesh> StandShape = new(() => Mesh.Merge([
        (Mesh.Cylinder(0.22f, 0.04f, 16), At(0f, 0.02f, 0f)),
        (Mesh.Cylinder(0.025f, 1.1f, 8), At(0f, 0.59f, 0f))], "manikin stand"));
    private static readonly Lazy<Mesh> TorsoShape = new(() => Mesh.Lathe([new(0f, 1.08f), new(0.15f, 1.1f), new(0.16f, 1.25f), new(0.13f, 1.4f), new(0.17f, 1.55f), new(0.2f, 1.62f), new(0.06f, 1.68f), new(0f, 1.68f)], 20, name: "linen torso"));
    private static readonly Lazy<Mesh> NeckShape = new(() => Mesh.Merge([(Mesh.Cylinder(0.04f, 0.1f, 10), At(0f, 1.72f, 0f))], "manikin neck"));
    private static readonly Lazy<Mesh> EggShape = new(() => Mesh.Merge([(Mesh.Sphere(0.5f, 14, 10), Matrix4x4.CreateScale(0.15f, 0.23f, 0.17f) * At(0f, 1.88f, 0f))], "faceless head"));
    private static readonly Lazy<Mesh> ArmsShape = new(() => Mesh.Merge([
        (Mesh.Sphere(0.035f, 8, 6), At(0.21f, 1.6f, 0f)), (Mesh.Cylinder(0.025f, 0.3f, 8), At(0.22f, 1.44f, 0f)),
        (Mesh.Sphere(0.03f, 8, 6), At(0.22f, 1.28f, 0f)), (Mesh.Cylinder(0.022f, 0.28f, 8), Matrix4x4.CreateRotationX(-0.2f) * At(0.22f, 1.13f, 0.02f)),
        (Mesh.Sphere(0.035f, 8, 6), At(-0.21f, 1.6f, 0f)), (Mesh.Cylinder(0.025f, 0.3f, 8), At(-0.22f, 1.44f, 0f)),
        (Mesh.Sphere(0.03f, 8, 6), At(-0.22f, 1.28f, 0f)), (Mesh.Cylinder(0.022f, 0.28f, 8), Matrix4x4.CreateRotationX(-0.2f) * At(-0.22f, 1.13f, 0.02f))], "jointed arms"));

    /// <summary>
    /// The dressmaker's form, facing the door, and its reach: an upright cylinder around it, so that the reach stays
    /// where it is whichever way the form has turned, and no taller than the attic so the bedroom below never wakes it.
    /// </summary>
    private static void ManikinStand(Scene scene)
    {
        var at = scene.FirstNamed("manikinPosition")?.Transform.Position ?? ManikinAt;
        var manikin = scene.FirstNamed(Manikin) ?? scene.Create(Manikin, at);
        var doorway = scene.FirstNamed(ApparitionTrigger)?.Transform.Position ?? at - Vector3.UnitZ;
        manikin.Transform.Rotation = Transform.LookRotation(Vector3.Normalize((doorway - at) with { Y = 0f }), Vector3.UnitY);
        FigureKit.Draw(FigureKit.Child(scene, manikin, "Stand", Vector3.Zero).SceneObject, StandShape.Value, Wood.Value);
        FigureKit.Draw(FigureKit.Child(scene, manikin, "Torso", Vector3.Zero).SceneObject, TorsoShape.Value, Linen.Value);
        FigureKit.Draw(FigureKit.Child(scene, manikin, "Neck", Vector3.Zero).SceneObject, NeckShape.Value, Wood.Value);
        FigureKit.Draw(FigureKit.Child(scene, manikin, "Head", Vector3.Zero).SceneObject, EggShape.Value, Linen.Value);
        FigureKit.Draw(FigureKit.Child(scene, manikin, "Arms", Vector3.Zero).SceneObject, ArmsShape.Value, Wood.Value);
        if (manikin.GetComponent<MeshCollider>() is null)
            manikin.AddComponent<MeshCollider>(c => { c.Convex = true; c.IsTrigger = true; c.Mesh = Reach(); });
        manikin.GetOrAddComponent<manikinMove>();
    }

    public static Mesh Reach() => Mesh.Merge([(Mesh.Cylinder(ManikinReach, ManikinReachHeight, 16), At(0f, ManikinReachHeight / 2f, 0f))], "manikin reach");

    private static readonly Lazy<Mesh> Dress = new(() => Mesh.Merge([
        (Mesh.Lathe([new(0f, -1.05f), new(0.36f, -1.05f), new(0.3f, -0.6f), new(0.19f, -0.05f), new(0.14f, 0.25f), new(0.17f, 0.42f), new(0.06f, 0.5f), new(0f, 0.5f)], 20, name: "white dress"), Matrix4x4.Identity),
        (Mesh.Cylinder(0.04f, 0.1f, 8), At(0f, 0.53f, 0f)),
        (Mesh.Sphere(0.5f, 14, 10), Matrix4x4.CreateScale(0.17f, 0.23f, 0.19f) * At(0f, 0.68f, 0.01f)),
        // Arms reaching down and forward, to the cradle below her.
        (Mesh.Cylinder(0.035f, 0.62f, 8), Matrix4x4.CreateRotationX(0.9f) * At(0.17f, 0.2f, 0.24f)),
        (Mesh.Cylinder(0.035f, 0.62f, 8), Matrix4x4.CreateRotationX(0.9f) * At(-0.17f, 0.2f, 0.24f)),
        (Mesh.Sphere(0.045f, 8, 6), At(0.17f, -0.04f, 0.48f)), (Mesh.Sphere(0.045f, 8, 6), At(-0.17f, -0.04f, 0.48f))], "her body"));
    private static readonly Lazy<Mesh> LongHair = new(() => Mesh.Merge([
        (Mesh.Sphere(0.5f, 14, 10), Matrix4x4.CreateScale(0.2f, 0.13f, 0.21f) * At(0f, 0.79f, -0.01f)),
        // Long locks down both sides of her face and over her shoulders to the waist.
        (Mesh.Box(0.07f, 0.62f, 0.05f), At(0.12f, 0.45f, 0.07f)), (Mesh.Box(0.07f, 0.62f, 0.05f), At(-0.12f, 0.45f, 0.07f))], "her long hair"));

    /// <summary>
    /// The woman over the cradle, on the object the cradle shows: her body and her hair each with a material of its
    /// own, unseen at load, the mist around her, and the doorway's trigger that takes her away, under her so that it
    /// is armed only while she shows.
    /// </summary>
    private static void Woman(Scene scene)
    {
        var at = scene.FirstNamed("morvessaPosition")?.Transform.Position ?? HousePuzzles.ApparitionAt;
        var woman = scene.FirstNamed(Apparition) ?? scene.Create(Apparition, at);
        woman.SetActive(false);
        var doorway = scene.FirstNamed(ApparitionTrigger);
        if (doorway is not null)
            woman.Transform.Rotation = Transform.LookRotation(Vector3.Normalize((doorway.Transform.Position - at) with { Y = 0f }), Vector3.UnitY);
        // Her hair lies over her face and dress, so it is drawn after them: the two fade together and would
        // otherwise blend in no fixed order.
        var body = See(scene, woman, ApparitionBody, Dress.Value, new Vector4(0.92f, 0.93f, 0.96f, 0f), new Vector3(0.3f, 0.32f, 0.36f), Material.TransparentQueue);
        var hair = See(scene, woman, ApparitionHair, LongHair.Value, new Vector4(0.06f, 0.05f, 0.05f, 0f), Vector3.Zero, Material.TransparentQueue + 1);
        var mist = FigureKit.Child(scene, woman, Mist, new Vector3(0f, -1.1f, 0f));
        mist.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var emitter = mist.SceneObject.GetOrAddComponent<ParticleEmitter>();
        (emitter.Rate, emitter.Lifetime, emitter.Speed, emitter.SpreadAngle) = (14f, 3.5f, 0.35f, 55f);
        (emitter.StartSize, emitter.EndSize, emitter.GravityFactor) = (0.05f, 0.14f, -0.01f);
        (emitter.StartColor, emitter.EndColor) = (new Vector4(0.85f, 0.88f, 0.95f, 0.3f), new Vector4(0.9f, 0.92f, 1f, 0f));
        var appear = woman.GetOrAddComponent<morvessaAppear>();
        (appear.fadeSpeed, appear.morvessaTexture, appear.morvessaHairTexture, appear.particleSys) = (ApparitionFadeSpeed, body, hair, mist.SceneObject);
        if (doorway is not null)
        {
            doorway.Transform.SetParent(woman.Transform);
            doorway.GetOrAddComponent<deactivateMorvessa>().morvessa = woman;
        }
    }

    private static SceneObject See(Scene scene, SceneObject woman, string name, Mesh mesh, Vector4 colour, Vector3 glow, int queue)
    {
        var o = FigureKit.Child(scene, woman, name, Vector3.Zero).SceneObject;
        FigureKit.Draw(o, mesh, new Material(colour) { Name = name, Transparent = true, Emission = glow, RenderQueue = queue });
        return o;
    }
}
