using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Physics;

/// <summary>
/// The same scene stepped the same way moves exactly alike in every run. The broad phase keeps its candidate pairs
/// in a hash table whose order changes from one process to the next; colliders far away that never touch the
/// pile change that order inside one process too, so a second engine with bystanders stands in for another run.
/// </summary>
public class PhysicsRepeatTests
{
    private sealed class LandingLog : Component
    {
        public List<string> Calls = null!;

        public override void OnCollisionEnter(Collision collision) => Calls.Add(Name + " on " + collision.Collider.Name);
    }

    /// <summary>
    /// Columns of boxes dropped together onto a floor, leaning on each other, after <paramref name="bystanders"/>
    /// static boxes far off. Each step's poses (bit for bit) and every landing call, in order.
    /// </summary>
    private static (List<string> Poses, List<string> Landings) Run(int bystanders)
    {
        var landings = new List<string>();
        var boxes = new List<SceneObject>();
        using var f = new EngineFixture(s =>
        {
            for (int i = 0; i < bystanders; i++) Build.Box(s, "bystander" + i, new Vector3(500f + 3f * i, 0f, 500f), Vector3.One);
            Build.Floor(s);
            for (int column = 0; column < 9; column++)
            {
                for (int level = 0; level < 3; level++)
                {
                    var at = new Vector3(column % 3 * 0.48f + 0.03f * level, 0.3f + 0.52f * level, column / 3 * 0.48f - 0.02f * level);
                    var box = Build.DynamicBox(s, $"box{column}.{level}", at);
                    box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.1f * column, 0.05f * level, 0f);
                    box.AddComponent<LandingLog>(l => l.Calls = landings);
                    boxes.Add(box);
                }
            }
        });
        var poses = new List<string>();
        for (int step = 0; step < 100; step++)
        {
            f.Step(1, Time.FixedStep);
            poses.Add(string.Join(" ", boxes.Select(b => $"{b.Transform.Position:R}{b.Transform.Rotation:R}")));
        }
        return (poses, landings);
    }

    [Fact]
    public void APileFallsAndLandsAlikeWhateverOrderTheBroadPhaseFindsItsPairsIn()
    {
        var alone = Run(bystanders: 0);
        foreach (int bystanders in new[] { 7, 40 })
        {
            var other = Run(bystanders);
            int first = alone.Poses.Zip(other.Poses).TakeWhile(p => p.First == p.Second).Count();
            Assert.True(first == alone.Poses.Count, $"with {bystanders} bystanders the pile moves apart at step {first + 1}");
            Assert.Equal(alone.Landings, other.Landings);
        }
        Assert.NotEmpty(alone.Landings);
    }
}
