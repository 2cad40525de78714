using FiveDays.Game.Sounds;
using FiveDays.Platform.Input;
using static FiveDays.Game.Tests.player.CaptureFixture;

namespace FiveDays.Game.Tests.player;

public class CaptureHoldTests
{
    [Theory]
    [InlineData(Start.Catch)]
    [InlineData(Start.Bite)]
    [InlineData(Start.Fall)]
    [InlineData(Start.Blast)]
    public void EveryCaptureTakesEveryControlTheLookAndBothRaysAway(Start start)
    {
        using var f = new CaptureFixture();
        f.ShowEverything();
        f.Begin(start);
        f.Step();

        // The coffin and car buttons go too: a press during a fall or the blast would hide the player mid day end.
        var shown = f.HeldControls.Where(o => o.ActiveSelf).Select(o => o.Name).ToList();
        Assert.Empty(shown);
        Assert.False(f.Caught.playerStopscript.Enabled);
        Assert.Equal(0f, f.Caught.removeBar.FillAmount);
        Assert.Equal((0f, 0f, 0f), (f.Body.forwardSpeed, f.Body.backwardSpeed, f.Body.sidestepSpeed));
        Assert.True(f.UseRay.playerTaken && f.Hand.playerTaken);
        Assert.Equal(start is Start.Fall or Start.Blast ? 1 : 0, f.Crawl.StandUps);
    }

    /// <summary>Standing up gives the standing speeds back; the fall and the blast hold the player still again after it.</summary>
    [Theory]
    [InlineData(Start.Blast)]
    [InlineData(Start.Fall)]
    public void AFingerHeldOnThePadThroughADeathMovesNothing(Start start)
    {
        using var f = new CaptureFixture();
        var (centre, reach) = f.Rig.PadSpot();
        f.Engine.Input.PressTouch(0, centre);
        f.Step();
        f.Engine.Input.MoveTouch(0, centre + new Vector2(0f, reach));
        f.Step(5);
        f.Begin(start);
        f.Step();
        var at = f.Rig.Player.Transform.Position;
        for (int i = 0; i < 7 / Frame; i++)
        {
            f.Engine.Input.MoveTouch(0, centre + new Vector2(0f, reach));
            f.Step();
        }
        Assert.Equal(0f, Vector3.Distance(at with { Y = 0f }, f.Rig.Player.Transform.Position with { Y = 0f }), 0.001f);
        Assert.Equal((0f, 0f, 0f), (f.Body.forwardSpeed, f.Body.backwardSpeed, f.Body.sidestepSpeed));
        f.Engine.Input.ReleaseTouch(0);
    }

    /// <summary>Two start flags at once used to start nothing, and the day never ended: her catch goes first, then the bite.</summary>
    [Theory]
    [InlineData(true, true, false, "catch")]
    [InlineData(true, false, true, "catch")]
    [InlineData(false, true, true, "bite")]
    [InlineData(true, true, true, "catch")]
    public void StartFlagsSetTogetherRunOneCaptureWithOneDayEnd(bool catches, bool bites, bool blasts, string runs)
    {
        using var f = new CaptureFixture();
        f.Caught.harloxTakePlayer = catches;
        f.Caught.spiderBitePlayer = bites;
        f.Caught.explodingPlayer = blasts;
        f.StepSeconds(2f);

        // Her catch cries; the bite leaves the cry to the spider and keeps her from striking; the blast would also
        // have shown the stuck blood.
        string ran = f.Sounds.Of(SoundNames.PlayerCaught).Count == 1 ? "catch" : f.Overlays.bloodScreenTexture.ActiveSelf ? "blast" : "bite";
        Assert.Equal(runs, ran);
        Assert.Equal(runs != "catch", f.Enemy.dontHitPlayer);
        Assert.False(f.Caught.harloxTakePlayer || f.Caught.spiderBitePlayer || f.Caught.explodingPlayer);
        Assert.Single(f.DayEnd.Starts);
    }

    [Fact]
    public void AFlagSetWhileACaptureRunsLeavesItToRunAsIfAlone()
    {
        using var f = new CaptureFixture();
        f.Begin(Start.Bite);
        f.Step(3);
        f.Caught.harloxTakePlayer = true;
        f.StepSeconds(2f);
        Assert.Empty(f.Sounds.Of(SoundNames.PlayerCaught));
        Assert.False(f.Caught.harloxTakePlayer);
        Assert.Single(f.DayEnd.Starts);
    }

    [Fact]
    public void HidingFlagsLastOnlyWhileThePlayerIsAway()
    {
        using var f = new CaptureFixture();
        var flags = typeof(EnemyAIHarlox).GetFields().Where(x => x.Name.StartsWith("playerHidingIn") || x.Name == "playerHidingUnderBed"
            || x.Name.StartsWith("hidingUnderBed") || x.Name.StartsWith("hidingIn")).ToList();
        Assert.Equal(10, flags.Count);
        void SetAll() => flags.ForEach(x => x.SetValue(f.Enemy, true));
        string Set() => string.Join(",", flags.Where(x => (bool)x.GetValue(f.Enemy)!).Select(x => x.Name));

        SetAll();
        f.Step();
        Assert.Equal("", Set());

        f.Rig.Player.SetActive(false);
        SetAll();
        f.Step(20);
        Assert.Equal(10, Set().Split(',').Length);

        f.Rig.Player.SetActive(true);
        f.Step();
        Assert.Equal("", Set());
    }

    [Fact]
    public void OnlyTheFirstCatchOfASceneNarrowsTheView()
    {
        using var f = new CaptureFixture(strikes: false);
        f.Begin(Start.Catch);
        f.StepSeconds(0.3f);
        Assert.Equal(playerCaught.ZoomedFieldOfView, f.View.FieldOfView, 0.01f);
        f.StepSeconds(1f);
        Assert.True(f.Caught.stopFOV);
        Assert.False(f.Caught.startFOV);

        // The day end puts the view back to 60; the next catch of the scene asks for the zoom in vain.
        f.View.FieldOfView = playerCaught.RestFieldOfView;
        f.Caught.soundPlaying = false;
        f.Begin(Start.Catch);
        f.StepSeconds(0.3f);
        Assert.Equal(playerCaught.RestFieldOfView, f.View.FieldOfView);
        Assert.True(f.Caught.startFOV);
        Assert.Equal(2, f.DayEnd.Starts.Count);
    }
}
