using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The steel door's shooting plate. A shotgun hit (the shot sets <see cref="doorUnlocked"/>) or a crossbow dart in
/// its trigger unlocks the steel door for good: the door becomes a closed inner door, both bolts slide back with a
/// clunk, and the plate is gone a second later. Each hit unlocks again; only the dart's first counts.
/// </summary>
public partial class SkjutplattaDoor : Component
{
    /// <summary>The plate's scene object, which the shot finds by name, and the tag of its solid collider.</summary>
    public const string PlateName = "Skjutplatta", PlateTag = "skjutplatta";

    /// <summary>The clips that slide the first and the second bolt back.</summary>
    public const string Bolt1Clip = "skjutPlatta", Bolt2Clip = "skjutPlattaDel1";

    /// <summary>How long the plate stays after an unlock; its sound must end within it, as destroying the plate stops it.</summary>
    public const float GoneAfter = 1f;

    /// <summary>A shotgun hit on the plate waits to be handled.</summary>
    public bool doorUnlocked;

    /// <summary>A crossbow dart has already unlocked the door.</summary>
    public bool doorUnlockedArrow;

    public SceneObject steelDoor;

    /// <summary>The bolts, which play <see cref="Bolt1Clip"/> and <see cref="Bolt2Clip"/>.</summary>
    public SceneObject lockDel1, lockDel2;

    public AudioClip unlockLjud;

    public override void Update()
    {
        if (!doorUnlocked) return;
        doorUnlocked = false;
        Unlock();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != ItemTags.Arrow || doorUnlockedArrow) return;
        doorUnlockedArrow = true;
        Unlock();
    }

    /// <summary>Removes the plate once its unlock has sounded.</summary>
    public virtual IEnumerator<object?> ljudlength()
    {
        yield return Wait.Seconds(GoneAfter);
        Destroy(SceneObject);
    }

    private void Unlock()
    {
        steelDoor.Tag = DoorTagProtocol.InnerdoorClosed;
        lockDel1.GetComponent<ClipPlayer>()!.Play(Bolt1Clip);
        lockDel2.GetComponent<ClipPlayer>()!.Play(Bolt2Clip);
        GetComponent<AudioSource>()!.PlayOneShot(unlockLjud);
        StartSequence(ljudlength());
    }
}
