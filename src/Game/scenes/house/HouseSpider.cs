using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The spider in the attic's loft: "Spider" at its nest with its figure, its body and bite, its cries; the zones
/// of the loft that tell it where the player and it are; the plate it eats at; the hatch over its nest and the red
/// button that drops it. It wires the player, the crouch button and her, so it runs after the capture is built, and
/// before the day end, the use targets and the weapons, which find it by name.
/// </summary>
public static class HouseSpider
{
    public const string Spider = HouseDayEnd.Spider, Model = "SpiderModel", Sounds = "spiderSoundEffects";
    public const string Body = "spiderBody", Bite = "spiderBite";
    public const string StartTrigger = HouseUseTargets.SpiderTrigger, LargeTrigger = "largeTrigger", HuntTrigger = "spiderHuntPlayer";
    public const string LeaveTrigger = "playerLeaveSpider", BackOffPoint = "spiderbackOfPoint", Home = "resetSpider", Food = "spiderFoodTrigger";
    public const string NestPosition = "spiderNestPosition", StartPosition = "spiderStartPosition", NotHuntPosition = "spiderNotHuntPosition";
    public const string PlayerPosition = "spiderPlayerPosition", HatchFrame = "SpiderHatchFrame", Hatch = "luckaAnim", HatchBoard = "hatchBoard";
    public const string Button = "shootbutton";

    public const float Speed = 3f, Damping = 4f;
    public const float BiteRadius = 0.8f, HomeRadius = 1.2f, BackOffRadius = 0.8f;

    /// <summary>Its body, for the zones and the shot: over the abdomen and the head, the legs left out.</summary>
    public static readonly Vector3 BodySize = new(0.9f, 0.7f, 1.4f), BodyCentre = new(0f, 0.45f, 0f);

    public static readonly Vector3 HomeAt = new(30.4f, Attic.Y, 4.4f), BackOffAt = new(27f, Attic.Y, 5.5f), FoodAt = new(15.5f, Attic.Y, 6.8f);

    /// <summary>The two ways out of the loft: its doorway to the main attic and the passage to the nursery.</summary>
    public static readonly (Vector3 Min, Vector3 Max)[] WaysOut =
    [
        (new(19.5f, Attic.Y, 4.5f), new(21.5f, Attic.Y + 3f, 8.5f)),
        (new(28f, Attic.Y, 10.6f), new(30f, Attic.Y + 3f, 11.8f)),
    ];

    /// <summary>How far the hatch board stands above the nest's mouth while open, and how fast it drops.</summary>
    public const float HatchRaise = 1.2f, HatchDropSeconds = 0.4f;

    public static spiderControll Build(Scene scene)
    {
        var start = scene.Single(StartPosition);
        var spider = scene.FirstNamed(Spider) ?? scene.Create(Spider);
        spider.Transform.SetPositionAndRotation(start.Transform.Position, start.Transform.Rotation);
        var control = spider.GetOrAddComponent<spiderControll>();
        var model = SpiderFigure.Build(scene, spider);

        var controller = scene.Single(HouseStart.GameController);
        var player = scene.Single(HouseStart.PlayerName);
        var crouch = scene.Single(HouseControls.CrouchButton);
        control.gameController = controller;
        control.spiderParent = spider;
        control.Harlox = scene.Single(HouseEnemy.HarloxParent);
        control.PlayerPos = player.Transform;
        (control.spiderSpeed, control.damping) = (Speed, Damping);
        control.spider2AnimHolder = model.GetComponent<StatePlayer>()!;
        (control.playerHukaKnapp, control.playerHukaKnappParent) = (crouch, crouch.Parent!);
        control.inactivateSpider = spider;

        control.foodCollider = Collider(scene, spider, Body);
        control.playerCollider = Collider(scene, spider, Bite);
        if (control.playerCollider.GetComponent<SphereCollider>() is null)
        {
            control.playerCollider.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = BiteRadius; c.Center = SpiderFigure.HeadAt; });
        }
        var bite = control.playerCollider.GetOrAddComponent<spiderHitPlayer>();
        (bite.Spider, bite.Player) = (spider, player);
        control.playerCollider.SetActive(false);

        var holder = scene.FirstNamed(Sounds) ?? scene.Create(Sounds, spider);
        holder.Transform.LocalPosition = SpiderFigure.HeadAt;
        var cries = holder.GetOrAddComponent<spiderSoundEffects>();
        (cries.spiderSee, cries.SpiderAttack, cries.SpiderDie) = (Clip(SoundNames.SpiderSee), Clip(SoundNames.SpiderAttack), Clip(SoundNames.SpiderDie));
        control.soundEffectHolder = holder;
        // The view turns to its head at the bite.
        player.GetComponent<playerCaught>()!.spiderPos = scene.Single(SpiderFigure.HeadName).Transform;

        Zones(scene, spider, control);
        HatchAndButton(scene, spider, control);
        return control;
    }

    private static AudioClip Clip(string name) => GameSounds.Shared.Get(name);

    /// <summary>One of its two bodies under <paramref name="spider"/>: the same solid box tagged as the spider, each on an object of its own.</summary>
    public static SceneObject Collider(Scene scene, SceneObject spider, string name)
    {
        var o = spider.Transform.Find(name)?.SceneObject ?? scene.Create(name, spider);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Tag = CreatureTags.Spider;
        if (o.GetComponent<BoxCollider>() is null) o.AddComponent<BoxCollider>(c => { c.Size = BodySize; c.Center = BodyCentre; });
        // Carried by its walk, not by physics: a kinematic body, so that its zones feel it from the first step on,
        // also the home zone it starts in.
        if (o.GetComponent<Rigidbody>() is null) o.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        return o;
    }

    private static void Zones(Scene scene, SceneObject spider, spiderControll control)
    {
        var first = scene.Single(StartTrigger);
        var large = scene.Single(LargeTrigger);
        var backOff = Sensor(scene, BackOffPoint, BackOffAt, BackOffRadius);
        var home = Sensor(scene, Home, HomeAt, HomeRadius);
        var food = Sensor(scene, Food, FoodAt, 0f);
        if (food.GetComponent<BoxCollider>() is null) food.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.4f, 2f, 1.4f); c.Center = Vector3.UnitY; });

        foreach (var area in new[] { first, large }) Zone<spiderTrigger>(area, spider).spiderbackOfPoint = backOff;
        var hunt = Zone<spiderHuntPlayer>(scene.Single(HuntTrigger), spider);
        (hunt.largeTrigger, hunt.startTrigger) = (large, first);

        var leave = scene.FirstNamed(LeaveTrigger) ?? scene.Create(LeaveTrigger);
        foreach (var (min, max) in WaysOut)
        {
            if (leave.GetComponents<BoxCollider>().Any(c => c.Center == (min + max) / 2f)) continue;
            leave.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = max - min; c.Center = (min + max) / 2f; });
        }
        Zone<playerLeaveSpider>(leave, spider).spiderbackOfPoint = backOff;
        Zone<SpiderBackoff>(backOff, spider);
        Zone<spiderFoodTrigger>(food, spider);
        var reset = Zone<resetSpider>(home, spider);
        (reset.SpiderTrigger1, reset.SpiderTrigger2, reset.spiderbackOfPoint) = (first, large, backOff);

        control.inactivateSpiderTrigger = first;
        control.spiderTrigger2 = large;
        control.leavetrigger = leave;
        control.FoodPlate = food.Transform;
        control.meatOnPlate = scene.Single(UseTargetParts.MeatOnPlate);
        control.spiderPlayerPosition = scene.Single(PlayerPosition).Transform;
        control.spiderNotHuntPosition = scene.Single(NotHuntPosition).Transform;
        // The home markers hang in the hatch's frame, where a shut hatch moves them.
        var frame = scene.Single(HatchFrame).Transform;
        foreach (var name in new[] { NestPosition, StartPosition }) scene.Single(name).Transform.SetParent(frame, keepWorld: true);
        control.spiderNestPosition = scene.Single(NestPosition).Transform;
        control.spiderStartPosition = scene.Single(StartPosition).Transform;
        large.SetActive(false);
        backOff.SetActive(false);
    }

    private static T Zone<T>(SceneObject o, SceneObject spider) where T : SpiderZone, new()
    {
        var zone = o.GetOrAddComponent<T>();
        zone.Spider = spider;
        return zone;
    }

    /// <summary>A zone at a floor point: a trigger sphere at the spider's body height, or only the object at radius 0.</summary>
    private static SceneObject Sensor(Scene scene, string name, Vector3 at, float radius)
    {
        var o = scene.FirstNamed(name) ?? scene.Create(name);
        o.Transform.Position = at;
        if (radius > 0f && o.GetComponent<SphereCollider>() is null) o.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = radius; c.Center = BodyCentre; });
        return o;
    }

    private static void HatchAndButton(Scene scene, SceneObject spider, spiderControll control)
    {
        var hatch = scene.Single(Hatch);
        var board = hatch.Transform.Find(HatchBoard)!;
        var shut = board.LocalPosition;
        // Open, the board stands above the nest's mouth; the clip drops it home.
        board.LocalPosition = shut + Vector3.UnitY * HatchRaise;
        var clips = hatch.GetOrAddComponent<ClipPlayer>();
        if (!clips.HasClip(shootSpiderButton.CloseClip))
        {
            clips.AddClip(new AnimationClip(shootSpiderButton.CloseClip).Position(HatchBoard,
                new Key<Vector3>(0f, board.LocalPosition), new Key<Vector3>(HatchDropSeconds, shut, Ease.EaseIn)));
        }
        if (hatch.GetComponent<AudioSource>() is null) hatch.AddComponent<AudioSource>(s => s.MaxDistance = 30f);

        var button = scene.Single(Button);
        // A red disc facing into the loft, drawn by its own renderer so that it goes when the button is hidden.
        var look = button.GetOrAddComponent<MeshRenderer>();
        look.Mesh = SpiderFigure.ButtonDisc.Value;
        look.SharedMaterial = SpiderFigure.ButtonRed.Value;
        if (!button.GetComponents<Collider>().Any(c => c.IsTrigger)) button.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.25f; });
        var hatchButton = button.GetOrAddComponent<shootSpiderButton>();
        hatchButton.luckaAnim = hatch;
        hatchButton.spider = spider;
        (hatchButton.spiderTrigger1, hatchButton.spiderTrigger2, hatchButton.leaveTrigger) = (control.inactivateSpiderTrigger, control.spiderTrigger2, control.leavetrigger);
        hatchButton.shootbutton = button;
        hatchButton.foodPos = scene.Single(Food);
        (hatchButton.spiderNestpos, hatchButton.spiderStartpos) = (control.spiderNestPosition.SceneObject, control.spiderStartPosition.SceneObject);
        hatchButton.luckaFaller = Clip(SoundNames.SpiderHatch);
    }
}
