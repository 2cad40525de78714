/*
 * Clicks the use button at a hurting target over simulated time and counts the stuck overlays: the
 * fan works once for good, the crow again after a wait.
 */
namespace FiveDays.Game.Tests.house;

/// <summary>What hurts the player through the use button, over time.</summary>
public class UseRayHazardTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheFanHurtsOnceAndIsNeverOfferedAgain()
    {
        using var f = new UseRayFixture();
        f.AimAt(UseRayTags.FanHurt);
        Assert.True(f.Button);
        f.Click();
        Assert.Equal(1, f.Overlays.Stuck);
        Assert.False(f.Button);

        // Ten seconds pass so that a button returning on a delay would show up here.
        f.Fx.StepSeconds(10f, Frame);
        Assert.False(f.Button);
        f.Click();
        f.Fx.StepSeconds(1f, Frame);
        Assert.Equal(1, f.Overlays.Stuck);
        Assert.Single(f.RaySounds());
    }

    [Fact]
    public void TheCrowPecksAtMostEveryTwoSeconds()
    {
        using var f = new UseRayFixture();
        f.AimAt(UseRayTags.PlayerSteal);
        var pecks = new List<int>();
        // A click every 0.55 s: a peck, three refused, then the next peck.
        for (int i = 0; i < 6; i++)
        {
            f.Click();
            pecks.Add(f.Overlays.Stuck);
            // Click already ran one frame, so one less here keeps clicks 0.55 s apart: the fifth
            // falls at 2.2 s.
            f.Fx.StepSeconds(0.55f - Frame, Frame);
        }
        Assert.Equal([1, 1, 1, 1, 2, 2], pecks);
        Assert.Equal(2, f.Sounds.Of("crowAttack").Count);
        Assert.True(f.Crow.playerSteal);
    }
}
