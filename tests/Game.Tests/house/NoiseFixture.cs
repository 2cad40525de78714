using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

/// <summary>Counts the markers copied from the template it sits on, through a counter outside the copies.</summary>
public sealed class CountedMarker : Component
{
    public NoiseCount counter;

    public override void Awake() => counter.Made++;
}

public sealed class NoiseCount : Component
{
    public int Made;
}

/// <summary>
/// A floor tagged "golv" 40 m square with its top at y 0, gravel beyond it to the east (x 20 to 30), the safety
/// sheet far below and the reset point above the floor; Harlox as her object with her AI disabled, so only the
/// noises write her flags; the marker template, whose copies are counted; and the player's capsule, tagged
/// "Player", parked well away. One frame is one physics step.
/// </summary>
public sealed class NoiseFixture : IDisposable
{
    public const float FrameTime = Time.FixedStep;
    public static readonly Vector3 ResetPoint = new(0f, 3f, 0f);
    public static readonly Vector3 Parked = new(-15f, 1.4f, -15f);

    /// <summary><paramref name="more"/> adds to the scene once the floor, her, the marker and the player stand.</summary>
    public NoiseFixture(Action<Scene>? more = null)
    {
        Engine = new EngineFixture(scene =>
        {
            Ground(scene, "Golv", HouseTags.Floor, new Vector3(0f, -0.25f, 0f), new Vector3(40f, 0.5f, 40f));
            Ground(scene, "Golv", HouseTags.Gravel, new Vector3(25f, -0.25f, 0f), new Vector3(10f, 0.5f, 40f));
            var sheet = scene.Create("ResetFloor", new Vector3(0f, -30f, 0f));
            sheet.Tag = HouseTags.ResetFloor;
            sheet.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(100f, 1f, 100f); });
            scene.Create(ResetPointProp.ResetPointName, ResetPoint);

            var her = scene.Create(HouseEnemy.HarloxParent, new Vector3(-18f, 0f, 18f));
            her.AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
            var count = scene.Create("count").AddComponent<NoiseCount>();
            var marker = scene.Create(NoiseMarkerProtocol.MarkerTemplate);
            marker.Tag = NoiseMarkerProtocol.NoiseObjectTag;
            marker.AddComponent<CountedMarker>(m => m.counter = count);
            marker.SetActive(false);

            var player = scene.Create("Player", Parked);
            player.Tag = HouseStart.PlayerTag;
            player.AddComponent<CharacterController>(c => { c.Radius = 0.45f; c.Height = 2.76f; });
            more?.Invoke(scene);
        });
    }

    private static void Ground(Scene scene, string name, string tag, Vector3 centre, Vector3 size)
    {
        var o = scene.Create(name, centre);
        o.Tag = tag;
        o.AddComponent<BoxCollider>(c => c.Size = size);
    }

    public EngineFixture Engine { get; }

    public Scene Scene => Engine.Scene;

    public Engine Game => Engine.Engine;

    public EnemyAIHarlox Her => Scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;

    public SceneObject Template => Scene.Single(NoiseMarkerProtocol.MarkerTemplate);

    /// <summary>Markers made so far: one for each noise.</summary>
    public int Noises => Scene.Single("count").GetComponent<NoiseCount>()!.Made;

    public SceneObject Player => Scene.Single("Player");

    public SoundRecorder Recorder => Game.Audio.Recorder!;

    public double Now => Game.Time.GameTime;

    public static readonly AudioClip Thud = new("thud", new float[100], 44100), Crash = new("crash", new float[100], 44100);

    /// <summary>
    /// A prop of 0.5 m cubed whose centre stands at <paramref name="at"/>, a body with one solid box (and a capsule
    /// for a candlestick), its noise class on a child with the trigger, the sound source and the landing sound.
    /// </summary>
    public T Prop<T>(string name, Vector3 at, bool kinematic = false) where T : NoiseProp, new()
    {
        var prop = Scene.Create(name, at);
        prop.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
        if (typeof(T) == typeof(ljusstakeFallFloar)) prop.AddComponent<CapsuleCollider>(c => { c.Radius = 0.1f; c.Height = 0.5f; });
        prop.AddComponent<Rigidbody>(b => b.IsKinematic = kinematic);
        var child = typeof(T) == typeof(noiceObjectFalls) ? prop : Scene.Create(HouseNoiseProps.NoiseChildName, prop);
        child.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.62f); });
        child.AddComponent<AudioSource>();
        var noise = child.AddComponent<T>();
        noise.spawnObject = Template;
        switch (noise)
        {
            case objectsFallFloorTavla picture:
                (picture.ParentObject, picture.ObjectLjud) = (prop, [Thud, Crash]);
                break;
            case SoundingProp sounding:
                (sounding.ParentObject, sounding.ObjectLjud) = (prop, Thud);
                break;
        }
        return noise;
    }

    /// <summary>Lays the prop on the floor (its trigger meets it at the next step) or lifts it clear of it.</summary>
    public void Land(NoiseProp noise, float x = 0f) => Move(noise, new Vector3(x, 0.25f, 0f));

    public void Lift(NoiseProp noise) => Move(noise, new Vector3(noise.Transform.Position.X, 2f, 0f));

    private void Move(NoiseProp noise, Vector3 to)
    {
        var prop = noise is FallenProp fallen ? fallen.ParentObject : noise.SceneObject;
        if (prop.GetComponent<Rigidbody>() is { IsKinematic: false } body) body.Velocity = Vector3.Zero;
        prop.Transform.Position = to;
        Step();
    }

    /// <summary>A live marker (and, asked, a superseded one) standing before the noise.</summary>
    public void Markers(bool live, bool superseded)
    {
        if (superseded) Game.Instantiate(Template, new Vector3(-5f, 0f, 5f), Quaternion.Identity).Name = NoiseMarkerProtocol.SupersededMarker;
        if (live) Game.Instantiate(Template, new Vector3(5f, 0f, 5f), Quaternion.Identity);
    }

    public List<SceneObject> Live => Named(NoiseMarkerProtocol.Marker);

    public List<SceneObject> Superseded => Named(NoiseMarkerProtocol.SupersededMarker);

    private List<SceneObject> Named(string name) => Scene.Named(name).Where(o => !o.IsDestroyed).ToList();

    public void Step(int frames = 1) => Engine.Step(frames, FrameTime);

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds, FrameTime);

    /// <summary>Steps until <paramref name="seconds"/> after <paramref name="from"/>.</summary>
    public void StepTo(double from, float seconds)
    {
        while (Now < from + seconds - 1e-4) Step();
    }

    public void Dispose() => Engine.Dispose();
}
