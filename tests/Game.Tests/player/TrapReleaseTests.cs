using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;

namespace FiveDays.Game.Tests.player;

public class TrapReleaseTests
{
    /// <summary>A player held by a trap 0.7 m ahead, looking down at its plate.</summary>
    private static (TrapFixture F, BearTrap Trap) Held(bool nightmare = false)
    {
        var f = new TrapFixture(nightmare);
        var trap = f.Drop(organic: nightmare);
        f.StepInto(trap);
        Assert.True(trap.playerStuck);
        f.Aim(trap.Transform.Position + new Vector3(0f, 0.02f, 0f));
        return (f, trap);
    }

    /// <summary>Holds the release button for up to <paramref name="seconds"/>; the seconds it took to free the player, or null.</summary>
    private static double? HoldFor(TrapFixture f, BearTrap trap, float seconds)
    {
        f.Press();
        double start = f.GameTime;
        double? freed = null;
        while (f.GameTime - start < seconds - 1e-4 && freed is null)
        {
            f.Step();
            if (!trap.SceneObject.Exists() || trap.SceneObject.DestroyRequested) freed = f.GameTime - start;
        }
        f.Lift();
        f.Step();
        return freed;
    }

    [Theory]
    [InlineData(0f, 0f, 2.0f, false)]
    [InlineData(0f, 0f, 2.0f, true)]
    // Let go at a bar of 0.75, it has drained to 0.25 when the finger comes back.
    [InlineData(1.5f, 0.5f, 1.5f, false)]
    // After a second off the bar is empty again.
    [InlineData(1.5f, 1.0f, 2.0f, false)]
    public void HoldingTheReleaseFillsTheBarInTwoSecondsAndFreesThePlayer(float first, float pause, float needed, bool nightmare)
    {
        var (f, trap) = Held(nightmare);
        using var _ = f;
        Assert.True(f.Look.button.Enabled);
        Assert.True(f.Release.seeTrap);
        Assert.Equal(0f, f.Bar.FillAmount);
        if (first > 0f)
        {
            Assert.Null(HoldFor(f, trap, first));
            // The frame the finger lifts in drains the bar already.
            Assert.Equal(first * seeBearTrap.FillPerSecond - TrapFixture.Frame, f.Bar.FillAmount, 0.005f);
            f.StepSeconds(pause - TrapFixture.Frame);
        }

        double? freed = HoldFor(f, trap, needed + 0.3f);
        Assert.NotNull(freed);
        Assert.InRange(freed.Value, needed - 0.01, needed + 0.03);
        Assert.False(trap.SceneObject.Exists());

        Assert.Equal((5f, 4f, 5f), (f.Body.forwardSpeed, f.Body.backwardSpeed, f.Body.sidestepSpeed));
        Assert.Equal(playerCrawl.StandingHeight, f.Capsule.Height);
        Assert.All(f.Controls, o => Assert.True(o.ActiveSelf, o.Name));
        Assert.True(f.Scene.Single(HouseControls.CrouchButton).ActiveInHierarchy);
        Assert.False(f.Look.button.Enabled);
        Assert.False(f.Look.destroyTrap || f.Release.seeTrap);
        Assert.Equal(0f, f.Bar.FillAmount);
        Assert.Equal(nightmare ? 0 : 1, f.Played(SoundNames.BeartrapRelease));
        Assert.Equal(nightmare ? 1 : 0, f.Played(SoundNames.BeartrapReleaseOrganic));

        // Free, the player walks on.
        var from = f.Rig.Player.Transform.Position;
        f.Engine.Input.SetKey(Platform.Input.Key.S, true);
        f.StepSeconds(0.5f);
        f.Engine.Input.SetKey(Platform.Input.Key.S, false);
        Assert.True(Vector3.Distance(from, f.Rig.Player.Transform.Position) > 1f);
    }

    [Fact]
    public void LookingAtAWallKeepsButtonAndBarAndLookingAtTheFloorTakesThemAway()
    {
        var (f, trap) = Held();
        using var _ = f;
        f.Press();
        f.StepSeconds(1f);
        float half = f.Bar.FillAmount;
        Assert.Equal(0.5f, half, 0.02f);

        f.Aim(f.Scene.Single("Wall").Transform.Position);
        f.StepSeconds(0.5f);
        Assert.True(f.Look.button.Enabled);
        Assert.True(f.Look.destroyTrap);
        Assert.Equal(half, f.Bar.FillAmount, 0.001f);

        f.Aim(trap.Transform.Position + new Vector3(0f, 0f, 2.5f));
        Assert.False(f.Look.button.Enabled);
        Assert.False(f.Look.destroyTrap);
        Assert.False(f.Release.seeTrap);
        Assert.Equal(0f, f.Bar.FillAmount);

        // Back on the trap with the finger still down, the bar waits for a fresh press.
        f.Aim(trap.Transform.Position);
        f.StepSeconds(0.5f);
        Assert.True(f.Look.button.Enabled);
        Assert.Equal(0f, f.Bar.FillAmount);
        f.Lift();
        f.Step();
        Assert.NotNull(HoldFor(f, trap, 2.1f));
    }
}
