using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.house;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

/// <summary>
/// Her bear traps on a floor slab tagged "golv" around the house's player rig: her object with her AI off, the
/// house's canvas with the crouch button, the bed buttons and the release button, the blood screens, her two trap
/// templates and the marker template, whose copies are counted, and a wall 1.5 m behind the player. The player stands
/// at the wake-up place, facing +x; <see cref="Drop"/> lets a trap fall where she would.
/// </summary>
public sealed class TrapFixture : IDisposable
{
    public const float Frame = PlayerFixture.Frame;

    /// <summary>Where traps are dropped: 3 m ahead of the player.</summary>
    public static readonly Vector3 TrapFloor = HousePlayerRig.SpawnFloor + new Vector3(3f, 0f, 0f);

    public TrapFixture(bool nightmare = false)
    {
        Fx = new EngineFixture(s =>
        {
            s.Engine.Settings.SetInt(GameSettings.NightMareOnOff, nightmare ? 1 : 0);
            PlayerFixture.Slab(s, "Golv", HousePlayerRig.SpawnFloor, new Vector3(40f, 0.5f, 40f));
            var wall = s.Create("Wall", HousePlayerRig.SpawnFloor + new Vector3(-1.5f, 1.5f, 0f));
            wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 3f, 10f));
            Enemy = s.Create(HouseEnemy.HarloxParent, HousePlayerRig.SpawnFloor + new Vector3(15f, 0f, 15f))
                .AddComponent<EnemyAIHarlox>(e => e.Enabled = false);
            s.Create(HouseStart.GameController);

            var canvas = s.Create(HouseControls.CanvasName);
            var crouch = s.Create(HouseControls.CrouchButtonParent, canvas);
            s.Create(HouseControls.CrouchButton, crouch).AddComponent<playerCrawl>();
            s.Create(HouseControls.AllBedButtons, canvas);
            HouseControls.Build(s, canvas);

            Rig = HousePlayerRig.Build(s);
            var crawl = s.Single(HouseControls.CrouchButton).GetComponent<playerCrawl>()!;
            (crawl.player, crawl.playerHead) = (Rig.Player, Rig.Head);
            HouseCapture.Build(s);

            HouseEnemyTemplates.Build(s);
            var count = s.Create("count").AddComponent<NoiseCount>();
            s.Single(NoiseMarkerProtocol.MarkerTemplate).AddComponent<CountedMarker>(m => m.counter = count);
            HouseBearTraps.Build(s);
        });
        Fx.Step(10, Frame);
    }

    public EngineFixture Fx { get; }

    public Engine Engine => Fx.Engine;

    public Scene Scene => Fx.Scene;

    public HousePlayerRig Rig { get; private set; }

    public EnemyAIHarlox Enemy { get; private set; }

    public FPSControllerNEW Body => Rig.Player.GetComponent<FPSControllerNEW>()!;

    public CharacterController Capsule => Rig.Player.GetComponent<CharacterController>()!;

    public playerCrawl Crawl => Scene.Single(HouseControls.CrouchButton).GetComponent<playerCrawl>()!;

    public seeBearTrap Look => Rig.Camera.GetComponent<seeBearTrap>()!;

    public SceneObject ReleaseButton => Scene.Single(HouseControls.TrapButton);

    public removeBeartrap Release => ReleaseButton.GetComponent<removeBeartrap>()!;

    public Image Bar => Scene.Single(HouseControls.TrapBar).GetComponent<Image>()!;

    public SceneObject StuckOverlay => Scene.Single(HouseControls.BloodStuck);

    /// <summary>The controls a held player loses: the move pad, the crouch button's holder, the bed buttons.</summary>
    public SceneObject[] Controls =>
        [Scene.Single(HouseControls.JoystickParent), Scene.Single(HouseControls.CrouchButtonParent), Scene.Single(HouseControls.AllBedButtons)];

    /// <summary>Markers made so far: one for each noise.</summary>
    public int Noises => Scene.Single("count").GetComponent<NoiseCount>()!.Made;

    public SoundRecorder Sounds => Engine.Audio.Recorder!;

    public int Played(string clip) => Sounds.Of(clip).Count;

    public double GameTime => Engine.Time.GameTime;

    /// <summary>A trap made where she would drop it over <paramref name="floor"/>, and let fall onto it.</summary>
    public BearTrap Drop(bool organic = false, Vector3? floor = null)
    {
        var template = Scene.Single(organic ? HouseEnemyTemplates.BearTrapOrganic : HouseEnemyTemplates.BearTrap);
        var at = (floor ?? TrapFloor) + new Vector3(0f, HouseEnemy.BearTrapDrop.Y, 0f);
        var trap = Engine.Instantiate(template, at, Quaternion.Identity).GetComponent<BearTrap>()!;
        StepSeconds(1f);
        return trap;
    }

    /// <summary>Stands the player with one foot in the trap's reach, and lets the next step find it there.</summary>
    public void StepInto(BearTrap trap)
    {
        var at = trap.Transform.Position;
        FPSControllerNEW.StandOn(Rig.Player, new Vector3(at.X - 0.7f, HousePlayerRig.SpawnFloor.Y, at.Z));
        Step(2);
    }

    /// <summary>Turns the body and pitches the head so that the camera looks at <paramref name="target"/>.</summary>
    public void Aim(Vector3 target)
    {
        var to = target - Rig.Camera.Transform.Position;
        Rig.Player.Transform.Rotation = Euler.ToQuaternion(0f, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f);
        float down = MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        Rig.Camera.GetComponent<CameraFollowExample>()!.rotationx = -down;
        Step();
    }

    /// <summary>A finger comes down on the release button, or lifts from it.</summary>
    public void Press() => Engine.Input.PressTouch(0, ReleaseButton.GetComponent<UiRect>()!.TouchPoint);

    public void Lift() => Engine.Input.ReleaseTouch(0);

    public static AudioClip Clip(string name) => GameSounds.Shared.Get(name);

    public void Step(int frames = 1) => Fx.Step(frames, Frame);

    public void StepSeconds(float seconds) => Fx.StepSeconds(seconds, Frame);

    public void Dispose() => Fx.Dispose();
}
