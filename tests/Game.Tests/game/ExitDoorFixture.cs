using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.player;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.game;

/// <summary>Her AI switched on but standing still, so the door's escape can be seen switching it off.</summary>
public sealed class StandingHarlox : EnemyAIHarlox
{
    public override void Start() { }

    public override void FixedUpdate() { }
}

/// <summary>
/// The front door's locks on "GameController" beside the house's player rig on a slab: the extra locks, the five
/// note and five battery places as hidden objects, her body with its colliders, skin and skeleton, the pick-up ray
/// and the use ray, the player's sounds, a black cover and the door's text. The settings are stored before the
/// first frame, as the house's set-up stores them; the ending's scene only records when it loads.
/// </summary>
public sealed class ExitDoorFixture : IDisposable
{
    public const float Frame = PlayerFixture.Frame;

    public ExitDoorFixture(int difficulty = (int)Difficulty.Normal, bool twoLocks = false, int randomNR = 1)
    {
        Fx = new EngineFixture(s =>
        {
            var store = s.Engine.Settings;
            store.SetInt(GameSettings.DiffData, difficulty);
            store.SetInt(GameSettings.TwoLocksOnOff, twoLocks ? 1 : 0);
            store.SetInt(GameSettings.RandomNR, randomNR);
            s.Engine.Scenes.Register(SceneList.End, e => EndLoads.Add(e.Engine.Time.GameTime));
            PlayerFixture.Slab(s, "Golv", HousePlayerRig.SpawnFloor, new Vector3(40f, 0.5f, 40f));

            var harlox = s.Create(HouseEnemy.HarloxParent, HousePlayerRig.SpawnFloor + new Vector3(0f, 0f, 6f));
            harlox.AddComponent<CapsuleCollider>(c => { c.Radius = 0.6f; c.Height = 3f; c.Center = new Vector3(0f, 1.5f, 0f); });
            harlox.AddComponent<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 1f; c.Height = 3f; c.Center = new Vector3(0f, 1.5f, 0f); });
            Enemy = harlox.AddComponent<StandingHarlox>();
            var model = s.Create(HouseEnemy.HarloxModel, harlox);
            s.Create(HouseEnemy.HarloxSkin, model).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box(0.5f, 3f, 0.5f));
            var bone = s.Create(HouseEnemy.HarloxBone, model);
            s.Create(HouseEnemy.HarloxEyes, bone);

            s.Create(soundEffects.HolderName).AddComponent<soundEffects>(e => e.exitDoorOpen = PickUpFixture.Clip(SoundNames.ExitDoorOpen));
            var controller = s.Create(HouseStart.GameController);
            var canvas = s.Create(HouseControls.CanvasName);
            var crouch = s.Create(HouseControls.CrouchButtonParent, canvas);
            s.Create(HouseControls.CrouchButton, crouch).AddComponent<StandingCrawl>();
            s.Create(HouseControls.OptionButton, canvas);
            s.Create(HouseControls.AllBedButtons, canvas);
            HouseControls.Build(s, canvas);
            Text = s.Create("CantopenDoorYetText", canvas);
            Text.SetActive(false);
            Black = s.Create("blackScreenTexture", canvas).AddComponent<Image>(i => i.Color = new Vector4(0f, 0f, 0f, 1f));
            Black.CrossFadeAlpha(0f, 0f);
            controller.AddComponent<InventoryController>(i => (i.gameController, i.CantopenDoorYetText) = (controller, Text));

            Rig = HousePlayerRig.Build(s);
            Hand = s.Create(HouseItems.HandHolderName, Rig.Camera).AddComponent<PickUp>(p => (p.gameController, p.SeeRay) = (controller, Rig.Camera));
            var useRay = s.Create(HousePlayerBody.UseRay, Rig.Camera);
            useRay.AddComponent<openDoors>();

            Door = controller.AddComponent<CheckExitDoor>(d =>
            {
                d.Harlox = harlox;
                d.HarloxSkin = model.Transform.Find(HouseEnemy.HarloxSkin)!.SceneObject;
                d.HarloxBone = bone;
                d.player = Rig.Player;
                d.footstepScriptHolder = Rig.Camera;
                d.swipe = s.Single("LookPad");
                d.joystick = s.Single(HouseControls.JoystickParent);
                d.crouchButton = crouch;
                d.trapButton = s.Single(HouseControls.TrapButton);
                d.trapBar = s.Single(HouseControls.TrapBar);
                d.removeBar = d.trapBar.GetComponent<Image>()!;
                d.dooropener = useRay;
                d.seeHolder = Hand.SceneObject;
                d.soundHolder = s.Single(soundEffects.HolderName);
                d.blackScreenTexture = Black;
                d.CantopenDoorYetText = Text;
                // The extra locks and the places of the note and the battery: hidden, as the house has them.
                foreach (var f in typeof(CheckExitDoor).GetFields().Where(f => f.FieldType == typeof(SceneObject) && f.GetValue(d) is null))
                {
                    var o = s.Create(f.Name);
                    o.SetActive(false);
                    f.SetValue(d, o);
                }
            });
        });
    }

    public EngineFixture Fx { get; }

    public Scene Scene => Fx.Scene;

    public Engine Engine => Fx.Engine;

    public CheckExitDoor Door { get; private set; }

    public EnemyAIHarlox Enemy { get; private set; }

    public PickUp Hand { get; private set; }

    public HousePlayerRig Rig { get; private set; }

    public SceneObject Text { get; private set; }

    public Image Black { get; private set; }

    /// <summary>The game times at which the ending's scene was loaded.</summary>
    public List<double> EndLoads { get; } = new();

    public SoundRecorder Sounds => Engine.Audio.Recorder!;

    public double GameTime => Engine.Time.GameTime;

    /// <summary>The five locks on every door, and the three that the difficulty or the option may add.</summary>
    public static readonly string[] Base = ["lampa1ok", "lampa2ok", "planka1Bort", "planka2Bort", "hangLockBort"];

    public const string Code = "DpadlockBort", Battery = "batteryLockOk", Lever = "extremeLockOk";

    public void Open(params string[] locks)
    {
        foreach (var l in locks) typeof(CheckExitDoor).GetField(l)!.SetValue(Door, true);
    }

    /// <summary>The press on the door with its key, run on the pick-up ray as the ray runs it.</summary>
    public void Press()
    {
        Hand.StartSequence(Door.openExitdoor());
        Step();
    }

    public void Step(int frames = 1) => Fx.Step(frames, Frame);

    public void StepSeconds(float seconds) => Fx.StepSeconds(seconds, Frame);

    public void Dispose() => Fx.Dispose();
}
