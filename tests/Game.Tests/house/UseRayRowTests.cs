/*
 * Checks the use ray's table row by row: one aimed frame, one click, then a comparison of what
 * changed. Rows that only ask a door's watcher for a clip come from Requests and are judged by the
 * clip that plays. Rows the ray carries out itself come from Specials, where State is taken before
 * and after the click and the difference must equal the row's text exactly, so an unexpected side
 * effect that State covers fails the test too. Two further tests cover what the ray can reach and
 * what it passes through.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using static FiveDays.Game.Tests.house.UseRayFixture;

namespace FiveDays.Game.Tests.house;

public class UseRayRowTests
{
    /// <summary>Every closed, open and locked tag the player answers, the clip it asks for, and what one press leaves of the press.</summary>
    public static readonly TheoryData<string, string, string> Requests = new()
    {
        { "innerdoorClosed", "InnerdoorOpen", "armed" },
        { "innerdoorOpen", "InnerdoorClose", "armed" },
        { "innerdoorLocked", "InnerdoorLocked", "spent" },
        { "steeldoorLocked", "InnerdoorLocked", "spent" },
        { "smalldoorClosed", "SmallDoorOpen", "armed" },
        { "smalldoorOpen", "SmallDoorClose", "armed" },
        { "smalldoorLocked", "SmallDoorLocked", "spent" },
        { "vitrindoorRclosed", "VitrindoorHallOpen", "armed" },
        { "vitrindoorRopen", "VitrindoorHallClose", "armed" },
        { "vitrindoorLclosed", "VitrindoorHallLOpen", "armed" },
        { "vitrindoorLopen", "VitrindoorHallLClose", "armed" },
        { "vitrindoorVRLclosed", "VitrindoorVRLOpen", "armed" },
        { "vitrindoorVRLopen", "VitrindoorVRLClose", "armed" },
        { "vitrindoorVRRclosed", "VitrindoorVRROpen", "armed" },
        { "vitrindoorVRRopen", "VitrindoorVRRClose", "armed" },
        { "kylClosed", "KylOpen", "armed" },
        { "kylOpen", "KylClose", "armed" },
        { "kitchenDoor1Closed", "KitchenDoor1Open", "armed" },
        { "kitchenDoor1Open", "KitchenDoor1Close", "armed" },
        { "kitchenDoor2Closed", "KitchenDoor2Open", "armed" },
        { "kitchenDoor2Open", "KitchenDoor2Close", "armed" },
        { "loda1Closed", "Loda1Open", "armed" },
        { "loda1Open", "Loda1Close", "armed" },
        { "loda2Closed", "Loda2Open", "armed" },
        { "loda2Open", "Loda2Close", "disarmed" },
        { "garde1Closed", "Garde1Open", "armed" },
        { "garde1Open", "Garde1Close", "armed" },
        { "bakluckaClosed", "bakluckaOpen", "armed" },
        { "bakluckaOpen", "bakluckaClose", "armed" },
        { "motorhuvClosed", "motorhuvOpen", "armed" },
        { "motorhuvOpen", "motorhuvClose", "armed" },
    };

    /// <summary>
    /// The targets carry no watcher, so a request is left unanswered and the test sees just the
    /// ray's half of the work. Each target holds all of HitClips, so a wrong row would play a wrong
    /// clip instead of none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void ARequestRowShowsTheButtonAndAPressAsksTheWatcherForItsClip(string tag, string clip, string press)
    {
        using var f = new UseRayFixture();
        var door = f.AimAt(tag);
        Assert.True(f.Button);
        // AimAt has already run a frame with the ray on the door, so this proves that aiming
        // without a click starts nothing.
        Assert.Null(Playing(door));

        f.Click();
        Assert.Equal(clip, Playing(door));
        Assert.Equal(press, f.Press);
        Assert.True(f.Button);
        // The tag must stay as it was and the ray's source silent: retagging a door and playing
        // its sounds belong to the watcher, and a ray that did either would do it twice on a real
        // door.
        Assert.Equal(tag, door.Tag);
        Assert.Empty(f.RaySounds());
    }

    /// <summary>
    /// A row the ray carries out itself: the tag, how the scene stands before, how the target is fitted, where the
    /// button ends (shown, hidden, or kept as it was), what the press is afterwards, and every other change it makes.
    /// </summary>
    public sealed record Case(string Tag, string Button, string Press, string Changes, Action<UseRayFixture>? Before = null, Action<SceneObject>? Fit = null);

    /// <summary>
    /// Keyed by the name the test run shows. Changes must list the differences in ordinal order,
    /// joined by single spaces, so capitals sort before small letters: bastuTimer=20 stands before
    /// bastuswitchOn=False. A value that ends as it began is not listed, which is why Before often
    /// sets the opposite first: the heater's timer starts at 3 so that its reset to 20 shows, and
    /// the bar's safe timer at 12 so that 0 does. An empty text means the row must leave everything
    /// in State alone.
    /// </summary>
    public static readonly Dictionary<string, Case> Specials = new()
    {
        ["27 the locked boot without the car key"] = new("bakluckaLocked", "shown", "spent", "needCarkeyText=shown sounds=bakluckaLocked textTimerOnOff=True"),
        ["27 the locked boot with the car key"] = new("bakluckaLocked", "shown", "spent", "clip:hit=bakluckaOpen", f => f.Inventory.havecarKey = true),
        ["32 the padlocked port"] = new("garageport", "shown", "spent", "garageportLockedText=shown sounds=brokenCarDoor textTimerOnOff=True"),
        ["32 the port with its padlock off"] = new("garageport", "shown", "armed", "clip:garageportAnimHolder=garageportOpen garagedoorOpen=True hit=gone sounds=garagePortSound",
            f => f.Ray.garageportLock = true),
        ["33 the microwave"] = new("microdoor", "shown", "armed", "clip:hit=MicroDoorOpen microSparks=shown sounds=microDoor tag=Untagged"),
        ["34 the locked cage"] = new("prisondoorlocked", "shown", "spent", "clip:hit=prisondoorLocked sounds=doorLockedLjud"),
        ["35 the fan"] = new("fanhurt", "hidden", "spent", "clip:footstepScriptHolder=playerHurt playerFanHurt=True sounds=fingerFan stuck=1"),
        ["35 the fan that hurt already"] = new("fanhurt", "kept", "armed", "", f => f.Ray.playerFanHurt = true),
        ["36 the window from inside"] = new("window", "hidden", "spent", "canJumpOut=False checkPcrouch=hidden jumps=jumpOut", f => f.Ray.canJumpOut = true),
        ["36 the window from outside"] = new("window", "hidden", "spent", "canJumpIn=False checkPcrouch=hidden jumps=jumpIn", f => f.Ray.canJumpIn = true),
        ["36 the window from both zones"] = new("window", "hidden", "spent", "canJumpOut=False checkPcrouch=hidden jumps=jumpOut", f => f.Ray.canJumpOut = f.Ray.canJumpIn = true),
        ["36 the window crouching"] = new("window", "kept", "armed", "", f => (f.Ray.canJumpOut, f.Crouch.PlayerHukarSig) = (true, true)),
        ["36 the window away from its zones"] = new("window", "hidden", "armed", ""),
        ["37 the guillotine lever"] = new("giljotinspak", "hidden", "spent", "clip:giljotin=giljotinOn sounds=giljotinLjud tag=Untagged"),
        ["38 the secret door's button"] = new("secretdoorbutton", "hidden", "spent", "clip:secretDoor=SecretDoorOpenLittle secretDoorTrigger=shown sounds=secretDoorButton tag=Untagged"),
        ["39 the heater switched on"] = new("bastuspakOff", "shown", "spent", "bastuswitchOn=True clip:bastuSpak=BastuSpakOn sounds=switchOnOff steamEmission=shown tag=bastuspakOn"),
        ["40 the heater switched off"] = new("bastuspakOn", "shown", "spent", "bastuTimer=20 bastuswitchOn=False clip:bastuSpak=BastuSpakOff sounds=switchOnOff steamEmission=hidden tag=bastuspakOff",
            f => { f.Her.bastuswitchOn = true; f.Her.bastuTimer = 3f; f.Emission.SetActive(true); }),
        ["41 the bar on the closed door"] = new("bastubomUppe", "hidden", "disarmed", "bastuBomNere=True bastuDoor=bastudoorLocked clip:bastuBom=BastuBomNer sounds=bastuBomNer tag=Untagged"),
        ["41 the bar on the closed door, her inside"] = new("bastubomUppe", "hidden", "disarmed",
            "bastuBomNere=True bastuDoor=bastudoorLocked carving=True clip:bastuBom=BastuBomNer noiceObjectBastu=shown sounds=bastuBomNer tag=Untagged", f => f.Her.harloxInBastu = true),
        ["41 the bar on the open door"] = new("bastubomUppe", "kept", "armed", "", f => f.Ray.bastuDoor.Tag = "innerdoorOpen"),
        ["41 the bar on the moving door"] = new("bastubomUppe", "kept", "armed", "", f => f.Ray.bastuDoor.Tag = "Untagged"),
        ["42 the bar lifted"] = new("bastubomNere", "hidden", "disarmed", "bastuBomNere=False bastuSafeTimer=0 carving=False clip:bastuBom=BastuBomUpp tag=Untagged",
            f => { f.Her.bastuBomNere = true; f.Her.bastuSafeTimer = 12f; f.Ray.bastuDoorCarv.Carving = true; }),
        ["43 the loose car door"] = new("brokencardoor", "hidden", "disarmed", "destroyBrokenCardorr=True kinematic=False sounds=brokenCarDoor tag=Untagged", Fit: door =>
        {
            // Starts kinematic so that letting the door go shows up as kinematic=False.
            door.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            door.AddComponent<destroyCarDoor>();
        }),
        ["44 the glove box"] = new("handskfack", "hidden", "disarmed", "clip:hit=handskfackOpen sounds=secretDoorButton tag=Untagged"),
        ["45 the crow's cage"] = new("playersteal", "hidden", "spent", "clip:footstepScriptHolder=playerHurt playerSteal=True playerTrySteal=True sounds=crowAttack stuck=1"),
        ["45 the crow's cage just after a peck"] = new("playersteal", "kept", "armed", "", f => f.Ray.playerTrySteal = true),
        ["46 the picture lever"] = new("tavelspak", "hidden", "disarmed", "clip:bokhylla=BookShelfMove clip:tavelspak=Tavelspak shelf=bokhyllaLjud tag=Untagged"),
        ["47 the crow's cage door"] = new("burdoor", "hidden", "disarmed", "burdoorIsOpen=True clip:hit=BurDoorOpen sounds=burDoor tag=Untagged"),
        ["48 the well's gate"] = new("gallerhole", "hidden", "disarmed", "clip:hit=GallerHole sounds=moveGaller tag=Untagged"),
        ["49 the floor"] = new("golv", "hidden", "disarmed", ""),
        ["49 what is used up or moving"] = new("Untagged", "hidden", "disarmed", ""),
        ["49 the remote's lock"] = new("remoteLock", "hidden", "disarmed", ""),
        ["a tag no row names"] = new("hammer", "kept", "armed", ""),
    };

    /// <summary>
    /// Hands out names instead of the cases themselves, because a case holds delegates, which a
    /// test runner can't write out as test data; the test looks the case up again by its name.
    /// </summary>
    public static TheoryData<string, bool> SpecialNames()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Specials.Keys)
        {
            // Each case runs from a hidden and from a shown button. One run could not tell a row
            // that keeps the button from one that sets it to the state it already had.
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SpecialNames))]
    public void ARowTheRayCarriesOutItselfDoesWhatItsRowSays(string name, bool buttonShownBefore)
    {
        var c = Specials[name];
        using var f = new UseRayFixture();
        c.Before?.Invoke(f);
        // Set after Before and ahead of the first frame, so this is the state that a kept button
        // is compared with at the end.
        f.Ray.openDoorButton.SetActive(buttonShownBefore);
        var hit = f.Put(c.Tag);
        c.Fit?.Invoke(hit);
        // Taken once Before and Fit are done, so their settings count as the starting point and
        // not as changes made by the row. It also precedes the aiming frame, so anything the ray
        // did without a click would be reported as well.
        var before = State(f, hit);

        // The press comes with the ray already on the target, as a player aims and then clicks.
        f.Step();
        f.Click();
        var after = State(f, hit);
        // Walks the later state, so a key that is new or has another value is reported, while one
        // that disappeared is not. When the port's target is destroyed, for example, its tag entry
        // is missing afterwards and the result holds hit=gone alone. A clip that starts is a new
        // key, as State lists just the objects that are playing one.
        var changes = after.Where(kv => !before.TryGetValue(kv.Key, out var was) || was != kv.Value).Select(kv => $"{kv.Key}={kv.Value}").Order(StringComparer.Ordinal);

        Assert.Equal(c.Changes, string.Join(" ", changes));
        Assert.Equal(c.Press, f.Press);
        // A kept button must equal its starting state; otherwise it must be visible exactly when
        // the case says shown.
        Assert.Equal(c.Button == "kept" ? buttonShownBefore : c.Button == "shown", f.Button);
    }

    [Fact]
    public void NothingWithinReachHidesTheButtonAndDisarmsThePress()
    {
        using var f = new UseRayFixture();
        // The box is 0.4 deep, so its near face lies 0.2 closer than its centre: Reach + 0.3,
        // still out of reach.
        var door = f.AimAt("innerdoorClosed", distance: openDoors.Reach + 0.5f);
        // The frame inside AimAt has already run with nothing in reach, so the button is shown
        // again by hand to prove that the next frame hides it.
        f.Ray.openDoorButton.SetActive(true);
        f.Click();
        Assert.False(f.Button);
        Assert.Equal("disarmed", f.Press);
        Assert.Null(Playing(door));
    }

    [Fact]
    public void TheRaySeesPastThePlayersOwnLayerAndPastTriggers()
    {
        using var f = new UseRayFixture();
        var door = f.Put("innerdoorClosed", 3f);
        // Both objects in front of the door carry tags whose rows hide the button and disarm the
        // press. If the ray stopped at the one on layer 8 at 1, or at the trigger at 1.5, the
        // click would be lost and the door at 3 would play nothing.
        var own = f.Put("golv", 1f);
        own.Layer = 8;
        var zone = f.Put("Untagged", 1.5f);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        f.Step();
        f.Click();
        Assert.Equal("InnerdoorOpen", Playing(door));
    }

    /// <summary>Everything a row may change, by a short name: what is shown, the flags of the ray and of what it writes to, clips, sounds.</summary>
    private static Dictionary<string, string> State(UseRayFixture f, SceneObject hit)
    {
        // Values are stored as text so that flags, numbers, tags and lists compare and print
        // alike. A new side effect of the ray goes unnoticed by the row tests until it gets a key
        // here, and a key that changes must then be named in every case it touches.
        var r = f.Ray;
        string Shown(SceneObject o) => o.ActiveSelf ? "shown" : "hidden";
        var s = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["hit"] = hit.Exists() ? "there" : "gone",
            ["sounds"] = string.Join(",", f.RaySounds()),
            ["shelf"] = string.Join(",", f.Sounds.Events.Where(e => e.SourceName == r.bokhylla.Name).Select(e => e.ClipName)),
            ["stuck"] = f.Overlays.Stuck.ToString(),
            ["jumps"] = string.Join(",", f.Window.Jumps),
            ["bastuDoor"] = r.bastuDoor.Tag,
            ["carving"] = r.bastuDoorCarv.Carving.ToString(),
            ["bastuswitchOn"] = f.Her.bastuswitchOn.ToString(),
            ["bastuBomNere"] = f.Her.bastuBomNere.ToString(),
            ["bastuTimer"] = f.Her.bastuTimer.ToString(),
            ["bastuSafeTimer"] = f.Her.bastuSafeTimer.ToString(),
            ["playerSteal"] = f.Crow.playerSteal.ToString(),
            ["burdoorIsOpen"] = f.Crow.burdoorIsOpen.ToString(),
            ["garagedoorOpen"] = f.Sensor.garagedoorOpen.ToString(),
        };
        // The key is the object's own name, which the fixture takes from the ray's field, so the
        // cases can use field names; the steam's emission object goes by the name it was created
        // with.
        foreach (var o in new[] { r.needCarkeyText, r.garageportLockedText, r.microSparks, r.secretDoorTrigger, r.noiceObjectBastu, r.bastuSteam, f.Emission, r.checkPcrouch }) s[o.Name] = Shown(o);
        foreach (var flag in new[] { nameof(openDoors.playerFanHurt), nameof(openDoors.playerTrySteal), nameof(openDoors.canJumpOut), nameof(openDoors.canJumpIn), nameof(openDoors.textTimerOnOff) })
        {
            // Read by field name so that the key in a case's text and the field on the ray can't
            // drift apart.
            s[flag] = typeof(openDoors).GetField(flag)!.GetValue(r)!.ToString()!;
        }
        foreach (var o in f.Engine.AllObjects)
        {
            // The target is written as hit, since its real name contains its tag and would differ
            // from case to case.
            if (o.GetComponent<ClipPlayer>()?.PlayingClip is { } clip) s[$"clip:{(o == hit ? "hit" : o.Name)}"] = clip;
        }
        // A destroyed target is not asked for its tag or components. The last two keys exist just
        // for targets fitted with those components, so other cases never see them.
        if (hit.Exists())
        {
            s["tag"] = hit.Tag;
            if (hit.GetComponent<Rigidbody>() is { } body) s["kinematic"] = body.IsKinematic.ToString();
            if (hit.GetComponent<destroyCarDoor>() is { } door) s["destroyBrokenCardorr"] = door.destroyBrokenCardorr.ToString();
        }
        return s;
    }
}
