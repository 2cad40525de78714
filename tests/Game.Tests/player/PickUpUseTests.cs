/*
 * Checks presses on things that are used in place, such as locks, sockets, bolts and the picture,
 * and on surfaces that offer nothing. A press may be refused with a hint, run the target's action,
 * be swallowed, or stay pending for whatever the ray meets next. The tests tell these apart by the
 * inventory's recorded calls, the ray's pickUp flag and its Actions list. Acts is left unset, so
 * an action is counted but not carried out, and the target stays in place for further presses.
 */
namespace FiveDays.Game.Tests.player;

public class PickUpUseTests
{
    /// <summary>Each target with the item it needs and what it shows when that is not held ("sound:" or "clip:" for the extra).</summary>
    public static readonly TheoryData<string, string, string, string?> Targets = new()
    {
        { "bluekabel", "haveAvbitare", "NeedAvbitarTongText", null },
        { "bluekabelcellar", "haveAvbitare", "NeedAvbitarTongText", null },
        { "bluekabelvind", "haveAvbitare", "NeedAvbitarTongText", null },
        { "planka", "haveHammare", "NeedhammerText", null },
        { "plankavind", "haveHammare", "NeedhammerText", null },
        { "exitdoor", "haveexitKey", "NeedHusnyckelText", "sound:doorLocked" },
        { "hanglock", "havehanglockKey", "NeedhangLockKeyText", null },
        { "hanglockgarage", "havehanglockKey", "NeedhangLockKeyText", null },
        { "phpadlock", "haveplayhouseKey", "NeedplayhouseKeyText", null },
        { "dpadlock", "havepadlockCode", "NeedpadlockCodeText", null },
        { "batteryholder", "havebattery", "NeedbatteryText", "clip:BattSpakNotOK" },
        { "safedoor", "havesafeKey", "NeedsafeKeyText", "sound:safeDoordoorLocked" },
        { "vapenskopdoor", "haveweaponKey", "NeedweaponKeyText", "sound:safeDoordoorLocked" },
        { "screw1", "havescrewdriver", "NeedscrewdriverText", null },
        { "screw2", "havescrewdriver", "NeedscrewdriverText", null },
        { "camera", "haveHammare", "NeedhammerText", null },
        { "giljocutarea", "havemelon", "cutThingsHereText", null },
        { "stortkugg", "havekugg1", "SomethingMissingHereText", null },
        { "stortkugg", "havekugg2", "SomethingMissingHereText", null },
        { "brunn", "havebrunnsvev", "NeedWinchhandleText", null },
        { "screwout1", "havescrewdriver", "NeedscrewdriverText", null },
        { "screwout2", "havescrewdriver", "NeedscrewdriverText", null },
        { "screwout3", "havescrewdriver", "NeedscrewdriverText", null },
        { "screwout4", "havescrewdriver", "NeedscrewdriverText", null },
        { "topplocksskruv", "havewrench", "NeedWrenchText", null },
        { "topplockPlace", "havetopplock", "NeedEnginePartText", null },
        { "carbatteryPlace", "havecarbattery", "NeedCarBatteryText", null },
        { "sparkplugPlace", "havesparkplug", "NeedSparkPlugText", null },
        { "platevind", "havemeat", "emptyPlateText", null },
        { "vind2lock", "havespecialkey", "NeedSpecialKeyText", null },
        { "bookplace", "havebook", "MaybePutSomethingHereText", null },
        { "birdseedplate", "havebirdSeed", "emptyBowlText", null },
    };

    /// <summary>
    /// "stortkugg" has two rows because either cogwheel is enough; each row sets only its own flag,
    /// so each wheel is tried without the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Targets))]
    public void WithoutItsItemATargetSaysWhatItNeedsAndWithItActsOnce(string tag, string flag, string need, string? extra)
    {
        using var f = new PickUpFixture();
        f.Field("pickUpButton").SetActive(false);
        f.Field(need).SetActive(false);
        // Starting the hint's timer at 2.5 s makes a restart visible: without one, the few frames
        // up to the check would leave it a little above 2.5, not below 0.1.
        f.Ray.textTimerOnOff = true;
        f.Ray.textTimer = 2.5f;
        f.AimAt(tag);
        Assert.True(f.Shown("pickUpButton") && f.Shown("mittenRing"));

        f.Inventory.Calls.Clear();
        f.Sounds.Clear();
        f.Press();
        Assert.Equal(["NoText"], f.Inventory.Calls);
        // The refusal restarts the hint, so it stays its full three seconds.
        Assert.True(f.Shown(need) && f.Ray.textTimerOnOff && f.Ray.textTimer < 0.1f);
        Assert.False(f.Ray.pickUp);
        Assert.Empty(f.Ray.Actions);
        // The range cuts off the prefix, six characters for "sound:" and five for "clip:", so
        // "sound:doorLocked" expects "doorLocked". Rows without a sound must leave the hand
        // silent.
        if (extra?.StartsWith("sound:") == true) Assert.Equal([extra[6..]], f.HandSounds());
        else Assert.Empty(f.HandSounds());
        if (extra?.StartsWith("clip:") == true) Assert.Equal(extra[5..], f.Playing("batterySpak"));

        f.SetFlag(flag, true);
        f.Press();
        Assert.Equal([tag], f.Ray.Actions);
        Assert.False(f.Ray.pickUp || f.Ray.playSound);
        // The target and its item are both still there, so only the used-up press keeps the action
        // from running again in these frames.
        f.Step(3);
        Assert.Single(f.Ray.Actions);
    }

    [Theory]
    [InlineData("spak")]
    [InlineData("sprint1")]
    [InlineData("sprint2")]
    public void ABoltOrLeverNeedsNoItem(string tag)
    {
        using var f = new PickUpFixture();
        f.AimAt(tag);
        f.Press();
        Assert.Equal([tag], f.Ray.Actions);
        Assert.False(f.Ray.pickUp);
    }

    [Fact]
    public void TheMotorLockRefusesEveryPressWhateverIsHeld()
    {
        using var f = new PickUpFixture();
        // Setting every bool field by reflection covers all the have-flags at once, so the refusal
        // cannot be down to a missing item, and a flag added later is included too.
        foreach (var flag in typeof(InventoryController).GetFields().Where(x => x.FieldType == typeof(bool))) flag.SetValue(f.Inventory, true);
        f.AimAt(ItemTags.LockMotor);
        f.Press();
        f.Press();
        Assert.Empty(f.Ray.Actions);
        Assert.True(f.Shown("NeedFindSwitchText"));
        Assert.Equal(2, f.Inventory.Calls.Count(c => c == "NoText"));
    }

    [Fact]
    public void TheRemoteLockLeavesThePressToTheNextItemWhileTheRemoteIsHeld()
    {
        using var f = new PickUpFixture();
        f.Inventory.haveremote = true;
        f.AimAt(ItemTags.RemoteLock);
        f.Press();
        Assert.True(f.Ray.pickUp);
        Assert.Empty(f.Ray.Actions);

        // The hammer is only aimed at, not pressed, so taking it shows that the press made at the
        // lock was still pending.
        f.AimAt(ItemTags.Hammer);
        Assert.True(f.Inventory.haveHammare);
    }

    [Fact]
    public void TheFuelFillerOnlyAimsAndLeavesTheFillingToItsOwnButton()
    {
        using var f = new PickUpFixture();
        f.Field("pickUpButton").SetActive(false);
        f.AimAt(ItemTags.FuelTankPlace);
        Assert.False(f.Shown("pickUpButton"));
        Assert.True(f.Shown("mittenRing"));
        f.Press();
        Assert.True(f.Shown("NeedGasolineText"));

        f.Inventory.havegascan = true;
        f.Press();
        // With the can held the press is used up but no action is recorded, unlike the targets
        // above, where holding the item runs one.
        Assert.Empty(f.Ray.Actions);
        Assert.False(f.Ray.pickUp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePictureAsksForItsPiecesUntilItIsWhole(bool whole)
    {
        using var f = new PickUpFixture();
        f.Day.allaTavelbitarOnPlace = whole;
        f.Field("missinTavelbitarText").SetActive(false);
        f.Ray.textTimer = 1f;
        f.AimAt(ItemTags.Tavelbitar);
        // The empty frame inside the first AimAt has already hidden the button and the ring, so
        // seeing both here means the picture itself offered them.
        Assert.Equal(!whole, f.Shown("pickUpButton") && f.Shown("mittenRing"));
        f.Inventory.Calls.Clear();
        f.Press();
        Assert.Equal(!whole, f.Shown("missinTavelbitarText"));
        Assert.Equal(whole, f.Ray.pickUp);
        Assert.DoesNotContain("NoText", f.Inventory.Calls);
        // This hint does not restart its time as the other refusals do: the timer carries on from
        // 1, and NoText is not called either.
        if (!whole) Assert.True(f.Ray.textTimer > 1f);
    }

    [Fact]
    public void TheLockedCageDoorSwallowsThePressAndLeavesTheButton()
    {
        using var f = new PickUpFixture();
        // The screwdriver raises the button first. AimAt's old box lasts until the end of its
        // final frame, so the ray goes from it to the door with no empty frame between, which
        // would have hidden the button.
        f.AimAt(ItemTags.Screwdriver);
        f.AimAt(ItemTags.PrisonDoorLocked);
        f.Press();
        Assert.False(f.Ray.pickUp || f.Shown("mittenRing"));
        Assert.True(f.Shown("pickUpButton"));
    }

    /// <summary>What each of the rows that withdraw the offer hides, and whether a press survives it.</summary>
    [Theory]
    [InlineData("Untagged", true, true)]
    [InlineData("golv", false, true)]
    [InlineData("grus", false, true)]
    [InlineData("car", false, true)]
    [InlineData("someOtherTag", false, true)]
    [InlineData("smalldoorLocked", false, false)]
    public void SurfacesAndInertThingsWithdrawTheOfferAndKeepThePress(string tag, bool hidesRing, bool withdrawsNames)
    {
        using var f = new PickUpFixture();
        f.AimAt(ItemTags.RemoteControl);
        // The remote has now raised the button, ring and name, so there is an offer to withdraw.
        // Clearing here also drops the NoObjectText call from the empty frame before it, leaving
        // only calls made after the remote was offered.
        f.Inventory.Calls.Clear();
        f.AimAt(tag);
        f.Press();
        Assert.True(f.Ray.pickUp);
        Assert.Equal(withdrawsNames, f.Inventory.Calls.Contains("NoObjectText"));
        Assert.Equal(hidesRing, !f.Shown("mittenRing"));
        // This row makes no NoObjectText call, so the button and the name have to be hidden by the
        // ray itself, while the ring stays.
        if (tag == "smalldoorLocked") Assert.False(f.Shown("pickUpButton") || f.Shown("RemoteControlText"));
        Assert.Empty(f.Ray.Actions);
    }
}
