using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The cage door of the alarm camera's trap. It stands open until the trap slams it; a second later it is locked,
/// and its two bolts inside can be pulled. She opens it for the player once, when she comes to it seeing,
/// following or hearing something. With both bolts out it comes loose and falls out of its frame. While a close has
/// just begun the player walks through the swinging leaf instead of being shoved by it.
/// </summary>
public partial class prisonDoorOpenClose : Component
{
    /// <summary>How long a move of the door takes, and how long after the lock the sparkles show the bolts.</summary>
    public const float MoveSeconds = 1f, SparklesAfter = 30f;

    /// <summary>How long the freed door hangs before it falls, and how long it lies before it goes.</summary>
    public const float FallsAfter = 2f, LiesFor = 15f;

    public const string Sparkle1 = "Sparkle1", Sparkle2 = "Sparkle2";

    public bool DoorOpen = true;
    /// <summary>A close has just begun.</summary>
    public bool DoorMoving;
    public AudioClip? doorOpen, doorClose;
    public bool sprint1Bort;
    public bool sprint2Bort;
    /// <summary>The two bolts, each with <see cref="sprintScript"/>.</summary>
    public SceneObject sprint1, sprint2;
    /// <summary>Both bolts are out and the door is coming loose.</summary>
    public bool doorFree;
    public SceneObject sparcle1, sparcle2;
    /// <summary>The cage's rear grating: solid once the trap is over.</summary>
    public SceneObject galler;
    /// <summary>The grating's bars while the trap is armed.</summary>
    public SceneObject gallerColliders;
    /// <summary>Her cage-door trigger.</summary>
    public SceneObject doorTrigger;
    /// <summary>The camera's field, with <see cref="cameraSeeTrigger"/>.</summary>
    public SceneObject camSeeTrigger;
    /// <summary>The camera's lamp, with <see cref="camLampBlink"/>.</summary>
    public SceneObject camSound;
    /// <summary>She has opened the door; she does so once.</summary>
    public bool doorOpenAgain;
    /// <summary>Her object, with <see cref="EnemyAIHarlox"/>.</summary>
    public SceneObject harlox;

    [NotCopied] private ClipPlayer? _clips;
    [NotCopied] private AudioSource? _sound;

    public override void Awake()
    {
        DoorOpen = true;
        _clips = GetComponent<ClipPlayer>();
        _sound = GetComponent<AudioSource>();
    }

    private bool BothBoltsOut => sprint1Bort && sprint2Bort;

    public override void Update()
    {
        if (!BothBoltsOut) WatchMoves();
        if (BothBoltsOut && !doorFree)
        {
            doorFree = true;
            StartSequence(doorLoose());
        }
    }

    // The rattle the use ray asks of the shut door is only the clip's own movement: the ray sounds it itself.
    private void WatchMoves()
    {
        if (!DoorOpen)
        {
            if (Playing(DoorTagProtocol.PrisondoorOpen))
            {
                _sound?.PlayOneShot(doorOpen);
                DoorOpen = DoorMoving = true;
                SceneObject.Tag = SceneObject.Untagged;
                StartSequence(timerDooropen());
            }
            else DoorMoving = false;
        }
        if (DoorOpen)
        {
            if (Playing(DoorTagProtocol.PrisondoorClose))
            {
                _sound?.PlayOneShot(doorClose);
                DoorOpen = false;
                DoorMoving = true;
                SceneObject.Tag = SceneObject.Untagged;
                StartSequence(timerDoorclosed());
            }
            else DoorMoving = false;
        }
    }

    private bool Playing(string clip) => _clips?.IsPlaying(clip) == true;

    public IEnumerator<object?> timerDooropen()
    {
        yield return Wait.Seconds(MoveSeconds);
        DoorMoving = false;
        if (Find(UseTargetParts.Bolt1) is not null && sprint1.Exists()) sprint1.Tag = SceneObject.Untagged;
        if (Find(UseTargetParts.Bolt2) is not null && sprint2.Exists()) sprint2.Tag = SceneObject.Untagged;
        if (Find(Sparkle1) is not null && sparcle1.Exists()) sparcle1.SetActive(false);
        if (Find(Sparkle2) is not null && sparcle2.Exists()) sparcle2.SetActive(false);
    }

    public IEnumerator<object?> timerDoorclosed()
    {
        yield return Wait.Seconds(MoveSeconds);
        SceneObject.Tag = DoorTagProtocol.PrisondoorLocked;
        if (doorTrigger.Exists()) doorTrigger.SetActive(true);
        if (Find(UseTargetParts.Bolt1) is not null && sprint1.Exists()) sprint1.Tag = ItemTags.Sprint1;
        if (Find(UseTargetParts.Bolt2) is not null && sprint2.Exists()) sprint2.Tag = ItemTags.Sprint2;
        DoorMoving = false;
        yield return Wait.Seconds(SparklesAfter);
        if (SceneObject.Tag != DoorTagProtocol.PrisondoorLocked) yield break;
        if (Find(UseTargetParts.Bolt1) is not null && sparcle1.Exists()) sparcle1.SetActive(true);
        if (Find(UseTargetParts.Bolt2) is not null && sparcle2.Exists()) sparcle2.SetActive(true);
    }

    /// <summary>Both bolts are out: the trap is over at once, and the door falls out of its frame a little later.</summary>
    public IEnumerator<object?> doorLoose()
    {
        if (galler.Exists() && galler.GetComponent<Collider>() is { } grating) grating.Enabled = true;
        if (gallerColliders.Exists()) gallerColliders.SetActive(false);
        if (camSeeTrigger.Exists()) camSeeTrigger.SetActive(false);
        yield return Wait.Seconds(FallsAfter);
        if (doorTrigger.Exists()) doorTrigger.SetActive(false);
        if (Her is { } her)
        {
            her.playerInPrison = false;
            // Her cage trigger is gone now and can never clear this again: left set, every target of hers would
            // count as reached at once for the rest of the game.
            her.prisondoorClosed = false;
        }
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        if (GetComponent<MeshCollider>() is { } hull) hull.Convex = true;
        SceneObject.Tag = SceneObject.Untagged;
        if (Find(HouseEnemy.CameraLamp) is not null && camSound.Exists() && camSound.GetComponent<camLampBlink>() is { } lamp) lamp.soundOff = true;
        yield return Wait.Seconds(LiesFor);
        Destroy(SceneObject);
    }

    private EnemyAIHarlox? Her => harlox.Exists() ? harlox.GetComponent<EnemyAIHarlox>() : null;

    public override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (entering.CompareTag(HouseEnemy.HarloxTag) && Her is { } her && (her.seePlayer || her.harloxIsFollow || her.harloxHearObject)
            && !doorFree && !doorOpenAgain)
        {
            doorOpenAgain = true;
            _clips?.Play(DoorTagProtocol.PrisondoorOpen);
            if (doorTrigger.Exists()) doorTrigger.SetActive(false);
            her.playerInPrison = false;
            // Her cage trigger goes with this, and may not yet have been told she came back, which is what clears
            // her shutting of the cage: whichever of the two hears her first, she is past it now.
            her.prisondoorClosed = false;
            if (camSeeTrigger.Exists()) camSeeTrigger.SetActive(false);
        }
        if (GetComponent<Collider>() is not { } own || own == other) return;
        if (!DoorMoving) Engine.Physics.IgnoreCollision(own, other, false);
        else if (entering.CompareTag(HouseStart.PlayerTag)) Engine.Physics.IgnoreCollision(own, other);
    }
}
