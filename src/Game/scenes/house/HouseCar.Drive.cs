using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseCar
{
    public const string CarHitTriggers = "CarHitTriggers", BrickWallBroken = "brickWallBroken", Dust1 = "dust1", Dust2 = "dust2";
    public const string EscapeCam = "escapeCam", EscapeCamNoHarlox = "escapeCamNoHarlox", EscapeClosing = "carEscapeClosing";
    public const string OpenPortFirstText = "shouldOpenDoorFirstText", MainMusic = "mainMusic";
    public const string ForwardSound = "carForwardSound", ReverseSound = "carReverseSound1", BackCrashSound = "backCrashSound";
    public const string WallCrashSound = "frontCrashSound", PortCrashSound = "frontCrashSound2", EscapeMusic = "escapeMusic";

    public const string OpenPortFirstWords = "The port is shut. Open it first.";

    /// <summary>The way out: the car's centre in the yard at the end of the drive, and where the drive drops to the yard.</summary>
    public const float EscapeZ = 34f, EscapeSeconds = 4.5f, YardY = -0.6f, WallOuterZ = 17.2f;
    public const float Reverse2Seconds = 2.5f;

    /// <summary>
    /// Where the car's nose meets the wall, in the wall's texture, which spans 8 m each way from the top corner of a
    /// face: the middle of its 7 m width, 1.5 m over the drive on its 4.8 m height.
    /// </summary>
    public static readonly Vector2 WallImpact = new(3.5f / 8f, (4.8f - 1.5f) / 8f);

    /// <summary>The hole the car breaks: its width about the lane and its height over the drive.</summary>
    public const float HoleHalfWidth = 1.6f, HoleTop = 2.5f;

    /// <summary>The escape views stand beside the drive, looking back at the hole.</summary>
    public static readonly Vector3 EscapeViewAt = new(-1.5f, 2.2f, 26f), EscapeViewLooksAt = new(-6.5f, 1.0f, 17f);

    public const string YardLamp = "escapeYardLamp";
    public static readonly Vector3 YardLampAt = new(-3.5f, 3.5f, 20.5f);

    /// <summary>Her still figure in the escape view, on the drive's edge, watching the car go.</summary>
    public static readonly Vector3 HerAtTheEscape = new(-9.5f, YardY, 21.5f);

    /// <summary>The hit triggers: the car's full width, this deep ahead of the nose and behind the tail.</summary>
    public const float HitDepth = 0.8f;

    /// <summary>The jolts of the in-car view: the head thrown forward and back at a stop.</summary>
    public const float JoltDegrees = 12f, JoltSeconds = 0.5f;

    private static void Drive(Scene scene, SceneObject car, SceneObject controller, SceneObject canvas, SceneObject cover)
    {
        var toggle = scene.Single(HouseControls.CarButton).GetComponent<insideCarButton>()!;
        var option = scene.Single(HouseControls.OptionButton);
        var getOut = toggle.SceneObject;
        var engineOn = toggle.engineOnSound;
        var front = car.Transform.TransformPoint(new Vector3(0f, 1f, 3f));
        var back = car.Transform.TransformPoint(new Vector3(0f, 1f, -3f));
        var forwardSound = SoundOn(scene, car, ForwardSound, front, SoundNames.CarForward, loop: true);
        var reverseSound = SoundOn(scene, car, ReverseSound, back, SoundNames.CarReverse, loop: true);
        var backCrash = SoundOn(scene, car, BackCrashSound, back, SoundNames.CarCrash);
        var wallCrash = SoundOn(scene, car, WallCrashSound, front, SoundNames.CarCrashWall);
        var portCrash = SoundOn(scene, car, PortCrashSound, front, SoundNames.CarCrashPort);
        var escapeMusic = SoundOn(scene, car, EscapeMusic, front, SoundNames.EscapeMusic, loop: true);
        escapeMusic.GetComponent<AudioSource>()!.Spatial = false;
        var mainMusic = MainMusicOf(scene);
        var hits = HitTriggers(scene, car);
        var head = HeadJolts(scene);
        var camInCar = scene.Single(HouseHiding.CamInCar);

        CarClipsOnTheWay(car);
        // Getting in and out, and her pull-out, follow the car wherever its runs leave it.
        foreach (var name in new[] { HouseHiding.CarZone, HouseHiding.CarPlayerBack, "cartargetTemp", "PlayerCarPos", HouseEnemy.StandCarTrigger })
            scene.Single(name).Transform.SetParent(car.Transform, keepWorld: true);

        var forwardButton = scene.Single(HouseControls.ForwardButton);
        var reverseButton = scene.Single(HouseControls.ReverseButton);
        var sensorFront = scene.Single(HouseUseRay.CarSensorFront);

        var forward = Get<forwardCar>(forwardButton);
        (forward.carAnimation, forward.forwardButton, forward.outOffCarButton, forward.carSensorFront) = (car, forwardButton, getOut, sensorFront);
        (forward.carForwardSound, forward.engineOnSound, forward.backCrashSound, forward.CarHitTriggers) = (forwardSound, engineOn, backCrash, hits);
        (forward.optionButton, forward.escapeMusic, forward.mainMusic, forward.gameController) = (option, escapeMusic, mainMusic, controller);
        forward.btn1 = forwardButton.GetComponent<Button>()!;

        var reverse = Get<reverseCar>(reverseButton);
        (reverse.carAnimation, reverse.reverseButton, reverse.outOffCarButton, reverse.carReverseSound1) = (car, reverseButton, getOut, reverseSound);
        (reverse.engineOnSound, reverse.frontCrashSound, reverse.frontCrashSound2, reverse.CarHitTriggers) = (engineOn, wallCrash, portCrash, hits);
        (reverse.optionButton, reverse.gameController) = (option, controller);
        reverse.btn1 = reverseButton.GetComponent<Button>()!;

        var wall = scene.Single(Garage.BrickWall);
        var bricks = wall.GetComponent<MeshRenderer>()!;
        // Its own material, with one texture across the whole wall: the cracks are this wall's, not every brick
        // wall's in the house, and they run from where the car hits.
        var brick = Look.MaterialOf(SurfaceKind.Brick).Texture!;
        bricks.Material = bricks.SharedMaterial!.Clone();
        bricks.Material.TextureScale /= BrickCracks.Tiles;
        bricks.Material.Texture = BrickCracks.Cracked(brick, 0, WallImpact);
        var sensor = Get<carFrontSensor>(sensorFront);
        (sensor.gameController, sensor.forwardButton, sensor.ReverseButton, sensor.outOffCarButton, sensor.optionButton) = (controller, forwardButton, reverseButton, getOut, option);
        (sensor.brickWallStart, sensor.brickWallBroken) = (wall, scene.FirstNamed(BrickWallBroken) ?? BrokenWall(scene, wall));
        sensor.brokenTextureMin = BrickCracks.Cracked(brick, 1, WallImpact);
        sensor.brokenTextureMax = BrickCracks.Cracked(brick, 2, WallImpact);
        sensor.camInCar = camInCar;
        (sensor.escapeCam, sensor.escapeCamNoHarlox) = EscapeViews(scene);
        sensor.harlox = scene.Single(HouseEnemy.HarloxParent);
        (sensor.dust1, sensor.dust2) = (Dust(scene, Dust1, 0.5f), Dust(scene, Dust2, 1f));
        (sensor.headAnim, sensor.carForwardSound, sensor.engineOnSound, sensor.crashSound, sensor.crashSoundPort) = (head, forwardSound, engineOn, wallCrash, portCrash);
        sensor.CarHitTriggers = hits;
        sensor.shouldOpenDoorFirstText = scene.FirstNamed(OpenPortFirstText) ?? Hint(scene, canvas, cover, OpenPortFirstText, OpenPortFirstWords);

        var backSensor = Get<carBackSensor>(scene.Single("carBackSensor"));
        (backSensor.gameController, backSensor.forwardButton, backSensor.ReverseButton, backSensor.outOffCarButton, backSensor.optionButton) = (controller, forwardButton, reverseButton, getOut, option);
        (backSensor.baklucka, backSensor.headAnim, backSensor.carReverseSound1, backSensor.engineOnSound, backSensor.crashSound) = (Kinematic(scene.Single("baklucka")), head, reverseSound, engineOn, backCrash);
        backSensor.CarHitTriggers = hits;

        Get<motorhuvLoss>(scene.Single("motorhuvLoss")).motorhuv = Kinematic(scene.Single(CarClips.Bonnet));
        var bumper = Kinematic(scene.Single(CarClips.Bumper));
        Get<carbumberTrigger>(bumper);
        if (!bumper.GetComponents<BoxCollider>().Any(c => c.IsTrigger))
        {
            var solid = bumper.GetComponent<BoxCollider>()!;
            bumper.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, solid.Size + new Vector3(0.2f, 0.2f, 0.3f)));
        }

        var zone = Get<inactivateButtons>(scene.Single("inactivateButtons"));
        (zone.forwardButton, zone.backButton, zone.startButton) = (forwardButton, reverseButton, toggle.startButton);
    }

    private static SceneObject Kinematic(SceneObject part)
    {
        if (part.GetComponent<Rigidbody>() is null) part.AddComponent<Rigidbody>(b => (b.IsKinematic, b.Mass) = (true, 20f));
        return part;
    }

    private static SceneObject SoundOn(Scene scene, SceneObject car, string name, Vector3 at, string clip, bool loop = false)
    {
        if (scene.FirstNamed(name) is { } made) return made;
        var o = scene.Create(name, at, Quaternion.Identity, car);
        o.AddComponent<AudioSource>(a => (a.Clip, a.Loop, a.PlayOnActivate, a.MaxDistance) = (scene.Engine.Audio.Bank.TryGet(clip) ?? GameSounds.Shared.Get(clip), loop, true, 40f));
        o.SetActive(false);
        return o;
    }

    /// <summary>The game's music, both holders under one object, so that the escape music takes over from all of it.</summary>
    private static SceneObject MainMusicOf(Scene scene)
    {
        if (scene.FirstNamed(MainMusic) is { } made) return made;
        var main = scene.Create(MainMusic);
        foreach (var holder in new[] { MusicFaderHolders.Hunt, MusicFaderHolders.Teddy }) scene.Single(holder).Transform.SetParent(main.Transform, keepWorld: true);
        return main;
    }

    private static SceneObject HitTriggers(Scene scene, SceneObject car)
    {
        if (scene.FirstNamed(CarHitTriggers) is { } made) return made;
        var group = scene.Create(CarHitTriggers, car);
        var size = new Vector3(Garage.BodySize.X, 2f, HitDepth);
        float reach = Garage.BodySize.Z / 2f + 0.05f + HitDepth / 2f;
        foreach (float z in new[] { reach, -reach })
            group.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Center, c.Size) = (true, new Vector3(0f, 1f, z), size));
        group.AddComponent<carHitHarlox>();
        group.SetActive(false);
        return group;
    }

    /// <summary>The in-car view's head, with the jolt forward at the front stop and back at the back stop.</summary>
    private static SceneObject HeadJolts(Scene scene)
    {
        var head = scene.Single(HouseHiding.CarHead);
        var clips = head.GetComponent<ClipPlayer>() ?? head.AddComponent<ClipPlayer>();
        var rest = head.Transform.LocalRotation;
        foreach (var (name, sign) in new[] { (carFrontSensor.HeadForward, 1f), (carBackSensor.HeadBackward, -1f) })
        {
            if (clips.HasClip(name)) continue;
            var thrown = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, sign * JoltDegrees * MathF.PI / 180f);
            clips.AddClip(new AnimationClip(name).Rotation("",
                new Key<Quaternion>(0f, rest, Ease.EaseOut), new Key<Quaternion>(JoltSeconds * 0.25f, thrown, Ease.EaseInOut), new Key<Quaternion>(JoltSeconds, rest)));
        }
        return head;
    }

    /// <summary>The back runs after the first, and the run out through the wall, added beside the travel the car already has.</summary>
    private static void CarClipsOnTheWay(SceneObject car)
    {
        var clips = car.GetComponent<ClipPlayer>()!;
        var at = car.Transform.LocalPosition;
        Vector3 Lane(float z, float y = 0f) => new(at.X, at.Y + y, z);
        if (!clips.HasClip(CarClips.CarReverse2))
            clips.AddClip(new AnimationClip(CarClips.CarReverse2).Position("", new Key<Vector3>(0f, Lane(CarClips.FrontZ), Ease.EaseInOut), new Key<Vector3>(Reverse2Seconds, Lane(CarClips.BackZ))));
        if (clips.HasClip(CarClips.CarEscape)) return;
        // Flat out through the wall, over its stump and down onto the yard, then on down the drive.
        float wallAt = WallOuterZ + Garage.BodySize.Z / 2f, through = 1.6f;
        clips.AddClip(new AnimationClip(CarClips.CarEscape).Position("",
            new Key<Vector3>(0f, Lane(CarClips.BackZ), Ease.EaseIn),
            new Key<Vector3>(through, Lane(wallAt)),
            new Key<Vector3>(through + 0.4f, Lane(wallAt + 2.5f, YardY - at.Y)),
            new Key<Vector3>(EscapeSeconds, Lane(EscapeZ, YardY - at.Y))));
    }

    /// <summary>The wall after the car: a car-wide hole over the drive, the bricks that stood there thrown down on it.</summary>
    private static SceneObject BrokenWall(Scene scene, SceneObject wall)
    {
        var broken = scene.Create(BrickWallBroken, wall.Parent);
        var (min, max) = (Garage.BrickWallMin, Garage.BrickWallMax);
        float lane = Garage.CarCentre.X;
        var look = wall.GetComponent<MeshRenderer>()!.Material;
        void Piece(string name, Vector3 a, Vector3 b, bool solid = true, Quaternion? turn = null)
        {
            var o = scene.Create(name, (a + b) / 2f, turn ?? Quaternion.Identity, broken);
            var size = Vector3.Abs(b - a);
            if (solid) o.AddComponent<BoxCollider>(c => c.Size = size);
            o.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (HouseKit.BoxGeometry(size), look));
        }
        Piece("brickWallLeft", min, new Vector3(lane - HoleHalfWidth, max.Y, max.Z));
        Piece("brickWallRight", new Vector3(lane + HoleHalfWidth, min.Y, min.Z), max);
        Piece("brickWallTop", new Vector3(lane - HoleHalfWidth, HoleTop, min.Z), new Vector3(lane + HoleHalfWidth, max.Y, max.Z));
        var random = new Random(39);
        for (int i = 0; i < 14; i++)
        {
            var c = new Vector3(lane + (float)(random.NextDouble() * 4 - 2), YardY, max.Z + 0.4f + (float)random.NextDouble() * 3.5f);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.PI);
            Piece("brokenBrick", c, c + new Vector3(0.45f, 0.15f + 0.2f * (float)random.NextDouble(), 0.3f), solid: false, turn);
        }
        broken.SetActive(false);
        return broken;
    }

    /// <summary>
    /// The two views of the way out, beside the drive looking back at the hole: one with her still figure watching
    /// from the edge of the drive, one without her for Practise. Under each, its own closing of the car ending, so
    /// whichever view the escape shows starts it.
    /// </summary>
    private static (SceneObject WithHer, SceneObject WithoutHer) EscapeViews(Scene scene)
    {
        var closing = scene.Single(HouseGameOverSets.CarEscapeClosing).GetComponent<theEndCarEscape>()!;
        SceneObject View(SceneObject o)
        {
            o.Transform.Position = EscapeViewAt;
            o.Transform.LookAt(EscapeViewLooksAt);
            if (o.GetComponent<Camera>() is null)
                o.AddComponent<Camera>(c => (c.FieldOfView, c.Depth, c.NearClip, c.FarClip) = (60f, HouseGameOverSets.SetCameraDepth, 0.1f, 60f));
            // A yard lamp over the drive, lit only while the view shows: the car is seen bursting out of the dark.
            if (o.Transform.Find(YardLamp) is null) Look.Lamp(scene.Create(YardLamp, YardLampAt, Quaternion.Identity, o), new Vector3(1f, 0.85f, 0.6f), 14f, 1.8f);
            if (o.Transform.Find(EscapeClosing) is null)
            {
                var copy = scene.Create(EscapeClosing, o);
                copy.AddComponent<theEndCarEscape>(c => (c.GameController, c.theEndText, c.time, c.time2, c.HarloxHuntMusicHolder) =
                    (closing.GameController, closing.theEndText, closing.time, closing.time2, closing.HarloxHuntMusicHolder));
            }
            o.SetActive(false);
            return o;
        }
        var withHer = View(scene.Single(EscapeCam));
        if (withHer.Transform.Find("escapeHarlox") is null)
        {
            var her = scene.Create("escapeHarlox", HerAtTheEscape, Quaternion.Identity, withHer);
            her.Transform.LookAt(new Vector3(Garage.CarCentre.X, YardY, 26f));
            HarloxCopies.Figure(scene, her);
        }
        var withoutHer = View(scene.FirstNamed(EscapeCamNoHarlox) ?? scene.Create(EscapeCamNoHarlox, withHer.Parent));
        return (withHer, withoutHer);
    }

    /// <summary>Brick dust thrown out of the wall at a hit, more at the second.</summary>
    private static SceneObject Dust(Scene scene, string name, float strength)
    {
        if (scene.FirstNamed(name) is { } made) return made;
        var at = new Vector3(Garage.CarCentre.X, 1.2f, Garage.BrickWallMin.Z - 0.05f);
        var o = scene.Create(name, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), scene.Single(Garage.BrickWall).Parent);
        o.AddComponent<ParticleEmitter>(e =>
        {
            (e.Rate, e.Speed, e.SpreadAngle, e.Lifetime) = (120f * strength, 1.5f, 70f, 2.5f);
            (e.StartSize, e.EndSize) = (0.15f, 1.2f);
            (e.StartColor, e.EndColor) = (new Vector4(0.55f, 0.42f, 0.35f, 0.6f), new Vector4(0.5f, 0.45f, 0.4f, 0f));
            e.GravityFactor = 0.05f;
        });
        o.AddComponent<DustBurst>(d => d.seconds = 0.3f + 0.2f * strength);
        o.SetActive(false);
        return o;
    }

    /// <summary>A hint under the black cover, as every hint of the house.</summary>
    private static SceneObject Hint(Scene scene, SceneObject canvas, SceneObject cover, string name, string words)
    {
        var text = HouseItems.NeedHint(scene, canvas, name, words);
        text.Transform.SetSiblingIndex(cover.Transform.GetSiblingIndex());
        return text;
    }
}
