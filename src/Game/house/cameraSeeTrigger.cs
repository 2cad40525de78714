using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The alarm camera's field in the attic cage. The player who walks into it is shut in once per visit: the door
/// slams, the lamp blinks, the barricade planks go, she stops seeing him, and four tins fall a quarter of a minute
/// apart to call her up. The calls belong to the field, so hiding it (her opening, the door falling out, the day
/// end) stops the ones still to come. Her walking into the field takes the player's cage away from her thoughts.
/// </summary>
public partial class cameraSeeTrigger : Component
{
    /// <summary>The time between one tin and the next.</summary>
    public const float CallEvery = 15f;

    /// <summary>The barricade planks are taken away where they still stand.</summary>
    public static readonly string[] PlankNames = stopHarlox.PlankNames;

    public SceneObject noiceObject1, noiceObject2, noiceObject3, noiceObject4;

    /// <summary>The trap has sprung; never cleared.</summary>
    public bool camSee;
    public bool camActivated;
    public bool doorClosed;

    /// <summary>Her object, with <see cref="EnemyAIHarlox"/>.</summary>
    public SceneObject Harlox;
    /// <summary>The object with <see cref="PickUp"/>.</summary>
    public SceneObject player;
    /// <summary>Her cage-door trigger, shown while the player is shut in.</summary>
    public SceneObject doorTrigger;
    public SceneObject planka1, planka2, planka3;
    /// <summary>The lamp, with <see cref="camLampBlink"/>.</summary>
    public SceneObject cameraAlarm;
    /// <summary>The cage door, with <see cref="prisonDoorOpenClose"/> and its clips.</summary>
    public SceneObject prisonDoor;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(HouseStart.PlayerTag) && !camSee) StartSequence(Spring());
        else if (other.SceneObject.CompareTag(HouseEnemy.HarloxTag) && Her is { } her) her.playerInPrison = false;
    }

    private EnemyAIHarlox? Her => Harlox.Exists() ? Harlox.GetComponent<EnemyAIHarlox>() : null;

    private camLampBlink? Lamp => cameraAlarm.Exists() ? cameraAlarm.GetComponent<camLampBlink>() : null;

    private IEnumerator<object?> Spring()
    {
        if (Her is { } her) her.playerInPrison = her.playerHiding = true;
        if (player.Exists() && player.GetComponent<PickUp>() is { } hands) hands.playerInPrison = true;
        if (doorTrigger.Exists()) doorTrigger.SetActive(true);
        if (!camActivated)
        {
            camActivated = true;
            if (Lamp is { } lamp) lamp.startBlink = true;
        }
        if (!doorClosed)
        {
            doorClosed = true;
            if (prisonDoor.Exists()) prisonDoor.GetComponent<ClipPlayer>()?.Play(DoorTagProtocol.PrisondoorClose);
        }
        SceneObject[] planks = [planka1, planka2, planka3];
        for (int i = 0; i < planks.Length; i++)
        {
            if (Find(PlankNames[i]) is not null && planks[i].Exists()) planks[i].SetActive(false);
        }
        camSee = true;

        SceneObject[] tins = [noiceObject1, noiceObject2, noiceObject3, noiceObject4];
        for (int i = 0; i < tins.Length; i++)
        {
            if (i > 0) yield return Wait.Seconds(CallEvery);
            if (tins[i].Exists()) tins[i].SetActive(true);
        }
        if (Lamp is { } last) last.soundOff = true;
    }
}
