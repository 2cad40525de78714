using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;
using static FiveDays.Game.UseRayTags;

namespace FiveDays.Game.Tests.house;

/// <summary>Records the window's jumps instead of making them.</summary>
public sealed class RecordingWindow : PlayerWindowController
{
    public readonly List<string> Jumps = new();

    public override void jumpOut() => Jumps.Add(nameof(jumpOut));

    public override void jumpIn() => Jumps.Add(nameof(jumpIn));
}

/// <summary>Counts the stuck overlays instead of showing them.</summary>
public sealed class RecordingOverlays : playerInBeartrap
{
    public int Stuck;

    public override void playerStuck() => Stuck++;
}

/// <summary>
/// The use ray on a bare scene: an eye at the origin looking along +z, every object the ray holds as its own object
/// named after its field (the button, the hints, the sparks, the steam and the sauna's noise object hidden), every
/// clip it plays held by the object it plays on, every sound named after its field, and the components it writes to.
/// Targets are boxes put straight ahead of the eye.
/// </summary>
public sealed class UseRayFixture : IDisposable
{
    /// <summary>Every clip the table plays on the object it hit; each target holds them all, so a test sees which one plays.</summary>
    public static readonly string[] HitClips = [.. openDoors.Requests.Select(r => r.Clip).Distinct(),
        MicroDoorOpen, PrisondoorLockedClip, HandskfackOpen, BurDoorOpen, GallerHoleClip];

    public UseRayFixture()
    {
        Fx = new EngineFixture(s =>
        {
            Scene = s;
            var controller = s.Create("GameController");
            Inventory = controller.AddComponent<InventoryController>(i => i.Enabled = false);
            Overlays = controller.AddComponent<RecordingOverlays>(o => o.Enabled = false);
            var harlox = s.Create("harlox");
            Her = harlox.AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
            Eye = s.Create("doorRay");
            var holder = s.Create("UseRay", Eye);
            holder.AddComponent<AudioSource>();
            Ray = holder.AddComponent<openDoors>(r =>
            {
                foreach (var f in typeof(openDoors).GetFields())
                {
                    if (f.FieldType == typeof(SceneObject)) f.SetValue(r, s.Create(f.Name));
                    else if (f.FieldType == typeof(AudioClip)) f.SetValue(r, Clip(f.Name));
                }
                r.harlox = harlox;
                r.gameController = controller;
                r.bloodScreenHolder = controller;
                r.doorRay = Eye;
                r.bastuDoorCarv = r.bastuDoor.AddComponent<NavObstacle>();
                Emission = s.Create(openDoors.SteamEmission, r.bastuSteam);
                foreach (var hidden in new[] { r.openDoorButton, r.needCarkeyText, r.garageportLockedText, r.microSparks, r.secretDoorTrigger, r.noiceObjectBastu, r.bastuSteam, Emission })
                {
                    hidden.SetActive(false);
                }
                Clips(r.footstepScriptHolder, Footsteps.PlayerHurt);
                Clips(r.garageportAnimHolder, GarageportOpen);
                Clips(r.giljotin, GiljotinClips.GiljotinOn);
                Clips(r.secretDoor, SecretDoorOpenLittle);
                Clips(r.bastuSpak, BastuSpakOn, BastuSpakOff);
                Clips(r.bastuBom, BastuBomNer, BastuBomUpp);
                Clips(r.tavelspak, TavelspakClip);
                Clips(r.bokhylla, BookShelfMove);
                r.bokhylla.AddComponent<AudioSource>();
                r.bastuBom.Tag = BastubomUppe;
                r.bastuDoor.Tag = DoorTagProtocol.InnerdoorClosed;
                Window = r.winController.AddComponent<RecordingWindow>();
                Crouch = r.checkPcrouch.AddComponent<playerCrawl>();
                Sensor = r.carSensorFront.AddComponent<carFrontSensor>();
                Crow = r.Crow.AddComponent<CrowControl>();
                r.openDoorButton.AddComponent<pressOpenDoor>(p => p.doorScriptHolder = holder);
            });
        });
    }

    public EngineFixture Fx { get; }

    public Scene Scene { get; private set; }

    public Engine Engine => Scene.Engine;

    public openDoors Ray { get; private set; }

    public InventoryController Inventory { get; private set; }

    public RecordingOverlays Overlays { get; private set; }

    public EnemyAIHarlox Her { get; private set; }

    public RecordingWindow Window { get; private set; }

    public playerCrawl Crouch { get; private set; }

    public carFrontSensor Sensor { get; private set; }

    public CrowControl Crow { get; private set; }

    public SceneObject Eye { get; private set; }

    /// <summary>What rises of the sauna's steam while the heater is on.</summary>
    public SceneObject Emission { get; private set; }

    public SoundRecorder Sounds => Engine.Audio.Recorder!;

    public bool Button => Ray.openDoorButton.ActiveSelf;

    /// <summary>What the press is now: armed, spent by a once-only action, or gone.</summary>
    public string Press => (Ray.openTheDoor, Ray.playSound) switch
    {
        (false, _) => "disarmed",
        (true, true) => "spent",
        (true, false) => "armed",
    };

    public static AudioClip Clip(string name) => new(name, new float[100], 1000);

    /// <summary>A box tagged <paramref name="tag"/> straight ahead of the eye, holding every clip the table plays on what it hits.</summary>
    public SceneObject Put(string tag, float distance = 2f)
    {
        var o = Engine.CreateObject($"target {tag}");
        o.Tag = tag;
        o.Transform.Position = new Vector3(0, 0, distance);
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f));
        Clips(o, HitClips);
        return o;
    }

    /// <summary>Removes every target in front of the eye (at the end of the frame).</summary>
    public void Clear()
    {
        foreach (var o in Engine.AllObjects.Where(o => o.Name.StartsWith("target ", StringComparison.Ordinal)).ToList()) Engine.Destroy(o);
        Step();
    }

    /// <summary>Aims at a fresh target of <paramref name="tag"/>, removing whatever stood there, and runs a frame.</summary>
    public SceneObject AimAt(string tag, float distance = 2f)
    {
        Clear();
        var o = Put(tag, distance);
        Step();
        return o;
    }

    /// <summary>A click of the use button, then the frame that acts on it.</summary>
    public void Click()
    {
        Ray.openDoorButton.GetComponent<pressOpenDoor>()!.TaskOnClick();
        Step();
    }

    public void Step(int frames = 1, float frameTime = 1f / 60f) => Fx.Step(frames, frameTime);

    /// <summary>The one-shots the use ray's own source played since the last clear.</summary>
    public List<string> RaySounds() => Sounds.Events.Where(e => e.SourceName == "UseRay").Select(e => e.ClipName).ToList();

    public static string? Playing(SceneObject o) => o.GetComponent<ClipPlayer>()?.PlayingClip;

    /// <summary>
    /// Makes <paramref name="door"/> an inner door with its real watcher, its request clips (made where it stands
    /// now), its sound source and sounds named after their fields.
    /// </summary>
    public static OpenCloseDoors Watch(SceneObject door)
    {
        var clips = door.GetComponent<ClipPlayer>();
        clips?.Clips.Clear();
        Clips(door, DoorTagProtocol.InnerdoorOpenClip, DoorTagProtocol.InnerdoorClose, DoorTagProtocol.InnerdoorLockedClip);
        door.AddComponent<AudioSource>();
        return door.AddComponent<OpenCloseDoors>(w =>
        {
            w.doorOpen = Clip("doorOpen");
            w.doorClose = Clip("doorClose");
            w.doorLockedLjud = Clip("doorLockedLjud");
            w.doorUnLockedLjud = Clip("doorUnLockedLjud");
            w.Innerdoor = door.GetComponent<NavObstacle>()!;
        });
    }

    /// <summary>Clips that hold the object where it stands for half a second: only what the ray does with them shows.</summary>
    public static void Clips(SceneObject holder, params string[] names)
    {
        var player = holder.GetComponent<ClipPlayer>() ?? holder.AddComponent<ClipPlayer>();
        var at = holder.Transform.LocalPosition;
        foreach (var n in names) player.AddClip(new AnimationClip(n).Position("", new Key<Vector3>(0, at), new Key<Vector3>(0.5f, at)));
    }

    public void Dispose() => Fx.Dispose();
}
