using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What changes the player's body from outside its controller: the crouch button, the crawl spaces that hide it, the
/// push into loose things, the rotten attic floor, the landing in the well, the reset floor, the jump window with its
/// two views and zones, the use ray's object those zones write to, and the freeze with its frost. It fits out what the
/// house, the day cycle, the items and the player's rig made under these names, so it runs after all of them.
/// </summary>
public static class HousePlayerBody
{
    public const string CrouchButtonParent = "CrouchButtonParent";
    public const string UseRay = "UseRay";
    public const string KitchenWindow = "kitchenWindow";
    public const string HoleCollider = "holeCollider";
    public const string CamIndoor = "camIndoor", CamOutdoor = "camOutdoor";
    public const string FrostName = "FreezeScreen";
    public const string IceBreakHolder = "IceBreakSound";
    public const string FallFloorZone = "triggerFallFloor", PlankSpot = "placePlanka", LandingZone = "playerLandBR";

    /// <summary>The crawl spaces: under the stair, the hearth, the crawl chute and the duct.</summary>
    public static readonly string[] CrawlSpaces = ["hideTriggerStair", "hideTriggerHearth", "crawlHoleTrigger", "crawlVentilTrumma"];

    public static readonly string[] RottenPieces = ["bit1", "bit2", "bit3", "bit4"];

    public static void Build(Scene scene)
    {
        AudioClip Clip(string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);
        var player = scene.Single(FPSControllerNEW.PlayerName);
        var camera = scene.Single(CameraFollowExample.MainCamera);
        var sounds = scene.Single(soundEffects.HolderName);
        var crouchParent = scene.Single(CrouchButtonParent);
        var crouchButton = scene.Single(HouseEnemy.CrouchButton);

        CrouchButton(scene, crouchButton, player, sounds);
        foreach (var name in CrawlSpaces) scene.Single(name).AddComponent<hideCrouchButton>(h => h.crouchButton = crouchParent);

        player.AddComponent<pushRigidbody>();
        player.AddComponent<playerResetFloor>(r =>
        {
            r.player = player;
            r.playerResetPos = scene.Single("playerResetPos").Transform;
            r.Sound1 = scene.Single(HouseSoundPlayers.AmbOutdoor);
            r.Sound2 = scene.Single(HouseSoundPlayers.AmbHouse);
        });
        var wind = scene.Single("FallWindSound");
        wind.GetComponent<AudioSource>()!.Volume = 0f;
        wind.GetComponent<playerFallingSound>()!.fallWindSound = Clip(SoundNames.FallWind);

        var spot = scene.Single(PlankSpot);
        if (spot.GetComponent<placePlanka>() is null) spot.AddComponent<placePlanka>();
        scene.Single(FallFloorZone).AddComponent<triggerFallFloor>(t =>
        {
            (t.bit1, t.bit2, t.bit3, t.bit4) = (scene.Single(RottenPieces[0]), scene.Single(RottenPieces[1]), scene.Single(RottenPieces[2]), scene.Single(RottenPieces[3]));
            t.soundHolder = sounds;
            t.placePlankTrigger = spot;
        });
        scene.Single(LandingZone).AddComponent<playerLandBR>(l => l.soundHolder = sounds);

        // The use ray's own issue gives it its ray; the window zones write to it from the start.
        var useRay = scene.Create(UseRay, camera);
        useRay.Layer = FPSControllerNEW.PlayerLayer;
        useRay.AddComponent<openDoors>();
        Window(scene, player, crouchButton);
        scene.Single(nameof(CanJumpOut)).AddComponent<CanJumpOut>(z => z.player = useRay);
        scene.Single(nameof(CanJumpIn)).AddComponent<CanJumpIn>(z => z.player = useRay);

        Freeze(scene, player, camera, crouchParent, useRay, Clip(SoundNames.IceBreak));
    }

    // ---- Crouch ----------------------------------------------------------------------------------------------

    /// <summary>The day cycle's bare crouch picture becomes the toggle: a button, and a figure that shows the posture.</summary>
    private static void CrouchButton(Scene scene, SceneObject button, SceneObject player, SceneObject sounds)
    {
        var image = button.GetComponent<Image>()!;
        var click = button.GetOrAddComponent<Button>();
        var stand = Figure(crouching: false);
        image.Picture = stand;
        button.AddComponent<playerCrawl>(c =>
        {
            c.player = player;
            c.playerHead = scene.Single(HousePlayerRig.CameraShakeAnim);
            c.soundHolder = sounds;
            c.standTexture = stand;
            c.crouchTexture = Figure(crouching: true);
            c.button = image;
            c.btn1 = click;
        });
    }

    /// <summary>A figure on a disc: upright while standing, low on its heels while crouching.</summary>
    public static Picture Figure(bool crouching, int size = 128)
    {
        static Vector2 P(float x, float y) => new(x, y);
        static float S(Vector2 q, Vector2 a, Vector2 b, float r) => ButtonPictures.Stroke(q, a, b, r);
        return ButtonPictures.CutOut(size, q => crouching
            ? new[]
            {
                ButtonPictures.Dot(q, P(0.52f, 0.42f), 0.075f), S(q, P(0.5f, 0.52f), P(0.4f, 0.64f), 0.05f),
                S(q, P(0.4f, 0.64f), P(0.58f, 0.7f), 0.045f), S(q, P(0.58f, 0.7f), P(0.56f, 0.8f), 0.04f), S(q, P(0.48f, 0.56f), P(0.62f, 0.6f), 0.035f),
            }.Min()
            : new[]
            {
                ButtonPictures.Dot(q, P(0.5f, 0.2f), 0.075f), S(q, P(0.5f, 0.31f), P(0.5f, 0.55f), 0.055f),
                S(q, P(0.5f, 0.55f), P(0.42f, 0.82f), 0.04f), S(q, P(0.5f, 0.55f), P(0.58f, 0.82f), 0.04f),
                S(q, P(0.5f, 0.34f), P(0.38f, 0.52f), 0.035f), S(q, P(0.5f, 0.34f), P(0.62f, 0.52f), 0.035f),
            }.Min(), crouching ? "crouching" : "standing");
    }

    // ---- The jump window --------------------------------------------------------------------------------------

    /// <summary>Eye height over the floor: the capsule's centre and the head above it.</summary>
    private static readonly float Eye = HousePlayerRig.CentreHeight + HousePlayerRig.StandingHead.Y;

    /// <summary>The leaf swings out into the yard on its west hinge and shuts again behind the jump.</summary>
    public static readonly AnimationClip WindowOpenClose = new AnimationClip(PlayerWindowController.WindowClip)
        .EulerRotation("", E(0f, 0f, 0f), E(0.45f, 0f, 80f), E(1.3f, 0f, 80f), E(1.75f, 0f, 0f));

    /// <summary>From the player's eye in the kitchen up onto the sill while the window opens, through the opening, down to the eye on the yard's gravel.</summary>
    public static readonly AnimationClip CamInToOut = new AnimationClip(PlayerWindowController.OutClip)
        .Position("", P(0f, 25f, 2.2f, 1.6f), P(1.0f, 25f, 2.55f, 1.2f), P(1.4f, 25f, 2.45f, -0.6f), P(PlayerWindowController.OutSeconds, 25f, -0.6f + Eye, -3.2f))
        .EulerRotation("", E(0f, 0f, 180f), E(1.0f, 6f, 180f), E(1.5f, 14f, 180f), E(PlayerWindowController.OutSeconds, 0f, 180f));

    /// <summary>From the eye in the yard, up through the opening, down to the eye on the kitchen floor.</summary>
    public static readonly AnimationClip CamOutToIn = new AnimationClip(PlayerWindowController.InClip)
        .Position("", P(0f, 25f, 1.6f, -2.2f), P(0.8f, 25f, 2.5f, -0.5f), P(1.15f, 25f, 2.5f, 0.6f), P(PlayerWindowController.InSeconds, 25f, Eye, 2.8f))
        .EulerRotation("", E(0f, 0f, 0f), E(0.8f, -4f, 0f), E(1.2f, 12f, 0f), E(PlayerWindowController.InSeconds, 0f, 0f));

    private static Key<Vector3> P(float t, float x, float y, float z) => new(t, new Vector3(x, y, z), Ease.EaseInOut);

    private static Key<Vector3> E(float t, float pitch, float yaw) => new(t, new Vector3(pitch, yaw, 0f), Ease.EaseInOut);

    private static void Window(Scene scene, SceneObject player, SceneObject crouchButton)
    {
        var window = scene.Single(KitchenWindow);
        window.AddComponent<ClipPlayer>().AddClip(WindowOpenClose);
        var indoor = WindowView(scene, CamIndoor, CamInToOut);
        var outdoor = WindowView(scene, CamOutdoor, CamOutToIn);
        window.AddComponent<PlayerWindowController>(w =>
        {
            w.player = player;
            w.harlox = scene.Single(HouseEnemy.HarloxParent);
            w.window = window;
            w.camIndoor = indoor;
            w.camOutdoor = outdoor;
            w.PlayerOutPos = scene.Single("PlayerOutPos").Transform;
            w.PlayerInPos = scene.Single("PlayerInPos").Transform;
            w.crouchButton = crouchButton;
            w.holeCollider = scene.Single(HoleCollider);
            w.SoundOut = scene.Single(HouseSoundPlayers.AmbHouse);
            w.SoundIn = scene.Single(HouseSoundPlayers.AmbOutdoor);
        });
    }

    /// <summary>A jump's own view, hidden until the jump: it draws over everything while the player is away.</summary>
    private static SceneObject WindowView(Scene scene, string name, AnimationClip move)
    {
        var view = scene.Single(name);
        view.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.Depth = 2f;
            c.NearClip = 0.1f;
            c.FarClip = GameSettings.ClearFarClip;
        });
        view.AddComponent<ClipPlayer>().AddClip(move);
        view.SetActive(false);
        return view;
    }

    // ---- The freeze -------------------------------------------------------------------------------------------

    private static void Freeze(Scene scene, SceneObject player, SceneObject camera, SceneObject crouchParent, SceneObject useRay, AudioClip iceBreak)
    {
        var ice = scene.Create(IceBreakHolder, player);
        ice.Layer = FPSControllerNEW.PlayerLayer;
        ice.AddComponent<AudioSource>(a => a.Spatial = false);
        ice.AddComponent<deactivateIceBreakSound>(d => d.iceBreak = iceBreak);

        scene.Single(HouseStart.GameController).AddComponent<PlayerFreeze>(f =>
        {
            f.FreezeScreen = Frost(scene);
            f.Harlox = scene.Single(HouseEnemy.HarloxParent);
            f.player = player;
            f.footstepScriptHolder = camera;
            f.joystick = scene.Single(HousePlayerRig.JoystickParent);
            f.crawlButtonParent = crouchParent;
            f.allBedButtons = scene.Single("AllBedButtons");
            f.doorRay = useRay;
            f.pickUpRay = scene.Single(HouseItems.HandHolderName);
            f.iceBreakSoundHolder = ice;
        });
    }

    /// <summary>The frost over the screen, under the black cover and the day texts, so a day end still covers it.</summary>
    private static Image Frost(Scene scene)
    {
        var canvas = scene.Single("HouseCanvas");
        var frost = scene.Create(FrostName, canvas);
        frost.AddComponent<UiRect>(r => r.Stretch = true);
        var image = frost.AddComponent<Image>(i =>
        {
            i.Picture = SharedFrost.Value;
            i.RaycastTarget = false;
        });
        frost.Transform.SetSiblingIndex(scene.Single("blackScreenTexture").Transform.GetSiblingIndex());
        return image;
    }

    /// <summary>Painted once a run: every load of the house shares it.</summary>
    private static readonly Lazy<Picture> SharedFrost = new(() => FrostPicture(384));

    /// <summary>Ice that grows in from the edges in veins of crystal, thick at the corners and clear in the middle.</summary>
    public static Picture FrostPicture(int size)
    {
        var noise = new Noise(29);
        return Picture.FromFunction(size, size, p =>
        {
            var uv = p / size;
            var d = uv - new Vector2(0.5f);
            float edge = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)) * 2f;
            float corner = d.Length() * 1.414f;
            float reach = 0.5f + 0.3f * noise.Fractal(uv.X, uv.Y, 5);
            float cover = Math.Clamp((MathF.Max(edge, corner) - reach) / 0.3f, 0f, 1f);
            // Ridges of the noise are the veins; between them the ice is thinner.
            float ridge = 1f - MathF.Abs(2f * noise.Fractal(uv.X * 1.7f + 0.3f, uv.Y * 1.7f, 12, 3) - 1f);
            float veins = ridge * ridge * ridge;
            float alpha = cover * (0.3f + 0.65f * veins);
            return new Vector4(0.8f + 0.15f * veins, 0.9f + 0.08f * veins, 1f, alpha);
        }, "frost");
    }
}
