/*
 * Fills the reference fields of three components with scene objects, components and sound clips:
 * the held item's PickUp, the bench's DeliverShotgunParts and the front door's CheckExitDoor.
 * Build fetches the controller and the PickUp, then runs its four steps. That PickUp is the state
 * they share: Targets and Sounds write to it, and the bench and the front door copy from it,
 * including gun parts, a drop button and a sound holder that must be set before Build is called.
 * The clip helpers take the rest pose from an object's current transform, so the pieces must still
 * stand closed. Components and clips are added only where missing, so a second call assigns the
 * same fields again without doubling them.
 */
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The held item's work in the house: the pick-up ray wired to every target's pieces and sounds, the front door's
/// locks on "GameController" with the door's controls, text, places and her body, the workshop bench that makes
/// the shotgun, the clips of the doors and walls the targets open, and the components the targets write to. It
/// finds everything by name, so it runs once the house, the items, the player's body and rays, the doors, the use
/// ray with the crow and the day ends with the spider and the cage's grating are built.
/// </summary>
public static class HouseUseTargets
{
    /// <summary>
    /// These strings are lookup keys and must match the names given where the objects are built.
    /// Vind2Door goes to layout.Door; the other four are found in the scene by name.
    /// </summary>
    public const string Bench = "shotgunBench", Vind2Door = "vind2", Vind2Lock = "vind2lock", SecretWall = "secretWall", ToyHatch = "playHouseLucka";
    public const string SpiderTrigger = "spiderTrigger";

    /// <summary>How far the library's wall slides north, and the toy hatch and the second attic door swing.</summary>
    public const float SecretWallTravel = 2.0f, SecretWallSeconds = 2.0f, HatchDegrees = 100f, Vind2DoorDegrees = 90f;

    /// <summary>
    /// Targets must come before FrontDoor, which copies the doorRayHolder that Targets sets. The
    /// CheckExitDoor returned is the one on the controller.
    /// </summary>
    public static CheckExitDoor Build(Scene scene, HouseLayout layout)
    {
        var controller = scene.Single(HouseStart.GameController);
        // The ! checks nothing: a hand holder without a PickUp gives null here and fails at the
        // first field that Targets assigns.
        var hand = scene.Single(HouseItems.HandHolderName).GetComponent<PickUp>()!;
        Targets(scene, layout, hand);
        Sounds(hand);
        TheBench(scene, controller, hand);
        return FrontDoor(scene, controller, hand);
    }

    // ---- The pick-up ray's targets ---------------------------------------------------------------------------------

    private static void Targets(Scene scene, HouseLayout layout, PickUp p)
    {
        SceneObject Named(string name) => scene.Single(name);
        p.LampaDoor1 = Named(UseTargetParts.LampaDoor1);
        p.LampaDoor2 = Named(UseTargetParts.LampaDoor2);
        p.avklipptKabel = Named(UseTargetParts.CutCable);
        p.avklipptKabelCellar = Named(UseTargetParts.CutCableCellar);
        p.avklipptKabelVind = Named(UseTargetParts.CutCableVind);
        p.KabelVind = Named(UseTargetParts.CableVind);
        // The fan and its collider are the use ray's; the cable only stops them.
        p.fan = scene.FirstNamed("fan")!;
        // FirstNamed gives null for a missing name and the ! does not test for it, so an absent
        // fan would show up only where the field is used.
        p.fanCollider = scene.FirstNamed("fanCollider")!;
        p.Bom = Named(UseTargetParts.Bar);
        p.DdoorLock = Named(UseTargetParts.CodeHasp);
        p.batterySpak = Named(UseTargetParts.BatteryLever);
        p.batteryOnPlace = Named(UseTargetParts.BatteryInLock);
        p.playhouseDoor = layout.Door("playhouseDoor").Leaf;
        // The use ray's builder may already have put this same object here; setting it again keeps
        // the field filled whichever builder reached the hand, and FrontDoor reads it back as the
        // door's opener.
        p.doorRayHolder = Named(HousePlayerBody.UseRay);

        // With returns the object and not the component, so the field holds the scene object and
        // users fetch the component from it.
        p.skruvPlatta = With<skruvplatta>(Named("skruvplatta"));
        p.skruvPlattaOutside = With<skruvplattaOutside>(Named("skruvplattaOutside"));
        p.kamera = Named("kamera");
        p.kameraBroken = Named(UseTargetParts.BrokenCamera);
        p.kameraSeeTrigger = Named(HouseDayEnd.CameraSeeTrigger);
        p.galler = Named(HouseDayEnd.PrisonGaller);
        p.gallerColliders = Named(HouseDayEnd.PrisonGallerColliders);
        p.giljoCutArea = Named(UseTargetParts.CutArea);
        p.melonInPlace = Named(UseTargetParts.MelonInPlace);
        p.giljotin = With<giljotinTrigger>(Named(HouseMechanisms.Giljotin));
        p.kugg1inPlace = Named(UseTargetParts.Cog1InPlace);
        p.kugg2inPlace = Named(UseTargetParts.Cog2InPlace);
        // The clip helpers hand back the object they were given, so one assignment both prepares
        // the piece and stores it.
        p.playHouseLucka = ToyHatchClip(Named(ToyHatch));
        p.brunnsvevInPlace = Named(UseTargetParts.CrankInPlace);
        // The playerVevar component goes on the use ray's object, so this field and doorRayHolder
        // point to the same object.
        p.brunnsvevsHolder = With<playerVevar>(Named(HousePlayerBody.UseRay));
        p.topplockInPlace = Named(UseTargetParts.HeadInPlace);
        p.carbatteryInPlace = Named(UseTargetParts.BatteryInPlace);
        p.sparkPlugInPlace = Named(UseTargetParts.PlugInPlace);
        p.sparkPlugCable = Named(UseTargetParts.PlugCable);

        p.spider = With<spiderControll>(Named(HouseDayEnd.Spider));
        p.meatOnPlate = Named(UseTargetParts.MeatOnPlate);
        p.spiderTrigger = Named(SpiderTrigger);
        p.specialkeyLock = Vind2LockClip(Named(Vind2Lock));
        // The pivot is stored here, where playhouseDoor stores a leaf, because the opening clip is
        // put on the pivot and played from its ClipPlayer.
        p.specialkeyDoor = Vind2DoorClip(layout.Door(Vind2Door).Pivot);
        p.specialkeyInPlace = Named(UseTargetParts.KeyInLock);
        p.secretWall = SecretWallClip(Named(SecretWall));
        p.bookInPlace = Named(UseTargetParts.BookInPlace);
        p.extremeLockOn = Named(UseTargetParts.LeverLockOn);
        p.extremeLockOff = Named(UseTargetParts.LeverLockOff);
        p.HarloxStartPos = Named(HouseEnemy.HarloxStartPos);
        // When the use ray's builder has run, the crow already carries its CrowControl and With
        // changes nothing; the check covers a crow made without one.
        p.crow = With<CrowControl>(Named(HouseUseRay.Crow));
        p.prisonDoor = With<prisonDoorOpenClose>(Named("prisonDoor"));
    }

    private static void Sounds(PickUp p)
    {
        static AudioClip Clip(string name) => GameSounds.Shared.Get(name);
        p.klippKabel = Clip(SoundNames.CableCut);
        p.taBortPlanka = Clip(SoundNames.PlankOff);
        p.safeDoorOpen = Clip(SoundNames.SafeDoorOpen);
        p.vapenDoorOpen = Clip(SoundNames.CabinetDoorOpen);
        p.hitCam = Clip(SoundNames.CameraSmash);
        p.placeBattery = Clip(SoundNames.BatteryIn);
        p.placebrunnsvev = Clip(SoundNames.CrankOn);
        p.placeMelon = Clip(SoundNames.MelonDown);
        p.drarIspak = Clip(SoundNames.PartFitted);
        p.meatPlate = Clip(SoundNames.MeatOnPlate);
        p.vind2Lockopen = Clip(SoundNames.Vind2Lock);
        p.vind2Dooropen = Clip(SoundNames.Vind2Door);
        p.skruva = Clip(SoundNames.BoltOut);
        p.fillSeed = Clip(SoundNames.SeedPoured);
    }

    // ---- The shotgun bench ---------------------------------------------------------------------------------------

    /// <summary>The trigger stands over the bench's front, where the player walks up to it.</summary>
    private static void TheBench(Scene scene, SceneObject controller, PickUp p)
    {
        var bench = scene.Single(Bench);
        // Only a trigger counts here. A solid collider on the bench does not stop the walk-up
        // volume from being added, and an existing trigger keeps its own shape.
        if (!bench.GetComponents<Collider>().Any(c => c.IsTrigger))
        {
            // In the bench's own frame the box reaches from x -2.35 to -1.05 (-1.7 plus or minus
            // 0.65), from y 0 to 2.5 and from z -2 to 2, so it starts at the bench's base height
            // and lies wholly on its negative x side.
            bench.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(-1.7f, 1.25f, 0f); c.Size = new Vector3(1.3f, 2.5f, 4f); });
        }
        if (bench.GetComponent<AudioSource>() is null) bench.AddComponent<AudioSource>();
        var parts = bench.GetOrAddComponent<DeliverShotgunParts>();
        parts.gameController = controller;
        parts.shotgunPart1Table = scene.Single(UseTargetParts.BenchPart1);
        parts.shotgunPart2Table = scene.Single(UseTargetParts.BenchPart2);
        parts.shotgunPart3Table = scene.Single(UseTargetParts.BenchPart3);
        (parts.shotgunPart1Hand, parts.shotgunPart2Hand, parts.shotgunPart3Hand) = (p.gunDel1, p.gunDel2, p.gunDel3);
        // This button, like the three hand parts above, is copied once from the PickUp and is not
        // set by Targets. If the PickUp gets another one later, the bench keeps the old one.
        parts.dropObjectButton = p.dropObjectButton;
        parts.Shotgun = scene.Single("shotgunSpot");
        parts.moreAmmo = scene.Single("ammoSpot1");
        parts.placeObjectSound = GameSounds.Shared.Get(SoundNames.PartOnBench);
    }

    // ---- The front door ------------------------------------------------------------------------------------------

    private static CheckExitDoor FrontDoor(Scene scene, SceneObject controller, PickUp p)
    {
        // The use ray's builder puts this component on the same controller, so it is fetched if
        // present; a second one would split the door's fields between two components.
        var door = controller.GetOrAddComponent<CheckExitDoor>();
        door.extraLock = scene.Single(UseTargetParts.CodeLock);
        door.extraLockHard = scene.Single(UseTargetParts.BatteryLock);
        door.extraLockExtreme = scene.Single(UseTargetParts.LeverLock);
        (door.padlockCodePL1, door.padlockCodePL2, door.padlockCodePL3, door.padlockCodePL4, door.padlockCodePL5) =
            (scene.Single("padlockCodePL1"), scene.Single("padlockCodePL2"), scene.Single("padlockCodePL3"), scene.Single("padlockCodePL4"), scene.Single("padlockCodePL5"));
        (door.battery1, door.battery2, door.battery3, door.battery4, door.battery5) =
            (scene.Single("battery1"), scene.Single("battery2"), scene.Single("battery3"), scene.Single("battery4"), scene.Single("battery5"));

        var harlox = scene.Single(HouseEnemy.HarloxParent);
        // Her skin and bone are looked up under the enemy's animation holder, so her AI component
        // must already have that field set. A missing child fails here, during the build.
        var model = harlox.GetComponent<EnemyAIHarlox>()!.animationHolder.Transform;
        door.Harlox = harlox;
        door.HarloxSkin = model.Find(HouseEnemy.HarloxSkin)!.SceneObject;
        door.HarloxBone = model.Find(HouseEnemy.HarloxBone)!.SceneObject;

        door.player = scene.Single(FPSControllerNEW.PlayerName);
        door.footstepScriptHolder = scene.Single(CameraFollowExample.MainCamera);
        door.swipe = scene.Single("LookPad");
        door.joystick = scene.Single(HouseControls.JoystickParent);
        door.crouchButton = scene.Single(HouseControls.CrouchButtonParent);
        door.trapButton = scene.Single(HouseControls.TrapButton);
        door.trapBar = scene.Single(HouseControls.TrapBar);
        door.removeBar = door.trapBar.GetComponent<Image>()!;
        door.dooropener = p.doorRayHolder;
        door.seeHolder = p.SceneObject;
        door.soundHolder = p.soundHolder;
        // Both this and the text below are read from other components on the controller at this
        // moment, so the day cycle and the inventory must be on it, with these fields filled,
        // before the front door is wired.
        door.blackScreenTexture = controller.GetComponent<startNewDay>()!.blackScreenTexture;
        door.CantopenDoorYetText = controller.GetComponent<InventoryController>()!.CantopenDoorYetText;
        return door;
    }

    // ---- What the targets open -------------------------------------------------------------------------------------

    /// <summary>The toy hatch swings out on its north edge.</summary>
    private static SceneObject ToyHatchClip(SceneObject hatch)
    {
        var clips = hatch.GetOrAddComponent<ClipPlayer>();
        if (clips.HasClip(PickUp.ToyHatchClip)) return hatch;
        // The hinge line lies off the hatch's own origin, 0.3 toward negative z, which is north
        // here: a hatch resting at z 5 turns about z 4.7. Turning about its origin would spin it
        // in place.
        var edge = hatch.Transform.LocalPosition + new Vector3(0.03f, 0f, -0.3f);
        clips.AddClip(UseTargetParts.Swing(PickUp.ToyHatchClip, hatch, edge, Vector3.UnitY, -HatchDegrees));
        return hatch;
    }

    /// <summary>The special key's lock turns its bolt back; it has its own sound.</summary>
    private static SceneObject Vind2LockClip(SceneObject lockObject)
    {
        var clips = lockObject.GetOrAddComponent<ClipPlayer>();
        if (!clips.HasClip(PickUp.Vind2LockClip))
        {
            var rest = lockObject.Transform.LocalRotation;
            // The empty path keys the lock object itself. The quarter turn multiplies the rest
            // rotation from the left, so the rest applies first and the turn is about the parent's
            // z axis; leaving rest out would make a lock that is mounted at an angle lose that
            // angle as the clip plays.
            clips.AddClip(new AnimationClip(PickUp.Vind2LockClip).Rotation("",
                new Key<Quaternion>(0f, rest, Ease.EaseInOut), new Key<Quaternion>(0.4f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f) * rest)));
        }
        // This stands outside the clip check, so a lock that already has its clip still gets a
        // sound source.
        if (lockObject.GetComponent<AudioSource>() is null) lockObject.AddComponent<AudioSource>();
        return lockObject;
    }

    /// <summary>The second attic door swings into the vestibule on its pivot and stays open; it has its own sound.</summary>
    private static SceneObject Vind2DoorClip(SceneObject pivot)
    {
        var clips = pivot.GetOrAddComponent<ClipPlayer>();
        if (!clips.HasClip(PickUp.Vind2DoorClip))
        {
            // The hinge point is the pivot's own position, so the pivot turns without shifting and
            // what hangs under it swings round.
            clips.AddClip(UseTargetParts.Swing(PickUp.Vind2DoorClip, pivot, pivot.Transform.LocalPosition, Vector3.UnitY, -Vind2DoorDegrees, 1.4f));
        }
        if (pivot.GetComponent<AudioSource>() is null) pivot.AddComponent<AudioSource>();
        return pivot;
    }

    /// <summary>The library's wall slides north off the nook.</summary>
    private static SceneObject SecretWallClip(SceneObject wall)
    {
        var clips = wall.GetOrAddComponent<ClipPlayer>();
        if (clips.HasClip(PickUp.SecretWallClip)) return wall;
        var rest = wall.Transform.LocalPosition;
        // Both keys are positions in the parent's frame, built from the rest position: a wall
        // resting at z -10 ends at z -12 after two seconds.
        clips.AddClip(new AnimationClip(PickUp.SecretWallClip).Position("",
            new Key<Vector3>(0f, rest, Ease.EaseInOut), new Key<Vector3>(SecretWallSeconds, rest - new Vector3(0f, 0f, SecretWallTravel))));
        return wall;
    }

    // ---- Small vocabulary -------------------------------------------------------------------------------------

    private static SceneObject With<T>(SceneObject o) where T : Component, new()
    {
        // The check keeps a component another builder has already added, with its settings, and
        // makes repeated calls harmless.
        if (o.GetComponent<T>() is null) o.AddComponent<T>();
        return o;
    }
}
