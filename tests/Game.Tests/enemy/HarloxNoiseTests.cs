/*
 * Runs her in a HarloxFixture and checks how noise markers steer her, what follows a search, and
 * when the furniture is reset. A test enables her, makes a marker with f.Noise or draws a waypoint
 * with newNav, then steps simulated time and reads her fields, the agent and the scene. Durations
 * are differences of f.Now, because the search, the trap and the resets count from different
 * moments. Tests that need no pending noise clear harloxHearObject by hand before they call
 * newNav.
 */
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.enemy;

public class HarloxNoiseTests
{
    /// <summary>
    /// The columns are the difficulty, the stored nightmare value and the name of the clone she
    /// should drop, with null for no trap. Practise is paired with 1 to show that nightmare mode
    /// brings no trap there.
    /// </summary>
    public static TheoryData<Difficulty, int, string?> Traps => new()
    {
        { Difficulty.Normal, 0, HouseEnemyTemplates.BearTrap + "(Clone)" },
        { Difficulty.Extreme, 1, HouseEnemyTemplates.BearTrapOrganic + "(Clone)" },
        // Only a stored 1 is nightmare mode, as for the hunt music.
        { Difficulty.Normal, 2, HouseEnemyTemplates.BearTrap + "(Clone)" },
        { Difficulty.Practise, 1, null },
    };

    [Theory]
    [MemberData(nameof(Traps))]
    public void ANoiseDrawsHerAtChaseSpeedToAnEightSecondSearchAndATrapTenSecondsAfter(Difficulty difficulty, int nightmare, string? trap)
    {
        using var f = new HarloxFixture(difficulty, nightmare);
        f.Enable();
        var her = f.Her;
        // Twenty metres is well outside the 5 m that count as arrival, so one second later she is
        // still on her way and her chase speeds can be read.
        var marker = f.Noise(HarloxFixture.Start + new Vector3(20, 0, 0));
        f.StepSeconds(1f);
        Assert.Same(marker.Transform, her.target);
        Assert.Equal(her.harloxsVarSpeed, f.Agent.Speed);
        Assert.Equal(her.harloxsAnimSpeed, f.Clips[HarloxClips.Walk]!.Speed);

        // The returned time is the start of the search; the 8 s search and the 15 s reset are both
        // measured from it.
        double arrived = f.StepUntil(() => her.HarloxSearching, 10f, "the search");
        Assert.True(her.distanceWaypoint < 5f);
        Assert.True(her.startTimerSearch);
        // The pending noise keeps her chase speed until she stands on the marker; there she looks around.
        f.StepSeconds(3f);
        Assert.Equal(Vector3.Zero, f.Agent.Velocity);
        Assert.Equal(HarloxClips.Look, f.Clips.PlayingClip);

        f.StepUntil(() => !her.HarloxSearching, 9f, "the end of the search");
        Assert.Equal(8.0, f.Now - arrived, 1);
        Assert.Equal(1, f.Voice.Laughs);
        Assert.False(her.harloxHearObject);
        Assert.StartsWith("Nav", her.target!.SceneObject.Name);
        Assert.Equal(1.2f, f.Agent.Speed);

        // The drop is bracketed: 10.5 s after the search she stands still with droppingBeartrap
        // set and no clone exists yet, and at 11.5 s the clone is there. Without a trap she keeps
        // her 1.2 patrol speed.
        f.StepSeconds(10.5f);
        Assert.Equal(trap is null ? 1.2f : 0f, f.Agent.Speed);
        Assert.Equal(trap is not null, her.droppingBeartrap);
        Assert.Empty(f.Scene.Named(trap ?? HouseEnemyTemplates.BearTrap + "(Clone)"));
        f.StepSeconds(1f);
        if (trap is null)
        {
            Assert.Empty(f.Scene.Named(HouseEnemyTemplates.BearTrap + "(Clone)"));
            Assert.Empty(f.Scene.Named(HouseEnemyTemplates.BearTrapOrganic + "(Clone)"));
        }
        else
        {
            var dropped = f.Scene.Single(trap);
            // Made at her drop point, it has fallen straight down onto the floor.
            var at = her.bearTrapSP.Position;
            Assert.Equal(new Vector2(at.X, at.Z), new Vector2(dropped.Transform.Position.X, dropped.Transform.Position.Z));
            Assert.True(dropped.Transform.Position.Y < at.Y);
            Assert.True(dropped.ActiveInHierarchy);
            f.StepSeconds(1f);
            Assert.False(her.droppingBeartrap);
            Assert.Equal(1.2f, f.Agent.Speed);
        }

        // The reset she started at the marker comes 15 s after her arrival.
        Assert.Contains(f.Furniture.Starts, t => Math.Abs(t - arrived - 15.0) < 0.05);
    }

    [Fact]
    public void WithOnlyASupersededMarkerLeftSheGoesToTheFirstWaypoint()
    {
        using var f = new HarloxFixture();
        f.Enable();
        f.SendTo(16);
        // Renaming the marker before the next step leaves her no marker under the current name, so
        // she falls back to nav1 while keeping her chase speed.
        f.Noise(new Vector3(60, 0, 60)).Name = NoiseMarkerProtocol.SupersededMarker;
        f.Step();
        Assert.Same(f.Her.nav1, f.Her.target);
        Assert.Equal(f.Her.harloxsVarSpeed, f.Agent.Speed);
    }

    [Fact]
    public void ANewWaypointIsNotSentToAMarkerANewerNoiseDestroyed()
    {
        using var f = new HarloxFixture();
        f.Enable();
        f.Step();
        var old = f.Noise(new Vector3(70, 0, 10));
        f.Her.target = old.Transform;
        f.Her.harloxHearObject = false;
        // With her component off, the step carries out the destruction without her own update
        // replacing the target, so newNav meets a target that is gone.
        f.Her.Enabled = false;
        f.Engine.Engine.Destroy(old);
        f.Step();
        var before = f.Agent.Destination;
        f.Her.newNav();
        Assert.Equal(before, f.Agent.Destination);
    }

    [Fact]
    public void WithNoNoisePendingANewWaypointSweepsAwayTheNoiseObjects()
    {
        using var f = new HarloxFixture();
        f.Enable();
        var marker = f.Noise(new Vector3(70, 0, 10));
        // Clearing the flag makes newNav treat the marker as left over: it gathers it into
        // NPoints, and after one step it is destroyed while the template stays.
        f.Her.harloxHearObject = false;
        f.Her.newNav();
        Assert.Contains(marker, f.Her.NPoints);
        f.Step();
        Assert.False(marker.Exists());
        Assert.True(f.Scene.Single(NoiseMarkerProtocol.MarkerTemplate).Exists());
    }

    [Fact]
    public void OverlappingPropResetsEachRunOnHerAndEndWithHerObject()
    {
        using var f = new HarloxFixture();
        f.Enable();
        double first = f.Now;
        f.Her.harloxHearObject = false;
        f.Her.newNav();
        f.StepSeconds(5f);
        f.Her.newNav();
        f.StepSeconds(15.1f);
        // Both resets run at once, each 15 s after its own waypoint.
        Assert.Equal(2, f.Furniture.Starts.Count);
        Assert.Equal(15.0, f.Furniture.Starts[0] - first, 1);
        Assert.Equal(20.0, f.Furniture.Starts[1] - first, 1);
        Assert.Equal(0, f.Furniture.Finished);
        // The first reset, begun at 15 s, is unfinished at 20.1 s and finished by 25.1 s; the
        // second, begun at 20 s, is then still running. Ten more seconds would let it finish, so a
        // count that stays at 1 shows it was stopped.
        f.StepSeconds(5f);
        Assert.Equal(1, f.Furniture.Finished);

        // A day end switches her object off and on: the reset still running on her ends with it.
        var her = f.Scene.Single("HarloxParent");
        her.SetActive(false);
        her.SetActive(true);
        f.StepSeconds(10f);
        Assert.Equal(1, f.Furniture.Finished);
    }
}
