/*
 * Builds the spider's hunting ground for tests: the spider with its colliders and sounds, the
 * zones that steer it, its food plate, and the hatch with its button. The constructor runs Build
 * inside the engine fixture, then steps three frames so the spider settles at home. Build creates
 * the objects first, then the spider that refers to them, then the zone scripts that refer back to
 * it, and last hides the zones that start switched off. Tests place the player with PutPlayer,
 * advance with the Step methods and read the public fields and the recorded sounds.
 */
using FiveDays.Game.Sounds;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

/// <summary>The player's capture, which only keeps its flags: no capture runs.</summary>
public sealed class FlagOnlyCapture : playerCaught
{
    /// <summary>
    /// The empty override keeps the base class's per-frame work from running, so flags set by other
    /// scripts stay as they were written and a test can read them.
    /// </summary>
    public override void Update() { }
}

/// <summary>
/// The spider on an empty floor, one frame one physics step, laid out along +z from its home at the origin: the
/// home zone around it, the hunt area z 0..10 (the grown one to 14, hidden), the deep zone z 6..10, the back-off
/// point at z 5 (hidden), where it also stands after a bite, and a way out at z 16..17; the meat plate 12 m east.
/// Its hatch button with the hatch and the two home markers in their frame. The player is a capsule tagged
/// "Player", parked far off and moved by teleport; she is a disabled AI whose flags it reads and writes.
/// </summary>
public sealed class SpiderFixture : IDisposable
{
    public const float Frame = 0.02f;

    /// <summary>
    /// InTheArea is in the first area but short of the deep zone at z 6. Deep lies in both, and
    /// OnTheWayOut is past even the grown area's end at z 14.
    /// </summary>
    public static readonly Vector3 Away = new(60f, 0f, 60f), InTheArea = new(0f, 0f, 4f), Deep = new(0f, 0f, 8f), OnTheWayOut = new(0f, 0f, 16.5f);
    public static readonly Vector3 Plate = new(12f, 0f, 0f), BackOff = new(0f, 0f, 5f);

    public EngineFixture Fx { get; }
    public spiderControll Spider = null!;
    public shootSpiderButton Button = null!;
    public EnemyAIHarlox Her = null!;
    public harloxRestart Restart = null!;
    public CountingOverlays Overlays = null!;
    public CountingCrawl Crawl = null!;
    public FlagOnlyCapture Capture = null!;
    public SceneObject Player = null!, FirstArea = null!, LargeArea = null!, Leave = null!, BackOffPoint = null!, Meat = null!, Food = null!;
    public SceneObject Hatch = null!;
    public StatePlayer States = null!;

    public SpiderFixture()
    {
        // Build runs while this constructor call is still going on, before Fx is assigned, so it
        // must work through its scene argument and not touch Fx, Sounds or Time.
        Fx = new EngineFixture(Build);
        // It settles in its home zone, which it starts inside.
        Step(3);
    }

    private void Build(Scene s)
    {
        var controller = s.Create(HouseStart.GameController);
        // Disabled, so that it is there to be referred to and read but does no per-frame work of
        // its own.
        Restart = controller.AddComponent<harloxRestart>(r => r.Enabled = false);
        Overlays = controller.AddComponent<CountingOverlays>();
        var harlox = s.Create(HouseEnemy.HarloxParent, new Vector3(-40f, 0f, -40f));
        Her = harlox.AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
        var crouchParent = s.Create("CrouchButtonParent");
        Crawl = crouchParent.CreateChild(HouseControls.CrouchButton).AddComponent<CountingCrawl>();

        Player = s.Create(HouseStart.PlayerName, Away);
        Player.Tag = HouseStart.PlayerTag;
        Player.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
        Capture = Player.AddComponent<FlagOnlyCapture>();

        var root = s.Create(HouseSpider.Spider);
        var model = SpiderFigure.Build(s, root);
        States = model.GetComponent<StatePlayer>()!;
        var frame = s.Create(HouseSpider.HatchFrame);
        var start = s.Create(HouseSpider.StartPosition, Vector3.Zero, null, frame);
        // The nest marker shares its place with the centre of the home zone, so a spider returning
        // to it ends inside that zone.
        var nest = s.Create(HouseSpider.NestPosition, new Vector3(0f, 0f, 0.5f), null, frame);
        var standBack = s.Create(HouseSpider.PlayerPosition, BackOff);

        FirstArea = Box(s, "spiderTrigger", new(-5, 0, 0), new(5, 3, 10));
        LargeArea = Box(s, "largeTrigger", new(-5, 0, 0), new(5, 3, 14));
        var deep = Box(s, "spiderHuntPlayer", new(-5, 0, 6), new(5, 3, 10));
        Leave = Box(s, "playerLeaveSpider", new(-5, 0, 16), new(5, 3, 17));
        BackOffPoint = Sphere(s, "spiderbackOfPoint", BackOff, 0.8f);
        // Along z through its centre the ball reaches from -0.7 to 1.7, which takes in the
        // spider's start at the origin.
        var home = Sphere(s, "resetSpider", new Vector3(0f, 0f, 0.5f), 1.2f);
        // The plate's zone stands on the floor, where the spider looks as it runs to it.
        Food = s.Create("spiderFoodTrigger", Plate);
        // Two metres high with its centre raised by one, the box stands on the floor instead of
        // being half sunk into it.
        Food.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.4f, 2f, 1.4f); c.Center = Vector3.UnitY; });
        Meat = s.Create("meatOnPlate", Plate);

        // The fields are filled as the component is added, so the objects named here must have
        // been created above.
        Spider = root.AddComponent<spiderControll>(c =>
        {
            c.gameController = controller;
            c.spiderParent = root;
            c.spiderStartPosition = start.Transform;
            c.spiderPlayerPosition = standBack.Transform;
            c.PlayerPos = Player.Transform;
            c.Harlox = harlox;
            c.FoodPlate = Food.Transform;
            c.spiderSpeed = HouseSpider.Speed;
            c.damping = HouseSpider.Damping;
            c.spider2AnimHolder = States;
            c.playerHukaKnapp = Crawl.SceneObject;
            c.playerHukaKnappParent = crouchParent;
            c.inactivateSpider = root;
            c.inactivateSpiderTrigger = FirstArea;
            c.spiderTrigger2 = LargeArea;
            c.meatOnPlate = Meat;
            c.leavetrigger = Leave;
            c.spiderNestPosition = nest.Transform;
            c.spiderNotHuntPosition = BackOffPoint.Transform;
        });
        Spider.foodCollider = HouseSpider.Collider(s, root, HouseSpider.Body);
        Spider.playerCollider = HouseSpider.Collider(s, root, HouseSpider.Bite);
        Spider.playerCollider.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = HouseSpider.BiteRadius; c.Center = SpiderFigure.HeadAt; });
        Spider.playerCollider.AddComponent<spiderHitPlayer>(h => (h.Spider, h.Player) = (root, Player));
        // The bite starts switched off, so touching the head does nothing until this object is
        // activated.
        Spider.playerCollider.SetActive(false);
        var holder = s.Create("spiderSoundEffects", root);
        holder.AddComponent<spiderSoundEffects>(e => (e.spiderSee, e.SpiderAttack, e.SpiderDie) =
            (GameSounds.Shared.Get(SoundNames.SpiderSee), GameSounds.Shared.Get(SoundNames.SpiderAttack), GameSounds.Shared.Get(SoundNames.SpiderDie)));
        Spider.soundEffectHolder = holder;

        // The first and the grown area run the same script with the same targets; they differ only
        // in size and in which one starts active.
        foreach (var area in new[] { FirstArea, LargeArea }) area.AddComponent<spiderTrigger>(z => (z.Spider, z.spiderbackOfPoint) = (root, BackOffPoint));
        deep.AddComponent<spiderHuntPlayer>(z => (z.Spider, z.largeTrigger, z.startTrigger) = (root, LargeArea, FirstArea));
        Leave.AddComponent<playerLeaveSpider>(z => (z.Spider, z.spiderbackOfPoint) = (root, BackOffPoint));
        BackOffPoint.AddComponent<SpiderBackoff>(z => z.Spider = root);
        Food.AddComponent<spiderFoodTrigger>(z => z.Spider = root);
        // The home zone holds both areas and the back-off point as well as the spider, so it has
        // what it needs to reach the whole layout when the spider comes home.
        home.AddComponent<resetSpider>(z => (z.Spider, z.SpiderTrigger1, z.SpiderTrigger2, z.spiderbackOfPoint) = (root, FirstArea, LargeArea, BackOffPoint));
        // Hidden only after wiring, which leaves the first area, the deep zone, the way out, the
        // food and home zones active at the start.
        LargeArea.SetActive(false);
        BackOffPoint.SetActive(false);

        Hatch = s.Create("luckaAnim", new Vector3(0f, 0f, -1f));
        // At 0.4 s the closing clip lasts twenty frames.
        Hatch.AddComponent<ClipPlayer>().AddClip(new AnimationClip(shootSpiderButton.CloseClip) { Length = 0.4f });
        Hatch.AddComponent<AudioSource>();
        var button = s.Create("shootbutton", new Vector3(3f, 2f, -1f));
        button.Tag = CreatureTags.ShootButton;
        button.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 0.3f, 0.05f));
        Button = button.AddComponent<shootSpiderButton>(b =>
        {
            (b.luckaAnim, b.spider, b.shootbutton, b.foodPos) = (Hatch, root, button, Food);
            (b.spiderTrigger1, b.spiderTrigger2, b.leaveTrigger) = (FirstArea, LargeArea, Leave);
            (b.spiderNestpos, b.spiderStartpos) = (nest, start);
            b.luckaFaller = GameSounds.Shared.Get(SoundNames.SpiderHatch);
        });
    }

    /// <summary>
    /// Turns two corners into a centre and a size: (-5, 0, 6) and (5, 3, 10) give centre (0, 1.5,
    /// 8) and size (10, 3, 4). On each axis min must be the smaller, or the size turns negative.
    /// </summary>
    private static SceneObject Box(Scene s, string name, Vector3 min, Vector3 max)
    {
        var o = s.Create(name, (min + max) / 2f);
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = max - min; });
        return o;
    }

    private static SceneObject Sphere(Scene s, string name, Vector3 at, float radius)
    {
        var o = s.Create(name, at);
        // Only the collider is raised to the body's centre. The object stays at the given point,
        // which matters because the back-off point's transform is also handed to the spider as a
        // position.
        o.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = radius; c.Center = HouseSpider.BodyCentre; });
        return o;
    }

    public SoundRecorder Sounds => Fx.Engine.Audio.Recorder!;

    public double Time => Fx.Engine.Time.GameTime;

    public void Step(int frames = 1) => Fx.Step(frames, Frame);

    public void StepSeconds(float seconds) => Fx.StepSeconds(seconds, Frame);

    /// <summary>Steps until <paramref name="done"/>, failing when it does not come within <paramref name="maxSeconds"/>.</summary>
    public double StepUntil(Func<bool> done, float maxSeconds, string what)
    {
        // Returns the seconds that passed, unlike RespawnFixture.StepUntil, which returns the
        // clock. A condition that already holds gives 0 without a step.
        double start = Time;
        while (!done())
        {
            Assert.True(Time - start < maxSeconds, $"{what} did not happen within {maxSeconds} s");
            Step();
        }
        return Time - start;
    }

    /// <summary>
    /// Takes the place of the feet; 0.9 is half the capsule's height of 1.8. It only moves him, so
    /// step afterwards to let the zones respond.
    /// </summary>
    public void PutPlayer(Vector3 feet) => Player.Transform.Position = feet + new Vector3(0f, 0.9f, 0f);

    public Vector3 At => Spider.Transform.Position;

    public void Dispose() => Fx.Dispose();
}
