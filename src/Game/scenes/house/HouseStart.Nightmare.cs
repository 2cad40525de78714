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
        for (int i = 0; i < RatStarts.Length; i++)
        {
            var rat = Solid(scene, $"rat{i + 1}", rats, RatStarts[i] + new Vector3(0f, 0.15f, 0f), new Vector3(0.22f, 0.2f, 0.55f), new Vector4(0.2f, 0.18f, 0.17f, 1f), solid: false);
            rat.AddComponent<ratController>();
            var bite = scene.Create("ratBite", rat);
            bite.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.6f; });
            bite.AddComponent<ratBite>();
        }
        rats.SetActive(false);
        day.rats = rats;
    }
}
