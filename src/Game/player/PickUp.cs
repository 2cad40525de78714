using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// The player's hand: a 5 m ray from <see cref="SeeRay"/> that reads the tag of what it meets and offers to take
/// the item, to use the held item on the target, or nothing. The rows, their order and what each does are in the
/// other partial files of this class; every reference is set by the house scene.
/// </summary>
public partial class PickUp : Component
{
    /// <summary>How far the hand reaches.</summary>
    public const float Reach = 5f;

    /// <summary>A hint shown through the text timer goes once more than this many seconds have passed.</summary>
    public const float HintSeconds = HintTimer.HintSeconds;

    /// <summary>The layers the ray skips; at creation it becomes the layers the ray sees (layer 8 is the player's own).</summary>
    public int layerMask = 1 << 8;

    // ---- State ----------------------------------------------------------------------------------------------

    /// <summary>The player is held: the ray is off and the pick-up button hidden.</summary>
    public bool playerTaken;
    /// <summary>A press of the pick-up button waiting for a row that acts on it.</summary>
    public bool pickUp;
    /// <summary>A use action ran this frame; cleared by <see cref="audio"/> at the end of the frame.</summary>
    public bool playSound;
    /// <summary>The alarm camera has shut the player in its cage.</summary>
    public bool playerInPrison;
    /// <summary>The shotgun holds shells; it keeps them through a drop until it fires.</summary>
    public bool oldShotgunLoaded;
    public bool haveSeenMelonText;
    /// <summary>Cog 1 and cog 2 sit on the big cogwheel.</summary>
    public bool kugg1OK, kugg2OK;
    public bool textTimerOnOff;
    public float textTimer;

    // ---- The house --------------------------------------------------------------------------------------------

    /// <summary>"GameController", with the held item, the car and the day cycle.</summary>
    public SceneObject gameController;
    public SceneObject Harlox;
    public SceneObject SeeRay;
    /// <summary>Carries the player's named sounds.</summary>
    public SceneObject soundHolder;

    // ---- Controls -------------------------------------------------------------------------------------------

    public SceneObject pickUpButton, mittenRing, dropObjectButton;
    public SceneObject arrowButton, shootArrowRay, shootButton, shootRay, sprayButton, sprayParticle, useRemoteButton;

    // ---- In the hand ----------------------------------------------------------------------------------------

    /// <summary>The dart on the crossbow, the crossbow drawn and the crossbow slack.</summary>
    public SceneObject arrowArmborst, Armborstladdad, ArmborstOladdad;
    /// <summary>Plays the hand shotgun's clips "Load" and "OpenEmpty".</summary>
    public SceneObject oldShotgunAnim;
    /// <summary>The shells in the hand shotgun.</summary>
    public SceneObject ammo;
    /// <summary>Where a second dart is laid down, and the dart laid there.</summary>
    public SceneObject dropPoint, newArrow;

    public SceneObject avbitare, hammare, vas, vas2, safeKey, exitKey, hanglockKey, padlockCode, armborst, weaponKey;
    public SceneObject screwdriver, planka, battery, tb1, tb2, tb3, tb4, playhouseKey, melon, teddy, kugg1, kugg2, message;
    public SceneObject brunnsvev, oldShotgun, gunDel1, gunDel2, gunDel3, carKey, topplock, carbattery, gascan, wrench;
    public SceneObject sparkplug, meat, specialkey, book, pepperspray, remote, birdSeed, freezeTrap;

    // ---- Hint texts -----------------------------------------------------------------------------------------

    public SceneObject AvbitarTongText, hammerText, safeKeyText, HusnyckelText, hangLockKeyText, padlockCodeText;
    public SceneObject CrossbowText, TranquilizerDartText, weaponKeyText, screwdriverText, plankText, batteryText;
    public SceneObject tavelbitText, playhouseKeyText, melonText, teddyText, cogwheelText, winchhandleText, ShotgunText;
    public SceneObject AmmoText, PartOfShotgunText, carKeyText, EnginePartText, CarBatteryText, GasolineCanText, WrenchText;
    public SceneObject SparkPlugText, MeatText, specialKeyText, bookText, peppersprayText, RemoteControlText, BirdSeedText;
    public SceneObject freezeTrapText;

    public SceneObject NeedAvbitarTongText, NeedhammerText, NeedHusnyckelText, NeedhangLockKeyText, NeedplayhouseKeyText;
    public SceneObject NeedpadlockCodeText, NeedbatteryText, NeedsafeKeyText, NeedweaponKeyText, missinTavelbitarText;
    public SceneObject NeedscrewdriverText, cutThingsHereText, SomethingMissingHereText, NeedWinchhandleText, NeedWrenchText;
    public SceneObject NeedEnginePartText, NeedCarBatteryText, NeedGasolineText, NeedSparkPlugText, emptyPlateText;
    public SceneObject NeedSpecialKeyText, MaybePutSomethingHereText, NeedFindSwitchText, NeedRemoteControlText, emptyBowlText;
    public SceneObject somethingInsideMelonText, ShotgunLoadedText, NeedShotgunText, NeedCrossbowText;

    // ---- Sounds ---------------------------------------------------------------------------------------------

    public AudioClip? plockaUppObject, plockaUppNyckel, plockaUppCrossbow, pickUpTeddy, pickUpGascan;
    /// <summary>The front door and the safe and cabinet doors rattle when their key is not held.</summary>
    public AudioClip? doorLocked, safeDoordoorLocked;
    /// <summary>The battery lock's lever, which jerks ("BattSpakNotOK") when pulled without a battery.</summary>
    public SceneObject batterySpak;

    // ---- What the targets work on ---------------------------------------------------------------------------

    /// <summary>The front door's two lamps, green once their cable is cut, and the cut cables shown in place of the three cables.</summary>
    public SceneObject LampaDoor1, LampaDoor2, avklipptKabel, avklipptKabelCellar, avklipptKabelVind;
    /// <summary>The attic fan's cable, the fan ("FanSpinn") and the collider that hurts a hand in it.</summary>
    public SceneObject KabelVind, fan, fanCollider;
    /// <summary>The bar that the front door's padlock holds, and the code padlock's animation ("DlockAnim").</summary>
    public SceneObject Bom, DdoorLock;
    /// <summary>The battery shown in the battery lock.</summary>
    public SceneObject batteryOnPlace;
    /// <summary>The playhouse door, whose padlock row makes it an ordinary closed door.</summary>
    public SceneObject playhouseDoor;
    /// <summary>Carries the use ray, which opens the garage port once its padlock is off.</summary>
    public SceneObject doorRayHolder;
    /// <summary>Carry the screw plates indoors and out.</summary>
    public SceneObject skruvPlatta, skruvPlattaOutside;
    /// <summary>The alarm camera whole and smashed, its sight trigger, and the cage's rear panel and the colliders it replaces.</summary>
    public SceneObject kamera, kameraBroken, kameraSeeTrigger, galler, gallerColliders;
    /// <summary>The place under the blade, the melon shown there, and the guillotine's block with its trigger.</summary>
    public SceneObject giljoCutArea, melonInPlace, giljotin;
    /// <summary>The two cogwheels shown on the big one, and the toy hatch they open ("openToyLock").</summary>
    public SceneObject kugg1inPlace, kugg2inPlace, playHouseLucka;
    /// <summary>The crank shown on the well, and the well's crank that it lets turn.</summary>
    public SceneObject brunnsvevInPlace, brunnsvevsHolder;
    /// <summary>The car's parts shown in place, and the loose cable the spark plug takes.</summary>
    public SceneObject topplockInPlace, carbatteryInPlace, sparkPlugInPlace, sparkPlugCable;
    /// <summary>The spider, the meat shown on its plate, and the part of its place that the meat hides.</summary>
    public SceneObject spider, meatOnPlate, spiderTrigger;
    /// <summary>The second attic door's lock and door, each with its clip and its own sound, and the key shown in the lock.</summary>
    public SceneObject specialkeyLock, specialkeyDoor, specialkeyInPlace;
    /// <summary>The library's wall that slides ("fakeWallMove") and the book shown in its gap.</summary>
    public SceneObject secretWall, bookInPlace;
    /// <summary>The front door's lever lock closed and open.</summary>
    public SceneObject extremeLockOn, extremeLockOff;
    /// <summary>Where the book's wall sends her.</summary>
    public SceneObject HarloxStartPos;
    public SceneObject crow, prisonDoor;

    public AudioClip? klippKabel, taBortPlanka, safeDoorOpen, vapenDoorOpen, hitCam, placeBattery, placebrunnsvev, placeMelon;
    public AudioClip? drarIspak, meatPlate, vind2Lockopen, vind2Dooropen, skruva, fillSeed;

    private InventoryController? _inventory;

    private InventoryController Inventory => _inventory.Exists() ? _inventory
        : _inventory = gameController.GetComponent<InventoryController>()
          ?? throw new InvalidOperationException("The pick-up ray needs an InventoryController on its gameController.");

    public override void Awake() => layerMask = ~layerMask;

    public override void Update()
    {
        var ray = SeeRay.Transform;
        var direction = ray.Forward;
        if (playerTaken)
        {
            Hide(pickUpButton);
        }
        else if (!Engine.Physics.Raycast(ray.Position, direction, Reach, out var hit, layerMask))
        {
            Hide(pickUpButton);
            Hide(mittenRing);
            Inventory.NoObjectText();
        }
        else
        {
            var row = RowFor(hit.SceneObject.Tag);
            row.Run(this, hit.SceneObject);
            if (row.EndsWithAudio) audio();
        }
        StepTextTimer();
    }

    public void audio() => playSound = false;

    private void StepTextTimer()
    {
        if (!HintTimer.RunsOut(ref textTimerOnOff, ref textTimer, Time.DeltaTime)) return;
        Inventory.NoText();
    }

    private void PlayOnce(AudioClip? clip) => GetComponent<AudioSource>()?.PlayOneShot(clip);

    private static void Show(SceneObject? o)
    {
        if (o.Exists()) o.SetActive(true);
    }

    private static void Hide(SceneObject? o)
    {
        if (o.Exists()) o.SetActive(false);
    }
}
