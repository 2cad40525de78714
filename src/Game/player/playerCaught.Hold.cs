using FiveDays.Platform.Animation;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

// The four capture sequences and the hold steps they share.
public partial class playerCaught
{
    /// <summary>Her blow lands this long after the catch, when the view falls.</summary>
    public const float BlowSeconds = 0.8f;

    /// <summary>From the last step of a hold to the day end.</summary>
    public const float DayEndSeconds = 0.2f;

    /// <summary>The columns of the hold table: who holds the player.</summary>
    [Flags]
    private enum Hold
    {
        Harlox = 1,
        Spider = 2,
        /// <summary>A deadly landing or the blast.</summary>
        Death = 4,
        All = Harlox | Spider | Death,
    }

    private readonly record struct HoldStep(Hold Who, Action<playerCaught, Hold> Run);

    /// <summary>What the first step of every capture does, row by row in this order; a row acts only for its columns.</summary>
    private static readonly HoldStep[] HoldSteps =
    [
        new(Hold.Harlox | Hold.Spider, (c, who) => c.TurnStep(who == Hold.Harlox ? c.harloxEye : c.spiderPos)),
        new(Hold.All, (c, _) => c.StopWalking()),
        new(Hold.All, (c, _) => c.HoldStill()),
        new(Hold.Harlox | Hold.Death, (c, who) => c.Overlay(who)),
        new(Hold.Death, (c, _) => c.StandUp()),
        new(Hold.All, (c, _) => Hide(c.joystick, c.swipe, c.duckaKnapp, c.optionButton)),
        new(Hold.All, (c, _) => c.StopLook()),
        new(Hold.All, (c, _) => c.HideTrapRelease()),
        new(Hold.All, (c, _) => Hide(c.bedButton1, c.bedButton2, c.bedButton3)),
        // A hide button pressed during the hold would hide the player in the middle of the day end.
        new(Hold.All, (c, _) => Hide(c.CoffinButton1, c.CoffinButton2, c.CarButton)),
        new(Hold.All, (c, _) => c.RaysOff()),
        new(Hold.All, (c, _) => c.DropHeldItem()),
        new(Hold.Harlox | Hold.Spider, (c, who) => c.CaughtSound(who)),
        new(Hold.Spider | Hold.Death, (c, who) => c.DeathFallAtOnce(who)),
        new(Hold.Death, (c, _) => c.HurryHerRespawn()),
    ];

    /// <summary>She has the player: the view turns to her eye; with her blow the view falls 0.8 s later.</summary>
    public virtual IEnumerator<object?> faceHarlox()
    {
        HoldPlayer(Hold.Harlox);
        if (Enemy is { playerCaughtLastTime: true })
        {
            yield return Wait.Seconds(BlowSeconds);
            if (View is { } view) view.FieldOfView = RestFieldOfView;
            DeathFall();
        }
        yield return Wait.Seconds(DayEndSeconds);
        Release();
    }

    /// <summary>A deadly landing; the body starts it once, on its own component.</summary>
    public virtual IEnumerator<object?> fallingDead()
    {
        HoldPlayer(Hold.Death);
        yield return Wait.Seconds(DayEndSeconds);
        Release();
    }

    /// <summary>The gas-can blast.</summary>
    public virtual IEnumerator<object?> playerExplode()
    {
        HoldPlayer(Hold.Death);
        yield return Wait.Seconds(DayEndSeconds);
        Release();
    }

    /// <summary>The spider's bite: the view turns to the spider, which plays its own attack sound.</summary>
    public virtual IEnumerator<object?> faceSpider()
    {
        HoldPlayer(Hold.Spider);
        yield return Wait.Seconds(DayEndSeconds);
        Release();
    }

    private void HoldPlayer(Hold who)
    {
        _dayEndDue = true;
        foreach (var step in HoldSteps)
        {
            if ((step.Who & who) != 0) step.Run(this, who);
        }
    }

    /// <summary>
    /// The last step of a run: the start flags go, and the first run of the capture to get here starts the day end.
    /// The runs that follow it belong to the same capture, whose day end is already under way.
    /// </summary>
    private void Release()
    {
        harloxTakePlayer = false;
        spiderBitePlayer = false;
        explodingPlayer = false;
        _flagged = null;
        if (!_dayEndDue) return;
        _dayEndDue = false;
        if (Controller<endDay>() is { } dayEnd) StartSequence(dayEnd.EndDay());
    }

    /// <summary>A capture holds the player and no run of it has started the day end yet.</summary>
    [NotCopied] private bool _dayEndDue;

    // ---- The hold steps ---------------------------------------------------------------------------------------

    private void TurnStep(Transform? target)
    {
        if (playerEye.Exists() && target.Exists()) playerEye.TurnToward(target.Position, speed * Time.DeltaTime);
    }

    private void StopWalking() => PlayerHold.StopFootsteps(footstepScriptHolder);

    private void HoldStill() => PlayerHold.HoldStill(player);

    /// <summary>Her blow shows the hit overlay; a fall or the blast the stuck one.</summary>
    private void Overlay(Hold who)
    {
        if (Controller<playerInBeartrap>() is not { } overlays) return;
        if (who == Hold.Harlox) overlays.playerHit();
        else overlays.playerStuck();
    }

    /// <summary>Standing up gives the standing speeds back, so the player is held still once more after it.</summary>
    private void StandUp()
    {
        if (playerHukaKnapp.Exists()) playerHukaKnapp.GetComponent<playerCrawl>()?.standUp();
        HoldStill();
    }

    private void StopLook()
    {
        if (playerStopscript.Exists()) playerStopscript.Enabled = false;
    }

    private void HideTrapRelease() => PlayerHold.HideTrapRelease(trapButton, trapBar, removeBar);

    private void RaysOff() => PlayerHold.RaysOff(dooropener, seeHolder);

    /// <summary>The held item falls where the player is held.</summary>
    private void DropHeldItem() => Controller<InventoryController>()?.CheckInventory();

    /// <summary>Once per capture; the spider only marks it, having cried out with its own attack.</summary>
    private void CaughtSound(Hold who)
    {
        if (soundPlaying) return;
        soundPlaying = true;
        if (who != Hold.Harlox || !soundHolder.Exists() || soundHolder.GetComponent<soundEffects>() is not { } sounds) return;
        if (GameSettings.Nightmare(Engine.Settings)) sounds.playerCaughtNightmare();
        else sounds.playerCaught();
    }

    /// <summary>The spider's bite fells the player when her catches strike; a fall or the blast always.</summary>
    private void DeathFallAtOnce(Hold who)
    {
        if (who == Hold.Death || Enemy is { playerCaughtLastTime: true }) DeathFall();
    }

    /// <summary>While her knocked-out body lies in the house, her respawn happens at once.</summary>
    private void HurryHerRespawn()
    {
        if (Enemy is { ragdollSpawn: true } && Controller<harloxRestart>() is { } respawn) respawn.playerFallDead = true;
    }

    /// <summary>The camera sags to the floor: forwards at normal speed from wherever it stands.</summary>
    private void DeathFall()
    {
        if (!MainCam.Exists() || MainCam.GetComponent<ClipPlayer>() is not { } clips || clips[PlayerDie] is not { } fall) return;
        fall.Speed = 1f;
        clips.CrossFade(PlayerDie);
    }

    private T? Controller<T>() where T : class => gameController.Exists() ? gameController.GetComponent<T>() : null;

    private static void Hide(params SceneObject?[] objects)
    {
        foreach (var o in objects)
        {
            if (o.Exists()) o.SetActive(false);
        }
    }
}
