using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The day cycle on "GameController": it sets the house up from the stored settings when the house loads, plays
/// each day's opening and hands the controls over, and holds the day state the rest of the game reads. Every
/// reference is set by the house scene; the behaviour lives in the other partial files of this class.
/// </summary>
public partial class startNewDay : Component
{
    /// <summary>The wake-up clip of the first day on <see cref="animationHolder"/>.</summary>
    public const string PlayerInBedClip = "PlayerInBed";

    /// <summary>Speed of every fade: a fade's progress grows by frame time times this, read anew each frame.</summary>
    public float fadeTextSpeed;

    /// <summary>The black cover of the whole screen, opaque when the house loads.</summary>
    public Image blackScreenTexture;

    // ---- Day texts and their holders --------------------------------------------------------------------------

    public Graphic day1, day2, day3, day4, day5, day5LastDay, day6;
    public SceneObject day1Text, day2Text, day3Text, day4Text, day5Text, day5LastDayText, day6Text;

    // ---- Waking up ---------------------------------------------------------------------------------------------

    /// <summary>Plays the wake-up clips.</summary>
    public SceneObject animationHolder;
    /// <summary>The view from the bed, shown until the player gets up.</summary>
    public SceneObject playerInBed;
    /// <summary>The player object, hidden until the player gets up.</summary>
    public SceneObject Player;
    /// <summary>Carries the player's camera, whose far clip follows the fog setting.</summary>
    public SceneObject clipPlaneHolder;
    public Transform playerCam;

    // ---- On-screen controls, hidden until the hand-over ---------------------------------------------------------

    public SceneObject joystick;
    public ScreenTexture joystickTexture, joystickRingTexture;
    public SceneObject crouchButton, optionButton, mittPrick;
    public SceneObject allBedButtons;

    // ---- The enemy ---------------------------------------------------------------------------------------------

    /// <summary>"HarloxParent"; her AI stays disabled until the end of the first opening.</summary>
    public SceneObject Harlox;
    public SceneObject HarloxEye, HarloxEyeColor;

    // ---- Day state ---------------------------------------------------------------------------------------------

    /// <summary>The current day, 1 on the first.</summary>
    public float daysCounter;
    /// <summary>Picture piece 1 to 4 is in its frame.</summary>
    public bool tavelbit1, tavelbit2, tavelbit3, tavelbit4;
    /// <summary>All four pieces have been in the frame: the extra day was announced.</summary>
    public bool allaTavelbitarOnPlace;
    /// <summary>The extra-day message, with <see cref="HarloxGoneText"/>.</summary>
    public SceneObject playerGetExtraDay;
    /// <summary>The teddy was laid in the cradle.</summary>
    public bool morvessaAppeard;
    public SceneObject Teddy;
    public Transform TeddyPos;

    // ---- What the set-up switches ------------------------------------------------------------------------------

    public SceneObject KnarrandeGolv, KnarrandeGolvExtreme;
    /// <summary>The picture puzzle, and the three places its pieces may lie.</summary>
    public SceneObject tavla, tavelBitPlace1, tavelBitPlace2, tavelBitPlace3;
    /// <summary>The note that greets the player on Practise.</summary>
    public SceneObject HarloxMessage;

    /// <summary>The five prop arrangements, groups of 7, 5, 6, 7 and 7.</summary>
    public SceneObject OP1, OP1_2, OP1_3, OP1_4, OP1_5, OP1_6, OP1_7;
    public SceneObject OP2, OP2_2, OP2_3, OP2_4, OP2_5;
    public SceneObject OP3, OP3_2, OP3_3, OP3_4, OP3_5, OP3_6;
    public SceneObject OP4, OP4_2, OP4_3, OP4_4, OP4_5, OP4_6, OP4_7;
    public SceneObject OP5, OP5_2, OP5_3, OP5_4, OP5_5, OP5_6, OP5_7;

    /// <summary>Carries <see cref="saveSensitivityData"/>.</summary>
    public SceneObject savedValue;
    public SceneObject bloodHanging, rats;
    public SceneObject musicHolder, musicHolderNightmare;

    // ---- Sound holders -----------------------------------------------------------------------------------------

    /// <summary>Carries <see cref="SoundEffectsPlayerInBed"/>: the day-text sound.</summary>
    public SceneObject soundHolder;
    /// <summary>Carries the house ambience's <see cref="backgroundSound"/>.</summary>
    public SceneObject soundHolder2;
    /// <summary>The sound of getting out of bed, shown while a wake-up plays.</summary>
    public SceneObject kliverUrBedLjud;

    // ---- Used by the later days --------------------------------------------------------------------------------

    public SceneObject gameController, haveToLeaveText, doorRoom2, bloodscreenDay4, bloodOnBed;

    /// <summary>The objects of prop arrangement 1 to 5, in the order of their numbers; empty for any other number.</summary>
    public SceneObject[] Arrangement(int k) => k switch
    {
        1 => [OP1, OP1_2, OP1_3, OP1_4, OP1_5, OP1_6, OP1_7],
        2 => [OP2, OP2_2, OP2_3, OP2_4, OP2_5],
        3 => [OP3, OP3_2, OP3_3, OP3_4, OP3_5, OP3_6],
        4 => [OP4, OP4_2, OP4_3, OP4_4, OP4_5, OP4_6, OP4_7],
        5 => [OP5, OP5_2, OP5_3, OP5_4, OP5_5, OP5_6, OP5_7],
        _ => [],
    };

    /// <summary>The three places the picture pieces may lie, drawn from 1 to 3.</summary>
    public SceneObject[] PiecePlacements => [tavelBitPlace1, tavelBitPlace2, tavelBitPlace3];
}
