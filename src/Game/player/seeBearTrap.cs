using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The player's look for the trap that holds them, on the camera: while it rests on the held trap the release
/// button shows, and holding it fills the bar in 2 s; full, the trap is prised open and the player walks on.
/// Looking at the floor or at nothing takes the button away; anything else leaves button and bar as they are.
/// </summary>
public class seeBearTrap : Component
{
    public const float Reach = 5f;
    public const float FillPerSecond = 0.5f;

    /// <summary>The layers the look skips (the player's own), inverted at creation into the ones it sees.</summary>
    public int layerMask = 1 << FPSControllerNEW.PlayerLayer;
    /// <summary>Where the look starts; it looks along its forward axis.</summary>
    public SceneObject SeeRay;
    /// <summary>The release button's image, enabled while a held trap is in view; its object carries <see cref="removeBeartrap"/>.</summary>
    public Image button;
    /// <summary>The release bar's fill.</summary>
    public Image removeBar;
    /// <summary>The release button is held while the trap is in view.</summary>
    public bool destroyTrap;
    public SceneObject player, joystick, crawlButton, allBedButtons;
    /// <summary>The release, of the iron trap and of the nightmare's.</summary>
    public AudioClip removeBeartrapSound, removeBeartrapOrganicSound;

    private removeBeartrap? Release => button.Exists() ? button.GetComponent<removeBeartrap>() : null;

    public override void Awake() => layerMask = ~layerMask;

    public override void Update()
    {
        if (!SeeRay.Exists()) return;
        var ray = SeeRay.Transform;
        if (!Engine.Physics.Raycast(ray.Position, ray.Forward, Reach, out var hit, layerMask))
        {
            LostSight();
            return;
        }
        var seen = hit.SceneObject;
        if (seen.CompareTag(BearTrap.Activated))
        {
            if (button.Exists()) button.Enabled = true;
            if (Release is { } release) release.seeTrap = true;
            if (!removeBar.Exists()) return;
            if (destroyTrap) removeBar.FillAmount += FillPerSecond * Time.DeltaTime;
            if (removeBar.FillAmount >= 1f) Free(seen);
        }
        else if (seen.CompareTag(ItemTags.Floor))
        {
            LostSight();
        }
    }

    private void LostSight()
    {
        if (Release is { } release) release.seeTrap = false;
        if (button.Exists()) button.Enabled = false;
        destroyTrap = false;
    }

    /// <summary>The jaws are prised open: the trap goes and the player stands and walks again.</summary>
    private void Free(SceneObject trap)
    {
        removeBar.FillAmount = 0f;
        Destroy(trap);
        var body = player.Exists() ? player.GetComponent<FPSControllerNEW>() : null;
        body?.SetSpeeds(FPSControllerNEW.Speeds.Standing);
        foreach (var o in new[] { joystick, crawlButton, allBedButtons })
        {
            if (o.Exists()) o.SetActive(true);
        }
        if (Release is { } release) release.seeTrap = false;
        if (player.Exists() && player.GetComponent<CharacterController>() is { } capsule) capsule.Height = playerCrawl.StandingHeight;
        if (button.Exists()) button.Enabled = false;
        destroyTrap = false;
        var sound = GameSettings.Nightmare(Engine.Settings) ? removeBeartrapOrganicSound : removeBeartrapSound;
        if (sound is not null) GetComponent<AudioSource>()?.PlayOneShot(sound);
    }
}
