using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The one held item on "GameController": a have-flag, a hand model and a drop template for each item, the drop of
/// the held item before another is taken (<see cref="CheckInventory"/>), the hint texts and their 3 s timer, and the
/// plank laid over the hole in the attic floor. The order of the drop, what each drop adds and the hint texts are
/// the tables in the other partial files of this class.
/// </summary>
public partial class InventoryController : Component
{
    public bool haveAvbitare, haveHammare, havevas, havevas2, havesafeKey, haveexitKey, havehanglockKey, havepadlockCode;
    public bool havearmborst, haveArrow, armborstArrowOK, haveweaponKey, havescrewdriver, haveplanka, havebattery;
    public bool havetb1, havetb2, havetb3, havetb4, haveplayhouseKey, havemelon, haveteddy, havekugg1, havekugg2;
    public bool havemessage, havebrunnsvev, haveoldShotgun, havegunDel1, havegunDel2, havegunDel3, havecarKey;
    public bool havetopplock, havecarbattery, havegascan, havewrench, havesparkplug, havemeat, havespecialkey;
    public bool havebook, havepepperspray, haveremote, havebirdSeed, havefreezeTrap;

    // ---- The house ------------------------------------------------------------------------------------------

    /// <summary>Carries <see cref="EnemyAIHarlox"/>, whose teddy anger a dropped teddy ends.</summary>
    public SceneObject Harlox;
    /// <summary>"GameController": the hint timer hides the texts through the controller found on it.</summary>
    public SceneObject gameController;

    // ---- Controls -------------------------------------------------------------------------------------------

    public SceneObject mittenRing, pickUpButton, dropObjectButton, placeObjectButton;
    public SceneObject arrowButton, sprayButton, useRemoteButton, shootArrowRay, shootButton, shootRay;
    /// <summary>Where a dropped item is laid, and where a dropped freeze trap is set down.</summary>
    public SceneObject dropPoint, dropPointFreezeTrap;

    // ---- The plank over the hole ----------------------------------------------------------------------------

    /// <summary>The player holds a plank inside the plank-placing trigger; written by <see cref="placePlanka"/>.</summary>
    public bool plankaHighlighted;
    /// <summary>The ghost plank over the hole while a plank can be laid, the trigger that offers it, and the laid plank.</summary>
    public SceneObject highlightedPlanka, highlightedPlankaTrigger, plankaHole;

    // ---- Hand models and drop templates ---------------------------------------------------------------------

    public SceneObject avbitare, hammare, vas, vas2, safeKey, exitKey, hanglockKey, padlockCode, armborst, weaponKey;
    public SceneObject screwdriver, planka, battery, tb1, tb2, tb3, tb4, playhouseKey, melon, teddy, kugg1, kugg2, message;
    public SceneObject brunnsvev, oldShotgun, gunDel1, gunDel2, gunDel3, carKey, topplock, carbattery, gascan, wrench;
    public SceneObject sparkplug, meat, specialkey, book, pepperspray, remote, birdSeed, freezeTrap;

    public SceneObject newAvbitare, newHammare, newvas, newvas2, newsafeKey, newexitKey, newhanglockKey, newpadlockCode;
    public SceneObject newarmborst, newArrow, newweaponKey, newscrewdriver, newplanka, newbattery, newtb1, newtb2, newtb3, newtb4;
    public SceneObject newplayhouseKey, newmelon, newteddy, newkugg1, newkugg2, newmessage, newbrunnsvev, newoldShotgun;
    public SceneObject newgunDel1, newgunDel2, newgunDel3, newcarKey, newtopplock, newcarbattery, newgascan, newwrench;
    public SceneObject newsparkplug, newmeat, newspecialkey, newbook, newpepperspray, newremote, newbirdSeed, newfreezeTrap;

    // ---- Hint texts -----------------------------------------------------------------------------------------

    public SceneObject NeedhangLockKeyText, NeedhammerText, NeedsafeKeyText, NeedAvbitarTongText, NeedHusnyckelText;
    public SceneObject NeedpadlockCodeText, NeedCrossbowText, CantopenDoorYetText, NeedweaponKeyText, NeedscrewdriverText;
    public SceneObject NeedbatteryText, missinTavelbitarText, NeedplayhouseKeyText, cutThingsHereText, SomethingMissingHereText;
    public SceneObject somethingInsideMelonText, NeedWinchhandleText, NeedFindSwitchText, NeedShotgunText, ShotgunLoadedText;
    public SceneObject NeedcarKeyText, NeedCarBatteryText, NeedGasolineText, NeedEnginePartText, NeedWrenchText;
    public SceneObject NeedSparkPlugText, emptyPlateText, NeedSpecialKeyText, NeedRemoteControlText, MaybePutSomethingHereText;
    public SceneObject MaybeUsePlanksText, emptyBowlText;

    public SceneObject hangLockKeyText, hammerText, safeKeyText, AvbitarTongText, HusnyckelText, padlockCodeText, CrossbowText;
    public SceneObject TranquilizerDartText, weaponKeyText, screwdriverText, plankText, batteryText, tavelbitText, playhouseKeyText;
    public SceneObject melonText, teddyText, cogwheelText, winchhandleText, PartOfShotgunText, ShotgunText, AmmoText, carKeyText;
    public SceneObject EnginePartText, SparkPlugText, GasolineCanText, CarBatteryText, WrenchText, MeatText, specialKeyText;
    public SceneObject bookText, peppersprayText, RemoteControlText, BirdSeedText, freezeTrapText;

    /// <summary>The 3 s hint timer runs, and how long it has run.</summary>
    public bool textTimerOnOff;
    public float textTimer;

    /// <summary>
    /// Drops the held item, if any, and arms the hint timer. Only the first held item in <see cref="Items"/> order
    /// drops, even if two flags were set. Called before every take, by the drop button, by the captures and by the
    /// under-bed day end.
    /// </summary>
    public virtual void CheckInventory()
    {
        Hide(dropObjectButton);
        if (Array.Find(Items, row => row.Have(this)) is { } held)
        {
            Hide(held.Hand(this));
            held.Have(this) = false;
            held.Further?.Invoke(this);
            Drop(held.Template(this), held.Point?.Invoke(this) ?? dropPoint);
        }
        textTimerOnOff = true;
    }

    /// <summary>Lays the held plank over the hole, once the ghost plank shows that it can be laid; it is used up.</summary>
    public virtual void placePlankaHole()
    {
        if (!plankaHighlighted) return;
        plankaHighlighted = false;
        Hide(highlightedPlanka);
        Hide(highlightedPlankaTrigger);
        Show(plankaHole);
        Hide(planka);
        haveplanka = false;
        Hide(placeObjectButton);
        Hide(dropObjectButton);
        Hide(mittenRing);
    }

    /// <summary>Hides the 31 need texts; the bowl's need text goes with the names instead.</summary>
    public virtual void NoText()
    {
        foreach (var text in NeedTexts) Hide(text(this));
    }

    /// <summary>Hides the pick-up button, the aim ring and the 35 name texts (the bowl's need text among them).</summary>
    public virtual void NoObjectText()
    {
        Hide(pickUpButton);
        Hide(mittenRing);
        foreach (var text in NameTexts) Hide(text(this));
    }

    /// <summary>The hint that a plank could bridge the hole, through the hint timer.</summary>
    public virtual void PlanktextTimer()
    {
        Show(MaybeUsePlanksText);
        textTimerOnOff = true;
    }

    /// <summary>The hint timer: once more than 3 s have passed since it was armed, every hint goes. Arming it again while it runs does not restart it.</summary>
    public override void Update()
    {
        if (!HintTimer.RunsOut(ref textTimerOnOff, ref textTimer, Time.DeltaTime)) return;
        if (!gameController.Exists() || gameController.GetComponent<InventoryController>() is not { } hints) return;
        hints.NoText();
        hints.NoObjectText();
    }

    /// <summary>A fresh copy of <paramref name="template"/> at the pose of <paramref name="point"/>, which the pick-up ray takes again by its tag.</summary>
    private void Drop(SceneObject? template, SceneObject? point)
    {
        if (!template.Exists() || !point.Exists()) return;
        var copy = Instantiate(template, point.Transform.Position, point.Transform.Rotation);
        if (point.GetComponentInParent<CharacterController>() is { } body) LetThrough(copy, body);
    }

    /// <summary>
    /// Copies still inside the body that dropped them. The drop points lie within the body's reach, so that a copy
    /// laid by a player pressed against a wall starts on the player's side of it; the body lets each copy through
    /// until they are apart, or it would shove the copy into the wall.
    /// </summary>
    private readonly List<(Collider[] Parts, CharacterController Body)> _leaving = new();

    private void LetThrough(SceneObject copy, CharacterController body)
    {
        // A part that already passes through the body (the teddy always does) is left to whoever let it through.
        var parts = copy.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger && !Engine.Physics.IsIgnoring(c, body)).ToArray();
        foreach (var part in parts) Engine.Physics.IgnoreCollision(part, body);
        _leaving.Add((parts, body));
    }

    public override void FixedUpdate()
    {
        for (int i = _leaving.Count - 1; i >= 0; i--)
        {
            var (parts, body) = _leaving[i];
            bool gone = !body.Exists() || Array.TrueForAll(parts, p => !p.Exists());
            if (!gone && Array.Exists(parts, p => p.Exists() && p.Bounds.Intersects(body.Bounds))) continue;
            if (body.Exists())
            {
                foreach (var part in parts)
                {
                    if (part.Exists()) Engine.Physics.IgnoreCollision(part, body, ignore: false);
                }
            }
            _leaving.RemoveAt(i);
        }
    }

    private static void Show(SceneObject? o)
    {
        if (o.Exists()) o.SetActive(true);
    }

    private static void Hide(SceneObject? o)
    {
        if (o.Exists()) o.SetActive(false);
    }
}
