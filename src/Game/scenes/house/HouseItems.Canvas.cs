using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseItems
{
    /// <summary>The name of what the hand points at, in the player's own words.</summary>
    public static readonly (string Field, string Words)[] Names =
    [
        ("hangLockKeyText", "Padlock key"), ("hammerText", "Hammer"), ("safeKeyText", "Small brass key"),
        ("AvbitarTongText", "Wire cutters"), ("HusnyckelText", "Front door key"), ("padlockCodeText", "A note with numbers on it"),
        ("CrossbowText", "Crossbow"), ("TranquilizerDartText", "Tranquilliser dart"), ("weaponKeyText", "Cabinet key"),
        ("screwdriverText", "Screwdriver"), ("plankText", "Loose plank"), ("batteryText", "Battery"),
        ("tavelbitText", "A piece of a picture"), ("playhouseKeyText", "Playhouse key"), ("melonText", "Melon"),
        ("teddyText", "Teddy bear"), ("cogwheelText", "Cogwheel"), ("winchhandleText", "Crank handle"),
        ("PartOfShotgunText", "Part of a shotgun"), ("ShotgunText", "Shotgun"), ("AmmoText", "Shotgun shells"),
        ("carKeyText", "Car key"), ("EnginePartText", "Cylinder head"), ("SparkPlugText", "Spark plug"),
        ("GasolineCanText", "Can of petrol"), ("CarBatteryText", "Car battery"), ("WrenchText", "Wrench"),
        ("MeatText", "Raw meat"), ("specialKeyText", "Ornate key"), ("bookText", "Book"), ("peppersprayText", "Pepper spray"),
        ("RemoteControlText", "Remote control"), ("BirdSeedText", "Bird seed"), ("freezeTrapText", "Freeze trap"),
    ];

    /// <summary>What a target needs, and the other hints the hand and the held item show for a few seconds.</summary>
    public static readonly (string Field, string Words)[] Needs =
    [
        ("NeedhangLockKeyText", "The padlock needs its key."), ("NeedhammerText", "Nailed tight. A hammer would do it."),
        ("NeedsafeKeyText", "The safe is locked."), ("NeedAvbitarTongText", "Something could cut this wire."),
        ("NeedHusnyckelText", "Locked. It needs its key."), ("NeedpadlockCodeText", "A code lock. The numbers must be written down somewhere."),
        ("NeedCrossbowText", "A dart. Useless without a crossbow."), ("CantopenDoorYetText", "The door will not open yet."),
        ("NeedweaponKeyText", "The cabinet is locked."), ("NeedscrewdriverText", "The screw needs a screwdriver."),
        ("NeedbatteryText", "The lock has no power. It needs a battery."), ("missinTavelbitarText", "Pieces of the picture are missing."),
        ("NeedplayhouseKeyText", "The little padlock needs a key."), ("cutThingsHereText", "Something could be cut here."),
        ("SomethingMissingHereText", "Something is missing here."), ("somethingInsideMelonText", "Something rattles inside the melon."),
        ("NeedWinchhandleText", "The well has no crank."), ("NeedFindSwitchText", "A motor lock. It will not give."),
        ("NeedShotgunText", "Shells. Useless without a shotgun."), ("ShotgunLoadedText", "The shotgun is already loaded."),
        ("NeedcarKeyText", "It needs the car key."), ("NeedCarBatteryText", "There is no battery."),
        ("NeedGasolineText", "The tank is empty."), ("NeedEnginePartText", "A part of the engine is missing."),
        ("NeedWrenchText", "Too tight for bare fingers."), ("NeedSparkPlugText", "The spark plug is missing."),
        ("emptyPlateText", "An empty plate. Something up here is hungry."), ("NeedSpecialKeyText", "An odd lock. No ordinary key fits."),
        ("NeedRemoteControlText", "The lock answers to a remote."), ("MaybePutSomethingHereText", "A gap among the books. Something belongs here."),
        ("MaybeUsePlanksText", "A plank could bridge this hole."), ("emptyBowlText", "The bowl is empty."),
    ];

    /// <summary>
    /// Names are drawn near white and needs in amber, so the two kinds of hint can be told apart.
    /// </summary>
    private static readonly Vector4 NameColour = new(0.92f, 0.9f, 0.84f, 1f), NeedColour = new(0.95f, 0.78f, 0.55f, 1f);

    /// <summary>Every name and need text, hidden, by its field name: names just under the aim ring, needs above it.</summary>
    private static Dictionary<string, SceneObject> HintTexts(Scene scene, SceneObject canvas)
    {
        // Keys match by exact case, and the tables mix styles, as in "hammerText" and
        // "CrossbowText", so a lookup must spell the field just as its table does.
        var made = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        // Both tables share this dictionary, so a field must be unique across the two. A repeated
        // one would raise no error: the later text would take the key and the earlier object would
        // stay under the canvas, out of reach.
        foreach (var (field, words) in Names) made[field] = Hint(scene, canvas, field, words, new Vector2(0.5f, 0.6f), 52f, NameColour);
        foreach (var (field, words) in Needs) made[field] = NeedHint(scene, canvas, field, words);
        return made;
    }

    /// <summary>A hidden hint of what something needs, above the aim ring, as every ray of the player shows them.</summary>
    internal static SceneObject NeedHint(Scene scene, SceneObject canvas, string name, string words) =>
        Hint(scene, canvas, name, words, new Vector2(0.5f, 0.3f), 46f, NeedColour);

    /// <summary>
    /// The aim ring sits at anchor y 0.5 and y grows downwards, so a name at 0.6 falls below it and
    /// a need at 0.3 above it.
    /// </summary>
    private static SceneObject Hint(Scene scene, SceneObject canvas, string name, string words, Vector2 anchor, float size, Vector4 colour)
    {
        var o = scene.Create(name, canvas);
        o.AddComponent<UiRect>(r => { r.Anchor = anchor; r.Size = new Vector2(1500f, 120f); });
        o.AddComponent<Text>(t => { t.Content = words; t.FontSize = size; t.Color = colour; });
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The pick-up button and the aim ring the ray shows, and the other controls it switches, found where the
    /// controls' own issues made them and stood in for otherwise, all hidden.
    /// </summary>
    private static void Controls(Scene scene, SceneObject canvas, SceneObject camera, PickUp p)
    {
        // Anchor (1, 1) is the bottom right corner, so the negative offsets bring the button back
        // into view. This button and the ring are made without looking for existing ones, so a
        // second call would add a second pair.
        p.pickUpButton = Widget(scene, canvas, "pickUpButton", new Vector2(1f, 1f), new Vector2(-200f, -470f), 190f, HandPicture(256));
        p.pickUpButton.AddComponent<Button>();
        p.mittenRing = Widget(scene, canvas, "mittenRing", new Vector2(0.5f, 0.5f), Vector2.Zero, 96f, Picture.Ring(128, 7));
        // The ring lies over the middle of the view, so it must not catch pointer hits meant for
        // what is beneath it. Widget has just added the Image, which is why it cannot be null
        // here.
        p.mittenRing.GetComponent<Image>()!.RaycastTarget = false;
        p.dropObjectButton = scene.FirstNamed("dropObjectButton") ?? Widget(scene, canvas, "dropObjectButton", new Vector2(1f, 1f), new Vector2(-200f, -680f), 150f, Picture.Icon(Glyph.ArrowDown, 128));
        p.arrowButton = scene.FirstNamed("arrowButton") ?? Widget(scene, canvas, "arrowButton", new Vector2(1f, 0.5f), new Vector2(-200f, 0f), 170f, Picture.Icon(Glyph.Plus, 128));
        p.shootButton = scene.FirstNamed("shootButton") ?? Widget(scene, canvas, "shootButton", new Vector2(1f, 0.5f), new Vector2(-200f, 0f), 170f, Picture.Icon(Glyph.Plus, 128));
        p.sprayButton = scene.FirstNamed("sprayButton") ?? Widget(scene, canvas, "sprayButton", new Vector2(1f, 0.5f), new Vector2(-200f, 200f), 150f, Picture.Circle(128));
        if (p.sprayButton.GetComponent<sprayPepper>() is null) p.sprayButton.AddComponent<sprayPepper>();
        p.useRemoteButton = scene.FirstNamed("useRemoteButton") ?? Widget(scene, canvas, "useRemoteButton", new Vector2(1f, 0.5f), new Vector2(-200f, 200f), 150f, Picture.Icon(Glyph.Play, 128));
        p.shootArrowRay = scene.FirstNamed("shootArrowRay") ?? Aim(scene, camera, "shootArrowRay");
        p.shootRay = scene.FirstNamed("shootRay") ?? Aim(scene, camera, "shootRay");
        p.sprayParticle = scene.FirstNamed(SprayParticleName) ?? Aim(scene, camera, SprayParticleName);
    }


    /// <summary>
    /// Makes a square picture control. The white tint leaves the picture's own colours alone, and
    /// the alpha of 0.7 lets the scene show through a little.
    /// </summary>
    private static SceneObject Widget(Scene scene, SceneObject canvas, string name, Vector2 anchor, Vector2 position, float size, Picture picture)
    {
        var o = scene.Create(name, canvas);
        o.AddComponent<UiRect>(r => { r.Anchor = anchor; r.Position = position; r.Size = new Vector2(size); });
        o.AddComponent<Image>(i => { i.Picture = picture; i.Color = new Vector4(1f, 1f, 1f, 0.7f); });
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Makes an empty object with no component of its own, on the same layer as the hand models.
    /// </summary>
    private static SceneObject Aim(Scene scene, SceneObject camera, string name)
    {
        var o = scene.Create(name, camera);
        o.Layer = PlayerLayer;
        o.SetActive(false);
        return o;
    }

    /// <summary>An open hand reaching out, on a disc: the button reads as "take it" at a glance.</summary>
    public static Picture HandPicture(int size)
    {
        static Vector2 P(float x, float y) => new(x, y);
        // The shape is given in fractions of the picture, so it stays the same whatever size is
        // asked for.
        return ButtonPictures.CutOut(size, q =>
        {
            float palm = ButtonPictures.Stroke(q, P(0.44f, 0.58f), P(0.56f, 0.58f), 0.15f);
            // Four fingers, each a stroke from root to tip, with tips at different heights. The
            // roots must stay near the palm or a finger comes loose: the first starts about 0.11
            // from the palm's end point, within its 0.15.
            float fingers = MathF.Min(MathF.Min(ButtonPictures.Stroke(q, P(0.36f, 0.5f), P(0.34f, 0.26f), 0.045f), ButtonPictures.Stroke(q, P(0.46f, 0.48f), P(0.46f, 0.2f), 0.045f)),
                MathF.Min(ButtonPictures.Stroke(q, P(0.56f, 0.48f), P(0.58f, 0.22f), 0.045f), ButtonPictures.Stroke(q, P(0.65f, 0.52f), P(0.7f, 0.32f), 0.04f)));
            float thumb = ButtonPictures.Stroke(q, P(0.34f, 0.66f), P(0.22f, 0.48f), 0.045f);
            // Taking the smallest value joins the six strokes into one outline, since a point
            // belongs to the hand as soon as one stroke covers it. The largest would keep only
            // where all of them overlap.
            return MathF.Min(palm, MathF.Min(fingers, thumb));
        }, "hand");
    }
}
