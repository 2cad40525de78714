using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.player;

/// <summary>Records which hide and drop calls the ray made, and what the hand held at each drop.</summary>
public sealed class RecordingInventory : InventoryController
{
    public readonly List<string> Calls = new();

    /// <summary>The have-flags that were set at each drop, comma-separated.</summary>
    public readonly List<string> HeldAtDrops = new();

    public override void CheckInventory()
    {
        Calls.Add(nameof(CheckInventory));
        HeldAtDrops.Add(string.Join(",", typeof(InventoryController).GetFields().Where(f => f.FieldType == typeof(bool) && (bool)f.GetValue(this)!).Select(f => f.Name)));
    }

    public override void NoText() => Calls.Add(nameof(NoText));

    public override void NoObjectText() => Calls.Add(nameof(NoObjectText));
}

/// <summary>A pick-up ray whose target actions are counted, and carried out once <see cref="Acts"/> is set.</summary>
public sealed class RecordingPickUp : PickUp
{
    public readonly List<string> Actions = new();

    public bool Acts;

    protected override void RunTarget(Target target, SceneObject hit)
    {
        Actions.Add(target.Tag);
        if (Acts) base.RunTarget(target, hit);
    }
}

/// <summary>
/// The pick-up ray on a bare floor: an eye at the origin looking south (+z), every reference the ray holds as its
/// own object named after its field, every clip named after its field, and the components it writes to.
/// </summary>
public sealed class PickUpFixture : IDisposable
{
    public PickUpFixture(Action<PickUpFixture>? more = null)
    {
        Fx = new EngineFixture(s =>
        {
            Scene = s;
            var controller = s.Create("GameController");
            Inventory = controller.AddComponent<RecordingInventory>();
            Car = controller.AddComponent<checkTheCar>();
            // The day cycle only answers whether the picture is whole; its opening does not run here.
            Day = controller.AddComponent<startNewDay>(d => d.Enabled = false);
            var harlox = s.Create("HarloxParent");
            Enemy = harlox.AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
            var sounds = s.Create("SoundEffects");
            sounds.AddComponent<soundEffects>(e =>
            {
                foreach (var f in typeof(soundEffects).GetFields().Where(f => f.FieldType == typeof(AudioClip))) f.SetValue(e, Clip(f.Name));
            });
            Eye = s.Create("SeeRay");
            var hand = s.Create("HandHolder", Eye);
            hand.AddComponent<AudioSource>();
            Ray = hand.AddComponent<RecordingPickUp>(p =>
            {
                foreach (var f in typeof(PickUp).GetFields())
                {
                    if (f.FieldType == typeof(SceneObject)) f.SetValue(p, s.Create(f.Name));
                    else if (f.FieldType == typeof(AudioClip)) f.SetValue(p, Clip(f.Name));
                }
                p.gameController = controller;
                p.Harlox = harlox;
                p.SeeRay = Eye;
                p.soundHolder = sounds;
                p.dropPoint.Transform.Position = new Vector3(3, 0, -2);
                p.newArrow.Tag = ItemTags.Arrow;
                p.newArrow.SetActive(false);
                p.sprayButton.AddComponent<sprayPepper>(sp => sp.sprayTime = true);
                Spray = p.sprayButton.GetComponent<sprayPepper>()!;
                Clips(p.oldShotgunAnim, PickUp.ShotgunLoadClip, PickUp.ShotgunEmptyClip);
                Clips(p.batterySpak, PickUp.BatteryLeverRefused);
            });
            more?.Invoke(this);
        });
    }

    public EngineFixture Fx { get; }

    public Scene Scene { get; private set; }

    public Engine Engine => Scene.Engine;

    public RecordingPickUp Ray { get; private set; }

    public RecordingInventory Inventory { get; private set; }

    public checkTheCar Car { get; private set; }

    public startNewDay Day { get; private set; }

    public EnemyAIHarlox Enemy { get; private set; }

    public sprayPepper Spray { get; private set; }

    public SceneObject Eye { get; private set; }

    public SoundRecorder Sounds => Engine.Audio.Recorder!;

    public static AudioClip Clip(string name) => new(name, new float[100], 1000);

    /// <summary>A box tagged <paramref name="tag"/> straight ahead of the eye.</summary>
    public SceneObject Put(string tag, float distance = 2f, int layer = 0)
    {
        var o = Engine.CreateObject($"target {tag}");
        o.Tag = tag;
        o.Layer = layer;
        o.Transform.Position = new Vector3(0, 0, distance);
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f));
        return o;
    }

    /// <summary>Aims at a fresh target of <paramref name="tag"/>, removing whatever stood there, and runs a frame.</summary>
    public SceneObject AimAt(string tag, float distance = 2f)
    {
        Clear();
        var o = Put(tag, distance);
        Step();
        return o;
    }

    /// <summary>Removes every target in front of the eye (at the end of the frame).</summary>
    public void Clear()
    {
        foreach (var o in Engine.AllObjects.Where(o => o.Name.StartsWith("target ")).ToList()) Engine.Destroy(o);
        Step();
    }

    /// <summary>A press of the pick-up button, then the frame that acts on it.</summary>
    public void Press()
    {
        Ray.pickUp = true;
        Step();
    }

    public void Step(int frames = 1, float frameTime = 1f / 60f) => Fx.Step(frames, frameTime);

    public SceneObject Field(string name) => (SceneObject)typeof(PickUp).GetField(name)!.GetValue(Ray)!;

    public bool Shown(string field) => Field(field).ActiveSelf;

    public bool Flag(string flag) => (bool)typeof(InventoryController).GetField(flag)!.GetValue(Inventory)!;

    public void SetFlag(string flag, bool value) => typeof(InventoryController).GetField(flag)!.SetValue(Inventory, value);

    /// <summary>The one-shots the hand's own source played since the last clear.</summary>
    public List<string> HandSounds() => Sounds.Events.Where(e => e.SourceName == "HandHolder").Select(e => e.ClipName).ToList();

    public List<string> PlayerSounds() => Sounds.Events.Where(e => e.Kind == SoundEventKind.AtPoint).Select(e => e.ClipName).ToList();

    public string? Playing(string holder) => Field(holder).GetComponent<ClipPlayer>()!.PlayingClip;

    private static void Clips(SceneObject holder, params string[] names)
    {
        var player = holder.AddComponent<ClipPlayer>();
        foreach (var n in names) player.AddClip(new AnimationClip(n).Position("", new Key<Vector3>(0, Vector3.Zero), new Key<Vector3>(0.5f, Vector3.UnitY)));
    }

    public void Dispose() => Fx.Dispose();
}
