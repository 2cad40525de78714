using FiveDays.Game.Scenes;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

// What stands on the door for each difficulty, what must be open before it opens, and the way out.
public partial class CheckExitDoor
{
    /// <summary>From the press on the open door to the ending's load.</summary>
    public const float EscapeSeconds = 5f;

    /// <summary>The screen goes black this fast as the door opens.</summary>
    public const float BlackSeconds = 0.1f;

    /// <summary>What the first frame puts on the door, in order.</summary>
    private enum Placing { CodeLock, BatteryLock, LeverLock, HideHer }

    /// <summary>The placement by difficulty, without and with the two-locks option; Extreme does not read it.</summary>
    private static readonly Dictionary<Difficulty, (Placing[] Without, Placing[] With)> Placements = new()
    {
        [Difficulty.Normal] = ([Placing.CodeLock], [Placing.BatteryLock, Placing.LeverLock, Placing.CodeLock]),
        [Difficulty.Easy] = ([], [Placing.BatteryLock, Placing.LeverLock, Placing.CodeLock]),
        [Difficulty.Hard] = ([Placing.CodeLock, Placing.BatteryLock], [Placing.LeverLock, Placing.CodeLock, Placing.BatteryLock]),
        [Difficulty.Extreme] = ([Placing.CodeLock, Placing.BatteryLock, Placing.LeverLock], [Placing.CodeLock, Placing.BatteryLock, Placing.LeverLock]),
        [Difficulty.Practise] = ([Placing.CodeLock, Placing.HideHer], [Placing.BatteryLock, Placing.LeverLock, Placing.CodeLock, Placing.HideHer]),
    };

    /// <summary>The locks a check asks to be open: the five of every door, then the extra ones.</summary>
    [Flags]
    private enum Locks
    {
        Base = 1,
        /// <summary>The code padlock, which must also hang on the door.</summary>
        Code = 2,
        /// <summary>The code padlock only if it hangs on the door.</summary>
        CodeIfHung = 4,
        Battery = 8,
        Lever = 16,
        All = Base | Code | Battery | Lever,
    }

    /// <summary>The check by difficulty, without and with the two-locks option: every lock that stands on the door.</summary>
    private static readonly Dictionary<Difficulty, (Locks Without, Locks With)> Checks = new()
    {
        [Difficulty.Normal] = (Locks.Base | Locks.CodeIfHung, Locks.All),
        [Difficulty.Easy] = (Locks.Base | Locks.CodeIfHung, Locks.All),
        [Difficulty.Hard] = (Locks.Base | Locks.Code | Locks.Battery, Locks.All),
        [Difficulty.Extreme] = (Locks.All, Locks.All),
        [Difficulty.Practise] = (Locks.Base | Locks.CodeIfHung, Locks.All),
    };

    private ref bool Placed(Difficulty difficulty)
    {
        switch (difficulty)
        {
            case Difficulty.Easy: return ref easyDiff;
            case Difficulty.Hard: return ref hardDiff;
            case Difficulty.Extreme: return ref extremeDiff;
            case Difficulty.Practise: return ref practiseDiff;
            default: return ref normalDiff;
        }
    }

    private void Place(Difficulty difficulty, bool twoLocks)
    {
        var (without, with) = Placements[difficulty];
        foreach (var step in twoLocks ? with : without)
        {
            switch (step)
            {
                case Placing.CodeLock: ExtralockTimer(); break;
                case Placing.BatteryLock: ExtralockTimerHard(); break;
                case Placing.LeverLock: Show(extraLockExtreme); break;
                case Placing.HideHer: HideHer(); break;
            }
        }
    }

    /// <summary>True when every lock the check of this difficulty asks for is open.</summary>
    public bool AllLocksOpen()
    {
        var store = Engine.Settings;
        var (without, with) = Checks[GameSettings.Difficulty(store)];
        var needed = store.GetInt(GameSettings.TwoLocksOnOff) == 1 ? with : without;
        bool open = true;
        if (needed.HasFlag(Locks.Base)) open &= lampa1ok && lampa2ok && planka1Bort && planka2Bort && hangLockBort;
        if (needed.HasFlag(Locks.Code)) open &= extraLockPlaced && DpadlockBort;
        if (needed.HasFlag(Locks.CodeIfHung)) open &= !extraLockPlaced || DpadlockBort;
        if (needed.HasFlag(Locks.Battery)) open &= batteryLockOk;
        if (needed.HasFlag(Locks.Lever)) open &= extremeLockOk;
        return open;
    }

    /// <summary>
    /// The press on the door with its key, run by the pick-up ray: a lock still shut shows the door's text for the
    /// ray's few seconds of hint; with every lock open the player stands still, the door opens into the dark and,
    /// five seconds of game time later, the ending plays.
    /// </summary>
    public virtual IEnumerator<object?> openExitdoor()
    {
        if (!AllLocksOpen())
        {
            Show(CantopenDoorYetText);
            if (seeHolder.Exists() && seeHolder.GetComponent<PickUp>() is { } hand)
            {
                hand.textTimerOnOff = true;
                hand.textTimer = 0f;
            }
            yield break;
        }
        WalkOut();
        yield return Wait.Seconds(EscapeSeconds);
        Engine.Scenes.Load(SceneList.End);
    }

    /// <summary>She stops, the player is held still and blind to the controls, the door opens, and the screen goes black.</summary>
    private void WalkOut()
    {
        playerStop = Find(CameraFollowExample.MainCamera)!;
        playerStopscript = playerStop?.GetComponent(nameof(CameraFollowExample))!;
        if (Harlox.Exists() && Harlox.GetComponent<EnemyAIHarlox>() is { } ai) ai.Enabled = false;
        PlayerHold.StopFootsteps(footstepScriptHolder);
        PlayerHold.HoldStill(player);
        if (playerStopscript.Exists()) playerStopscript.Enabled = false;
        Hide(swipe);
        Hide(joystick);
        Hide(crouchButton);
        PlayerHold.HideTrapRelease(trapButton, trapBar, removeBar);
        PlayerHold.RaysOff(dooropener, seeHolder);
        if (soundHolder.Exists()) soundHolder.GetComponent<soundEffects>()?.openExitDoor();
        if (blackScreenTexture.Exists()) blackScreenTexture.CrossFadeAlpha(1f, BlackSeconds);
    }
}
