/*
 * Times the three blood screens of playerInBeartrap: when each shows, how long it holds full, and
 * how it fades and hides. Build sets up the overlays hidden, a test calls one of the show methods,
 * and Watch then steps the engine and records strength and visibility after each frame. Expected
 * times allow a frame or two of slack, because a change can only be seen at the end of a step.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

public class DamageOverlayTests
{
    private const float Frame = 0.02f;

    /// <summary>The three blood screens, each a full-window picture of its own, hidden, on "GameController".</summary>
    private static (EngineFixture Fx, playerInBeartrap Overlays) Build()
    {
        // Filled in by the scene callback, which has to run inside the EngineFixture constructor
        // for the return below to have a value.
        playerInBeartrap overlays = null!;
        var fx = new EngineFixture(s =>
        {
            SceneObject Screen(string name)
            {
                var o = s.Create(name);
                o.AddComponent<UiRect>(r => r.Stretch = true);
                o.AddComponent<Image>(i => i.RaycastTarget = false);
                o.SetActive(false);
                return o;
            }
            overlays = s.Create("GameController").AddComponent<playerInBeartrap>(b =>
            {
                b.bloodScreenTexture = Screen("stuck");
                b.bloodScreenHitTexture = Screen("hit");
                b.bloodScreenBitenTexture = Screen("biten");
                b.bloodScreen = b.bloodScreenTexture.GetComponent<Image>()!;
                b.bloodScreenHit = b.bloodScreenHitTexture.GetComponent<Image>()!;
                b.bloodScreenBiten = b.bloodScreenBitenTexture.GetComponent<Image>()!;
            });
        });
        return (fx, overlays);
    }

    /// <summary>Each overlay's strength and whether it shows, sampled every frame from the first call.</summary>
    private static List<(double Time, float Alpha, bool Shown)> Watch(EngineFixture fx, Image picture, SceneObject shown, float seconds, Action<double>? at = null)
    {
        var samples = new List<(double, float, bool)>();
        double start = fx.Engine.Time.GameTime;
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            // Runs before the step with the time so far, starting at 0, so whatever it does
            // already shows in the sample taken after that step.
            at?.Invoke(fx.Engine.Time.GameTime - start);
            fx.Step(1, Frame);
            samples.Add((fx.Engine.Time.GameTime - start, picture.CrossFadeAlphaValue, shown.ActiveSelf));
        }
        return samples;
    }

    /// <summary>
    /// First throws when nothing matches, so a change that never comes fails the test.
    /// </summary>
    private static double FirstTime(IEnumerable<(double Time, float Alpha, bool Shown)> samples, Func<(double Time, float Alpha, bool Shown), bool> test) =>
        samples.First(test).Time;

    [Theory]
    // show operation | delay before it shows; the picture holds full for 3 s after it shows, then fades
    [InlineData("stuck", 0.0)]
    [InlineData("hit", 0.8)]
    [InlineData("biten", 0.0)]
    public void EachScreenShowsFullHoldsThreeSecondsThenFadesAway(string which, double delay)
    {
        var (fx, o) = Build();
        using var _ = fx;
        var (picture, shown) = which switch
        {
            "stuck" => (o.bloodScreen, o.bloodScreenTexture),
            "hit" => (o.bloodScreenHit, o.bloodScreenHitTexture),
            _ => (o.bloodScreenBiten, o.bloodScreenBitenTexture),
        };
        // Starts from an invisible picture, so the check for 1 below proves that the show call
        // itself restores full strength, even for the hit screen, whose object appears only 0.8 s
        // later.
        picture.CrossFadeAlpha(0f, 0f);
        Action show = which switch { "stuck" => o.playerStuck, "hit" => o.playerHit, _ => o.playerBiten };
        show();
        Assert.Equal(1f, picture.CrossFadeAlphaValue);
        Assert.Equal(delay == 0, shown.ActiveSelf);

        var s = Watch(fx, picture, shown, 7f);
        Assert.InRange(FirstTime(s, x => x.Shown), delay - 1e-4, delay + Frame + 1e-4);
        double fades = FirstTime(s, x => x.Alpha < 1f);
        Assert.InRange(fades, delay + 3.0, delay + 3.0 + 2 * Frame + 1e-4);
        // Each frame restarts a 0.8 s fade from where it stands, so it thins by a share a frame and hides below 0.1.
        double hidden = FirstTime(s, x => x.Time > fades && !x.Shown);
        // A frame takes 0.02 / 0.8, or 1/40, of what is left. 0.975 to the 91st power is just
        // under 0.1, so with the extra frame before hiding this comes to about 1.82 s.
        Assert.InRange(hidden - fades, 1.7, 1.95);
        double faint = FirstTime(s, x => x.Alpha < playerInBeartrap.HiddenBelow);
        // The object is hidden one frame after its strength first drops below the limit.
        Assert.Equal(faint + Frame, hidden, 1e-4);
        Assert.False(o.bloodON || o.bloodHitON || o.bloodBitenON);
    }

    [Fact]
    public void TwoCallsASecondApartHoldUntilThreeSecondsAfterTheFirst()
    {
        var (fx, o) = Build();
        using var _ = fx;
        o.playerStuck();
        // Samples are 0.02 s apart and the window is 0.01 s either way, so the second call is made
        // once, at 1.0 s.
        var s = Watch(fx, o.bloodScreen, o.bloodScreenTexture, 7f, t => { if (Math.Abs(t - 1.0) < Frame / 2) o.playerStuck(); });
        Assert.All(s.Where(x => x.Time < 3.0), x => Assert.Equal((1f, true), (x.Alpha, x.Shown)));
        Assert.InRange(FirstTime(s, x => x.Alpha < 1f), 3.0, 3.0 + 2 * Frame + 1e-4);
        Assert.InRange(FirstTime(s, x => !x.Shown), 4.7, 5.0);
    }

    [Fact]
    public void ACallDuringTheFadeJumpsToFullAndFadesOnAtOnceAndItsOwnFadeEndsAtOnce()
    {
        var (fx, o) = Build();
        using var _ = fx;
        o.playerStuck();
        // Three seconds of hold and half a second of fade, so the next call lands in the middle of
        // the fade.
        fx.StepSeconds(3.5f, Frame);
        Assert.True(o.bloodON);
        o.playerStuck();
        Assert.Equal(1f, o.bloodScreen.CrossFadeAlphaValue);
        fx.Step(1, Frame);
        Assert.True(o.bloodScreen.CrossFadeAlphaValue < 1f);

        // Hidden again well before the second call's hold ends; then its fade finds nothing left and ends in a frame.
        fx.StepSeconds(2f, Frame);
        // About 5.5 s in: the fade that went on from full at 3.5 s needs some 1.8 s, while the
        // second call's hold lasts until 6.5 s.
        Assert.False(o.bloodScreenTexture.ActiveSelf);
        Assert.False(o.bloodON);
        int framesFading = -1;
        // Searches 1.2 s, to about 6.7 s, for bloodON to come back when the second hold ends. One
        // more frame then tells whether it went off at once (1) or lasted (2); -1 means it never
        // came on, which also fails.
        for (int i = 0; i < 1.2f / Frame && framesFading < 0; i++)
        {
            fx.Step(1, Frame);
            if (!o.bloodON) continue;
            fx.Step(1, Frame);
            framesFading = o.bloodON ? 2 : 1;
        }
        Assert.Equal(1, framesFading);
        Assert.False(o.bloodScreenTexture.ActiveSelf);
    }
}
