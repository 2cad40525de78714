using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

/// <summary>
/// Harlox as the house builds her, at the origin facing +z with her eye 2.8 up, and a standing player straight
/// ahead at her eye's height, with the crouch button the eye reads.
/// </summary>
public sealed class EyeFixture : IDisposable
{
    public const float EyeHeight = HouseEnemy.EyeHeight;

    public EyeFixture(float playerDistance = 8f, Action<Scene>? extra = null)
    {
        Engine = new EngineFixture(scene =>
        {
            extra?.Invoke(scene);
            AddPlayer(scene, new Vector3(0f, EyeHeight, 0.2f + playerDistance));
            scene.Create("CrouchButtonParent").CreateChild(HouseEnemy.CrouchButton).AddComponent<playerCrawl>();
            scene.Create(HouseEnemy.HarloxStartPos, Vector3.Zero);
            HouseEnemy.Build(scene);
        });
    }

    /// <summary>The player's body as the eye meets it: "Player" with its standing capsule on the player's layer.</summary>
    public static SceneObject AddPlayer(Scene scene, Vector3 centre)
    {
        var player = scene.Create("Player", centre);
        player.Tag = "Player";
        player.Layer = 8;
        player.AddComponent<CapsuleCollider>(c => { c.Radius = 0.45f; c.Height = 2.76f; });
        return player;
    }

    public EngineFixture Engine { get; }

    public SceneObject Player => Engine.Scene.Single("Player");

    public EnemyAIHarlox Her => Engine.Scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;

    public EnemyEye Eye => Engine.Scene.Single(HouseEnemy.HarloxEyes).GetComponent<EnemyEye>()!;

    public playerCrawl Crouch => Engine.Scene.Single(HouseEnemy.CrouchButton).GetComponent<playerCrawl>()!;

    public Difficulty Difficulty { set => Engine.Engine.Settings.SetInt(GameSettings.DiffData, (int)value); }

    /// <summary>Puts the player's centre at a point relative to her eye.</summary>
    public void PlacePlayer(Vector3 fromEye) => Player.Transform.Position = Eye.Transform.Position + fromEye;

    public void Step(int frames = 1) => Engine.Step(frames);

    public void Dispose() => Engine.Dispose();
}
