/*
 * Drives the dropping of held items and the hiding of hint texts from tables, so a new item or
 * text needs a row and not a branch. CheckInventory takes the first row whose flag is set, hides
 * its hand model, clears the flag, runs the row's further step if it has one, and only then lays a
 * copy of the template. The tables are static while the fields belong to a controller, so the rows
 * reach them through the controller passed in, and the ref accessors let one delegate both read
 * and clear a flag. NoText and NoObjectText walk the text tables in the same way.
 */
using static FiveDays.Game.ItemTags;

namespace FiveDays.Game;

public partial class InventoryController
{
    /// <summary>An object field of the held item, read and written through one accessor.</summary>
    public delegate ref SceneObject Slot(InventoryController inventory);

    /// <summary>
    /// One held item in the order the drop tests them: its tag, have-flag, hand model and drop template, what its drop
    /// does besides, and the point it is laid at when that is not <see cref="dropPoint"/>.
    /// </summary>
    public sealed record HeldItem(string Tag, PickUp.HaveFlag Have, Slot Hand, Slot Template,
        Action<InventoryController>? Further = null, Func<InventoryController, SceneObject?>? Point = null);

    /// <summary>
    /// Every item but the dart, in drop order. The dart has no row of its own: it lies on the crossbow and drops with
    /// it, at the same pose.
    /// </summary>
    public static readonly HeldItem[] Items =
    [
        new(Avbitare, static i => ref i.haveAvbitare, static i => ref i.avbitare, static i => ref i.newAvbitare),
        new(Hammer, static i => ref i.haveHammare, static i => ref i.hammare, static i => ref i.newHammare),
        new(Vas, static i => ref i.havevas, static i => ref i.vas, static i => ref i.newvas),
        new(SafeKey, static i => ref i.havesafeKey, static i => ref i.safeKey, static i => ref i.newsafeKey),
        new(ExitKey, static i => ref i.haveexitKey, static i => ref i.exitKey, static i => ref i.newexitKey),
        new(HanglockKey, static i => ref i.havehanglockKey, static i => ref i.hanglockKey, static i => ref i.newhanglockKey),
        new(PadlockCode, static i => ref i.havepadlockCode, static i => ref i.padlockCode, static i => ref i.newpadlockCode),
        new(Armborst, static i => ref i.havearmborst, static i => ref i.armborst, static i => ref i.newarmborst, static i => i.CrossbowDropped()),
        new(WeaponKey, static i => ref i.haveweaponKey, static i => ref i.weaponKey, static i => ref i.newweaponKey),
        new(Screwdriver, static i => ref i.havescrewdriver, static i => ref i.screwdriver, static i => ref i.newscrewdriver),
        new(PlankaWalk, static i => ref i.haveplanka, static i => ref i.planka, static i => ref i.newplanka, static i => Hide(i.placeObjectButton)),
        new(Battery, static i => ref i.havebattery, static i => ref i.battery, static i => ref i.newbattery),
        new(Tb1, static i => ref i.havetb1, static i => ref i.tb1, static i => ref i.newtb1),
        new(Tb2, static i => ref i.havetb2, static i => ref i.tb2, static i => ref i.newtb2),
        new(Tb3, static i => ref i.havetb3, static i => ref i.tb3, static i => ref i.newtb3),
        new(Tb4, static i => ref i.havetb4, static i => ref i.tb4, static i => ref i.newtb4),
        new(Vas2, static i => ref i.havevas2, static i => ref i.vas2, static i => ref i.newvas2),
        new(PlayhouseKey, static i => ref i.haveplayhouseKey, static i => ref i.playhouseKey, static i => ref i.newplayhouseKey),
        new(Melon, static i => ref i.havemelon, static i => ref i.melon, static i => ref i.newmelon),
        new(Teddy, static i => ref i.haveteddy, static i => ref i.teddy, static i => ref i.newteddy, static i => i.CalmHer()),
        new(Kugg1, static i => ref i.havekugg1, static i => ref i.kugg1, static i => ref i.newkugg1),
        new(Kugg2, static i => ref i.havekugg2, static i => ref i.kugg2, static i => ref i.newkugg2),
        new(Message, static i => ref i.havemessage, static i => ref i.message, static i => ref i.newmessage),
        new(Brunnsvev, static i => ref i.havebrunnsvev, static i => ref i.brunnsvev, static i => ref i.newbrunnsvev),
        new(Shotgun, static i => ref i.haveoldShotgun, static i => ref i.oldShotgun, static i => ref i.newoldShotgun, static i => { Hide(i.shootButton); Hide(i.shootRay); }),
        new(ShotgunP1, static i => ref i.havegunDel1, static i => ref i.gunDel1, static i => ref i.newgunDel1),
        new(ShotgunP2, static i => ref i.havegunDel2, static i => ref i.gunDel2, static i => ref i.newgunDel2),
        new(ShotgunP3, static i => ref i.havegunDel3, static i => ref i.gunDel3, static i => ref i.newgunDel3),
        new(CarKey, static i => ref i.havecarKey, static i => ref i.carKey, static i => ref i.newcarKey, static i => i.KeyLeavesTheCar()),
        new(Topplock, static i => ref i.havetopplock, static i => ref i.topplock, static i => ref i.newtopplock),
        new(CarBattery, static i => ref i.havecarbattery, static i => ref i.carbattery, static i => ref i.newcarbattery),
        new(Gascan, static i => ref i.havegascan, static i => ref i.gascan, static i => ref i.newgascan),
        new(Wrench, static i => ref i.havewrench, static i => ref i.wrench, static i => ref i.newwrench),
        new(Sparkplug, static i => ref i.havesparkplug, static i => ref i.sparkplug, static i => ref i.newsparkplug),
        new(Meat, static i => ref i.havemeat, static i => ref i.meat, static i => ref i.newmeat),
        new(SpecialKey, static i => ref i.havespecialkey, static i => ref i.specialkey, static i => ref i.newspecialkey),
        new(Book, static i => ref i.havebook, static i => ref i.book, static i => ref i.newbook),
        new(PepperSpray, static i => ref i.havepepperspray, static i => ref i.pepperspray, static i => ref i.newpepperspray, static i => Hide(i.sprayButton)),
        new(RemoteControl, static i => ref i.haveremote, static i => ref i.remote, static i => ref i.newremote, static i => Hide(i.useRemoteButton)),
        new(BirdSeed, static i => ref i.havebirdSeed, static i => ref i.birdSeed, static i => ref i.newbirdSeed),
        // A freeze trap is set down before the feet, armed where the player stands.
        new(FreezeTrap, static i => ref i.havefreezeTrap, static i => ref i.freezeTrap, static i => ref i.newfreezeTrap, Point: static i => i.dropPointFreezeTrap),
    ];

    /// <summary>The need texts <see cref="NoText"/> hides, in its order.</summary>
    public static readonly Func<InventoryController, SceneObject?>[] NeedTexts =
    [
        static i => i.NeedhangLockKeyText, static i => i.NeedhammerText, static i => i.NeedsafeKeyText, static i => i.NeedAvbitarTongText,
        static i => i.NeedHusnyckelText, static i => i.NeedpadlockCodeText, static i => i.NeedCrossbowText, static i => i.CantopenDoorYetText,
        static i => i.NeedweaponKeyText, static i => i.NeedscrewdriverText, static i => i.NeedbatteryText, static i => i.missinTavelbitarText,
        static i => i.NeedplayhouseKeyText, static i => i.cutThingsHereText, static i => i.SomethingMissingHereText, static i => i.somethingInsideMelonText,
        static i => i.NeedWinchhandleText, static i => i.NeedFindSwitchText, static i => i.NeedShotgunText, static i => i.ShotgunLoadedText,
        static i => i.NeedcarKeyText, static i => i.NeedCarBatteryText, static i => i.NeedGasolineText, static i => i.NeedEnginePartText,
        static i => i.NeedWrenchText, static i => i.NeedSparkPlugText, static i => i.emptyPlateText, static i => i.NeedSpecialKeyText,
        static i => i.NeedRemoteControlText, static i => i.MaybePutSomethingHereText, static i => i.MaybeUsePlanksText,
    ];

    /// <summary>The name texts <see cref="NoObjectText"/> hides after the button and the ring, in its order; the bowl's need text is among them.</summary>
    public static readonly Func<InventoryController, SceneObject?>[] NameTexts =
    [
        static i => i.hangLockKeyText, static i => i.hammerText, static i => i.safeKeyText, static i => i.AvbitarTongText,
        static i => i.HusnyckelText, static i => i.padlockCodeText, static i => i.CrossbowText, static i => i.TranquilizerDartText,
        static i => i.weaponKeyText, static i => i.screwdriverText, static i => i.plankText, static i => i.batteryText,
        static i => i.tavelbitText, static i => i.playhouseKeyText, static i => i.melonText, static i => i.teddyText,
        static i => i.cogwheelText, static i => i.winchhandleText, static i => i.PartOfShotgunText, static i => i.ShotgunText,
        static i => i.AmmoText, static i => i.carKeyText, static i => i.EnginePartText, static i => i.SparkPlugText,
        static i => i.GasolineCanText, static i => i.CarBatteryText, static i => i.WrenchText, static i => i.MeatText,
        static i => i.specialKeyText, static i => i.bookText, static i => i.peppersprayText, static i => i.RemoteControlText,
        static i => i.BirdSeedText, static i => i.emptyBowlText, static i => i.freezeTrapText,
    ];

    // ---- What single drops add ------------------------------------------------------------------------------

    /// <summary>The crossbow's buttons go, and a loaded dart falls with it at the same point.</summary>
    private void CrossbowDropped()
    {
        // These two go before the loaded check below, so dropping an unloaded crossbow takes them
        // away as well. Hide passes over an object that does not exist, so an unassigned field
        // does not stop the drop.
        Hide(arrowButton);
        // The ray is a separate object from the button and has to be switched off by itself;
        // CheckInventory hides only the drop button and the hand model of the row, here armborst.
        Hide(shootArrowRay);
        // CheckInventory has already cleared havearmborst by now, so the loaded state is read from
        // armborstArrowOK alone. When it is false no dart is laid and haveArrow keeps its value;
        // the method returns and CheckInventory still lays the crossbow.
        if (!armborstArrowOK) return;
        // This copy is made before the crossbow's own, because CheckInventory runs the further
        // step ahead of its Drop call. The point is named here by hand and matches the crossbow
        // only because the Armborst row gives no Point and so falls back to dropPoint; a Point
        // added to that row would have to be used here too, or the two would land apart.
        Drop(newArrow, dropPoint);
        // No row carries haveArrow, so CheckInventory cannot clear it as it does the flag of the
        // row it found. It is cleared even when Drop laid nothing because the template or the
        // point does not exist.
        haveArrow = false;
        // Clearing this keeps one loaded dart from being dropped twice. With it true, a drop lays
        // a dart and a crossbow; if the crossbow is then taken up and dropped again with the flag
        // still false, the check above returns early and only the crossbow is laid.
        armborstArrowOK = false;
    }

    /// <summary>Putting her child's teddy down ends her anger at once.</summary>
    private void CalmHer()
    {
        // The enemy keeps a teddy flag of her own besides haveteddy, which CheckInventory has
        // already cleared, so both must change together. This also runs when the teddy is dropped
        // to make room for another item, since that goes through CheckInventory too. If her object
        // or its component is missing the step is skipped and the teddy is still laid down.
        if (Harlox.Exists() && Harlox.GetComponent<EnemyAIHarlox>() is { } enemy) enemy.playerHaveTeddy = false;
    }

    /// <summary>
    /// Run by the CarKey row after havecarKey is cleared and before the key's copy is laid. The
    /// car's component holds a second record of who has the key, which would stay true with the key
    /// on the floor if only the inventory's flag were reset.
    /// </summary>
    private void KeyLeavesTheCar()
    {
        // The component is looked up on gameController at each drop and not kept in a field.
        // Without that object or the component nothing is written, and the drop goes on as for an
        // item with no further step.
        if (gameController.Exists() && gameController.GetComponent<checkTheCar>() is { } car) car.playerHaveCarKey = false;
    }
}
