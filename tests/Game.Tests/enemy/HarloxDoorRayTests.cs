using FiveDays.Game.Scenes.House;
using static FiveDays.Game.DoorTagProtocol;

namespace FiveDays.Game.Tests.enemy;

public class HarloxDoorRayTests
{
    /// <summary>What she is about when the door comes before her.</summary>
    public enum Mood { Patrol, SeesPlayer, AngryUnseen, AngryHiding }

    public enum Speed { Stands, Patrol, Chase }

    private const float Chase = 4.3f;

    /// <summary>She walks her route for a second, then her mood is set, and half a second later the door comes before her.</summary>
    private static (HarloxFixture F, SceneObject Leaf, double Met) Meet(string tag, Mood mood, Difficulty difficulty = Difficulty.Normal, bool clips = true)
    {
        var f = new HarloxFixture(difficulty);
        f.Enable();
        var leaf = f.DoorAhead(SceneObject.Untagged, clips);
        f.StepSeconds(1f);
        var her = f.Her;
        switch (mood)
        {
            case Mood.SeesPlayer:
                her.seePlayer = true;
                break;
            case Mood.AngryUnseen:
                her.playerHaveTeddy = true;
                break;
            case Mood.AngryHiding:
                her.playerHaveTeddy = true;
                her.playerHiding = true;
                break;
        }
        f.StepSeconds(0.5f);
        leaf.Tag = tag;
        return (f, leaf, f.Now);
    }

    private static float SpeedOf(Speed speed) => speed switch { Speed.Stands => 0f, Speed.Patrol => EnemyAIHarlox.PatrolSpeed, _ => Chase };

    public static TheoryData<string, Mood, Speed, string, bool, string?> Doors => new()
    {
        // tag, mood → her speed and clip a second on, which flag the door sets, and what she asks of it. Angry and
        // unseen, she keeps her speed before a door and her door ray asks for "idle"; her chase then cross-fades by
        // her motion later in the same step: "idle" once she stands before the door, and "Walk" here, where the door
        // moves with her and nothing holds her.
        { InnerdoorClosed, Mood.Patrol, Speed.Stands, HarloxClips.Idle, false, InnerdoorOpenClip },
        { InnerdoorClosed, Mood.SeesPlayer, Speed.Chase, HarloxClips.Walk, false, InnerdoorOpenClip },
        { InnerdoorClosed, Mood.AngryUnseen, Speed.Chase, HarloxClips.Walk, false, InnerdoorOpenClip },
        { SmalldoorClosed, Mood.Patrol, Speed.Stands, HarloxClips.Idle, false, SmallDoorOpen },
        { SmalldoorClosed, Mood.SeesPlayer, Speed.Chase, HarloxClips.Walk, false, SmallDoorOpen },
        { SmalldoorClosed, Mood.AngryUnseen, Speed.Chase, HarloxClips.Walk, false, SmallDoorOpen },
        { Garde1Closed, Mood.Patrol, Speed.Patrol, HarloxClips.Walk, false, null },
        { Garde1Closed, Mood.SeesPlayer, Speed.Chase, HarloxClips.Walk, false, null },
        { Garde1Closed, Mood.AngryUnseen, Speed.Chase, HarloxClips.Walk, false, null },
        { Garde1Closed, Mood.AngryHiding, Speed.Stands, HarloxClips.Idle, false, Garde1OpenClip },
        { InnerdoorLocked, Mood.Patrol, Speed.Stands, HarloxClips.Idle, true, InnerdoorLockedClip },
        { InnerdoorLocked, Mood.SeesPlayer, Speed.Chase, HarloxClips.Walk, true, InnerdoorLockedClip },
        { InnerdoorLocked, Mood.AngryUnseen, Speed.Chase, HarloxClips.Walk, true, InnerdoorLockedClip },
        { SteeldoorLocked, Mood.Patrol, Speed.Stands, HarloxClips.Idle, true, InnerdoorLockedClip },
        { SteeldoorLocked, Mood.AngryUnseen, Speed.Chase, HarloxClips.Walk, true, InnerdoorLockedClip },
        { BastudoorLocked, Mood.Patrol, Speed.Stands, HarloxClips.Idle, true, null },
        { BastudoorLocked, Mood.SeesPlayer, Speed.Chase, HarloxClips.Walk, true, null },
        { BastudoorLocked, Mood.AngryUnseen, Speed.Stands, HarloxClips.Idle, true, null },
    };

    /// <summary>
    /// A closed inner or small door stops her unless she sees the player or is angry (then she only looks idle), and
    /// opens after 2 s; a wardrobe only for a hidden player she follows unseen; a locked door is rattled from the
    /// first step; the barred sauna door stops her even in her anger and is asked nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Doors))]
    public void BeforeADoorSheStandsOrWalksOnAndAsksItToOpenByItsTag(string tag, Mood mood, Speed speed, string clip, bool locked, string? request)
    {
        var (f, leaf, met) = Meet(tag, mood);
        using var _ = f;
        var log = leaf.GetComponent<RequestLog>()!;
        var her = f.Her;
        f.StepSeconds(1f);
        Assert.Equal(SpeedOf(speed), f.Agent.Speed);
        Assert.Equal(clip, f.Clips.PlayingClip);
        Assert.Equal((!locked, locked), (her.harloxSeeDoor, her.harloxSeeLockedDoor));

        f.StepSeconds(1.1f);
        var asked = log.Played.Select(p => p.Clip).Distinct().ToArray();
        Assert.Equal(request is null ? [] : new[] { request }, asked);
        if (request is null || locked) return;
        // Asked once, when the 2 s are up; the count starts again for the next door.
        var at = Assert.Single(log.Played).Time;
        Assert.Equal(met + EnemyAIHarlox.DoorOpenAfter, at, 0.03);
    }

    public static TheoryData<string?, bool> Releases => new()
    {
        { SceneObject.Untagged, true },
        { null, true },
        { KylClosed, false },
    };

    /// <summary>A moving door or a bare wall lets her go, as does nothing before her; a tag no door case knows changes nothing.</summary>
    [Theory]
    [MemberData(nameof(Releases))]
    public void AnUntaggedObjectOrNothingReleasesHerAndAnyOtherTagChangesNothing(string? tag, bool releases)
    {
        using var f = new HarloxFixture();
        f.Enable();
        var leaf = f.DoorAhead(tag ?? SceneObject.Untagged);
        leaf.SetActive(tag is not null);
        f.Step();
        var her = f.Her;
        her.harloxSeeDoor = her.harloxSeeLockedDoor = her.stopSeeLockedDoor = true;
        her.seeClosedDoorTimer = 1.5f;
        f.Step();
        Assert.Equal((!releases, !releases, !releases), (her.harloxSeeDoor, her.harloxSeeLockedDoor, her.stopSeeLockedDoor));
        // The count is kept for the next door.
        Assert.Equal(1.5f, her.seeClosedDoorTimer);
    }

    /// <summary>
    /// A locked inner door: rattled in every step of her first 2 s, asked to open in every step from the 4th second
    /// until its tag changes, which lets her walk on.
    /// </summary>
    [Fact]
    public void ALockedInnerDoorIsRattledForTwoSecondsAndForcedOpenFromTheFourthUntilItMoves()
    {
        var (f, leaf, met) = Meet(InnerdoorLocked, Mood.Patrol);
        using var _ = f;
        var log = leaf.GetComponent<RequestLog>()!;
        f.StepSeconds(3.5f);
        Assert.Equal(0f, f.Agent.Speed);
        f.StepSeconds(1.5f);
        Assert.Equal(EnemyAIHarlox.PatrolSpeed, f.Agent.Speed);

        var rattles = log.Times(InnerdoorLockedClip).ToArray();
        Assert.InRange(rattles.Length, 99, 101);
        Assert.InRange(rattles[^1] - met, 1.98, 2.02);
        var opens = log.Times(InnerdoorOpenClip).ToArray();
        Assert.InRange(opens[0] - met, 3.98, 4.02);
        Assert.Equal(Enumerable.Range(0, opens.Length).Select(i => opens[0] + i * HarloxFixture.FrameTime), opens, new Near());
        Assert.DoesNotContain(log.Played, p => p.Time - met is > 2.02 and < 3.98);

        // The watcher answers: "Untagged" while it swings.
        leaf.Tag = SceneObject.Untagged;
        int asked = log.Played.Count;
        f.Step(2);
        Assert.Equal(asked, log.Played.Count);
        Assert.False(f.Her.harloxSeeLockedDoor);
    }

    public static TheoryData<string, bool> NeverAnswering => new()
    {
        { InnerdoorLocked, true },
        { SteeldoorLocked, false },
    };

    /// <summary>
    /// A locked door that never opens (the steel door is never even asked): at 10 s she gives up, forgets a pending
    /// noise and takes a new waypoint, and then passes over locked doors until her ray meets nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(NeverAnswering))]
    public void ALockedDoorThatNeverOpensIsGivenUpAtTenSecondsAndLeftAloneUntilHerRayIsClear(string tag, bool askedToOpen)
    {
        var (f, leaf, met) = Meet(tag, Mood.Patrol);
        using var _ = f;
        var log = leaf.GetComponent<RequestLog>()!;
        var her = f.Her;
        f.StepSeconds(9.5f);
        her.harloxHearObject = true;
        var leftover = f.Scene.Create("earlier noise");
        leftover.Tag = NoiseMarkerProtocol.NoiseObjectTag;

        double gaveUp = f.StepUntil(() => her.stopSeeLockedDoor, 1f, "giving up");
        Assert.Equal(met + EnemyAIHarlox.GiveUpAt, gaveUp, 0.03);
        Assert.False(her.harloxSeeLockedDoor);
        Assert.False(her.harloxHearObject);
        Assert.Equal(0f, her.seeClosedDoorTimer);
        // A new waypoint, and what was left of earlier noises cleared away.
        Assert.Equal("Nav" + EnemyAIHarlox.WaypointNumber(her.number), her.target!.SceneObject.Name);
        Assert.False(leftover.Exists());
        Assert.Equal(askedToOpen, log.Times(InnerdoorOpenClip).Any());
        Assert.DoesNotContain(log.Times(InnerdoorOpenClip), t => t > gaveUp);

        // The latch: the same door, still before her, asks nothing and holds her nowhere.
        int asked = log.Played.Count;
        f.StepSeconds(5f);
        Assert.Equal(asked, log.Played.Count);
        Assert.False(her.harloxSeeLockedDoor);
        Assert.Equal(0f, her.seeClosedDoorTimer);

        // Her ray clear for a step, the door gets its full wait again.
        leaf.SetActive(false);
        f.Step();
        Assert.False(her.stopSeeLockedDoor);
        leaf.SetActive(true);
        f.StepSeconds(1f);
        Assert.True(her.harloxSeeLockedDoor);
        Assert.True(log.Played.Count > asked);
    }

    /// <summary>
    /// The barred sauna door holds her even in her anger; she gives up at 10 s but leaves the latch clear, so while
    /// her ray still meets the door she waits 10 s again, and again.
    /// </summary>
    [Fact]
    public void AtTheBarredSaunaDoorSheGivesUpEveryTenSecondsWhileSheFacesIt()
    {
        var (f, leaf, met) = Meet(BastudoorLocked, Mood.AngryUnseen);
        using var _ = f;
        var her = f.Her;
        var gaveUp = new List<double>();
        float last = 0f;
        while (f.Now < met + 21)
        {
            f.Step();
            if (her.seeClosedDoorTimer < last) gaveUp.Add(f.Now - met);
            last = her.seeClosedDoorTimer;
            if (f.Now - met is > 1 and < 3.9) Assert.Equal(0f, f.Agent.Speed);
        }
        Assert.Equal(new[] { 10.0, 20.0 }, gaveUp, new Near(0.05));
        Assert.False(her.stopSeeLockedDoor);
        Assert.True(her.harloxSeeLockedDoor);
        Assert.Empty(leaf.GetComponent<RequestLog>()!.Played);
    }

    /// <summary>One count for every door: 1.5 s before one closed door, then a second opens half a second later.</summary>
    [Fact]
    public void TheCountBeforeADoorGoesOnAtTheNextDoor()
    {
        var (f, first, met) = Meet(InnerdoorClosed, Mood.Patrol);
        using var _ = f;
        f.StepSeconds(1.5f);
        first.SetActive(false);
        var second = f.DoorAhead(SmalldoorClosed, name: "second leaf");
        double turned = f.Now;
        f.StepSeconds(1f);
        Assert.Empty(first.GetComponent<RequestLog>()!.Played);
        var (at, clip) = Assert.Single(second.GetComponent<RequestLog>()!.Played);
        Assert.Equal(SmallDoorOpen, clip);
        Assert.Equal(turned + 0.5, at, 0.03);
    }

    /// <summary>On Practise she has no door ray: nothing holds her and no door is asked anything; her ground ray still feels the stairs.</summary>
    [Fact]
    public void OnPractiseSheNeverLooksAtADoorButStillFeelsTheStairs()
    {
        var (f, leaf, _) = Meet(InnerdoorLocked, Mood.Patrol, Difficulty.Practise);
        using var __ = f;
        HarloxGroundRayTests.Under(f, HouseTags.StairRampName, HouseTags.Floor);
        f.StepSeconds(5f);
        Assert.Empty(leaf.GetComponent<RequestLog>()!.Played);
        Assert.False(f.Her.harloxSeeLockedDoor);
        Assert.Equal(EnemyAIHarlox.PatrolSpeed, f.Agent.Speed);
        Assert.Equal(EnemyAIHarlox.StairsAttackDistance, f.Her.attackDistance);
    }

    /// <summary>A door tag left on an object without clips asks nothing of it, and her step goes on without a fault.</summary>
    [Theory]
    [InlineData(InnerdoorClosed)]
    [InlineData(InnerdoorLocked)]
    [InlineData(SmalldoorClosed)]
    public void ADoorTagOnAnObjectWithoutClipsAsksNothingAndBreaksNothing(string tag)
    {
        var (f, _, _) = Meet(tag, Mood.Patrol, clips: false);
        using var __ = f;
        f.StepSeconds(5f);
        Assert.True(f.Her.harloxSeeDoor || f.Her.harloxSeeLockedDoor);
        Assert.DoesNotContain(f.Engine.Engine.Log.Entries, e => e.Level == Platform.LogLevel.Error);
    }

    private sealed class Near(double tolerance = 1e-6) : IEqualityComparer<double>
    {
        public bool Equals(double a, double b) => Math.Abs(a - b) <= tolerance;

        public int GetHashCode(double value) => 0;
    }
}
