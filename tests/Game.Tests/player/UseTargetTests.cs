/*
 * Checks what one press of the use button does to the target the pick-up ray rests on. The
 * data-driven test reads its expectations from a table, one row a target, and smaller tests cover
 * work that depends on earlier presses or on the state of the scene. Tests that press build their
 * own UseTargetFixture, put the needed item in the hand with Hold, aim at a target, press, and
 * then read tags, flags, clips and sounds. That order matters, because the work depends on what is
 * held and aimed at when the press comes. One further test compares the static target tables
 * without a scene.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.player;

public class UseTargetTests
{
    /// <summary>
    /// Each target pressed with what it needs: the target's tag afterwards ("destroyed" when it is gone), the held
    /// item used up or kept, the one sound on the hand, and what else the press did, one effect a word:
    /// flag:Component.field set, shown:/hidden: a field of the ray, clip:holder=clip playing ("target" is the hit
    /// object), stopped:holder=clip, free:holder (its body no longer kinematic), green:lamp, collider-off:/on:,
    /// tag:field=tag, started:routine, destroyed:field, unset:Component.field still false, moved (she is at her start).
    /// </summary>
    public static readonly TheoryData<int, string, string?, string, bool, string?, string> Rows = new()
    {
        { 44, "bluekabel", "avbitare", "destroyed", false, "klippKabel", "flag:CheckExitDoor.lampa1ok green:LampaDoor1 shown:avklipptKabel unset:CheckExitDoor.lampa2ok" },
        { 45, "bluekabelcellar", "avbitare", "destroyed", false, "klippKabel", "flag:CheckExitDoor.lampa2ok green:LampaDoor2 shown:avklipptKabelCellar unset:CheckExitDoor.lampa1ok" },
        { 46, "bluekabelvind", "avbitare", "bluekabelvind", false, "klippKabel", "stopped:fan=FanSpinn hidden:fanCollider destroyed:KabelVind shown:avklipptKabelVind unset:CheckExitDoor.lampa1ok unset:CheckExitDoor.lampa2ok" },
        { 48, "plankavind", "hammer", "plankawalk", false, "taBortPlanka", "free:target" },
        { 49, "exitdoor", "exitkey", "exitdoor", false, null, "started:openExitdoor" },
        { 50, "hanglock", "hanglockkey", "Untagged", false, "klippKabel", "free:target free:Bom flag:CheckExitDoor.hangLockBort" },
        { 51, "hanglockgarage", "hanglockkey", "Untagged", false, "klippKabel", "free:target flag:openDoors.garageportLock unset:CheckExitDoor.hangLockBort" },
        { 52, "phpadlock", "playhousekey", "Untagged", false, "klippKabel", "free:target tag:playhouseDoor=innerdoorClosed" },
        { 53, "dpadlock", "dpadlockCode", "Untagged", false, "klippKabel", "free:target clip:DdoorLock=DlockAnim flag:CheckExitDoor.DpadlockBort" },
        { 54, "batteryholder", "battery", "Untagged", true, "placeBattery", "clip:target=BatteryLockOpen clip:batterySpak=BattSpakOK flag:CheckExitDoor.batteryLockOk shown:batteryOnPlace" },
        { 55, "safedoor", "safekey", "Untagged", false, "safeDoorOpen", "clip:target=safeDoorOpen" },
        { 56, "vapenskopdoor", "weaponkey", "Untagged", false, "vapenDoorOpen", "clip:target=VapenDoorOpen" },
        { 58, "screw1", "screwdriver", "Untagged", false, null, "clip:target=Screw1Open flag:skruvplatta.skruv1 unset:skruvplatta.skruv2 started:Screw1Bort" },
        { 59, "screw2", "screwdriver", "Untagged", false, null, "clip:target=Screw2Open flag:skruvplatta.skruv2 unset:skruvplatta.skruv1 started:Screw2Bort" },
        { 60, "camera", "hammer", "Untagged", false, "hitCam", "hidden:kamera shown:kameraBroken hidden:kameraSeeTrigger collider-on:galler hidden:gallerColliders" },
        { 61, "giljocutarea", "melon", "giljocutarea", true, "placeMelon", "hidden:giljoCutArea shown:melonInPlace flag:giljotinTrigger.meloninPlace hidden:mittenRing" },
        { 63, "brunn", "brunnsvevpickup", "brunn", true, "placebrunnsvev", "shown:brunnsvevInPlace hidden:pickUpButton flag:playerVevar.vevInPlace collider-off:target hidden:mittenRing" },
        { 64, "screwout1", "screwdriver", "Untagged", false, null, "clip:target=ELscrew flag:skruvplattaOutside.skruv1 started:Screw1Bort" },
        { 65, "screwout2", "screwdriver", "Untagged", false, null, "clip:target=ELscrew flag:skruvplattaOutside.skruv2 started:Screw2Bort" },
        { 66, "screwout3", "screwdriver", "Untagged", false, null, "clip:target=ELscrew flag:skruvplattaOutside.skruv3 started:Screw3Bort" },
        { 67, "screwout4", "screwdriver", "Untagged", false, null, "clip:target=ELscrew flag:skruvplattaOutside.skruv4 started:Screw4Bort" },
        { 68, "topplocksskruv", "wrench", "destroyed", false, "skruva", "" },
        { 69, "topplockPlace", "topplock", "destroyed", true, "drarIspak", "flag:checkTheCar.topplockOK shown:topplockInPlace" },
        { 70, "carbatteryPlace", "carbattery", "destroyed", true, "drarIspak", "flag:checkTheCar.batteryOK shown:carbatteryInPlace" },
        { 72, "sparkplugPlace", "sparkplug", "sparkplugPlace", true, "drarIspak", "flag:checkTheCar.sparkplugOK shown:sparkPlugInPlace hidden:sparkPlugCable" },
        { 73, "platevind", "meat", "destroyed", true, "meatPlate", "flag:spiderControll.foodTime shown:meatOnPlate hidden:spiderTrigger" },
        { 74, "vind2lock", "specialkey", "Untagged", true, null, "clip:specialkeyLock=vind2LockOpen clip:specialkeyDoor=vind2DoorOpen sound:specialkeyLock=vind2Lockopen sound:specialkeyDoor=vind2Dooropen shown:specialkeyInPlace" },
        { 75, "bookplace", "book", "Untagged", true, null, "clip:secretWall=fakeWallMove shown:bookInPlace moved" },
        { 76, "spak", null, "Untagged", false, "drarIspak", "clip:target=Spak flag:CheckExitDoor.extremeLockOk hidden:extremeLockOn shown:extremeLockOff" },
        { 79, "birdseedplate", "birdseed", "Untagged", false, "fillSeed", "flag:CrowControl.CrowStartEat" },
        { 80, "sprint1", null, "Untagged", false, null, "clip:target=sprintAnim flag:prisonDoorOpenClose.sprint1Bort unset:prisonDoorOpenClose.sprint2Bort" },
        { 82, "sprint2", null, "Untagged", false, null, "clip:target=sprintAnim flag:prisonDoorOpenClose.sprint2Bort unset:prisonDoorOpenClose.sprint1Bort" },
    };

    /// <summary>
    /// Runs one row of the table: sets the scene up from the effect words, presses once, and then
    /// checks the same words as results. Row 54, for instance, holds the battery, expects the
    /// target to lose its tag and the battery to leave the hand, hears placeBattery on the hand,
    /// and finds clips playing on both the target and batterySpak.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void EachTargetDoesItsWorkOnceWithWhatItNeeds(int row, string tag, string? held, string after, bool usedUp, string? sound, string effects)
    {
        using var u = new UseTargetFixture();
        var f = u.F;
        // The effects string serves twice, as setup before the press and as expectation after it.
        // An empty string, as in row 68, gives no words, so only the target, the item and the
        // hand's sound are checked.
        var words = effects.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The target is created by the test, so the fixture could not give it clips in advance.
        // The names it must be able to play are cut out of the effect words: "clip:target=Spak"
        // yields "Spak".
        var clips = words.Where(w => w.StartsWith("clip:target=")).Select(w => w["clip:target=".Length..]).ToArray();
        if (held is not null) u.Hold(held);
        // What the press shows or hides starts the other way round.
        foreach (var w in words.Where(w => w.StartsWith("hidden:"))) f.Field(w[7..]).SetActive(true);
        // A field is set to the opposite of its expected state, so that a press which leaves it
        // alone fails the check instead of passing by luck.
        foreach (var w in words.Where(w => w.StartsWith("shown:"))) f.Field(w[6..]).SetActive(false);
        var target = u.Target(tag, clips);
        // Ties the table's first column to the row number that PickUp finds for the tag, so
        // renumbering the targets there means changing this table too.
        Assert.Equal(row, PickUp.RowFor(tag).Number);
        // Sounds from the setup and the aiming are dropped here, which leaves the recorder with
        // only what follows from the press.
        f.Sounds.Clear();
        f.Press();

        // Mismatches are gathered and asserted together at the end, so a failing row reports its
        // wrong effects in one run rather than stopping at the first.
        var faults = new List<string>();
        void Expect(bool ok, string fault)
        {
            if (!ok) faults.Add(fault);
        }
        // Exists is asked before Tag, so the tag of a destroyed target is not read.
        Expect(after == "destroyed" ? !target.Exists() : target.Exists() && target.Tag == after, $"the target is {(target.Exists() ? target.Tag : "gone")}, not {after}");
        if (held is not null)
        {
            var item = Array.Find(PickUp.Items, i => i.Tag == held)!;
            // An item counts as kept only if the inventory flag is set and its model shows in the
            // hand; losing either makes this false.
            bool kept = item.Have(f.Inventory) && item.Hand(u.Ray)!.ActiveSelf;
            // A used-up item must also take the drop button with it, since the hand is then empty.
            // For a kept item the button is not looked at.
            Expect(usedUp ? !kept && !u.Ray.dropObjectButton.ActiveSelf : kept, usedUp ? "the item was not used up" : "the item was used up");
        }
        // A null sound means silence on the hand, not "don't care": the list must then be empty.
        // With a name, exactly one sound of that name may have played.
        Expect(f.HandSounds().SequenceEqual(sound is null ? [] : [sound]), $"the hand played [{string.Join(", ", f.HandSounds())}]");
        foreach (var w in words)
        {
            // Splits at the first colon: "clip:batterySpak=BattSpakOK" gives the kind "clip" and
            // the rest "batterySpak=BattSpakOK", which the next line parts at the equals sign.
            // "moved" has no colon and leaves an empty rest.
            var (kind, what) = (w.Split(':')[0], w.Contains(':') ? w[(w.IndexOf(':') + 1)..] : "");
            var (name, value) = what.Contains('=') ? (what[..what.IndexOf('=')], what[(what.IndexOf('=') + 1)..]) : (what, "");
            // Only kinds whose name is a field of the ray, or "target", get a holder. A flag's
            // name is a path such as "CheckExitDoor.lampa1ok" and a routine's is a method, so
            // looking those up as fields would make no sense; their cases must not use the holder.
            var holder = name == "target" ? target : kind is "flag" or "unset" or "sound" or "moved" or "started" ? null : f.Field(name);
            switch (kind)
            {
                case "flag": Expect(Flag(u, name), $"{name} is not set"); break;
                case "unset": Expect(!Flag(u, name), $"{name} is set"); break;
                case "shown": Expect(holder!.ActiveSelf, $"{name} is hidden"); break;
                case "hidden": Expect(!holder!.ActiveSelf, $"{name} shows"); break;
                case "clip": Expect(holder!.GetComponent<ClipPlayer>()!.IsPlaying(value), $"{name} does not play {value}"); break;
                case "stopped": Expect(!holder!.GetComponent<ClipPlayer>()!.IsPlaying(value), $"{name} still plays {value}"); break;
                // The pattern also fails when the object has no body at all, so a missing
                // Rigidbody is reported as a fault instead of throwing.
                case "free": Expect(holder!.GetComponent<Rigidbody>() is { IsKinematic: false }, $"{name} is still held still"); break;
                case "green": Expect(holder!.GetComponent<MeshRenderer>()!.SharedMaterial!.Color == PickUp.Green, $"{name} is not green"); break;
                case "collider-off": Expect(holder!.GetComponent<Collider>() is { Enabled: false }, $"{name}'s collider is on"); break;
                case "collider-on": Expect(holder!.GetComponent<Collider>() is { Enabled: true }, $"{name}'s collider is off"); break;
                case "tag": Expect(holder!.Tag == value, $"{name} is tagged {holder.Tag}"); break;
                case "destroyed": Expect(!holder.Exists(), $"{name} is still there"); break;
                // Looks through the recorded events of all sources by name, because these clips
                // come from the lock and the door themselves and not from the hand.
                case "sound": Expect(f.Sounds.Events.Any(e => e.SourceName == name && e.ClipName == value), $"{name} did not play {value}"); break;
                case "moved": Expect(u.Ray.Harlox.Transform.Position == u.Ray.HarloxStartPos.Transform.Position && u.Ray.Harlox.ActiveSelf, "she was not sent to her start"); break;
                case "started":
                    // The door only counts its checks, so the count is turned into a list: 0 gives
                    // an empty list and 2 gives the name twice, both of which differ from the
                    // single expected entry. The two plates share routine names such as
                    // Screw1Bort, so the target's tag decides whose list is read.
                    var started = name == "openExitdoor" ? Enumerable.Repeat(name, u.Door.Checks) : tag.StartsWith("screwout") ? u.OutdoorPlate.Ran : u.Plate.Ran;
                    Expect(started.SequenceEqual([name]), $"{name} was not run once: [{string.Join(", ", started)}]");
                    break;
                // An unknown word throws, so a misspelled effect in the table cannot pass
                // unchecked.
                default: throw new ArgumentException($"no effect '{kind}'");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // One press does the work once, however long the ray rests on the target.
        f.Step(3);
        // The extra frames would show up here as further actions if the ray repeated its work
        // without a new press.
        Assert.Single(u.Ray.Actions);
        // Covers the rows without a "started" word as well: a target other than the exit door must
        // not start the door's check.
        Assert.Equal(tag == "exitdoor" ? 1 : 0, u.Door.Checks);
    }

    /// <summary>A flag by component and field: the door, the car, the plates, the guillotine, the well, the creatures, the cage and the use ray.</summary>
    private static bool Flag(UseTargetFixture u, string path)
    {
        // Cuts at the first dot, so "openDoors.garageportLock" becomes the component "openDoors"
        // and the field "garageportLock". A component named in the table for the first time needs
        // its own case below.
        var (type, field) = (path[..path.IndexOf('.')], path[(path.IndexOf('.') + 1)..]);
        var p = u.Ray;
        Component owner = type switch
        {
            "CheckExitDoor" => u.Door,
            "checkTheCar" => u.F.Car,
            "skruvplatta" => u.Plate,
            "skruvplattaOutside" => u.OutdoorPlate,
            "giljotinTrigger" => p.giljotin.GetComponent<giljotinTrigger>()!,
            "playerVevar" => p.brunnsvevsHolder.GetComponent<playerVevar>()!,
            "spiderControll" => p.spider.GetComponent<spiderControll>()!,
            "CrowControl" => p.crow.GetComponent<CrowControl>()!,
            "prisonDoorOpenClose" => p.prisonDoor.GetComponent<prisonDoorOpenClose>()!,
            "openDoors" => p.doorRayHolder.GetComponent<openDoors>()!,
            _ => throw new ArgumentException(type),
        };
        // Reflection on the runtime type also finds public fields inherited from the base class,
        // which is how the counting subclasses still answer for CheckExitDoor and the plates. A
        // misspelled field name makes GetField return null, and the test throws.
        return (bool)owner.GetType().GetField(field)!.GetValue(owner)!;
    }

    [Fact]
    public void EveryTargetThatActsHasItsWorkUnderTheRowNumberTheRayTestsItBy()
    {
        // The tag sits on both sides of the comparison only so that a failure names the target
        // whose row is wrong.
        foreach (var a in PickUp.TargetActions) Assert.Equal((a.Tag, a.Row), (a.Tag, PickUp.RowFor(a.Tag).Number));
        // The filler, the motor lock and the remote lock leave the work to another control, or to none.
        var acting = PickUp.Targets.Where(t => t.Held == PickUp.WhenHeld.Acts && t.Tag != ItemTags.LockMotor).Select(t => t.Tag);
        // Both lists are sorted, so their order in PickUp is free, but a missing, extra or doubled
        // tag on either side fails.
        Assert.Equal(acting.Order(), PickUp.TargetActions.Select(a => a.Tag).Order());
    }

    /// <summary>The planks in both orders, and the first one twice.</summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 1, 0 })]
    [InlineData(new[] { 0, 0 })]
    public void TheFirstPlankUsedLoosensAndEveryLaterUseKnocksOneOff(int[] order)
    {
        using var u = new UseTargetFixture();
        u.Hold(ItemTags.Hammer);
        // Both planks exist from the start, at distances 2 and 3, so the flags can be seen to
        // follow the order of use and not which plank is hit.
        var planks = new[] { Plank(u, 2f), Plank(u, 3f) };
        SceneObject? first = null;
        foreach (var (which, n) in order.Select((w, n) => (w, n)))
        {
            var plank = planks[which];
            // Only this plank stands in the ray's way.
            planks[1 - which].SetActive(false);
            plank.SetActive(true);
            // One frame runs with the other plank switched off before the press, so the scene has
            // taken in the change.
            u.F.Step();
            u.F.Sounds.Clear();
            u.F.Press();
            Assert.Equal(["taBortPlanka"], u.F.HandSounds());
            // The branch depends on n, the count of earlier uses, and not on the plank. With the
            // order 1, 0 it is the farther plank that sets planka1Bort and keeps its tag.
            if (n == 0)
            {
                first = plank;
                Assert.True(u.Door.planka1Bort && !u.Door.planka2Bort);
                Assert.Equal(ItemTags.Planka, plank.Tag);
                Assert.False(plank.GetComponent<Rigidbody>()!.IsKinematic);
                Assert.True(plank.GetComponent<HingeJoint>()!.Enabled);
            }
            else
            {
                Assert.True(u.Door.planka1Bort && u.Door.planka2Bort);
                Assert.Equal(SceneObject.Untagged, plank.Tag);
                Assert.False(plank.GetComponent<HingeJoint>()!.Enabled);
                // The second plank was never loosened: it stays as it was held.
                Assert.Equal(plank != first, plank.GetComponent<Rigidbody>()!.IsKinematic);
            }
            planks[1 - which].SetActive(true);
        }
        Assert.True(u.Ray.Inventory().haveHammare);
    }

    private static SceneObject Plank(UseTargetFixture u, float distance)
    {
        // The body starts kinematic, so finding it free later shows that a use loosened it.
        var plank = u.F.Put(ItemTags.Planka, distance);
        plank.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        plank.AddComponent<HingeJoint>(h => h.Anchor = new Vector3(-0.2f, 0f, 0f));
        return plank;
    }

    [Fact]
    public void OneCogwheelWaitsForTheOtherAndBothOpenTheToyHatch()
    {
        using var u = new UseTargetFixture();
        var hatch = u.Ray.playHouseLucka.GetComponent<ClipPlayer>()!;
        // Both cogs start hidden, so seeing one in place afterwards is the work of a press.
        u.Ray.kugg1inPlace.SetActive(false);
        u.Ray.kugg2inPlace.SetActive(false);
        u.Hold(ItemTags.Kugg2);
        var wheel = u.Target(ItemTags.StortKugg);
        u.F.Press();
        // With only cog 2 held, its flag and model change while those of cog 1 stay as they were.
        // The wheel keeps its tag, which leaves it open to the second press.
        Assert.True(u.Ray.kugg2OK && !u.Ray.kugg1OK && u.F.Shown("kugg2inPlace") && !u.F.Shown("kugg1inPlace"));
        Assert.False(hatch.IsPlaying(PickUp.ToyHatchClip));
        Assert.Equal(ItemTags.StortKugg, wheel.Tag);
        Assert.False(u.F.Inventory.havekugg2);

        // Cog 1 goes on first when both happen to be at hand.
        u.Hold(ItemTags.Kugg1);
        // Only the inventory flag is set here, without Hold, so that both cogs are on hand while
        // kugg2OK is already true. The press must then spend cog 1 and leave this flag set.
        u.F.Inventory.havekugg2 = true;
        u.F.Press();
        Assert.True(u.Ray.kugg1OK && u.F.Shown("kugg1inPlace"));
        Assert.False(u.F.Inventory.havekugg1);
        Assert.True(u.F.Inventory.havekugg2);
        // The hatch opens on the press that completes the pair, and only then does the wheel lose
        // its tag.
        Assert.True(hatch.IsPlaying(PickUp.ToyHatchClip));
        Assert.Equal(SceneObject.Untagged, wheel.Tag);
    }

    [Fact]
    public void TheCameraSmashedFromInsideTheCageBreaksButLeavesTheTrap()
    {
        using var u = new UseTargetFixture();
        // This flag is what sets the case apart from row 60, where the same smash also hides
        // kameraSeeTrigger and gallerColliders and switches the grille's collider on.
        u.Ray.playerInPrison = true;
        u.Hold(ItemTags.Hammer);
        var camera = u.Target(ItemTags.Camera);
        u.F.Press();
        Assert.True(!u.F.Shown("kamera") && u.F.Shown("kameraBroken"));
        Assert.Equal(SceneObject.Untagged, camera.Tag);
        Assert.Equal(["hitCam"], u.F.HandSounds());
        Assert.True(u.F.Shown("kameraSeeTrigger") && u.F.Shown("gallerColliders"));
        // The fixture starts the grille's collider switched off, so finding it off means the press
        // left it alone.
        Assert.False(u.Ray.galler.GetComponent<Collider>()!.Enabled);
        Assert.True(u.Ray.playerInPrison);
    }

    /// <summary>The book sends her to her start, unless a dart, the pepper or the freeze holds her where she is.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("hitByArrow")]
    [InlineData("hitByPepper")]
    [InlineData("freeze")]
    public void TheBookSendsHerBackUnlessSheIsDown(string? holding)
    {
        using var u = new UseTargetFixture();
        var her = u.Ray.Harlox;
        // Read before the press as the place she must keep when held. The fixture puts her at (10,
        // 0, 10) and her start at (-5, 0, 3), so the two outcomes cannot be confused.
        var place = her.Transform.Position;
        // The theory passes the name of a public field on her AI, set by reflection; the null case
        // sets none and expects the move.
        if (holding is not null) typeof(EnemyAIHarlox).GetField(holding)!.SetValue(u.F.Enemy, true);
        u.Hold(ItemTags.Book);
        u.Target(ItemTags.BookPlace);
        u.F.Press();
        // The book goes into place in all four cases; only her move depends on the flag.
        Assert.True(u.F.Shown("bookInPlace"));
        Assert.Equal(holding is null ? u.Ray.HarloxStartPos.Transform.Position : place, her.Transform.Position);
        Assert.True(her.ActiveSelf);
    }

    [Fact]
    public void MeatOnThePlateWithTheSpiderAwayIsLaidDownAndNoSpiderComes()
    {
        using var u = new UseTargetFixture();
        // Row 73 covers the same press with the spider active and expects foodTime to be set;
        // switching the object off is the only difference in setup.
        u.Ray.spider.SetActive(false);
        u.Hold(ItemTags.Meat);
        var plate = u.Target(ItemTags.PlateVind);
        u.F.Press();
        Assert.False(plate.Exists());
        Assert.True(u.F.Shown("meatOnPlate") && !u.F.Inventory.havemeat);
        // The component can still be fetched from the inactive object, so the flag is read
        // directly to show that the meat did not call the spider.
        Assert.False(u.Ray.spider.GetComponent<spiderControll>()!.foodTime);
    }

    [Fact]
    public void TheSixthBoltOutBringsTheCountToWhatTheEngineNeeds()
    {
        using var u = new UseTargetFixture();
        // The wrench is given once for all six bolts, so a press that used it up would leave the
        // next bolt without its tool.
        u.Hold(ItemTags.Wrench);
        for (int i = 0; i < 6; i++)
        {
            // A new bolt is put in the ray's way on each pass, since a press destroys the one it
            // hits, as row 68 expects.
            u.Target(ItemTags.TopplockBolt);
            u.F.Press();
            // Checked after each press, from 1 after the first bolt to 6 after the last, so a
            // skipped or doubled count fails at the bolt where it happens.
            Assert.Equal(i + 1, u.F.Car.topplocksskruvar);
        }
        Assert.True(u.F.Inventory.havewrench);
    }
}

internal static class PickUpTestExtensions
{
    /// <summary>
    /// Fetches the controller from the ray's gameController object on each call, so it depends on
    /// that field being set and on the component being there.
    /// </summary>
    public static InventoryController Inventory(this PickUp p) => p.gameController.GetComponent<InventoryController>()!;
}
