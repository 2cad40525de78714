/*
 * Checks how the player's body counts time in the air and when a landing kills. A drop trigger
 * arms the timer; from then on air time adds up in `timeInAir` over separate falls until a landing
 * finds more than half a second. Each test builds a new rig, sets `fallTimerStarted` by hand or by
 * walking, produces a landing and reads the outcome through `Dead`.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Scenes;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.player;

public class BodyFallTests
{
    /// <summary>The rig with the enemy, the player's sounds and the two ambiences a drop trigger fades.</summary>
    private static (EngineFixture Fx, HousePlayerRig Rig, EnemyAIHarlox Enemy) Build()
    {
        var f = new BodyFixture();
        return (f.Fx, f.Rig, f.Enemy);
    }

    /// <summary>Lifts the body by <paramref name="height"/> and lets it fall until it stands again.</summary>
    private static void Drop(EngineFixture fx, HousePlayerRig rig, float height)
    {
        rig.Player.Transform.Position += new Vector3(0f, height, 0f);
        // The frame after the lift lets the body notice it has left the floor; without it
        // `PlayerIsGrounded` would still be true from before and the loop would end at once. The
        // cap of 200 frames turns a fall that never lands into a failed assertion instead of a
        // hang.
        fx.Step(1, PlayerFixture.Frame);
        for (int i = 0; i < 200 && !rig.Body().PlayerIsGrounded; i++) fx.Step(1, PlayerFixture.Frame);
        Assert.True(rig.Body().PlayerIsGrounded);
    }

    private static bool Dead(HousePlayerRig rig, EnemyAIHarlox enemy) =>
        enemy.playerGetCaught && enemy.playerFallDeath && rig.Body().forwardSpeed == 0f && rig.Body().sidestepSpeed == 0f;

    [Fact]
    public void WalkingThroughADropTriggerArmsTheTimerAndSwapsTheAmbience()
    {
        var (fx, rig, _) = Build();
        using var _ = fx;
        var zone = rig.DropTriggers[0];
        zone.Transform.Position = rig.Player.Transform.Position + rig.Player.Transform.Forward * 2f;
        rig.MovePad.Enabled = false;
        rig.MovePad.position = new Vector2(0f, 1f);
        fx.Step(30, PlayerFixture.Frame);

        var drop = zone.GetComponent<stratFallTimer>()!;
        Assert.True(rig.Body().fallTimerStarted);
        Assert.True(drop.Sound1.GetComponent<backgroundSound>()!.fadeDown);
        Assert.True(drop.Sound2.GetComponent<backgroundSound>()!.fadeUp);
        Assert.Equal(0f, rig.Body().timeInAir);
    }

    [Fact]
    public void OnceArmedTheAirTimeAddsUpOverFallsUntilALandingKills()
    {
        var (fx, rig, enemy) = Build();
        using var _ = fx;
        var body = rig.Body();
        body.fallTimerStarted = true;

        Drop(fx, rig, 2.0f);
        Assert.InRange(body.timeInAir, 0.25f, 0.35f);
        Assert.False(Dead(rig, enemy));

        // The first fall left about 0.3 s on the counter, so an equal second one brings it to
        // about 0.6 s, past the half second. The deadly landing then clears the counter and
        // disarms the timer.
        Drop(fx, rig, 2.0f);
        Assert.True(Dead(rig, enemy));
        Assert.Equal((0f, false), (body.timeInAir, body.fallTimerStarted));
        Assert.Single(fx.Engine.Audio.Recorder!.Of(nameof(soundEffects.landSound)));
    }

    [Theory]
    [InlineData(true, 2.8f, false)]   // about 0.4 s in the air is survived
    [InlineData(false, 12f, false)]   // with the timer disarmed no fall kills
    public void ASingleFallKillsOnlyPastHalfASecondOfArmedAirTime(bool armed, float height, bool dies)
    {
        var (fx, rig, enemy) = Build();
        using var _ = fx;
        rig.Body().fallTimerStarted = armed;
        Drop(fx, rig, height);
        Assert.Equal(dies, Dead(rig, enemy));
        if (!armed) Assert.Equal(0f, rig.Body().timeInAir);
    }

    /// <summary>Air time adds up in physics steps: 25 of them are half a second, which is survived; 26 are not.</summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void ALandingAfterExactlyHalfASecondIsSurvived(int airborneSteps, bool dies)
    {
        var (fx, rig, enemy) = Build();
        using var _ = fx;
        var body = rig.Body();
        body.fallTimerStarted = true;
        // The body stays on the floor, so the next frame judges the written time as a landing.
        // With a step of 0.02 s, 25 additions give 0.5 s and 26 give 0.52 s.
        for (int i = 0; i < airborneSteps; i++) body.timeInAir += Platform.Time.FixedStep;
        fx.Step(1, PlayerFixture.Frame);
        Assert.Equal(dies, Dead(rig, enemy));
    }
}
