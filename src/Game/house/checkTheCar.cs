using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The car's state on "GameController": what the repairs have fitted, the key in the hand, where the car may drive
/// next and whether its engine runs. The start button asks it to start; with anything missing a hint says what.
/// </summary>
public partial class checkTheCar : Component
{
    /// <summary>How long a hint stays up.</summary>
    public const float HintSeconds = HintTimer.HintSeconds;

    /// <summary>The starter turns this long before the engine catches.</summary>
    public const float CatchSeconds = 0.6f;

    /// <summary>The head takes exactly this many bolts.</summary>
    public const float BoltsNeeded = 6f;

    /// <summary>Her object; the running engine angers her.</summary>
    public SceneObject harlox;

    public bool playerHaveCarKey;
    public bool batteryOK;
    public bool topplockOK;
    public bool sparkplugOK;
    public bool fuelOK;
    /// <summary>Cylinder-head bolts tightened; the car starts at exactly 6.</summary>
    public float topplocksskruvar;

    public SceneObject startButton, forwardButton, reverseButton;

    /// <summary>The way the car may drive next; the ends of its travel set them. Both false before the first run: it backs out first.</summary>
    public bool forwardOK, reverseOK;

    public bool engineOn;

    /// <summary>Sound objects, each playing as it is shown: the starter, the running engine.</summary>
    public SceneObject engineStartSound, engineOnSound;

    public SceneObject canNotStartCarText, needCarKeyText;

    /// <summary>A hint is up, and for how long it has been.</summary>
    public bool textTimerOnOff;
    public float textTimer;

    /// <summary>The car is on a run: she does not pull the player out of it while it moves.</summary>
    public bool carMoving;

    public override void Awake() { }

    public override void Update()
    {
        if (!HintTimer.RunsOut(ref textTimerOnOff, ref textTimer, Time.DeltaTime)) return;
        openDoors.Shown(canNotStartCarText, false);
        openDoors.Shown(needCarKeyText, false);
    }

    private bool Repaired => batteryOK && topplockOK && sparkplugOK && fuelOK && topplocksskruvar == BoltsNeeded;

    /// <summary>The start button's press: starts the engine if nothing is missing, else says what is.</summary>
    public void startCar()
    {
        if (Repaired && playerHaveCarKey)
        {
            openDoors.Shown(startButton, false);
            StartSequence(startEngine());
            bool forward = !reverseOK && forwardOK;
            openDoors.Shown(forwardButton, forward);
            openDoors.Shown(reverseButton, !forward);
            return;
        }
        openDoors.Shown(Repaired ? needCarKeyText : canNotStartCarText, true);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    public IEnumerator<object?> startEngine()
    {
        engineOn = true;
        openDoors.Shown(engineStartSound, true);
        if (harlox.Exists() && harlox.GetComponent<EnemyAIHarlox>() is { } her) her.playerStartCar = true;
        yield return Wait.Seconds(CatchSeconds);
        // Getting out before the engine caught stopped it: the idle must not come on by itself.
        if (engineOn) openDoors.Shown(engineOnSound, true);
    }
}
