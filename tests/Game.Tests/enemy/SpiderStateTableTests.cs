using FiveDays.Game.Scenes.House;
using static FiveDays.Game.Tests.enemy.SpiderStateTableTests.State;
using static FiveDays.Game.Tests.enemy.SpiderStateTableTests.Event;

namespace FiveDays.Game.Tests.enemy;

/// <summary>
/// The spider's states against what happens to it, one row per way out of a state and a few events a state must
/// ignore. Each state is reached from home along the table's own rows, so a broken way in shows where it breaks.
/// The state is read from its flags alone; its figure and its two collider objects are then checked against it.
/// </summary>
public class SpiderStateTableTests
{
    public enum State { Home, Hunting, BackingOff, Waiting, FoodWalk, Eating, GoingHome, Biting, Held, Dead, ShutIn }

    /// <summary>
    /// What can happen: the player walks into the loft or out of it, or into its fangs; the shotgun hits it, its
    /// nest or the hatch button; meat goes on the plate; she catches the player; the day ends; or time goes by.
    /// </summary>
    public enum Event { WalksIn, WalksOut, InReach, Shot, NestShot, HatchShot, MeatLaid, SheCatches, DayEnds, TimePasses }

    public static TheoryData<State, Event, State> Rows => new()
    {
        { Home, WalksIn, Hunting }, { Home, NestShot, Hunting }, { Home, MeatLaid, FoodWalk }, { Home, HatchShot, ShutIn },
        { Hunting, WalksOut, BackingOff }, { Hunting, InReach, Biting }, { Hunting, SheCatches, Held }, { Hunting, HatchShot, Hunting },
        { BackingOff, TimePasses, Waiting }, { Waiting, TimePasses, GoingHome }, { FoodWalk, TimePasses, Eating }, { Eating, TimePasses, GoingHome },
        { GoingHome, TimePasses, Home }, { Biting, TimePasses, Home }, { Held, DayEnds, Home }, { Dead, TimePasses, Dead },
        // A shot kills it wherever it is.
        { Home, Shot, Dead }, { Hunting, Shot, Dead }, { Eating, Shot, Dead }, { Biting, Shot, Dead },
        // Ignored: a bite runs its 8 s whatever happens, a held spider sits in its nest, a dead or shut-in one is done.
        { Hunting, NestShot, Hunting }, { Home, DayEnds, Home },
        { Biting, WalksOut, Biting }, { Biting, WalksIn, Biting }, { Biting, NestShot, Biting }, { Biting, HatchShot, Biting }, { Biting, DayEnds, Biting },
        { Held, WalksOut, Held }, { Dead, SheCatches, Dead },
        { ShutIn, WalksIn, ShutIn }, { ShutIn, NestShot, ShutIn }, { ShutIn, MeatLaid, ShutIn }, { ShutIn, DayEnds, ShutIn },
    };

    /// <summary>How each state other than home is first reached: from this state, by this event.</summary>
    private static readonly Dictionary<State, (State From, Event By)> WayIn = new()
    {
        [Hunting] = (Home, WalksIn), [BackingOff] = (Hunting, WalksOut), [Waiting] = (BackingOff, TimePasses), [GoingHome] = (Waiting, TimePasses),
        [FoodWalk] = (Home, MeatLaid), [Eating] = (FoodWalk, TimePasses), [Biting] = (Hunting, InReach), [Held] = (Hunting, SheCatches),
        [Dead] = (Hunting, Shot), [ShutIn] = (Home, HatchShot),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachEventLeadsFromItsStateToTheNext(State from, Event happens, State to)
    {
        using var f = new SpiderFixture();
        var gun = f.Fx.Scene.Create("shotgun").AddComponent<shootGun>(g => (g.Spider, g.Harlox) = (f.Spider.SceneObject, f.Spider.Harlox));
        Reach(f, gun, from);
        var nest = f.Spider.spiderNestPosition.LocalPosition;

        Apply(f, gun, happens, from);
        Assert.Equal(to, Classify(f));
        Looks(f, to, entered: from != to);
        if ((from, happens) == (Hunting, HatchShot))
        {
            // Out when the hatch shut, it has lost its home and hunts on.
            Assert.Equal(shootSpiderButton.MovedNest, f.Spider.spiderNestPosition.LocalPosition);
            Assert.True(f.Button.buttonShot);
        }
        else if (from == Biting) Assert.Equal(nest, f.Spider.spiderNestPosition.LocalPosition);
        if ((from, happens) == (Dead, TimePasses)) Assert.False(f.Spider.SceneObject.ActiveSelf || f.FirstArea.ActiveSelf);
    }

    private static void Reach(SpiderFixture f, shootGun gun, State state)
    {
        if (state == Home) return;
        var (from, by) = WayIn[state];
        Reach(f, gun, from);
        Apply(f, gun, by, from);
        Assert.True(Classify(f) == state, $"on the way to {state}: {by} from {from} gave {Describe(f)}");
    }

    private static void Apply(SpiderFixture f, shootGun gun, Event happens, State from)
    {
        var spider = f.Spider;
        bool active = spider.SceneObject.ActiveInHierarchy;
        switch (happens)
        {
            case WalksIn:
                f.PutPlayer(SpiderFixture.Away);
                f.Step(2);
                f.PutPlayer(SpiderFixture.Deep);
                // Long enough to be well out of its nest, short of the player.
                f.StepSeconds(1f);
                return;
            case WalksOut:
                f.PutPlayer(SpiderFixture.Away);
                break;
            case InReach:
                // Into its fangs.
                var fangs = spider.Transform.TransformPoint(SpiderFigure.HeadAt);
                f.PutPlayer(new Vector3(fangs.X, 0f, fangs.Z));
                break;
            case Shot:
                shootGun.RowFor(CreatureTags.Spider)!.Hit(gun, spider.foodCollider);
                break;
            case NestShot:
                shootGun.RowFor(CreatureTags.SpiderNest)!.Hit(gun, spider.spiderNestPosition.SceneObject);
                break;
            case HatchShot:
                shootGun.RowFor(CreatureTags.ShootButton)!.Hit(gun, f.Button.SceneObject);
                break;
            case MeatLaid:
                // As the plate takes it: the spider comes only if it is there to come.
                if (active) spider.foodTime = true;
                f.Meat.SetActive(true);
                f.FirstArea.SetActive(false);
                break;
            case SheCatches:
                if (active) spider.harloxCaughtPlayer();
                break;
            case DayEnds:
                if (active) spider.harloxCaughtPlayerReset();
                break;
            case TimePasses:
                if (from == Dead) f.StepUntil(() => !spider.SceneObject.ActiveSelf, spiderControll.DeadSeconds + 0.5f, "its objects going");
                else f.StepUntil(() => Classify(f) != from, 12f, $"the end of {from}");
                // A flag set late in a frame moves it on the next.
                break;
        }
        f.Step(3);
    }

    /// <summary>The state its flags say it is in; null for a mix the spider should never show.</summary>
    private static State? Classify(SpiderFixture f)
    {
        var s = f.Spider;
        if (!s.SceneObject.ActiveSelf) return s.spiderDead ? Dead : ShutIn;
        if (s.spiderDead) return Dead;
        return Flags(s) switch
        {
            "nest" => Home,
            "hunt" => Hunting,
            "backOff" => BackingOff,
            "wait" => Waiting,
            "food" => FoodWalk,
            "eat" => Eating,
            "goHome" => GoingHome,
            // The day end, 7 s into a bite, puts it home, where its home zone tells it so, while the bite runs on.
            "bite" or "nest bite" => Biting,
            // Her catch leaves the hunt flag as it was: only the day end clears it.
            "nest caught" or "nest hunt caught" => Held,
            _ => null,
        };
    }

    private static string Flags(spiderControll s) => string.Join(" ", new (bool Set, string Name)[]
    {
        (s.spiderInNest, "nest"), (s.huntPlayer, "hunt"), (s.foodTime, "food"), (s.spiderResetNow, "backOff"), (s.spiderBackoff, "wait"),
        (s.spiderRunToNest, "goHome"), (s.spiderStartEat, "eat"), (s.SpiderBitePlayer, "bite"), (s.playerCaught, "caught"),
    }.Where(x => x.Set).Select(x => x.Name));

    private static string Describe(SpiderFixture f) => $"[{Flags(f.Spider)}]{(f.Spider.spiderDead ? " dead" : "")}{(f.Spider.SceneObject.ActiveSelf ? "" : " hidden")} at {f.At}";

    /// <summary>
    /// What each state shows: its figure's state, and which collider object it carries (null where the state does
    /// not decide: at home and held it keeps whichever its last walk left).
    /// </summary>
    private static readonly Dictionary<State, (string? Figure, bool? Body, bool? Bite)> Shows = new()
    {
        [Home] = (spiderControll.Idle, null, null),
        [Hunting] = (spiderControll.Walk, false, true),
        [BackingOff] = (spiderControll.Walk, true, false),
        [Waiting] = (spiderControll.Idle, true, false),
        [FoodWalk] = (spiderControll.Walk, true, false),
        [Eating] = (spiderControll.Idle, true, false),
        [GoingHome] = (spiderControll.Walk, true, false),
        [Biting] = (spiderControll.Attack, false, null),
        [Held] = (spiderControll.Idle, null, null),
        [Dead] = (spiderControll.Die, false, false),
        [ShutIn] = (null, null, null),
    };

    /// <summary>
    /// The figure is checked as the state begins: the bite and the death play once and then hold their last pose,
    /// and the day end's reset plays "idle" over a bite that runs on.
    /// </summary>
    private static void Looks(SpiderFixture f, State state, bool entered)
    {
        var (figure, body, bite) = Shows[state];
        if (entered && figure is not null) Assert.Equal(figure, f.States.CurrentState);
        if (body is { } b) Assert.Equal(b, f.Spider.foodCollider.ActiveSelf);
        if (bite is { } t) Assert.Equal(t, f.Spider.playerCollider.ActiveSelf);
    }
}
