using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

/// <summary>Counts the prop resets she starts; each one lasts <see cref="Seconds"/>.</summary>
public sealed class CountingFurniture : furnitureControlls
{
    public float Seconds = 10f;
    public readonly List<double> Starts = new();
    public int Finished;

    public override IEnumerator<object?> cleanUp()
    {
        Starts.Add(Engine.Time.GameTime);
        yield return Platform.Sequences.Wait.Seconds(Seconds);
        Finished++;
    }
}

public sealed class CountingVoice : HarloxSounds
{
    public int Laughs, PrisonLaughs;

    public override void startHarloxSound() => Laughs++;

    public override void harloxSkrattar() => PrisonLaughs++;
}

/// <summary>
/// Harlox on an 80 m square of flat floor with her sixteen waypoints on a 20 m grid (Nav1 at x 10, z 10, then east
/// and south), her AI still disabled, and the player and a target "Far" on a floor of their own that she cannot
/// reach. Her figure has the named parts her clips move. One frame is one physics step.
/// </summary>
public sealed class HarloxFixture : IDisposable
{
    public const float FrameTime = Time.FixedStep;
    public static readonly Vector3 Start = new(40f, 0f, 40f);
    public static readonly Vector3 Island = new(200f, 0f, 200f);

    /// <param name="more">Adds to the scene once she is built (the hiding places of <see cref="HidingPlacesFixture"/>).</param>
    public HarloxFixture(Difficulty difficulty = Difficulty.Normal, int nightmare = 0, int? storedDifficulty = null, Action<Scene>? more = null)
    {
        Engine = new EngineFixture(scene =>
        {
            scene.Engine.Settings.SetInt(GameSettings.DiffData, storedDifficulty ?? (int)difficulty);
            scene.Engine.Settings.SetInt(GameSettings.NightMareOnOff, nightmare);
            Floor(scene, Vector3.Zero, 80f);
            Floor(scene, Island - new Vector3(5, 0, 5), 10f);
            for (int k = 1; k <= 16; k++) scene.Create("Nav" + k, Waypoint(k));
            scene.Create("Far", Island);
            var player = scene.Create("Player", Island + new Vector3(2, 1.38f, 0));
            player.Tag = "Player";
            scene.Create("Main Camera", player).Transform.LocalPosition = new Vector3(0, 0.786f, 0);
            scene.Create("GameController").AddComponent<CountingFurniture>();
            BuildHer(scene);
            HouseEnemyTemplates.Build(scene);
            more?.Invoke(scene);
        });
    }

    public static Vector3 Waypoint(int k) => new(10f + 20f * ((k - 1) % 4), 0f, 10f + 20f * ((k - 1) / 4));

    private static void Floor(Scene scene, Vector3 min, float size)
    {
        var floor = scene.Create("Golv", min + new Vector3(size / 2, -0.1f, size / 2));
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, 0.2f, size));
    }

    private static void BuildHer(Scene scene)
    {
        var her = scene.Create(HouseEnemy.HarloxParent, Start);
        her.Tag = "harlox";
        her.AddComponent<NavAgent>(a => { a.Radius = 0.6f; a.Height = 3f; a.Speed = 1.2f; });
        var ai = her.AddComponent<EnemyAIHarlox>(a => { a.Enabled = false; a.speed = 3f; a.attackDistance = 4f; a.playerCaughtLastTime = true; });

        var figure = scene.Create("HarloxModel", her);
        var body = scene.Create("Body", figure);
        body.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        foreach (var (name, at) in new[] { ("Head", new Vector3(0, 1.1f, 0)), ("ArmL", new Vector3(0.3f, 1f, 0)), ("ArmR", new Vector3(-0.3f, 1f, 0)), ("LegL", new Vector3(0.15f, 0, 0)), ("LegR", new Vector3(-0.15f, 0, 0)) })
        {
            scene.Create(name, body).Transform.LocalPosition = at;
        }
        HarloxClips.AddTo(figure);
        figure.AddComponent<HarloxFootstep>();
        ai.animationHolder = figure;
        ai.doorRay = scene.Create("doorRay", her);
        ai.doorRay.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        ai.checkGround = scene.Create("checkGround", her);
        ai.checkGround.Transform.LocalPosition = new Vector3(0, 1.5f, 0);

        ai.harloxEye = scene.Create("HarloxEyes", her).Transform;
        ai.harloxEye.LocalPosition = new Vector3(0, 2.8f, 0.2f);
        var eyes = scene.Create("HarloxEyeColor", her);
        eyes.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere(0.03f); r.SharedMaterial = new Material(EnemyAIHarlox.EyeGrey); });
        ai.harloxEyeColor = eyes;
        var teddy = scene.Create("teddyMusicHolder", her);
        teddy.AddComponent<fadeUpDownTeddyMusic>();
        ai.teddyMusicHolder = teddy;
        var hunt = scene.Create("HarloxHuntMusicHolder", her);
        hunt.AddComponent<fadeUpDownHarloxHunt>();
        ai.HarloxHuntMusicHolder = hunt;
        var voice = scene.Create("HarloxSounds", her);
        voice.AddComponent<CountingVoice>();
        ai.harloxSounds = voice;
        ai.bearTrapSP = scene.Create("bearTrapSP", her).Transform;
        ai.bearTrapSP.LocalPosition = HouseEnemy.BearTrapDrop;
        ai.gameController = scene.Single("GameController");
    }

    public EngineFixture Engine { get; }

    public Scene Scene => Engine.Scene;

    public EnemyAIHarlox Her => Scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;

    public NavAgent Agent => Her.navComponent;

    public CountingFurniture Furniture => Scene.Single("GameController").GetComponent<CountingFurniture>()!;

    public CountingVoice Voice => Scene.Single("HarloxSounds").GetComponent<CountingVoice>()!;

    public ClipPlayer Clips => Scene.Single("HarloxModel").GetComponent<ClipPlayer>()!;

    public double Now => Engine.Engine.Time.GameTime;

    /// <summary>Hands the house over to her: her set-up runs in the next step.</summary>
    public void Enable(int steps = 1)
    {
        Her.Enabled = true;
        Step(steps);
    }

    public void Step(int steps = 1) => Engine.Step(steps, FrameTime);

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds, FrameTime);

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="limit"/> seconds.</summary>
    public double StepUntil(Func<bool> done, float limit, string what)
    {
        double end = Now + limit;
        while (!done())
        {
            Assert.True(Now < end, $"{what} did not happen within {limit} s");
            Step();
        }
        return Now;
    }

    /// <summary>Sends her to a waypoint as her route would, waiting for the next arrival.</summary>
    public void SendTo(int waypoint)
    {
        Her.number = 2 * waypoint;
        Her.newNav();
        Her.waypointStop = false;
        Her.timer = 0f;
    }

    /// <summary>A noise at <paramref name="at"/> as every noise source raises it: her flags, then a fresh marker.</summary>
    public SceneObject Noise(Vector3 at)
    {
        var her = Her;
        her.harloxHearObject = true;
        her.startTimerSearch = false;
        her.HarloxSearching = false;
        her.resetSafeTimer = false;
        her.timerSearch = 0f;
        if (Engine.Engine.Find(NoiseMarkerProtocol.Marker) is { } live) live.Name = NoiseMarkerProtocol.SupersededMarker;
        else Engine.Engine.Destroy(Engine.Engine.Find(NoiseMarkerProtocol.SupersededMarker));
        var template = Scene.Named(NoiseMarkerProtocol.MarkerTemplate).Single();
        return Engine.Engine.Instantiate(template, at, Quaternion.Identity);
    }

    /// <summary>
    /// A door leaf 1.5 m before her door ray, carried along as she turns and walks, with its tag; with clips it
    /// answers her requests only by writing them down.
    /// </summary>
    public SceneObject DoorAhead(string tag, bool clips = true, string name = "leaf")
    {
        var leaf = Scene.Create(name, Her.doorRay);
        leaf.Transform.LocalPosition = new Vector3(0, 0, 1.5f);
        leaf.Tag = tag;
        leaf.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.6f, 3f, 0.1f));
        if (clips) leaf.AddComponent<RequestLog>();
        return leaf;
    }

    public void Dispose() => Engine.Dispose();
}

/// <summary>
/// The door's side of her requests: a clip player holding every clip she may play on a door, and the list of the
/// clips played, one entry per step in which she played one (each is stopped again once written down).
/// </summary>
public sealed class RequestLog : Component
{
    public static readonly string[] Requests =
    [
        DoorTagProtocol.InnerdoorOpenClip, DoorTagProtocol.InnerdoorLockedClip, DoorTagProtocol.SmallDoorOpen, DoorTagProtocol.Garde1OpenClip,
    ];

    public readonly List<(double Time, string Clip)> Played = new();

    private ClipPlayer _clips = null!;

    public override void Awake()
    {
        _clips = GetComponent<ClipPlayer>() ?? SceneObject.AddComponent<ClipPlayer>();
        foreach (var name in Requests) _clips.AddClip(new AnimationClip(name) { Length = 1f });
    }

    public override void Update()
    {
        if (_clips.PlayingClip is not { } clip) return;
        Played.Add((Engine.Time.GameTime, clip));
        _clips.Stop();
    }

    public IEnumerable<double> Times(string clip) => Played.Where(p => p.Clip == clip).Select(p => p.Time);
}
