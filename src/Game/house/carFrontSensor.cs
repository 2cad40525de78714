using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The front end of the car's travel: the car bangs against the closed port, cracks the wall twice once the port is
/// up, and the third time breaks through it into the escape. After a bang the reverse, get-out and option buttons
/// come back a second later, and the first bang against the closed port says to open it first.
/// </summary>
public partial class carFrontSensor : Component
{
    public const string CarTag = "car", HeadForward = "HeadForward", KnockedOutBody = "HarloxRagdoll(Clone)";

    /// <summary>The pause after a bang before the controls come back.</summary>
    public const float ButtonsAfter = 1f;

    /// <summary>How long the open-the-port hint stays up.</summary>
    public const float HintSeconds = HintTimer.HintSeconds;

    /// <summary>Carries <see cref="checkTheCar"/>.</summary>
    public SceneObject gameController;
    public SceneObject forwardButton, ReverseButton, outOffCarButton, optionButton;

    /// <summary>The garage port has been rolled up.</summary>
    public bool garagedoorOpen;

    /// <summary>Wall hits so far: 0, 1 or 2; at 2 the next forward run is the escape.</summary>
    public float hitGaragedoorCounter;

    public SceneObject brickWallStart, brickWallBroken;
    /// <summary>The wall's bricks after the first and the second hit.</summary>
    public Texture brokenTextureMin, brokenTextureMax;
    public SceneObject camInCar;
    /// <summary>The escape views: with her watching, and without her on Practise.</summary>
    public SceneObject escapeCam, escapeCamNoHarlox;
    public SceneObject harlox;
    public SceneObject dust1, dust2;
    /// <summary>Carries the in-car view's jolt.</summary>
    public SceneObject headAnim;
    public SceneObject carForwardSound, engineOnSound;
    /// <summary>The crash into the wall, and into the closed port.</summary>
    public SceneObject crashSound, crashSoundPort;
    public SceneObject CarHitTriggers;
    public SceneObject shouldOpenDoorFirstText;

    /// <summary>The hint is up, for how long, and whether it has ever been.</summary>
    public bool textTimerOnOff;
    public float textTimer;
    public bool textShown;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(CarTag)) StartSequence(Stop());
    }

    public override void Update()
    {
        if (!HintTimer.RunsOut(ref textTimerOnOff, ref textTimer, Time.DeltaTime)) return;
        openDoors.Shown(shouldOpenDoorFirstText, false);
    }

    public IEnumerator<object?> Stop()
    {
        if (gameController.Exists() && gameController.GetComponent<checkTheCar>() is { } car)
            (car.reverseOK, car.forwardOK, car.carMoving) = (true, false, false);

        var crash = crashSound;
        if (!garagedoorOpen) crash = crashSoundPort;
        else if (hitGaragedoorCounter == 0f) Crack(1f, brokenTextureMin, dust1);
        else if (hitGaragedoorCounter == 1f) Crack(2f, brokenTextureMax, dust2);
        else
        {
            Escape();
            yield break;
        }

        Play(headAnim, HeadForward);
        openDoors.Shown(carForwardSound, false);
        openDoors.Shown(engineOnSound, true);
        openDoors.Shown(crash, true);
        openDoors.Shown(CarHitTriggers, false);

        yield return Wait.Seconds(ButtonsAfter);

        // She may have pulled the player out while the car settled: the controls belong to a player in the seat.
        if (!camInCar.Exists() || !camInCar.ActiveInHierarchy) yield break;
        openDoors.Shown(forwardButton, false);
        openDoors.Shown(ReverseButton, true);
        openDoors.Shown(outOffCarButton, true);
        openDoors.Shown(optionButton, true);
        if (garagedoorOpen || textShown) yield break;
        textShown = true;
        textTimer = 0f;
        openDoors.Shown(shouldOpenDoorFirstText, true);
        textTimerOnOff = true;
    }

    private void Crack(float hits, Texture bricks, SceneObject dust)
    {
        hitGaragedoorCounter = hits;
        if (brickWallStart.Exists() && brickWallStart.GetComponent<MeshRenderer>() is { } wall) wall.Material.Texture = bricks;
        openDoors.Shown(dust, true);
    }

    /// <summary>Through the wall: the view from outside takes over and the car ending starts from it.</summary>
    private void Escape()
    {
        openDoors.Shown(brickWallStart, false);
        openDoors.Shown(brickWallBroken, true);
        openDoors.Shown(camInCar, false);
        openDoors.Shown(harlox, false);
        bool practise = GameSettings.Difficulty(Engine.Settings) == Difficulty.Practise;
        openDoors.Shown(practise ? escapeCamNoHarlox : escapeCam, true);
        if (Engine.Scene is { } scene) scene.Render.Fog = false;
        openDoors.Shown(optionButton, false);
        if (Engine.FindActiveOrNot(KnockedOutBody) is { } body) Destroy(body);
        openDoors.Shown(crashSound, true);
        openDoors.Shown(CarHitTriggers, false);
    }

    internal static void Play(SceneObject? holder, string clip)
    {
        if (holder.Exists() && holder.GetComponent<Platform.Animation.ClipPlayer>() is { } clips) clips.Play(clip);
    }
}
