using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using static FiveDays.Game.ItemTags;

namespace FiveDays.Game;

public partial class PickUp
{
    /// <summary>The clips the targets play on themselves or on what they work.</summary>
    public const string CodeLockClip = "DlockAnim", BatteryLockClip = "BatteryLockOpen", BatteryLeverClip = "BattSpakOK";
    public const string SafeDoorClip = "safeDoorOpen", WeaponCabinetClip = "VapenDoorOpen", Screw1Clip = "Screw1Open", Screw2Clip = "Screw2Open";
    public const string OutdoorScrewClip = "ELscrew", ToyHatchClip = "openToyLock", Vind2LockClip = "vind2LockOpen", Vind2DoorClip = "vind2DoorOpen";
    public const string SecretWallClip = "fakeWallMove", LeverClip = "Spak", BoltClip = "sprintAnim", FanClip = UseRayTags.FanSpinn;

    /// <summary>A cut cable's lamp on the front door.</summary>
    public static readonly Vector4 Green = new(0f, 1f, 0f, 1f);

    /// <summary>One target's work once its item is held, under the row number and tag the ray tests it by.</summary>
    public sealed record TargetAction(int Row, string Tag, Action<PickUp, SceneObject> Act);

    /// <summary>
    /// What each target does, in the ray's order. The fuel filler, the motor lock and the remote lock have no work
    /// of their own here: another control fills the tank, nothing opens the motor lock, the remote works by its button.
    /// </summary>
    public static readonly TargetAction[] TargetActions =
    [
        // The front door's cables, and the attic fan's.
        new(44, BlueKabel, static (p, hit) => p.CutDoorCable(hit, p.LampaDoor1, p.avklipptKabel, static d => d.lampa1ok = true)),
        new(45, BlueKabelCellar, static (p, hit) => p.CutDoorCable(hit, p.LampaDoor2, p.avklipptKabelCellar, static d => d.lampa2ok = true)),
        new(46, BlueKabelVind, static (p, _) => p.CutFanCable()),
        // The door's planks, and the attic's barricade, which falls to lie as a loose plank.
        new(47, Planka, static (p, hit) => p.KnockPlank(hit)),
        new(48, PlankaVind, static (p, hit) =>
        {
            Free(hit);
            p.PlayOnce(p.taBortPlanka);
            hit.Tag = PlankaWalk;
        }),
        new(49, ExitDoor, static (p, _) => p.TryTheFrontDoor()),
        // Padlocks fall open under physics.
        new(50, Hanglock, static (p, hit) => p.OpenPadlock(hit, static p =>
        {
            Free(p.Bom);
            p.OnTheDoor(static d => d.hangLockBort = true);
        })),
        new(51, HanglockGarage, static (p, hit) => p.OpenPadlock(hit, static p =>
        {
            if (p.doorRayHolder.Exists() && p.doorRayHolder.GetComponent<openDoors>() is { } useRay) useRay.garageportLock = true;
        })),
        new(52, PlayhousePadlock, static (p, hit) => p.OpenPadlock(hit, static p =>
        {
            if (p.playhouseDoor.Exists()) p.playhouseDoor.Tag = DoorTagProtocol.InnerdoorClosed;
        })),
        new(53, CodePadlock, static (p, hit) => p.OpenPadlock(hit, static p =>
        {
            PlayClip(p.DdoorLock, CodeLockClip);
            p.OnTheDoor(static d => d.DpadlockBort = true);
        })),
        new(54, BatteryHolder, static (p, hit) =>
        {
            PlayClip(hit, BatteryLockClip);
            p.OnTheDoor(static d => d.batteryLockOk = true);
            PlayClip(p.batterySpak, BatteryLeverClip);
            p.UseUp(Battery);
            Show(p.batteryOnPlace);
            p.PlayOnce(p.placeBattery);
            Untag(hit);
        }),
        // The keys turn and stay in the hand.
        new(55, SafeDoor, static (p, hit) => p.SwingOpen(hit, SafeDoorClip, p.safeDoorOpen)),
        new(56, WeaponCabinetDoor, static (p, hit) => p.SwingOpen(hit, WeaponCabinetClip, p.vapenDoorOpen)),
        new(58, Screw1, static (p, hit) => p.Unscrew<skruvplatta>(hit, Screw1Clip, p.skruvPlatta, static s => { s.skruv1 = true; return s.Screw1Bort(); })),
        new(59, Screw2, static (p, hit) => p.Unscrew<skruvplatta>(hit, Screw2Clip, p.skruvPlatta, static s => { s.skruv2 = true; return s.Screw2Bort(); })),
        new(60, ItemTags.Camera, static (p, hit) => p.SmashCamera(hit)),
        new(61, GiljoCutArea, static (p, _) => p.LayMelon()),
        new(62, StortKugg, static (p, hit) => p.PlaceCogwheel(hit)),
        new(63, Brunn, static (p, hit) => p.PutCrankOn(hit)),
        new(64, ScrewOut1, static (p, hit) => p.Unscrew<skruvplattaOutside>(hit, OutdoorScrewClip, p.skruvPlattaOutside, static s => { s.skruv1 = true; return s.Screw1Bort(); })),
        new(65, ScrewOut2, static (p, hit) => p.Unscrew<skruvplattaOutside>(hit, OutdoorScrewClip, p.skruvPlattaOutside, static s => { s.skruv2 = true; return s.Screw2Bort(); })),
        new(66, ScrewOut3, static (p, hit) => p.Unscrew<skruvplattaOutside>(hit, OutdoorScrewClip, p.skruvPlattaOutside, static s => { s.skruv3 = true; return s.Screw3Bort(); })),
        new(67, ScrewOut4, static (p, hit) => p.Unscrew<skruvplattaOutside>(hit, OutdoorScrewClip, p.skruvPlattaOutside, static s => { s.skruv4 = true; return s.Screw4Bort(); })),
        // The car: six bolts out, then the head, the battery and the plug in.
        new(68, TopplockBolt, static (p, hit) =>
        {
            p.OnTheCar(static c => c.topplocksskruvar += 1f);
            p.Destroy(hit);
            p.PlayOnce(p.skruva);
        }),
        new(69, TopplockPlace, static (p, hit) => p.FitCarPart(hit, Topplock, p.topplockInPlace, static c => c.topplockOK = true)),
        new(70, CarBatteryPlace, static (p, hit) => p.FitCarPart(hit, CarBattery, p.carbatteryInPlace, static c => c.batteryOK = true)),
        // The plug's place keeps its tag: a second press without a plug asks for one again.
        new(72, SparkplugPlace, static (p, _) =>
        {
            p.FitCarPart(null, Sparkplug, p.sparkPlugInPlace, static c => c.sparkplugOK = true);
            Hide(p.sparkPlugCable);
        }),
        new(73, PlateVind, static (p, hit) => p.FeedTheSpider(hit)),
        new(74, Vind2Lock, static (p, hit) => p.OpenVind2(hit)),
        new(75, BookPlace, static (p, hit) => p.PlaceTheBook(hit)),
        new(76, Spak, static (p, hit) =>
        {
            PlayClip(hit, LeverClip);
            Untag(hit);
            p.OnTheDoor(static d => d.extremeLockOk = true);
            Hide(p.extremeLockOn);
            Show(p.extremeLockOff);
            p.PlayOnce(p.drarIspak);
        }),
        // The crow tags its bowl again when it has eaten; the seed stays in the hand, so it can be fed again.
        new(79, BirdSeedPlate, static (p, hit) =>
        {
            Untag(hit);
            if (p.crow.Exists() && p.crow.GetComponent<CrowControl>() is { } crow) crow.CrowStartEat = true;
            p.PlayOnce(p.fillSeed);
        }),
        new(80, Sprint1, static (p, hit) => p.PullBolt(hit, static d => d.sprint1Bort = true)),
        new(82, Sprint2, static (p, hit) => p.PullBolt(hit, static d => d.sprint2Bort = true)),
    ];

    private static readonly Dictionary<string, TargetAction> ActionsByTag = TargetActions.ToDictionary(a => a.Tag, StringComparer.Ordinal);

    /// <summary>What a target does once its item is held (or it needs none), in the frame of the press.</summary>
    protected virtual void RunTarget(Target target, SceneObject hit)
    {
        if (ActionsByTag.TryGetValue(target.Tag, out var action)) action.Act(this, hit);
    }

    /// <summary>The held item goes into the target: out of the hand, off its flag, and the drop button with it.</summary>
    public void UseUp(string tag)
    {
        var item = Array.Find(Items, i => i.Tag == tag) ?? throw new ArgumentException($"No item is tagged '{tag}'.", nameof(tag));
        Hide(item.Hand(this));
        item.Have(Inventory) = false;
        Hide(dropObjectButton);
    }

    // ---- The front door ----------------------------------------------------------------------------------------

    private void OnTheDoor(Action<CheckExitDoor> open)
    {
        if (gameController.GetComponent<CheckExitDoor>() is { } door) open(door);
    }

    private void CutDoorCable(SceneObject hit, SceneObject lamp, SceneObject cut, Action<CheckExitDoor> open)
    {
        PlayOnce(klippKabel);
        if (lamp.Exists() && lamp.GetComponent<MeshRenderer>() is { } light) light.Material.Color = Green;
        OnTheDoor(open);
        Destroy(hit);
        Show(cut);
    }

    /// <summary>
    /// The first plank used comes loose and hangs on its last nail; every later use of a plank, that one or the
    /// other, knocks one off, so hitting the same plank twice also counts as both.
    /// </summary>
    private void KnockPlank(SceneObject hit)
    {
        if (gameController.GetComponent<CheckExitDoor>() is not { } door) return;
        if (!door.planka1Bort)
        {
            Free(hit);
            PlayOnce(taBortPlanka);
            door.planka1Bort = true;
            return;
        }
        if (hit.GetComponent<HingeJoint>() is { } nail) nail.Enabled = false;
        PlayOnce(taBortPlanka);
        door.planka2Bort = true;
        Untag(hit);
    }

    /// <summary>Every press with the key asks the door again; the door decides and runs on this component.</summary>
    private void TryTheFrontDoor()
    {
        if (gameController.GetComponent<CheckExitDoor>() is { } door) StartSequence(door.openExitdoor());
    }

    private void OpenPadlock(SceneObject hit, Action<PickUp> opens)
    {
        Free(hit);
        opens(this);
        PlayOnce(klippKabel);
        Untag(hit);
    }

    // ---- Locked places and mechanisms --------------------------------------------------------------------------

    private void CutFanCable()
    {
        PlayOnce(klippKabel);
        StopClip(fan, FanClip);
        Hide(fanCollider);
        Destroy(KabelVind);
        Show(avklipptKabelVind);
    }

    private void SwingOpen(SceneObject hit, string clip, AudioClip? sound)
    {
        PlayClip(hit, clip);
        Untag(hit);
        PlayOnce(sound);
    }

    /// <summary>A screw turns out of its plate; the plate's own routine, run here, removes it and lets the plate fall.</summary>
    private void Unscrew<T>(SceneObject hit, string clip, SceneObject plate, Func<T, IEnumerator<object?>> turnOut) where T : Component
    {
        PlayClip(hit, clip);
        Untag(hit);
        if (plate.Exists() && plate.GetComponent<T>() is { } screws) StartSequence(turnOut(screws));
    }

    /// <summary>The camera breaks; only from outside the cage does that also disarm the trap and open its back.</summary>
    private void SmashCamera(SceneObject hit)
    {
        Hide(kamera);
        Show(kameraBroken);
        if (!playerInPrison)
        {
            Hide(kameraSeeTrigger);
            if (galler.Exists() && galler.GetComponent<Collider>() is { } grille) grille.Enabled = true;
            Hide(gallerColliders);
        }
        Untag(hit);
        PlayOnce(hitCam);
    }

    private void LayMelon()
    {
        Hide(giljoCutArea);
        Show(melonInPlace);
        if (giljotin.Exists() && giljotin.GetComponent<giljotinTrigger>() is { } blade) blade.meloninPlace = true;
        PlayOnce(placeMelon);
        UseUp(Melon);
        Placed();
    }

    /// <summary>Cog 1 goes on first when both are at hand; with both on, the toy hatch opens and the wheel is done.</summary>
    private void PlaceCogwheel(SceneObject hit)
    {
        bool first = Inventory.havekugg1;
        Show(first ? kugg1inPlace : kugg2inPlace);
        if (first) kugg1OK = true;
        else kugg2OK = true;
        PlayOnce(placebrunnsvev);
        UseUp(first ? Kugg1 : Kugg2);
        Placed();
        if (first ? kugg2OK : kugg1OK)
        {
            PlayClip(playHouseLucka, ToyHatchClip);
            Untag(hit);
        }
    }

    private void PutCrankOn(SceneObject hit)
    {
        Show(brunnsvevInPlace);
        Hide(pickUpButton);
        if (brunnsvevsHolder.Exists() && brunnsvevsHolder.GetComponent<playerVevar>() is { } well) well.vevInPlace = true;
        if (hit.GetComponent<Collider>() is { } place) place.Enabled = false;
        PlayOnce(placebrunnsvev);
        UseUp(Brunnsvev);
        Placed();
    }

    /// <summary>A part laid in place leaves no press behind and takes the aim ring away.</summary>
    private void Placed()
    {
        pickUp = false;
        Hide(mittenRing);
    }

    private void OnTheCar(Action<checkTheCar> fit)
    {
        if (gameController.GetComponent<checkTheCar>() is { } car) fit(car);
    }

    /// <summary>A part goes into the car; its place goes with it, unless the place is kept.</summary>
    private void FitCarPart(SceneObject? place, string item, SceneObject shown, Action<checkTheCar> fit)
    {
        OnTheCar(fit);
        Show(shown);
        UseUp(item);
        if (place is not null) Destroy(place);
        PlayOnce(drarIspak);
    }

    /// <summary>The meat goes on the plate whether or not the spider is there to come for it.</summary>
    private void FeedTheSpider(SceneObject hit)
    {
        if (spider.Exists() && spider.ActiveInHierarchy && spider.GetComponent<spiderControll>() is { } hungry) hungry.foodTime = true;
        PlayOnce(meatPlate);
        Show(meatOnPlate);
        Hide(spiderTrigger);
        UseUp(Meat);
        Destroy(hit);
    }

    private void OpenVind2(SceneObject hit)
    {
        PlayClip(specialkeyLock, Vind2LockClip);
        PlayClip(specialkeyDoor, Vind2DoorClip);
        PlayOn(specialkeyLock, vind2Lockopen);
        PlayOn(specialkeyDoor, vind2Dooropen);
        Show(specialkeyInPlace);
        UseUp(SpecialKey);
        Untag(hit);
    }

    /// <summary>
    /// The wall slides and she is called back to her start, switched off and on there, which ends what she was
    /// doing; a dart, the pepper or the freeze holds her where she lies.
    /// </summary>
    private void PlaceTheBook(SceneObject hit)
    {
        PlayClip(secretWall, SecretWallClip);
        Show(bookInPlace);
        UseUp(Book);
        Untag(hit);
        if (!Harlox.Exists() || Harlox.GetComponent<EnemyAIHarlox>() is { hitByArrow: true } or { hitByPepper: true } or { freeze: true }) return;
        Harlox.SetActive(false);
        if (HarloxStartPos.Exists()) Harlox.Transform.Position = HarloxStartPos.Transform.Position;
        Harlox.SetActive(true);
    }

    private void PullBolt(SceneObject hit, Action<prisonDoorOpenClose> pulled)
    {
        PlayClip(hit, BoltClip);
        Untag(hit);
        if (prisonDoor.Exists() && prisonDoor.GetComponent<prisonDoorOpenClose>() is { } cage) pulled(cage);
    }

    // ---- Small vocabulary --------------------------------------------------------------------------------------

    /// <summary>Lets a body held still by the scene fall under physics.</summary>
    private static void Free(SceneObject? o)
    {
        if (o.Exists() && o.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }

    private static void Untag(SceneObject hit) => hit.Tag = SceneObject.Untagged;

    private static void PlayOn(SceneObject? holder, AudioClip? clip)
    {
        if (holder.Exists()) holder.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    private static void StopClip(SceneObject? holder, string clip)
    {
        if (holder.Exists()) holder.GetComponent<Platform.Animation.ClipPlayer>()?.Stop(clip);
    }
}
