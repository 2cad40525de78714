/*
 * Draws the items of the house from boxes, cylinders and ellipsoids, and keeps the table that ties
 * an item's tag to its world name, hit box and drawing. A caller asks for an entry by tag and
 * hands its drawing a Model wrapped round a root object; the drawing then adds coloured children
 * to that root in local coordinates. Model alone creates the objects, stretching three shared unit
 * meshes and taking materials from a static cache keyed by colour. DropTemplates uses the table to
 * build the templates, and Template uses an entry's name to find one again, so tags and names must
 * agree on both sides.
 */
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseItems
{
    /// <summary>Draws an item from simple shapes under its root, centred on the root; the same drawing serves the world and the hand.</summary>
    public sealed class Model
    {
        /// <summary>
        /// The unit meshes measure 1 along each axis, so a part's local scale is its full size: a
        /// ball of size 0.3 is 0.3 across, not 0.3 in radius. They are shared by the parts of every
        /// Model, so altering a mesh would alter items already drawn.
        /// </summary>
        private static readonly Mesh UnitBox = Mesh.Box(1f, 1f, 1f);
        private static readonly Mesh UnitCylinder = Mesh.Cylinder(0.5f, 1f, 16);
        private static readonly Mesh UnitSphere = Mesh.Sphere(0.5f, 16, 10);
        /// <summary>
        /// One material for each distinct colour, kept for the life of the process and shared
        /// between items. Changing a part's SharedMaterial in place would therefore recolour every
        /// part drawn in that colour; give the part a material of its own instead.
        /// </summary>
        private static readonly Dictionary<Vector4, Material> Materials = new();

        public Model(SceneObject root) => Root = root;

        public SceneObject Root { get; }

        /// <summary>Parts go here: the root, or a group made by <see cref="Group"/>.</summary>
        public SceneObject? Into { get; set; }

        /// <summary>
        /// The position is the middle of the box in its parent's space, not a corner, and the
        /// angles are in degrees. Left out, they are zero and the box lies along its parent's axes.
        /// </summary>
        public SceneObject Box(Vector3 at, Vector3 size, Vector4 colour, Vector3 euler = default) => Part(UnitBox, at, size, colour, euler);

        /// <summary>A cylinder standing along its local y.</summary>
        public SceneObject Cylinder(Vector3 at, float radius, float length, Vector4 colour, Vector3 euler = default) =>
            Part(UnitCylinder, at, new Vector3(radius * 2f, length, radius * 2f), colour, euler);

        /// <summary>
        /// The size gives the three full diameters, so unequal values make an ellipsoid. No
        /// rotation is taken; a caller that needs one sets it on the returned object, as Melon does
        /// for its stripes.
        /// </summary>
        public SceneObject Ball(Vector3 at, Vector3 size, Vector4 colour) => Part(UnitSphere, at, size, colour, default);

        /// <summary>An empty child that later parts go into, so that it can be shown, hidden or animated as one.</summary>
        public SceneObject Group(string name, Vector3 at = default)
        {
            // The group hangs under the current target, so a second call nests inside the first
            // group. For two groups side by side, set Into back to null, or to their common
            // parent, between the calls.
            var g = Root.Engine.CreateObject(name, Into ?? Root);
            g.Layer = Root.Layer;
            g.Transform.LocalPosition = at;
            // The new group stays the target after this returns. Parts meant for the root need
            // Into cleared first, and their positions count from the group's own origin until
            // then.
            Into = g;
            return g;
        }

        /// <summary>
        /// Box, Cylinder and Ball all end here. The scale sits on the part itself, so a child hung
        /// under a part would be stretched with it; parts that belong together go under a Group,
        /// whose scale this class leaves alone.
        /// </summary>
        private SceneObject Part(Mesh mesh, Vector3 at, Vector3 size, Vector4 colour, Vector3 euler)
        {
            var o = Root.Engine.CreateObject("part", Into ?? Root);
            // The layer is read from the root as each part is made, so give the root its layer
            // before drawing.
            o.Layer = Root.Layer;
            o.Transform.LocalPosition = at;
            o.Transform.LocalEulerAngles = euler;
            o.Transform.LocalScale = size;
            o.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (mesh, MaterialOf(colour)));
            return o;
        }

        private static Material MaterialOf(Vector4 colour)
        {
            // The cache is static and so shared by every Model; the lock keeps two drawings on
            // different threads from changing the dictionary at once or making two materials for
            // one colour.
            lock (Materials)
            {
                // Keys match on exact components, so two colours that look alike but differ in one
                // digit get separate materials. The colour alone is set here, not Transparent, and
                // the palette below keeps its alpha at 1.
                if (!Materials.TryGetValue(colour, out var m)) Materials[colour] = m = new Material(colour) { Name = $"item {colour}" };
                return m;
            }
        }
    }

    // ---- Colours ----------------------------------------------------------------------------------------------

    private static readonly Vector4 Steel = new(0.62f, 0.64f, 0.66f, 1f), DarkSteel = new(0.25f, 0.26f, 0.28f, 1f);
    private static readonly Vector4 Iron = new(0.18f, 0.17f, 0.16f, 1f), Brass = new(0.85f, 0.66f, 0.25f, 1f), Copper = new(0.72f, 0.42f, 0.22f, 1f);
    private static readonly Vector4 Wood = new(0.45f, 0.28f, 0.14f, 1f), PaleWood = new(0.72f, 0.56f, 0.36f, 1f), DarkWood = new(0.26f, 0.16f, 0.09f, 1f);
    private static readonly Vector4 Paper = new(0.93f, 0.9f, 0.8f, 1f), Ink = new(0.1f, 0.1f, 0.12f, 1f);
    private static readonly Vector4 Red = new(0.75f, 0.08f, 0.06f, 1f), Black = new(0.06f, 0.06f, 0.07f, 1f), White = new(0.92f, 0.92f, 0.9f, 1f);
    private static readonly Vector4 Yellow = new(0.95f, 0.78f, 0.1f, 1f), Blue = new(0.2f, 0.35f, 0.75f, 1f), Green = new(0.2f, 0.55f, 0.22f, 1f);
    private static readonly Vector4 Fur = new(0.5f, 0.33f, 0.18f, 1f), Sack = new(0.76f, 0.66f, 0.46f, 1f), Meat = new(0.62f, 0.12f, 0.12f, 1f);

    // ---- The items ------------------------------------------------------------------------------------------

    /// <summary>Every item: its tag, the name of its world object, the size of the box the ray hits, and its drawing.</summary>
    public sealed record ItemLook(string Tag, string Name, Vector3 Hit, Action<Model> Draw);

    /// <summary>
    /// Tags must be unique, since LookOf returns the first match, and so must names, since Template
    /// finds its object by name under one holder. A new inventory item needs a row here, or
    /// DropTemplates throws when it reaches that tag. The hit box is given apart from the drawing
    /// and does not follow it: SafeKey is about 0.3 long in a box of 0.4, so a key redrawn longer
    /// needs its box changed by hand.
    /// </summary>
    public static readonly ItemLook[] Looks =
    [
        new(ItemTags.Avbitare, "Avbitare", new(0.45f, 0.12f, 0.2f), WireCutters),
        new(ItemTags.Hammer, "Hammare", new(0.3f, 0.12f, 0.55f), Hammer),
        new(ItemTags.Vas, "Vas", new(0.3f, 0.5f, 0.3f), m => Vase(m, Blue)),
        new(ItemTags.Vas2, "Vas2", new(0.3f, 0.5f, 0.3f), m => Vase(m, Green)),
        new(ItemTags.SafeKey, "SafeKey", new(0.4f, 0.1f, 0.4f), m => Key(m, Brass, Brass, 0.31f)),
        new(ItemTags.ExitKey, "ExitKey", new(0.5f, 0.1f, 0.5f), m => Key(m, Iron, Iron, 0.48f)),
        new(ItemTags.HanglockKey, "HanglockKey", new(0.4f, 0.1f, 0.4f), m => Key(m, Steel, Blue, 0.28f)),
        new(ItemTags.PadlockCode, "PadlockCode", new(0.3f, 0.08f, 0.24f), m => Note(m, Ink)),
        new(ItemTags.Armborst, "Armborst", new(0.8f, 0.2f, 0.8f), m => Crossbow(m, drawn: false, dart: false)),
        new(ItemTags.Arrow, "Arrow", new(0.12f, 0.12f, 0.6f), Dart),
        new(ItemTags.WeaponKey, "WeaponKey", new(0.4f, 0.1f, 0.4f), m => Key(m, Steel, Red, 0.31f)),
        new(ItemTags.Screwdriver, "Screwdriver", new(0.12f, 0.12f, 0.5f), Screwdriver),
        new(ItemTags.PlankaWalk, "LoosePlank", new(0.35f, 0.12f, 2.6f), Plank),
        new(ItemTags.Battery, "Battery", new(0.16f, 0.3f, 0.16f), Battery),
        new(ItemTags.Tb1, "tb1piece", new(0.32f, 0.32f, 0.08f), m => PicturePiece(m, 0)),
        new(ItemTags.Tb2, "tb2piece", new(0.32f, 0.32f, 0.08f), m => PicturePiece(m, 1)),
        new(ItemTags.Tb3, "tb3piece", new(0.32f, 0.32f, 0.08f), m => PicturePiece(m, 2)),
        new(ItemTags.Tb4, "tb4piece", new(0.32f, 0.32f, 0.08f), m => PicturePiece(m, 3)),
        new(ItemTags.PlayhouseKey, "PlayhouseKey", new(0.4f, 0.1f, 0.4f), m => Key(m, Steel, new Vector4(0.9f, 0.45f, 0.65f, 1f), 0.25f)),
        new(ItemTags.Melon, "Melon", new(0.45f, 0.4f, 0.45f), Melon),
        new(ItemTags.Teddy, "Teddy", new(0.4f, 0.55f, 0.35f), Teddy),
        new(ItemTags.Kugg1, "Kugg1", new(0.45f, 0.45f, 0.12f), m => Cog(m, Brass)),
        new(ItemTags.Kugg2, "Kugg2", new(0.45f, 0.45f, 0.12f), m => Cog(m, Copper)),
        new(ItemTags.Message, "Message", new(0.3f, 0.08f, 0.24f), m => Note(m, Red)),
        new(ItemTags.Brunnsvev, "Brunnsvev", new(0.2f, 0.6f, 0.45f), Crank),
        new(ItemTags.Shotgun, "Shotgun", new(0.2f, 0.25f, 1.3f), m => Shotgun(m, shells: false)),
        new(ItemTags.Ammo, "Ammo", new(0.3f, 0.2f, 0.2f), Shells),
        new(ItemTags.ShotgunP1, "ShotgunPart1", new(0.14f, 0.14f, 0.8f), m => Barrels(m, Vector3.Zero)),
        new(ItemTags.ShotgunP2, "ShotgunPart2", new(0.14f, 0.24f, 0.6f), m => Stock(m, Vector3.Zero)),
        new(ItemTags.ShotgunP3, "ShotgunPart3", new(0.2f, 0.22f, 0.3f), TriggerGroup),
        new(ItemTags.CarKey, "CarKey", new(0.4f, 0.1f, 0.4f), m => Key(m, Steel, Black, 0.28f)),
        new(ItemTags.Topplock, "Topplock", new(0.75f, 0.3f, 0.5f), CylinderHead),
        new(ItemTags.CarBattery, "CarBattery", new(0.6f, 0.45f, 0.4f), CarBattery),
        new(ItemTags.Gascan, "Gascan", new(0.5f, 0.7f, 0.3f), GasCan),
        new(ItemTags.Wrench, "Wrench", new(0.16f, 0.06f, 0.55f), Wrench),
        new(ItemTags.Sparkplug, "Sparkplug", new(0.12f, 0.3f, 0.12f), SparkPlug),
        new(ItemTags.Meat, "Meat", new(0.5f, 0.18f, 0.35f), MeatCut),
        new(ItemTags.SpecialKey, "SpecialKey", new(0.6f, 0.12f, 0.6f), m => Key(m, Brass, Red, 0.56f)),
        new(ItemTags.Book, "Book", new(0.32f, 0.1f, 0.42f), Book),
        new(ItemTags.PepperSpray, "PepperSpray", new(0.12f, 0.3f, 0.12f), PepperSpray),
        new(ItemTags.RemoteControl, "RemoteControl", new(0.14f, 0.06f, 0.32f), Remote),
        new(ItemTags.BirdSeed, "BirdSeed", new(0.4f, 0.5f, 0.35f), SeedSack),
        new(ItemTags.FreezeTrap, "FreezeTrap", new(0.6f, 0.2f, 0.6f), FreezeTrap),
    ];

    /// <summary>
    /// Throws on an unknown tag instead of returning null, so a missing row shows up while the
    /// templates are built. The match is exact, case included.
    /// </summary>
    public static ItemLook LookOf(string tag) => Array.Find(Looks, l => l.Tag == tag) ?? throw new KeyNotFoundException(tag);

    /// <summary>
    /// The tools and weapons here mostly point their working end along negative z, as these jaws do
    /// at -0.14, with the grip towards positive z. Keys run the other way, with the bit at positive
    /// z.
    /// </summary>
    private static void WireCutters(Model m)
    {
        m.Box(new(-0.08f, 0, 0.05f), new(0.05f, 0.05f, 0.3f), Red, new(0, 12, 0));
        m.Box(new(0.08f, 0, 0.05f), new(0.05f, 0.05f, 0.3f), Red, new(0, -12, 0));
        m.Box(new(-0.02f, 0, -0.14f), new(0.04f, 0.04f, 0.12f), DarkSteel, new(0, -10, 0));
        m.Box(new(0.02f, 0, -0.14f), new(0.04f, 0.04f, 0.12f), DarkSteel, new(0, 10, 0));
        m.Cylinder(new(0, 0, -0.09f), 0.03f, 0.06f, Steel);
    }

    private static void Hammer(Model m)
    {
        m.Box(new(0, 0, 0.05f), new(0.05f, 0.05f, 0.45f), Wood);
        m.Box(new(0, 0, -0.2f), new(0.24f, 0.08f, 0.08f), DarkSteel);
        m.Box(new(-0.13f, 0, -0.2f), new(0.05f, 0.05f, 0.05f), Steel);
    }

    /// <summary>
    /// Belly, neck and rim overlap so that no gap shows: the belly reaches up to y 0.07 while the
    /// neck starts at 0.02. The glaze is the only difference between the two vases.
    /// </summary>
    private static void Vase(Model m, Vector4 glaze)
    {
        m.Ball(new(0, -0.08f, 0), new(0.28f, 0.3f, 0.28f), glaze);
        m.Cylinder(new(0, 0.12f, 0), 0.06f, 0.2f, glaze);
        m.Cylinder(new(0, 0.22f, 0), 0.09f, 0.03f, glaze);
    }

    /// <summary>A key: a ring for the fingers, a shaft and a bit; <paramref name="length"/> from ring to tip.</summary>
    private static void Key(Model m, Vector4 metal, Vector4 bow, float length)
    {
        // Ring radius and thickness both follow from the length, so one drawing serves every key
        // size. For 0.31 the radius is 0.068 and the thickness 0.031; the ring's middle lies at z
        // -0.087, which puts its outer edge exactly at -0.155, half the length.
        float r = length * 0.22f, t = length * 0.1f;
        m.Cylinder(new(0, 0, -length / 2f + r), r, t, bow);
        m.Box(new(0, 0, r * 0.8f), new(t, t, length - 2f * r), metal);
        // Both teeth begin at x 0.4t while the shaft's side is at 0.5t, so they are rooted in the
        // shaft and stay joined to it at any length.
        m.Box(new(t * 1.3f, 0, length / 2f - t), new(t * 1.8f, t * 0.9f, t * 1.4f), metal);
        m.Box(new(t * 1.1f, 0, length / 2f - t * 3.2f), new(t * 1.4f, t * 0.9f, t), metal);
    }

    /// <summary>A sheet of paper with a few lines of writing.</summary>
    private static void Note(Model m, Vector4 writing)
    {
        m.Box(Vector3.Zero, new(0.26f, 0.01f, 0.2f), Paper, new(0, 8, 0));
        // The lines get shorter, 0.18, 0.15 and 0.12, like handwriting running out. Their
        // underside is at y 0.006 and the sheet's top at 0.005, so the two surfaces never coincide
        // and flicker. They share the sheet's turn of 8 degrees.
        for (int i = 0; i < 3; i++) m.Box(new(0, 0.008f, -0.05f + i * 0.05f), new(0.18f - i * 0.03f, 0.004f, 0.015f), writing, new(0, 8, 0));
    }

    /// <summary>Stock, bow across the front, string slack or drawn, and the dart when it is loaded.</summary>
    private static void Crossbow(Model m, bool drawn, bool dart)
    {
        m.Box(new(0, 0, 0.05f), new(0.08f, 0.08f, 0.7f), Wood);
        // The limbs sweep back from the stock's nose, so it reads as a bow from any side.
        m.Box(new(-0.17f, 0, -0.25f), new(0.36f, 0.04f, 0.05f), DarkSteel, new(0, -18, 0));
        m.Box(new(0.17f, 0, -0.25f), new(0.36f, 0.04f, 0.05f), DarkSteel, new(0, 18, 0));
        m.Box(new(0, -0.07f, 0.12f), new(0.05f, 0.12f, 0.05f), DarkWood, new(20, 0, 0));
        // The string runs from tip to tip: straight across when slack, back to the catch when drawn.
        var nock = new Vector3(0, 0.02f, drawn ? 0.05f : -0.19f);
        foreach (float side in new[] { -1f, 1f })
        {
            // The x of 0.34 is the outer end of a limb: its middle at 0.17 plus half its length,
            // 0.18, times cos 18°, about 0.171. Move or resize the limbs and this must follow, or
            // the string comes loose.
            var tip = new Vector3(0.34f * side, 0.02f, -0.19f);
            var span = nock - tip;
            // Turns a box that is long in z to lie along the span; yaw is enough because tip and
            // nock are at the same height. Slack, the left span is (0.34, 0, 0), giving 90 degrees
            // and a length of 0.34; drawn, it is (0.34, 0, 0.24), giving about 55 degrees and
            // 0.42.
            float yaw = MathF.Atan2(span.X, span.Z) * 180f / MathF.PI;
            m.Box((tip + nock) / 2f, new(0.008f, 0.008f, span.Length()), White, new(0, yaw, 0));
        }
        // The loaded dart is a plain bar, not a call to Dart. Its underside at y 0.05 clears the
        // stock's top at 0.04.
        if (dart) m.Box(new(0, 0.06f, -0.1f), new(0.02f, 0.02f, 0.5f), Red);
    }

    private static void Dart(Model m)
    {
        m.Box(Vector3.Zero, new(0.02f, 0.02f, 0.5f), PaleWood);
        m.Box(new(0, 0, -0.26f), new(0.03f, 0.03f, 0.05f), Steel);
        // Two thin vanes crossed at right angles, so the flight is visible from above and from the
        // side.
        m.Box(new(0, 0, 0.22f), new(0.08f, 0.005f, 0.07f), Red);
        m.Box(new(0, 0, 0.22f), new(0.005f, 0.08f, 0.07f), Red);
    }

    private static void Screwdriver(Model m)
    {
        // Cylinders stand along y, so a quarter turn about x lays them along z. The blade reaches
        // 0.01 into the handle, to z 0.05 against the handle's start at 0.04.
        m.Cylinder(new(0, 0, 0.13f), 0.035f, 0.18f, Yellow, new(90, 0, 0));
        m.Cylinder(new(0, 0, -0.1f), 0.01f, 0.3f, Steel, new(90, 0, 0));
    }

    /// <summary>
    /// The plank as carried and dropped, 2.4 long. The one laid over the hole is a separate object
    /// with its own size in LaidPlank, so a change here does not reach it. The table picks this
    /// overload because it takes a Model.
    /// </summary>
    private static void Plank(Model m) => m.Box(Vector3.Zero, new(0.3f, 0.06f, 2.4f), PaleWood);

    private static void Battery(Model m)
    {
        m.Cylinder(Vector3.Zero, 0.06f, 0.22f, Black);
        // The band is 0.001 wider in radius than the body, so the copper covers the black instead
        // of sharing its surface and flickering.
        m.Cylinder(new(0, 0.08f, 0), 0.061f, 0.06f, Copper);
        m.Cylinder(new(0, 0.12f, 0), 0.02f, 0.02f, Steel);
    }

    /// <summary>A quarter of a painted picture: its own corner of frame and its own colour, so the four read apart.</summary>
    private static void PicturePiece(Model m, int quarter)
    {
        // Quarter must be 0 to 3; anything else throws on the lookup of its paint below.
        Vector4[] paint = [new(0.7f, 0.3f, 0.25f, 1f), new(0.3f, 0.5f, 0.7f, 1f), new(0.4f, 0.6f, 0.3f, 1f), new(0.75f, 0.65f, 0.3f, 1f)];
        m.Box(Vector3.Zero, new(0.28f, 0.28f, 0.02f), paint[quarter]);
        // Picks the two outer edges that carry frame: 0 gives left and top (-1, 1), 1 right and
        // top, 2 left and bottom, 3 right and bottom, left being negative x. The blot takes the
        // opposite signs and so sits towards the middle of the whole picture.
        float sx = quarter % 2 == 0 ? -1f : 1f, sy = quarter < 2 ? 1f : -1f;
        m.Box(new(0, sy * 0.13f, 0.005f), new(0.3f, 0.03f, 0.03f), Brass);
        m.Box(new(sx * 0.13f, 0, 0.005f), new(0.03f, 0.3f, 0.03f), Brass);
        m.Ball(new(-sx * 0.04f, -sy * 0.03f, 0.012f), new(0.1f, 0.1f, 0.01f), Ink);
    }

    private static void Melon(Model m)
    {
        m.Ball(Vector3.Zero, new(0.4f, 0.34f, 0.4f), Green);
        // Each stripe is a flattened ball a little larger than the melon, 0.41 against 0.4, so
        // only its rim breaks the skin. A rim shows on two opposite sides, so four of them at 0,
        // 45, 90 and 135 degrees make eight stripes; going on to 180 would only repeat the first.
        for (int i = 0; i < 4; i++) m.Ball(Vector3.Zero, new(0.41f, 0.345f, 0.05f), new Vector4(0.1f, 0.3f, 0.1f, 1f)).Transform.LocalEulerAngles = new(0, i * 45f, 0);
    }

    private static void Teddy(Model m)
    {
        m.Ball(new(0, -0.08f, 0), new(0.3f, 0.32f, 0.25f), Fur);
        m.Ball(new(0, 0.16f, 0), new(0.22f, 0.2f, 0.2f), Fur);
        m.Ball(new(-0.08f, 0.26f, 0), new(0.07f, 0.07f, 0.05f), Fur);
        m.Ball(new(0.08f, 0.26f, 0), new(0.07f, 0.07f, 0.05f), Fur);
        // Snout, eyes and feet lie at positive z, which makes that the teddy's front.
        m.Ball(new(0, 0.14f, 0.09f), new(0.08f, 0.06f, 0.05f), Sack);
        m.Ball(new(-0.05f, 0.19f, 0.095f), new(0.025f, 0.025f, 0.02f), Black);
        m.Ball(new(0.05f, 0.19f, 0.095f), new(0.025f, 0.025f, 0.02f), Black);
        m.Ball(new(-0.16f, -0.04f, 0.03f), new(0.1f, 0.18f, 0.1f), Fur);
        m.Ball(new(0.16f, -0.04f, 0.03f), new(0.1f, 0.18f, 0.1f), Fur);
        m.Ball(new(-0.08f, -0.22f, 0.06f), new(0.11f, 0.1f, 0.14f), Fur);
        m.Ball(new(0.08f, -0.22f, 0.06f), new(0.11f, 0.1f, 0.14f), Fur);
    }

    /// <summary>A cogwheel standing on its edge: a disc, a hub and ten teeth.</summary>
    private static void Cog(Model m, Vector4 metal)
    {
        m.Cylinder(Vector3.Zero, 0.17f, 0.06f, metal, new(90, 0, 0));
        m.Cylinder(Vector3.Zero, 0.05f, 0.09f, DarkSteel, new(90, 0, 0));
        for (int i = 0; i < 10; i++)
        {
            // The angle is in radians for the sine and cosine and turned into degrees for the
            // part. Tooth 1 is at 36 degrees, about (0.154, 0.112), and rolled by the same 36 so
            // that it points outwards. Teeth start at radius 0.165, just inside the disc's 0.17,
            // and end at 0.215, which fits the hit box of 0.45.
            float a = i * MathF.Tau / 10f;
            m.Box(new(MathF.Cos(a) * 0.19f, MathF.Sin(a) * 0.19f, 0), new(0.05f, 0.05f, 0.06f), metal, new(0, 0, a * 180f / MathF.PI));
        }
    }

    private static void Crank(Model m)
    {
        m.Box(new(0, 0.2f, 0), new(0.05f, 0.05f, 0.05f), DarkSteel);
        m.Box(new(0, 0, 0), new(0.04f, 0.45f, 0.04f), DarkSteel);
        m.Box(new(0, -0.2f, 0.12f), new(0.04f, 0.04f, 0.25f), DarkSteel);
        m.Cylinder(new(0, -0.2f, 0.24f), 0.035f, 0.16f, Wood, new(90, 0, 0));
    }

    /// <summary>
    /// The offset lets the loose part and the whole gun share one drawing: the part passes zero and
    /// Shotgun shifts it into place. Stock works the same way, so a change to either shows in both.
    /// </summary>
    private static void Barrels(Model m, Vector3 at)
    {
        m.Cylinder(at + new Vector3(-0.025f, 0.02f, -0.1f), 0.025f, 0.8f, DarkSteel, new(90, 0, 0));
        m.Cylinder(at + new Vector3(0.025f, 0.02f, -0.1f), 0.025f, 0.8f, DarkSteel, new(90, 0, 0));
    }

    private static void Stock(Model m, Vector3 at)
    {
        m.Box(at + new Vector3(0, -0.02f, 0.1f), new(0.07f, 0.08f, 0.35f), Wood);
        m.Box(at + new Vector3(0, -0.08f, 0.32f), new(0.07f, 0.16f, 0.18f), Wood, new(-15, 0, 0));
    }

    private static void TriggerGroup(Model m)
    {
        m.Box(Vector3.Zero, new(0.08f, 0.08f, 0.2f), DarkSteel);
        m.Box(new(0, -0.07f, 0.02f), new(0.015f, 0.08f, 0.015f), Steel, new(15, 0, 0));
        m.Box(new(0, -0.1f, 0.02f), new(0.02f, 0.01f, 0.12f), DarkSteel);
    }

    /// <summary>A double-barrelled shotgun: barrels, action and stock; the shells in the breech when loaded.</summary>
    private static void Shotgun(Model m, bool shells)
    {
        // With this offset the barrels end at z 0 and the action begins at 0.04. The shells,
        // centred on 0.02 and 0.05 long, fill that gap, and their x of ±0.025 and y of 0.02 match
        // the bores. Move one of the three and the others must move with it.
        Barrels(m, new(0, 0, -0.3f));
        m.Box(new(0, 0, 0.12f), new(0.09f, 0.09f, 0.16f), DarkSteel);
        Stock(m, new(0, 0, 0.38f));
        if (shells) ShellPair(m, new(0, 0.02f, 0.02f));
    }

    private static void ShellPair(Model m, Vector3 at)
    {
        m.Cylinder(at + new Vector3(-0.025f, 0, 0), 0.022f, 0.05f, Red, new(90, 0, 0));
        m.Cylinder(at + new Vector3(0.025f, 0, 0), 0.022f, 0.05f, Red, new(90, 0, 0));
    }

    private static void Shells(Model m)
    {
        for (int i = 0; i < 3; i++)
        {
            m.Cylinder(new(-0.08f + i * 0.08f, 0, 0), 0.03f, 0.11f, Red);
            // The brass base is slightly wider than the red case, 0.032 against 0.03, so it covers
            // the case's lower end.
            m.Cylinder(new(-0.08f + i * 0.08f, -0.05f, 0), 0.032f, 0.025f, Brass);
        }
    }

    private static void CylinderHead(Model m)
    {
        m.Box(Vector3.Zero, new(0.7f, 0.2f, 0.4f), Steel);
        // Six ribs from x -0.3 to 0.3, evenly about the middle. They are sunk 0.005 into the
        // block, whose top is at 0.1, so no gap shows beneath them.
        for (int i = 0; i < 6; i++) m.Box(new(-0.3f + i * 0.12f, 0.11f, 0), new(0.04f, 0.03f, 0.38f), DarkSteel);
        for (int i = 0; i < 3; i++) m.Cylinder(new(-0.2f + i * 0.2f, 0.13f, 0.13f), 0.03f, 0.04f, Copper);
    }

    private static void CarBattery(Model m)
    {
        m.Box(Vector3.Zero, new(0.55f, 0.35f, 0.35f), Black);
        m.Box(new(0, 0.18f, 0), new(0.5f, 0.02f, 0.3f), DarkSteel);
        m.Cylinder(new(-0.18f, 0.22f, 0), 0.035f, 0.06f, Red);
        m.Cylinder(new(0.18f, 0.22f, 0), 0.035f, 0.06f, DarkSteel);
    }

    private static void GasCan(Model m)
    {
        m.Box(new(0, -0.05f, 0), new(0.42f, 0.5f, 0.22f), Red);
        m.Box(new(-0.05f, 0.25f, 0), new(0.22f, 0.05f, 0.06f), Red);
        m.Box(new(-0.15f, 0.22f, 0), new(0.04f, 0.08f, 0.05f), Red);
        m.Box(new(0.05f, 0.22f, 0), new(0.04f, 0.08f, 0.05f), Red);
        // The negative roll leans the spout towards positive x, away from the handle.
        m.Cylinder(new(0.16f, 0.24f, 0), 0.035f, 0.14f, Yellow, new(0, 0, -30));
    }

    private static void Wrench(Model m)
    {
        m.Box(Vector3.Zero, new(0.05f, 0.025f, 0.4f), Steel);
        foreach (float end in new[] { -0.22f, 0.22f })
        {
            m.Box(new(-0.04f, 0, end), new(0.025f, 0.025f, 0.08f), Steel);
            m.Box(new(0.04f, 0, end), new(0.025f, 0.025f, 0.08f), Steel);
            // The sign moves each crossbar towards the middle, to ±0.185, where it meets the shaft
            // that ends at ±0.2. Both jaws thus open outwards; a fixed offset would turn one of
            // them round.
            m.Box(new(0, 0, end - MathF.Sign(end) * 0.035f), new(0.1f, 0.025f, 0.025f), Steel);
        }
    }

    private static void SparkPlug(Model m)
    {
        m.Cylinder(new(0, 0.07f, 0), 0.025f, 0.13f, White);
        m.Cylinder(new(0, -0.03f, 0), 0.04f, 0.05f, Steel);
        m.Cylinder(new(0, -0.09f, 0), 0.02f, 0.07f, Steel);
        m.Cylinder(new(0, 0.14f, 0), 0.012f, 0.03f, Steel);
    }

    private static void MeatCut(Model m)
    {
        m.Ball(Vector3.Zero, new(0.4f, 0.12f, 0.3f), Meat);
        // The pale part is raised so that its top, at 0.07, comes through the red at 0.06, while
        // its underside stays hidden within.
        m.Ball(new(0.05f, 0.02f, 0), new(0.25f, 0.1f, 0.2f), new Vector4(0.85f, 0.55f, 0.5f, 1f));
        m.Box(new(0.22f, 0, 0), new(0.16f, 0.04f, 0.04f), White);
        m.Ball(new(0.3f, 0, 0), new(0.06f, 0.06f, 0.07f), White);
    }

    private static void Book(Model m)
    {
        m.Box(Vector3.Zero, new(0.3f, 0.08f, 0.4f), new Vector4(0.4f, 0.1f, 0.08f, 1f));
        // The cover is a solid block, so the pages show only where they stick out of it: 0.005
        // along the positive x edge, opposite the spine.
        m.Box(new(0.01f, 0, 0), new(0.29f, 0.065f, 0.385f), Paper);
        m.Box(new(-0.148f, 0, 0), new(0.01f, 0.085f, 0.4f), new Vector4(0.3f, 0.07f, 0.05f, 1f));
        m.Box(new(0, 0.041f, 0.05f), new(0.18f, 0.002f, 0.05f), Brass);
    }

    private static void PepperSpray(Model m)
    {
        m.Cylinder(Vector3.Zero, 0.04f, 0.2f, Red);
        m.Cylinder(new(0, 0.12f, 0), 0.03f, 0.04f, Black);
        m.Box(new(0, 0.15f, 0.02f), new(0.02f, 0.02f, 0.03f), Black);
    }

    private static void Remote(Model m)
    {
        m.Box(Vector3.Zero, new(0.1f, 0.035f, 0.28f), Black);
        m.Ball(new(0, 0.02f, -0.09f), new(0.04f, 0.02f, 0.04f), Red);
        // Three buttons at z -0.02, 0.03 and 0.08, half sunk into the case, whose top is at
        // 0.0175.
        for (int i = 0; i < 3; i++) m.Box(new(0, 0.02f, -0.02f + i * 0.05f), new(0.05f, 0.01f, 0.025f), DarkSteel);
        m.Box(new(0, 0.01f, -0.15f), new(0.01f, 0.01f, 0.04f), Steel);
    }

    private static void SeedSack(Model m)
    {
        m.Box(new(0, -0.05f, 0), new(0.34f, 0.36f, 0.28f), Sack);
        m.Ball(new(0, 0.16f, 0), new(0.2f, 0.12f, 0.16f), Sack);
        m.Cylinder(new(0, 0.2f, 0), 0.05f, 0.05f, DarkWood);
        // The label's middle is just in front of the sack's face at z 0.14, so it stands out by
        // about 0.0035 and is not swallowed by the cloth.
        m.Box(new(0, -0.02f, 0.141f), new(0.16f, 0.12f, 0.005f), Yellow);
    }

    private static void FreezeTrap(Model m)
    {
        m.Cylinder(Vector3.Zero, 0.28f, 0.06f, new Vector4(0.55f, 0.8f, 0.95f, 1f));
        m.Cylinder(new(0, 0.04f, 0), 0.22f, 0.03f, Steel);
        m.Cylinder(new(0, 0.06f, 0), 0.08f, 0.03f, Blue);
        for (int i = 0; i < 8; i++)
        {
            // Eight spikes stand 45 degrees apart on a circle of 0.25, between the steel plate's
            // edge at 0.22 and the rim at 0.28. Spike 1 is at about (0.177, 0.177) in x and z.
            // Unlike the cog's teeth they are not turned, being thin and square.
            float a = i * MathF.Tau / 8f;
            m.Box(new(MathF.Cos(a) * 0.25f, 0.07f, MathF.Sin(a) * 0.25f), new(0.02f, 0.1f, 0.02f), White);
        }
    }
}
