using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Settings;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

/// <summary>
/// One watched object standing across the z = 0 line on a floor: a leaf 1.6 wide with its solid collider, the
/// row's clips (each holds the leaf where it stands for the move time, so only the watcher's answers change
/// anything), a sound source, an obstacle when the row carves, a trigger when it has a trigger rule, the stop an
/// old door carves through, and the watcher with every sound field holding a clip named after the field. Stepped a
/// physics step a frame.
/// </summary>
public sealed class WatchedObject : IDisposable
{
    public const float Frame = Platform.Time.FixedStep;
    public static readonly Vector3 LeafSize = new(1.6f, 3.2f, 0.12f);

    /// <param name="swings">The open clip moves the leaf from x 0 to x 1 and the close clip back, so that its pose shows.</param>
    /// <param name="blocked">An old door's <c>DoorBlocked</c>.</param>
    public WatchedObject(WatcherRow row, string? tag = null, Action<SettingsStore>? settings = null, Action<Scene>? more = null, bool swings = false, bool blocked = false)
    {
        Row = row;
        Fx = new EngineFixture(s =>
        {
            settings?.Invoke(s.Engine.Settings);
            var floor = s.Create("Golv", new Vector3(0f, -0.25f, 0f));
            floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(20f, 0.5f, 20f));
            Door = s.Create("Door");
            Door.Tag = tag ?? row.ClosedTag;
            Solid = Door.AddComponent<BoxCollider>(c => { c.Size = LeafSize; c.Center = new Vector3(0f, LeafSize.Y / 2f, 0f); });
            Clips = Door.AddComponent<ClipPlayer>();
            var (shut, open) = (Vector3.Zero, swings ? Vector3.UnitX : Vector3.Zero);
            // A watcher without a move time still has clips that take time: the locker's.
            float seconds = row.Move > 0f ? row.Move : 0.8f;
            Clips.AddClip(new AnimationClip(row.OpenClip).Position("", new(0f, shut), new(seconds, open)))
                .AddClip(new AnimationClip(row.CloseClip).Position("", new(0f, open), new(seconds, shut)));
            if (row.LockedClip is { } locked) Clips.AddClip(new AnimationClip(locked).Position("", new(0f, shut), new(0.45f, shut)));
            if (row.Watcher == typeof(OpenCloseDoorV)) AddOtherWay(row);
            Door.AddComponent<AudioSource>();
            if (row.Carves) Obstacle = Door.AddComponent<NavObstacle>(n => { n.Size = LeafSize; n.Center = Solid.Center; });
            if (row.Trigger != "none") Door.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = Solid.Center; c.Size = LeafSize + new Vector3(0.3f, 0f, 1.2f); });
            Watcher = (DoorWatcher)Door.AddComponent(row.Watcher);
            foreach (var f in row.Watcher.GetFields())
            {
                if (f.FieldType == typeof(AudioClip)) f.SetValue(Watcher, new AudioClip(f.Name, new float[100], 1000));
                if (f.Name == "Innerdoor") f.SetValue(Watcher, Obstacle);
            }
            if (Watcher is OldDoorWatcher old)
            {
                // The stop beside the hinge, where the open leaf comes to rest.
                var stop = s.Create("DoorStop", new Vector3(-0.06f, 0f, -0.8f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
                Stop = stop.AddComponent<NavObstacle>(n => { n.Size = LeafSize; n.Center = Solid.Center; n.Blocks = false; });
                stop.AddComponent<enableDisableCarve>();
                old.doorStop = stop;
                old.DoorBlocked = blocked;
            }
            more?.Invoke(s);
        });
        Fx.Step(2, Frame);
        Recorder.Clear();
    }

    public WatcherRow Row { get; }

    public EngineFixture Fx { get; }

    public SceneObject Door { get; private set; } = null!;

    public BoxCollider Solid { get; private set; } = null!;

    public ClipPlayer Clips { get; private set; } = null!;

    public NavObstacle? Obstacle { get; private set; }

    /// <summary>An old door's stop: its obstacle, whose carving the stop's switch follows.</summary>
    public NavObstacle? Stop { get; private set; }

    public DoorWatcher Watcher { get; private set; } = null!;

    public SoundRecorder Recorder => Fx.Engine.Audio.Recorder!;

    /// <summary>The sound fields played so far, in order.</summary>
    public List<string> Sounds => Recorder.Events.Where(e => e.Kind == SoundEventKind.OneShot).Select(e => e.ClipName).ToList();

    public double Now => Fx.Engine.Time.GameTime;

    public T Field<T>(string name) => (T)Row.Watcher.GetField(name)!.GetValue(Watcher)!;

    public void Play(string clip) => Clips.Play(clip);

    public void Step(int frames = 1) => Fx.Step(frames, Frame);

    public void StepSeconds(float seconds) => Fx.StepSeconds(seconds, Frame);

    /// <summary>The two-way door answers both ways' clips whichever row is under test.</summary>
    private void AddOtherWay(WatcherRow row)
    {
        var other = WatcherRow.All.First(r => r.Watcher == row.Watcher && r.Way != row.Way);
        foreach (var name in new[] { other.OpenClip, other.CloseClip })
        {
            Clips.AddClip(new AnimationClip(name).Position("", new(0f, Vector3.Zero), new(other.Move, Vector3.Zero)));
        }
    }

    public void Dispose() => Fx.Dispose();
}
