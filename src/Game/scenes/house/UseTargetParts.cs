using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What the held item works on, where the house does not make it as part of a room: the front door's locks (two
/// lamps, the blue cable to its junction box, two planks, the bar with its padlock, and the code, battery and
/// lever locks hidden until the door's first frame places them), the cellar's cable at the fuse box and the
/// attic fan's cable in the duct, the playhouse padlock, the screws of both screw plates, the car's bolts and
/// places under the bonnet, the cage's two bolts, the book's gap, the guillotine's cutting place, the workshop
/// bench's parts, and every model a target shows once it has been worked. Each target is one object with its tag,
/// its own solid collider and mesh, and the clips it plays.
/// </summary>
public static class UseTargetParts
{
    public const string Area = "UseTargets";

    /// <summary>The front door's leaf faces the hall at this z; everything on it stands in front of that face.</summary>
    public const float LeafFace = 21.74f;

    public const string LampaDoor1 = "LampaDoor1", LampaDoor2 = "LampaDoor2";
    public const string Cable = "bluekabel", CableCellar = "bluekabelcellar", CableVind = "bluekabelvind";
    public const string CutCable = "avklipptKabel", CutCableCellar = "avklipptKabelCellar", CutCableVind = "avklipptKabelVind";
    public const string Plank1 = "PlankaDoor1", Plank2 = "PlankaDoor2", Bar = "Bom", Padlock = "hanglock";
    public const string CodeLock = "extraLock", CodePadlock = "dpadlock", CodeHasp = "DdoorLock";
    public const string BatteryLock = "extraLockHard", BatteryHolder = "batteryholder", BatteryLid = "batteryLid", BatteryLever = "batterySpak", BatteryInLock = "batteryOnPlace";
    public const string LeverLock = "extraLockExtreme", LeverLockOn = "extremeLockOn", LeverLockOff = "extremeLockOff";
    public const string PlayhousePadlock = "phpadlock", Bolt1 = "Sprint1", Bolt2 = "Sprint2";
    public const string HeadPlace = "topplockPlace", BatteryPlace = "carbatteryPlace", PlugPlace = "sparkplugPlace", PlugCable = "sparkPlugCable";
    public const string HeadInPlace = "topplockInPlace", BatteryInPlace = "carbatteryInPlace", PlugInPlace = "sparkPlugInPlace";
    public const string CutArea = "giljoCutArea", MelonInPlace = "melonInPlace", CrankInPlace = "brunnsvevInPlace";
    public const string Cog1InPlace = "kugg1inPlace", Cog2InPlace = "kugg2inPlace", MeatOnPlate = "meatOnPlate";
    public const string BookPlace = "bookplace", BookInPlace = "bookInPlace", KeyInLock = "specialkeyInPlace", BrokenCamera = "kameraBroken";
    public const string BenchPart1 = "shotgunPart1Table", BenchPart2 = "shotgunPart2Table", BenchPart3 = "shotgunPart3Table";

    /// <summary>How far a freed lever, bolt or door of the targets moves, and how long it takes.</summary>
    public const float MoveSeconds = 0.6f, SafeDegrees = 110f, LeverDegrees = 120f;

    private static readonly Vector4 Red = new(0.95f, 0.06f, 0.04f, 1f), Blue = new(0.1f, 0.25f, 0.95f, 1f), Brass = new(0.85f, 0.65f, 0.25f, 1f);
    private static readonly Vector4 GreenLock = new(0.15f, 0.8f, 0.2f, 1f), MelonGreen = new(0.2f, 0.55f, 0.15f, 1f), MeatRed = new(0.6f, 0.12f, 0.1f, 1f);

    public static void Build(HouseKit k)
    {
        k.BeginArea(Area);
        FrontDoor(k);
        Cables(k);
        Screws(k);
        CarPlaces(k);
        Mechanisms(k);
        k.EndArea();
    }

    // ---- The front door -----------------------------------------------------------------------------------------

    private static void FrontDoor(HouseKit k)
    {
        const float z = LeafFace;
        // The lamps of the cable lock, red until their cable is cut.
        foreach (var (name, x) in new[] { (LampaDoor1, 14.9f), (LampaDoor2, 16.1f) })
        {
            k.Visual(new Vector3(x - 0.1f, 2.9f, z - 0.04f), new Vector3(x + 0.1f, 3.1f, z - 0.005f), SurfaceKind.Metal, name + " housing");
            var lamp = Part(k, name, k.Area, new Vector3(x, 3.0f, z - 0.065f), new Vector3(0.13f, 0.13f, 0.05f), SurfaceKind.Glass, solid: false);
            Lens(lamp, Red);
        }

        // The first cable runs off the leaf over the east jamb into its junction box, on the wall between the door's
        // frame and the hall window's.
        k.Visual(new Vector3(16.62f, 1.85f, z - 0.12f), new Vector3(16.82f, 2.15f, z + 0.005f), SurfaceKind.Metal, "junctionBox");
        var cable = Part(k, Cable, k.Area, new Vector3(16.485f, 2.0f, z - 0.05f), new Vector3(0.27f, 0.04f, 0.04f), SurfaceKind.Rubber, ItemTags.BlueKabel, reach: new Vector3(0.27f, 0.16f, 0.1f));
        PlainBlue(cable);
        Hidden(Stubs(k, CutCable, new Vector3(16.485f, 2.0f, z - 0.05f), Vector3.UnitX, 0.27f));

        // Two planks nailed across the leaf, each held by a nail at its west end once the other gives.
        foreach (var (name, y) in new[] { (Plank1, 1.2f), (Plank2, 2.4f) })
        {
            var plank = Part(k, name, k.Area, new Vector3(15.5f, y, z - 0.055f), new Vector3(2.3f, 0.25f, 0.06f), SurfaceKind.DarkWood, ItemTags.Planka);
            plank.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.Mass = 6f; });
            plank.AddComponent<HingeJoint>(h => { h.Anchor = new Vector3(-1.05f, 0f, 0f); h.Axis = Vector3.UnitZ; });
        }

        // The bar across in brackets on the frame, and the padlock that holds it at its east end.
        k.Visual(new Vector3(14.25f, 1.6f, z - 0.2f), new Vector3(14.45f, 1.8f, z - 0.005f), SurfaceKind.Metal, "barBracketWest");
        k.Visual(new Vector3(16.55f, 1.6f, z - 0.2f), new Vector3(16.75f, 1.8f, z - 0.005f), SurfaceKind.Metal, "barBracketEast");
        var bar = Part(k, Bar, k.Area, new Vector3(15.5f, 1.7f, z - 0.14f), new Vector3(2.2f, 0.12f, 0.1f), SurfaceKind.DarkWood);
        bar.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.Mass = 10f; });
        var padlock = Padlocked(k, Padlock, k.Area, new Vector3(16.45f, 1.58f, z - 0.24f), ItemTags.Hanglock);
        Tint(padlock, Brass);

        // The code padlock on its hasp, low on the latch side.
        var code = Holder(k, CodeLock, new Vector3(14.8f, 1.3f, z));
        var hasp = Part(k, CodeHasp, code, new Vector3(14.8f, 1.45f, z - 0.1f), new Vector3(0.08f, 0.3f, 0.025f), SurfaceKind.Metal, solid: false);
        hasp.AddComponent<ClipPlayer>().AddClip(Swing(PickUp.CodeLockClip, hasp, hasp.Transform.LocalPosition + new Vector3(0f, 0.15f, 0f), Vector3.UnitX, 80f));
        Padlocked(k, CodePadlock, code, new Vector3(14.8f, 1.2f, z - 0.17f), ItemTags.CodePadlock);
        Hidden(code);

        // The battery lock: its holder with a lid that slides up, and the lever beside it.
        var battery = Holder(k, BatteryLock, new Vector3(15.9f, 1.0f, z));
        var holder = Part(k, BatteryHolder, battery, new Vector3(15.9f, 1.0f, z - 0.155f), new Vector3(0.3f, 0.25f, 0.11f), SurfaceKind.Metal, ItemTags.BatteryHolder);
        var lid = Part(k, BatteryLid, holder, new Vector3(15.9f, 1.0f, z - 0.215f), new Vector3(0.26f, 0.2f, 0.012f), SurfaceKind.Metal, solid: false);
        Tint(lid, Red);
        var rest = lid.Transform.LocalPosition;
        holder.AddComponent<ClipPlayer>().AddClip(new AnimationClip(PickUp.BatteryLockClip).Position(BatteryLid,
            new Key<Vector3>(0f, rest, Ease.EaseInOut), new Key<Vector3>(MoveSeconds, rest + new Vector3(0f, 0.2f, 0f))));
        Hidden(Part(k, BatteryInLock, holder, new Vector3(15.9f, 1.0f, z - 0.16f), new Vector3(0.2f, 0.09f, 0.08f), SurfaceKind.Paint, solid: false));
        var lever = k.Scene.Create(BatteryLever, battery);
        lever.Transform.Position = new Vector3(16.2f, 0.95f, z - 0.08f);
        Part(k, "batterySpakHandle", lever, new Vector3(16.2f, 1.05f, z - 0.08f), new Vector3(0.04f, 0.2f, 0.04f), SurfaceKind.Metal, solid: false);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -1f);
        var jerk = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.25f);
        lever.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip(PickUp.BatteryLeverClip).Rotation("", new Key<Quaternion>(0f, Quaternion.Identity, Ease.EaseInOut), new Key<Quaternion>(MoveSeconds, turn)))
            .AddClip(new AnimationClip(PickUp.BatteryLeverRefused).Rotation("", new Key<Quaternion>(0f, Quaternion.Identity, Ease.EaseOut),
                new Key<Quaternion>(0.12f, jerk, Ease.EaseIn), new Key<Quaternion>(0.3f, Quaternion.Identity)));
        Hidden(battery);

        // The lever lock at the top of the leaf: its bolt shot across, or drawn back once the cellar's lever is thrown.
        var leverLock = Holder(k, LeverLock, new Vector3(15.5f, 3.1f, z));
        k.Visual(new Vector3(15.2f, 3.0f, z - 0.06f), new Vector3(15.8f, 3.2f, z - 0.005f), SurfaceKind.Metal, "leverLockPlate");
        Tint(Part(k, LeverLockOn, leverLock, new Vector3(15.5f, 3.1f, z - 0.09f), new Vector3(0.56f, 0.08f, 0.06f), SurfaceKind.Metal, solid: false), Red);
        Tint(Hidden(Part(k, LeverLockOff, leverLock, new Vector3(15.33f, 3.1f, z - 0.0875f), new Vector3(0.22f, 0.07f, 0.045f), SurfaceKind.Metal, solid: false)), GreenLock);
        Hidden(leverLock);
    }

    // ---- The other two cables ------------------------------------------------------------------------------------

    private static void Cables(HouseKit k)
    {
        // On the front of the fuse box in the flooded boiler room.
        var cellar = Part(k, CableCellar, k.Area, new Vector3(31.46f, -2.6f, 3.5f), new Vector3(0.04f, 0.9f, 0.04f), SurfaceKind.Rubber, ItemTags.BlueKabelCellar, reach: new Vector3(0.08f, 0.9f, 0.14f));
        PlainBlue(cellar);
        Hidden(Stubs(k, CutCableCellar, new Vector3(31.46f, -2.6f, 3.5f), Vector3.UnitY, 0.9f));

        // Along the duct's east wall by the fan, above a crawling player's head.
        var vind = Part(k, CableVind, k.Area, new Vector3(18.62f, 9.6f, 5.5f), new Vector3(0.04f, 0.04f, 1.0f), SurfaceKind.Rubber, ItemTags.BlueKabelVind, reach: new Vector3(0.12f, 0.14f, 1.0f));
        PlainBlue(vind);
        Hidden(Stubs(k, CutCableVind, new Vector3(18.62f, 9.6f, 5.5f), Vector3.UnitZ, 1.0f));
    }

    // ---- Screws of the two plates ----------------------------------------------------------------------------------

    private static void Screws(HouseKit k)
    {
        var indoor = k.Scene.FirstNamed("skruvplatta")!;
        foreach (var (tag, clip, z) in new[] { (ItemTags.Screw1, PickUp.Screw1Clip, 2.7f), (ItemTags.Screw2, PickUp.Screw2Clip, 3.9f) })
        {
            Screw(k, tag, indoor, new Vector3(15.24f, 5.9f, z), -Vector3.UnitX, clip);
        }
        var outdoor = k.Scene.FirstNamed("skruvplattaOutside")!;
        string[] outs = [ItemTags.ScrewOut1, ItemTags.ScrewOut2, ItemTags.ScrewOut3, ItemTags.ScrewOut4];
        var corners = new[] { (4.1f, 1.0f), (5.5f, 1.0f), (4.1f, -0.2f), (5.5f, -0.2f) };
        for (int i = 0; i < 4; i++) Screw(k, outs[i], outdoor, new Vector3(corners[i].Item1, corners[i].Item2, -0.37f), -Vector3.UnitZ, PickUp.OutdoorScrewClip);
    }

    /// <summary>A screw head on its plate, which its clip turns out along <paramref name="outward"/>.</summary>
    private static void Screw(HouseKit k, string tag, SceneObject plate, Vector3 at, Vector3 outward, string clip)
    {
        var size = Vector3.Abs(outward) * 0.03f + (Vector3.One - Vector3.Abs(outward)) * 0.07f;
        var screw = Part(k, tag, plate, at, size, SurfaceKind.Metal, tag, reach: size + (Vector3.One - Vector3.Abs(outward)) * 0.05f);
        var rest = screw.Transform.LocalPosition;
        var axis = plate.Transform.InverseTransformDirection(outward);
        screw.AddComponent<ClipPlayer>().AddClip(new AnimationClip(clip)
            .Position("", new Key<Vector3>(0f, rest), new Key<Vector3>(0.7f, rest + axis * 0.06f))
            .Rotation("", new Key<Quaternion>(0f, Quaternion.Identity), new Key<Quaternion>(0.35f, Quaternion.CreateFromAxisAngle(axis, MathF.PI)),
                new Key<Quaternion>(0.7f, Quaternion.CreateFromAxisAngle(axis, 2f * MathF.PI - 0.01f))));
    }

    // ---- The car's engine bay ------------------------------------------------------------------------------------

    /// <summary>
    /// The places under the bonnet stand just proud of the body's top, so the ray meets them once the bonnet is up
    /// and meets the bonnet while it is down.
    /// </summary>
    private static void CarPlaces(HouseKit k)
    {
        var car = k.Scene.FirstNamed("Car")!;
        const float top = 1.34f;
        Vector3 At(float x, float z, float height) => new(x, top - height / 2f, z);
        foreach (var x in new[] { -7.0f, -6.0f })
        {
            foreach (var z in new[] { 10.8f, 11.2f, 11.6f })
            {
                Part(k, ItemTags.TopplockBolt, car, At(x, z, 0.08f), new Vector3(0.1f, 0.08f, 0.1f), SurfaceKind.Metal, ItemTags.TopplockBolt, reach: new Vector3(0.14f, 0.08f, 0.14f));
            }
        }
        Part(k, HeadPlace, car, At(-6.5f, 11.2f, 0.06f), new Vector3(0.7f, 0.06f, 0.6f), SurfaceKind.Concrete, ItemTags.TopplockPlace);
        Hidden(Part(k, HeadInPlace, car, At(-6.5f, 11.2f, 0.08f), new Vector3(0.72f, 0.08f, 0.62f), SurfaceKind.Metal, solid: false));
        Part(k, BatteryPlace, car, At(-7.3f, 11.9f, 0.05f), new Vector3(0.5f, 0.05f, 0.35f), SurfaceKind.Rubber, ItemTags.CarBatteryPlace);
        Hidden(Part(k, BatteryInPlace, car, At(-7.3f, 11.9f, 0.08f), new Vector3(0.5f, 0.08f, 0.35f), SurfaceKind.Paint, solid: false));
        Part(k, PlugPlace, car, At(-5.8f, 11.0f, 0.06f), new Vector3(0.14f, 0.06f, 0.14f), SurfaceKind.Metal, ItemTags.SparkplugPlace);
        Hidden(Tint(Part(k, PlugInPlace, car, At(-5.8f, 11.0f, 0.08f), new Vector3(0.06f, 0.08f, 0.06f), SurfaceKind.Glass, solid: false), Brass));
        Tint(Part(k, PlugCable, car, At(-5.7f, 11.25f, 0.02f), new Vector3(0.03f, 0.02f, 0.4f), SurfaceKind.Rubber, solid: false), Red);
    }

    // ---- What the mechanisms show and the pieces they need ---------------------------------------------------------

    private static void Mechanisms(HouseKit k)
    {
        // The playhouse padlock on the door's latch side, on the yard face.
        var playhouse = k.Layout.Door("playhouseDoor");
        var latch = playhouse.Pivot.Transform.TransformPoint(new Vector3(playhouse.Kind.Width - 0.15f, 1.4f, 0.1f));
        Tint(Padlocked(k, PlayhousePadlock, playhouse.Leaf, latch, ItemTags.PlayhousePadlock), Brass);

        // The cage door's two bolts on its inner face, untagged until the trap shuts the player in. They ride on the
        // door, which stands shut while the house is built, so they lie along its face and slide out along it.
        var cageDoor = k.Scene.Single(endDay.PrisonDoorName);
        var along = Vector3.Normalize(cageDoor.Transform.InverseTransformDirection(-Vector3.UnitZ));
        foreach (var (name, y) in new[] { (Bolt1, 10.3f), (Bolt2, 9.0f) })
        {
            var bolt = Part(k, name, cageDoor, new Vector3(5.35f, y, 7.3f), BoltSize(along, 0.06f), SurfaceKind.Metal, reach: BoltSize(along, 0.12f));
            var rest = bolt.Transform.LocalPosition;
            bolt.AddComponent<ClipPlayer>().AddClip(new AnimationClip(PickUp.BoltClip).Position("",
                new Key<Vector3>(0f, rest, Ease.EaseInOut), new Key<Vector3>(MoveSeconds, rest + along * 0.25f)));
        }

        // The book's gap rides with the wall it opens.
        var wall = k.Scene.FirstNamed("secretWall")!;
        Part(k, BookPlace, wall, new Vector3(3.15f, 5.8f, 5.5f), new Vector3(0.08f, 0.36f, 0.14f), SurfaceKind.Shade, ItemTags.BookPlace);
        Hidden(Tint(Part(k, BookInPlace, wall, new Vector3(3.15f, 5.8f, 5.5f), new Vector3(0.1f, 0.34f, 0.12f), SurfaceKind.Fabric, solid: false), MeatRed));

        // The guillotine: the mark on the block where something is laid to be cut, and the melon laid there.
        Part(k, CutArea, k.Area, new Vector3(4.25f, -3.39f, 17.5f), new Vector3(1.0f, 0.02f, 0.5f), SurfaceKind.Earth, ItemTags.GiljoCutArea, reach: new Vector3(1.0f, 0.1f, 0.5f));
        var melon = k.Scene.Create(MelonInPlace, new Vector3(4.25f, -3.2f, 17.5f), parent: k.Area);
        Look.Surface(melon, Mesh.Sphere(0.2f, 16, 8), SurfaceKind.Fabric);
        Tint(Hidden(melon), MelonGreen);

        // The crank on the well's axle end, turning about its own z along the axle; its collider covers the whole
        // round of its grip, so the eye stays on it while it turns. The cogwheels on the big one, the meat on the
        // spider's plate.
        Hidden(k.Hinged(CrankInPlace, k.Area, CrankAxle, Backyard.Axle, new Vector3(0f, 0f, 0.06f), new Vector3(0.1f, 0.1f, 0.12f), SurfaceKind.Metal,
            playerVevar.Brunnsvev, reach: new Vector3(0.8f, 0.8f, 0.3f), mesh: CrankShape()));
        Hidden(Part(k, Cog1InPlace, k.Area, new Vector3(-5.77f, 1.4f, -26.7f), new Vector3(0.04f, 0.3f, 0.3f), SurfaceKind.Metal, solid: false));
        Hidden(Part(k, Cog2InPlace, k.Area, new Vector3(-5.77f, 1.0f, -26.3f), new Vector3(0.04f, 0.3f, 0.3f), SurfaceKind.Metal, solid: false));
        Hidden(Tint(Part(k, MeatOnPlate, k.Area, new Vector3(14.8f, 8.5f, 6.8f), new Vector3(0.35f, 0.08f, 0.25f), SurfaceKind.Fabric, solid: false), MeatRed));

        // The special key left turned in the second attic door's lock.
        var vind2Lock = k.Scene.FirstNamed("vind2lock")!;
        Hidden(Tint(Part(k, KeyInLock, vind2Lock, vind2Lock.Transform.TransformPoint(new Vector3(0f, 0f, -0.1f)), new Vector3(0.03f, 0.12f, 0.06f), SurfaceKind.Metal, solid: false), Brass));

        // The camera smashed: its box torn down on its bracket.
        var broken = Part(k, BrokenCamera, k.Area, new Vector3(7.4f, 10.95f, 6.8f), new Vector3(0.4f, 0.22f, 0.35f), SurfaceKind.Metal, solid: false);
        broken.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        Hidden(broken);

        // The three shotgun parts as they lie on the workshop bench.
        var bench = new[] { (BenchPart1, 12.6f), (BenchPart2, 13.3f), (BenchPart3, 14.0f) };
        foreach (var (name, z) in bench) Hidden(Part(k, name, k.Area, new Vector3(30.6f, -3.16f, z), new Vector3(0.9f, 0.08f, 0.18f), SurfaceKind.DarkWood, solid: false));
    }

    /// <summary>Where the crank goes on: the end of the winch's axle, out of the east post.</summary>
    public static readonly Vector3 CrankAxle = new(10.6f, 0.9f, -16f);

    /// <summary>A crank about its hub, its axle along z: the hub, an arm out along y, the grip back along z.</summary>
    private static Mesh CrankShape() => Mesh.Merge(
    [
        (HouseKit.BoxGeometry(new Vector3(0.1f, 0.1f, 0.12f)), Matrix4x4.Identity),
        (HouseKit.BoxGeometry(new Vector3(0.06f, 0.36f, 0.04f)), Matrix4x4.CreateTranslation(0f, 0.16f, 0.04f)),
        (HouseKit.BoxGeometry(new Vector3(0.05f, 0.05f, 0.2f)), Matrix4x4.CreateTranslation(0f, 0.32f, 0.14f)),
    ], CrankInPlace);

    // ---- Small vocabulary --------------------------------------------------------------------------------------

    /// <summary>A piece at a world point under <paramref name="parent"/>, with its own mesh (and collider, unless not solid).</summary>
    /// <summary>A bolt 0.3 m long along <paramref name="along"/> and <paramref name="thick"/> across.</summary>
    private static Vector3 BoltSize(Vector3 along, float thick) => Vector3.Abs(along) * (0.3f - thick) + new Vector3(thick);

    private static SceneObject Part(HouseKit k, string name, SceneObject parent, Vector3 world, Vector3 size, SurfaceKind kind, string? tag = null, bool solid = true, Vector3? reach = null)
    {
        var o = k.Moving(name, parent, parent.Transform.InverseTransformPoint(world), size, kind, tag, solid);
        if (reach is { } box && o.GetComponent<BoxCollider>() is { } c) c.Size = box;
        return o;
    }

    /// <summary>A padlock held kinematic on what it locks until its row lets it fall.</summary>
    private static SceneObject Padlocked(HouseKit k, string name, SceneObject parent, Vector3 world, string tag)
    {
        var lockBody = Part(k, name, parent, world, new Vector3(0.14f, 0.16f, 0.07f), SurfaceKind.Metal, tag);
        var shackle = k.Scene.Create(name + "Shackle", lockBody);
        shackle.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        Look.Surface(shackle, Mesh.Merge(
        [
            (HouseKit.BoxGeometry(new Vector3(0.02f, 0.1f, 0.02f)), Matrix4x4.CreateTranslation(-0.045f, 0f, 0f)),
            (HouseKit.BoxGeometry(new Vector3(0.02f, 0.1f, 0.02f)), Matrix4x4.CreateTranslation(0.045f, 0f, 0f)),
            (HouseKit.BoxGeometry(new Vector3(0.11f, 0.02f, 0.02f)), Matrix4x4.CreateTranslation(0f, 0.05f, 0f)),
        ], name + "Shackle"), SurfaceKind.Metal);
        lockBody.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.Mass = 0.5f; });
        return lockBody;
    }

    /// <summary>The two ends left of a cut cable, either side of the cut.</summary>
    private static SceneObject Stubs(HouseKit k, string name, Vector3 centre, Vector3 along, float length)
    {
        var cut = k.Scene.Create(name, centre, parent: k.Area);
        float stub = length * 0.3f;
        var size = along * stub + (Vector3.One - along) * 0.04f;
        Look.Surface(cut, Mesh.Merge(
        [
            (HouseKit.BoxGeometry(size), Matrix4x4.CreateTranslation(-along * (length - stub) / 2f)),
            (HouseKit.BoxGeometry(size), Matrix4x4.CreateTranslation(along * (length - stub) / 2f)),
        ], name), SurfaceKind.Rubber);
        PlainBlue(cut);
        return cut;
    }

    /// <summary>An empty holder at a point of the area, which the door's first frame shows with all it holds.</summary>
    private static SceneObject Holder(HouseKit k, string name, Vector3 at) => k.Scene.Create(name, at, parent: k.Area);

    /// <summary>A swing of <paramref name="o"/> about a line through <paramref name="pivot"/> (its parent's frame) along <paramref name="axis"/>.</summary>
    public static AnimationClip Swing(string name, SceneObject o, Vector3 pivot, Vector3 axis, float degrees, float seconds = MoveSeconds)
    {
        var t = o.Transform;
        return DoorClips.Swing(name, new Hinge(t.LocalPosition, t.LocalRotation, pivot, Vector3.Normalize(axis)), 0f, degrees, seconds);
    }

    /// <summary>A lamp's lens: its own colour, which the cut cable turns green, with a little glow of its own.</summary>
    private static void Lens(SceneObject lamp, Vector4 colour)
    {
        var material = lamp.GetComponent<MeshRenderer>()!.Material;
        material.Color = colour;
        material.Texture = null;
        material.Emission = new Vector3(0.3f);
    }

    /// <summary>A cable's plastic: plain blue, bright enough to be seen for what it is in a dark room.</summary>
    private static void PlainBlue(SceneObject o)
    {
        var material = o.GetComponent<MeshRenderer>()!.Material;
        material.Color = Blue;
        material.Texture = null;
        material.Emission = new Vector3(0.02f, 0.05f, 0.25f);
    }

    private static SceneObject Tint(SceneObject o, Vector4 colour)
    {
        if (o.GetComponent<MeshRenderer>() is { } r) r.Material.Color = colour;
        return o;
    }

    private static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
