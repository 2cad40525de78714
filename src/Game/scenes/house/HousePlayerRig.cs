using HouseEnemy = FiveDays.Game.Scenes.House.HouseEnemy;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Input;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The player in the house: the body "Player" beside bed 1 with its head "CameraShakeAnim" and "Main Camera",
/// the head-bob clips whose step events sound the footsteps, the move pad at the left of the screen, the look
/// pad at the right with the look on the player's camera and on the three bed cameras, and the drop trigger
/// beyond the attic gable door. It fits out what the house and its day cycle already made under these names
/// ("Player" with its "Main Camera", "PlayerSpawn", "JoystickParent" with its two pictures, "SensitivityHolder",
/// "SoundEffects", "HarloxParent", "BedCam1" to "BedCam3", the "stratFallTimer" zones) and makes the rest, so it
/// runs after them.
/// </summary>
public sealed class HousePlayerRig
{
    public const string CameraShakeAnim = "CameraShakeAnim";
    public const string JoystickParent = "JoystickParent";
    public const string JoystickTexture = "joystickTexture";
    public const string JoystickRingTexture = "joystickRingTexture";
    public const string DropTrigger = "stratFallTimer";

    public static readonly string[] BedCams = { "BedCam1", "BedCam2", "BedCam3" };

    /// <summary>The capsule's centre stands this far above the floor.</summary>
    public const float CentreHeight = 1.38f;

    /// <summary>The head object's place on the standing body; the crouch moves it.</summary>
    public static readonly Vector3 StandingHead = new(0f, 0.786f, 0f);

    /// <summary>Beside bed 1 in the player's bedroom, facing into the room: where every day starts.</summary>
    public static readonly Vector3 SpawnFloor = new(23.9f, 4.2f, 17.2f);
    public const float SpawnYaw = 90f;

    /// <summary>Where the house has a deadly drop: in mid-air beyond the attic gable door, over the front yard.</summary>
    private static readonly (Vector3 Centre, Vector3 Size) GableDrop = (new Vector3(-0.85f, 6.2f, 17.0f), new Vector3(1.5f, 4.4f, 2.2f));

    public SceneObject Player { get; private init; }
    public SceneObject Head { get; private init; }
    public SceneObject Camera { get; private init; }
    public SceneObject Pads { get; private init; }
    public Joystick MovePad { get; private init; }
    public LookPad LookPad { get; private init; }
    public SceneObject SensitivityHolder { get; private init; }
    public IReadOnlyList<SceneObject> DropTriggers { get; private init; }

    public static HousePlayerRig Build(Scene scene)
    {
        var engine = scene.Engine;
        AudioClip Clip(string name) => engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);

        var sensitivity = scene.FirstNamed(SensitivityObjects.HolderName) ?? scene.Create(SensitivityObjects.HolderName);
        if (sensitivity.GetComponent<saveSensitivityData>() is null) sensitivity.AddComponent<saveSensitivityData>();
        var spawnTurn = Euler.ToQuaternion(0f, SpawnYaw, 0f);
        var spawn = scene.FirstNamed(FPSControllerNEW.PlayerSpawn) ?? scene.Create(FPSControllerNEW.PlayerSpawn, SpawnFloor, spawnTurn);
        var standAt = spawn.Transform.Position + new Vector3(0f, CentreHeight, 0f);

        var player = scene.FirstNamed(FPSControllerNEW.PlayerName) ?? scene.Create(FPSControllerNEW.PlayerName, standAt, spawn.Transform.Rotation);
        player.Tag = FPSControllerNEW.PlayerTag;
        player.AddComponent<CharacterController>(c =>
        {
            c.Height = 2 * CentreHeight;
            c.Radius = 0.45f;
            c.StepOffset = 0.4f;
            c.SlopeLimit = 45f;
        });
        if (player.GetComponent<playerCaught>() is null) player.AddComponent<playerCaught>();

        var head = Child(scene, player, CameraShakeAnim, StandingHead);
        var camera = player.Transform.Find(CameraFollowExample.MainCamera)?.SceneObject
                     ?? scene.FirstNamed(CameraFollowExample.MainCamera)
                     ?? scene.Create(CameraFollowExample.MainCamera);
        camera.Transform.SetParent(head.Transform, keepWorld: false);
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.Transform.LocalRotation = Quaternion.Identity;
        camera.Tag = "MainCamera";
        if (camera.GetComponent<Camera>() is null)
        {
            camera.AddComponent<Camera>(c =>
            {
                c.FieldOfView = 60f;
                c.Depth = 1f;
                c.FarClip = GameSettings.ClearFarClip;
            });
        }
        camera.GetComponent<Camera>()!.NearClip = 0.1f;
        var bob = camera.AddComponent<ClipPlayer>();
        foreach (var clip in HeadBobClips()) bob.AddClip(clip);
        camera.AddComponent<AudioSource>(a =>
        {
            a.Spatial = false;
            a.Volume = 0.6f;
        });
        camera.AddComponent<Footsteps>(f =>
        {
            f.footstepConcrete = new() { Clip(SoundNames.FootstepConcrete) };
            f.footstepConcreteSticky = new() { Clip(SoundNames.FootstepSticky) };
            f.footstepGrus = new() { Clip(SoundNames.FootstepGravel) };
            f.footstepWater = new() { Clip(SoundNames.FootstepWater) };
            f.headBob = camera;
        });

        // The ground ray starts inside the capsule, which it therefore skips, just above the soles.
        var checkGround = Child(scene, player, "checkGround", new Vector3(0f, -1.2f, 0f));
        var fallWind = Child(scene, player, "FallWindSound", Vector3.Zero);
        fallWind.AddComponent<AudioSource>(a => a.Spatial = false);
        fallWind.AddComponent<playerFallingSound>();

        var (pads, movePad) = MovePadOn(scene);
        var lookPad = LookPadOn(scene);

        camera.AddComponent<CameraFollowExample>(l =>
        {
            l.RotateJoystick = lookPad;
            l.player = player.Transform;
            l.playerHead = head.Transform;
            l.playerActive = player;
            l.senseHolder = sensitivity;
        });

        // The views from under the beds look around by the same pad: the rig under the bed turns, its camera pitches.
        foreach (var name in BedCams)
        {
            if (scene.FirstNamed(name) is not { } bedCam) continue;
            bedCam.AddComponent<CameraFollowExample>(l =>
            {
                l.RotateJoystick = lookPad;
                l.player = bedCam.Transform.Parent ?? bedCam.Transform;
                l.playerHead = bedCam.Transform;
                l.playerActive = player;
                l.senseHolder = sensitivity;
            });
            // The view from under a bed shows only while the player hides there; until then it must not turn.
            (bedCam.Parent ?? bedCam).SetActive(false);
        }

        var sounds = scene.FirstNamed(soundEffects.HolderName) ?? scene.Create(soundEffects.HolderName, standAt);
        player.AddComponent<FPSControllerNEW>(b =>
        {
            b.moveTouchPad = movePad;
            b.cameraPivot = head.Transform;
            b.SetSpeeds(FPSControllerNEW.Speeds.Standing);
            b.footstepScriptHolder = camera;
            b.headBobAnimHolder = camera;
            b.soundHolder = sounds;
            b.FallsoundHolder = fallWind;
            b.harlox = scene.FirstNamed(HouseEnemy.HarloxParent);
            b.Player = player;
            b.checkGround = checkGround;
        });
        SetLayer(player, FPSControllerNEW.PlayerLayer);

        var house = scene.FirstNamed(HouseSoundPlayers.AmbHouse) ?? scene.Create(HouseSoundPlayers.AmbHouse);
        var wind = scene.FirstNamed(HouseSoundPlayers.AmbWind) ?? scene.Create(HouseSoundPlayers.AmbWind);
        var drops = scene.Named(DropTrigger).Where(o => !o.IsDestroyed).ToList();
        if (drops.Count == 0)
        {
            var zone = scene.Create(DropTrigger, GableDrop.Centre);
            zone.AddComponent<BoxCollider>(c =>
            {
                c.Size = GableDrop.Size;
                c.IsTrigger = true;
            });
            drops.Add(zone);
        }
        foreach (var zone in drops)
        {
            zone.AddComponent<stratFallTimer>(t =>
            {
                t.player = player;
                t.Sound1 = house;
                t.Sound2 = wind;
            });
        }

        return new HousePlayerRig
        {
            Player = player,
            Head = head,
            Camera = camera,
            Pads = pads,
            MovePad = movePad,
            LookPad = lookPad,
            SensitivityHolder = sensitivity,
            DropTriggers = drops,
        };
    }

    /// <summary>
    /// The thumb over its ring, on the day cycle's "JoystickParent" when it has one. The pad places itself and its
    /// ring at the lower left when it wakes, so the ring stands at the screen's origin like the thumb; the thumb is
    /// a disc inside its square, which is also where a finger takes hold of it.
    /// </summary>
    private static (SceneObject Holder, Joystick Pad) MovePadOn(Scene scene)
    {
        var holder = scene.FirstNamed(JoystickParent) ?? scene.Create(JoystickParent);
        var ring = PadPicture(scene, holder, JoystickRingTexture, 0f, new Vector4(1f, 1f, 1f, 0.35f));
        ring.Texture ??= Picture.Ring(256, 10f);
        var thumb = PadPicture(scene, holder, JoystickTexture, 1f, new Vector4(1f, 1f, 1f, 0.45f));
        thumb.Texture = Picture.FromShape(256, 256, p => Vector2.Distance(p, new Vector2(128f)) - 80f, "thumb");
        var pad = thumb.SceneObject.AddComponent<Joystick>(j => j.joystickRing = ring);
        return (holder, pad);
    }

    private static ScreenTexture PadPicture(Scene scene, SceneObject holder, string name, float depth, Vector4 colour)
    {
        var o = holder.Transform.Find(name)?.SceneObject;
        var picture = o?.GetComponent<ScreenTexture>();
        if (picture is null)
        {
            o ??= scene.Create(name, holder);
            picture = o.AddComponent<ScreenTexture>(t => t.Color = colour);
        }
        o!.Transform.Position = new Vector3(0f, 0f, depth);
        return picture;
    }

    /// <summary>
    /// The right half of the screen turns the view; a faint ring with four arrows marks it high in that half, clear
    /// of the held item low on the right and of the buttons along the edge.
    /// </summary>
    private static LookPad LookPadOn(Scene scene)
    {
        var screen = scene.Engine.Screen;
        var look = scene.Create("LookPad");
        var pad = look.AddComponent<LookPad>();
        float size = 0.13f * screen.Width;
        scene.Create("LookPadPicture", new Vector3(1f, 0f, 0f), parent: look).AddComponent<ScreenTexture>(t =>
        {
            t.Texture = LookPicture(256);
            t.Color = new Vector4(1f, 1f, 1f, 0.3f);
            t.PixelInset = new Rect(-0.4f * screen.Width, 0.97f * screen.Height - size, size, size);
        });
        return pad;
    }

    private static Picture LookPicture(int size)
    {
        float s = size;
        var c = new Vector2(s * 0.5f);
        float band = s * 0.04f;
        return Picture.FromShape(size, size, p =>
        {
            var d = p - c;
            float ring = MathF.Abs(d.Length() - s * 0.46f) - band * 0.5f;
            // Arrowheads on the four axes, pointing out.
            float along = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            float across = MathF.Min(MathF.Abs(d.X), MathF.Abs(d.Y));
            float arrow = MathF.Max(across - (s * 0.34f - along) * 0.8f, MathF.Max(s * 0.22f - along, along - s * 0.34f));
            return MathF.Min(ring, arrow);
        }, "look pad");
    }

    /// <summary>
    /// The walking bob and the two injured ones, each a loop with a step event where a foot comes down, and the
    /// jolt of being hurt. They move the camera under the head, so the crouch and the look keep the head itself.
    /// </summary>
    private static IEnumerable<AnimationClip> HeadBobClips()
    {
        static Key<Vector3> P(float t, float x, float y) => new(t, new Vector3(x, y, 0f), Ease.EaseInOut);
        static Key<Vector3> Roll(float t, float degrees) => new(t, new Vector3(0f, 0f, degrees), Ease.EaseInOut);

        yield return new AnimationClip(Footsteps.HeadBobAnimation, WrapMode.Loop)
            .Position("", P(0f, 0f, 0f), P(0.2f, 0.04f, -0.07f), P(0.4f, 0f, 0f), P(0.6f, -0.04f, -0.07f), P(0.8f, 0f, 0f))
            .Event(0.2f, nameof(Footsteps.step))
            .Event(0.6f, nameof(Footsteps.step));
        // A limp: the hurt leg takes the weight late and deep, and the head leans over it.
        yield return new AnimationClip(Footsteps.HeadBobAnimation2, WrapMode.Loop)
            .Position("", P(0f, 0f, 0f), P(0.25f, 0.05f, -0.12f), P(0.5f, 0f, 0f), P(0.75f, -0.03f, -0.05f), P(1f, 0f, 0f))
            .EulerRotation("", Roll(0f, 0f), Roll(0.25f, 2.5f), Roll(0.5f, 0f), Roll(0.75f, -1f), Roll(1f, 0f))
            .Event(0.25f, nameof(Footsteps.step))
            .Event(0.75f, nameof(Footsteps.step));
        yield return new AnimationClip(Footsteps.HeadBobAnimation3, WrapMode.Loop)
            .Position("", P(0f, 0f, 0f), P(0.3f, 0.07f, -0.16f), P(0.6f, 0f, 0f), P(0.9f, -0.03f, -0.06f), P(1.2f, 0f, 0f))
            .EulerRotation("", Roll(0f, 0f), Roll(0.3f, 4f), Roll(0.6f, 0f), Roll(0.9f, -1.5f), Roll(1.2f, 0f))
            .Event(0.3f, nameof(Footsteps.step))
            .Event(0.9f, nameof(Footsteps.step));
        yield return new AnimationClip(Footsteps.PlayerHurt, WrapMode.Once)
            .Position("", P(0f, 0f, 0f), P(0.06f, 0f, -0.15f), P(0.5f, 0f, 0f))
            .EulerRotation("", Roll(0f, 0f), Roll(0.06f, -6f), Roll(0.5f, 0f));
    }


    private static SceneObject Child(Scene scene, SceneObject parent, string name, Vector3 local)
    {
        var o = scene.Create(name, parent);
        o.Transform.LocalPosition = local;
        return o;
    }

    private static void SetLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Transform.Children) SetLayer(child.SceneObject, layer);
    }
}
