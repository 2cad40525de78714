using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

/// <summary>The day end, counting its starts with the game time of each; the day end's own issue fills it.</summary>
public sealed class CountingEndDay : endDay
{
    public readonly List<double> Starts = new();

    public override IEnumerator<object?> EndDay()
    {
        Starts.Add(Engine.Time.GameTime);
        yield break;
    }
}

/// <summary>The held item's drop, recording when it was asked for and where the player stood.</summary>
public sealed class DropRecorder : InventoryController
{
    public readonly List<(double Time, Vector3 At)> Drops = new();

    public override void CheckInventory() => Drops.Add((Engine.Time.GameTime, Find(FPSControllerNEW.PlayerName)!.Transform.Position));
}

/// <summary>A crouch toggle whose stand-up gives the standing speeds back, as the real one does.</summary>
public sealed class StandingCrawl : playerCrawl
{
    public int StandUps;

    public override void standUp()
    {
        StandUps++;
        Find(FPSControllerNEW.PlayerName)!.GetComponent<FPSControllerNEW>()!.SetSpeeds(FPSControllerNEW.Speeds.Standing);
    }
}

/// <summary>
/// The capture on the house's player rig standing on a slab: her 3 m ahead and 2 m to the left with her AI off, the
/// spider's place 3 m to the right, the controls and blood screens of the house's canvas, both rays, the sound
/// holder, and on "GameController" a day end that only counts its starts and a drop that only records itself.
/// </summary>
public sealed class CaptureFixture : IDisposable
{
    public const float Frame = PlayerFixture.Frame;

    public enum Start { Catch, Bite, Fall, Blast }

    public CaptureFixture(bool strikes = true, bool bodyOut = false, bool nightmare = false)
    {
        Fx = new EngineFixture(s =>
        {
            s.Engine.Settings.SetInt(GameSettings.NightMareOnOff, nightmare ? 1 : 0);
            PlayerFixture.Slab(s, "Golv", HousePlayerRig.SpawnFloor, new Vector3(40f, 0.5f, 40f));
            var facing = Euler.ToQuaternion(0f, HousePlayerRig.SpawnYaw, 0f);
            var eyes = HousePlayerRig.SpawnFloor;
            var harlox = s.Create(HouseEnemy.HarloxParent, eyes + Vector3.Transform(new Vector3(2f, 0f, 3f), facing));
            Enemy = harlox.AddComponent<EnemyAIHarlox>(e =>
            {
                e.Enabled = false;
                e.playerCaughtLastTime = strikes;
                e.ragdollSpawn = bodyOut;
            });
            s.Create(HouseEnemy.HarloxEyes, harlox).Transform.LocalPosition = new Vector3(0f, HouseEnemy.EyeHeight, 0.2f);
            s.Create(HouseCapture.SpiderPosition, eyes + Vector3.Transform(new Vector3(-3f, 0.5f, 0f), facing));
            s.Create(soundEffects.HolderName).AddComponent<soundEffects>(e =>
            {
                e.PCaught = PickUpFixture.Clip(SoundNames.PlayerCaught);
                e.PCaughtNightmare = PickUpFixture.Clip(SoundNames.PlayerCaughtNightmare);
            });

            var controller = s.Create(HouseStart.GameController);
            DayEnd = controller.AddComponent<CountingEndDay>();
            Inventory = controller.AddComponent<DropRecorder>();

            var canvas = s.Create(HouseControls.CanvasName);
            var crouch = s.Create(HouseControls.CrouchButtonParent, canvas);
            Crawl = s.Create(HouseControls.CrouchButton, crouch).AddComponent<StandingCrawl>();
            s.Create(HouseControls.OptionButton, canvas);
            s.Create(HouseControls.AllBedButtons, canvas);
            HouseControls.Build(s, canvas);

            Rig = HousePlayerRig.Build(s);
            Hand = s.Create(HouseItems.HandHolderName, Rig.Camera).AddComponent<PickUp>(p => p.Enabled = false);
            s.Create(HousePlayerBody.UseRay, Rig.Camera).AddComponent<openDoors>();
            Caught = HouseCapture.Build(s);
        });
        Fx.Step(10, Frame);
    }

    public EngineFixture Fx { get; }

    public Engine Engine => Fx.Engine;

    public Scene Scene => Fx.Scene;

    public HousePlayerRig Rig { get; private set; }

    public playerCaught Caught { get; private set; }

    public EnemyAIHarlox Enemy { get; private set; }

    public CountingEndDay DayEnd { get; private set; }

    public DropRecorder Inventory { get; private set; }

    public StandingCrawl Crawl { get; private set; }

    public PickUp Hand { get; private set; }

    public FPSControllerNEW Body => Rig.Player.GetComponent<FPSControllerNEW>()!;

    public Camera View => Rig.Camera.GetComponent<Camera>()!;

    public ClipPlayer CameraClips => Rig.Camera.GetComponent<ClipPlayer>()!;

    public playerInBeartrap Overlays => Scene.Single(HouseStart.GameController).GetComponent<playerInBeartrap>()!;

    public openDoors UseRay => Caught.dooropener.GetComponent<openDoors>()!;

    public SoundRecorder Sounds => Engine.Audio.Recorder!;

    public double GameTime => Engine.Time.GameTime;

    /// <summary>Every control that a capture hides.</summary>
    public SceneObject[] HeldControls =>
    [
        Caught.joystick, Caught.swipe, Caught.duckaKnapp, Caught.optionButton, Caught.trapButton, Caught.trapBar,
        Caught.bedButton1, Caught.bedButton2, Caught.bedButton3, Caught.CoffinButton1, Caught.CoffinButton2, Caught.CarButton,
    ];

    /// <summary>Shows every control a capture hides and half fills the trap's release ring, as if all were in use.</summary>
    public void ShowEverything()
    {
        foreach (var o in HeldControls) o.SetActive(true);
        Caught.removeBar.FillAmount = 0.5f;
    }

    /// <summary>Asks for a capture as its cause does: her catch and the two flags, or a deadly landing on the next step.</summary>
    public void Begin(Start start)
    {
        switch (start)
        {
            case Start.Catch:
                Caught.startFOV = true;
                Caught.harloxTakePlayer = true;
                break;
            case Start.Bite:
                Caught.spiderBitePlayer = true;
                break;
            case Start.Blast:
                Caught.explodingPlayer = true;
                break;
            case Start.Fall:
                Body.fallTimerStarted = true;
                Body.timeInAir = FPSControllerNEW.DeadlyFallSeconds + 0.1f;
                break;
        }
    }

    public void Step(int frames = 1) => Fx.Step(frames, Frame);

    public void StepSeconds(float seconds) => Fx.StepSeconds(seconds, Frame);

    public void Dispose() => Fx.Dispose();
}
