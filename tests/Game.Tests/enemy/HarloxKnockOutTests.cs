/*
 * Checks how each knock-out flag fells the enemy, which body and text it leaves, and what holds it
 * back. The KnockOuts table drives the main test: a flag is set during a capture, must wait, and
 * then has to produce one body after its delay. The other tests cover the cases where nothing new
 * is made, because ragdollSpawn is already set or a game-over scene runs, and the choice of text
 * by difficulty. Each test has its own KnockOutFixture, whose Copies and Shown report the bodies
 * and texts present.
 */
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.enemy;

public class HarloxKnockOutTests
{
    /// <summary>Each knock-out: her flag, whether her root goes untagged, her clip and its speed, her body and how long it takes.</summary>
    public static TheoryData<string, bool, string?, float, string, float, string> KnockOuts => new()
    {
        { nameof(EnemyAIHarlox.hitByArrow), true, HarloxClips.ArrowHit, 0.8f, HarloxBodies.Fallen, 3f, "harloxGoneNormalText1" },
        { nameof(EnemyAIHarlox.hitByGun), false, null, 0f, HarloxBodies.Shot, 0f, "harloxGoneNormalShotText" },
        { nameof(EnemyAIHarlox.hitByCar), true, null, 0f, HarloxBodies.Fallen, 0f, "harloxGoneNormalText1" },
        { nameof(EnemyAIHarlox.freeze), true, HarloxClips.FreezeTrap, 1f, HarloxBodies.Frozen, 2.5f, "harloxGoneNormalText1" },
    };

    [Theory]
    [MemberData(nameof(KnockOuts))]
    public void AKnockOutWaitsOutACaptureThenFellsHerOnceIntoHerBody(string flag, bool untags, string? clip, float clipSpeed, string body, float delay, string text)
    {
        using var f = new KnockOutFixture();
        f.Ai.Enable();
        f.Ai.SendTo(6);
        f.StepSeconds(1f);
        var her = f.Her;
        // Set by hand so that the later check proves the knock-out ends a hunt.
        her.huntPlayer = true;

        // A flag set while a capture runs waits for it to end.
        her.playerGetCaught = true;
        f.KnockOut(flag);
        f.StepSeconds(0.5f);
        Assert.False(her.ragdollSpawn);
        Assert.False(f.Hunt.harloxDead);
        Assert.Equal("harlox", her.Tag);

        her.playerGetCaught = false;
        f.Step();
        // Read after the step that fells her, so it can lie slightly later than the moment her
        // delay began; the lower bound on the body's time allows 0.03 s for that.
        double felled = f.Now;
        Assert.True(f.Hunt.harloxDead);
        Assert.True(her.ragdollSpawn);
        Assert.False(her.huntPlayer);
        Assert.Equal(0f, her.navComponent.Speed);
        Assert.Equal(untags ? "Untagged" : "harlox", her.Tag);
        if (clip is not null)
        {
            Assert.Equal(clip, f.Ai.Clips.PlayingClip);
            Assert.Equal(clipSpeed, f.Ai.Clips[clip]!.Speed);
        }

        if (delay > 0f)
        {
            // For the arrow's 3 s this stops at 2.9 s with her figure still shown and no body; the
            // body must then come between 2.97 and 3.05 s. Rows with no delay skip this, as their
            // body is due at once.
            f.StepSeconds(delay - 0.1f);
            Assert.Empty(f.Copies(body));
            Assert.True(f.Figure.ActiveSelf);
        }
        f.StepUntil(() => f.Copies(body).Count > 0, 0.2f, "her body");
        Assert.InRange(f.Now - felled, delay - 0.03, delay + 0.05);
        var copy = Assert.Single(f.Copies(body));
        Assert.Equal(her.Transform.Position, copy.Transform.Position);
        Assert.Equal(her.Transform.Rotation, copy.Transform.Rotation);
        Assert.False(f.Figure.ActiveSelf);
        Assert.Equal([text], f.Shown());

        // She stays down, the hunt music silent, and her body is made once.
        f.Hunt.harloxDead = false;
        // harloxDead was just cleared by hand, so finding it true after this shows that it is set
        // again while she is down, not only once when she falls.
        f.StepSeconds(2f);
        Assert.True(f.Hunt.harloxDead);
        Assert.Single(f.Copies(body));
        Assert.Equal(untags ? "Untagged" : "harlox", her.Tag);
    }

    [Theory]
    [InlineData(nameof(EnemyAIHarlox.hitByArrow))]
    [InlineData(nameof(EnemyAIHarlox.hitByGun))]
    [InlineData(nameof(EnemyAIHarlox.hitByCar))]
    [InlineData(nameof(EnemyAIHarlox.freeze))]
    public void AKnockOutWhoseBodyIsMadeAlreadyOnlyKeepsTheHuntMusicDown(string flag)
    {
        using var f = new KnockOutFixture();
        f.Ai.Enable();
        f.Ai.SendTo(6);
        f.StepSeconds(1f);
        // With ragdollSpawn already true, the flag must not untag her, change her clip or make a
        // body. The 4 s that follow outlast the longest delay in the table, 3 s.
        f.Her.ragdollSpawn = true;
        f.KnockOut(flag);
        f.StepSeconds(4f);
        Assert.True(f.Hunt.harloxDead);
        Assert.Equal("harlox", f.Her.Tag);
        Assert.Equal(HarloxClips.Walk, f.Ai.Clips.PlayingClip);
        Assert.Empty(HarloxBodiesCopies(f));
        Assert.Empty(f.Shown());
    }

    [Fact]
    public void TheGoneTextIsTheDifficultysPlainOrShotOneAndNoneInPractice()
    {
        using var f = new KnockOutFixture();
        var shown = new List<string>();
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            f.Scene.Engine.Settings.SetInt(GameSettings.DiffData, (int)difficulty);
            foreach (var shot in new[] { false, true })
            {
                // The hit methods are called directly and no time is stepped, so the text has to
                // follow the difficulty stored just before the call.
                if (shot) f.Her.harloxHitByGun();
                else f.Her.harloxHitByCar();
                shown.Add($"{difficulty} {(shot ? "shot" : "plain")}: {string.Join(",", f.Shown())}");
                // Texts stay on until switched off; without this, the next round's Shown would
                // list the earlier ones too.
                foreach (var t in HouseKnockOut.GoneTexts) f.Scene.Single(t.Name).GetComponent<HarloxGoneText>()!.textOnOff = false;
            }
        }
        // Enum.GetValues goes by numeric value, so the order here depends on the values of
        // Difficulty. Practise shows no text, which leaves nothing after the colon.
        Assert.Equal(
        [
            "Normal plain: harloxGoneNormalText1", "Normal shot: harloxGoneNormalShotText",
            "Easy plain: harloxGoneEasyText1", "Easy shot: harloxGoneEasyShotText",
            "Hard plain: harloxGoneHardText1", "Hard shot: harloxGoneHardShotText",
            "Extreme plain: harloxGoneExtremeText1", "Extreme shot: harloxGoneExtremeShotText",
            "Practise plain: ", "Practise shot: ",
        ], shown);
    }

    [Fact]
    public void WhileAGameOverSceneRunsAKnockOutMakesNothingAndKeepsItsFlags()
    {
        using var f = new KnockOutFixture();
        f.Ai.Enable();
        f.EndScenes.endSceneRunning = true;
        f.Her.hitByGun = true;
        f.StepSeconds(1f);
        Assert.Empty(HarloxBodiesCopies(f));
        Assert.True(f.Figure.ActiveSelf);
        Assert.Empty(f.Shown());
        Assert.True(f.Her.hitByGun);
        // ragdollSpawn is set although no body exists, so it cannot be read as proof that there is
        // one.
        Assert.True(f.Her.ragdollSpawn);
    }

    /// <summary>
    /// Gathers all three kinds, so a body of the wrong kind fails the test as well.
    /// </summary>
    private static List<SceneObject> HarloxBodiesCopies(KnockOutFixture f) =>
        [.. f.Copies(HarloxBodies.Fallen), .. f.Copies(HarloxBodies.Shot), .. f.Copies(HarloxBodies.Frozen)];
}
