/*
 * Builds the house scene once and audits how its use targets are wired to the player's hand, the
 * front door and the bench. The tables at the top drive the checks of tags, clips and hidden
 * objects, some of them by field name through reflection on PickUp. The hand is looked up before
 * the door and the bench, because both are compared with the objects it holds. Failed expectations
 * gather in one list, which is handed over at the very end, so a single run can report many
 * faults.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;
using static FiveDays.Game.ItemTags;

namespace FiveDays.Game.Tests.Scenes.House;

public class UseTargetsSceneTests
{
    /// <summary>How many objects carry each target's tag at load, and the clips the target's row plays on itself.</summary>
    private static readonly (string Tag, int Count, string[] Clips)[] Targets =
    [
        (BlueKabel, 1, []), (BlueKabelCellar, 1, []), (BlueKabelVind, 1, []), (Planka, 2, []), (PlankaVind, 3, []),
        (ExitDoor, 1, []), (Hanglock, 1, []), (HanglockGarage, 1, []), (PlayhousePadlock, 1, []), (CodePadlock, 1, []),
        (BatteryHolder, 1, [PickUp.BatteryLockClip]), (SafeDoor, 1, [PickUp.SafeDoorClip]), (WeaponCabinetDoor, 1, [PickUp.WeaponCabinetClip]),
        (Screw1, 1, [PickUp.Screw1Clip]), (Screw2, 1, [PickUp.Screw2Clip]), (ItemTags.Camera, 1, []), (GiljoCutArea, 1, []), (StortKugg, 1, []),
        (Brunn, 1, []), (ScrewOut1, 1, [PickUp.OutdoorScrewClip]), (ScrewOut2, 1, [PickUp.OutdoorScrewClip]),
        (ScrewOut3, 1, [PickUp.OutdoorScrewClip]), (ScrewOut4, 1, [PickUp.OutdoorScrewClip]), (TopplockBolt, 6, []),
        (TopplockPlace, 1, []), (CarBatteryPlace, 1, []), (SparkplugPlace, 1, []), (PlateVind, 1, []), (Vind2Lock, 1, []),
        (BookPlace, 1, []), (Spak, 1, [PickUp.LeverClip]), (LockMotor, 1, []), (BirdSeedPlate, 1, []),
    ];

    /// <summary>Targets drawn into their area's mesh: their rows never hide or move them.</summary>
    private static readonly string[] Merged = [Brunn, LockMotor, BirdSeedPlate, HanglockGarage];

    /// <summary>What the targets' rows play on other objects, by the pick-up ray's field.</summary>
    private static readonly (string Field, string Clip)[] HolderClips =
    [
        ("DdoorLock", PickUp.CodeLockClip), ("batterySpak", PickUp.BatteryLeverClip), ("batterySpak", PickUp.BatteryLeverRefused),
        ("playHouseLucka", PickUp.ToyHatchClip), ("specialkeyLock", PickUp.Vind2LockClip), ("specialkeyDoor", PickUp.Vind2DoorClip),
        ("secretWall", PickUp.SecretWallClip),
    ];

    /// <summary>What a target shows once it has been worked: hidden until then.</summary>
    private static readonly string[] ShownLater =
    [
        "avklipptKabel", "avklipptKabelCellar", "avklipptKabelVind", "batteryOnPlace", "kameraBroken", "melonInPlace", "kugg1inPlace",
        "kugg2inPlace", "brunnsvevInPlace", "topplockInPlace", "carbatteryInPlace", "sparkPlugInPlace", "meatOnPlate", "specialkeyInPlace",
        "bookInPlace", "extremeLockOff",
    ];

    [Fact]
    public void EveryTargetStandsInTheHouseWithItsTagColliderMeshAndClipsAndTheHandAndTheDoorAreWiredToThem()
    {
        using var fx = new EngineFixture(HouseScene.Build);
        var scene = fx.Scene;
        var faults = new List<string>();
        // Records a fault and carries on, so a failed check does not protect the lines after it
        // from a null. The message is an ordinary argument and is built even when the check
        // passes, so whatever it reads must be readable in both cases.
        void Expect(bool ok, string fault)
        {
            if (!ok) faults.Add(fault);
        }

        // A lookup gives an empty group for a tag that nothing carries, so a missing target is
        // recorded as a wrong count instead of throwing. With one Planka in the house, the fault
        // reads that 2 objects should carry the tag and 1 does, and that one is still checked
        // below.
        var tagged = fx.Engine.AllObjects.Where(o => !o.IsDestroyed).ToLookup(o => o.Tag);
        foreach (var (tag, count, clips) in Targets)
        {
            var objects = tagged[tag].ToList();
            Expect(objects.Count == count, $"{count} objects should carry \"{tag}\", {objects.Count} do");
            foreach (var o in objects)
            {
                Expect(o.GetComponent<Collider>() is { IsTrigger: false, Enabled: true }, $"{o.Name} (\"{tag}\") has no solid collider of its own");
                // A merged target is excused only from having a renderer; its count, its solid
                // collider and its clips are checked like those of the rest.
                Expect(Merged.Contains(tag) || o.GetComponent<MeshRenderer>() is not null, $"{o.Name} (\"{tag}\") is drawn into its area's mesh");
                // Comparing with true turns a missing ClipPlayer, which yields null here, into a
                // fault. A row with an empty clip list skips this loop.
                foreach (var clip in clips) Expect(o.GetComponent<ClipPlayer>()?.HasClip(clip) == true, $"{o.Name} (\"{tag}\") cannot play {clip}");
            }
        }
        foreach (var name in new[] { UseTargetParts.Bolt1, UseTargetParts.Bolt2 })
        {
            var bolt = scene.Single(name);
            Expect(bolt.Tag == SceneObject.Untagged && bolt.GetComponent<ClipPlayer>()?.HasClip(PickUp.BoltClip) == true, $"{name} is tagged or cannot be pulled");
        }
        foreach (var name in new[] { UseTargetParts.Plank1, UseTargetParts.Plank2, UseTargetParts.Padlock, UseTargetParts.CodePadlock, UseTargetParts.Bar, UseTargetParts.PlayhousePadlock })
        {
            // A kinematic body is not moved by gravity or contacts, which is what keeps these
            // parts in place at load.
            Expect(scene.Single(name).GetComponent<Rigidbody>() is { IsKinematic: true }, $"{name} is not held still until it is freed");
        }
        Expect(new[] { UseTargetParts.Plank1, UseTargetParts.Plank2 }.All(n => scene.Single(n).GetComponent<HingeJoint>() is not null), "a door plank has no nail to hang on");

        var hand = scene.Single(HouseItems.HandHolderName).GetComponent<PickUp>()!;
        // GetFields returns the public fields, so a new public SceneObject or AudioClip field on
        // PickUp is checked without any change here. The types are compared exactly: arrays and
        // component fields pass by unchecked.
        foreach (var f in typeof(PickUp).GetFields())
        {
            if (f.FieldType == typeof(SceneObject)) Expect(((SceneObject?)f.GetValue(hand)).Exists(), $"the hand's {f.Name} is not set");
            if (f.FieldType == typeof(AudioClip)) Expect(f.GetValue(hand) is not null, $"the hand's sound {f.Name} is not set");
        }
        foreach (var (field, clip) in HolderClips)
        {
            // The table holds field names as plain strings, so renaming a PickUp field means
            // changing its row too: GetField returns null for an unknown name and the test ends in
            // an exception. The field batterySpak has two rows, so its one player needs both
            // clips.
            var holder = (SceneObject)typeof(PickUp).GetField(field)!.GetValue(hand)!;
            Expect(holder.GetComponent<ClipPlayer>()?.HasClip(clip) == true, $"{field} cannot play {clip}");
        }
        Expect(hand.specialkeyLock.GetComponent<AudioSource>() is not null && hand.specialkeyDoor.GetComponent<AudioSource>() is not null, "the second attic door or its lock has no sound of its own");
        // This reads the object's own active flag, so each of these must be switched off itself;
        // being hidden by an inactive parent is not enough.
        foreach (var field in ShownLater) Expect(!((SceneObject)typeof(PickUp).GetField(field)!.GetValue(hand)!).ActiveSelf, $"{field} shows before its target is worked");
        Expect(hand.giljotin.GetComponent<giljotinTrigger>() is not null && hand.brunnsvevsHolder.GetComponent<playerVevar>() is not null
               && hand.skruvPlatta.GetComponent<skruvplatta>() is not null && hand.skruvPlattaOutside.GetComponent<skruvplattaOutside>() is not null
               && hand.prisonDoor.GetComponent<prisonDoorOpenClose>() is not null && hand.spider.GetComponent<spiderControll>() is not null
               && hand.crow.GetComponent<CrowControl>() is not null && hand.doorRayHolder.GetComponent<openDoors>() is not null, "a component the targets write to is missing");
        // The colours are judged through the shared material: the two lamps must not point at the
        // same one.
        Expect(hand.LampaDoor1.GetComponent<MeshRenderer>()!.SharedMaterial != hand.LampaDoor2.GetComponent<MeshRenderer>()!.SharedMaterial, "the door's lamps share one colour");

        var controller = scene.Single(HouseStart.GameController);
        var door = controller.GetComponent<CheckExitDoor>();
        Expect(door is not null, "GameController has no front-door locks");
        // The expectation above only records a missing component, so null has to be tested again
        // before the fields are read.
        if (door is not null)
        {
            // The one SceneObject field left out is playerStop, named through nameof so that a
            // rename carries over to the filter.
            foreach (var f in typeof(CheckExitDoor).GetFields().Where(f => f.FieldType == typeof(SceneObject) && f.Name != nameof(CheckExitDoor.playerStop)))
            {
                Expect(((SceneObject?)f.GetValue(door)).Exists(), $"the door's {f.Name} is not set");
            }
            Expect(door.removeBar.Exists() && door.blackScreenTexture.Exists(), "the door has no release bar's fill or black cover");
            Expect(new[] { door.extraLock, door.extraLockHard, door.extraLockExtreme }.All(o => !o.ActiveSelf), "an extra lock stands on the door before it is placed");
            Expect(door.padlockCodePL1.Transform.Find("PadlockCode") is not null && door.battery3.Transform.Find("Battery") is not null, "the note's and the battery's places hold nothing");
            Expect(door.HarloxSkin.Transform.IsChildOf(door.Harlox.Transform) && door.HarloxBone.Transform.IsChildOf(door.Harlox.Transform), "her skin or skeleton is not hers");
            Expect(scene.Single(HouseEnemy.HarloxEyes).Transform.IsChildOf(door.HarloxBone.Transform), "her eyes do not hang in her skeleton");
            // Both references must be the very objects the hand uses: its door ray holder, and the
            // object that carries PickUp itself.
            Expect(door.dooropener == hand.doorRayHolder && door.seeHolder == hand.SceneObject, "the door does not switch the player's rays");
        }

        var bench = scene.Single(HouseUseTargets.Bench);
        var parts = bench.GetComponent<DeliverShotgunParts>();
        // Any one trigger among the bench's colliders is enough, so it may have solid ones as
        // well.
        Expect(parts is not null && bench.GetComponents<Collider>().Any(c => c.IsTrigger) && bench.GetComponent<AudioSource>() is not null, "the bench takes no parts");
        if (parts is not null)
        {
            // Tuples compare element by element, so the order counts: with parts 1 and 2 swapped,
            // the bench would hold the right objects and still fail.
            Expect((parts.shotgunPart1Hand, parts.shotgunPart2Hand, parts.shotgunPart3Hand) == (hand.gunDel1, hand.gunDel2, hand.gunDel3), "the bench does not take the hand's parts");
            Expect(new[] { parts.shotgunPart1Table, parts.shotgunPart2Table, parts.shotgunPart3Table, parts.Shotgun, parts.moreAmmo }.All(o => o.Exists() && !o.ActiveSelf), "something on the bench shows at load");
            // Either sign will do: a child named OldShotgun, or a direct child that carries the
            // Shotgun tag.
            Expect(parts.Shotgun.Transform.Find("OldShotgun") is not null || parts.Shotgun.Transform.Children.Any(c => c.SceneObject.CompareTag(Shotgun)), "the bench's shotgun is not the one the hand takes");
            Expect(parts.placeObjectSound is not null && parts.gameController == controller, "the bench has no sound or no held item");
        }
        // This has to stay last, since a fault recorded after it would go unreported.
        HouseFixture.NoFaults(faults);
    }
}
