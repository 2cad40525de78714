using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseItems
{
    /// <summary>The inactive holder of every drop template; the templates keep the world items' names.</summary>
    public const string TemplatesName = "DropTemplates";

    public const string DropPointName = "dropPoint", FreezeTrapPointName = "dropPointFreezeTrap";
    public const string PlaceButtonName = "placeObjectButton";
    public const string PlankSpotName = "placePlanka", GhostPlankName = "highlightPlanka", LaidPlankName = "plankaHole", HitSpotName = "plankaHitSpot";

    /// <summary>
    /// Just in front of the chest and within the capsule's reach, turned a quarter: a dropped item starts on the
    /// player's side of a wall the player presses against, and a long one lies across the way rather than into the wall.
    /// The pick-up ray lays its spare dart here too.
    /// </summary>
    public static readonly Vector3 DropAt = new(0f, 0.25f, 0.3f);

    /// <summary>
    /// Before the feet, where a set-down trap falls to the floor. High enough to start above the floor even from a
    /// crouch: a trap that started in the floor touched it and the dropper at once, armed itself and froze him.
    /// </summary>
    public static readonly Vector3 FreezeTrapAt = new(0f, -0.7f, 0.35f);

    /// <summary>The plank laid over the hole: along x 10.2 from the main floor at z 14.8 over the hole to the dormer at z 19.3.</summary>
    public static readonly (Vector3 Centre, Vector3 Size) LaidPlank = (new Vector3(10.2f, Attic.Y + 0.04f, 17.05f), new Vector3(0.8f, 0.08f, 4.5f));

    /// <summary>
    /// The drop templates, one a held item (and the dart's), each built as the world item is, with a body, inactive
    /// under one inactive holder: every dropped copy is a fresh one, taken again by its tag. Everything a dropped copy
    /// carries is added here, to all of them at once.
    /// </summary>
    public static Dictionary<string, SceneObject> DropTemplates(Scene scene)
    {
        var holder = scene.Create(TemplatesName);
        holder.SetActive(false);
        var made = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var tag in InventoryController.Items.Select(i => i.Tag).Append(ItemTags.Arrow))
        {
            var template = WorldItem(scene, LookOf(tag), holder);
            template.AddComponent<Rigidbody>();
            template.SetActive(false);
            made[tag] = template;
        }
        return made;
    }

    /// <summary>The drop template of an item in a house built with its items, or null.</summary>
    public static SceneObject? Template(Scene scene, string tag) =>
        scene.FirstNamed(TemplatesName)?.Transform.Find(LookOf(tag).Name)?.SceneObject;

    private static SceneObject DropPoint(Scene scene, SceneObject player, string name, Vector3 local)
    {
        var point = FindOrCreate(scene, name, player);
        point.Transform.SetParent(player.Transform, keepWorld: false);
        point.Transform.LocalPosition = local;
        point.Transform.LocalRotation = Euler.ToQuaternion(0f, 90f, 0f);
        point.Layer = player.Layer;
        return point;
    }

    /// <summary>
    /// The held item on "GameController", pointed at the pick-up ray's own hand models, texts and controls; the
    /// drop and place buttons; the car's state; the plank over the attic hole; and the pressure plate's pictures.
    /// </summary>
    private static void HeldItem(Scene scene, SceneObject canvas, SceneObject controller, SceneObject player, PickUp hand,
        IReadOnlyDictionary<string, SceneObject> hands, IReadOnlyDictionary<string, SceneObject> texts, IReadOnlyDictionary<string, SceneObject> templates)
    {
        var inventory = controller.GetComponent<InventoryController>()!;
        Wire(inventory, hands);
        Wire(inventory, texts);
        foreach (var row in InventoryController.Items) row.Template(inventory) = templates[row.Tag];
        inventory.newArrow = templates[ItemTags.Arrow];
        inventory.Harlox = hand.Harlox;
        inventory.gameController = controller;
        (inventory.mittenRing, inventory.pickUpButton, inventory.dropObjectButton) = (hand.mittenRing, hand.pickUpButton, hand.dropObjectButton);
        (inventory.arrowButton, inventory.sprayButton, inventory.useRemoteButton) = (hand.arrowButton, hand.sprayButton, hand.useRemoteButton);
        (inventory.shootArrowRay, inventory.shootButton, inventory.shootRay) = (hand.shootArrowRay, hand.shootButton, hand.shootRay);
        inventory.dropPoint = hand.dropPoint;
        inventory.dropPointFreezeTrap = DropPoint(scene, player, FreezeTrapPointName, FreezeTrapAt);
        if (controller.GetComponent<checkTheCar>() is null) controller.AddComponent<checkTheCar>();

        var drop = hand.dropObjectButton;
        var dropClick = drop.GetOrAddComponent<Button>();
        drop.AddComponent<dropObjects>(d => (d.gameController, d.btn1) = (controller, dropClick));
        var place = Widget(scene, canvas, PlaceButtonName, new Vector2(1f, 1f), new Vector2(-380f, -680f), 150f, PlankPicture(128));
        var placeClick = place.AddComponent<Button>();
        place.AddComponent<placePlankaHole>(p => (p.gameController, p.btn1) = (controller, placeClick));
        inventory.placeObjectButton = place;

        PlankOverTheHole(scene, controller, inventory, place);
        if (scene.FirstNamed("tryckplatta") is { } plate && plate.GetComponent<haveObjects>() is null) plate.AddComponent<haveObjects>();
    }

    /// <summary>A plank with two nails, cut out of a disc.</summary>
    private static Picture PlankPicture(int size) => ButtonPictures.CutOut(size, q => MathF.Max(
        MathF.Max(MathF.Abs(q.X - 0.5f) - 0.32f, MathF.Abs(q.Y - 0.5f) - 0.09f),
        -MathF.Min(ButtonPictures.Dot(q, new Vector2(0.27f, 0.5f), 0.03f), ButtonPictures.Dot(q, new Vector2(0.73f, 0.5f), 0.03f))), "plank");

    /// <summary>
    /// At the hole in the rotten floor: the spot that offers the plank, the ghost plank it shows, the plank laid over
    /// the hole, and the slab that catches what is dropped into the hole but lets the player and the floor's own
    /// pieces fall through.
    /// </summary>
    private static void PlankOverTheHole(Scene scene, SceneObject controller, InventoryController inventory, SceneObject placeButton)
    {
        var spot = scene.Single(PlankSpotName);
        var ghost = Plank(scene, GhostPlankName, new Vector4(0.85f, 0.93f, 1f, 0.35f), solid: false);
        var laid = Plank(scene, LaidPlankName, new Vector4(0.72f, 0.56f, 0.36f, 1f), solid: true);
        var place = spot.GetOrAddComponent<placePlanka>();
        (place.gameController, place.highlightPlanka, place.PlaceButton) = (controller, ghost, placeButton);
        (inventory.highlightedPlanka, inventory.highlightedPlankaTrigger, inventory.plankaHole) = (ghost, spot, laid);

        var hole = Attic.RottenFloor;
        var bits = new[] { "bit1", "bit2", "bit3", "bit4" }.Select(n => scene.Single(n).FirstSolidCollider()!).ToArray();
        HitSpot(scene, new Vector3(hole.X0, Attic.Y - 0.1f, hole.Z0), new Vector3(hole.X1, Attic.Y, hole.Z1), bits);
    }

    private static SceneObject Plank(Scene scene, string name, Vector4 colour, bool solid)
    {
        var plank = scene.Create(name, LaidPlank.Centre);
        plank.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (HouseKit.BoxGeometry(LaidPlank.Size), new Material(colour) { Name = name, Transparent = colour.W < 1f }));
        if (solid)
        {
            plank.Tag = HouseTags.Floor;
            plank.AddComponent<BoxCollider>(c => c.Size = LaidPlank.Size);
        }
        Walkable.Ignore(plank);
        plank.SetActive(false);
        return plank;
    }

    /// <summary>
    /// An invisible slab between two corners, inside a trigger that reaches a little beyond it on every side, so that
    /// the player is let through before touching it; what <paramref name="passing"/> names falls through untouched.
    /// </summary>
    public static SceneObject HitSpot(Scene scene, Vector3 min, Vector3 max, IEnumerable<Collider> passing)
    {
        const float reach = 0.2f, above = 0.5f;
        var size = max - min;
        var spot = scene.Create(HitSpotName, (min + max) / 2f);
        var slab = spot.AddComponent<BoxCollider>(c => c.Size = size);
        var trigger = spot.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size + new Vector3(2f * reach, reach + above, 2f * reach);
            c.Center = new Vector3(0f, (above - reach) / 2f, 0f);
        });
        spot.AddComponent<plankaHitSpot>();
        Walkable.Ignore(spot);
        foreach (var c in passing)
        {
            scene.Engine.Physics.IgnoreCollision(slab, c);
            scene.Engine.Physics.IgnoreCollision(trigger, c);
        }
        return spot;
    }
}
