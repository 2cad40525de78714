using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// A watcher on one leaf of the maniac's double wardrobe. Armed by the shutting-in, the first time its own leaf
/// plays its open clip it opens the other leaf too, lets the player out at a run, tells the maniac and disarms
/// itself. The other leaf's watcher then sees its own open clip as well and runs once; its request to open the
/// first leaf again meets that leaf's clip still playing, which runs on. The two watchers differ only in which
/// leaf is theirs (<see cref="IfgarderobDoorOpens"/> on the left, <see cref="IfHgarderobDoorOpens"/> on the right).
/// </summary>
public abstract class WardrobeDoorWatcher : Component
{
    public const string VgarderobDoorOpen = "VgarderobDoorOpen", VgarderobDoorClose = "VgarderobDoorClose";
    public const string HgarderobDoorOpen = "HgarderobDoorOpen", HgarderobDoorClose = "HgarderobDoorClose";

    /// <summary>The leaves' tags while the player is shut in; the maniac looks for them.</summary>
    public const string GarderobDoorV = "garderobDoorV", GarderobDoorH = "garderobDoorH";

    /// <summary>The left and right leaves.</summary>
    public SceneObject doorV, doorH;
    public SceneObject doorButton;
    /// <summary>The maniac, with <see cref="AIfollow"/>.</summary>
    public SceneObject nos;
    /// <summary>"Player", with <see cref="FPSControllerNEW"/>.</summary>
    public SceneObject player;
    /// <summary>Armed: the next open clip of its own leaf opens the wardrobe.</summary>
    public bool doorsClosed = true;

    protected abstract string OwnOpenClip { get; }

    protected abstract string OtherOpenClip { get; }

    protected abstract SceneObject? OtherDoor { get; }

    protected virtual AudioClip? OpenSound => null;

    public override void Awake() { }

    public override void Update()
    {
        if (!doorsClosed || GetComponent<ClipPlayer>() is not { } own || !own.IsPlaying(OwnOpenClip)) return;
        doorsClosed = false;
        if (OtherDoor.Exists()) OtherDoor.GetComponent<ClipPlayer>()?.Play(OtherOpenClip);
        if (doorV.Exists()) doorV.Tag = SceneObject.Untagged;
        if (doorH.Exists()) doorH.Tag = SceneObject.Untagged;
        if (nos.Exists() && nos.GetComponent<AIfollow>() is { } maniac) maniac.playerHiding = false;
        // Out of the wardrobe the player bolts, faster than he walks, until his speeds next change.
        if (player.Exists()) player.GetComponent<FPSControllerNEW>()?.SetSpeeds(FPSControllerNEW.Speeds.WardrobeOpened);
        if (doorButton.Exists()) doorButton.SetActive(false);
        Engine.Audio.PlayClipAtPoint(OpenSound, Transform.Position);
    }
}
