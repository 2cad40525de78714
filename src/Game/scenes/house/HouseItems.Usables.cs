using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseItems
{
    // ---- The pepper spray ---------------------------------------------------------------------------------------

    /// <summary>The spray's mist under "Main Camera"; its hiss is the day end's "spraySound", which plays while it is shown.</summary>
    public const string SprayParticleName = "sprayParticle";

    public const string SprayEmptyTextName = "sprayEmptyText", NeedToGetCloserTextName = "needToGetCloserText";

    /// <summary>
    /// Where the mist leaves, in the camera's frame: at the nozzle of the can in the hand, low on the right; it flies
    /// toward the aim ring, crossing the line of sight 4 m out.
    /// </summary>
    public static readonly Vector3 NozzleAt = new(-0.3f, -0.2f, 1.05f), MistAimedAt = new(0f, 0f, 5f);

    /// <summary>The red mist: 60 drops a second at 7 m/s in a 10° cone, each 0.6 s, 0.05 in radius where it meets things.</summary>
    public static void Mist(ParticleEmitter e)
    {
        (e.Rate, e.Speed, e.SpreadAngle, e.Lifetime) = (60f, 7f, 10f, 0.6f);
        (e.StartSize, e.EndSize) = (0.12f, 0.9f);
        (e.StartColor, e.EndColor) = (new Vector4(0.9f, 0.12f, 0.07f, 0.7f), new Vector4(0.7f, 0.1f, 0.06f, 0f));
        e.GravityFactor = 0.08f;
        (e.Collides, e.CollisionRadius) = (true, 0.05f);
        // The mist leaves from inside the player's own body and past the hand; it meets only what lies beyond.
        e.CollisionMask = PhysicsWorld.DefaultMask & ~(1 << PlayerLayer);
    }

    /// <summary>
    /// What the house's usable items need beyond what they have as items: the spray's mist, hiss, charges and empty
    /// hint, pointed at the sensor and the band that her blindness shows on her; the remote's button and the
    /// cellar's remote-controlled lock on C10 with its lamp; and the freeze traps, the one on the workshop shelf and
    /// the held trap's drop template. It finds the controls, her, the hide buttons, the day end's spray sound, the
    /// cellar door and the noise marker by name, so it runs after all of them.
    /// </summary>
    public static void Usables(Scene scene)
    {
        var controller = scene.Single(HouseStart.GameController);
        var canvas = scene.Single(HouseControls.CanvasName);
        var camera = scene.Single(CameraFollowExample.MainCamera);
        var sounds = scene.Single(soundEffects.HolderName);
        PepperSpray(scene, controller, canvas, camera);
        Remote(scene, controller, canvas, sounds);
        var marker = scene.Named(NoiseMarkerProtocol.MarkerTemplate).First(o => !o.IsDestroyed);
        var spring = UsableClip(scene, SoundNames.FreezeTrapSpring);
        foreach (var trap in scene.Named(LookOf(ItemTags.FreezeTrap).Name).Where(o => !o.IsDestroyed && o.CompareTag(ItemTags.FreezeTrap)).ToList())
        {
            FitFreezeTrap(scene, trap, marker, spring);
        }
    }

    private static AudioClip UsableClip(Scene scene, string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);


    private static void PepperSpray(Scene scene, SceneObject controller, SceneObject canvas, SceneObject camera)
    {
        var mist = scene.FirstNamed(SprayParticleName) ?? Aim(scene, camera, SprayParticleName);
        mist.Transform.LocalPosition = NozzleAt;
        mist.Transform.LocalRotation = Transform.LookRotation(Vector3.Normalize(MistAimedAt - NozzleAt), Vector3.UnitY);
        Mist(mist.GetOrAddComponent<ParticleEmitter>());
        mist.SetActive(false);

        var hiss = scene.FirstNamed(HouseDayEnd.SpraySound) ?? scene.Create(HouseDayEnd.SpraySound, camera);
        hiss.Layer = PlayerLayer;
        var source = hiss.GetOrAddComponent<AudioSource>();
        (source.Clip, source.PlayOnActivate, source.Spatial) = (UsableClip(scene, SoundNames.PepperSpray), true, false);
        hiss.SetActive(false);

        var counter = controller.GetOrAddComponent<checkSprayCounter>();
        counter.sprayEmptyText = scene.FirstNamed(SprayEmptyTextName)
                                 ?? Hint(scene, canvas, SprayEmptyTextName, "The spray is empty.", new Vector2(0.5f, 0.3f), 46f, NeedColour);

        var button = scene.Single(HouseControls.SprayButton);
        var spray = button.GetOrAddComponent<sprayPepper>();
        (spray.spray, spray.soundHolder, spray.checkSpray) = (mist, hiss, controller);
        spray.btn1 = button.GetOrAddComponent<Button>();

        var her = scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;
        Blindness(scene, her, mist);

        // The day ends silence this same hiss; leaving a hiding place does too.
        foreach (var name in HouseControls.HideButtons)
        {
            foreach (var hide in scene.Single(name).GetComponents<HideButton>()) hide.spraySoundholder = hiss;
        }
    }

    /// <summary>
    /// What the mist needs on her: the sensor of her blindness and the band over her eyes, found or made, and the
    /// mist's <see cref="PepperSprayHit"/> pointed at her and the sensor.
    /// </summary>
    public static void Blindness(Scene scene, EnemyAIHarlox her, SceneObject mist)
    {
        var harlox = her.SceneObject;
        if (!her.harloxCloseTrigger.Exists()) her.harloxCloseTrigger = HouseDayEnd.CloseSensor(scene, harlox);
        if (!her.harloxLock.Exists()) her.harloxLock = HouseDayEnd.EyeBand(scene, harlox);
        var close = her.harloxCloseTrigger.GetOrAddComponent<HarloxCloseSensor>();
        (close.harlox, close.harloxEye) = (harlox, her.harloxEye.SceneObject);
        var hit = mist.GetOrAddComponent<PepperSprayHit>();
        (hit.harlox, hit.HarloxClosetrigger) = (harlox, her.harloxCloseTrigger);
    }

    // ---- The remote control and its lock --------------------------------------------------------------------

    public const string DoorLockName = "doorLock", DoorLockOpenName = "doorLockOpen", DoorLockClosedName = "doorLockClosed";
    public const string DoorLockColliderName = "doorLockCollider", LockLampName = "remoteLockLamp", LockSoundName = "remoteLockSound";

    /// <summary>The small door C10, from the workshop into the electrical room, that the remote's lock holds shut.</summary>
    public const string RemoteLockDoorLeaf = "remoteLockDoorLeaf";

    /// <summary>The lock on the workshop face of C10, its lamp on the wall beside it, and the reach of the remote: 3 m round a point on the workshop floor.</summary>
    public static readonly Vector3 LockAt = new(22.1f, -2.8f, 19.2f), LampAt = new(22.16f, -1.4f, 18.3f), ReachCentre = new(23.5f, -4.2f, 19.1f);

    public const float RemoteReach = 3f;

    public static readonly Vector4 LampShut = new(0.95f, 0.12f, 0.08f, 1f);

    private static void Remote(Scene scene, SceneObject controller, SceneObject canvas, SceneObject sounds)
    {
        var leaf = scene.Single(RemoteLockDoorLeaf);
        var doorLock = scene.FirstNamed(DoorLockName) ?? scene.Create(DoorLockName, LockAt);
        doorLock.Tag = ItemTags.RemoteLock;
        if (doorLock.GetComponent<Collider>() is null)
        {
            doorLock.AddComponent<SphereCollider>(c => (c.IsTrigger, c.Radius, c.Center) = (true, RemoteReach, doorLock.Transform.InverseTransformPoint(ReachCentre)));
        }
        doorLock.GetOrAddComponent<remoteLocktrigger>();

        // The lock rides on the leaf: a steel box whose bolt runs into the far jamb, drawn back once it is open.
        var face = LockAt + new Vector3(0.01f, 0f, 0f);
        var closed = LockModel(scene, leaf, DoorLockClosedName, face, boltOut: true);
        var open = LockModel(scene, leaf, DoorLockOpenName, face, boltOut: false);
        open.SetActive(false);
        var solid = scene.FirstNamed(DoorLockColliderName) ?? scene.Create(DoorLockColliderName, face, parent: leaf);
        solid.Tag = ItemTags.RemoteLock;
        if (solid.GetComponent<Collider>() is null) solid.AddComponent<BoxCollider>(c => c.Size = LockBody);
        solid.Transform.SetParent(leaf.Transform, keepWorld: true);

        var lamp = scene.FirstNamed(LockLampName) ?? scene.Create(LockLampName, LampAt);
        var bulb = lamp.GetOrAddComponent<MeshRenderer>();
        (bulb.Mesh, bulb.SharedMaterial) = (Mesh.Sphere(0.05f, 12, 8), new Material(LampShut) { Name = LockLampName, Emission = new Vector3(0.25f) });

        var click = scene.FirstNamed(LockSoundName) ?? scene.Create(LockSoundName, LockAt, parent: doorLock);
        var source = click.GetOrAddComponent<AudioSource>();
        (source.Clip, source.PlayOnActivate, source.MaxDistance) = (UsableClip(scene, SoundNames.RemoteLockOpen), true, 25f);
        click.SetActive(false);

        var hint = scene.FirstNamed(NeedToGetCloserTextName)
                   ?? Hint(scene, canvas, NeedToGetCloserTextName, "Too far away. Get closer to the lock.", new Vector2(0.5f, 0.3f), 46f, NeedColour);
        var timer = controller.GetOrAddComponent<remoteTextScript>();
        timer.needToGetCloserText = hint;

        var button = scene.Single(HouseControls.UseRemoteButton);
        var remote = button.GetOrAddComponent<UseRemote>();
        (remote.doorLock, remote.lamp, remote.doorLockCollider, remote.lockSound, remote.door) = (doorLock, bulb, solid, click, leaf);
        (remote.doorLockOpen, remote.doorLockClosed, remote.soundHolder) = (open, closed, sounds);
        (remote.needToGetCloserText, remote.remoteTextHolder, remote.btn1) = (hint, controller, button.GetOrAddComponent<Button>());
    }

    /// <summary>The lock's box on the leaf, as deep across the leaf's face as it stands out.</summary>
    private static readonly Vector3 LockBody = new(0.1f, 0.26f, 0.18f);

    private static readonly Vector4 LockSteel = new(0.34f, 0.35f, 0.37f, 1f);

    private static SceneObject LockModel(Scene scene, SceneObject leaf, string name, Vector3 at, bool boltOut)
    {
        var model = scene.FirstNamed(name);
        if (model is not null) return model;
        model = scene.Create(name, at);
        var m = new Model(model);
        m.Box(Vector3.Zero, LockBody, LockSteel);
        m.Box(new Vector3(0.051f, 0.06f, 0f), new Vector3(0.005f, 0.03f, 0.1f), Black);
        // The bolt reaches along the leaf to its free edge and into the jamb, or sits drawn back in the box.
        float reach = boltOut ? 0.75f : 0.2f;
        m.Box(new Vector3(0.02f, -0.05f, reach / 2f), new Vector3(0.04f, 0.04f, reach), Steel);
        model.Transform.SetParent(leaf.Transform, keepWorld: true);
        return model;
    }

    // ---- The freeze traps -----------------------------------------------------------------------------------

    public const string SteamName = "steam";

    /// <summary>How far the trap's trigger reaches past its solid box on every side.</summary>
    public const float TrapTriggerMargin = 0.05f;

    /// <summary>The trap's glowing top, unarmed and armed.</summary>
    public static readonly Texture TrapRed = TrapGlow("freezeTrapRed", new Vector3(0.95f, 0.12f, 0.08f));
    public static readonly Texture TrapGreen = TrapGlow("freezeTrapGreen", new Vector3(0.15f, 1f, 0.3f));

    private static Texture TrapGlow(string name, Vector3 colour) => Textures.FromFunction(name, 64, (u, v) =>
    {
        float r = 2f * MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        // Bright in the middle, a ring of light near the rim.
        float light = MathF.Max(1f - r * 0.7f, MathF.Exp(-MathF.Pow((r - 0.8f) / 0.08f, 2f)));
        return new Vector4(colour * (0.35f + 0.65f * light), 1f);
    });

    /// <summary>The frost: white vapour rising from the trap while it steams; it meets nothing.</summary>
    public static void Frost(ParticleEmitter e)
    {
        e.PlayOnActivate = false;
        (e.Rate, e.Speed, e.SpreadAngle, e.Lifetime) = (45f, 1.4f, 40f, 1.3f);
        (e.StartSize, e.EndSize) = (0.15f, 0.7f);
        (e.StartColor, e.EndColor) = (new Vector4(0.92f, 0.97f, 1f, 0.6f), new Vector4(0.85f, 0.92f, 1f, 0f));
        e.GravityFactor = -0.02f;
        e.Collides = false;
    }

    /// <summary>
    /// A trap the game plays with: a body, its solid box tagged as the item (the pick-up ray's target) and a trigger a
    /// little larger that feels what it lies on and who steps in, its glowing top as its own renderer, a sound
    /// source for its spring, and the steam above it.
    /// </summary>
    public static void FitFreezeTrap(Scene scene, SceneObject trap, SceneObject marker, AudioClip spring)
    {
        trap.GetOrAddComponent<Rigidbody>();
        var box = trap.GetComponents<BoxCollider>().First(c => !c.IsTrigger);
        if (!trap.GetComponents<Collider>().Any(c => c.IsTrigger))
        {
            trap.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size, c.Center) = (true, box.Size + new Vector3(2f * TrapTriggerMargin), box.Center));
        }
        var glow = trap.GetOrAddComponent<MeshRenderer>();
        glow.Mesh = TrapTop.Value;
        glow.SharedMaterial = new Material(Vector4.One, TrapRed) { Name = "freezeTrapGlow", Emission = new Vector3(0.2f) };
        trap.GetOrAddComponent<AudioSource>().MaxDistance = 30f;

        var steam = trap.Transform.Find(SteamName)?.SceneObject ?? scene.Create(SteamName, trap);
        steam.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        steam.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        steam.Layer = trap.Layer;
        Frost(steam.GetOrAddComponent<ParticleEmitter>());

        var t = trap.GetOrAddComponent<freezeTrap>();
        (t.spawnObject, t.steam, t.red, t.green, t.freezeSound) = (marker, steam, TrapRed, TrapGreen, spring);
    }

    /// <summary>The glowing disc on top of the trap's plate, under its teeth.</summary>
    private static readonly Lazy<Mesh> TrapTop = new(() => Mesh.Merge([(Mesh.Cylinder(0.17f, 0.012f, 24), Matrix4x4.CreateTranslation(0f, 0.078f, 0f))], "freezeTrapTop"));
}
