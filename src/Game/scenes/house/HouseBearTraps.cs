using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The player's side of her bear traps: the camera looks for the trap that holds the player and plays the release,
/// and the release button fills its bar while it is held. It wires the camera, the controls and the release button
/// that the rig and the controls made, so it runs after them.
/// </summary>
public static class HouseBearTraps
{
    public static void Build(Scene scene)
    {
        var camera = scene.Single(CameraFollowExample.MainCamera);
        var release = scene.Single(HouseControls.TrapButton);
        var bar = scene.Single(HouseControls.TrapBar).GetComponent<Image>()!;

        var look = camera.GetOrAddComponent<seeBearTrap>();
        look.SeeRay = camera;
        look.button = release.GetComponent<Image>()!;
        look.removeBar = bar;
        look.player = scene.Single(FPSControllerNEW.PlayerName);
        look.joystick = scene.Single(HouseControls.JoystickParent);
        // The release shows what the hold hid: the crouch button's holder, not the toggle inside it.
        look.crawlButton = scene.Single(HouseControls.CrouchButtonParent);
        look.allBedButtons = scene.Single(HouseControls.AllBedButtons);
        look.removeBeartrapSound = Clip(scene, SoundNames.BeartrapRelease);
        look.removeBeartrapOrganicSound = Clip(scene, SoundNames.BeartrapReleaseOrganic);

        var button = release.GetOrAddComponent<removeBeartrap>();
        button.removeBar = bar;
        button.rayHolder = camera;
    }

    private static AudioClip Clip(Scene scene, string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);
}
