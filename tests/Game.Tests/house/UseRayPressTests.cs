/*
 * Follows one press across many frames, where the ray, the door's watcher and the hint timer act
 * on each other. A click arms the press, the ray asks for a clip by the tag it hits, and the
 * watcher answers by retagging the door, which decides what the ray does in the next frames. The
 * tests switch off the watcher, turn the eye or hold the player to catch the states between.
 */
using FiveDays.Platform.Animation;
using static FiveDays.Game.Tests.house.UseRayFixture;

namespace FiveDays.Game.Tests.house;

/// <summary>The press through time, on inner doors with their real watcher.</summary>
public class UseRayPressTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A door of the inner kind <paramref name="distance"/> ahead along <paramref name="direction"/>, with its watcher.</summary>
    private static (SceneObject Door, OpenCloseDoors Watcher) Door(UseRayFixture f, string tag, Vector3? direction = null, float distance = 2f)
    {
        var door = f.Put(tag, distance);
        door.Transform.Position = (direction ?? Vector3.UnitZ) * distance;
        // The watcher comes after the move because its clips hold the door at the position it has
        // when they are made; made earlier, they would pull it back to where Put left it.
        var watcher = Watch(door);
        return (door, watcher);
    }

    [Fact]
    public void AClickAsksEveryFrameUntilTheWatcherTakesTheDoorThenTheFloorOfUntaggedDisarms()
    {
        using var f = new UseRayFixture();
        var (door, watcher) = Door(f, "innerdoorClosed");
        // The watcher looks away for a few frames: the armed press asks again in each, and the one clip runs on.
        watcher.Enabled = false;
        f.Step();
        f.Click();
        var open = door.GetComponent<ClipPlayer>()!["InnerdoorOpen"]!;
        float first = open.Time;
        f.Step(3);
        Assert.Equal("armed", f.Press);
        Assert.Equal("innerdoorClosed", door.Tag);
        // Three frames passed, so a clip that ran on has gained about 3 frames; 2.5 leaves room
        // for rounding, while a clip restarted by each request would stay near its beginning.
        Assert.True(open.Time > first + 2.5f * Frame, $"the request started over: {open.Time}");

        watcher.Enabled = true;
        f.Step();
        Assert.Equal("Untagged", door.Tag);
        // The extra frame lets the ray meet the new tag, whose row disarms the press and hides the
        // button.
        f.Step();
        Assert.Equal("disarmed", f.Press);
        Assert.False(f.Button);

        f.Fx.StepSeconds(1f, Frame);
        Assert.Equal("innerdoorOpen", door.Tag);
        Assert.True(f.Button);
        Assert.Single(f.Sounds.Of("doorOpen"));

        f.Click();
        f.Fx.StepSeconds(1.1f, Frame);
        Assert.Equal("innerdoorClosed", door.Tag);
        Assert.Single(f.Sounds.Of("doorClose"));
        Assert.Equal("disarmed", f.Press);
    }

    [Fact]
    public void ALockedDoorRattlesOncePerClickHoweverLongTheRayStaysOnIt()
    {
        using var f = new UseRayFixture();
        var (door, _) = Door(f, "innerdoorLocked");
        f.Step();
        f.Click();
        f.Fx.StepSeconds(2.5f, Frame);
        Assert.Single(f.Sounds.Of("doorLockedLjud"));
        Assert.Equal("spent", f.Press);
        Assert.Equal("innerdoorLocked", door.Tag);

        f.Click();
        f.Fx.StepSeconds(0.5f, Frame);
        Assert.Equal(2, f.Sounds.Of("doorLockedLjud").Count);
    }

    [Fact]
    public void ASpentPressTurnedOntoAClosedDoorOpensItWithoutANewClick()
    {
        using var f = new UseRayFixture();
        Door(f, "innerdoorLocked");
        var (closed, _) = Door(f, "innerdoorClosed", Vector3.UnitX);
        f.Step();
        f.Click();
        Assert.Equal("spent", f.Press);

        // A quarter turn about Y carries the eye's +z onto +x, from the locked door to the closed
        // one, with no click in between.
        f.Eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        f.Step(2);
        Assert.Equal("Untagged", closed.Tag);
        f.Fx.StepSeconds(1.1f, Frame);
        Assert.Equal("innerdoorOpen", closed.Tag);
    }

    [Fact]
    public void WhileThePlayerIsHeldTheRayIsOffThePressKeptAndAHintStillRunsOut()
    {
        using var f = new UseRayFixture();
        f.AimAt("bakluckaLocked");
        f.Click();
        Assert.True(f.Ray.needCarkeyText.ActiveSelf);
        f.Clear();

        var (door, _) = Door(f, "innerdoorClosed");
        f.Ray.playerTaken = true;
        // Shown by hand, since Clear left nothing in reach; the later check then proves that
        // holding the player hides it.
        f.Ray.openDoorButton.SetActive(true);
        f.Click();
        f.Fx.StepSeconds(3.2f, Frame);
        Assert.False(f.Button);
        Assert.Equal("innerdoorClosed", door.Tag);
        Assert.Null(Playing(door));
        Assert.Equal("armed", f.Press);
        Assert.False(f.Ray.needCarkeyText.ActiveSelf);
        Assert.False(f.Ray.textTimerOnOff);

        // Let go, the press that was armed before still opens the door in front.
        f.Ray.playerTaken = false;
        f.Step(2);
        Assert.Equal("Untagged", door.Tag);
    }

    [Theory]
    [InlineData("bakluckaLocked", nameof(openDoors.needCarkeyText))]
    [InlineData("garageport", nameof(openDoors.garageportLockedText))]
    public void AHintStaysALittleOverThreeSecondsAndANewOneStartsTheTimeAgain(string tag, string hint)
    {
        using var f = new UseRayFixture();
        var text = (SceneObject)typeof(openDoors).GetField(hint)!.GetValue(f.Ray)!;
        f.AimAt(tag);
        f.Click();
        f.Fx.StepSeconds(2f, Frame);
        f.Click();
        // With the click's own frame this is about 2.92 s after the second click but 4.9 s after
        // the first, so the hint is still up only if the second click restarted its time. The next
        // 0.2 s brings it to about 3.12 s and past the limit.
        f.Fx.StepSeconds(2.9f, Frame);
        Assert.True(text.ActiveSelf);
        f.Fx.StepSeconds(0.2f, Frame);
        Assert.False(text.ActiveSelf);
        Assert.Equal(2, f.RaySounds().Count);
    }
}
