using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Game.Sounds;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Every item of the house at its spot, each with its hand model beside the player's view, and the pick-up ray
/// that takes them: the hand on "Main Camera", its button, aim ring and hint texts on the canvas, and the three
/// placers on "GameController"; and the held item that drops them again, with its drop templates, its drop and
/// place buttons and the plank over the attic hole. It finds the house's spots, the player and the controller by
/// name and makes what is missing.
/// </summary>
public static partial class HouseItems
{
    public const string HandHolderName = "HandHolder";

    /// <summary>The layer of the player and everything it carries, which the player's rays look past.</summary>
    public const int PlayerLayer = 8;

    /// <summary>Where each item lies: the house's spot objects by name (a name several spots share puts one at each).</summary>
    public static readonly (string Tag, string[] Spots)[] Spots =
    [
        (ItemTags.Avbitare, ["avbitareSpot"]),
        (ItemTags.Hammer, ["kofotPlace1", "kofotPlace2", "kofotPlace3"]),
        (ItemTags.Vas, ["vasSpot"]),
        (ItemTags.Vas2, ["vas2Spot"]),
        (ItemTags.SafeKey, ["keyShow"]),
        (ItemTags.ExitKey, ["exitkeySpot"]),
        (ItemTags.HanglockKey, ["hanglockkeySpot"]),
        (ItemTags.PadlockCode, ["padlockCodePL1", "padlockCodePL2", "padlockCodePL3", "padlockCodePL4", "padlockCodePL5"]),
        (ItemTags.Armborst, ["armborstSpot"]),
        (ItemTags.Arrow, ["arrowSpot1", "arrowSpot2", "arrowSpot3"]),
        (ItemTags.WeaponKey, ["keyPlace1", "keyPlace2", "keyPlace3"]),
        (ItemTags.Screwdriver, ["screwdriverSpot"]),
        (ItemTags.PlankaWalk, ["LoosePlankSpot"]),
        (ItemTags.Battery, ["battery1", "battery2", "battery3", "battery4", "battery5"]),
        (ItemTags.Tb1, ["tb1"]),
        (ItemTags.Tb2, ["tb2"]),
        (ItemTags.Tb3, ["tb3"]),
        (ItemTags.Tb4, ["tb4"]),
        (ItemTags.PlayhouseKey, ["playhousekeySpot"]),
        (ItemTags.Melon, ["melonSpot"]),
        (ItemTags.Teddy, ["TeddyPos"]),
        (ItemTags.Kugg1, ["kugg1Spot"]),
        (ItemTags.Kugg2, ["kugg2Spot"]),
        (ItemTags.Message, ["messageSpot"]),
        (ItemTags.Brunnsvev, ["brunnsvevpickupSpot"]),
        (ItemTags.Shotgun, ["shotgunSpot"]),
        (ItemTags.Ammo, ["ammoSpot1", "ammoSpot2", "ammoSpot3"]),
        (ItemTags.ShotgunP1, ["shotgunp1Spot"]),
        (ItemTags.ShotgunP2, ["shotgunp2Spot"]),
        (ItemTags.ShotgunP3, ["shotgunp3Spot"]),
        (ItemTags.CarKey, ["carkeySpot"]),
        (ItemTags.Topplock, ["topplockSpot"]),
        (ItemTags.CarBattery, ["carbatterySpot"]),
        (ItemTags.Gascan, ["dunkPlace1", "dunkPlace2", "dunkPlace3", "dunkPlace4"]),
        (ItemTags.Wrench, ["wrenchSpot"]),
        (ItemTags.Sparkplug, ["sparkplugSpot"]),
        (ItemTags.Meat, ["meatSpot"]),
        (ItemTags.SpecialKey, ["specialkeySpot"]),
        (ItemTags.Book, ["bookSpot"]),
        (ItemTags.PepperSpray, ["pepperspraySpot"]),
        (ItemTags.RemoteControl, ["remotecontrolSpot"]),
        (ItemTags.BirdSeed, ["birdseedSpot"]),
        (ItemTags.FreezeTrap, ["freezetrapSpot"]),
    ];

    /// <summary>
    /// Spots that something else shows: the placers' places, the code note's and the battery's five (the front-door
    /// locks show one), what the melon hides (the guillotine shows it), and the shotgun and shells the bench shows.
    /// </summary>
    public static readonly string[] HiddenAtLoad =
    [
        "kofotPlace1", "kofotPlace2", "kofotPlace3", "keyPlace1", "keyPlace2", "keyPlace3",
        "dunkPlace1", "dunkPlace2", "dunkPlace3", "dunkPlace4",
        "padlockCodePL1", "padlockCodePL2", "padlockCodePL3", "padlockCodePL4", "padlockCodePL5",
        "battery1", "battery2", "battery3", "battery4", "battery5",
        "keyShow", "shotgunSpot", "ammoSpot1",
    ];

    /// <summary>
    /// What the builder made, for the issues that wire the held item, the weapons and the bench: the drop templates
    /// by item tag (the dart's among them) come from <see cref="DropTemplates"/>.
    /// </summary>
    public sealed record Made(PickUp Hand, IReadOnlyDictionary<string, List<SceneObject>> World, IReadOnlyDictionary<string, SceneObject> HandModels,
        IReadOnlyDictionary<string, SceneObject> Texts, SceneObject NewArrow, IReadOnlyDictionary<string, SceneObject> Templates);

    public static Made Build(Scene scene)
    {
        var controller = FindOrCreate(scene, "GameController", null);
        if (controller.GetComponent<InventoryController>() is null) controller.AddComponent<InventoryController>();
        var (player, camera) = PlayerAndCamera(scene);

        var world = new Dictionary<string, List<SceneObject>>(StringComparer.Ordinal);
        foreach (var (tag, spots) in Spots)
        {
            var look = LookOf(tag);
            var list = new List<SceneObject>();
            foreach (var spot in spots.SelectMany(s => SpotsNamed(scene, s))) list.Add(WorldItem(scene, look, spot));
            world[tag] = list;
        }
        var templates = DropTemplates(scene);
        var newArrow = templates[ItemTags.Arrow];

        var holder = scene.Create(HandHolderName, camera);
        holder.Layer = PlayerLayer;
        holder.AddComponent<AudioSource>();
        var hands = HandModels(scene, holder);
        Recoil(holder);

        var canvas = FindOrCreate(scene, "HouseCanvas", null);
        var texts = HintTexts(scene, canvas);
        var hand = holder.AddComponent<PickUp>(p =>
        {
            p.gameController = controller;
            // The enemy and the sound holder are fitted out by the house start and the sound players, which find
            // these same objects by name whichever builder runs first.
            var start = scene.Named("HarloxStartPos").FirstOrDefault()?.Transform;
            p.Harlox = scene.FirstNamed("HarloxParent") ?? scene.Create("HarloxParent", start?.Position ?? Vector3.Zero, start?.Rotation);
            p.SeeRay = camera;
            p.soundHolder = FindOrCreate(scene, soundEffects.HolderName, null);
            p.dropPoint = DropPoint(scene, player, DropPointName, DropAt);
            p.newArrow = newArrow;
            // The lever of the front door's battery lock, which a refusal there jerks.
            p.batterySpak = scene.FirstNamed("batterySpak")!;
            Wire(p, hands);
            Wire(p, texts);
            Controls(scene, canvas, camera, p);
            Sounds(scene, p);
        });
        hand.pickUpButton.AddComponent<SeeObjects>(s => { s.btn1 = hand.pickUpButton.GetComponent<Platform.Ui.Button>()!; s.handHolder = holder; });
        HeldItem(scene, canvas, controller, player, hand, hands, texts, templates);

        foreach (var name in HiddenAtLoad)
        {
            foreach (var spot in SpotsNamed(scene, name)) spot.SetActive(false);
        }
        Placers(scene, controller);
        return new Made(hand, world, hands, texts, newArrow, templates);
    }

    /// <summary>An item at its spot: the root carries the tag and the box the ray hits, the drawing hangs under it.</summary>
    private static SceneObject WorldItem(Scene scene, ItemLook look, SceneObject? spot)
    {
        var item = scene.Create(look.Name, spot);
        item.Tag = look.Tag;
        item.Transform.LocalPosition = new Vector3(0, look.Hit.Y / 2f, 0);
        item.AddComponent<BoxCollider>(c => c.Size = look.Hit);
        look.Draw(new Model(item));
        return item;
    }

    private static IEnumerable<SceneObject> SpotsNamed(Scene scene, string name)
    {
        var found = scene.Named(name).Where(o => !o.IsDestroyed).ToList();
        if (found.Count > 0) return found;
        scene.Engine.Log.Warning($"The house has no item spot '{name}'; its item waits at the origin.");
        return [scene.Create(name)];
    }

    private static (SceneObject Player, SceneObject Camera) PlayerAndCamera(Scene scene)
    {
        var player = scene.FirstNamed("Player");
        if (player is null)
        {
            var spawn = scene.Named("PlayerSpawn").FirstOrDefault()?.Transform.Position ?? new Vector3(23.9f, 4.2f, 17.2f);
            player = scene.Create("Player", spawn + new Vector3(0, 1.38f, 0));
            player.Tag = "Player";
            player.Layer = PlayerLayer;
        }
        // The player's rig may have hung the camera under a head of its own.
        var camera = player.GetComponentsInChildren<Camera>(includeInactive: true).FirstOrDefault(c => c.SceneObject.Name == "Main Camera")?.SceneObject
                     ?? scene.FirstNamed("Main Camera");
        if (camera is null)
        {
            camera = scene.Create("Main Camera", player);
            camera.Transform.LocalPosition = new Vector3(0, 0.786f, 0);
            camera.Tag = "MainCamera";
            camera.Layer = PlayerLayer;
            camera.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.Depth = 1f; });
        }
        return (player, camera);
    }

    private static SceneObject FindOrCreate(Scene scene, string name, SceneObject? parent, Vector3 at = default)
    {
        var found = scene.FirstNamed(name);
        if (found is not null) return found;
        var o = scene.Create(name, parent);
        o.Transform.LocalPosition = at;
        if (parent is not null) o.Layer = parent.Layer;
        return o;
    }

    /// <summary>
    /// Sets every object field of <paramref name="target"/> whose name is a key of <paramref name="objects"/>: the
    /// pick-up ray and the held item hold the same hand models and texts under the same names.
    /// </summary>
    private static void Wire(Component target, IReadOnlyDictionary<string, SceneObject> objects)
    {
        foreach (var f in target.GetType().GetFields())
        {
            if (f.FieldType == typeof(SceneObject) && objects.TryGetValue(f.Name, out var o)) f.SetValue(target, o);
        }
    }

    private static void Sounds(Scene scene, PickUp p)
    {
        AudioClip Clip(string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);
        p.plockaUppObject = Clip(SoundNames.TakeObject);
        p.plockaUppNyckel = Clip(SoundNames.TakeKey);
        p.plockaUppCrossbow = Clip(SoundNames.TakeCrossbow);
        p.pickUpTeddy = Clip(SoundNames.TakeTeddy);
        p.pickUpGascan = Clip(SoundNames.TakeGascan);
        p.doorLocked = Clip(SoundNames.DoorLocked);
        p.safeDoordoorLocked = Clip(SoundNames.DoorLocked);
    }

    private static void Placers(Scene scene, SceneObject controller)
    {
        SceneObject Place(string name) => SpotsNamed(scene, name).First();
        controller.AddComponent<RandomKofotPlace>(r => (r.kofotPlace1, r.kofotPlace2, r.kofotPlace3) = (Place("kofotPlace1"), Place("kofotPlace2"), Place("kofotPlace3")));
        controller.AddComponent<RandomKeyPlace>(r => (r.keyPlace1, r.keyPlace2, r.keyPlace3) = (Place("keyPlace1"), Place("keyPlace2"), Place("keyPlace3")));
        controller.AddComponent<RandomDunkPlace>(r => (r.dunkPlace1, r.dunkPlace2, r.dunkPlace3, r.dunkPlace4) = (Place("dunkPlace1"), Place("dunkPlace2"), Place("dunkPlace3"), Place("dunkPlace4")));
    }
}
