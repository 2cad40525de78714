/*
 * Checks the teddy as a loose prop and as the thing laid in the cradle. The first tests build a
 * floor and a free teddy, and look at whether it blocks the player and whether it returns after
 * falling out of the world. The others use the nested Cradle: they move a kinematic teddy in or
 * out, step the engine, and read its tag and opacity, her position, the day's morvessaAppeard flag
 * and the TeddyInPlace setting. Moving the teddy does nothing by itself; the cradle can react only
 * in the steps that follow.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

public class TeddyTests
{
    private static readonly Vector3 ResetPoint = new(0f, 3f, 0f);

    /// <summary>A teddy as the house makes one: the tagged solid box on the root, one renderer, and its trigger round it.</summary>
    private static SceneObject Teddy(Scene s, string name, Vector3 at, bool body)
    {
        var teddy = s.Create(name, at);
        teddy.Tag = HouseStart.TeddyTag;
        teddy.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f, 0.55f, 0.35f));
        teddy.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Box(0.4f, 0.55f, 0.35f), new Material(new Vector4(0.5f, 0.33f, 0.18f, 1f))));
        // The free teddies get an ordinary falling body here; Cradle passes false and adds a
        // kinematic one of its own.
        if (body) teddy.AddComponent<Rigidbody>();
        var ring = s.Create("teddyTrigger", teddy);
        // The trigger stands out 0.15 from the solid box on every side, so it meets things before
        // the box does.
        ring.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(0.7f, 0.85f, 0.65f)));
        ring.AddComponent<teddyFalls>(f => f.ParentObject = teddy);
        return teddy;
    }

    private static void Floor(Scene s)
    {
        // The floor's top is at 0 and it ends at 15 on each side. The reset sheet far below is
        // much wider, so whatever drops past the floor's edge still meets it.
        var floor = s.Create("Golv", new Vector3(0f, -0.5f, 0f));
        floor.Tag = HouseTags.Floor;
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(30f, 1f, 30f));
        var sheet = s.Create("ResetFloor", new Vector3(0f, -30f, 0f));
        sheet.Tag = HouseTags.ResetFloor;
        sheet.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(200f, 1f, 200f)));
        s.Create(ResetPointProp.ResetPointName, ResetPoint);
    }

    /// <summary>Whether the player's body was about when the teddy was made (else it comes later).</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlayerWalksStraightThroughTheTeddy(bool playerFirst)
    {
        CharacterController player = null!;
        SceneObject teddy = null!;
        using var f = new EngineFixture(s =>
        {
            Floor(s);
            // Half the height of 2.76 is 1.38, so the capsule starts with its foot on the floor.
            var body = s.Create(HouseStart.PlayerName, new Vector3(-3f, 1.38f, 0f));
            body.Tag = HouseStart.PlayerTag;
            player = body.AddComponent<CharacterController>(c => (c.Radius, c.Height) = (0.45f, 2.76f));
            if (!playerFirst) body.SetActive(false);
            teddy = Teddy(s, "Teddy", new Vector3(0f, 0.28f, 0f), body: true);
        });
        // Lets the teddy, made 0.005 above the floor, come to rest before its place is noted.
        f.Step(10);
        // Brings the player in only now for the second case; in the first it is active already and
        // nothing changes.
        player.SceneObject.SetActive(true);
        var lying = teddy.Transform.Position;
        float start = player.Transform.Position.Y, highest = start;
        for (int i = 0; i < 60; i++)
        {
            // Sixty moves of 0.1 take the player from -3 to about 3, well past the teddy at 0. The
            // small downward part keeps the capsule on the floor, so any rise comes from climbing.
            player.Move(new Vector3(0.1f, -0.01f, 0f));
            f.Step();
            highest = MathF.Max(highest, player.Transform.Position.Y);
        }
        // The capsule neither stops at the teddy nor rides up over it.
        Assert.True(player.Transform.Position.X > 2.5f, $"the teddy held the player at {player.Transform.Position}");
        Assert.True(highest - start < 0.05f, $"the player climbed over the teddy to {highest}");
        Assert.True(Vector3.Distance(lying, teddy.Transform.Position) < 0.05f, $"the teddy was pushed to {teddy.Transform.Position}");
    }

    [Fact]
    public void ATeddyThatFallsOutOfTheWorldComesBackAtTheResetPoint()
    {
        SceneObject teddy = null!;
        using var f = new EngineFixture(s =>
        {
            Floor(s);
            // At x = 20 there is no floor beneath, so the teddy falls to the reset sheet.
            teddy = Teddy(s, "Teddy(Clone)", new Vector3(20f, 2f, 0f), body: true);
        });
        f.StepSeconds(3f, Time.FixedStep);
        // Back at the reset point it may already have dropped the 3 to the floor again, hence 3.1.
        // The next check makes sure that it did not go through the floor.
        Assert.True(Vector3.Distance(teddy.Transform.Position, ResetPoint) < 3.1f, $"the teddy is at {teddy.Transform.Position}");
        Assert.True(teddy.Transform.Position.Y > -0.1f);
    }

    /// <summary>The cradle's trigger at the origin, the apparition hidden over it, the day cycle, and her at (8, 0, 8) with her lair far off.</summary>
    private sealed class Cradle : IDisposable
    {
        public static readonly Vector3 Lair = new(-12f, 0f, -12f), Away = new(6f, 0.3f, 0f);

        public Cradle(string teddyName = DisplacedCopyProtocol.DisplacedTeddy, string tag = HouseStart.TeddyTag)
        {
            Fx = new EngineFixture(s =>
            {
                var controller = s.Create("GameController");
                Day = controller.AddComponent<startNewDay>(d => d.Enabled = false);
                var her = s.Create(HouseEnemy.HarloxParent, new Vector3(8f, 0f, 8f));
                Her = her.AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
                var lair = s.Create(HouseEnemy.HarloxStartPos, Lair);
                Apparition = s.Create("morvessa", new Vector3(0f, 2f, 0f));
                Apparition.SetActive(false);
                var trigger = s.Create("cradleTrigger", Vector3.Zero);
                trigger.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(1.6f, 0.8f, 1.0f)));
                trigger.AddComponent<teddyInVagga>(v => (v.morvessa, v.gameController, v.harlox, v.HarloxStartPos) = (Apparition, controller, her, lair.Transform));
                TeddyObject = Teddy(s, teddyName, Away, body: false);
                TeddyObject.Tag = tag;
                // This scene has no floor, so the kinematic body is what keeps the teddy where
                // LayIn, TakeOut or a test puts it.
                TeddyObject.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            });
            Fx.Step(2);
        }

        public EngineFixture Fx { get; }

        public startNewDay Day { get; private set; } = null!;

        public EnemyAIHarlox Her { get; private set; } = null!;

        public SceneObject Apparition { get; private set; } = null!;

        public SceneObject TeddyObject { get; private set; } = null!;

        public int TeddyInPlace => Fx.Engine.Settings.GetInt(GameSettings.TeddyInPlace);

        public float Alpha => TeddyObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color.W;

        /// <summary>
        /// Sets the place without stepping, unlike a walk-in; the caller has to step before the
        /// cradle can notice.
        /// </summary>
        public void LayIn() => TeddyObject.Transform.Position = Vector3.Zero;

        public void TakeOut() => TeddyObject.Transform.Position = Away;

        public void Step(float seconds) => Fx.StepSeconds(seconds, Time.FixedStep);

        public void Dispose() => Fx.Dispose();
    }

    [Fact]
    public void ATeddyLaidInTheCradleSendsHerHomeAtOnceAndFadesAwayInAboutThreeSecondsIntoTheApparition()
    {
        using var c = new Cradle();
        c.LayIn();
        c.Step(0.04f);
        // The tag, her move home and the day's flag change within the first 0.04 s; the apparition
        // and the setting wait for the end of the fade.
        Assert.Equal(SceneObject.Untagged, c.TeddyObject.Tag);
        Assert.True(c.Day.morvessaAppeard);
        Assert.Equal(Cradle.Lair, c.Her.Transform.Position);
        Assert.True(c.Her.SceneObject.ActiveSelf);
        Assert.True(c.TeddyObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent);

        c.Step(3.1f);
        // About 3.14 s in, the teddy is nearly clear but still there; at about 3.44 s it is gone.
        // The two checks enclose the moment the fade ends.
        Assert.True(c.TeddyObject.Exists() && c.Alpha is > 0f and < 0.1f, $"alpha {c.Alpha}");
        Assert.False(c.Apparition.ActiveSelf);
        Assert.Equal(0, c.TeddyInPlace);
        c.Step(0.3f);
        Assert.False(c.TeddyObject.Exists());
        Assert.True(c.Apparition.ActiveSelf);
        Assert.Equal(1, c.TeddyInPlace);
    }

    [Fact]
    public void ATeddyThatReachesInOverTheCradlesEdgeIsLaidOnItsBed()
    {
        using var c = new Cradle();
        c.TeddyObject.Transform.Position = new Vector3(0.7f, 0.3f, 0.45f);
        c.Step(0.04f);
        // The teddy's centre lay inside the trigger but its box stuck out, reaching 0.9 across
        // where the trigger ends at 0.8. It is moved to the middle in x and z and keeps its height
        // of 0.3.
        Assert.Equal(new Vector3(0f, 0.3f, 0f), c.TeddyObject.Transform.Position);
        Assert.True(c.Day.morvessaAppeard);
    }

    [Fact]
    public void WhileADartHoldsHerTheCradleLeavesHerWhereSheLies()
    {
        using var c = new Cradle();
        c.Her.hitByArrow = true;
        var lying = c.Her.Transform.Position;
        c.LayIn();
        c.Step(0.1f);
        Assert.Equal(lying, c.Her.Transform.Position);
        Assert.True(c.Day.morvessaAppeard);
        c.Step(3.5f);
        // The dart keeps her in place but does not stop the fade, which still finishes and sets
        // the value.
        Assert.Equal(1, c.TeddyInPlace);
    }

    [Fact]
    public void ACapturePausesTheFadeWhichGoesOnFromTheSameOpacityAfterwards()
    {
        using var c = new Cradle();
        c.LayIn();
        c.Step(1f);
        c.Her.playerGetCaught = true;
        float held = c.Alpha;
        c.Step(2f);
        Assert.Equal(held, c.Alpha);
        c.Her.playerGetCaught = false;
        // Only time outside the capture counts: 1 s before and 2.2 s after make 3.2, and the teddy
        // is still there. Another 0.3 s brings it to 3.5 and it is gone, as in an undisturbed
        // fade.
        c.Step(2.2f);
        Assert.True(c.TeddyObject.Exists());
        c.Step(0.3f);
        Assert.False(c.TeddyObject.Exists());
        Assert.Equal(1, c.TeddyInPlace);
    }

    [Fact]
    public void ATeddyLaidInDuringACaptureIsTakenOnlyWhenItComesInAgain()
    {
        using var c = new Cradle();
        c.Her.playerGetCaught = true;
        c.LayIn();
        c.Step(0.5f);
        c.Her.playerGetCaught = false;
        // The teddy is still lying in the trigger when the capture ends, and a whole second
        // changes nothing: lying there is not enough, it has to enter.
        c.Step(1f);
        Assert.Equal(HouseStart.TeddyTag, c.TeddyObject.Tag);
        Assert.False(c.Day.morvessaAppeard);
        Assert.Equal(1f, c.Alpha);

        c.TakeOut();
        // These frames let the trigger notice that the teddy has left; without them laying it in
        // again might not count as an entry.
        c.Step(0.1f);
        c.LayIn();
        c.Step(0.1f);
        Assert.True(c.Day.morvessaAppeard);
        Assert.True(c.Alpha < 1f);
    }

    [Theory]
    [InlineData(HouseStart.PlayerTag)]
    [InlineData(SceneObject.Untagged)]
    public void TheCradleTakesNothingButTheTeddy(string tag)
    {
        using var c = new Cradle(tag: tag);
        c.LayIn();
        // Longer than a whole fade, which is over in about 3.4 s, so a late reaction would show as
        // well.
        c.Step(4f);
        Assert.True(c.TeddyObject.Exists());
        Assert.Equal(tag, c.TeddyObject.Tag);
        Assert.False(c.Day.morvessaAppeard);
        Assert.Equal(new Vector3(8f, 0f, 8f), c.Her.Transform.Position);
        Assert.Equal(0, c.TeddyInPlace);
    }

    [Fact]
    public void WithNoDroppedTeddyAboutTheTeddyThatCameInFades()
    {
        // The name differs from the DisplacedTeddy one that the other cradle tests use, while the
        // tag is the same. The teddy that came in has to be the one that fades.
        using var c = new Cradle(teddyName: "Teddy");
        c.LayIn();
        c.Step(3.5f);
        Assert.False(c.TeddyObject.Exists());
        Assert.Equal(1, c.TeddyInPlace);
    }
}
