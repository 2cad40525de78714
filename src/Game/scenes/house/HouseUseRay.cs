using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;
using static FiveDays.Game.UseRayTags;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The use ray on the player's "UseRay" and everything it works that no watcher moves: the use button's press, the
/// clips of the port, the microwave, the sauna's switch and bar, the secret door, the glove box, the picture lever
/// and the bookshelf, the crow's cage door and the well's gate; the spinning attic fan, the microwave's sparks,
/// the sauna's steam, the loose car door, the crow's reach-in panel, and the two hints. It finds the house's objects
/// by name and the doors' leaves and obstacles, so it runs after the doors' watchers.
/// </summary>
public static class HouseUseRay
{
    public const string MicrowaveDoor = "microwaveDoor", MicroSparks = "microSparks", FanBlades = "fanBlades";
    public const string Crow = "crow", CrowPanel = "crowGone", CarSensorFront = "carFrontSensor", NoiseObjectBastu = "noiceObjectBastu";
    public const string NeedCarkeyText = "needCarkeyText", GarageportLockedText = "garageportLockedText";
    public const string SteamClip = "SteamRise", SparksClip = "SparksFlicker";

    /// <summary>How far the moving pieces turn, and how long they take.</summary>
    public const float MicroDoorDegrees = 110f, LeverDegrees = 100f, SwitchDegrees = 80f, SecretDoorAjarDegrees = 15f, CageDoorDegrees = 100f;
    public const float PortSeconds = 2.5f, ShelfSeconds = 2.2f;

    /// <summary>The bookshelf comes this far out of the wall, then slides west over the study's own shelf and the lever.</summary>
    public const float ShelfOut = 0.6f, ShelfWest = 2.2f;

    public static readonly (string Field, string Words)[] Hints =
    [
        (NeedCarkeyText, "The boot is locked. It needs the car key."),
        (GarageportLockedText, "The port is padlocked shut."),
    ];

    public static openDoors Build(Scene scene, HouseLayout layout)
    {
        static AudioClip Sound(string name) => GameSounds.Shared.Get(name);
        var useRay = scene.Single(HousePlayerBody.UseRay);
        if (useRay.GetComponent<AudioSource>() is null) useRay.AddComponent<AudioSource>(a => a.Spatial = false);
        var ray = useRay.GetOrAddComponent<openDoors>();
        var controller = scene.Single(HouseStart.GameController);
        var saunaDoor = layout.Door("bastuDoor").Leaf;
        var canvas = scene.Single(HouseControls.CanvasName);
        var hints = Hints.ToDictionary(h => h.Field, h => scene.FirstNamed(h.Field) ?? HouseItems.NeedHint(scene, canvas, h.Field, h.Words));

        ray.harlox = scene.Single(HouseEnemy.HarloxParent);
        ray.gameController = controller;
        ray.openDoorButton = scene.Single(HouseControls.OpenDoorButton);
        ray.doorRay = useRay;
        ray.footstepScriptHolder = scene.Single(CameraFollowExample.MainCamera);
        ray.microSparks = Sparks(scene);
        ray.microDoor = Sound(SoundNames.MicrowaveDoor);
        ray.fingerFan = Sound(SoundNames.FanHurt);
        ray.giljotinLjud = Sound(SoundNames.GiljotinDrop);
        ray.doorLockedLjud = Sound(SoundNames.DoorLocked);
        ray.secretDoorButton = Sound(SoundNames.SecretButton);
        ray.garagePortSound = Sound(SoundNames.GaragePort);
        ray.bakluckaLocked = Sound(SoundNames.BootLocked);
        ray.brokenCarDoor = Sound(SoundNames.CarDoorLoose);
        ray.switchOnOff = Sound(SoundNames.HeaterSwitch);
        ray.bastuBomNer = Sound(SoundNames.BarDown);
        ray.bokhyllaLjud = Sound(SoundNames.BookshelfSlide);
        ray.crowAttack = Sound(SoundNames.CrowPeck);
        ray.burDoor = Sound(SoundNames.CageDoor);
        ray.moveGaller = Sound(SoundNames.GateSlide);
        ray.bloodScreenHolder = controller;
        ray.garageportAnimHolder = Port(scene);
        ray.carSensorFront = FrontSensor(scene);
        ray.needCarkeyText = hints[NeedCarkeyText];
        ray.garageportLockedText = hints[GarageportLockedText];
        ray.winController = scene.Single(HousePlayerBody.KitchenWindow);
        ray.checkPcrouch = scene.Single(HouseControls.CrouchButton);
        ray.giljotin = scene.Single("giljotin");
        ray.secretDoor = SecretDoor(scene, layout);
        ray.secretDoorTrigger = scene.Single("secretDoorTrigger");
        // The secret door's gap opens it the rest of the way only once its button has set it ajar.
        ray.secretDoorTrigger.SetActive(false);
        ray.bastuSpak = HeaterSwitch(scene);
        ray.bastuSteam = Steam(scene);
        ray.bastuBom = Bar(scene);
        ray.bastuDoor = saunaDoor;
        // The door's own obstacle: closed it stands in the doorway, and cutting it there keeps her in the sauna.
        ray.bastuDoorCarv = saunaDoor.GetComponent<NavObstacle>()!;
        ray.noiceObjectBastu = scene.FirstNamed(NoiseObjectBastu) ?? scene.Create(NoiseObjectBastu, new Vector3(36.5f, 0.5f, -14.8f), parent: Area(layout, "Outbuildings"));
        ray.noiceObjectBastu.SetActive(false);
        ray.tavelspak = PictureLever(scene);
        ray.bokhylla = Bookshelf(scene);
        ray.Crow = CrowWithItsPanel(scene, layout);

        if (ray.harlox.GetComponent<EnemyAIHarlox>() is { } her && her.bastuDoorCarv is null) her.bastuDoorCarv = ray.bastuDoorCarv;
        var button = ray.openDoorButton;
        if (button.GetComponent<pressOpenDoor>() is null)
        {
            button.AddComponent<pressOpenDoor>(p =>
            {
                p.doorScriptHolder = useRay;
                p.btn1 = button.GetOrAddComponent<Button>();
            });
        }
        (controller.GetOrAddComponent<CheckExitDoor>()).dooropener = useRay;
        if (scene.FirstNamed(HouseItems.HandHolderName)?.GetComponent<PickUp>() is { } hand)
        {
            hand.doorRayHolder = useRay;
            hand.crow ??= ray.Crow;
        }

        Microwave(scene);
        Fan(scene);
        GloveBox(scene);
        LooseCarDoor(scene);
        CageDoor(scene);
        WellGate(scene);
        return ray;
    }

    private static SceneObject Area(HouseLayout layout, string name) => layout.Areas.Single(a => a.Name == name);

    // ---- Clips of pieces that turn about their own pivot ------------------------------------------------------------

    /// <summary>Gives <paramref name="o"/> a clip that turns it about its own pivot, on <paramref name="axis"/> (in its parent's frame).</summary>
    private static void Turn(SceneObject o, Vector3 axis, string clip, float from, float to, float seconds)
    {
        var clips = o.GetOrAddComponent<ClipPlayer>();
        if (clips.HasClip(clip)) return;
        var t = o.Transform;
        clips.AddClip(DoorClips.Swing(clip, new Hinge(t.LocalPosition, t.LocalRotation, t.LocalPosition, axis), from, to, seconds));
    }

    /// <summary>The microwave's door swings out on its left edge.</summary>
    private static void Microwave(Scene scene) => Turn(scene.Single(MicrowaveDoor), -Vector3.UnitY, MicroDoorOpen, 0f, MicroDoorDegrees, 0.7f);

    /// <summary>The switch throws up to on and down to off.</summary>
    private static SceneObject HeaterSwitch(Scene scene)
    {
        var handle = scene.Single("bastuSpak");
        Turn(handle, -Vector3.UnitZ, BastuSpakOn, 0f, SwitchDegrees, 0.25f);
        Turn(handle, -Vector3.UnitZ, BastuSpakOff, SwitchDegrees, 0f, 0.25f);
        return handle;
    }

    /// <summary>The bar swings from upright beside the door down across it, and back.</summary>
    private static SceneObject Bar(Scene scene)
    {
        var bar = scene.Single("bastuBom");
        Turn(bar, -Vector3.UnitX, BastuBomNer, 0f, 90f, 0.8f);
        Turn(bar, -Vector3.UnitX, BastuBomUpp, 90f, 0f, 0.8f);
        return bar;
    }

    /// <summary>The door turns on its hinge pivot, away from the secret room into the utility.</summary>
    private static SceneObject SecretDoor(Scene scene, HouseLayout layout)
    {
        var pivot = layout.Door("secretDoor").Pivot;
        Turn(pivot, Vector3.UnitY, SecretDoorOpenLittle, 0f, SecretDoorAjarDegrees, 0.8f);
        return pivot;
    }

    /// <summary>The lever is pulled down toward the player.</summary>
    private static SceneObject PictureLever(Scene scene)
    {
        var lever = scene.Single("Tavelspak");
        Turn(lever, Vector3.UnitX, TavelspakClip, 0f, LeverDegrees, 0.6f);
        return lever;
    }

    /// <summary>The crow's cage door swings out into the parlour.</summary>
    private static void CageDoor(Scene scene) => Turn(scene.Single("BurDoor"), -Vector3.UnitY, BurDoorOpen, 0f, CageDoorDegrees, 1f);

    /// <summary>The glove box drops open on its bottom edge toward the seat, out of the way of what lies in it.</summary>
    private static void GloveBox(Scene scene)
    {
        var box = scene.Single("handskfack");
        var clips = box.GetOrAddComponent<ClipPlayer>();
        if (clips.HasClip(HandskfackOpen)) return;
        var t = box.Transform;
        var size = box.GetComponent<BoxCollider>()!.Size;
        var edge = t.LocalPosition + new Vector3(0f, -size.Y / 2f, -size.Z / 2f);
        clips.AddClip(DoorClips.Swing(HandskfackOpen, new Hinge(t.LocalPosition, t.LocalRotation, edge, Vector3.UnitX), 0f, 90f, 0.6f));
    }

    // ---- Clips that move a piece along ------------------------------------------------------------------------------

    /// <summary>
    /// The port's panel rises out of its opening and tips back under the ceiling, as a sectional door runs up its
    /// tracks. The holder keeps its place; only the panel moves, so the clip keys the panel.
    /// </summary>
    private static SceneObject Port(Scene scene)
    {
        var holder = scene.Single("garageportAnimHolder");
        var panel = holder.Transform.Find("garagePortPanel")!;
        var clips = holder.GetOrAddComponent<ClipPlayer>();
        if (clips.HasClip(GarageportOpen)) return holder;
        var rest = panel.LocalPosition;
        float height = panel.SceneObject.GetComponent<BoxCollider>()!.Size.Y;
        float under = Garage.ClearHeight - Garage.Y - 0.15f;
        static Quaternion Tip(float degrees) => Quaternion.CreateFromAxisAngle(-Vector3.UnitX, degrees * MathF.PI / 180f);
        clips.AddClip(new AnimationClip(GarageportOpen)
            .Position(panel.SceneObject.Name,
                new Key<Vector3>(0f, rest, Ease.EaseIn),
                new Key<Vector3>(PortSeconds * 0.45f, new Vector3(rest.X, under - height * 0.35f, rest.Z - height * 0.3f)),
                new Key<Vector3>(PortSeconds, new Vector3(rest.X, under, rest.Z - height / 2f), Ease.EaseOut))
            .Rotation(panel.SceneObject.Name,
                new Key<Quaternion>(0f, panel.LocalRotation, Ease.EaseIn),
                new Key<Quaternion>(PortSeconds * 0.45f, Tip(45f) * panel.LocalRotation),
                new Key<Quaternion>(PortSeconds, Tip(90f) * panel.LocalRotation, Ease.EaseOut)));
        return holder;
    }

    /// <summary>
    /// The bookshelf comes out from the wall and slides west, leaving the gap to the secret room open; at the end of
    /// its slide the record behind it starts.
    /// </summary>
    private static SceneObject Bookshelf(Scene scene)
    {
        var shelf = scene.Single(HouseAmbience.Bookshelf);
        var clips = shelf.GetOrAddComponent<ClipPlayer>();
        if (clips.HasClip(BookShelfMove)) return shelf;
        var rest = shelf.Transform.LocalPosition;
        var outOfWall = rest + new Vector3(0f, 0f, ShelfOut);
        clips.AddClip(new AnimationClip(BookShelfMove)
            .Position("",
                new Key<Vector3>(0f, rest, Ease.EaseInOut),
                new Key<Vector3>(ShelfSeconds * 0.3f, outOfWall, Ease.EaseInOut),
                new Key<Vector3>(ShelfSeconds, outOfWall - new Vector3(ShelfWest, 0f, 0f)))
            .Event(ShelfSeconds, nameof(playSkiva.SkivLjud)));
        return shelf;
    }

    /// <summary>The gate slides aside along the rim and out of the gap.</summary>
    private static void WellGate(Scene scene)
    {
        var gate = scene.Single("wellGate");
        var clips = gate.GetOrAddComponent<ClipPlayer>();
        if (!clips.HasClip(GallerHoleClip)) clips.AddClip(DoorClips.Slide(GallerHoleClip, gate.Transform.LocalPosition, new Vector3(1.75f, 0f, 0.35f), true, 1.2f));
    }

    // ---- What the rows show and set going ---------------------------------------------------------------------------

    private static readonly Lazy<Material> SparkMaterial = new(() => new Material(new Vector4(0.75f, 0.85f, 1f, 1f)) { Name = "sparks", Emission = new Vector3(0.9f, 1f, 1.3f) });
    private static readonly Lazy<Material> SteamMaterial = new(() => new Material(new Vector4(0.85f, 0.86f, 0.88f, 0.18f)) { Name = "steam", Transparent = true });
    private static readonly Lazy<Material> ShadowMaterial = new(() => new Material(new Vector4(0.02f, 0.02f, 0.025f, 0.35f)) { Name = "cage shadow", Transparent = true });

    private static void Draw(SceneObject o, Mesh mesh, Material material)
    {
        var renderer = o.GetOrAddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }

    /// <summary>A few blue-white specks inside the microwave that spit and die away when it is opened; hidden until then.</summary>
    private static SceneObject Sparks(Scene scene)
    {
        if (scene.FirstNamed(MicroSparks) is { } made) return made;
        var sparks = scene.Create(MicroSparks, new Vector3(29.1f, 1.55f, 0.8f), parent: scene.Single("microwave"));
        var specks = new (Vector3 At, float Size)[] { (new(-0.2f, 0.05f, 0.1f), 0.04f), (new(0.15f, 0.12f, -0.05f), 0.03f), (new(0.05f, -0.08f, 0.15f), 0.05f), (new(-0.05f, 0.2f, -0.1f), 0.025f) };
        Draw(sparks, Mesh.Merge(specks.Select(s => (HouseKit.BoxGeometry(new Vector3(s.Size)), Matrix4x4.CreateTranslation(s.At))), MicroSparks), SparkMaterial.Value);
        static Key<Vector3> S(float t, float s) => new(t, new Vector3(s));
        var clips = sparks.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(SparksClip).Scale("", S(0f, 0f), S(0.04f, 1.2f), S(0.15f, 0.3f), S(0.25f, 1f), S(0.4f, 0f), S(0.55f, 0.9f), S(0.7f, 0.2f), S(1.4f, 0f)));
        clips.DefaultClip = SparksClip;
        sparks.SetActive(false);
        return sparks;
    }

    /// <summary>
    /// Pale steam hanging over the heater and slowly swelling. It rises while the heater's switch is on (its
    /// emission, under the steam); the steam itself stands in the room while the player is in the sauna, which its
    /// zones see to.
    /// </summary>
    private static SceneObject Steam(Scene scene)
    {
        var steam = scene.Single("bastuSteam");
        if (steam.Transform.Find(openDoors.SteamEmission) is not null) return steam;
        var emission = scene.Create(openDoors.SteamEmission, steam);
        var puffs = new[] { new Vector3(0f, 1.6f, 0f), new Vector3(0.3f, 2.2f, 0.5f), new Vector3(-0.25f, 2.7f, 0.9f) };
        var clip = new AnimationClip(SteamClip, WrapMode.Loop);
        for (int i = 0; i < puffs.Length; i++)
        {
            var puff = scene.Create($"steamPuff{i + 1}", emission);
            puff.Transform.LocalPosition = puffs[i];
            puff.Transform.LocalRotation = HouseKit.Yaw(25f * i);
            Draw(puff, HouseKit.BoxGeometry(new Vector3(0.9f + 0.2f * i, 0.6f, 0.8f)), SteamMaterial.Value);
            float phase = i * 0.4f;
            var low = puffs[i];
            var high = low + new Vector3(0.05f, 0.25f, 0.05f);
            clip.Position(puff.Name, new Key<Vector3>(0f, low, Ease.EaseInOut), new Key<Vector3>(1.6f + phase, high, Ease.EaseInOut), new Key<Vector3>(3.2f, low))
                .Scale(puff.Name, new Key<Vector3>(0f, Vector3.One, Ease.EaseInOut), new Key<Vector3>(1.6f + phase, new Vector3(1.25f), Ease.EaseInOut), new Key<Vector3>(3.2f, Vector3.One));
        }
        var clips = emission.AddComponent<ClipPlayer>();
        clips.AddClip(clip);
        clips.DefaultClip = SteamClip;
        emission.SetActive(false);
        steam.SetActive(false);
        return steam;
    }

    /// <summary>The fan: its blades turn behind a guard that is the one thing a hand reaches, and that carries the tag.</summary>
    private static void Fan(Scene scene)
    {
        var fan = scene.Single("fan");
        if (fan.GetComponent<ClipPlayer>() is not null) return;
        var guard = scene.Single("fanCollider");
        var size = guard.GetComponent<BoxCollider>()!.Size;
        var across = Matrix4x4.CreateRotationY(MathF.PI / 2f);
        Look.Surface(guard, Mesh.Merge([(HouseKit.Grille(size.Z, size.Y, 0.12f, 0.025f), across)], "fan guard"), SurfaceKind.Metal);

        var blades = scene.Create(FanBlades, fan);
        blades.Transform.LocalPosition = new Vector3(-0.12f, 0f, 0f);
        float r = size.Y * 0.22f;
        var parts = new List<(Mesh, Matrix4x4)> { (HouseKit.BoxGeometry(new Vector3(0.12f)), Matrix4x4.Identity) };
        for (int i = 0; i < 4; i++)
        {
            var turn = Matrix4x4.CreateRotationX(i * MathF.PI / 2f);
            // Each blade is pitched a little, as a fan's are.
            parts.Add((HouseKit.BoxGeometry(new Vector3(0.02f, 2f * r, 0.22f)), Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateTranslation(0f, r + 0.04f, 0f) * turn));
        }
        Look.Surface(blades, Mesh.Merge(parts, FanBlades), SurfaceKind.Metal);
        static Key<Quaternion> K(float t, int quarter) => new(t, Quaternion.CreateFromAxisAngle(Vector3.UnitX, quarter * MathF.PI / 2f));
        var clips = fan.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(FanSpinn, WrapMode.Loop).Rotation(FanBlades, K(0f, 0), K(0.06f, 1), K(0.12f, 2), K(0.18f, 3), K(0.24f, 4)));
        clips.DefaultClip = FanSpinn;
    }

    /// <summary>The loose door hangs on the car until it is pulled, then falls as a body of its own.</summary>
    private static void LooseCarDoor(Scene scene)
    {
        var door = scene.Single(BrokenCarDoor);
        if (door.GetComponent<Rigidbody>() is null) door.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.Mass = 25f; });
        if (door.GetComponent<destroyCarDoor>() is null) door.AddComponent<destroyCarDoor>();
    }

    /// <summary>The front sensor rides at the car's nose; the car's own issue gives it its volume.</summary>
    private static SceneObject FrontSensor(Scene scene)
    {
        var sensor = scene.FirstNamed(CarSensorFront) ?? scene.Create(CarSensorFront, new Vector3(0f, 0.8f, 3.9f) + Garage.CarCentre, parent: scene.Single("Car"));
        if (sensor.GetComponent<carFrontSensor>() is null) sensor.AddComponent<carFrontSensor>();
        return sensor;
    }

    /// <summary>
    /// The crow, and in its cage's doorway the panel that a hand reaching for the key meets while the crow is at
    /// home. It hangs under the crow, so a crow shot dead takes it along and leaves the key in reach.
    /// </summary>
    private static SceneObject CrowWithItsPanel(Scene scene, HouseLayout layout)
    {
        var crow = scene.FirstNamed(Crow) ?? scene.Create(Crow, new Vector3(23.5f, 5.8f, 1.5f), parent: Area(layout, "UpperFloor"));
        if (crow.GetComponent<CrowControl>() is null) crow.AddComponent<CrowControl>();
        if (crow.Transform.Find(CrowPanel) is null)
        {
            var panel = scene.Create(CrowPanel, new Vector3(22.6f, UpperFloor.Y + 1.5f, 2.42f), parent: crow);
            panel.Tag = PlayerSteal;
            var size = new Vector3(1.16f, 2.9f, 0.04f);
            panel.AddComponent<BoxCollider>(c => c.Size = size);
            Draw(panel, HouseKit.BoxGeometry(size), ShadowMaterial.Value);
        }
        return crow;
    }
}
