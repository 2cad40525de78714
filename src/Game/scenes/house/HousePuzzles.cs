using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's five small puzzles, fitted onto what the areas, the items and the start content made: the two screw
/// plates over the duct and the crawl chute, the cellar's pressure plate with the niche's sliding panel, the
/// sliding-tile board on the playhouse table, the picture frame in the living room, and the teddy with the cradle in
/// the attic nursery. It finds everything by name and adds each component only where it is not there yet.
/// </summary>
public static partial class HousePuzzles
{
    public const string IndoorPlate = "skruvplatta", OutdoorPlate = "skruvplattaOutside";
    public const string PressurePlate = "tryckplatta", SlidingPanel = "doorSlide";
    public const string PictureTrigger = "tavelbitTrigger", CradleTrigger = "cradleTrigger", Apparition = "morvessa";

    /// <summary>How far each screw plate leans out of its opening, so that it topples away from it once it is free.</summary>
    public const float PlateLeanDegrees = 6f;

    /// <summary>The pressure plate's trigger: the plate's square, up to a little above the player's ankles.</summary>
    public static readonly (Vector3 Min, Vector3 Max) PlateZone = (new Vector3(19.8f, Cellar.Y, 11.4f), new Vector3(21.4f, Cellar.Y + 0.6f, 13.0f));

    /// <summary>The cradle's trigger lies over its bed, where a teddy dropped into it comes to rest.</summary>
    public static readonly (Vector3 Centre, Vector3 Size) CradleZone = (new Vector3(25.5f, Attic.Y + 1.4f, 16f), new Vector3(1.6f, 0.8f, 1.0f));

    public static readonly Vector3 ApparitionAt = new(25.5f, 10.4f, 16f);

    /// <summary>The teddy's trigger reaches this far past its solid box: more than a step of the player at a run.</summary>
    public const float TeddyTriggerMargin = 0.15f;

    public static void Build(Scene scene)
    {
        ScrewPlates(scene);
        PressurePlateAndPanel(scene);
        TileBoard(scene, BoardAt);
        scene.Single(HouseStart.GameController).GetOrAddComponent<movePlatta>();
        PictureFrame(scene);
        Teddy(scene);
        Cradle(scene);
    }

    private static AudioClip Clip(string name) => GameSounds.Shared.Get(name);

    /// <summary>The object's component of this class, added when whoever built the object first has not.</summary>

    // ---- Screw plates ------------------------------------------------------------------------------------------

    /// <summary>
    /// Each plate: its screws, which the use targets put on its face, wired to it; a kinematic body that its fall
    /// lets go; and a lean away from its opening. The screws are children of the plate, so they lean with it.
    /// </summary>
    private static void ScrewPlates(Scene scene)
    {
        var indoor = scene.Single(IndoorPlate);
        var inside = indoor.GetOrAddComponent<skruvplatta>();
        (inside.Screw1, inside.Screw2) = (Screw(indoor, ItemTags.Screw1), Screw(indoor, ItemTags.Screw2));
        Hang(indoor, UpperFloor.Y, -Vector3.UnitX);

        var outdoor = scene.Single(OutdoorPlate);
        var outside = outdoor.GetOrAddComponent<skruvplattaOutside>();
        (outside.Screw1, outside.Screw2) = (Screw(outdoor, ItemTags.ScrewOut1), Screw(outdoor, ItemTags.ScrewOut2));
        (outside.Screw3, outside.Screw4) = (Screw(outdoor, ItemTags.ScrewOut3), Screw(outdoor, ItemTags.ScrewOut4));
        Hang(outdoor, Backyard.Y, -Vector3.UnitZ);
    }

    private static SceneObject Screw(SceneObject plate, string tag) =>
        plate.Transform.Find(tag)?.SceneObject ?? throw new InvalidOperationException($"The plate {plate.Name} has no screw tagged {tag}.");

    /// <summary>
    /// Stands the plate on the floor and tips it out over its bottom edge, so that the hanging plate already leans
    /// away from the opening and falls flat in front of it, not into it.
    /// </summary>
    private static void Hang(SceneObject plate, float floorY, Vector3 outward)
    {
        float half = plate.GetComponentsInChildren<BoxCollider>(includeInactive: true).Where(c => !c.IsTrigger).Max(c => c.Size.Y) / 2f;
        var bottom = plate.Transform.Position with { Y = floorY + 0.01f };
        var lean = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, outward)), PlateLeanDegrees * MathF.PI / 180f);
        plate.Transform.SetPositionAndRotation(bottom + Vector3.Transform(new Vector3(0f, half, 0f), lean), lean * plate.Transform.Rotation);
        var body = plate.GetOrAddComponent<Rigidbody>();
        (body.IsKinematic, body.Mass) = (true, 6f);
    }

    // ---- Pressure plate and sliding panel ---------------------------------------------------------------------

    private static void PressurePlateAndPanel(Scene scene)
    {
        var panel = scene.Single(SlidingPanel);
        if (panel.GetComponent<AudioSource>() is not { } grind)
        {
            grind = panel.AddComponent<AudioSource>();
            grind.Clip = Clip(SoundNames.SlideDoor);
        }
        panel.GetOrAddComponent<doorSlide>();

        var plate = scene.Single(PressurePlate);
        var (min, max) = PlateZone;
        if (!plate.GetComponents<BoxCollider>().Any(c => c.IsTrigger))
        {
            plate.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size, c.Center) = (true, max - min, (min + max) / 2f - plate.Transform.Position));
        }
        var press = plate.GetOrAddComponent<tryckplatta>();
        (press.slideDoor, press.soundHolder, press.tryckplattaLjud) = (panel, panel, Clip(SoundNames.PlateClick));
    }

    // ---- The picture frame -------------------------------------------------------------------------------------

    /// <summary>The frame's trigger, which the start content made under the picture, wired to the frame and the hand.</summary>
    private static void PictureFrame(Scene scene)
    {
        var frame = scene.Single(PictureTrigger).GetOrAddComponent<tavelbitTrigger>();
        var controller = scene.Single(HouseStart.GameController);
        var hand = controller.GetComponent<InventoryController>()!;
        SceneObject Quarter(int piece) => scene.Single($"tb{piece}Ram");
        frame.gameController = controller;
        (frame.tb1Ram, frame.tb2Ram, frame.tb3Ram, frame.tb4Ram) = (Quarter(1), Quarter(2), Quarter(3), Quarter(4));
        (frame.tb1Hand, frame.tb2Hand, frame.tb3Hand, frame.tb4Hand) = (hand.tb1, hand.tb2, hand.tb3, hand.tb4);
        (frame.dropObjectButton, frame.mittenRing) = (hand.dropObjectButton, hand.mittenRing);
        frame.soundHolder = scene.Single(soundEffects.HolderName);
    }

    // ---- The teddy and the cradle ------------------------------------------------------------------------------

    /// <summary>
    /// The teddy in the playhouse and the template every dropped teddy is copied from: each drawn by one renderer,
    /// so that the cradle's fade is one colour's alpha, and each with a trigger a little larger than its box.
    /// </summary>
    private static void Teddy(Scene scene)
    {
        var name = HouseItems.LookOf(ItemTags.Teddy).Name;
        foreach (var teddy in scene.Named(name).Where(o => !o.IsDestroyed && o.CompareTag(ItemTags.Teddy)).ToList()) FitTeddy(scene, teddy);
    }

    /// <summary>One teddy, in the world or a template: its one renderer and its trigger with <see cref="teddyFalls"/>.</summary>
    public static void FitTeddy(Scene scene, SceneObject teddy)
    {
        OneRenderer(scene, teddy);
        if (teddy.GetComponentInChildren<teddyFalls>(includeInactive: true) is not null || teddy.FirstSolidCollider() is not BoxCollider box) return;
        var ring = scene.Create("teddyTrigger", teddy);
        ring.Layer = teddy.Layer;
        ring.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Center, c.Size) = (true, box.Center, box.Size + Vector3.One * (2f * TeddyTriggerMargin)));
        ring.AddComponent<teddyFalls>(f => f.ParentObject = teddy);
    }

    /// <summary>
    /// Collapses a drawing of many parts into one mesh on the object itself, each part keeping its colour as a cell
    /// of a small palette, so that one material's colour speaks for the whole of it.
    /// </summary>
    public static void OneRenderer(Scene scene, SceneObject item)
    {
        if (item.GetComponent<MeshRenderer>() is not null) return;
        var parts = item.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Mesh is not null).ToList();
        if (parts.Count == 0) return;
        var colours = parts.Select(r => r.SharedMaterial?.Color ?? Vector4.One).Distinct().ToList();
        int cells = colours.Count;
        var palette = Textures.FromFunction(item.Name + " palette", cells, (u, _) => colours[Math.Min((int)(u * cells), cells - 1)], filtered: false);
        var toItem = item.Transform.WorldToLocal;
        var pieces = parts.Select(r =>
        {
            var cell = new Vector2((colours.IndexOf(r.SharedMaterial?.Color ?? Vector4.One) + 0.5f) / cells, 0.5f);
            var painted = new Mesh(r.Mesh!.Vertices, r.Mesh.Indices, r.Mesh.Normals, Enumerable.Repeat(cell, r.Mesh.Vertices.Length).ToArray());
            return (painted, r.Transform.LocalToWorld * toItem);
        }).ToList();
        item.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Merge(pieces, item.Name), new Material(Vector4.One, palette) { Name = item.Name }));
        foreach (var part in parts)
        {
            part.Enabled = false;
            scene.Engine.Destroy(part.SceneObject);
        }
    }

    /// <summary>
    /// The trigger over the cradle's bed with its component, and the apparition's object over the cradle, inactive:
    /// the cradle only shows it, and whatever she is and does comes with her own builder.
    /// </summary>
    private static void Cradle(Scene scene)
    {
        var trigger = scene.FirstNamed(CradleTrigger) ?? scene.Create(CradleTrigger, CradleZone.Centre);
        if (!trigger.GetComponents<BoxCollider>().Any(c => c.IsTrigger)) trigger.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, CradleZone.Size));
        var apparition = scene.FirstNamed(Apparition) ?? scene.Create(Apparition, scene.FirstNamed("morvessaPosition")?.Transform.Position ?? ApparitionAt);
        apparition.SetActive(false);
        var cradle = trigger.GetOrAddComponent<teddyInVagga>();
        cradle.morvessa = apparition;
        cradle.gameController = scene.Single(HouseStart.GameController);
        cradle.harlox = scene.Single(HouseEnemy.HarloxParent);
        cradle.HarloxStartPos = scene.Single(HouseEnemy.HarloxStartPos).Transform;
    }
}
