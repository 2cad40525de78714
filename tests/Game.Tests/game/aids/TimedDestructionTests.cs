/*
 * Checks four components that destroy an object after a delay. A helper builds a carrier with the
 * component under test and hands back the object that should vanish: the carrier itself in three
 * cases, a separate target in the fourth. The main theory runs each case twice, once undisturbed
 * and once with the carrier hidden half way, and a last test covers a delay of zero.
 */
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game.aids;

public class TimedDestructionTests
{
    private const float Frame = 0.02f;

    /// <summary>Builds the carrier of one destroyer; returns the object that is meant to go.</summary>
    private static SceneObject Carrier(Scene s, string kind, float timer)
    {
        var carrier = s.Create("carrier");
        switch (kind)
        {
            case nameof(destroyInSeconds): carrier.AddComponent<destroyInSeconds>(); return carrier;
            case nameof(destroyTempNav): carrier.AddComponent<destroyTempNav>(); return carrier;
            case nameof(DestroyText): carrier.AddComponent<DestroyText>(); return carrier;
            // This kind alone is given the timer; for the others the argument is ignored and the
            // delay is their own.
            default:
                var target = s.Create("target");
                carrier.AddComponent<destroyObjects>(d => (d.@object, d.timer) = (target, timer));
                return target;
        }
    }

    [Theory]
    [InlineData(nameof(destroyInSeconds), 0f, 1.3f, false)]
    [InlineData(nameof(destroyTempNav), 0f, 5f, true)]
    [InlineData(nameof(DestroyText), 0f, 3f, false)]
    [InlineData(nameof(destroyObjects), 2.2f, 2.2f, false)]
    public void EachDestroyerRemovesItsObjectOnTimeUnlessItsCarrierIsHiddenFirst(string kind, float timer, float seconds, bool goesWhenHidden)
    {
        SceneObject doomed = null!;
        using (var alone = new EngineFixture(s => doomed = Carrier(s, kind, timer)))
        {
            // The checks stand 0.05 s either side of the due time: for 1.3 s, still there at 1.25
            // s and gone at 1.35 s.
            alone.StepSeconds(seconds - 0.05f, Frame);
            Assert.True(doomed.Exists(), $"{kind} went early");
            alone.StepSeconds(0.1f, Frame);
            Assert.False(doomed.Exists(), $"{kind} did not go at {seconds} s");
        }

        using var hidden = new EngineFixture(s => doomed = Carrier(s, kind, timer));
        hidden.StepSeconds(seconds / 2f, Frame);
        hidden.Scene.Single("carrier").SetActive(false);
        hidden.StepSeconds(seconds / 2f + 0.1f, Frame);
        // The due time is now 0.1 s past. What survived the hiding must still be there a full
        // delay later, which shows that the countdown was dropped and is not just late.
        Assert.Equal(!goesWhenHidden, doomed.Exists());
        hidden.StepSeconds(seconds, Frame);
        Assert.Equal(!goesWhenHidden, doomed.Exists());
    }

    [Fact]
    public void AZeroTimerDestroysTheTargetInTheNextFrame()
    {
        SceneObject target = null!;
        using var f = new EngineFixture(s => target = Carrier(s, nameof(destroyObjects), 0f));
        Assert.True(target.Exists());
        f.Step();
        Assert.False(target.Exists());
    }
}
