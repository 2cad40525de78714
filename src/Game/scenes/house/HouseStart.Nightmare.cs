using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Scenes.House;

/// <summary>What nightmare mode adds to the house: blood hanging in her lair and over the player's bed, and rats in the cellar.</summary>
public static partial class HouseStart
{
    /// <summary>Strips of blood running down from the ceiling: where they hang, and how far they run.</summary>
    public static readonly (Vector3 Top, float Length)[] BloodStrips =
    [
        (new(12.6f, -0.6f, 1.5f), 2.2f), (new(13.8f, -0.6f, 0.4f), 1.4f), (new(15.9f, -0.6f, 2.8f), 2.6f), (new(16.4f, -0.6f, 5.2f), 1.8f),
        (new(19.2f, 8.1f, 16.3f), 1.6f), (new(19.2f, 8.1f, 17.4f), 2.3f), (new(19.2f, 8.1f, 19.0f), 1.1f),
    ];

    public static readonly Vector3[] RatStarts = [new(6f, -4.2f, 8.5f), new(14f, -4.2f, 12f)];

    private static void BuildNightmare(Scene scene, startNewDay day)
    {
        var blood = scene.Create("bloodHanging");
        for (int i = 0; i < BloodStrips.Length; i++)
        {
            var (top, length) = BloodStrips[i];
            Solid(scene, $"bloodStrip{i + 1}", blood, top - new Vector3(0f, length / 2f, 0f), new Vector3(0.12f, length, 0.04f), NightmareTextures.Blood, solid: false, yaw: 90f * (i % 2));
        }
        blood.SetActive(false);
        day.bloodHanging = blood;

        var rats = scene.Create("rats");
        string[] tags = [CreatureTags.Rat1, CreatureTags.Rat2];
        for (int i = 0; i < RatStarts.Length; i++) Rat(scene, rats, tags[i], RatStarts[i]);
        rats.SetActive(false);
        day.rats = rats;
    }

    public const float RatRadius = 0.3f, RatWanderRadius = 7f, RatWaitSeconds = 3f, RatWanderSeconds = 15f, RatBiteRadius = 0.6f;
    public const string RatBiteName = "ratBite";
    public static readonly Vector3 RatBodySize = new(0.22f, 0.2f, 0.55f);

    /// <summary>A rat on its agent, with its figure, the solid box it stands in (tagged for the shot) and its bite.</summary>
    public static SceneObject Rat(Scene scene, SceneObject rats, string name, Vector3 at)
    {
        var rat = scene.Create(name, at, parent: rats);
        rat.Tag = name;
        rat.AddComponent<NavAgent>(a => { a.Radius = RatRadius; a.Height = 0.3f; a.AreaMask = Walkable.RatMask; a.Speed = ratController.RunSpeed; });
        rat.AddComponent<AudioSource>();
        var box = rat.AddComponent<BoxCollider>(c => { c.Size = RatBodySize; c.Center = new Vector3(0f, RatBodySize.Y / 2f, 0f); });
        var control = rat.AddComponent<ratController>(c =>
        {
            (c.wanderRadius, c.waitingTimer, c.wanderTimer) = (RatWanderRadius, RatWaitSeconds, RatWanderSeconds);
            c.ratNoise = Clip(SoundNames.RatSqueak);
        });
        control.boxCol = box;
        control.ratAnim = CreatureFigures.Rat(scene, rat);
        var bite = scene.Create(RatBiteName, rat);
        bite.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = RatBiteRadius; c.Center = new Vector3(0f, 0.15f, 0f); });
        bite.AddComponent<AudioSource>();
        bite.AddComponent<ratBite>(b =>
        {
            (b.ratController, b.noiseDropPoint) = (rat, rat.Transform);
            (b.ratNoise, b.ratNoise2) = (Clip(SoundNames.RatBite), Clip(SoundNames.RatSqueak));
        });
        return rat;
    }

    /// <summary>What a bite reaches for, made by later builders: the camera's hurt jolt, the overlays and her noise.</summary>
    public static void WireRats(Scene scene)
    {
        var camera = scene.Single(CameraFollowExample.MainCamera);
        var controller = scene.Single(GameController);
        var noise = HouseCrow.NoiseTemplate(scene);
        foreach (var bite in scene.Named(RatBiteName))
            if (bite.GetComponent<ratBite>() is { } b) (b.playerAnim, b.gameController, b.noiseobject) = (camera, controller, noise);
    }
}
