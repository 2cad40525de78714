namespace FiveDays.Game.Tests.enemy;

public class HarloxRouteTests
{
    [Theory]
    [InlineData(1, "Nav1")]
    [InlineData(2, "Nav1")]
    [InlineData(3, "Nav2")]
    [InlineData(4, "Nav2")]
    [InlineData(17, "Nav9")]
    [InlineData(18, "Nav9")]
    [InlineData(31, "Nav16")]
    [InlineData(32, "Nav16")]
    public void EachPairOfDrawsNamesOneWaypoint(int draw, string waypoint)
    {
        using var f = new HarloxFixture();
        f.Enable();
        f.Her.number = draw;
        f.Her.newNav();
        Assert.Equal(waypoint, f.Her.target!.SceneObject.Name);
    }

    [Theory]
    [InlineData(0, 4.3f, 2.0f)]
    [InlineData(1, 3.0f, 1.5f)]
    [InlineData(2, 5.0f, 2.7f)]
    [InlineData(3, 7.0f, 3.3f)]
    [InlineData(4, 4.3f, 2.0f)]
    // A stored value the menu never writes reads as Normal: she is never left without a chase speed.
    [InlineData(9, 4.3f, 2.0f)]
    [InlineData(-1, 4.3f, 2.0f)]
    public void SetUpTakesHerChaseSpeedsFromTheStoredDifficulty(int stored, float agent, float clip)
    {
        using var f = new HarloxFixture(storedDifficulty: stored);
        f.Enable();
        Assert.Equal(agent, f.Her.harloxsVarSpeed);
        Assert.Equal(clip, f.Her.harloxsAnimSpeed);
    }

    [Fact]
    public void SetUpRunsAtTheFirstEnableOnly()
    {
        using var f = new HarloxFixture();
        f.Her.hitByGun = true;
        f.Her.playerInPrison = true;
        f.Enable();
        var her = f.Her;
        Assert.False(her.hitByGun);
        Assert.False(her.playerInPrison);
        Assert.InRange(her.number, 1, 32);
        Assert.Equal("Nav" + EnemyAIHarlox.WaypointNumber(her.number), her.target!.SceneObject.Name);
        Assert.Equal(1.2f, f.Agent.Speed);
        Assert.Same(f.Scene.Single("Nav16").Transform, her.nav16);
        Assert.Same(f.Scene.Single("Main Camera").Transform, her.playerPos);

        // A day end disables her and the next day enables her again; she goes on from her fields as they stand.
        var target = her.target;
        her.Enabled = false;
        her.playerInPrison = true;
        f.Step();
        f.Enable();
        Assert.True(her.playerInPrison);
        Assert.Same(target, her.target);
    }

    [Fact]
    public void SheCountsTenSecondsFromFiveMetresAwayThenTakesANewWaypoint()
    {
        using var f = new HarloxFixture();
        f.Enable();
        f.SendTo(4);
        f.Step();
        double arrived = f.StepUntil(() => f.Her.waypointStop, 60f, "arrival");
        Assert.InRange(f.Her.distanceWaypoint, 4.9f, 5f);
        // Arrival counts from 5 m: the agent walks on toward the waypoint while the wait runs.
        f.Step();
        Assert.NotEqual(Vector3.Zero, f.Agent.Velocity);
        int resets = f.Furniture.Starts.Count;

        f.StepUntil(() => !f.Her.waypointStop, 11f, "the end of the wait");
        Assert.Equal(10.0, f.Now - arrived, 1);
        Assert.Equal(0f, f.Her.timer);
        // A new waypoint without a pending noise has the props put back 15 s later.
        f.StepSeconds(15.1f);
        Assert.Equal(resets + 1, f.Furniture.Starts.Count);
    }

    [Theory]
    [InlineData("Far", false)]
    // After the player has touched her, her target is the player and the timer leaves it so.
    [InlineData("Player", true)]
    public void SafetyTimerTakesANewWaypointAfterEightySecondsUnlessSheIsAfterThePlayer(string targetName, bool stays)
    {
        using var f = new HarloxFixture();
        f.Enable();
        f.Her.target = f.Scene.Single(targetName).Transform;
        f.StepSeconds(79.9f);
        Assert.Equal(targetName, f.Her.target!.SceneObject.Name);
        f.StepSeconds(0.2f);
        if (stays)
        {
            Assert.Equal(targetName, f.Her.target!.SceneObject.Name);
        }
        else
        {
            Assert.StartsWith("Nav", f.Her.target!.SceneObject.Name);
        }
        Assert.InRange(f.Her.safeTimer, 0f, 0.2f);
    }

    [Fact]
    public void HerRotationStaysAUnitRotationWhenSheIsStoodUpright()
    {
        using var f = new HarloxFixture();
        var her = f.Scene.Single("HarloxParent").Transform;
        // Pitched over as far as a rotation goes: dropping its x part leaves nothing of it.
        her.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.999f);
        f.Enable();
        Assert.Equal(1f, her.Rotation.Length(), 4);
        her.Rotation = Euler.ToQuaternion(30f, 45f, 0f);
        f.StepSeconds(1f);
        Assert.Equal(1f, her.Rotation.Length(), 4);
        Assert.True(float.IsFinite(her.Forward.X), "she has a direction to walk in");
    }

    [Fact]
    public void WithThePrisonShutEveryTargetIsReachedAtOnceAndHerSearchEndsInHerPrisonLaugh()
    {
        using var f = new HarloxFixture();
        f.Enable();
        f.Her.prisondoorClosed = true;
        f.Her.playerInPrison = true;
        f.SendTo(16);
        f.Step(2);
        Assert.True(f.Her.waypointStop);
        Assert.True(f.Her.distanceWaypoint > 5f);
        f.StepSeconds(10.1f);
        Assert.Equal(0, f.Voice.PrisonLaughs);

        // Shutting the prison on her arrival starts her search half over.
        f.Her.startTimerSearch = true;
        f.Her.timerSearch = 4f;
        f.StepSeconds(4.1f);
        Assert.Equal(1, f.Voice.PrisonLaughs);
        Assert.Equal(0, f.Voice.Laughs);
    }

    [Fact]
    public void WhileTheFallenPlayerIsTakenSheStandsIdleAndHerRouteStandsStill()
    {
        using var f = new HarloxFixture();
        f.Enable();
        f.SendTo(16);
        f.StepSeconds(2f);
        var target = f.Her.target;
        float safe = f.Her.safeTimer;
        f.Her.playerGetCaught = true;
        f.Her.playerFallDeath = true;
        f.StepSeconds(100f);
        Assert.Same(target, f.Her.target);
        Assert.Equal(safe, f.Her.safeTimer);
        Assert.Equal(0f, f.Agent.Speed);
        Assert.Equal(Vector3.Zero, f.Agent.Velocity);
        Assert.Equal(HarloxClips.Idle, f.Clips.PlayingClip);
    }
}
