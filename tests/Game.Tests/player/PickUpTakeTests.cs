/*
 * Checks what happens when the pick-up ray meets something that can be carried and the button is
 * pressed, from the offered name to the model in the hand. A table drives one common test over the
 * items; the tests after it cover reach, layers, a press that waits, and items with extra effects.
 * AimAt places a tagged box before the eye and runs frames, and Press sets the ray's pickUp flag
 * and runs one more. The recording inventory only notes its calls, so a drop or a withdrawal of
 * names changes nothing in the scene.
 */
namespace FiveDays.Game.Tests.player;

public class PickUpTakeTests
{
    /// <summary>Every item the take pattern handles: its tag, have-flag, hand model, name text and take sound.</summary>
    public static readonly TheoryData<string, string, string, string?, string> Items = new()
    {
        { "avbitare", "haveAvbitare", "avbitare", "AvbitarTongText", "plockaUppObject" },
        { "hammer", "haveHammare", "hammare", "hammerText", "plockaUppObject" },
        { "vas", "havevas", "vas", null, "plockaUppObject" },
        { "vas2", "havevas2", "vas2", null, "plockaUppObject" },
        { "safekey", "havesafeKey", "safeKey", "safeKeyText", "plockaUppNyckel" },
        { "exitkey", "haveexitKey", "exitKey", "HusnyckelText", "plockaUppNyckel" },
        { "hanglockkey", "havehanglockKey", "hanglockKey", "hangLockKeyText", "plockaUppNyckel" },
        { "dpadlockCode", "havepadlockCode", "padlockCode", "padlockCodeText", "plockaUppObject" },
        { "armborst", "havearmborst", "armborst", "CrossbowText", "plockaUppCrossbow" },
        { "weaponkey", "haveweaponKey", "weaponKey", "weaponKeyText", "plockaUppObject" },
        { "screwdriver", "havescrewdriver", "screwdriver", "screwdriverText", "plockaUppObject" },
        { "plankawalk", "haveplanka", "planka", "plankText", "plockaUppObject" },
        { "battery", "havebattery", "battery", "batteryText", "plockaUppObject" },
        { "tb1", "havetb1", "tb1", "tavelbitText", "plockaUppObject" },
        { "tb2", "havetb2", "tb2", "tavelbitText", "plockaUppObject" },
        { "tb3", "havetb3", "tb3", "tavelbitText", "plockaUppObject" },
        { "tb4", "havetb4", "tb4", "tavelbitText", "plockaUppObject" },
        { "playhousekey", "haveplayhouseKey", "playhouseKey", "playhouseKeyText", "plockaUppNyckel" },
        { "melon", "havemelon", "melon", "melonText", "plockaUppObject" },
        { "teddy", "haveteddy", "teddy", "teddyText", "pickUpTeddy" },
        { "kugg1", "havekugg1", "kugg1", "cogwheelText", "plockaUppObject" },
        { "kugg2", "havekugg2", "kugg2", "cogwheelText", "plockaUppObject" },
        { "message", "havemessage", "message", null, "plockaUppObject" },
        { "brunnsvevpickup", "havebrunnsvev", "brunnsvev", "winchhandleText", "plockaUppObject" },
        { "shotgun", "haveoldShotgun", "oldShotgun", "ShotgunText", "plockaUppObject" },
        { "shotgunp1", "havegunDel1", "gunDel1", "PartOfShotgunText", "plockaUppObject" },
        { "shotgunp2", "havegunDel2", "gunDel2", "PartOfShotgunText", "plockaUppObject" },
        { "shotgunp3", "havegunDel3", "gunDel3", "PartOfShotgunText", "plockaUppObject" },
        { "carkey", "havecarKey", "carKey", "carKeyText", "plockaUppObject" },
        { "topplock", "havetopplock", "topplock", "EnginePartText", "plockaUppObject" },
        { "carbattery", "havecarbattery", "carbattery", "CarBatteryText", "plockaUppObject" },
        { "gascan", "havegascan", "gascan", "GasolineCanText", "pickUpGascan" },
        { "wrench", "havewrench", "wrench", "WrenchText", "plockaUppObject" },
        { "sparkplug", "havesparkplug", "sparkplug", "SparkPlugText", "plockaUppObject" },
        { "meat", "havemeat", "meat", "MeatText", "plockaUppObject" },
        { "specialkey", "havespecialkey", "specialkey", "specialKeyText", "plockaUppObject" },
        { "book", "havebook", "book", "bookText", "plockaUppObject" },
        { "pepperspray", "havepepperspray", "pepperspray", "peppersprayText", "plockaUppObject" },
        { "remotecontrol", "haveremote", "remote", "RemoteControlText", "plockaUppObject" },
        { "birdseed", "havebirdSeed", "birdSeed", "BirdSeedText", "plockaUppObject" },
        { "freezetrap", "havefreezeTrap", "freezeTrap", "freezeTrapText", "plockaUppObject" },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void AnItemOffersItsNameAndAPressTakesItIntoTheHand(string tag, string flag, string hand, string? name, string sound)
    {
        using var f = new PickUpFixture();
        // The fixture leaves these objects shown, so whatever the ray is expected to show is
        // hidden first; otherwise the later checks would pass without the ray doing anything.
        // Items with a null name, such as "vas", skip the name checks.
        f.Field(hand).SetActive(false);
        f.Field("dropObjectButton").SetActive(false);
        if (name is not null) f.Field(name).SetActive(false);

        var item = f.AimAt(tag);
        Assert.True(f.Shown("pickUpButton") && f.Shown("mittenRing"));
        if (name is not null) Assert.True(f.Shown(name));
        Assert.False(f.Flag(flag));

        // The first AimAt runs a frame with nothing in front, which records a NoObjectText call.
        // Clearing both records leaves only what the press causes, so the exact lists below can be
        // compared.
        f.Sounds.Clear();
        f.Inventory.Calls.Clear();
        f.Press();
        Assert.Equal(["CheckInventory"], f.Inventory.Calls);
        // The drop must see the hand as it was, or it would drop the new item at once.
        Assert.Equal([""], f.Inventory.HeldAtDrops);
        Assert.True(f.Flag(flag));
        Assert.False(item.Exists());
        Assert.True(f.Shown(hand) && f.Shown("dropObjectButton"));
        Assert.False(f.Shown("mittenRing"));
        if (name is not null) Assert.False(f.Shown(name));
        Assert.Equal([sound], f.HandSounds());
        // The take must use up the press, because a flag left set would take the next item the ray
        // reaches.
        Assert.False(f.Ray.pickUp);
    }

    [Fact]
    public void APressWithNothingInFrontWaitsForTheNextItemTheRayReaches()
    {
        using var f = new PickUpFixture();
        f.Clear();
        f.Press();
        Assert.True(f.Ray.pickUp);
        Assert.False(f.Shown("pickUpButton") || f.Shown("mittenRing"));
        Assert.Contains("NoObjectText", f.Inventory.Calls);

        // There is no second Press here: the hammer is taken by the flag still set from the press
        // into empty air.
        f.Put(ItemTags.Hammer);
        f.Step();
        Assert.True(f.Inventory.haveHammare);
        Assert.False(f.Ray.pickUp);
    }

    /// <summary>
    /// The distance is to the centre of a box 0.4 deep, so the near faces lie at 4.7 and 5.1, one
    /// on each side of the five-metre reach.
    /// </summary>
    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(5.3f, false)]
    public void TheHandReachesFiveMetres(float distance, bool offered)
    {
        using var f = new PickUpFixture();
        f.Field("pickUpButton").SetActive(false);
        f.AimAt(ItemTags.Hammer, distance);
        Assert.Equal(offered, f.Shown("pickUpButton"));
    }

    [Fact]
    public void TheRaySeesPastThePlayersOwnLayer()
    {
        using var f = new PickUpFixture();
        f.Clear();
        // The hammer on layer 8 stands nearer on the same line, so a ray that did not skip that
        // layer would stop at it and never reach the screwdriver.
        f.Put(ItemTags.Hammer, 1f, layer: 8);
        f.Put(ItemTags.Screwdriver, 3f);
        f.Press();
        Assert.Equal((false, true), (f.Inventory.haveHammare, f.Inventory.havescrewdriver));
    }

    [Fact]
    public void TurningFromOneItemToAnotherLeavesTheFirstNameUntilTheNamesAreWithdrawn()
    {
        using var f = new PickUpFixture();
        var hammer = f.AimAt(ItemTags.Hammer);
        f.Inventory.Calls.Clear();
        // The hammer is hidden and the screwdriver placed before the next frame, so the ray passes
        // from one item straight to the other. A frame of empty air between them would call
        // NoObjectText, the call this test needs to be absent.
        hammer.SetActive(false);
        f.Put(ItemTags.Screwdriver);
        f.Step();
        Assert.True(f.Shown("hammerText") && f.Shown("screwdriverText"));
        Assert.DoesNotContain("NoObjectText", f.Inventory.Calls);
    }

    [Fact]
    public void TheCrossbowComesIntoTheHandUnloaded()
    {
        using var f = new PickUpFixture();
        f.AimAt(ItemTags.Armborst);
        f.Press();
        // The fixture leaves all four objects shown, so the three false values mean the take hid
        // the arrow's button and both loaded views, leaving the unloaded bow.
        Assert.Equal((false, false, false, true),
            (f.Shown("arrowButton"), f.Shown("arrowArmborst"), f.Shown("Armborstladdad"), f.Shown("ArmborstOladdad")));
    }

    [Fact]
    public void OnlyTheFirstMelonHintsAtWhatIsInside()
    {
        using var f = new PickUpFixture();
        f.Field("somethingInsideMelonText").SetActive(false);
        f.AimAt(ItemTags.Melon);
        f.Press();
        Assert.True(f.Shown("somethingInsideMelonText") && f.Ray.textTimerOnOff);

        // The first melon's traces are wiped and the timer set to 2, so that anything shown again
        // comes from the second take, and the final 0 means the timer was reset and not merely
        // untouched.
        f.Field("somethingInsideMelonText").SetActive(false);
        f.Ray.textTimerOnOff = false;
        f.Ray.textTimer = 2f;
        f.AimAt(ItemTags.Melon);
        f.Press();
        Assert.False(f.Shown("somethingInsideMelonText") || f.Ray.textTimerOnOff);
        Assert.Equal(0f, f.Ray.textTimer);
    }

    [Fact]
    public void TakingTheTeddyAngersHerInTheSameFrame()
    {
        using var f = new PickUpFixture();
        f.AimAt(ItemTags.Teddy);
        f.Press();
        // The enemy component is disabled in the fixture and Press runs a single frame, so the
        // flag has to be written by the take itself.
        Assert.True(f.Enemy.playerHaveTeddy);
    }

    [Fact]
    public void TheCarKeyTellsTheCarAndTheSprayAndRemoteBringTheirButtons()
    {
        using var f = new PickUpFixture();
        f.AimAt(ItemTags.CarKey);
        f.Press();
        Assert.True(f.Car.playerHaveCarKey);

        f.Field("sprayButton").SetActive(false);
        f.AimAt(ItemTags.PepperSpray);
        f.Press();
        // The button was hidden and the particle object left shown, so the take has to swap the
        // two; the spray comes to the hand ready but not spraying.
        Assert.Equal((true, false, false), (f.Shown("sprayButton"), f.Shown("sprayParticle"), f.Spray.sprayTime));

        f.Field("useRemoteButton").SetActive(false);
        f.AimAt(ItemTags.RemoteControl);
        f.Press();
        Assert.True(f.Shown("useRemoteButton"));
    }

    [Theory]
    [InlineData(true, "Load", "pickUpLoaded")]
    [InlineData(false, "OpenEmpty", "shotgunEmpty")]
    public void TheShotgunComesBackAsItWasLeft(bool loaded, string clip, string sound)
    {
        using var f = new PickUpFixture();
        f.Ray.oldShotgunLoaded = loaded;
        f.AimAt(ItemTags.Shotgun);
        f.Sounds.Clear();
        f.Press();
        Assert.Equal(clip, f.Playing("oldShotgunAnim"));
        Assert.Equal((loaded, loaded, loaded), (f.Shown("ammo"), f.Shown("shootButton"), f.Shown("shootRay")));
        // This sound is played at a point and not through the hand's own source, so it is read
        // from a separate list that the ordinary take sound does not enter.
        Assert.Equal([sound], f.PlayerSounds());
    }
}
