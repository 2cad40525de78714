/*
 * Checks the hiding places of the built house by reading its objects and components; the tests
 * step no frame themselves. xUnit makes one LoadedHouse for the class and hands it to each test,
 * so a test that changed the scene would change what the later ones see. Each test gathers its
 * faults as text and passes the list to HouseFixture.NoFaults at the end, which lets one run
 * report several faults together. The checks go from her own fields to the hide buttons with their
 * zones, views and rigs, then to the volumes that report to her and the space round the duct.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// Builds the house once in its field initializer and keeps it until xUnit disposes the class
/// fixture, after the last test of the class.
/// </summary>
public sealed class LoadedHouse : IDisposable
{
    public HouseStartFixture House { get; } = new();

    public Scene Scene => House.Engine.Scene;

    public void Dispose() => House.Dispose();
}

/// <summary>The hiding places as the house is built, before any frame: each check collects every fault by name.</summary>
public class HouseHidingSceneTests(LoadedHouse house) : IClassFixture<LoadedHouse>
{
    private Scene Scene => house.Scene;

    /// <summary>The fields of hers that name the hiding places and what she shows and hides at them.</summary>
    public static readonly string[] HerFields =
    [
        "bedtargetTemp1", "bedtargetTemp2", "bedtargetTemp3", "coffintargetTemp4", "coffintargetTempBY", "cartargetTemp",
        "PlayerCoffinPos", "PlayerCoffinBYPos", "PlayerCarPos", "bedCam1", "bedCam2", "bedCam3", "soundHolder1", "soundHolder2", "soundHolder3",
        "coffinHead1", "coffinHead2", "carHead", "coffinLock", "coffinLockBY", "optionButton", "allBedButtons",
        "startCarButton", "forwardButton", "reverseButton", "engineOnSound", "engineOffSound", "engineStartSound", "ObjectHolder",
        "playerSounds", "HarloxHuntMusicHolder", "Player", "playerHukaKnapp", "playerHukaKnappParent",
    ];

    [Fact]
    public void HerHidingPlaceFieldsAreAllSet()
    {
        var her = Scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;
        // UnsetReferences reports a field as "name is not set", and the filter compares that whole
        // text, so unset fields outside HerFields are let through. An entry must spell the field's
        // name exactly, because one that matches no report adds no fault.
        var unset = HouseStartCheck.UnsetReferences(her).Where(f => HerFields.Any(n => f == $"{n} is not set")).ToList();
        HouseFixture.NoFaults(unset);
    }

    [Fact]
    public void EachHideButtonIsWiredShownByItsZoneAndHidesThePlayerIntoAViewThatStartsOff()
    {
        var faults = new List<string>();
        foreach (var name in HouseControls.HideButtons)
        {
            var o = Scene.Single(name);
            // Matches a button of a derived kind as well. Without one there is nothing further to
            // check, so the loop goes on to the next name.
            if (o.GetComponent<HideButton>() is not { } b)
            {
                faults.Add($"{name} has no hide button");
                continue;
            }
            faults.AddRange(HouseStartCheck.UnsetReferences(b, $"{name}."));
            // A missing btn1 or button gives null here, which also differs from the object and so
            // counts as this fault.
            if (b.btn1?.SceneObject != o || b.button?.SceneObject != o) faults.Add($"{name} clicks or shows another object");
            if (!Zones().Any(z => z.GetComponent<bedTrigger>()?.button == o)) faults.Add($"{name} has no zone that shows it");
            var camera = b.underBedCam;
            // The view must have a depth above 1 to be drawn over the player's camera; a depth of
            // exactly 1 fails.
            if (camera?.GetComponent<Camera>() is not { } view || view.Depth <= 1f) faults.Add($"{name}: its view has no camera over the player's");
            if (camera?.GetComponent<CameraFollowExample>() is null) faults.Add($"{name}: its view has no look");
            // Each kind of button keeps its rig in a field of its own. The last arm is a plain
            // cast, so a new kind of HideButton needs its own arm or the test stops here with an
            // InvalidCastException.
            var rig = b is BedHideButton bed ? bed.underBed : b is CoffinHideButton coffin ? coffin.inCoffin : ((insideCarButton)b).inCoffin;
            // The rig must be off by its own switch, not merely under an inactive parent.
            // Comparing with "!= true" also makes a missing camera a fault.
            if (rig is null || rig.ActiveSelf || camera?.Transform.IsChildOf(rig.Transform) != true) faults.Add($"{name}: its rig is not off at load with the view in it");
        }
        foreach (var camera in HouseHiding.Beds.Select(bed => Scene.Single(bed.Camera)))
        {
            // Both references and numbers count: a BedView with her set but a speed of 0 fails, as
            // it would not turn.
            if (camera.GetComponent<BedView>() is not { harlox: not null, speed: > 0f }) faults.Add($"{camera.Name} does not turn to her");
        }
        HouseFixture.NoFaults(faults);
    }

    [Fact]
    public void EveryHidingVolumeTellsHer()
    {
        var her = Scene.Single(HouseEnemy.HarloxParent);
        var volumes = new (string Zone, Type Kind)[]
        {
            ("crawlHoleTrigger", typeof(crawlHoleTrigger)), ("crawlVentilTrumma", typeof(crawlVentilTrumma)),
            ("hideTriggerStair", typeof(hideTrigger)), ("hideTriggerHearth", typeof(hideTrigger)),
            ("gardeTrigger1", typeof(gardeTrigger)), ("gardeTrigger2", typeof(gardeTrigger)), ("gardeTrigger3", typeof(gardeTrigger)),
            ("closePrisonDoorSimple", typeof(closePrisonDoorSimple)),
        };
        var faults = new List<string>();
        foreach (var (zone, kind) in volumes)
        {
            var o = Scene.Single(zone);
            // Compares the exact type, so a class derived from the expected kind is a fault too,
            // as is a volume that points at another object than her.
            if (o.GetComponent<HidingVolume>() is not { } v || v.GetType() != kind || v.harlox != her) faults.Add($"{zone} does not tell her as a {kind.Name}");
            if (o.GetComponent<BoxCollider>() is not { IsTrigger: true }) faults.Add($"{zone} is no trigger");
        }
        HouseFixture.NoFaults(faults);
    }

    /// <summary>Her eye is off in the duct: a day end begun there would leave it off for good.</summary>
    [Fact]
    public void NothingThatEndsTheDayReachesIntoTheDuct()
    {
        // Null if the duct has no BoxCollider; reading Value below then throws once a hazard with
        // a box is compared.
        var duct = Box(Scene.Single("crawlVentilTrumma"));
        // Several objects may share a name, and Named brings them all in. Objects without a
        // BoxCollider are passed over, and a name that finds nothing adds no fault.
        var hazards = new[] { "stratFallTimer", "triggerFallFloor", "spiderTrigger", "largeTrigger", "spiderHuntPlayer" }
            .SelectMany(Scene.Named).Where(o => Box(o) is { } b && Overlap(b, duct!.Value)).Select(o => o.Name).ToList();
        HouseFixture.NoFaults(hazards);
    }

    private IEnumerable<SceneObject> Zones() => Scene.Engine.AllObjects.Where(o => o.GetComponent<bedTrigger>() is not null);

    /// <summary>
    /// Works out the box along the world axes from position, centre and size, leaving out rotation
    /// and scale, so it fits volumes that are unturned and unscaled. At position y 2 with centre 0
    /// and size 1 it spans 1.5 to 2.5. An object without a BoxCollider gives null.
    /// </summary>
    private static (Vector3 Min, Vector3 Max)? Box(SceneObject o) =>
        o.GetComponent<BoxCollider>() is { } c ? (o.Transform.Position + c.Center - c.Size / 2f, o.Transform.Position + c.Center + c.Size / 2f) : null;

    /// <summary>
    /// The boxes must overlap on all three axes. The comparisons are strict, so boxes that only
    /// touch do not count: 0 to 2 and 2 to 3 on X fail at 2 &lt; 2.
    /// </summary>
    private static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;
}
