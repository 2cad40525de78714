using FiveDays.Platform.Audio;
using static FiveDays.Game.ItemTags;

namespace FiveDays.Game;

public partial class PickUp
{
    /// <summary>A have-flag of the held item, read and written through one accessor.</summary>
    public delegate ref bool HaveFlag(InventoryController inventory);

    /// <summary>
    /// One row of the ray's table: the tags it answers to, what it does with the object the ray met, and whether
    /// the frame then ends a use (<see cref="audio"/>).
    /// </summary>
    public sealed record Row(int Number, string[] Tags, Action<PickUp, SceneObject> Run, bool EndsWithAudio);

    /// <summary>An item that the take pattern puts into the hand, with what it adds to the pattern.</summary>
    public sealed record Item(string Tag, HaveFlag Have, Func<PickUp, SceneObject?> Hand, Func<PickUp, SceneObject?> NameText,
        Func<PickUp, AudioClip?> Sound, Action<PickUp>? Variation = null);

    /// <summary>What a use target does when it is held or not.</summary>
    public enum WhenHeld
    {
        /// <summary>Its action runs.</summary>
        Acts,
        /// <summary>Nothing happens: another control does the work (the fuel filler's own button).</summary>
        Nothing,
        /// <summary>Nothing happens and the press waits for the next row (the remote acts through its own button).</summary>
        NothingKeepsPress,
    }

    /// <summary>
    /// A target to use the held item on. A null requirement needs no item; <see cref="Refusal"/> is what a refusal
    /// adds to the need text (a rattle, a lever's jerk).
    /// </summary>
    public sealed record Target(string Tag, Func<InventoryController, bool>? Requirement, Func<PickUp, SceneObject?> NeedText,
        Action<PickUp>? Refusal = null, WhenHeld Held = WhenHeld.Acts, bool ShowsButton = true);

    private static readonly Func<PickUp, SceneObject?> NoText = static _ => null;

    private static Func<PickUp, AudioClip?> ObjectSound => static p => p.plockaUppObject;

    private static Func<PickUp, AudioClip?> KeySound => static p => p.plockaUppNyckel;

    /// <summary>The items in the order the ray tests them.</summary>
    public static readonly Item[] Items =
    [
        new(Avbitare, static i => ref i.haveAvbitare, static p => p.avbitare, static p => p.AvbitarTongText, ObjectSound),
        new(Hammer, static i => ref i.haveHammare, static p => p.hammare, static p => p.hammerText, ObjectSound),
        new(Vas, static i => ref i.havevas, static p => p.vas, NoText, ObjectSound),
        new(Vas2, static i => ref i.havevas2, static p => p.vas2, NoText, ObjectSound),
        new(SafeKey, static i => ref i.havesafeKey, static p => p.safeKey, static p => p.safeKeyText, KeySound),
        new(ExitKey, static i => ref i.haveexitKey, static p => p.exitKey, static p => p.HusnyckelText, KeySound),
        new(HanglockKey, static i => ref i.havehanglockKey, static p => p.hanglockKey, static p => p.hangLockKeyText, KeySound),
        new(PadlockCode, static i => ref i.havepadlockCode, static p => p.padlockCode, static p => p.padlockCodeText, ObjectSound),
        new(Armborst, static i => ref i.havearmborst, static p => p.armborst, static p => p.CrossbowText, static p => p.plockaUppCrossbow, static p => p.CrossbowTakenSlack()),
        new(WeaponKey, static i => ref i.haveweaponKey, static p => p.weaponKey, static p => p.weaponKeyText, ObjectSound),
        new(Screwdriver, static i => ref i.havescrewdriver, static p => p.screwdriver, static p => p.screwdriverText, ObjectSound),
        new(PlankaWalk, static i => ref i.haveplanka, static p => p.planka, static p => p.plankText, ObjectSound),
        new(Battery, static i => ref i.havebattery, static p => p.battery, static p => p.batteryText, ObjectSound),
        new(Tb1, static i => ref i.havetb1, static p => p.tb1, static p => p.tavelbitText, ObjectSound),
        new(Tb2, static i => ref i.havetb2, static p => p.tb2, static p => p.tavelbitText, ObjectSound),
        new(Tb3, static i => ref i.havetb3, static p => p.tb3, static p => p.tavelbitText, ObjectSound),
        new(Tb4, static i => ref i.havetb4, static p => p.tb4, static p => p.tavelbitText, ObjectSound),
        new(PlayhouseKey, static i => ref i.haveplayhouseKey, static p => p.playhouseKey, static p => p.playhouseKeyText, KeySound),
        new(Melon, static i => ref i.havemelon, static p => p.melon, static p => p.melonText, ObjectSound, static p => p.MelonHint()),
        new(Teddy, static i => ref i.haveteddy, static p => p.teddy, static p => p.teddyText, static p => p.pickUpTeddy, static p => p.AngerHer()),
        new(Kugg1, static i => ref i.havekugg1, static p => p.kugg1, static p => p.cogwheelText, ObjectSound),
        new(Kugg2, static i => ref i.havekugg2, static p => p.kugg2, static p => p.cogwheelText, ObjectSound),
        new(Message, static i => ref i.havemessage, static p => p.message, NoText, ObjectSound),
        new(Brunnsvev, static i => ref i.havebrunnsvev, static p => p.brunnsvev, static p => p.winchhandleText, ObjectSound),
        new(Shotgun, static i => ref i.haveoldShotgun, static p => p.oldShotgun, static p => p.ShotgunText, ObjectSound, static p => p.ShotgunTakenAsLoaded()),
        new(ShotgunP1, static i => ref i.havegunDel1, static p => p.gunDel1, static p => p.PartOfShotgunText, ObjectSound),
        new(ShotgunP2, static i => ref i.havegunDel2, static p => p.gunDel2, static p => p.PartOfShotgunText, ObjectSound),
        new(ShotgunP3, static i => ref i.havegunDel3, static p => p.gunDel3, static p => p.PartOfShotgunText, ObjectSound),
        new(CarKey, static i => ref i.havecarKey, static p => p.carKey, static p => p.carKeyText, ObjectSound, static p => p.TellTheCar()),
        new(Topplock, static i => ref i.havetopplock, static p => p.topplock, static p => p.EnginePartText, ObjectSound),
        new(CarBattery, static i => ref i.havecarbattery, static p => p.carbattery, static p => p.CarBatteryText, ObjectSound),
        new(Gascan, static i => ref i.havegascan, static p => p.gascan, static p => p.GasolineCanText, static p => p.pickUpGascan),
        new(Wrench, static i => ref i.havewrench, static p => p.wrench, static p => p.WrenchText, ObjectSound),
        new(Sparkplug, static i => ref i.havesparkplug, static p => p.sparkplug, static p => p.SparkPlugText, ObjectSound),
        new(Meat, static i => ref i.havemeat, static p => p.meat, static p => p.MeatText, ObjectSound),
        new(SpecialKey, static i => ref i.havespecialkey, static p => p.specialkey, static p => p.specialKeyText, ObjectSound),
        new(Book, static i => ref i.havebook, static p => p.book, static p => p.bookText, ObjectSound),
        new(PepperSpray, static i => ref i.havepepperspray, static p => p.pepperspray, static p => p.peppersprayText, ObjectSound, static p => p.SprayReady()),
        new(RemoteControl, static i => ref i.haveremote, static p => p.remote, static p => p.RemoteControlText, ObjectSound, static p => Show(p.useRemoteButton)),
        new(BirdSeed, static i => ref i.havebirdSeed, static p => p.birdSeed, static p => p.BirdSeedText, ObjectSound),
        new(FreezeTrap, static i => ref i.havefreezeTrap, static p => p.freezeTrap, static p => p.freezeTrapText, ObjectSound),
    ];

    /// <summary>The use targets in the order the ray tests them.</summary>
    public static readonly Target[] Targets =
    [
        new(BlueKabel, static i => i.haveAvbitare, static p => p.NeedAvbitarTongText),
        new(BlueKabelCellar, static i => i.haveAvbitare, static p => p.NeedAvbitarTongText),
        new(BlueKabelVind, static i => i.haveAvbitare, static p => p.NeedAvbitarTongText),
        new(Planka, static i => i.haveHammare, static p => p.NeedhammerText),
        new(PlankaVind, static i => i.haveHammare, static p => p.NeedhammerText),
        new(ExitDoor, static i => i.haveexitKey, static p => p.NeedHusnyckelText, static p => p.PlayOnce(p.doorLocked)),
        new(Hanglock, static i => i.havehanglockKey, static p => p.NeedhangLockKeyText),
        new(HanglockGarage, static i => i.havehanglockKey, static p => p.NeedhangLockKeyText),
        new(PlayhousePadlock, static i => i.haveplayhouseKey, static p => p.NeedplayhouseKeyText),
        new(CodePadlock, static i => i.havepadlockCode, static p => p.NeedpadlockCodeText),
        new(BatteryHolder, static i => i.havebattery, static p => p.NeedbatteryText, static p => PlayClip(p.batterySpak, BatteryLeverRefused)),
        new(SafeDoor, static i => i.havesafeKey, static p => p.NeedsafeKeyText, static p => p.PlayOnce(p.safeDoordoorLocked)),
        new(WeaponCabinetDoor, static i => i.haveweaponKey, static p => p.NeedweaponKeyText, static p => p.PlayOnce(p.safeDoordoorLocked)),
        // The picture sits here in the ray's order; it is a row of its own.
        new(Screw1, static i => i.havescrewdriver, static p => p.NeedscrewdriverText),
        new(Screw2, static i => i.havescrewdriver, static p => p.NeedscrewdriverText),
        new(Camera, static i => i.haveHammare, static p => p.NeedhammerText),
        new(GiljoCutArea, static i => i.havemelon, static p => p.cutThingsHereText),
        new(StortKugg, static i => i.havekugg1 || i.havekugg2, static p => p.SomethingMissingHereText),
        new(Brunn, static i => i.havebrunnsvev, static p => p.NeedWinchhandleText),
        new(ScrewOut1, static i => i.havescrewdriver, static p => p.NeedscrewdriverText),
        new(ScrewOut2, static i => i.havescrewdriver, static p => p.NeedscrewdriverText),
        new(ScrewOut3, static i => i.havescrewdriver, static p => p.NeedscrewdriverText),
        new(ScrewOut4, static i => i.havescrewdriver, static p => p.NeedscrewdriverText),
        new(TopplockBolt, static i => i.havewrench, static p => p.NeedWrenchText),
        new(TopplockPlace, static i => i.havetopplock, static p => p.NeedEnginePartText),
        new(CarBatteryPlace, static i => i.havecarbattery, static p => p.NeedCarBatteryText),
        // The filler's own component shows the button and fills the tank; the ray only aims and refuses.
        new(FuelTankPlace, static i => i.havegascan, static p => p.NeedGasolineText, Held: WhenHeld.Nothing, ShowsButton: false),
        new(SparkplugPlace, static i => i.havesparkplug, static p => p.NeedSparkPlugText),
        new(PlateVind, static i => i.havemeat, static p => p.emptyPlateText),
        new(Vind2Lock, static i => i.havespecialkey, static p => p.NeedSpecialKeyText),
        new(BookPlace, static i => i.havebook, static p => p.MaybePutSomethingHereText),
        new(Spak, null, NoText),
        // No switch exists for the motor lock: it refuses every press.
        new(LockMotor, static _ => false, static p => p.NeedFindSwitchText),
        new(RemoteLock, static i => i.haveremote, static p => p.NeedRemoteControlText, Held: WhenHeld.NothingKeepsPress),
        new(BirdSeedPlate, static i => i.havebirdSeed, static p => p.emptyBowlText),
        new(Sprint1, null, NoText),
        // The locked cage door sits here in the ray's order; it is a row of its own.
        new(Sprint2, null, NoText),
    ];

    /// <summary>The clips the take and the refusals play on the hand's animated parts.</summary>
    public const string ShotgunLoadClip = "Load", ShotgunEmptyClip = "OpenEmpty", BatteryLeverRefused = "BattSpakNotOK";

    /// <summary>Every row in the order the ray tests them; a tag that none names falls to <see cref="Unlisted"/>.</summary>
    public static readonly Row[] Rows = BuildRows();

    /// <summary>The last row: any other tag withdraws the names.</summary>
    public static readonly Row Unlisted = new(86, [], static (p, _) => p.Inventory.NoObjectText(), false);

    public static Row RowFor(string tag)
    {
        foreach (var row in Rows)
        {
            foreach (var t in row.Tags)
            {
                if (string.Equals(t, tag, StringComparison.Ordinal)) return row;
            }
        }
        return Unlisted;
    }

    private static Row[] BuildRows()
    {
        var rows = new List<Row>();
        foreach (var item in Items)
        {
            // The dart and the shells go onto a weapon in the hand rather than into it.
            if (item.Tag == Armborst)
            {
                rows.Add(TakeRow(rows.Count + 1, item));
                rows.Add(new(rows.Count + 1, [Arrow], static (p, hit) => p.TakeDart(hit), false));
            }
            else if (item.Tag == Shotgun)
            {
                rows.Add(TakeRow(rows.Count + 1, item));
                rows.Add(new(rows.Count + 1, [Ammo], static (p, hit) => p.TakeShells(hit), false));
            }
            else rows.Add(TakeRow(rows.Count + 1, item));
        }
        foreach (var target in Targets)
        {
            if (target.Tag == Screw1) rows.Add(new(rows.Count + 1, [Tavelbitar], static (p, _) => p.ThePicture(), false));
            if (target.Tag == Sprint2) rows.Add(new(rows.Count + 1, [PrisonDoorLocked], static (p, _) => p.TheLockedCageDoor(), false));
            var t = target;
            rows.Add(new(rows.Count + 1, [t.Tag], (p, hit) => p.Use(t, hit), true));
        }
        rows.Add(new(rows.Count + 1, [Untagged], static (p, _) => p.Withdraw(), false));
        rows.Add(new(rows.Count + 1, [Floor, Gravel, Car], static (p, _) => p.Inventory.NoObjectText(), false));
        rows.Add(new(rows.Count + 1, [SmallDoorLocked], static (p, _) => p.TheLockedSmallDoor(), false));
        return rows.ToArray();
    }

    private static Row TakeRow(int number, Item item) => new(number, [item.Tag], (p, hit) => p.Take(item, hit), false);
}
