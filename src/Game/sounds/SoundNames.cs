/*
 * Gathers the text keys of the sounds in one place, so a misspelt constant fails to compile, where
 * a misspelt literal would just be a different key. PlayerSounds, PrisonSounds and PuzzleSounds
 * hand these constants to SoundBank.Add in their AddTo methods, each with a length in seconds and
 * the method that synthesises the sound. There is no state here and no order to keep. Because the
 * constants are public const, their text is copied into assemblies that use them, so those need
 * rebuilding after a change. Two constants with equal text would still compile and name the same
 * key.
 */
namespace FiveDays.Game.Sounds;

/// <summary>The names of the game's procedural sounds, as the bank knows them.</summary>
public static class SoundNames
{
    public const string FootstepConcrete = "footstepConcrete";
    public const string FootstepGravel = "footstepGravel";
    public const string FootstepWater = "footstepWater";
    public const string FootstepWood = "footstepWood";
    public const string FootstepSticky = "footstepSticky";
    public const string DoorOpen = "doorOpen";
    public const string DoorClose = "doorClose";
    public const string DoorLocked = "doorLocked";
    public const string DoorUnlocked = "doorUnlocked";
    public const string DrawerOut = "drawerOut";
    public const string DrawerIn = "drawerIn";
    public const string CupboardDoor = "cupboardDoor";
    public const string FridgeDoor = "fridgeDoor";
    public const string LidOpen = "lidOpen";
    public const string LidClose = "lidClose";
    public const string FloorCreak = "floorCreak";
    public const string Bell = "bell";
    public const string PropThud = "propThud";
    public const string GlassSmash = "glassSmash";
    public const string MetalClank = "metalClank";
    public const string PictureFall = "pictureFall";
    public const string PictureFallFlat = "pictureFallFlat";
    public const string PlanksTornOff = "planksTornOff";
    public const string Click = "click";
    public const string HarloxScream = "harloxScream";
    public const string HarloxLaugh = "harloxLaugh";
    public const string HarloxBreath = "harloxBreath";
    public const string HarloxGiggle = "harloxGiggle";
    public const string HarloxPrisonLaugh = "harloxPrisonLaugh";
    public const string HarloxStepBoard1 = "harloxStepBoard1";
    public const string HarloxStepBoard2 = "harloxStepBoard2";
    public const string HarloxStepGravel1 = "harloxStepGravel1";
    public const string HarloxStepGravel2 = "harloxStepGravel2";
    public const string BodyFall = "bodyFall";
    public const string IceCrash = "iceCrash";
    public const string IceShard = "iceShard";
    public const string Ambience = "ambience";
    public const string MenuMusic = "menuMusic";
    public const string HuntMusic = "huntMusic";
    public const string PlayerCaught = "playerCaught";
    /// <summary>
    /// Made as a layer, not a whole catch: its recipe has the drone and scrape but no cry or grab,
    /// so it is meant to sound together with PlayerCaught. It is normalised to a peak of 0.7
    /// instead of the usual 0.9 to leave room for that, and at 2.2 s it outlasts the 1.6 s catch by
    /// 0.6 s.
    /// </summary>
    public const string PlayerCaughtNightmare = "playerCaughtNightmare";
    /// <summary>
    /// Complete in itself, with its own jolt, gasp and shriek, and finished at the full 0.9 peak.
    /// </summary>
    public const string BedCaught = "bedCaught";
    public const string PlayerHit = "playerHit";
    /// <summary>
    /// Shares the Rustle recipe with StandUp; a flag moves the knee's knock from 0.26 s when going
    /// down to the very start when getting up.
    /// </summary>
    public const string Crouch = "crouch";
    public const string StandUp = "standUp";
    /// <summary>
    /// Shares the Crawl recipe with FromBed. Going under, the drag starts at once and the springs
    /// at 0.45 s; coming out, the springs start at once and the drag at 0.35 s.
    /// </summary>
    public const string UnderBed = "underBed";
    public const string FromBed = "fromBed";
    /// <summary>
    /// Normalised to the same 0.9 peak as LandThud, so the two differ in make-up and length, not in
    /// peak level.
    /// </summary>
    public const string LandDeadly = "landDeadly";
    public const string LandThud = "landThud";
    /// <summary>
    /// The boards groan first and split at 0.22 s, so the break is heard that long after the sound
    /// starts. The splinters that follow are placed at random.
    /// </summary>
    public const string FloorBreak = "floorBreak";
    /// <summary>
    /// A single rush, not a loop: it is loudest around 2.1 s and has faded out at 2.5 s.
    /// </summary>
    public const string FallWind = "fallWind";
    /// <summary>
    /// The shards' start times use the product of two random draws, which crowds them towards the
    /// crack: two draws of 0.5 give 0.06 + 0.95 * 0.25, about 0.3 s.
    /// </summary>
    public const string IceBreak = "iceBreak";
    public const string ExitDoorOpen = "exitDoorOpen";
    public const string ManikinLook = "manikinLook";
    public const string CoffinIn = "coffinIn";
    public const string CoffinOut = "coffinOut";
    public const string CarIn = "carIn";
    public const string CarOut = "carOut";
    public const string PictureSnap = "pictureSnap";
    public const string CrossbowShoot = "crossbowShoot";
    public const string CrossbowLoad = "crossbowLoad";
    public const string ShotgunShot = "shotgunShot";
    public const string ShotgunLoad = "shotgunLoad";
    public const string ShotgunPickUp = "shotgunPickUp";
    public const string ShotgunPickUpLoaded = "shotgunPickUpLoaded";
    public const string GascanBlast = "gascanBlast";
    public const string SpiderSee = "spiderSee", SpiderAttack = "spiderAttack", SpiderDie = "spiderDie", SpiderHatch = "spiderHatch";
    public const string RemoteClick = "remoteClick";
    public const string SwordSwing = "swordSwing";
    public const string MorvessaPain = "morvessaPain";
    public const string MorvessaDie = "morvessaDie";
    public const string AmbienceOutdoor = "ambienceOutdoor";
    public const string AmbienceUnder = "ambienceUnder";
    public const string Wind = "wind";
    public const string Night = "night";
    public const string Crickets = "crickets";
    public const string Forest = "forest";
    public const string Splash = "splash";
    public const string ScareRecord = "scareRecord";
    public const string HouseMusic = "houseMusic";
    public const string NightmareMusic = "nightmareMusic";
    /// <summary>
    /// The text is the key and need not resemble the constant's name, so it can't be worked out
    /// with nameof, which would give "TakeObject" here.
    /// </summary>
    public const string TakeObject = "plockaUppObject";
    public const string TakeKey = "plockaUppNyckel";
    public const string TakeCrossbow = "plockaUppCrossbow";
    public const string TakeTeddy = "pickUpTeddy";
    public const string TakeGascan = "pickUpGascan";
    public const string Smack = "smack";
    public const string GiljotinDrop = "giljotinDrop";
    public const string Heartbeat = "heartbeat";
    public const string CarEngineStart = "carEngineStart";
    public const string CarEngine = "carEngine";
    public const string CarEngineOff = "carEngineOff";
    public const string CarReverse = "carReverse";
    public const string CarForward = "carForward";
    public const string CarCrash = "carCrash";
    public const string CarCrashPort = "carCrashPort";
    public const string CarCrashWall = "carCrashWall";
    public const string EscapeMusic = "escapeMusic";
    public const string TeddyMusic = "teddyMusic";
    public const string TeddyAngerMusic = "teddyAngerMusic";
    public const string BeartrapSnap = "beartrapSnap";
    public const string BeartrapSnapOrganic = "beartrapSnapOrganic";
    public const string BeartrapLand = "beartrapLand";
    public const string BeartrapLandOrganic = "beartrapLandOrganic";
    public const string BeartrapRelease = "beartrapRelease";
    public const string BeartrapReleaseOrganic = "beartrapReleaseOrganic";

    // What the use button sets going.
    public const string MicrowaveDoor = "microwaveDoor";
    public const string FanHurt = "fanHurt";
    public const string SecretButton = "secretButton";
    public const string GaragePort = "garagePort";
    public const string BootLocked = "bootLocked";
    public const string CarDoorLoose = "carDoorLoose";
    public const string HeaterSwitch = "heaterSwitch";
    public const string BarDown = "barDown";
    public const string BookshelfSlide = "bookshelfSlide";
    public const string CrowPeck = "crowPeck";
    public const string CageDoor = "cageDoor";
    public const string GateSlide = "gateSlide";

    // What the held item does to the house's locks and mechanisms.
    public const string CableCut = "klippKabel";
    public const string PlankOff = "taBortPlanka";
    public const string SafeDoorOpen = "safeDoorOpen";
    public const string CabinetDoorOpen = "vapenDoorOpen";
    public const string CameraSmash = "hitCam";
    public const string BatteryIn = "placeBattery";
    public const string CrankOn = "placebrunnsvev";
    public const string MelonDown = "placeMelon";
    public const string PartFitted = "drarIspak";
    public const string MeatOnPlate = "meatPlate";
    /// <summary>
    /// Mind the small "o" in "open", unlike safeDoorOpen: C# string equality is case-sensitive, so
    /// a literal must match it exactly.
    /// </summary>
    public const string Vind2Lock = "vind2Lockopen";
    public const string Vind2Door = "vind2Dooropen";
    public const string BoltOut = "skruva";
    public const string SeedPoured = "fillSeed";
    public const string FuelPoured = "fillingGas";
    public const string PartOnBench = "placeObjectSound";

    // The puzzles' own.
    public const string PlateClick = "plateClick";
    /// <summary>
    /// The panel's closing knock falls at 1.46 s of 1.6 s, which is the moment to match with the
    /// end of its movement.
    /// </summary>
    public const string SlideDoor = "slideDoor";
    /// <summary>
    /// The tap against the neighbouring tile comes at 0.16 s, and its 0.09 s run exactly to the end
    /// of the 0.25 s sound.
    /// </summary>
    public const string TileSlide = "tileSlide";

    // The old doors' mechanisms: the steel door's bolts, the tunnel's gate, the secret door.
    public const string PlateUnlock = "plateUnlock";
    public const string TunnelGate = "tunnelGate";
    public const string SecretDoorSwing = "secretDoorSwing";

    // The house's mechanisms at work.
    public const string BarFalls = "barFalls";
    public const string CrankRatchet = "crankRatchet";
    public const string MelonChop = "melonChop";
    public const string GeneratorStart = "generatorStart";
    public const string GeneratorRun = "generatorRun";

    // The spray, the remote's lock and the freeze trap.
    public const string PepperSpray = "pepperSpray";
    public const string RemoteLockOpen = "remoteLockOpen";
    public const string FreezeTrapSpring = "freezeTrapSpring";
    // The alarm camera's cage.
    public const string CameraBeep = "cameraBeep";
    public const string PrisonDoorCreak = "prisonDoorCreak";
    /// <summary>
    /// Opens with the squeal of the swing; the crash comes at 0.25 s, so the sound has to start
    /// that much before the door meets its frame.
    /// </summary>
    public const string PrisonDoorSlam = "prisonDoorSlam";
}
