/*
 * Couples the tags on scene objects to the pick-up table. PickUp.BuildRows puts these constants
 * into rows, items first, then use targets, then the withdrawing surfaces, and PickUp.RowFor
 * returns the first row whose tag equals the object's by ordinal comparison. A tag that differs
 * only in case, such as "topplockplace" for "topplockPlace", therefore falls through to
 * PickUp.Unlisted. That row has the fixed number 86, one past the 85 built here, so an added row
 * must raise it.
 */
namespace FiveDays.Game;

/// <summary>
/// The tags the pick-up ray reads: items to take, targets to use a held item on, and the surfaces that withdraw
/// its offer. Every object in the house that the ray should answer to carries one of these, letter for letter.
/// </summary>
public static class ItemTags
{
    // Items.
    public const string Avbitare = "avbitare", Hammer = "hammer", Vas = "vas", Vas2 = "vas2", SafeKey = "safekey";
    public const string ExitKey = "exitkey", HanglockKey = "hanglockkey", PadlockCode = "dpadlockCode", Armborst = "armborst";
    /// <summary>
    /// Arrow has no entry in PickUp.Items: BuildRows inserts its row straight after Armborst,
    /// making them rows 9 and 10.
    /// </summary>
    public const string Arrow = "arrow", WeaponKey = "weaponkey", Screwdriver = "screwdriver", PlankaWalk = "plankawalk";
    public const string Battery = "battery", Tb1 = "tb1", Tb2 = "tb2", Tb3 = "tb3", Tb4 = "tb4", PlayhouseKey = "playhousekey";
    public const string Melon = "melon", Teddy = "teddy", Kugg1 = "kugg1", Kugg2 = "kugg2", Message = "message";
    /// <summary>
    /// Ammo likewise gets its row from BuildRows, right after Shotgun, and loads that weapon
    /// instead of replacing the held item.
    /// </summary>
    public const string Brunnsvev = "brunnsvevpickup", Shotgun = "shotgun", Ammo = "ammo", ShotgunP1 = "shotgunp1";
    public const string ShotgunP2 = "shotgunp2", ShotgunP3 = "shotgunp3", CarKey = "carkey", Topplock = "topplock";
    public const string CarBattery = "carbattery", Gascan = "gascan", Wrench = "wrench", Sparkplug = "sparkplug", Meat = "meat";
    public const string SpecialKey = "specialkey", Book = "book", PepperSpray = "pepperspray", RemoteControl = "remotecontrol";
    public const string BirdSeed = "birdseed", FreezeTrap = "freezetrap";

    // Use targets.
    public const string BlueKabel = "bluekabel", BlueKabelCellar = "bluekabelcellar", BlueKabelVind = "bluekabelvind";
    public const string Planka = "planka", PlankaVind = "plankavind", ExitDoor = "exitdoor", Hanglock = "hanglock";
    public const string HanglockGarage = "hanglockgarage", PlayhousePadlock = "phpadlock", CodePadlock = "dpadlock";
    public const string BatteryHolder = "batteryholder", SafeDoor = "safedoor", WeaponCabinetDoor = "vapenskopdoor";
    public const string Tavelbitar = "tavelbitar", Screw1 = "screw1", Screw2 = "screw2", Camera = "camera";
    /// <summary>
    /// StortKugg accepts either Kugg1 or Kugg2.
    /// </summary>
    public const string GiljoCutArea = "giljocutarea", StortKugg = "stortkugg", Brunn = "brunn", ScrewOut1 = "screwout1";
    public const string ScrewOut2 = "screwout2", ScrewOut3 = "screwout3", ScrewOut4 = "screwout4";
    public const string TopplockBolt = "topplocksskruv", TopplockPlace = "topplockPlace", CarBatteryPlace = "carbatteryPlace";
    public const string FuelTankPlace = "fueltankPlace", SparkplugPlace = "sparkplugPlace", PlateVind = "platevind";
    public const string Vind2Lock = "vind2lock", BookPlace = "bookplace", Spak = "spak", LockMotor = "lockmotor";
    public const string RemoteLock = "remoteLock", BirdSeedPlate = "birdseedplate", Sprint1 = "sprint1";
    /// <summary>
    /// PrisonDoorLocked is absent from PickUp.Targets; its row is inserted when BuildRows reaches
    /// Sprint2, so removing that target would drop both.
    /// </summary>
    public const string PrisonDoorLocked = "prisondoorlocked", Sprint2 = "sprint2";

    // What withdraws the offer.
    public const string Untagged = SceneObject.Untagged, Floor = "golv", Gravel = "grus", Car = "car";
    public const string SmallDoorLocked = "smalldoorLocked";
}
