using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The volume at the prison's door. Her first arrival there without sight of the player shuts the cage on him,
/// silences the trap's call and starts a short search, after which she walks on laughing at him; a later arrival
/// opens it again. Once the player has walked out through the door, it does nothing for the rest of the game.
/// </summary>
public class harloxClosePrisondoor : FigureVolume
{
    /// <summary>Her search clock is set this far into its 8 s, so she walks on about 4 s after she arrives.</summary>
    public const float SearchLeftAt = 4f;

    /// <summary>"HarloxParent".</summary>
    public SceneObject harlox;
    /// <summary>The tins that the alarm camera's trap drops to call her.</summary>
    public SceneObject noiceObjects;
    /// <summary>The alarm camera's lamp, with <see cref="camLampBlink"/>.</summary>
    public SceneObject camSound;
    public bool firstTime;
    public bool playerEscaped;

    protected override string CountedTag => HouseEnemy.HarloxTag;

    protected override bool Counts(Collider other) => base.Counts(other) || other.SceneObject.CompareTag(HouseStart.PlayerTag);

    protected override void FigureEnters(Collider first)
    {
        if (!harlox.Exists() || harlox.GetComponent<EnemyAIHarlox>() is not { } her) return;
        if (first.SceneObject.CompareTag(HouseStart.PlayerTag))
        {
            her.playerInPrison = her.playerHiding = false;
            playerEscaped = true;
            return;
        }
        if (playerEscaped || her.seePlayer) return;
        if (firstTime)
        {
            her.prisondoorClosed = false;
            return;
        }
        firstTime = true;
        her.prisondoorClosed = true;
        her.harloxHearObject = false;
        her.startTimerSearch = true;
        her.timerSearch = SearchLeftAt;
        noiceObjects?.SetActive(false);
        if (camSound?.GetComponent<camLampBlink>() is { } lamp) lamp.soundOff = true;
    }
}
