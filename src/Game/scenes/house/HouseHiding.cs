using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The hiding places of the house: the views from under the three beds, from inside the two coffins and from the
/// driver's seat; the six hide buttons in "AllBedButtons", each shown by its zone; the hiding volumes; the maniac's
/// wardrobe with its leaves, its watchers and its door button; and her side of them, the places she checks them
/// from, wired in <see cref="WireHer"/> while her own builder runs. <see cref="Build"/> finds the player's rig, the
/// controls and the capture by name, so it runs after them.
/// </summary>
public static class HouseHiding
{
    public const string CoffinHead1 = "coffinHead1", CoffinHead2 = "coffinHead2", CarHead = "carHead";
    public const string CoffinCam1 = "coffinCam1", CoffinCam2 = "coffinCam2", CamInCar = "camInCar";
    public const string EngineOnSound = "engineOnSound", EngineOffSound = "engineOffSound", EngineStartSound = "engineStartSound";

    /// <summary>Her stand-in for the maniac, until his own builder fits him out under this name.</summary>
    public const string Maniac = "Maniac";

    /// <summary>A hiding view is drawn over the player's own camera, which is off while the player hides.</summary>
    public const float ViewDepth = 2f;

    /// <summary>How fast the view from under a bed turns to her face, radians per second.</summary>
    public const float BedViewTurnSpeed = 2f;

    /// <summary>
    /// The coffins' lids rest closed at these angles, so that her pull-outs throw them up and back against the wall
    /// (100 degrees past closed). Inside, the player holds the lid up a hand's breadth to look out.
    /// </summary>
    public static readonly (string Coffin, string Lid, string View, string Camera, string Button, string PlayerBack, string Zone, float Closed)[] Coffins =
    [
        ("houseCoffin", "coffinLid", CoffinHead1, CoffinCam1, HouseControls.CoffinButton1, "coffinPlayerPosition", "coffinTrigger", EnemyAIHarlox.CoffinLidThrownOpen + LidThrowDegrees),
        ("backyardCoffin", "coffinLidBY", CoffinHead2, CoffinCam2, HouseControls.CoffinButton2, "coffinPlayerPositionBY", "coffinTriggerBY", EnemyAIHarlox.CoffinLidBYThrownOpen + LidThrowDegrees),
    ];

    public const float LidThrowDegrees = 100f, LidHeldOpenDegrees = 8f;

    /// <summary>The beds in order: the button, the zone that shows it, the rig, its camera, where the player comes out.</summary>
    public static readonly (string Button, string Zone, string Rig, string Camera, string PlayerBack)[] Beds =
    [
        (HouseControls.BedButton1, "bedTrigger1", "underBed1", "BedCam1", "bedPlayerPosition1"),
        (HouseControls.BedButton2, "bedTrigger2", "underBed2", "BedCam2", "bedPlayerPosition2"),
        (HouseControls.BedButton3, "bedTrigger3", "underBed3", "BedCam3", "bedPlayerPosition3"),
    ];

    public const string CarZone = "insideCarTrigger", CarPlayerBack = "carPlayerPosition";

    /// <summary>The walk-in wardrobes' volumes.</summary>
    public static readonly string[] Wardrobes = ["gardeTrigger1", "gardeTrigger2", "gardeTrigger3"];

    public const float WardrobeLeafDegrees = 100f, WardrobeLeafSeconds = 0.6f;

    // ---- Her side ---------------------------------------------------------------------------------------------

    /// <summary>
    /// Her fields for the hiding places, wired by name to what the house and the controls made; the views from
    /// inside the coffins and the car, and the engine's sound objects, are made here first where the house has
    /// their coffins and car.
    /// </summary>
    public static void WireHer(Scene scene, EnemyAIHarlox ai)
    {
        Views(scene);
        EngineSounds(scene);
        Transform T(string name) => scene.FirstNamed(name)?.Transform!;
        SceneObject O(string name) => scene.FirstNamed(name)!;
        (ai.bedtargetTemp1, ai.bedtargetTemp2, ai.bedtargetTemp3) = (T("bedtargetTemp1"), T("bedtargetTemp2"), T("bedtargetTemp3"));
        (ai.coffintargetTemp4, ai.coffintargetTempBY, ai.cartargetTemp) = (T("coffintargetTemp4"), T("coffintargetTempBY"), T("cartargetTemp"));
        (ai.PlayerCoffinPos, ai.PlayerCoffinBYPos, ai.PlayerCarPos) = (T("PlayerCoffinPos"), T("PlayerCoffinBYPos"), T("PlayerCarPos"));
        (ai.bedCam1, ai.bedCam2, ai.bedCam3) = (O(Beds[0].Camera), O(Beds[1].Camera), O(Beds[2].Camera));
        (ai.soundHolder1, ai.soundHolder2, ai.soundHolder3) = (O(HouseSoundPlayers.Beds[0].Name), O(HouseSoundPlayers.Beds[1].Name), O(HouseSoundPlayers.Beds[2].Name));
        (ai.coffinHead1, ai.coffinHead2, ai.carHead) = (O(CoffinHead1), O(CoffinHead2), O(CarHead));
        (ai.coffinLock, ai.coffinLockBY) = (O(Coffins[0].Lid), O(Coffins[1].Lid));
        (ai.optionButton, ai.allBedButtons) = (O(HouseControls.OptionButton), O(HouseControls.AllBedButtons));
        (ai.startCarButton, ai.forwardButton, ai.reverseButton) = (O(HouseControls.StartCarButton), O(HouseControls.ForwardButton), O(HouseControls.ReverseButton));
        (ai.engineOnSound, ai.engineOffSound, ai.engineStartSound) = (O(EngineOnSound), O(EngineOffSound), O(EngineStartSound));
        ai.ObjectHolder = O(CarObjects);
        ai.playerSounds = O(soundEffects.HolderName);
        ai.Spider = O("Spider");
        ai.HarloxHuntMusicHolder = O(MusicFaderHolders.Hunt);
    }

    /// <summary>
    /// What the car's hide button hides in the driver's seat: the centre dot, which has nothing to aim at from there;
    /// the aim ring goes with the other controls.
    /// </summary>
    public const string CarObjects = HouseControls.MittPrick;

    /// <summary>The rigs inside the two coffins and at the wheel, each with its camera, switched off until the player hides there.</summary>
    private static void Views(Scene scene)
    {
        foreach (var c in Coffins)
        {
            if (scene.FirstNamed(c.View) is not null || scene.FirstNamed(c.Coffin) is not { } coffin) continue;
            // Against a north wall, the rig turned to the wall so that its camera's own half turn looks out south,
            // from just under the lid at the front edge.
            var box = coffin.GetComponent<Platform.Physics.BoxCollider>();
            float front = box is null ? 0.5f : box.Size.Z / 2f - 0.15f;
            var at = coffin.Transform.Position + new Vector3(0f, 0.98f, front);
            var rig = scene.Create(c.View, at, Euler.ToQuaternion(0f, 180f, 0f), coffin.Parent);
            var camera = scene.Create(c.Camera, rig);
            camera.Transform.LocalRotation = Euler.ToQuaternion(0f, -180f, 0f);
        }
        if (scene.FirstNamed(CarHead) is null && scene.FirstNamed(CamInCar) is { } seat)
        {
            var rig = scene.Create(CarHead, seat.Transform.Position, seat.Transform.Rotation, seat.Parent);
            seat.Transform.SetParent(rig.Transform, keepWorld: true);
        }
    }

    /// <summary>The engine's three sound objects on the car, each playing as it is shown: the starter, the idle, the engine dying.</summary>
    private static void EngineSounds(Scene scene)
    {
        if (scene.FirstNamed("Car") is not { } car) return;
        foreach (var (name, clip, loop) in new[] { (EngineStartSound, SoundNames.CarEngineStart, false), (EngineOnSound, SoundNames.CarEngine, true), (EngineOffSound, SoundNames.CarEngineOff, false) })
        {
            if (scene.FirstNamed(name) is not null) continue;
            var o = scene.Create(name, car.Transform.Position + new Vector3(0f, 1f, 2.4f), Quaternion.Identity, car);
            o.AddComponent<AudioSource>(a => (a.Clip, a.Loop, a.PlayOnActivate) = (Clip(scene, clip), loop, true));
            o.SetActive(false);
        }
    }

    // ---- The player's side ------------------------------------------------------------------------------------

    public static void Build(Scene scene)
    {
        var player = scene.Single(FPSControllerNEW.PlayerName);
        var harlox = scene.Single(HouseEnemy.HarloxParent);
        var ai = harlox.GetComponent<EnemyAIHarlox>()!;
        var controller = scene.Single(HouseStart.GameController);

        var face = Face(scene, ai);
        foreach (var (bed, i) in Beds.Select((b, i) => (b, i)))
        {
            var camera = scene.Single(bed.Camera);
            View(camera);
            BedView eyes = i switch { 0 => camera.GetOrAddComponent<bedEyes>(), 1 => camera.GetOrAddComponent<bedEyes2>(), _ => camera.GetOrAddComponent<bedEyes3>() };
            eyes.harlox = face;
            eyes.speed = BedViewTurnSpeed;
            var o = scene.Single(bed.Button);
            var button = Fitted(scene, i switch { 0 => o.GetOrAddComponent<bedButton>(), 1 => (BedHideButton)o.GetOrAddComponent<bedButton2>(), _ => o.GetOrAddComponent<bedButton3>() });
            button.underBed = scene.Single(bed.Rig);
            button.underBedCam = camera;
            button.playerPosition = scene.Single(bed.PlayerBack);
            Zone<bedTrigger>(scene, bed.Zone).button = button.SceneObject;
        }

        foreach (var (c, i) in Coffins.Select((c, i) => (c, i)))
        {
            var camera = scene.Single(c.Camera);
            View(camera);
            camera.GetOrAddComponent<coffinEyes>();
            Look(scene, camera, player);
            var lid = scene.Single(c.Lid);
            RestClosed(lid, c.Closed);
            var o = scene.Single(c.Button);
            var button = Fitted(scene, i == 0 ? o.GetOrAddComponent<coffinButton>() : (CoffinHideButton)o.GetOrAddComponent<coffinButtonBackyard>());
            button.inCoffin = scene.Single(c.View);
            button.underBedCam = camera;
            button.coffinLock = lid;
            (button.lockRotXNer, button.lockRotXUpp) = (c.Closed - LidHeldOpenDegrees, c.Closed);
            button.playerPosition = scene.Single(c.PlayerBack);
            Zone<bedTrigger>(scene, c.Zone).button = button.SceneObject;
            scene.Single(c.View).SetActive(false);
        }

        var seat = scene.Single(CamInCar);
        View(seat);
        Look(scene, seat, player);
        var car = Fitted(scene, scene.Single(HouseControls.CarButton).GetOrAddComponent<insideCarButton>());
        car.inCoffin = scene.Single(CarHead);
        car.underBedCam = seat;
        car.playerPosition = scene.Single(CarPlayerBack);
        car.startButton = scene.Single(HouseControls.StartCarButton);
        car.forwardButton = scene.Single(HouseControls.ForwardButton);
        car.reverseButton = scene.Single(HouseControls.ReverseButton);
        car.gameController = controller;
        (car.engineOnSound, car.engineOffSound, car.engineStartSound) = (scene.Single(EngineOnSound), scene.Single(EngineOffSound), scene.Single(EngineStartSound));
        car.objectsHolder = scene.Single(CarObjects);
        Zone<bedTrigger>(scene, CarZone).button = car.SceneObject;
        car.inCoffin.SetActive(false);

        Volumes(scene, harlox);
        ManiacWardrobe(scene, player);
    }

    /// <summary>
    /// Where the view from under a bed looks: a point on her face, which her head carries down as she bends to look
    /// in (her eye, high in her body, stays where it is).
    /// </summary>
    public const string FacePoint = "HarloxFacePoint";

    public static readonly Vector3 FaceInHead = new(0f, 0.4f, 0.15f);

    private static Transform Face(Scene scene, EnemyAIHarlox ai)
    {
        if (Below(ai.animationHolder.Transform, HarloxClips.Head) is not { } head) return ai.harloxEye;
        var point = head.Find(FacePoint) ?? scene.Create(FacePoint, head.SceneObject).Transform;
        point.LocalPosition = FaceInHead;
        return point;
    }

    /// <summary>A hide button's component fitted with what every hide button hides, shows and plays.</summary>
    private static T Fitted<T>(Scene scene, T b) where T : HideButton
    {
        var o = b.SceneObject;
        b.player = scene.Single(FPSControllerNEW.PlayerName);
        b.harlox = scene.Single(HouseEnemy.HarloxParent);
        b.joystick = scene.Single(HouseControls.JoystickParent);
        b.crouchButton = scene.Single(HouseControls.CrouchButtonParent);
        b.dropButtonHolder = scene.Single(HouseControls.Holders[0].Holder);
        // The shotgun's button sits in its holder: the holder is what comes back, the button only with the gun.
        b.shootButtonHolder = b.shootGunButtonHolder = scene.Single(HouseControls.Holders[1].Holder);
        b.sprayButtonHolder = scene.Single(HouseControls.Holders[2].Holder);
        b.pickupButton = scene.Single(HouseControls.PickUpButton);
        b.openDoorButton = scene.Single(HouseControls.OpenDoorButton);
        b.mittenRing = scene.Single(HouseControls.MittenRing);
        b.sprayButton = scene.Single(HouseControls.SprayButton);
        b.sprayParticle = scene.FirstNamed(HouseItems.SprayParticleName)!;
        b.soundHolder = scene.Single(soundEffects.HolderName);
        b.hideTexture = o.GetComponent<Image>()!.Picture;
        b.UnhideTexture = Unhide.Value;
        b.button = o.GetComponent<Image>()!;
        b.btn1 = o.GetComponent<Button>()!;
        return b;
    }

    /// <summary>Made once a run, like the controls' other pictures.</summary>
    private static readonly Lazy<Picture> Unhide = new(HouseControls.UnhidePicture);

    private static void Volumes(Scene scene, SceneObject harlox)
    {
        var crouch = scene.Single(HouseControls.CrouchButtonParent);
        var hole = Zone<crawlHoleTrigger>(scene, "crawlHoleTrigger");
        (hole.harlox, hole.crouchButton) = (harlox, crouch);
        var duct = Zone<crawlVentilTrumma>(scene, "crawlVentilTrumma");
        (duct.harlox, duct.harloxEyes, duct.crouchButton) = (harlox, scene.Single(HouseEnemy.HarloxEyes), crouch);
        foreach (var name in new[] { "hideTriggerStair", "hideTriggerHearth" }) Zone<hideTrigger>(scene, name).harlox = harlox;
        foreach (var name in Wardrobes) Zone<gardeTrigger>(scene, name).harlox = harlox;
        Zone<closePrisonDoorSimple>(scene, "closePrisonDoorSimple").harlox = harlox;
    }

    /// <summary>
    /// The wardrobe in the old house: its leaves swing out and in about their outer edges and stand open; the trigger
    /// inside shuts them, and the door button inside opens the left one, which opens the right through its watcher.
    /// </summary>
    private static void ManiacWardrobe(Scene scene, SceneObject player)
    {
        var left = scene.Single(OldHouse.WardrobeLeft);
        var right = scene.Single(OldHouse.WardrobeRight);
        var wardrobe = left.Parent!.Transform;
        var nos = scene.FirstNamed(Maniac) ?? scene.Create(Maniac, scene.FirstNamed("maniacStartPosition")?.Transform.Position ?? Vector3.Zero);
        nos.Tag = Maniac;
        if (nos.GetComponent<AIfollow>() is null) nos.AddComponent<AIfollow>();
        var button = scene.Single(HouseControls.GarderobDoorButton);

        var leftClips = Leaf(left, HingeOf(wardrobe, left, outerSide: -1f), WardrobeDoorWatcher.VgarderobDoorOpen, WardrobeDoorWatcher.VgarderobDoorClose);
        Leaf(right, HingeOf(wardrobe, right, outerSide: 1f), WardrobeDoorWatcher.HgarderobDoorOpen, WardrobeDoorWatcher.HgarderobDoorClose);

        var open = Clip(scene, SoundNames.DoorOpen);
        left.AddComponent<IfgarderobDoorOpens>(w => (w.gardeDoorH, w.gardeDoorsOpen) = (right, open));
        right.AddComponent<IfHgarderobDoorOpens>(w => w.gardeDoorV = left);
        foreach (var w in new WardrobeDoorWatcher[] { left.GetComponent<IfgarderobDoorOpens>()!, right.GetComponent<IfHgarderobDoorOpens>()! })
        {
            (w.doorV, w.doorH, w.doorButton, w.nos, w.player) = (left, right, button, nos, player);
        }
        Zone<triggerCloseGarderobdoor>(scene, OldHouse.WardrobeInside, t =>
        {
            (t.doorV, t.doorH, t.doorButton, t.nos, t.player) = (left, right, button, nos, player);
            t.gardeDoorsClose = Clip(scene, SoundNames.DoorClose);
        });
        // Nothing of the game is bound to the button; it lets a player shut in get out again.
        button.GetComponent<Button>()!.OnClick.AddListener(() => leftClips.Play(WardrobeDoorWatcher.VgarderobDoorOpen));
    }

    /// <summary>The leaf's hinge on its outer edge, on the face the leaf swings out from.</summary>
    private static Hinge HingeOf(Transform wardrobe, SceneObject leaf, float outerSide)
    {
        var box = leaf.GetComponent<Platform.Physics.BoxCollider>()!;
        var t = leaf.Transform;
        var point = t.LocalPosition + new Vector3(outerSide * box.Size.X / 2f, 0f, box.Size.Z / 2f);
        return new Hinge(t.LocalPosition, t.LocalRotation, point, outerSide < 0f ? -Vector3.UnitY : Vector3.UnitY);
    }

    private static ClipPlayer Leaf(SceneObject leaf, Hinge hinge, string openClip, string closeClip)
    {
        var clips = leaf.GetOrAddComponent<ClipPlayer>();
        if (!clips.HasClip(openClip)) clips.AddClip(DoorClips.Swing(openClip, hinge, 0f, WardrobeLeafDegrees, WardrobeLeafSeconds));
        if (!clips.HasClip(closeClip)) clips.AddClip(DoorClips.Swing(closeClip, hinge, WardrobeLeafDegrees, 0f, WardrobeLeafSeconds));
        var (at, turn) = hinge.At(WardrobeLeafDegrees);
        leaf.Transform.LocalPosition = at;
        leaf.Transform.LocalRotation = turn;
        leaf.Tag = SceneObject.Untagged;
        return clips;
    }

    // ---- Small vocabulary ---------------------------------------------------------------------------------------

    /// <summary>A hiding view's camera, drawn over everything of the player's while it is on.</summary>
    private static void View(SceneObject camera)
    {
        var c = camera.GetOrAddComponent<Camera>();
        (c.Depth, c.FieldOfView, c.NearClip, c.FarClip) = (ViewDepth, 60f, 0.05f, GameSettings.ClearFarClip);
    }

    /// <summary>The look of the player's rig on a hiding view: the look pad turns the rig, as under the beds.</summary>
    private static void Look(Scene scene, SceneObject camera, SceneObject player)
    {
        if (camera.GetComponent<CameraFollowExample>() is not null) return;
        camera.AddComponent<CameraFollowExample>(l =>
        {
            l.RotateJoystick = scene.FirstNamed("LookPad")?.GetComponent<Platform.Input.LookPad>();
            l.player = camera.Transform.Parent ?? camera.Transform;
            l.playerHead = camera.Transform;
            l.playerActive = player;
            l.senseHolder = scene.Single(SensitivityObjects.HolderName);
        });
    }

    /// <summary>Turns a lid's pivot to its closed angle while its board stays where the house laid it.</summary>
    private static void RestClosed(SceneObject lid, float degrees)
    {
        var boards = lid.Transform.Children.Select(c => (c, c.Position, c.Rotation)).ToList();
        lid.Transform.LocalEulerAngles = new Vector3(degrees, 0f, 0f);
        foreach (var (board, at, turn) in boards) board.SetPositionAndRotation(at, turn);
    }


    private static T Zone<T>(Scene scene, string name, Action<T>? set = null) where T : Component, new()
    {
        var c = scene.Single(name).GetOrAddComponent<T>();
        set?.Invoke(c);
        return c;
    }

    private static Transform? Below(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (Below(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    private static AudioClip Clip(Scene scene, string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);
}
