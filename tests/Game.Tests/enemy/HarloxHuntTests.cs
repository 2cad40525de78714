/*
 * Checks what starts the enemy's hunt for the player, how long she keeps it up after the cause
 * ends, and how her eye colour follows her anger. Each test builds its own HarloxFixture, calls
 * Enable, sets flags directly on her and then steps simulated time before reading her state. Raise
 * maps a Cause to the flag behind it, so that one test body can serve several causes, and Eyes
 * reads the colour off her material.
 */
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.enemy;

public class HarloxHuntTests
{
    public enum Cause { Sight, Teddy, Car }

    /// <summary>
    /// Sets or clears just the one flag, leaving the others as the AI has them. A Cause without a
    /// case here would change nothing and raise no error.
    /// </summary>
    private static void Raise(EnemyAIHarlox her, Cause cause, bool on)
    {
        switch (cause)
        {
            case Cause.Sight: her.seePlayer = on; break;
            case Cause.Teddy: her.playerHaveTeddy = on; break;
            case Cause.Car: her.playerStartCar = on; break;
        }
    }

    [Theory]
    [InlineData(Cause.Sight)]
    [InlineData(Cause.Teddy)]
    [InlineData(Cause.Car)]
    public void SheHuntsThePlayerAtChaseSpeedWhenSheSeesThemOrIsAngered(Cause cause)
    {
        using var f = new HarloxFixture(Difficulty.Hard, nightmare: 1);
        f.Enable();
        // The noise comes a step before the cause, so the hunt starts while she has something else
        // to follow up, and harloxHearObject must be false afterwards.
        f.Noise(new Vector3(60, 0, 60));
        f.Step();
        Raise(f.Her, cause, true);
        f.Step();
        var her = f.Her;
        Assert.True(her.huntPlayer);
        Assert.True(her.harloxIsFollow);
        Assert.Same(her.player, her.target);
        Assert.Equal(5.0f, f.Agent.Speed);
        Assert.Equal(2f, f.Agent.StoppingDistance);
        Assert.False(her.harloxHearObject);
        Assert.True(her.HarloxHuntMusicHolder.GetComponent<fadeUpDownHarloxHunt>()!.startFade);
        // The running engine tells her where the player is as sight would.
        Assert.Equal(cause != Cause.Teddy, her.seePlayer);
    }

    [Fact]
    public void SheGivesUpSixSecondsAfterLosingSightAndSearches()
    {
        using var f = new HarloxFixture(nightmare: 1);
        f.Enable();
        f.Her.seePlayer = true;
        f.StepSeconds(3f);
        f.Her.seePlayer = false;
        double lost = f.Now;
        f.StepUntil(() => !f.Her.harloxIsFollow, 7f, "giving up");
        // Precision 1 rounds both values to one decimal: a wait of 6.04 s passes, one of 6.1 s
        // fails.
        Assert.Equal(6.0, f.Now - lost, 1);
        Assert.False(f.Her.huntPlayer);
        Assert.True(f.Her.startTimerSearch);
        Assert.True(f.Her.HarloxSearching);
        Assert.False(f.Her.HarloxHuntMusicHolder.GetComponent<fadeUpDownHarloxHunt>()!.startFade);
    }

    [Theory]
    [InlineData(Cause.Teddy)]
    [InlineData(Cause.Car)]
    public void WhileAngrySheNeverLosesThePlayerAndLosesThemSixSecondsAfterTheAngerEnds(Cause cause)
    {
        using var f = new HarloxFixture();
        f.Enable();
        Raise(f.Her, cause, true);
        // Thirty seconds is five times the 6 s wait, so a countdown that ran during the anger
        // would have ended the hunt by now.
        f.StepSeconds(30f);
        Assert.True(f.Her.harloxIsFollow);
        Raise(f.Her, cause, false);
        // Sight is a cause of its own and can be set during the car's anger, so it has to be
        // cleared too before the 6 s can run.
        f.Her.seePlayer = false;
        double calm = f.Now;
        f.StepUntil(() => !f.Her.harloxIsFollow, 7f, "giving up");
        Assert.Equal(6.0, f.Now - calm, 1);
    }

    [Fact]
    public void OnPractiseNeitherAngerHuntsNorReddensHerEyes()
    {
        using var f = new HarloxFixture(Difficulty.Practise);
        f.Enable();
        f.Her.playerHaveTeddy = true;
        f.Her.playerStartCar = true;
        f.StepSeconds(2f);
        Assert.False(f.Her.huntPlayer);
        Assert.False(f.Her.seePlayer);
        Assert.Equal(EnemyAIHarlox.EyeGrey, Eyes(f));
    }

    [Fact]
    public void HerEyesAreRedWhileTheTeddyAngersHerAndGreySevenSecondsAfter()
    {
        using var f = new HarloxFixture();
        f.Enable();
        var teddyMusic = f.Her.teddyMusicHolder.GetComponent<fadeUpDownTeddyMusic>()!;
        f.Her.playerHaveTeddy = true;
        f.Step();
        Assert.Equal(EnemyAIHarlox.EyeRed, Eyes(f));
        Assert.True(teddyMusic.startFade);
        f.StepSeconds(20f);
        f.Her.playerHaveTeddy = false;
        // The two steps bracket the 7 s: still red at 6.9 s, grey at 7.1 s. The 20 s of anger
        // before them show that the time counts from its end, not its start.
        f.StepSeconds(6.9f);
        Assert.Equal(EnemyAIHarlox.EyeRed, Eyes(f));
        Assert.True(teddyMusic.startFade);
        f.StepSeconds(0.2f);
        Assert.Equal(EnemyAIHarlox.EyeGrey, Eyes(f));
        Assert.False(teddyMusic.startFade);
        Assert.False(f.Her.harloxEyeColorTimerOn);
    }

    private static Vector4 Eyes(HarloxFixture f) => f.Her.harloxEyeColor.GetComponent<MeshRenderer>()!.Material.Color;
}
