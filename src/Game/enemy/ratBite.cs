using FiveDays.Platform.Animation;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// A rat's bite trigger. Only the player is hurt, and only his bite leaves a noise that calls her; a dart or she
/// herself touching the rat makes it squeak. Either way the rat's wait ends at once.
/// </summary>
public partial class ratBite : Component
{
    public const string PlayerTag = "Player";

    /// <summary>"Main Camera", whose head-bob player holds "playerHurt".</summary>
    public SceneObject playerAnim;
    public SceneObject noiseobject;
    public Transform noiseDropPoint;
    /// <summary>"GameController", with <see cref="playerInBeartrap"/>.</summary>
    public SceneObject gameController;
    /// <summary>The rat's own object, with <see cref="ratController"/>.</summary>
    public SceneObject ratController;
    public AudioClip? ratNoise, ratNoise2;

    public override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        AudioClip? sound;
        if (o.CompareTag(PlayerTag))
        {
            if (playerAnim.Exists()) playerAnim.GetComponent<ClipPlayer>()?.Play(Footsteps.PlayerHurt);
            if (gameController.Exists()) gameController.GetComponent<playerInBeartrap>()?.playerStuck();
            if (noiseobject.Exists() && noiseDropPoint is not null) Instantiate(noiseobject, noiseDropPoint.Position, noiseDropPoint.Rotation);
            sound = ratNoise;
        }
        else if (o.CompareTag(ItemTags.Arrow) || o.CompareTag(HouseEnemy.HarloxTag)) sound = ratNoise2;
        else return;
        if (ratController.Exists() && ratController.GetComponent<ratController>() is { } rat) rat.Waittimer = Game.ratController.EndWait;
        GetComponent<AudioSource>()?.PlayOneShot(sound);
    }
}
