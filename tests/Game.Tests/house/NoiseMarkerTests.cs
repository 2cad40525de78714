/*
 * Checks what raising a noise does to the markers in a scene. A new noise leaves one live marker
 * at its source, an earlier live one becomes superseded, and a clean-up removes one superseded
 * marker about half a second later. Each test sets the starting markers on a NoiseFixture, raises
 * noises through the sequence that Source starts, and steps frames before it reads the counts.
 */
namespace FiveDays.Game.Tests.house;

public class NoiseMarkerTests
{
    /// <summary>A source standing at its place, whose noises the tests raise by hand.</summary>
    private sealed class Source : Component
    {
        public void Noise(NoiseFixture f, bool cleanUp) =>
            StartSequence(NoiseMarkerProtocol.Raise(this, f.Her.SceneObject, f.Template, NoiseMarkerProtocol.Writes.None, null, cleanUp));
    }

    private static Source At(NoiseFixture f, Vector3 at) => f.Scene.Create("source", at).AddComponent<Source>();

    public static TheoryData<bool, bool, bool, int, int> Befores => new()
    {
        // live before, superseded before, clean-up → superseded markers at once, and 0.5 s later
        { false, false, true, 0, 0 },
        { false, false, false, 0, 0 },
        { true, false, true, 1, 0 },
        { true, false, false, 1, 1 },
        { false, true, true, 0, 0 },
        { false, true, false, 0, 0 },
        // The bell's superseded marker and a live one: the clean-up takes away one of the two.
        { true, true, true, 2, 1 },
        { true, true, false, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Befores))]
    public void ANoiseLeavesOneLiveMarkerAtItsSourceAndTheCleanUpTakesOneSupersededMarkerAway(bool live, bool superseded, bool cleanUp, int oldAtOnce, int oldLater)
    {
        using var f = new NoiseFixture();
        f.Markers(live, superseded);
        var source = At(f, new Vector3(3f, 0.5f, -2f));
        source.Noise(f, cleanUp);
        f.Step();
        var marker = Assert.Single(f.Live);
        Assert.Equal(source.Transform.Position, marker.Transform.Position);
        Assert.Equal(oldAtOnce, f.Superseded.Count);
        Assert.True(f.Her.harloxHearObject);

        // The extra 0.02 s carries the run past the clean-up's 0.5 s wait, so the later column of
        // the table is read after the removal.
        f.StepSeconds(0.52f);
        Assert.Same(marker, Assert.Single(f.Live));
        Assert.Equal(oldLater, f.Superseded.Count);
    }

    [Fact]
    public void TwoLandingsAFifthOfASecondApartLeaveOnlyTheSecondsMarker()
    {
        using var f = new NoiseFixture();
        f.Markers(live: true, superseded: false);
        double first = f.Now;
        At(f, new Vector3(1f, 0f, 0f)).Noise(f, cleanUp: true);
        f.StepTo(first, 0.2f);
        var second = At(f, new Vector3(-4f, 0f, 3f));
        second.Noise(f, cleanUp: true);
        // 0.72 s is the second noise's 0.2 s plus 0.52 s, so both waits are over. The starting
        // marker and the first landing's marker were superseded in turn, and the two clean-ups
        // took one each.
        f.StepTo(first, 0.72f);
        Assert.Equal(second.Transform.Position, Assert.Single(f.Live).Transform.Position);
        Assert.Empty(f.Superseded);
    }

    [Fact]
    public void TwoCleanUpsInOneFrameTakeAwayTwoSupersededMarkers()
    {
        using var f = new NoiseFixture();
        f.Markers(live: true, superseded: false);
        At(f, Vector3.Zero).Noise(f, cleanUp: true);
        At(f, Vector3.One).Noise(f, cleanUp: true);
        f.Step();
        // The starting marker and the first noise's marker are both superseded, which leaves one
        // live and two old.
        Assert.Equal((1, 2), (f.Live.Count, f.Superseded.Count));
        f.StepSeconds(0.52f);
        Assert.Equal((1, 0), (f.Live.Count, f.Superseded.Count));
    }
}
