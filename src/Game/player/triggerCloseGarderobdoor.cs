using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// Inside the maniac's wardrobe: the player who steps in is shut in behind both leaves, slowed to a shuffle, and
/// hidden from the maniac until a leaf opens. Every entry shuts it again, even while it is shut.
/// </summary>
public partial class triggerCloseGarderobdoor : Component
{
    /// <summary>The left and right leaves.</summary>
    public SceneObject doorV, doorH;
    public SceneObject doorButton;
    /// <summary>The maniac, with its chasing AI.</summary>
    public SceneObject nos;
    /// <summary>"Player", with <see cref="FPSControllerNEW"/>.</summary>
    public SceneObject player;
    public AudioClip? gardeDoorsClose;

    public override void Awake() { }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) return;
        if (doorButton.Exists()) doorButton.SetActive(true);
        Clips(doorV)?.Play(WardrobeDoorWatcher.VgarderobDoorClose);
        Clips(doorH)?.Play(WardrobeDoorWatcher.HgarderobDoorClose);
        if (doorV.Exists() && doorV.GetComponent<IfgarderobDoorOpens>() is { } left) left.doorsClosed = true;
        if (doorH.Exists() && doorH.GetComponent<IfHgarderobDoorOpens>() is { } right) right.doorsClosed = true;
        if (player.Exists()) player.GetComponent<FPSControllerNEW>()?.SetSpeeds(FPSControllerNEW.Speeds.InWardrobe);
        if (nos.Exists() && nos.GetComponent<AIfollow>() is { } maniac) maniac.playerHiding = true;
        if (doorV.Exists()) doorV.Tag = WardrobeDoorWatcher.GarderobDoorV;
        if (doorH.Exists()) doorH.Tag = WardrobeDoorWatcher.GarderobDoorH;
        Engine.Audio.PlayClipAtPoint(gardeDoorsClose, Transform.Position);
    }

    private static ClipPlayer? Clips(SceneObject? door) => door.Exists() ? door.GetComponent<ClipPlayer>() : null;
}
