using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The front door's locks on "GameController": in the house's first frame it puts the extra locks on the door
/// for the difficulty (and on Practise takes her body out of sight and reach); it keeps one flag per lock, which
/// the pick-up ray sets as the player opens each; and <see cref="openExitdoor"/>, the press on the door with its
/// key, lets the player out once every lock on the door is open. The door's own tables are in the other partial
/// file.
/// </summary>
public partial class CheckExitDoor : Component
{
    // ---- The locks, each set once the player has opened it ---------------------------------------------------

    /// <summary>The first blue cable is cut: its lamp on the door is green.</summary>
    public bool lampa1ok;
    /// <summary>The second blue cable, in the cellar, is cut.</summary>
    public bool lampa2ok;
    /// <summary>A plank has been knocked loose, and a plank knocked off.</summary>
    public bool planka1Bort, planka2Bort;
    /// <summary>The padlock and its bar are off.</summary>
    public bool hangLockBort;
    /// <summary>The code padlock is open.</summary>
    public bool DpadlockBort;
    /// <summary>The battery lock has its battery.</summary>
    public bool batteryLockOk;
    /// <summary>The lever lock is open.</summary>
    public bool extremeLockOk;
    /// <summary>The code padlock hangs on the door.</summary>
    public bool extraLockPlaced;

    /// <summary>The placement for this difficulty has been done.</summary>
    public bool easyDiff, normalDiff, hardDiff, extremeDiff, practiseDiff;

    // ---- The door and the house ------------------------------------------------------------------------------

    /// <summary>The extra locks on the door: the code padlock, the battery lock and the lever lock; hidden until placed.</summary>
    public SceneObject extraLock, extraLockHard, extraLockExtreme;
    /// <summary>The five places where the code note may lie, and the battery; all hidden until one is shown.</summary>
    public SceneObject padlockCodePL1, padlockCodePL2, padlockCodePL3, padlockCodePL4, padlockCodePL5;
    public SceneObject battery1, battery2, battery3, battery4, battery5;
    /// <summary>Her object with her AI and her colliders, her drawn body and the root of her skeleton.</summary>
    public SceneObject Harlox, HarloxSkin, HarloxBone;
    /// <summary>"Player", with <see cref="FPSControllerNEW"/>; the holder of <see cref="Footsteps"/>.</summary>
    public SceneObject player, footstepScriptHolder;
    /// <summary>The look pad, the move pad, the crouch button, and the bear-trap release button with its bar.</summary>
    public SceneObject swipe, joystick, crouchButton, trapButton, trapBar;
    public Image removeBar;
    /// <summary>Carries the use ray, <see cref="openDoors"/>.</summary>
    public SceneObject dooropener;
    /// <summary>Carries the pick-up ray, <see cref="PickUp"/>, whose hint timer hides the door's text.</summary>
    public SceneObject seeHolder;
    /// <summary>"SoundEffects", with the door's opening sound.</summary>
    public SceneObject soundHolder;
    public Image blackScreenTexture;
    public SceneObject CantopenDoorYetText;

    /// <summary>"Main Camera" and its look, found when the player walks out.</summary>
    public SceneObject playerStop;
    public Component playerStopscript;

    /// <summary>The extra locks, placed once in the first frame (Easy waits for the two-locks option).</summary>
    public override void Update()
    {
        var store = Engine.Settings;
        var difficulty = GameSettings.Difficulty(store);
        bool twoLocks = store.GetInt(GameSettings.TwoLocksOnOff) == 1;
        ref bool placed = ref Placed(difficulty);
        if (placed) return;
        if (difficulty == Difficulty.Easy)
        {
            if (!twoLocks) return;
            Place(difficulty, twoLocks);
            placed = true;
            return;
        }
        placed = true;
        Place(difficulty, twoLocks);
    }

    /// <summary>Hangs the code padlock on the door and shows its note at the place the house's number picks.</summary>
    public virtual void ExtralockTimer()
    {
        extraLockPlaced = true;
        Show(extraLock);
        Show(PlaceFor([padlockCodePL1, padlockCodePL2, padlockCodePL3, padlockCodePL4, padlockCodePL5]));
    }

    /// <summary>Puts the battery lock on the door and the battery at the place the same number picks.</summary>
    public virtual void ExtralockTimerHard()
    {
        Show(extraLockHard);
        Show(PlaceFor([battery1, battery2, battery3, battery4, battery5]));
    }

    /// <summary>
    /// The house's stored number v picks place (v mod 5) + 1 of five, so the note and the battery move on with the
    /// prop arrangement from game to game; a number the set-up never stores picks none.
    /// </summary>
    private SceneObject? PlaceFor(SceneObject[] places)
    {
        int v = Engine.Settings.GetInt(GameSettings.RandomNR);
        return v is >= 1 and <= 5 ? places[v % 5] : null;
    }

    /// <summary>On Practise she walks on unseen and untouchable: her colliders, her drawn body and her skeleton with her eyes go.</summary>
    private void HideHer()
    {
        if (Harlox.Exists())
        {
            foreach (var c in Harlox.GetComponents<Collider>()) c.Enabled = false;
        }
        if (HarloxSkin.Exists() && HarloxSkin.GetComponent<MeshRenderer>() is { } skin) skin.Enabled = false;
        if (HarloxBone.Exists()) HarloxBone.SetActive(false);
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
