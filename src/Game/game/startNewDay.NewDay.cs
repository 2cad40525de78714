using FiveDays.Platform.Animation;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

public partial class startNewDay
{
    /// <summary>The later mornings' wake-up clips on <see cref="animationHolder"/>.</summary>
    public const string PlayerInBed2Clip = "PlayerInBed2", PlayerInBed3Clip = "PlayerInBed3";

    /// <summary>The day text comes up in a third of a second and goes in a second; the move pad comes up at the slower speed.</summary>
    public const float DayTextInSpeed = 3f, DayTextOutSpeed = 1f;

    /// <summary>Each morning winds the sauna's clocks back: the heat she can stand, and the time until its door locks.</summary>
    public const float SaunaHeatSeconds = EnemyAIHarlox.SaunaHeat, SaunaDoorSeconds = EnemyAIHarlox.SaunaDoorWait;

    /// <summary>The squared sight range each morning leaves on her eye.</summary>
    public const float MorningSeeRange = 200f;

    /// <summary>The last day there can be: day 6, earned by the picture, always ends the game.</summary>
    public const int LastDay = 6;

    /// <summary>
    /// How one morning differs from the others: its text (the fade of its image and the image's holder), whether
    /// the moved teddy comes back before the text fades out or only once it has gone, the wake-up clip, and what is
    /// added where the clip starts and when the player gets up.
    /// </summary>
    public sealed record Morning(
        Func<startNewDay, Func<float, float, float, IEnumerator<object?>>> Fade,
        Func<startNewDay, SceneObject> Holder,
        bool TeddyAfterText,
        string Clip,
        Action<startNewDay>? AtClip = null,
        Action<startNewDay>? AtGetUp = null);

    public static readonly Morning Day2 = new(d => d.FadeText2, d => d.day2Text, false, PlayerInBed2Clip,
        AtGetUp: d =>
        {
            d.haveToLeaveText.SetActive(true);
            d.Hurt((b, s) => b.day2 = s.day2 = true);
        });

    public static readonly Morning Day3 = new(d => d.FadeText3, d => d.day3Text, false, PlayerInBed3Clip,
        AtClip: d =>
        {
            if (GameSettings.Difficulty(d.Engine.Settings) != Difficulty.Practise) d.doorRoom2.Tag = DoorTagProtocol.InnerdoorLocked;
        },
        AtGetUp: d =>
        {
            d.Hurt((b, s) => b.day2 = s.day2 = false);
            d.Hurt((b, s) => b.day3 = s.day3 = true);
        });

    public static readonly Morning Day4 = new(d => d.FadeText4, d => d.day4Text, false, PlayerInBed2Clip, AtClip: d => d.BloodOnTheBed());

    public static readonly Morning Day5 = new(d => d.FadeText5, d => d.day5Text, true, PlayerInBedClip);

    public static readonly Morning Day5LastDay = Day5 with { Fade = d => d.FadeText5LD, Holder = d => d.day5LastDayText };

    public static readonly Morning Day6 = new(d => d.FadeText6, d => d.day6Text, false, PlayerInBed2Clip, AtClip: d => d.BloodOnTheBed());

    /// <summary>The four picture pieces are in the frame.</summary>
    public bool AllPieces => tavelbit1 && tavelbit2 && tavelbit3 && tavelbit4;

    /// <summary>
    /// The morning of a day, or null when the day is past the limit. Day 5 is shown as the last day on Hard and
    /// Extreme, and elsewhere unless the picture is whole; day 6 comes only with the picture whole when day 5 ends.
    /// </summary>
    public Morning? MorningOf(int day) => day switch
    {
        2 => Day2,
        3 => Day3,
        4 => Day4,
        5 => GameSettings.Difficulty(Engine.Settings) is Difficulty.Hard or Difficulty.Extreme || !AllPieces ? Day5LastDay : Day5,
        LastDay when AllPieces => Day6,
        _ => null,
    };

    /// <summary>The sequence of each new day after a day end, not yet started. It has no guard: each day end starts it once.</summary>
    public virtual IEnumerator<object?> newDay()
    {
        daysCounter += 1f;
        int day = (int)daysCounter;
        if (day != daysCounter || day < 2 || day > LastDay + 1) yield break;
        if (MorningOf(day) is not { } morning)
        {
            GameOver();
            yield break;
        }

        var fade = morning.Fade(this);
        fadeTextSpeed = DayTextInSpeed;
        soundHolder.GetComponent<SoundEffectsPlayerInBed>()!.startTextSound();
        yield return Wait.For(fade(0f, 1f, 2f));
        yield return Wait.Seconds(DayTextHold);

        if (!morning.TeddyAfterText && TeddyReturn() is { } before) yield return before;
        fadeTextSpeed = DayTextOutSpeed;
        soundHolder2.GetComponent<backgroundSound>()!.fadeUp = true;
        yield return Wait.For(fade(1f, 0f, 2f));

        morning.Holder(this).SetActive(false);
        if (morning.TeddyAfterText && TeddyReturn() is { } after) yield return after;

        // The day end left the first wake-up clip running backwards, and a clip started backwards starts from its
        // end: its speed goes forward before the cross-fade, or the fifth morning would start on its feet.
        var clips = animationHolder.GetComponent<ClipPlayer>()!;
        clips[PlayerInBedClip]!.Speed = 1f;
        clips.CrossFade(morning.Clip);
        kliverUrBedLjud.SetActive(true);
        morning.AtClip?.Invoke(this);
        blackScreenTexture.CrossFadeAlpha(0f, WakeUpFade);
        yield return Wait.Seconds(WakeUpLength);

        playerInBed.SetActive(false);
        Player.SetActive(true);
        morning.AtGetUp?.Invoke(this);
        joystick.SetActive(true);
        yield return Wait.For(FadeJoy(0f, PadAlpha, 2f));

        EndOfWakeUp();
    }

    /// <summary>The controls back in the player's hands, and her set going again for the day.</summary>
    private void EndOfWakeUp()
    {
        joystickTexture.Color.W = PadAlpha;
        joystickRingTexture.Color.W = PadAlpha;
        crouchButton.SetActive(true);
        optionButton.SetActive(true);
        allBedButtons.SetActive(true);
        var her = Harlox.GetComponent<EnemyAIHarlox>()!;
        her.Enabled = true;
        her.timerBed = 0f;
        her.playerNearHarlox = false;
        her.playerHaveTeddy = false;
        HarloxEyeColor.GetComponent<MeshRenderer>()!.Material.Color = EnemyAIHarlox.EyeGrey;
        mittPrick.SetActive(true);
        kliverUrBedLjud.SetActive(false);
        her.playerHiding = false;
        her.harloxInBastu = false;
        her.bastuTimer = SaunaHeatSeconds;
        her.bastuDoorTimer = SaunaDoorSeconds;
        her.bastuTimeOff = false;
        // Her eye works its range out afresh before it looks.
        HarloxEye.GetComponent<EnemyEye>()!.seeRange = MorningSeeRange;
    }

    /// <summary>
    /// A teddy that left the playhouse comes back there each morning, until it has been laid in the cradle. It runs
    /// on this component, and the morning waits for it.
    /// </summary>
    private Sequence? TeddyReturn() =>
        !morvessaAppeard && Find(DisplacedCopyProtocol.DisplacedTeddy) is not null ? StartSequence(TeddyBack()) : null;

    /// <summary>The teddy's return itself: the protocol every displaced object of the house is put back by.</summary>
    protected virtual IEnumerator<object?> TeddyBack() => DisplacedCopyProtocol.PutBack(Engine, TeddyName, Teddy, TeddyPos);

    /// <summary>The teddy's plain name, which its copy takes once it is back.</summary>
    public const string TeddyName = "Teddy";

    /// <summary>
    /// The day limit: the practice house's own short scene, or the next game-over scene of the rotation kept across
    /// games, stored before the scene starts. Each runs on this component.
    /// </summary>
    private void GameOver()
    {
        var dead = gameController.GetComponent<playerDead>()!;
        if (GameSettings.Difficulty(Engine.Settings) == Difficulty.Practise)
        {
            StartSequence(dead.gameOverNoHarlox());
            return;
        }
        switch (GameSettings.TakeGameOverScene(Engine.Settings))
        {
            case GameOverScene.Push:
                dead.startEndScene4();
                break;
            case GameOverScene.Car:
                StartSequence(dead.startEndScene3());
                break;
            case GameOverScene.Guillotine:
                StartSequence(dead.startEndScene2());
                break;
            case GameOverScene.Cellar:
                StartSequence(dead.startEndScene());
                break;
        }
    }

    /// <summary>The injury written on the body and on its footsteps alike.</summary>
    private void Hurt(Action<FPSControllerNEW, Footsteps> write) =>
        write(Player.GetComponent<FPSControllerNEW>()!, playerCam.SceneObject.GetComponent<Footsteps>()!);

    private void BloodOnTheBed()
    {
        bloodscreenDay4.SetActive(true);
        bloodOnBed.SetActive(true);
    }
}
