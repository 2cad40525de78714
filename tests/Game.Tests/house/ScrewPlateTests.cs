/*
 * Checks that turned screws disappear after a delay and that the plate drops only when its last
 * screw has been turned. ScrewPlateFixture builds an indoor plate with two screws or an outdoor
 * one with four, and Turn raises a screw's flag and starts its routine on Hand. The tests step the
 * engine and watch the screws' existence, the plate body's IsKinematic and skruvBorta. Because the
 * routines run on Hand and not on the plate, switching Hand off is enough to interrupt them.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

/// <summary>What runs the screws' routines, as the pick-up ray does: on a component of its own object.</summary>
public sealed class ScrewHand : Component
{
}

/// <summary>
/// A plate with its screws hung over a floor, and the hand that turns them: each turn sets the plate's flag and runs
/// the screw's routine on the hand, as the pick-up ray's screw rows do. One frame is one physics step.
/// </summary>
public sealed class ScrewPlateFixture : IDisposable
{
    public ScrewPlateFixture(bool outdoor)
    {
        Engine = new EngineFixture(s =>
        {
            var floor = s.Create("floor", new Vector3(0f, -0.5f, 0f));
            floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(20f, 1f, 20f));
            // The tilt of 0.07 rad makes the freed plate topple: it is 0.05 thick and 2.1 high, so
            // it would balance on its edge only up to about 0.024 rad. Its lower edge hangs about
            // 0.05 above the floor, whose top is at 0.
            var plate = s.Create("plate", new Vector3(0f, 1.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.07f));
            plate.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.05f, 2.1f, 1.8f));
            plate.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            Plate = outdoor ? plate.AddComponent<skruvplattaOutside>() : plate.AddComponent<skruvplatta>();
            for (int i = 0; i < (outdoor ? 4 : 2); i++)
            {
                var screw = s.Create($"screw{i + 1}", plate);
                screw.Tag = SceneObject.Untagged;
                Screws.Add(screw);
            }
            // The plate's screw fields can be filled only after the loop, since the screws are
            // created as children of the plate. The list counts from 0 and the screw numbers from
            // 1.
            if (Plate is skruvplatta p) (p.Screw1, p.Screw2) = (Screws[0], Screws[1]);
            if (Plate is skruvplattaOutside o) (o.Screw1, o.Screw2, o.Screw3, o.Screw4) = (Screws[0], Screws[1], Screws[2], Screws[3]);
            Hand = s.Create("hand").AddComponent<ScrewHand>();
        });
    }

    public EngineFixture Engine { get; }

    public ScrewPlate Plate { get; private set; } = null!;

    public List<SceneObject> Screws { get; } = new();

    public ScrewHand Hand { get; private set; } = null!;

    public Rigidbody Body => Plate.GetComponent<Rigidbody>()!;

    public double Now => Engine.Engine.Time.GameTime;

    public void Step(int frames = 1) => Engine.Step(frames, Time.FixedStep);

    /// <summary>Turns screw <paramref name="n"/> (1-based) as the pick-up ray's row does.</summary>
    public void Turn(int n)
    {
        // The plate's type and the number choose the row together. A number the plate has no screw
        // for, such as 3 indoors, matches no row and does nothing.
        switch (Plate, n)
        {
            case (skruvplatta p, 1): p.skruv1 = true; Hand.StartSequence(p.Screw1Bort()); break;
            case (skruvplatta p, 2): p.skruv2 = true; Hand.StartSequence(p.Screw2Bort()); break;
            case (skruvplattaOutside o, 1): o.skruv1 = true; Hand.StartSequence(o.Screw1Bort()); break;
            case (skruvplattaOutside o, 2): o.skruv2 = true; Hand.StartSequence(o.Screw2Bort()); break;
            case (skruvplattaOutside o, 3): o.skruv3 = true; Hand.StartSequence(o.Screw3Bort()); break;
            case (skruvplattaOutside o, 4): o.skruv4 = true; Hand.StartSequence(o.Screw4Bort()); break;
        }
    }

    public void Dispose() => Engine.Dispose();
}

public class ScrewPlateTests
{
    /// <summary>Which plate, and the screws turned one after another, 0.3 s apart.</summary>
    public static TheoryData<bool, int[]> Orders => new()
    {
        { false, [1, 2] },
        { false, [2, 1] },
        { true, [1, 2, 3, 4] },
        { true, [4, 2, 3, 1] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void EachScrewGoesAfterItsTurnAndThePlateFallsOnceASecondAfterTheLast(bool outdoor, int[] order)
    {
        using var f = new ScrewPlateFixture(outdoor);
        f.Step(3);
        var turned = new Dictionary<int, double>();
        var goneAt = new Dictionary<int, double>();
        double? fellAt = null;
        int next = 0;
        double start = f.Now;
        // The window is long enough for the slowest case: four screws are turned at about 0, 0.3,
        // 0.6 and 0.9 s, and the plate is due at about 1.9 s.
        while (f.Now - start < 4.5)
        {
            // At most one screw is turned in a frame. With four screws the first is due to vanish
            // at 0.8 s, before the last is turned at 0.9 s, so several routines run on the hand at
            // once.
            if (next < order.Length && f.Now - start >= 0.3 * next)
            {
                f.Turn(order[next]);
                turned[order[next]] = f.Now;
                next++;
            }
            f.Step();
            foreach (var n in order)
            {
                // Notes only the first frame in which a screw is missing. For a screw that never
                // goes there is no entry, and the lookup after the loop throws and fails the test.
                if (!goneAt.ContainsKey(n) && !f.Screws[n - 1].Exists()) goneAt[n] = f.Now;
            }
            if (fellAt is null && !f.Body.IsKinematic) fellAt = f.Now;
        }
        // Times are seen only once a frame, hence the two steps of slack above 0.8 s; the 1e-6
        // below it absorbs rounding.
        foreach (var n in order) Assert.InRange(goneAt[n] - turned[n], 0.8 - 1e-6, 0.8 + 2 * Time.FixedStep);
        Assert.NotNull(fellAt);
        // Counted from the last turn, not from the last screw's disappearance, which comes about
        // 0.2 s earlier.
        Assert.InRange(fellAt.Value - turned[order[^1]], 1.0 - 1e-6, 1.0 + 3 * Time.FixedStep);
        Assert.True(f.Plate.skruvBorta);
        // The plate came down under its own weight.
        f.Engine.StepSeconds(2f, Time.FixedStep);
        // Lying flat, the plate's centre is about 0.025 above the floor; standing on its edge it
        // would be about 1.05. The limit of 0.3 tells the two apart.
        Assert.True(f.Plate.Transform.Position.Y < 0.3f, $"the plate stands at {f.Plate.Transform.Position}");
    }

    [Fact]
    public void ThreeOfTheFourOutdoorScrewsLeaveThePlateHanging()
    {
        using var f = new ScrewPlateFixture(outdoor: true);
        // All three are turned before any frame runs, so their routines start together. Screw 2 is
        // left out and alone keeps the plate up.
        foreach (var n in new[] { 1, 3, 4 }) f.Turn(n);
        f.Engine.StepSeconds(3f, Time.FixedStep);
        Assert.Equal([true, false, true, true], f.Screws.Select(s => !s.Exists()).ToArray());
        Assert.True(f.Body.IsKinematic);
        Assert.False(f.Plate.skruvBorta);
    }

    [Fact]
    public void AScrewWhoseHandGoesAwayBeforeItIsOutStaysWhereItIs()
    {
        using var f = new ScrewPlateFixture(outdoor: false);
        f.Turn(1);
        // Half a second is short of the 0.8 s a screw takes, so the hand goes while the routine is
        // under way. The further second would have been ample for it to finish.
        f.Engine.StepSeconds(0.5f, Time.FixedStep);
        f.Hand.SceneObject.SetActive(false);
        f.Engine.StepSeconds(1f, Time.FixedStep);
        Assert.True(f.Screws[0].Exists());
        Assert.Equal(SceneObject.Untagged, f.Screws[0].Tag);
    }
}
