using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseNoiseProps
{
    /// <summary>How a reset prop is held where it is at home.</summary>
    public enum PropPlace
    {
        /// <summary>On the floor: it calls her only when it topples, so its trigger is on its upper part.</summary>
        Stands,

        /// <summary>On a piece of furniture or a shelf, which is no floor: its trigger takes in all of it.</summary>
        Rests,

        /// <summary>
        /// On a wall: it leans back on the wall (or a hidden rail) from a hidden ledge under its lower edge, so a
        /// push along it or off it brings it down. Its place is the point of the wall behind its middle.
        /// </summary>
        Hangs,

        /// <summary>On the floor, leaning back on a wall: its place is the point of the wall behind its middle.</summary>
        Leans,
    }

    /// <summary>
    /// One of the 27 props the reset puts back: its name, how and where it stands (a yaw of 0 faces south, and a
    /// wall prop faces the room), its parts, its noise class and landing sounds; held ones stay kinematic until a
    /// silent helper lets them go.
    /// </summary>
    public sealed record ResetProp(string Name, PropPlace Place, Vector3 At, float Yaw, PropShape Shape, Type Noise, string[] Sounds, bool Held = false, bool Rail = false, PropLight? Light = null);

    /// <summary>The light a lamp gives, in its shade, so that it goes down with the lamp.</summary>
    public sealed record PropLight(string Name, float Range, float Intensity);

    private static readonly string[] Wood = [SoundNames.PropThud];
    private static readonly string[] Glass = [SoundNames.GlassSmash];
    private static readonly string[] Metal = [SoundNames.MetalClank];
    private static readonly string[] Frame = [SoundNames.PictureFall, SoundNames.PictureFallFlat];

    private const float PlateSize = 0.45f, PlateRailX = 31.66f;

    /// <summary>The hall's window sill by the front door, where the second candlestick stands.</summary>
    private static readonly (float X0, float X1, float Z0, float Z1, float Top) HallSill = (16.9f, 18.3f, 21.4f, 21.75f, 1.45f);

    /// <summary>The 27 reset props in the order of the reset.</summary>
    public static readonly ResetProp[] ResetProps =
    [
        new("LitetBordVR", PropPlace.Stands, new(28.5f, 0f, 19.5f), 0f, PropShape.Table(0.9f, 1.0f), typeof(objectFallFloor), Wood),
        // Two metres clear of both walls: a push from any side lays it on the floor rather than against a wall.
        new("LampaVR", PropPlace.Stands, new(29.8f, 0f, 19.8f), 0f, PropShape.FloorLamp(2.5f, 0.7f, 0.5f), typeof(ObjectFallFloorMultiple), Glass),
        new("TavlaVR", PropPlace.Hangs, new(25.5f, 2.6f, 21.75f), 180f, PropShape.Picture(1.6f, 1.1f), typeof(objectsFallFloorTavla), Frame),
        new("RumBVTavla", PropPlace.Hangs, new(4.5f, 2.8f, 21.75f), 180f, PropShape.Picture(1.3f, 0.9f), typeof(objectsFallFloorTavla), Frame),
        new("RumBVLampa", PropPlace.Rests, new(5.2f, 1.15f, 18.4f), 0f, PropShape.BedsideLamp(), typeof(ObjectFallFloorMultiple), Glass, Light: new("LampStudy", 7f, 2f)),
        new("LjusstakeHall", PropPlace.Rests, new(18.4f, 1.2f, 13.6f), 0f, PropShape.Candlestick(), typeof(ljusstakeFallFloar), Metal),
        new("LjusstakeHall2", PropPlace.Rests, new(17.4f, HallSill.Top, 21.6f), 0f, PropShape.Candlestick(), typeof(ljusstakeFallFloar), Metal),
        // On the middle of the barrel's head, not at its rim.
        new("LjusstakeCellar", PropPlace.Rests, new(21.43f, -3.2f, 8.35f), 0f, PropShape.Candlestick(), typeof(ljusstakeFallFloar), Metal),
        new("LitenTavla1", PropPlace.Hangs, new(12.125f, 3.0f, 19.0f), 90f, PropShape.Picture(0.6f, 0.5f), typeof(objectsFallFloorTavla), Frame, Held: true),
        new("LitenTavla2", PropPlace.Hangs, new(12.125f, 4.1f, 17.3f), 90f, PropShape.Picture(0.6f, 0.5f), typeof(objectsFallFloorTavla), Frame, Held: true),
        new("LitenTavla3", PropPlace.Hangs, new(12.125f, 5.3f, 15.6f), 90f, PropShape.Picture(0.6f, 0.5f), typeof(objectsFallFloorTavla), Frame, Held: true),
        // East of the south window, over the desk.
        new("TavlaSR1", PropPlace.Hangs, new(27.6f, 7.0f, 21.75f), 180f, PropShape.Picture(1.2f, 0.9f), typeof(objectsFallFloorTavla), Frame),
        new("ChairSR1", PropPlace.Stands, new(27f, 4.2f, 19.0f), 0f, PropShape.Chair(), typeof(objectFallFloor), Wood),
        // It hangs from the wardrobe's rail, with nothing behind it but the hidden rail it leans on.
        new("Galge", PropPlace.Hangs, new(25.5f, 6.96f, 13.5f), 0f, PropShape.Hanger(), typeof(ObjectFallFloorMultiple), Metal, Rail: true),
        new("LampaSR2", PropPlace.Rests, new(26.9f, 5.0f, 4.2f), 0f, PropShape.BedsideLamp(), typeof(ObjectFallFloorMultiple), Glass, Light: new("LampBedroom2", 6f, 1.2f)),
        new("LitetBordSR3", PropPlace.Stands, new(4.5f, 4.2f, 19.5f), 0f, PropShape.Table(1.0f, 1.25f), typeof(objectFallFloor), Wood),
        new("TavlaSR3", PropPlace.Hangs, new(0.25f, 6.8f, 18f), 90f, PropShape.Picture(1.2f, 0.9f), typeof(objectsFallFloorTavla), Frame),
        new("TavlaKitchen", PropPlace.Hangs, new(19.125f, 2.6f, 3.0f), 90f, PropShape.Picture(1.2f, 0.8f), typeof(objectsFallFloorTavla), Frame),
        // Plates on their rims on the shelf's lower board, leaning on a rail before the window behind.
        new("Tallrik1", PropPlace.Hangs, new(PlateRailX, 2.0f + PlateSize / 2f, 5.0f), 270f, PropShape.Plate(PlateSize), typeof(ObjectFallFloorMultiple), Glass, Rail: true),
        new("Tallrik2", PropPlace.Hangs, new(PlateRailX, 2.0f + PlateSize / 2f, 5.8f), 270f, PropShape.Plate(PlateSize), typeof(ObjectFallFloorMultiple), Glass, Rail: true),
        new("Tallrik3", PropPlace.Hangs, new(PlateRailX, 2.0f + PlateSize / 2f, 6.6f), 270f, PropShape.Plate(PlateSize), typeof(ObjectFallFloorMultiple), Glass, Rail: true),
        new("GallerDoor", PropPlace.Leans, new(10f, -3.0f, -4.8f), 0f, PropShape.Gate(1.4f, 2.4f), typeof(objectFallFloor), Metal),
        // Out over the edge of the top board: once let go it tips off by its own weight.
        new("WoodenBox", PropPlace.Rests, new(-11.02f, 3.3f, 6.5f), 0f, PropShape.Block(new Vector3(0.6f, 0.5f, 0.7f), SurfaceKind.DarkWood), typeof(objectFallFloor), Wood, Held: true),
        new("Pedistal", PropPlace.Stands, new(15.5f, 4.2f, 21.3f), 0f, PropShape.Pedestal(), typeof(objectFallFloor), Wood),
        new("ManikinDoll", PropPlace.Stands, new(23.4f, 8.4f, 18.3f), 270f, PropShape.Dummy(), typeof(objectFallFloor), Wood),
        new("MetalCanOuthouse", PropPlace.Rests, new(43.5f, 1.4f, -33.5f), 0f, PropShape.Block(new Vector3(0.3f, 0.4f, 0.3f), SurfaceKind.Metal, PieceForm.Cylinder), typeof(ObjectFallFloorMultiple), Metal),
        new("OldHouseTavla", PropPlace.Hangs, new(27.875f, 2.4f, -36.5f), 270f, PropShape.Picture(1.0f, 0.8f), typeof(objectsFallFloorTavla), Frame, Held: true),
    ];

    /// <summary>The pictures that hang on a strip which tears them off when brushed (the three on the stair and the old house's).</summary>
    public static readonly string[] TornDown = ["LitenTavla1", "LitenTavla2", "LitenTavla3", "OldHouseTavla"];

    /// <summary>How far a wall prop leans back from the upright: enough to rest on the wall, too little to read as tilted.</summary>
    private const float LeanDegrees = 3f;

    /// <summary>
    /// Each reset prop at its home, its inactive template and its home object, wired into the reset on
    /// "GameController"; the hidden ledges and rails that hold the hanging ones; the strips that tear the small
    /// pictures down and the trigger under the garage's top shelf that lets the box up there go.
    /// </summary>
    private static void BuildResetProps(Scene scene, furnitureControlls furniture, SceneObject marker)
    {
        var templates = scene.Create(TemplatesName);
        templates.SetActive(false);
        var homes = scene.Create(HomesName);
        var supports = scene.Create(SupportsName);
        Walkable.Ignore(supports);
        var sill = HallSill;
        var board = scene.Create("hallWindowSill", new Vector3((sill.X0 + sill.X1) / 2f, sill.Top - 0.04f, (sill.Z0 + sill.Z1) / 2f), parent: supports);
        var boardSize = new Vector3(sill.X1 - sill.X0, 0.08f, sill.Z1 - sill.Z0);
        board.AddComponent<BoxCollider>(c => c.Size = boardSize);
        Look.Surface(board, HouseKit.BoxGeometry(boardSize), SurfaceKind.DarkWood);

        for (int i = 0; i < ResetProps.Length; i++)
        {
            var row = ResetProps[i];
            var pose = Pose(row);
            MakeProp(scene, row, pose, null, marker);
            var template = MakeProp(scene, row, pose, templates, marker);
            template.SetActive(false);
            var home = scene.Create(row.Name + "Pos", pose.Position, pose.Rotation, homes);
            furnitureControlls.Rows[i].Template(furniture) = template;
            furnitureControlls.Rows[i].Home(furniture) = home.Transform;
            if (row.Place == PropPlace.Hangs && !row.Held) Supports(scene, supports, row, pose);
        }
    }

    /// <summary>Where the prop's centre of mass stands at home, and how it is turned.</summary>
    private static (Vector3 Position, Quaternion Rotation, Vector3 Foot) Pose(ResetProp row)
    {
        var yaw = HouseKit.Yaw(row.Yaw);
        var shape = row.Shape;
        var foot = row.At;
        var rotation = yaw;
        if (row.Place is PropPlace.Hangs or PropPlace.Leans)
        {
            // Its lower edge stands out from the wall by as much as the lean takes its top back, and a hair more.
            float height = shape.Height, lean = LeanDegrees * MathF.PI / 180f;
            float thickness = shape.Bounds.Max.Z - shape.Bounds.Min.Z;
            var room = Vector3.Transform(Vector3.UnitZ, yaw);
            foot = row.At + room * (thickness / 2f + height * MathF.Sin(lean) + 0.005f) - Vector3.UnitY * (height / 2f);
            rotation = yaw * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -lean);
        }
        return (foot + Vector3.Transform(shape.CentreOfMass, rotation), rotation, foot);
    }

    private static SceneObject MakeProp(Scene scene, ResetProp row, (Vector3 Position, Quaternion Rotation, Vector3 Foot) pose, SceneObject? parent, SceneObject marker)
    {
        var shape = row.Shape;
        var prop = scene.Create(row.Name, parent);
        prop.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        shape.Build(scene, prop);
        prop.AddComponent<Rigidbody>(b => { b.Mass = 2f; b.IsKinematic = row.Held; });
        var (min, max) = shape.Bounds;
        // A standing prop's trigger takes in only its upper part, so it meets the floor only when the prop lies on it.
        if (row.Place is PropPlace.Stands or PropPlace.Leans) min.Y = max.Y - (max.Y - min.Y) * 0.35f;
        var noise = NoiseTrigger(scene, prop, min - Vector3.One * TriggerMargin - shape.CentreOfMass, max + Vector3.One * TriggerMargin - shape.CentreOfMass, row.Noise);
        var component = (FallenProp)noise.GetComponent(row.Noise.Name)!;
        component.ParentObject = prop;
        component.spawnObject = marker;
        switch (component)
        {
            case objectsFallFloorTavla picture:
                picture.ObjectLjud = [.. row.Sounds.Select(Clip)];
                break;
            case SoundingProp sounding:
                sounding.ObjectLjud = Clip(row.Sounds[0]);
                break;
        }
        if (row.Light is { } light)
        {
            var bulb = scene.Create(light.Name, prop);
            bulb.Transform.LocalPosition = PropShape.BulbOf(shape) - shape.CentreOfMass;
            Look.Lamp(bulb, new Vector3(1f, 0.78f, 0.5f), light.Range, light.Intensity);
        }
        if (Array.IndexOf(TornDown, row.Name) >= 0) TearStrip(scene, prop, shape);
        if (row.Name == "WoodenBox") LetGoZone(scene, prop);
        return prop;
    }

    /// <summary>
    /// The noise side of a prop: a child with the trigger that meets the floor, its sound source, and the prop's
    /// noise class on it.
    /// </summary>
    private static SceneObject NoiseTrigger(Scene scene, SceneObject prop, Vector3 min, Vector3 max, Type noise)
    {
        var o = scene.Create(NoiseChildName, prop);
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = (min + max) / 2f; c.Size = max - min; });
        o.AddComponent<AudioSource>(s => s.MaxDistance = 25f);
        o.AddComponent(noise);
        return o;
    }

    /// <summary>The strip along the wall under a small picture, reaching down to where the player brushes past.</summary>
    private static void TearStrip(Scene scene, SceneObject picture, PropShape shape)
    {
        var com = shape.CentreOfMass;
        var strip = scene.Create("rivNerTavla", picture);
        var size = new Vector3(0.7f, 2.0f, 1.0f);
        var centre = new Vector3(0f, -size.Y / 2f, size.Z / 2f - 0.1f) - com;
        strip.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = centre; c.Size = size; });
        strip.AddComponent<rivNerTavla>();
    }

    /// <summary>Under the garage's top shelf, the width of the box's bay: the first pass of the player lets the box go.</summary>
    private static void LetGoZone(Scene scene, SceneObject box)
    {
        var zone = scene.Create("disableKinematic", box);
        var min = new Vector3(-12f, 0f, 5.5f);
        var max = new Vector3(-9f, 3.0f, 7.5f);
        zone.Transform.Position = (min + max) / 2f;
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = max - min; });
        zone.AddComponent<AudioSource>();
        zone.AddComponent<disableKinematic>(d => d.sound = Clip(SoundNames.FloorCreak));
    }

    /// <summary>The hidden ledge a hanging prop's lower edge rests on and, where no wall stands behind it, the rail it leans on.</summary>
    private static void Supports(Scene scene, SceneObject root, ResetProp row, (Vector3 Position, Quaternion Rotation, Vector3 Foot) pose)
    {
        var yaw = HouseKit.Yaw(row.Yaw);
        var room = Vector3.Transform(Vector3.UnitZ, yaw);
        var (min, max) = row.Shape.Bounds;
        // No deeper than the prop itself: the player meets the prop, never the ledge.
        float width = max.X - min.X, reach = Vector3.Dot(pose.Foot - row.At, room) + (max.Z - min.Z) / 2f;
        var ledge = scene.Create(row.Name + "Ledge", row.At + room * (reach / 2f) + Vector3.UnitY * (pose.Foot.Y - row.At.Y - 0.03f), yaw, root);
        ledge.AddComponent<BoxCollider>(c => c.Size = new Vector3(width, 0.06f, reach));
        if (!row.Rail) return;
        var rail = scene.Create(row.Name + "Rail", row.At - room * 0.03f + Vector3.UnitY * (row.Shape.Height * 0.35f), yaw, root);
        rail.AddComponent<BoxCollider>(c => c.Size = new Vector3(width, row.Shape.Height * 0.3f, 0.06f));
    }

    private static AudioClip Clip(string name) => GameSounds.Shared.Get(name);
}
