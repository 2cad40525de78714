using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.player;

/// <summary>
/// The held item on "GameController" with every object it holds as its own object named after its field, the house's
/// own drop templates, the car's state and the enemy; the two drop points stand apart, each turned its own way.
/// </summary>
internal sealed class HeldItemFixture : IDisposable
{
    public static readonly Vector3 DropAt = new(3f, 1f, -2f), TrapAt = new(-2f, 0.2f, 4f);
    public static readonly Quaternion DropTurn = Euler.ToQuaternion(0f, 30f, 0f), TrapTurn = Euler.ToQuaternion(0f, -40f, 0f);

    public HeldItemFixture(Action<Scene>? more = null)
    {
        Fx = new EngineFixture(s =>
        {
            Scene = s;
            var controller = s.Create("GameController");
            Car = controller.AddComponent<checkTheCar>();
            Enemy = s.Create("HarloxParent").AddComponent<EnemyAIHarlox>(e => e.Enabled = false);
            var templates = HouseItems.DropTemplates(s);
            Inventory = controller.AddComponent<InventoryController>(i =>
            {
                foreach (var f in typeof(InventoryController).GetFields().Where(f => f.FieldType == typeof(SceneObject))) f.SetValue(i, s.Create(f.Name));
                foreach (var row in InventoryController.Items) row.Template(i) = templates[row.Tag];
                i.newArrow = templates[ItemTags.Arrow];
                i.gameController = controller;
                i.Harlox = Enemy.SceneObject;
                i.dropPoint.Transform.SetPositionAndRotation(DropAt, DropTurn);
                i.dropPointFreezeTrap.Transform.SetPositionAndRotation(TrapAt, TrapTurn);
            });
            more?.Invoke(s);
        });
    }

    public EngineFixture Fx { get; }

    public Scene Scene { get; private set; } = null!;

    public Engine Engine => Scene.Engine;

    public InventoryController Inventory { get; private set; } = null!;

    public checkTheCar Car { get; private set; } = null!;

    public EnemyAIHarlox Enemy { get; private set; } = null!;

    /// <summary>The copies in the scene of the templates, by name.</summary>
    public List<SceneObject> Copies() => Engine.AllObjects.Where(o => !o.IsDestroyed && o.Name.EndsWith("(Clone)", StringComparison.Ordinal)).ToList();

    public IEnumerable<SceneObject> Texts(IEnumerable<Func<InventoryController, SceneObject?>> table) => table.Select(t => t(Inventory)!);

    public void Step(int frames = 1, float frameTime = 0.02f) => Fx.Step(frames, frameTime);

    public void Dispose() => Fx.Dispose();
}
