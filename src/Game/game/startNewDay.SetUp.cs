using FiveDays.Platform.Animation;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

public partial class startNewDay
{
    public static readonly IReadOnlyDictionary<Difficulty, HouseByDifficulty> SetUpByDifficulty = new Dictionary<Difficulty, HouseByDifficulty>
    {
        [Difficulty.Normal] = new(true, null, true, false),
        [Difficulty.Easy] = new(false, null, true, false),
        [Difficulty.Hard] = new(true, null, false, false),
        [Difficulty.Extreme] = new(false, true, false, false),
        [Difficulty.Practise] = new(true, null, true, true),
    };

    /// <summary>Seconds of black before the day-1 text.</summary>
    public const float OpeningBlack = 5f;
    public const float DayTextHold = 2f;
    public const float WakeUpFade = 6f;
    /// <summary>From the start of the wake-up until the player gets up.</summary>
    public const float WakeUpLength = 11f;
    /// <summary>The alpha of the move pad's pictures once the player has the controls.</summary>
    public const float PadAlpha = 0.5f;

    /// <summary>The start-up runs as a sequence whose first step, the set-up, runs here, before the house's first frame.</summary>
    public override void Awake() => StartSequence(StartUp());

    public virtual IEnumerator<object?> StartUp()
    {
        SetUpHouse();
        yield return Wait.Seconds(OpeningBlack);

        soundHolder.GetComponent<SoundEffectsPlayerInBed>()!.startTextSound();
        yield return Wait.For(FadeText1(0f, 1f, 1f));
        yield return Wait.Seconds(DayTextHold);

        fadeTextSpeed = 1f;
        soundHolder2.GetComponent<backgroundSound>()!.fadeUp = true;
        yield return Wait.For(FadeText1(1f, 0f, 1f));

        WakeUp();
        yield return Wait.Seconds(WakeUpLength);

        playerInBed.SetActive(false);
        Player.SetActive(true);
        clipPlaneHolder.GetComponent<Camera>()!.FarClip = GameSettings.FarClip(Engine.Settings);
        joystick.SetActive(true);
        yield return Wait.For(FadeJoy(0f, PadAlpha, 1f));

        joystickTexture.Color.W = PadAlpha;
        joystickRingTexture.Color.W = PadAlpha;
        crouchButton.SetActive(true);
        optionButton.SetActive(true);
        Harlox.GetComponent<EnemyAIHarlox>()!.Enabled = true;
        mittPrick.SetActive(true);
        kliverUrBedLjud.SetActive(false);
    }

    /// <summary>The house for this game: difficulty, look sensitivity, prop arrangement, day and fog.</summary>
    public virtual void SetUpHouse()
    {
        var settings = Engine.Settings;
        var row = SetUpByDifficulty[GameSettings.Difficulty(settings)];
        if (row.KnarrandeGolv is { } floors) KnarrandeGolv.SetActive(floors);
        if (row.KnarrandeGolvExtreme is { } extreme) KnarrandeGolvExtreme.SetActive(extreme);
        if (row.PicturePuzzle)
        {
            tavla.SetActive(true);
            PiecePlacements[Random.RangeInclusive(1, 3) - 1].SetActive(true);
        }
        if (row.PractiseMessage) HarloxMessage.SetActive(true);

        savedValue.GetComponent<saveSensitivityData>()!.sliderValue = GameSettings.Sensitivity(settings);

        foreach (var prop in Arrangement(GameSettings.TakePropArrangement(settings, Random))) prop.SetActive(true);

        if (daysCounter == 0f) daysCounter = 1f;

        Engine.Scene!.Render.Fog = GameSettings.FogOn(settings);
    }

    /// <summary>
    /// The start of the first wake-up: the day text goes, the clip plays, the bed creaks, nightmare and music come
    /// on and the black cover lifts.
    /// </summary>
    public virtual void WakeUp()
    {
        var settings = Engine.Settings;
        day1Text.SetActive(false);
        animationHolder.GetComponent<ClipPlayer>()!.CrossFade(PlayerInBedClip);
        kliverUrBedLjud.SetActive(true);
        bool nightmare = GameSettings.Nightmare(settings);
        bloodHanging.SetActive(nightmare);
        rats.SetActive(nightmare);
        if (GameSettings.MusicOn(settings)) (nightmare ? musicHolderNightmare : musicHolder).SetActive(true);
        blackScreenTexture.CrossFadeAlpha(0f, WakeUpFade);
    }

    /// <summary>Announces the extra day once, the first time all four picture pieces are in the frame.</summary>
    public override void Update()
    {
        if (allaTavelbitarOnPlace || !(tavelbit1 && tavelbit2 && tavelbit3 && tavelbit4)) return;
        allaTavelbitarOnPlace = true;
        playerGetExtraDay.GetComponent<HarloxGoneText>()!.textOnOff = true;
    }
}
