namespace FiveDays.Game.Tests.house;

public class DoorWatcherTests
{
    public static TheoryData<WatcherRow> Every => WatcherRow.Rows();

    /// <summary>The attic and back doors end every close locked; given a plain closed tag they open with the ordinary sound.</summary>
    private static string FirstTag(WatcherRow row) => row.ClosedTag == "innerdoorLocked" ? "innerdoorClosed" : row.ClosedTag;

    [Theory]
    [MemberData(nameof(Every))]
    public void EachWatcherAnswersItsClipsWithItsSoundUntaggedItsColliderAndCarvingAndItsEndTagAfterItsMove(WatcherRow row)
    {
        using var d = new WatchedObject(row, FirstTag(row));
        string[] Sound(string? field) => field is null ? [] : [field];

        // A close on a closed object, and later an open on an open one, change nothing: the day end relies on it.
        d.Play(row.CloseClip);
        d.Step();
        Assert.Equal((FirstTag(row), 0), (d.Door.Tag, d.Sounds.Count));

        Moves(d, row.OpenClip, Sound(row.OpenSound), row.OpenTag);

        d.Recorder.Clear();
        d.Play(row.OpenClip);
        d.Step();
        Assert.Equal((row.OpenTag, 0), (d.Door.Tag, d.Sounds.Count));

        Moves(d, row.CloseClip, Sound(row.CloseSound), row.ClosedTag);
        Assert.False(d.Obstacle?.Carving ?? false);
    }

    /// <summary>The clip starts a move: its sound, "Untagged" with the collider as the row says and carving on, and the end tag after the move time.</summary>
    private static void Moves(WatchedObject d, string clip, string[] sound, string endTag)
    {
        var row = d.Row;
        d.Recorder.Clear();
        d.Play(clip);
        d.Step();
        Assert.Equal(sound, d.Sounds);
        Assert.Equal((SceneObject.Untagged, !row.ColliderOff), (d.Door.Tag, d.Solid.Enabled));
        Assert.Equal(row.Carves, d.Obstacle?.Carving ?? false);
        d.StepSeconds(row.Move - 0.06f);
        Assert.Equal(SceneObject.Untagged, d.Door.Tag);
        d.StepSeconds(0.1f);
        Assert.Equal((endTag, true), (d.Door.Tag, d.Solid.Enabled));
    }

    [Theory]
    [InlineData(typeof(OpenCloseDoors))]
    [InlineData(typeof(OpenCloseGarde1))]
    public void ACloseDuringTheOpeningLetsBothEndTagsBeWrittenAndTheLaterStands(Type watcher)
    {
        var row = WatcherRow.Of(watcher);
        using var d = new WatchedObject(row);
        d.Play(row.OpenClip);
        d.Step();
        d.StepSeconds(row.Move / 2f);
        d.Play(row.CloseClip);
        d.Step();
        Assert.Equal(2, d.Sounds.Count);
        Assert.Equal(SceneObject.Untagged, d.Door.Tag);

        // The open's sequence runs out first and writes the open tag; the close's writes the closed tag after it.
        d.StepSeconds(row.Move / 2f + 0.08f);
        Assert.Equal((row.OpenTag, true), (d.Door.Tag, d.Solid.Enabled));
        d.StepSeconds(row.Move / 2f + 0.02f);
        Assert.Equal((row.ClosedTag, true), (d.Door.Tag, d.Solid.Enabled));
    }

    [Theory]
    [InlineData(typeof(OpenCloseKyl))]
    [InlineData(typeof(OpenCloseDoorVind))]
    public void ARequestTheObjectDoesNotAnswerLeavesItStandingWhereItIs(Type watcher)
    {
        var row = WatcherRow.Of(watcher);
        using var d = new WatchedObject(row, "innerdoorClosed", swings: true);
        var leaf = d.Door.Transform;
        d.Play(row.CloseClip);
        d.Step();
        Assert.Equal(0f, leaf.LocalPosition.X);

        d.Play(row.OpenClip);
        d.StepSeconds(row.Move + 0.1f);
        Assert.Equal(1f, leaf.LocalPosition.X, 3);
        d.Play(row.OpenClip);
        d.Step();
        Assert.Equal(1f, leaf.LocalPosition.X, 3);
        // Shut by hand before its own close: the attic door's self-close meets a closed door and does not flap it.
        d.Play(row.CloseClip);
        d.StepSeconds(row.Move + 0.1f);
        d.Recorder.Clear();
        for (int i = 0; i < 200; i++)
        {
            d.Step();
            Assert.Equal(0f, leaf.LocalPosition.X);
        }
        Assert.Empty(d.Sounds);
    }

    public static TheoryData<WatcherRow> WithObstacle => WatcherRow.Rows(r => r.LockedClip is not null);

    [Theory]
    [MemberData(nameof(WithObstacle))]
    public void OnPractiseTheInnerAtticAndSmallDoorsSwitchTheirObstacleOffAndTheBackDoorDoesNot(WatcherRow row)
    {
        using var d = new WatchedObject(row, settings: s => s.SetInt(GameSettings.DiffData, (int)Difficulty.Practise));
        bool keepsIt = row.Watcher == typeof(OpenCloseBackdoor);
        Assert.Equal(keepsIt, d.Obstacle!.Enabled);
        if (!keepsIt) Assert.Same(d.Obstacle, d.Field<Platform.Navigation.NavObstacle>("obs"));

        // Its carving is still written by every move.
        d.Play(row.OpenClip);
        d.Step();
        Assert.True(d.Obstacle.Carving);
    }

    [Fact]
    public void OnOtherDifficultiesTheObstacleStaysOn()
    {
        using var d = new WatchedObject(WatcherRow.Of(typeof(OpenCloseDoors)), settings: s => s.SetInt(GameSettings.DiffData, (int)Difficulty.Extreme));
        Assert.True(d.Obstacle!.Enabled);
        Assert.Null(d.Field<Platform.Navigation.NavObstacle?>("obs"));
    }
}
