namespace FiveDays.Game.Tests.house;

public class OldDoorTests
{
    private const string Blocked = "doorLockedNoKey";

    /// <summary>What an old door shows at the end of one frame.</summary>
    private readonly record struct Seen(double At, string Tag, bool Solid, bool Carving);

    /// <summary>The open clip at 0 and the close clip at 3 s, every frame's end recorded up to 6 s.</summary>
    private static List<Seen> OpenThenClose(WatchedObject d, WatcherRow row)
    {
        var seen = new List<Seen>();
        d.Play(row.OpenClip);
        double start = d.Now;
        bool closed = false;
        while (d.Now - start < 6.0)
        {
            if (!closed && d.Now - start >= 3.0 - 1e-6)
            {
                d.Play(row.CloseClip);
                closed = true;
            }
            d.Step();
            // A move begins in the frame after its clip was played: times count from there.
            seen.Add(new Seen(d.Now - start - WatchedObject.Frame, d.Door.Tag, d.Solid.Enabled, d.Stop!.Carving));
        }
        return seen;
    }

    /// <summary>The values seen well inside [from, to), a frame clear of either end.</summary>
    private static IEnumerable<Seen> Between(List<Seen> seen, double from, double to) => seen.Where(s => s.At > from + 0.03 && s.At < to - 0.03);

    [Theory]
    [InlineData(typeof(OpenCloseOldDoor), false)]
    [InlineData(typeof(OpenCloseOldDoor), true)]
    [InlineData(typeof(OpenCloseLeftOldDoor), false)]
    [InlineData(typeof(OpenCloseLeftOldDoor), true)]
    public void AnOldDoorMovesInTwoSecondsWithItsColliderOffAndCarvesFromItsOpensStartToItsClosesStart(Type watcher, bool blocked)
    {
        var row = WatcherRow.Of(watcher);
        using var d = new WatchedObject(row, blocked ? Blocked : row.ClosedTag, blocked: blocked);
        var seen = OpenThenClose(d, row);
        float close = blocked ? 1f : 2f;

        var tags = new[] { (0.0, 2.0, SceneObject.Untagged), (2.0, 3.0, row.OpenTag), (3.0, 5.0, SceneObject.Untagged), (5.0, 6.0, row.ClosedTag) };
        foreach (var (from, to, tag) in tags)
        {
            Assert.All(Between(seen, from, to), s => Assert.Equal(blocked ? Blocked : tag, s.Tag));
        }
        // A blocked door ends every frame on its blocked tag, the frames its timers end included.
        if (blocked) Assert.All(seen, s => Assert.Equal(Blocked, s.Tag));

        Assert.All(Between(seen, 0.0, 2.0), s => Assert.False(s.Solid));
        Assert.All(Between(seen, 2.0, 3.0), s => Assert.True(s.Solid));
        Assert.All(Between(seen, 3.0, 3.0 + close), s => Assert.False(s.Solid));
        Assert.All(Between(seen, 3.0 + close, 6.0), s => Assert.True(s.Solid));

        Assert.True(seen[0].Carving, "the stop does not carve in the open's first frame");
        Assert.All(seen.Where(s => s.At < 3.0 - 0.01), s => Assert.True(s.Carving));
        Assert.All(seen.Where(s => s.At > 3.0 - 0.01), s => Assert.False(s.Carving));
        Assert.Empty(d.Sounds);
    }

    /// <summary>
    /// Once both planks are broken the plank door takes the closed tag, but a blocked door has it back on its blocked
    /// tag by the end of that frame, even when the tag is written after the door's own step.
    /// </summary>
    [Theory]
    [InlineData(false, "doorClosed")]
    [InlineData(true, Blocked)]
    public void ThePlankDoorsClosedTagStandsOnlyOnADoorThatIsNotBlocked(bool blocked, string tag)
    {
        haveObjects planks = null!;
        using var d = new WatchedObject(WatcherRow.Of(typeof(OpenCloseOldDoor)), Blocked, blocked: blocked,
            more: s => planks = s.Create("tryckplatta").AddComponent<haveObjects>());
        planks.plankaDoorHolder = d.Door;
        (planks.brakedPlanka1, planks.brakedPlanka2) = (true, true);
        d.Step();
        Assert.Equal((tag, true), (d.Door.Tag, planks.plankaDoorTag));
        d.StepSeconds(1f);
        Assert.Equal(tag, d.Door.Tag);
    }

    [Fact]
    public void TheLockerGivesUpItsTagOnItsFirstOpenAndKeepsWhateverItHasWhenItCloses()
    {
        var row = WatcherRow.Of(typeof(lockerdoorscript));
        using var d = new WatchedObject(row, "lockerShut");
        var locker = (lockerdoorscript)d.Watcher;
        d.Play(row.CloseClip);
        d.Step();
        Assert.Equal(("lockerShut", false), (d.Door.Tag, locker.doorOpen));

        d.Play(row.OpenClip);
        d.Step();
        Assert.Equal((SceneObject.Untagged, true, true), (d.Door.Tag, locker.doorOpen, d.Solid.Enabled));
        d.StepSeconds(3f);
        Assert.Equal(SceneObject.Untagged, d.Door.Tag);

        d.Door.Tag = "written";
        d.Play(row.CloseClip);
        d.Step();
        d.StepSeconds(3f);
        Assert.Equal(("written", false), (d.Door.Tag, locker.doorOpen));
        Assert.Empty(d.Sounds);
    }
}
