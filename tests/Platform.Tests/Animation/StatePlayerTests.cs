/*
 * Tests StatePlayer, which plays one named state at a time and fades between them. Spider builds
 * an object with two one-second states, "idle" moving along y and "walk" along x, so the position
 * tells which state is posing it and how far along it is. The tests cover looping, cross-fading,
 * unknown names and a state switched to play once.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Animation;

public class StatePlayerTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (EngineFixture, StatePlayer) Spider()
    {
        StatePlayer player = null!;
        var fx = new EngineFixture(s =>
        {
            player = s.Create("Spider").AddComponent<StatePlayer>(p =>
            {
                p.DefaultState = "idle";
                p.FadeSeconds = 0.2f;
                p.AddState(new AnimationClip("idle").Position("", new(0f, Vector3.Zero), new(1f, Vector3.UnitY)));
                p.AddState(new AnimationClip("walk").Position("", new(0f, new Vector3(2, 0, 0)), new(1f, new Vector3(4, 0, 0))));
            });
        });
        return (fx, player);
    }

    [Fact]
    public void StatesLoopFromTheDefaultAndPlayingTheSameStateGoesOn()
    {
        var (fx, spider) = Spider();
        using var _ = fx;
        Assert.Equal("idle", spider.CurrentState);
        fx.StepSeconds(2.5f);
        spider.Play("idle");
        fx.StepSeconds(0.25f);
        Assert.Equal("idle", spider.CurrentState);
        // 2.75 s of looping wraps to 0.75; a restart by the second Play would show 0.25.
        Assert.Equal(0.75f, spider.Transform.LocalPosition.Y, 0.02f);
    }

    [Fact]
    public void AnotherStateCrossFadesFromThePoseAndAnUnknownOneIsIgnored()
    {
        var (fx, spider) = Spider();
        using var _ = fx;
        fx.StepSeconds(0.5f);
        Assert.True(spider.Play("walk"));
        Assert.True(spider.IsInState("walk"));
        fx.Step();
        var p = spider.Transform.LocalPosition;
        // The fade starts from y = 0.5 and lasts 0.2 s, so a step of 1/60 s covers about a twelfth
        // of it.
        Assert.True(p.Y > 0.3f && p.X < 1f, $"the first frame of the fade stays near the idle pose: {p}");
        fx.StepSeconds(0.3f);
        Assert.Equal(0f, spider.Transform.LocalPosition.Y, 3);
        Assert.False(spider.Play("fly"));
        Assert.Equal("walk", spider.CurrentState);
    }
    [Fact]
    public void AStateSetToPlayOnceHoldsItsLastPoseUntilAnotherStatePlays()
    {
        var (fx, spider) = Spider();
        using var _ = fx;
        spider["walk"]!.Wrap = WrapMode.Once;
        // Without a fade the position comes from "walk" alone and can be compared exactly.
        spider.FadeSeconds = 0f;
        spider.Play("walk");
        fx.StepSeconds(2.5f);
        Assert.Equal(new Vector3(4, 0, 0), spider.Transform.LocalPosition);
        // The finished state still holds its pose but no longer counts as being played.
        Assert.False(spider.IsInState("walk"));
        Assert.True(spider.Play("idle"));
        fx.StepSeconds(0.5f);
        Assert.Equal(0.5f, spider.Transform.LocalPosition.Y, 0.05f);
        Assert.Equal(WrapMode.Loop, spider["idle"]!.Wrap);
    }
}
