/*
 * Checks how the door watchers treat locked doors: the rattle and its guard time, the tags and
 * sounds of unlocking, and doors that close and lock by themselves. A WatcherRow supplies a
 * watcher's clips, tags and times; WatchedObject sets up a door from it, takes the clip requests
 * and lists the sounds. Tests request a clip, step past its movement, then read the door's tag and
 * sounds.
 */
namespace FiveDays.Game.Tests.house;

public class LockedDoorTests
{
    public static TheoryData<WatcherRow> Locking => WatcherRow.Rows(r => r.LockedClip is not null);

    [Theory]
    [MemberData(nameof(Locking))]
    public void ALockedClipPlayedEveryFrameRattlesOncePerGuardAndNeverOnAnOpenDoor(WatcherRow row)
    {
        using var d = new WatchedObject(row);
        var rattles = new List<double>();
        for (double end = d.Now + 3.5; d.Now < end;)
        {
            d.Play(row.LockedClip!);
            d.Step();
            if (d.Sounds.Count > rattles.Count) rattles.Add(d.Now);
        }
        // The first request rattles at once and each later rattle waits out the guard: a guard of
        // 1 s would give rattles near 0, 1, 2 and 3 s, which is (int)3.5 + 1 = 4.
        Assert.Equal((int)(3.5f / row.Guard) + 1, rattles.Count);
        Assert.All(rattles.Zip(rattles.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, row.Guard - 0.001, row.Guard + 2.5 * WatchedObject.Frame));
        Assert.Equal(row.ClosedTag, d.Door.Tag);
        Assert.All(d.Sounds, s => Assert.Equal("doorLockedLjud", s));

        // The last rattle's guard may still be running, so it is waited out before the open
        // request.
        d.StepSeconds(row.Guard);
        d.Play(row.OpenClip);
        d.Step();
        // Drops the rattles and the opening sound, so the empty check covers only the locked
        // requests that follow.
        d.Recorder.Clear();
        for (int i = 0; i < 100; i++)
        {
            d.Play(row.LockedClip!);
            d.Step();
        }
        Assert.Empty(d.Sounds);
        Assert.Equal(row.OpenTag, d.Door.Tag);
    }

    public static TheoryData<Type, string, string, string> Unlocks => new()
    {
        { typeof(OpenCloseDoors), "innerdoorLocked", "doorUnLockedLjud", "innerdoorClosed" },
        { typeof(OpenCloseDoors), "steeldoorLocked", "doorOpen", "innerdoorClosed" },
        { typeof(OpenCloseDoors), "bastudoorLocked", "doorOpen", "innerdoorClosed" },
        { typeof(OpenCloseDoorVind), "innerdoorLocked", "doorUnLockedLjud", "innerdoorLocked" },
        { typeof(OpenCloseBackdoor), "innerdoorLocked", "doorUnLockedLjud", "innerdoorLocked" },
        { typeof(OpenCloseSmallDoors), "smalldoorLocked", "doorOpen", "smalldoorClosed" },
        { typeof(openCloseBaklucka), "bakluckaLocked", "doorOpen", "bakluckaClosed" },
    };

    /// <summary>Only "innerdoorLocked" picks the unlock sound; an opened locked door stays unlocked after its next close, but the attic and back doors lock again.</summary>
    [Theory]
    [MemberData(nameof(Unlocks))]
    public void ALockedDoorOpensWithTheSoundItsTagPicksAndEndsItsNextCloseOnItsClosedTag(Type watcher, string locked, string sound, string afterClose)
    {
        var row = WatcherRow.Of(watcher);
        using var d = new WatchedObject(row, locked);
        d.Play(row.OpenClip);
        d.StepSeconds(row.Move + 0.1f);
        d.Play(row.CloseClip);
        d.StepSeconds(row.Move + 0.1f);
        Assert.Equal([sound, row.CloseSound!], d.Sounds);
        Assert.Equal(afterClose, d.Door.Tag);
    }

    /// <summary>
    /// Picks the rows by their guard, so a new row with a guard above 1 s joins this test and must
    /// also close by itself.
    /// </summary>
    public static TheoryData<WatcherRow> ClosingThemselves => WatcherRow.Rows(r => r.Guard > 1f);

    /// <summary>Open 1 s after the request, closing by itself at 4 s, locked at 5 s.</summary>
    [Theory]
    [MemberData(nameof(ClosingThemselves))]
    public void TheAtticAndBackDoorsCloseThemselvesThreeSecondsAfterTheyStandOpenAndLock(WatcherRow row)
    {
        using var d = new WatchedObject(row);
        d.Play(row.OpenClip);
        d.Step();
        d.StepSeconds(1.04f);
        Assert.Equal(row.OpenTag, d.Door.Tag);
        // Just under 4 s since the request: still open, with only the unlock sound played.
        d.StepSeconds(2.9f);
        Assert.Equal((row.OpenTag, 1), (d.Door.Tag, d.Sounds.Count));
        d.StepSeconds(0.1f);
        Assert.Equal(SceneObject.Untagged, d.Door.Tag);
        Assert.Equal(["doorUnLockedLjud", "doorClose"], d.Sounds);
        d.StepSeconds(1f);
        Assert.Equal("innerdoorLocked", d.Door.Tag);
    }

    [Theory]
    [InlineData(typeof(OpenCloseDoors), false)]
    [InlineData(typeof(OpenCloseDoorVind), false)]
    [InlineData(typeof(OpenCloseSmallDoors), true)]
    public void TheEndOfACloseClearsTheRattleGuardExceptOnTheSmallDoor(Type watcher, bool guardStays)
    {
        var row = WatcherRow.Of(watcher);
        using var d = new WatchedObject(row);
        // The watcher's type differs by row, hence reflection; GetField without flags finds public
        // fields only, so a renamed or private doorLocked makes this line throw.
        row.Watcher.GetField("doorLocked")!.SetValue(d.Watcher, true);
        d.Play(row.OpenClip);
        d.StepSeconds(row.Move + 0.1f);
        d.Play(row.CloseClip);
        d.StepSeconds(row.Move + 0.1f);
        Assert.Equal(guardStays, d.Field<bool>("doorLocked"));
    }
}
