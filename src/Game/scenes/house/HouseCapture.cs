using FiveDays.Platform.Animation;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The end of the player's day in the house: the capture sequences on "Player" wired to her, the spider's place,
/// the head, the camera with its death fall, both rays, the sound holder and every control they hide; and on
/// "GameController" the blood screens, the day end and her respawn. It finds everything by name, so it runs
/// after the player's rig, the body's outside and the enemy are built.
/// </summary>
public static class HouseCapture
{
    /// <summary>The spider's place in the attic, which the view turns to at its bite.</summary>
    public const string SpiderPosition = "spiderStartPosition";

    /// <summary>How fast the view turns to her or the spider, radians per second.</summary>
    public const float TurnSpeed = 2f;

    /// <summary>
    /// The camera sags, tips over and drops to the floor in 0.8 s, looking up from where it lies. It then holds
    /// to 1.2 s: her catch asks for the fall again in every frame until 1.8 s, and a fall that had finished would
    /// start over. Its first pose is the camera's rest under the head, which a fast backward play returns it to.
    /// </summary>
    public static readonly AnimationClip PlayerDie = new AnimationClip(playerCaught.PlayerDie)
        .Position("",
            new Key<Vector3>(0f, Vector3.Zero, Ease.EaseIn),
            new Key<Vector3>(0.15f, new Vector3(0f, -0.3f, 0.05f), Ease.EaseIn),
            new Key<Vector3>(0.5f, new Vector3(0.1f, -1.78f, -0.3f), Ease.EaseOut),
            new Key<Vector3>(0.62f, new Vector3(0.1f, -1.7f, -0.33f), Ease.EaseIn),
            new Key<Vector3>(0.8f, new Vector3(0.1f, -1.8f, -0.35f)),
            new Key<Vector3>(1.2f, new Vector3(0.1f, -1.8f, -0.35f)))
        .EulerRotation("",
            new Key<Vector3>(0f, Vector3.Zero, Ease.EaseIn),
            new Key<Vector3>(0.15f, new Vector3(10f, 0f, 4f), Ease.EaseIn),
            new Key<Vector3>(0.5f, new Vector3(-24f, 6f, 72f), Ease.EaseOut),
            new Key<Vector3>(0.62f, new Vector3(-20f, 6f, 66f), Ease.EaseIn),
            new Key<Vector3>(0.8f, new Vector3(-22f, 6f, 74f)),
            new Key<Vector3>(1.2f, new Vector3(-22f, 6f, 74f)));

    public static playerCaught Build(Scene scene)
    {
        var controller = scene.FirstNamed(HouseStart.GameController) ?? scene.Create(HouseStart.GameController);
        if (controller.GetComponent<endDay>() is null) controller.AddComponent<endDay>();
        if (controller.GetComponent<harloxRestart>() is null) controller.AddComponent<harloxRestart>();
        BloodScreens(scene, controller.GetOrAddComponent<playerInBeartrap>());

        var player = scene.FirstNamed(HouseStart.PlayerName)!;
        var camera = scene.FirstNamed(CameraFollowExample.MainCamera)!;
        if (camera.GetComponent<ClipPlayer>() is { } clips && !clips.HasClip(playerCaught.PlayerDie)) clips.AddClip(PlayerDie);
        var harlox = scene.FirstNamed(HouseEnemy.HarloxParent)!;

        var caught = player.GetOrAddComponent<playerCaught>();
        caught.harlox = harlox.Transform;
        caught.harloxEye = scene.FirstNamed(HouseEnemy.HarloxEyes)?.Transform!;
        caught.spiderPos = scene.FirstNamed(SpiderPosition)?.Transform!;
        caught.playerEye = scene.FirstNamed(HousePlayerRig.CameraShakeAnim)?.Transform!;
        caught.speed = TurnSpeed;
        caught.player = player;
        caught.MainCam = camera;
        caught.footstepScriptHolder = camera;
        caught.playerHukaKnapp = Named(scene, HouseControls.CrouchButton);
        caught.dooropener = Named(scene, HousePlayerBody.UseRay);
        caught.seeHolder = Named(scene, HouseItems.HandHolderName);
        caught.soundHolder = Named(scene, soundEffects.HolderName);
        caught.gameController = controller;
        caught.joystick = Named(scene, HouseControls.JoystickParent);
        caught.swipe = Named(scene, "LookPad");
        caught.duckaKnapp = Named(scene, HouseControls.CrouchButtonParent);
        caught.optionButton = Named(scene, HouseControls.OptionButton);
        caught.bedButton1 = Named(scene, HouseControls.BedButton1);
        caught.bedButton2 = Named(scene, HouseControls.BedButton2);
        caught.bedButton3 = Named(scene, HouseControls.BedButton3);
        caught.CoffinButton1 = Named(scene, HouseControls.CoffinButton1);
        caught.CoffinButton2 = Named(scene, HouseControls.CoffinButton2);
        caught.CarButton = Named(scene, HouseControls.CarButton);
        caught.trapButton = Named(scene, HouseControls.TrapButton);
        caught.trapBar = Named(scene, HouseControls.TrapBar);
        caught.removeBar = caught.trapBar?.GetComponent<Image>()!;
        return caught;
    }

    private static void BloodScreens(Scene scene, playerInBeartrap overlays)
    {
        (overlays.bloodScreenTexture, overlays.bloodScreen) = Screen(scene, HouseControls.BloodStuck);
        (overlays.bloodScreenHitTexture, overlays.bloodScreenHit) = Screen(scene, HouseControls.BloodHit);
        (overlays.bloodScreenBitenTexture, overlays.bloodScreenBiten) = Screen(scene, HouseControls.BloodBiten);
    }

    private static (SceneObject, Image) Screen(Scene scene, string name)
    {
        var o = Named(scene, name);
        return (o, o?.GetComponent<Image>()!);
    }

    private static SceneObject Named(Scene scene, string name) => scene.FirstNamed(name)!;
}
