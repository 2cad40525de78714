using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using static FiveDays.Game.Tests.player.CaptureFixture;

namespace FiveDays.Game.Tests.player;

public class CaptureTimelineTests
{
    private const double Eps = 1e-4;

    /// <summary>What a capture did, in game seconds from the frame it took hold (the first drop of the held item).</summary>
    private sealed record Timeline(double? Fall, int Falls, float FieldOfViewAtFall, List<double> DayEnds, float FieldOfViewAtEnd);

    private static Timeline Run(CaptureFixture f, Start start, float seconds = 2.5f)
    {
        f.Begin(start);
        double? fall = null;
        float atFall = float.NaN;
        int falls = 0;
        float lastTime = 0f;
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            f.Step();
            if (!f.CameraClips.IsPlaying(playerCaught.PlayerDie)) continue;
            // A fall that started over would show its clip's time going back.
            float time = f.CameraClips[playerCaught.PlayerDie]!.Time;
            if (fall is null || time < lastTime) falls++;
            lastTime = time;
            if (fall is not null) continue;
            fall = f.GameTime;
            atFall = f.View.FieldOfView;
        }
        double held = f.Inventory.Drops[0].Time;
        return new Timeline(fall - held, falls, atFall, f.DayEnd.Starts.Select(t => t - held).ToList(), f.View.FieldOfView);
    }

    [Theory]
    // start, her blow, her body out, nightmare | cries, death fall at (-1: never), day end at, view at the end, dontHitPlayer, playerFallDead.
    // Only her catch narrows the view (to 30 in 0.3 s); her blow is seen at 60 again.
    [InlineData(Start.Catch, true, false, false, "playerCaught", 0.8, 1.0, 60f, false, false)]
    [InlineData(Start.Catch, true, true, true, "playerCaught playerCaughtNightmare", 0.8, 1.0, 60f, false, false)]
    [InlineData(Start.Catch, false, false, false, "playerCaught", -1.0, 0.2, 30f, false, false)]
    [InlineData(Start.Bite, true, false, false, "", 0.0, 0.2, 60f, true, false)]
    [InlineData(Start.Bite, false, true, false, "", -1.0, 0.2, 60f, true, false)]
    [InlineData(Start.Fall, false, false, false, "", 0.0, 0.2, 60f, false, false)]
    [InlineData(Start.Fall, true, true, false, "", 0.0, 0.2, 60f, false, true)]
    [InlineData(Start.Blast, true, false, false, "", 0.0, 0.2, 60f, true, false)]
    [InlineData(Start.Blast, false, true, false, "", 0.0, 0.2, 60f, true, true)]
    public void EachCaptureCriesFallsAndHandsOverToTheDayEndOnItsOwnClock(Start start, bool strikes, bool bodyOut, bool nightmare,
        string cries, double fallAt, double dayEndAt, float viewAtEnd, bool dontHit, bool fallDead)
    {
        using var f = new CaptureFixture(strikes, bodyOut, nightmare);
        var stoodAt = f.Rig.Player.Transform.Position;
        var t = Run(f, start);

        var heard = f.Sounds.Events.Where(e => e.ClipName is SoundNames.PlayerCaught or SoundNames.PlayerCaughtNightmare).Select(e => e.ClipName);
        Assert.Equal(cries, string.Join(' ', heard));
        if (fallAt < 0) Assert.Null(t.Fall);
        else Assert.InRange(t.Fall!.Value, fallAt - Eps, fallAt + Frame + Eps);
        if (fallAt > 0) Assert.Equal(playerCaught.RestFieldOfView, t.FieldOfViewAtFall);
        // Every run of the capture asks for the fall again; the view falls once.
        Assert.Equal(fallAt < 0 ? 0 : 1, t.Falls);
        var dayEnd = Assert.Single(t.DayEnds);
        Assert.InRange(dayEnd, dayEndAt - Eps, dayEndAt + Frame + Eps);
        Assert.Equal(viewAtEnd, t.FieldOfViewAtEnd, 0.01f);
        Assert.Equal(dontHit, f.Enemy.dontHitPlayer);
        Assert.Equal(fallDead, f.Scene.Single("GameController").GetComponent<harloxRestart>()!.playerFallDead);
        Assert.True(f.UseRay.playerTaken);
        Assert.True(f.Hand.playerTaken);
        // The item falls at once, where the player was caught; later runs of the capture find nothing left to drop.
        Assert.Equal(stoodAt.X, f.Inventory.Drops[0].At.X, 0.01f);
        Assert.Equal(stoodAt.Z, f.Inventory.Drops[0].At.Z, 0.01f);
        Assert.False(f.Caught.harloxTakePlayer || f.Caught.spiderBitePlayer || f.Caught.explodingPlayer);
    }

    [Fact]
    public void HerCatchTurnsTheViewToHerEyeAndKeepsTurningWhileItHolds()
    {
        using var f = new CaptureFixture();
        var eye = f.Caught.harloxEye.Position;
        float AngleToHer() => MathF.Acos(Math.Clamp(Vector3.Dot(f.Caught.playerEye.Forward, Vector3.Normalize(eye - f.Caught.playerEye.Position)), -1f, 1f));
        float before = AngleToHer();
        f.Begin(Start.Catch);
        f.Step(10);
        // One run starts each frame and each turns by one step of 2 radians a second.
        Assert.Equal(before - 10 * Frame * HouseCapture.TurnSpeed, AngleToHer(), 0.02f);
        f.StepSeconds(1f);
        Assert.True(AngleToHer() < 0.01f, $"still {AngleToHer()} rad from her eye");
    }

    [Fact]
    public void TheBiteTurnsTheViewToTheSpider()
    {
        using var f = new CaptureFixture();
        var spider = f.Caught.spiderPos.Position;
        f.Begin(Start.Bite);
        f.StepSeconds(0.5f);
        var toSpider = Vector3.Normalize(spider - f.Caught.playerEye.Position);
        var turned = f.Caught.playerEye.Forward;
        // Turned a fifth of a second's worth at most: the capture ends its runs after 0.2 s.
        Assert.True(Vector3.Dot(turned, toSpider) > Vector3.Dot(f.Rig.Player.Transform.Forward, toSpider));
    }
}
