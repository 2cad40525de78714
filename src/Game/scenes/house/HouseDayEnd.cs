using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The two day ends and the house reset on "GameController": <see cref="endDay"/>, <see cref="playerCaughtUnderBed"/>,
/// <see cref="resetDay"/> with its 33 doors and drawers, and the prop reset they start. It wires them to what the
/// day cycle, the player's rig and body, the controls, the enemy, her musics and the doors made, and makes the few
/// objects of later parts of the house that the day end switches: her eye band and the sensor of her pepper
/// blindness, the cage trap's grating, the spray's sound and a spider that waits for its own part. It finds
/// everything by name, so it runs after all of those.
/// </summary>
public static class HouseDayEnd
{
    public const string PlayerStartPos = "PlayerStartPos";
    public const string HarloxLock = "harloxLock", HarloxCloseTrigger = "harloxCloseTrigger";
    public const string PrisonGaller = "prisonGaller", PrisonGallerColliders = "prisonGallerColliders";
    public const string SpraySound = "spraySound", Spider = "Spider", BastuSteam = "bastuSteam";
    public const string CameraSeeTrigger = "cameraSeeTrigger", PrisonDoorTrigger = "doorTrigger";
    public static readonly string[] UnderBeds = ["underBed1", "underBed2", "underBed3"];

    /// <summary>The pepper's sensor reaches this far round her middle.</summary>
    public const float CloseSensorRadius = 1.2f;

    /// <summary>The leaf or panel each of the day end's 33 close requests goes to, by its field.</summary>
    public static readonly IReadOnlyDictionary<string, string> ResetObjects = new Dictionary<string, string>
    {
        ["door1"] = "door1Leaf", ["door2"] = "door2Leaf", ["door3"] = "doorRoom2Leaf", ["door4"] = "door4Leaf",
        ["door5"] = "door5Leaf", ["door6"] = "door6Leaf", ["door7"] = "door7Leaf", ["door8"] = "door8Leaf",
        ["door9"] = "door9Leaf", ["door10"] = "door10Leaf",
        ["loda1"] = "loda1", ["loda2"] = "loda2", ["loda3"] = "loda3", ["loda4"] = "loda4", ["loda5"] = "loda5",
        ["loda6"] = "loda6", ["loda7"] = "loda7", ["loda8"] = "loda8", ["loda9"] = "Loda", ["loda10"] = "loda10",
        ["loda11"] = "ByroLoda", ["loda12"] = "loda12",
        ["kylDoor"] = "kylDoor",
        ["kitchenDoor1"] = "kitchenDoor1", ["kitchenDoor2"] = "kitchenDoor2", ["kitchenDoor3"] = "kitchenDoor3",
        ["kitchenDoor4"] = "kitchenDoor4", ["kitchenDoor5"] = "kitchenDoor5", ["kitchenDoor6"] = "kitchenDoor6",
        ["vitrinDoor1"] = "vitrinDoor1", ["vitrinDoor2"] = "vitrinDoor2", ["vitrinDoor3"] = "vitrinDoor3", ["vitrinDoor4"] = "vitrinDoor4",
    };

    public static (endDay EndDay, playerCaughtUnderBed UnderBed, resetDay Reset) Build(Scene scene)
    {
        var controller = scene.Single(HouseStart.GameController);
        var dayEnd = controller.GetOrAddComponent<endDay>();
        var underBed = controller.GetOrAddComponent<playerCaughtUnderBed>();
        var reset = controller.GetOrAddComponent<resetDay>();
        controller.GetOrAddComponent<furnitureControlls>();

        var harlox = scene.Single(HouseEnemy.HarloxParent);
        var her = harlox.GetComponent<EnemyAIHarlox>()!;
        her.harloxLock = EyeBand(scene, harlox);
        her.harloxCloseTrigger = CloseSensor(scene, harlox);
        var spraySound = scene.FirstNamed(SpraySound) ?? Hidden(scene.Create(SpraySound, scene.Single(CameraFollowExample.MainCamera)));

        foreach (var each in new DayEnd[] { dayEnd, underBed }) Shared(scene, each, controller);

        dayEnd.gameController = controller;
        dayEnd.playerHead = scene.Single(HousePlayerRig.CameraShakeAnim).Transform;
        dayEnd.swipe = scene.Single("LookPad");
        dayEnd.brunnsvevButton = scene.Single(HouseControls.BrunnsvevButton);
        (dayEnd.bedButton1, dayEnd.bedButton2, dayEnd.bedButton3) = BedButtons(scene);
        dayEnd.sprayButton = scene.Single(HouseControls.SprayButton);
        dayEnd.remoteButton = scene.Single(HouseControls.UseRemoteButton);
        dayEnd.trapButton = scene.Single(HouseControls.TrapButton);
        dayEnd.trapBar = scene.Single(HouseControls.TrapBar);
        dayEnd.trapButtonUI = dayEnd.trapButton.GetComponent<Image>()!;
        dayEnd.coffinButton1 = scene.Single(HouseControls.CoffinButton1);
        dayEnd.coffinButton2 = scene.Single(HouseControls.CoffinButton2);
        dayEnd.carButton = scene.Single(HouseControls.CarButton);
        dayEnd.spraySoundHolder = spraySound;
        dayEnd.Sound1 = scene.Single(HouseSoundPlayers.AmbOutdoor);
        dayEnd.Sound2 = scene.Single(HouseSoundPlayers.AmbHouse);
        dayEnd.Sound3 = scene.Single(HouseSoundPlayers.AmbUnder);
        dayEnd.Spider = scene.Single(Spider);
        dayEnd.HarloxEyeLock = her.harloxLock;
        dayEnd.HarloxBlindSensor = her.harloxCloseTrigger;
        dayEnd.cameraSee = scene.Single(CameraSeeTrigger);
        dayEnd.prisonDoorTrigger = scene.Single(PrisonDoorTrigger);
        dayEnd.prisonDoor = scene.Single(endDay.PrisonDoorName);
        (dayEnd.prisonGaller, dayEnd.prisonGallerColliders) = Grating(scene);

        underBed.allBedButtons = scene.Single(HouseControls.AllBedButtons);
        (underBed.bedButton1, underBed.bedButton2, underBed.bedButton3) = BedButtons(scene);
        var holders = UnderBeds.Select(scene.Single).ToArray();
        var cameras = HousePlayerRig.BedCams.Select(scene.Single).ToArray();
        (underBed.bedCam1Holder, underBed.bedCam2Holder, underBed.bedCam3Holder) = (holders[0], holders[1], holders[2]);
        (underBed.bedCam1, underBed.bedCam2, underBed.bedCam3) = (cameras[0], cameras[1], cameras[2]);
        underBed.dropButton = scene.Single(HouseControls.DropObjectButton);
        underBed.spraySoundholder = spraySound;

        foreach (var (field, slot, _) in resetDay.CloseRequests) slot(reset) = HouseDoors.Find(scene, ResetObjects[field]);
        return (dayEnd, underBed, reset);
    }

    /// <summary>What both day ends hold alike.</summary>
    private static void Shared(Scene scene, DayEnd d, SceneObject controller)
    {
        var day = controller.GetComponent<startNewDay>()!;
        d.blackScreenTexture = day.blackScreenTexture;
        d.daysCountHolder = controller;
        d.furnitureHolder = controller;
        d.Player = day.Player;
        d.PlayerStartPos = scene.Single(PlayerStartPos).Transform;
        d.Harlox = day.Harlox;
        d.HarloxStartPos = scene.Single(HouseEnemy.HarloxStartPos).Transform;
        d.playerCam = day.playerCam;
        d.playerBedAnim = day.animationHolder;
        d.playerInBedCam = day.playerInBed;
        d.playerStop = day.playerCam.SceneObject;
        d.playerStopscript = d.playerStop.GetComponent(nameof(CameraFollowExample))!;
        d.DoorHolder = scene.Single(HousePlayerBody.UseRay);
        d.PickUpHolder = scene.Single(HouseItems.HandHolderName);
        d.joystick = day.joystick;
        d.joystickTexture = day.joystickTexture;
        d.joystickRingTexture = day.joystickRingTexture;
        d.crouchButton = day.crouchButton;
        d.optionButton = day.optionButton;
        d.mittPrick = day.mittPrick;
        (d.dropButtonHolder, d.shootButtonHolder, d.remoteAndSprayButtonParent) =
            (scene.Single(HouseControls.Holders[0].Holder), scene.Single(HouseControls.Holders[1].Holder), scene.Single(HouseControls.Holders[2].Holder));
        d.soundHolder2 = day.soundHolder2;
        d.teddyMusicHolder = scene.Single(MusicFaderHolders.Teddy);
        d.harloxHuntMusicHolder = scene.Single(MusicFaderHolders.Hunt);
        d.bastuSteamHolder = scene.Single(BastuSteam);
    }

    private static (SceneObject, SceneObject, SceneObject) BedButtons(Scene scene) =>
        (scene.Single(HouseControls.BedButton1), scene.Single(HouseControls.BedButton2), scene.Single(HouseControls.BedButton3));

    /// <summary>A dark band over her eyes that her blindness shows, on her head so that it turns and bows with it.</summary>
    public static SceneObject EyeBand(Scene scene, SceneObject harlox)
    {
        if (scene.FirstNamed(HarloxLock) is { } made) return made;
        var head = Descendant(harlox.Transform, "Head");
        var band = scene.Create(HarloxLock, head?.SceneObject ?? harlox);
        var eyes = new Vector3(0f, HouseEnemy.EyeHeight, 0.2f);
        band.Transform.LocalPosition = head is null ? eyes : head.InverseTransformPoint(harlox.Transform.TransformPoint(eyes));
        band.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box(0.42f, 0.09f, 0.05f);
            r.SharedMaterial = new Material(new Vector4(0.05f, 0.04f, 0.04f, 1f)) { Name = HarloxLock };
        });
        band.Layer = EnemyEye.OwnLayer;
        return Hidden(band);
    }

    /// <summary>The sphere round her that a player who touches it ends her blindness with; her pepper shows it.</summary>
    public static SceneObject CloseSensor(Scene scene, SceneObject harlox)
    {
        if (scene.FirstNamed(HarloxCloseTrigger) is { } made) return made;
        var sensor = scene.Create(HarloxCloseTrigger, harlox);
        sensor.Transform.LocalPosition = new Vector3(0f, HouseEnemy.Height / 2f, 0f);
        sensor.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = CloseSensorRadius; });
        sensor.AddComponent<HarloxCloseSensor>();
        sensor.Layer = EnemyEye.OwnLayer;
        return Hidden(sensor);
    }

    /// <summary>
    /// The cage's rear grating, solid over its bars, and the further colliders the trap's later part switches;
    /// the day end switches the one on and hides the other when it takes the trap down.
    /// </summary>
    private static (SceneObject Galler, SceneObject Colliders) Grating(Scene scene)
    {
        var cage = Attic.Cage;
        var centre = new Vector3(cage.X0, Attic.Y + Attic.BoardHeight / 2f, (cage.Z0 + cage.Z1) / 2f);
        var size = new Vector3(0.05f, Attic.BoardHeight, cage.Z1 - cage.Z0 - 0.6f);
        var galler = scene.FirstNamed(PrisonGaller) ?? scene.Create(PrisonGaller, centre);
        if (galler.GetComponent<Collider>() is null) galler.AddComponent<BoxCollider>(c => c.Size = size);
        var colliders = scene.FirstNamed(PrisonGallerColliders) ?? scene.Create(PrisonGallerColliders, centre);
        if (colliders.GetComponent<Collider>() is null) colliders.AddComponent<BoxCollider>(c => c.Size = size);
        colliders.SetActive(false);
        return (galler, colliders);
    }


    private static Transform? Descendant(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (Descendant(child, name) is { } found) return found;
        }
        return null;
    }

    private static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

}
