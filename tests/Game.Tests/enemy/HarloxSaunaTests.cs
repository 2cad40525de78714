/*
 * Checks the two clocks that run while she is shut in the sauna: the heat that kills her and the
 * wait after which the door locks itself. InTheSauna sets the state through her flags instead of
 * walking her in, and the tests then step time and compare moments with the start. Heater, bar and
 * frost decide which clock runs.
 */
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.enemy;

public class HarloxSaunaTests
{
    /// <summary>
    /// A true bar means that the door is barred, and a true heater means that the heat is on. She
    /// is enabled first, and the flags are set on her afterwards.
    /// </summary>
    private static KnockOutFixture InTheSauna(bool heater, bool bar, bool freeze = false)
    {
        var f = new KnockOutFixture();
        f.Ai.Enable();
        var her = f.Her;
        (her.harloxInBastu, her.bastuswitchOn, her.bastuBomNere, her.freeze) = (true, heater, bar, freeze);
        return f;
    }

    [Fact]
    public void HeatedAndBarredInSheDiesAt15sAndLiesAsHerFallenBody3sLater()
    {
        using var f = InTheSauna(heater: true, bar: true);
        double start = f.Now;
        double died = f.StepUntil(() => f.Her.bastuKilled, 16f, "the sauna's heat");
        Assert.InRange(died - start, 14.95, 15.05);
        // Her death in the heat is no knock-out of the weapons: she keeps her tag, the hunt music and her walk.
        Assert.False(f.Her.harloxInBastu);
        Assert.False(f.Her.ragdollSpawn);
        Assert.Equal("harlox", f.Her.Tag);
        Assert.False(f.Hunt.harloxDead);
        Assert.NotEqual(HarloxClips.ArrowHit, f.Ai.Clips.PlayingClip);

        double lies = f.StepUntil(() => f.Copies(HarloxBodies.Fallen).Count > 0, 3.2f, "her body");
        Assert.InRange(lies - start, 17.95, 18.05);
        Assert.Equal(["harloxGoneNormalText1"], f.Shown());
    }

    [Fact]
    public void BarredInWithTheHeaterOffTheDoorLocksItselfAt20sAndOpensItself30sLater()
    {
        using var f = InTheSauna(heater: false, bar: true);
        var door = f.Her.bastuDoor;
        double start = f.Now;
        double locked = f.StepUntil(() => f.Her.bastuTimeOff, 21f, "the door locking itself");
        Assert.InRange(locked - start, 19.95, 20.05);
        Assert.Equal("innerdoorLocked", door.Tag);
        Assert.False(f.Her.bastuDoorCarv.Carving);
        Assert.True(f.Her.StartbastuSafeTimer);

        var clips = door.GetComponent<Platform.Animation.ClipPlayer>()!;
        // The 50 s are counted from the start: 20 s until the door locks itself and 30 s more
        // until it opens.
        double opened = f.StepUntil(() => clips.IsPlaying(DoorTagProtocol.InnerdoorOpenClip), 31f, "the door opening itself");
        Assert.InRange(opened - start, 49.95, 50.05);
        Assert.False(f.Her.StartbastuSafeTimer);
        Assert.False(f.Her.bastuKilled);
    }

    /// <summary>
    /// The first case starts the door's wait at 12 s, so finding 20 shows that it was refilled with
    /// the bar up. The other two are barred in and frozen: with the heater on, the heat would have
    /// run down during the 6 s, and with it off, the door's wait would have.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 12f, 20f)]
    [InlineData(true, true, true, 20f, 20f)]
    [InlineData(false, true, true, 20f, 20f)]
    public void WithTheBarUpTheDoorsWaitStaysWholeAndTheFrostStopsBothClocks(bool heater, bool bar, bool freeze, float doorAtStart, float doorAfter)
    {
        using var f = InTheSauna(heater, bar, freeze);
        f.Her.bastuDoorTimer = doorAtStart;
        f.StepSeconds(6f);
        Assert.Equal(EnemyAIHarlox.SaunaHeat, f.Her.bastuTimer);
        Assert.Equal(doorAfter, f.Her.bastuDoorTimer);
        Assert.False(f.Her.bastuTimeOff);
    }
}
