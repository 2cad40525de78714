/*
 * Checks the debug drawing pass, which calls OnDebugDraw on components and gathers their lines and
 * icons in the engine's DebugDraw. Small nested components draw known shapes or throw; a test
 * turns Show on, steps the engine and compares what was recorded.
 */
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Rendering;

public class DebugDrawTests
{
    /// <summary>
    /// One shared picture, so that the expected icon and the recorded one hold the same instance.
    /// </summary>
    private static readonly Picture Marker = Picture.Solid();

    /// <summary>Draws a red line, a white ray and a marker at its object.</summary>
    private sealed class Probe : Component
    {
        public override void OnDebugDraw(DebugDraw draw)
        {
            var p = Transform.Position;
            draw.Color = new Vector4(1, 0, 0, 1);
            draw.Line(p, p + Vector3.UnitX);
            draw.Color = Vector4.One;
            // A ray is recorded as a line from its start to start plus direction: from (1, 2, 3)
            // to (1, 4, 3) for the object below.
            draw.Ray(p, Vector3.UnitY * 2f);
            draw.Icon(p, Marker);
        }
    }

    /// <summary>Draws without choosing a colour, after a component that chose red.</summary>
    private sealed class Plain : Component
    {
        public override void OnDebugDraw(DebugDraw draw) => draw.Line(Vector3.Zero, Vector3.One);
    }

    private sealed class Faulty : Component
    {
        public override void OnDebugDraw(DebugDraw draw) => throw new InvalidOperationException("probe failed");
    }

    [Fact]
    public void ThePassRecordsOnlyWhileShownAndEachPassReplacesTheLast()
    {
        using var f = new EngineFixture(s => s.Create("probe", new Vector3(1, 2, 3)).AddComponent<Probe>());
        f.Step(3);
        Assert.Empty(f.Engine.DebugDraw.Lines);

        f.Engine.DebugDraw.Show = true;
        // Three passes run, yet only one pass's two lines are expected; if passes added up there
        // would be six.
        f.Step(3);
        var draw = f.Engine.DebugDraw;
        Assert.Equal(
            [new DebugLine(new(1, 2, 3), new(2, 2, 3), new(1, 0, 0, 1)), new DebugLine(new(1, 2, 3), new(1, 4, 3), Vector4.One)],
            draw.Lines);
        Assert.Equal([new DebugIcon(new(1, 2, 3), Marker, Vector4.One)], draw.Icons);
    }

    [Fact]
    public void EveryComponentStartsInWhiteAndADisabledOrInactiveOneDrawsNothing()
    {
        using var f = new EngineFixture(s =>
        {
            s.Create("red").AddComponent<Probe>();
            s.Create("plain").AddComponent<Plain>();
            s.Create("off").AddComponent<Plain>().Enabled = false;
            s.Create("hidden").AddComponent<Plain>().SceneObject.SetActive(false);
        });
        f.Engine.DebugDraw.Show = true;
        f.Step();
        // Two lines from the probe and one from the first plain component; the disabled and the
        // inactive one add none. Index 2 is thus the plain line.
        Assert.Equal(3, f.Engine.DebugDraw.Lines.Count);
        Assert.Equal(Vector4.One, f.Engine.DebugDraw.Lines[2].Color);
    }

    [Fact]
    public void AThrowingProbeIsLoggedAndTheOthersStillDraw()
    {
        // The fixture is told to allow exceptions because one is expected here. The faulty
        // component is made first, so the plain one's line shows that the pass went on after the
        // throw.
        using var f = new EngineFixture(s =>
        {
            s.Create("faulty").AddComponent<Faulty>();
            s.Create("plain").AddComponent<Plain>();
        }, allowExceptions: true);
        f.Engine.DebugDraw.Show = true;
        f.Step();
        Assert.Single(f.Engine.DebugDraw.Lines);
        // The logged message names the callback and the component type, which is how a maintainer
        // finds the culprit.
        Assert.Contains(f.Engine.Log.Exceptions, e => e.Message.Contains("OnDebugDraw of Faulty"));
    }
}
