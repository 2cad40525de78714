/*
 * Checks fading an image's alpha over game time. The fade has its own value, starting at 1, which
 * is multiplied with the alpha of the image's colour to give the effective alpha. Tests start a
 * fade with CrossFadeAlpha, step frames of 0.1 s and compare the value; starting another fade
 * replaces the running one and begins from the current value.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Ui;

public class CrossFadeTests
{
    /// <summary>
    /// Restarts the same fade in every Update, the case where a fade could stay stuck at its
    /// beginning.
    /// </summary>
    private sealed class FadeEveryFrame : Component
    {
        public Image Target;
        public float To;
        public float Seconds;

        public override void Update() => Target.CrossFadeAlpha(To, Seconds);
    }

    private static (EngineFixture, Image) Build()
    {
        Image image = null!;
        var f = new EngineFixture(s => image = UiBuild.Element(s, "Cover", 0, 0, 1920, 1080).AddComponent<Image>());
        return (f, image);
    }

    // Frames of 0.1 s: the alpha after each of them.
    [Theory]
    [InlineData(0f, 0.5f, 1f, "0.8 0.6 0.4 0.2 0 0")]
    [InlineData(0f, 0f, 1f, "0 0")]
    [InlineData(0.5f, 0.2f, 1f, "0.75 0.5 0.5")]
    [InlineData(1f, 0.4f, 0f, "0.25 0.5 0.75 1 1")]
    public void AFadeMovesByGameTime(float target, float seconds, float start, string expected)
    {
        var (f, image) = Build();
        using var _ = f;
        // A fade of zero seconds sets the starting value at once, so the second call begins from
        // it.
        image.CrossFadeAlpha(start, 0f);
        image.CrossFadeAlpha(target, seconds);
        var seen = new List<float>();
        // One frame for each expected number. The extra numbers at the end of a row check that the
        // value stops at its target.
        foreach (var __ in expected.Split(' '))
        {
            f.Step(1, 0.1f);
            seen.Add(MathF.Round(image.CrossFadeAlphaValue, 3));
        }
        Assert.Equal(expected.Split(' ').Select(float.Parse), seen);
    }

    [Fact]
    public void AFadeCutShortThenStartedAgainInOneFrameRunsAtItsOwnPace()
    {
        var (f, image) = Build();
        using var _ = f;
        image.CrossFadeAlpha(0f, 1f);
        f.Step(1, 0.1f);
        image.CrossFadeAlpha(0f, 0f);
        // This fade starts from the 0 just set and must not inherit the time of the cut one: five
        // frames of a one-second fade reach 0.5.
        image.CrossFadeAlpha(1f, 1f);
        f.Step(5, 0.1f);
        Assert.Equal(0.5f, image.CrossFadeAlphaValue, 3);
    }

    [Fact]
    public void ANewerFadeTakesOverFromWhereTheAlphaStands()
    {
        var (f, image) = Build();
        using var _ = f;
        image.CrossFadeAlpha(0f, 1f);
        f.Step(5, 0.1f);
        Assert.Equal(0.5f, image.CrossFadeAlphaValue, 3);
        image.CrossFadeAlpha(1f, 0.5f);
        f.Step(1, 0.1f);
        // The remaining 0.5 is spread over 0.5 s, so each frame adds 0.1.
        Assert.Equal(0.6f, image.CrossFadeAlphaValue, 3);
        f.Step(4, 0.1f);
        Assert.Equal(1f, image.CrossFadeAlphaValue, 3);
    }

    [Fact]
    public void AFadeRestartedEveryFrameStillAdvancesEachFrame()
    {
        var (f, image) = Build();
        using var _ = f;
        image.SceneObject.AddComponent<FadeEveryFrame>(c => (c.Target, c.To, c.Seconds) = (image, 0f, 1f));
        f.Step(1, 0.1f);
        Assert.Equal(0.9f, image.CrossFadeAlphaValue, 3);
        f.Step(1, 0.1f);
        // Each restart covers the remaining distance in a full second, so a frame takes a tenth of
        // what is left: 1 becomes 0.9, then 0.9 - 0.09 = 0.81.
        Assert.Equal(0.81f, image.CrossFadeAlphaValue, 3);
    }

    [Fact]
    public void TimeScaleZeroHoldsTheFadeAndTheAlphasMultiply()
    {
        var (f, image) = Build();
        using var _ = f;
        image.Color = new Vector4(1, 0, 0, 0.5f);
        image.CrossFadeAlpha(0f, 1f);
        f.Step(2, 0.1f);
        f.Engine.Time.Scale = 0f;
        f.Step(10, 0.1f);
        Assert.Equal(0.8f, image.CrossFadeAlphaValue, 3);
        // The colour's alpha of 0.5 times the fade's 0.8.
        Assert.Equal(0.4f, image.EffectiveAlpha, 3);
        // Setting Alpha changes only the colour's fourth component and leaves the fade running.
        image.Alpha = 1f;
        Assert.Equal(new Vector4(1, 0, 0, 1), image.Color);
        f.Engine.Time.Scale = 1f;
        // The held fade goes on from 0.8, so eight more frames bring it to 0; the ten frozen ones
        // did not count.
        f.Step(8, 0.1f);
        Assert.Equal(0f, image.EffectiveAlpha, 3);
    }

    [Fact]
    public void AFadeGoesOnWhileItsObjectIsHidden()
    {
        var (f, image) = Build();
        using var _ = f;
        image.CrossFadeAlpha(0f, 0.5f);
        image.SceneObject.SetActive(false);
        // The whole fade runs while the object is inactive, unlike a sequence, which deactivation
        // would end.
        f.Step(5, 0.1f);
        image.SceneObject.SetActive(true);
        Assert.Equal(0f, image.CrossFadeAlphaValue, 3);
    }
}
