/*
 * Checks the reset's replacement steps and timing without the house around them. A displaced prop
 * is destroyed and a fresh copy appears at its home, still under the displaced name; half a second
 * later the copy takes the plain name and the next row has its turn. The tests follow this by
 * names: Displace sets up a fallen prop, Start runs the reset, StepSeconds moves time on, and
 * Standing shows what is left. Each test has its own Fixture, so no scene is shared.
 */
using FiveDays.Platform.Sequences;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

/// <summary>
/// The prop reset over its 27 rows on a bare scene: each row's template is an inactive object with the prop's
/// plain name, its home an empty object of its own, and a displaced prop an object with the displaced name.
/// </summary>
public class PropResetTests
{
    /// <summary>
    /// Fills in the template and home of each row before a test starts the reset. The templates sit
    /// under an inactive holder, which keeps them out of Standing although they bear the plain
    /// names.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Engine = new EngineFixture(scene =>
            {
                var holder = scene.Create("templates");
                holder.SetActive(false);
                var furniture = scene.Create("GameController").AddComponent<furnitureControlls>();
                for (int i = 0; i < furnitureControlls.Rows.Length; i++)
                {
                    var row = furnitureControlls.Rows[i];
                    // Template and Home return references into the component, so these assignments
                    // set its own fields.
                    row.Template(furniture) = scene.Create(row.Name, holder);
                    // The turn of i radians differs from row to row, so a copy that ignored its
                    // home's rotation would show.
                    row.Home(furniture) = scene.Create(row.Name + "Pos", Home(i), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i)).Transform;
                }
            });
        }

        /// <summary>
        /// Homes lie 2 units apart on one line, so a copy at the wrong row's home is noticed: row 3
        /// belongs at (6, 0, 10).
        /// </summary>
        public static Vector3 Home(int row) => new(row * 2f, 0f, 10f);

        public EngineFixture Engine { get; }

        public furnitureControlls Reset => Engine.Scene.Single("GameController").GetComponent<furnitureControlls>()!;

        /// <summary>
        /// Lies at z = -20, far from the homes at z = 10, so a prop merely renamed where it lay
        /// would not pass for one put back.
        /// </summary>
        public SceneObject Displace(string name) => Engine.Scene.Create(name + DisplacedCopyProtocol.CopySuffix, new Vector3(0f, 0f, -20f));

        /// <summary>Every object of this name that is left, active ones only (the templates are not counted).</summary>
        public List<SceneObject> Standing(string name) => Engine.Scene.Named(name).Where(o => o.Exists() && o.ActiveInHierarchy).ToList();

        public Sequence Start() => Reset.StartSequence(Reset.cleanUp());

        public double Now => Engine.Engine.Time.GameTime;

        public void StepSeconds(float s) => Engine.StepSeconds(s, NoiseFixture.FrameTime);

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void WithNothingDisplacedTheResetEndsInTheFrameItStartsAndTouchesNothing()
    {
        using var f = new Fixture();
        // A prop still falling keeps its plain name until it freezes: the reset passes it by.
        var falling = f.Engine.Scene.Create("LampaVR", new Vector3(3f, 1f, 3f));
        var reset = f.Start();
        // Asked before any time is stepped: with no displaced prop the sequence runs to its end
        // inside the start call.
        Assert.True(reset.IsDone);
        f.StepSeconds(1f);
        Assert.Same(falling, Assert.Single(f.Standing("LampaVR")));
        Assert.Equal(new Vector3(3f, 1f, 3f), falling.Transform.Position);
    }

    [Fact]
    public void OneFallenPlateIsReplacedByAFreshPlateAtItsHomeAfterHalfASecond()
    {
        using var f = new Fixture();
        var fallen = f.Displace("Tallrik2");
        int row = Array.FindIndex(furnitureControlls.Rows, r => r.Name == "Tallrik2");
        var reset = f.Start();
        // One short step is enough for the swap but far less than the half-second wait, so the
        // copy is caught while it still has the displaced name.
        f.StepSeconds(0.02f);
        Assert.False(fallen.Exists());
        var fresh = Assert.Single(f.Standing("Tallrik2(Clone)"));
        Assert.Equal(Fixture.Home(row), fresh.Transform.Position);
        Assert.Equal(f.Reset.Tallrik2Pos.Rotation, fresh.Transform.Rotation);
        f.StepSeconds(0.5f);
        Assert.True(reset.IsDone);
        Assert.Equal("Tallrik2", fresh.Name);
        Assert.Empty(f.Standing("Tallrik2(Clone)"));
    }

    [Fact]
    public void AllTwentySevenArePutBackOneByOneInTheirOrderHalfASecondApart()
    {
        using var f = new Fixture();
        foreach (var row in furnitureControlls.Rows) f.Displace(row.Name);
        double start = f.Now;
        var renamed = new List<(string Name, double At)>();
        var reset = f.Start();
        // The 20 s limit keeps a stuck reset from looping forever; the order check below then
        // fails on the missing names.
        while (!reset.IsDone && f.Now - start < 20)
        {
            f.StepSeconds(0.02f);
            foreach (var row in furnitureControlls.Rows)
            {
                // Notes only the first time a row's plain name stands. The scan follows the step
                // in the same pass, so the last rename is recorded even though the reset is done
                // by then.
                if (renamed.All(r => r.Name != row.Name) && f.Standing(row.Name).Count == 1) renamed.Add((row.Name, f.Now - start));
            }
        }
        Assert.Equal(furnitureControlls.Rows.Select(r => r.Name), renamed.Select(r => r.Name));
        // Row i is due at 0.5 * (i + 1) s, the first at 0.5 and the last, i = 26, at 13.5.
        // Comparing to one decimal absorbs the 0.02 s steps of the scan.
        for (int i = 0; i < renamed.Count; i++) Assert.Equal(0.5 * (i + 1), renamed[i].At, 1);
        Assert.Equal(13.5, renamed[^1].At, 1);
        foreach (var row in furnitureControlls.Rows) Assert.Empty(f.Standing(row.Name + DisplacedCopyProtocol.CopySuffix));
    }

    /// <summary>
    /// The second reset starts together with the first, in the middle of its first wait, or about
    /// when that wait ends. During a wait the fresh copy bears the displaced name, so the second
    /// reset can come upon it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    public void TwoResetsOverOneFallenPropLeaveExactlyOneFreshCopyUnderItsPlainName(float apart)
    {
        using var f = new Fixture();
        f.Displace("Tallrik2");
        f.Displace("GallerDoor");
        var first = f.Start();
        if (apart > 0f) f.StepSeconds(apart);
        var second = f.Start();
        // Two props take one reset about 1 s, so 2 s leaves room for both to finish.
        f.StepSeconds(2f);
        Assert.True(first.IsDone && second.IsDone);
        foreach (var name in new[] { "Tallrik2", "GallerDoor" })
        {
            Assert.Single(f.Standing(name));
            Assert.Empty(f.Standing(name + DisplacedCopyProtocol.CopySuffix));
        }
    }

    [Fact]
    public void TheTeddysReturnGoesBackThroughTheSameRoutine()
    {
        using var f = new Fixture();
        var scene = f.Engine.Scene;
        // The teddy gets its template and home here and hands them to PutBack directly, as the
        // fixture's rows do not supply them.
        var template = scene.Create("Teddy", scene.Single("templates"));
        var home = scene.Create("TeddyPos", new Vector3(-1f, 0.1f, -28.8f)).Transform;
        var dropped = scene.Create(DisplacedCopyProtocol.DisplacedTeddy);
        var engine = f.Engine.Engine;

        var back = f.Reset.StartSequence(DisplacedCopyProtocol.PutBack(engine, "Teddy", template, home));
        // Just past the half-second wait, so the copy already has its plain name.
        f.StepSeconds(0.52f);
        Assert.True(back.IsDone);
        Assert.False(dropped.Exists());
        var teddy = Assert.Single(f.Standing("Teddy"));
        Assert.Equal(home.Position, teddy.Transform.Position);
        // At home, the teddy is left as it is, without a wait.
        var again = f.Reset.StartSequence(DisplacedCopyProtocol.PutBack(engine, "Teddy", template, home));
        Assert.True(again.IsDone);
        Assert.Same(teddy, Assert.Single(f.Standing("Teddy")));
    }
}
