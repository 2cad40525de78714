using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The alarm camera's cage in the attic, armed: the camera's field that shuts the player in, the iron door that
/// stands open swung out into the attic with its clips, its bolts and their sparkles, the camera's blinking lamp,
/// her trigger at the door, and the rear grating that holds while the trap is armed. It wires what the attic, the
/// zones, the noise props, the use targets, the day end and her senses made, so it runs after all of them.
/// </summary>
public static class HousePrison
{
    /// <summary>The door's swing and its rattle when the player works it shut.</summary>
    public const float SwingSeconds = 1f, RattleSeconds = 0.4f, RattleDegrees = 2f;

    /// <summary>Round the shut leaf, from the cage's side of the doorway to the attic's.</summary>
    public static readonly Vector3 DoorTriggerMin = new(5.1f, Attic.Y, 5.8f), DoorTriggerMax = new(6.3f, Attic.Y + Attic.BoardHeight, 7.8f);

    public static readonly Vector4 LampRed = new(1f, 0.08f, 0.05f, 1f), LampGrey = new(0.35f, 0.35f, 0.36f, 1f);
    public static readonly Vector3 RedGlow = new(0.95f, 0.06f, 0.03f), SparkleGlow = new(1f, 0.92f, 0.55f);

    private static readonly Lazy<(Texture Red, Texture Grey)> LampLooks = new(() =>
        (Textures.Solid("camera lamp red", LampRed), Textures.Solid("camera lamp grey", LampGrey)));

    public static void Build(Scene scene)
    {
        AudioClip Clip(string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);
        var harlox = scene.Single(HouseEnemy.HarloxParent);
        var field = scene.Single(HouseDayEnd.CameraSeeTrigger);
        var doorTrigger = scene.Single(HouseDayEnd.PrisonDoorTrigger);
        var galler = scene.Single(HouseDayEnd.PrisonGaller);
        var gallerColliders = scene.Single(HouseDayEnd.PrisonGallerColliders);
        var lamp = Lamp(scene, Clip(SoundNames.CameraBeep));

        var door = scene.Single(endDay.PrisonDoorName);
        var bolts = new[] { Bolt(scene, UseTargetParts.Bolt1, prisonDoorOpenClose.Sparkle1), Bolt(scene, UseTargetParts.Bolt2, prisonDoorOpenClose.Sparkle2) };
        Door(door);
        var cage = door.GetOrAddComponent<prisonDoorOpenClose>();
        (cage.doorOpen, cage.doorClose) = (Clip(SoundNames.PrisonDoorCreak), Clip(SoundNames.PrisonDoorSlam));
        (cage.sprint1, cage.sprint2) = (bolts[0].Bolt, bolts[1].Bolt);
        (cage.sparcle1, cage.sparcle2) = (bolts[0].Sparkle, bolts[1].Sparkle);
        (cage.galler, cage.gallerColliders, cage.doorTrigger, cage.camSeeTrigger, cage.camSound, cage.harlox) =
            (galler, gallerColliders, doorTrigger, field, lamp, harlox);

        var trap = field.GetOrAddComponent<cameraSeeTrigger>();
        var tins = scene.Single(HouseNoiseProps.TinsName).Transform;
        SceneObject Tin(int i) => tins.Find($"noiceObject{i}")!.SceneObject;
        (trap.noiceObject1, trap.noiceObject2, trap.noiceObject3, trap.noiceObject4) = (Tin(1), Tin(2), Tin(3), Tin(4));
        (trap.Harlox, trap.player, trap.doorTrigger, trap.cameraAlarm, trap.prisonDoor) =
            (harlox, scene.Single(HouseItems.HandHolderName), doorTrigger, lamp, door);
        (trap.planka1, trap.planka2, trap.planka3) =
            (scene.Single(cameraSeeTrigger.PlankNames[0]), scene.Single(cameraSeeTrigger.PlankNames[1]), scene.Single(cameraSeeTrigger.PlankNames[2]));

        // Armed, the cage is left only by its door: the rear grating's bars hold, its own collider waits for the end.
        galler.GetComponent<Collider>()!.Enabled = false;
        gallerColliders.SetActive(true);
        doorTrigger.SetActive(false);
    }

    /// <summary>
    /// The door as one body: the grille's hull first (the collider the door lets the player through), the trigger
    /// round the leaf, a kinematic body the clips swing, its sound and its clips. It was built shut, so that the
    /// bolts could be laid on its face; here it swings open, out into the attic.
    /// </summary>
    private static void Door(SceneObject door)
    {
        var t = door.Transform;
        if (door.GetComponent<MeshCollider>() is null)
        {
            var grille = Mesh.Merge([(HouseKit.BoxGeometry(Attic.GrilleSize), Matrix4x4.CreateTranslation(Attic.GrilleCentre))], Attic.PrisonDoorGrille);
            door.AddComponent<MeshCollider>(c => (c.Mesh, c.Convex) = (grille, true));
            var a = t.InverseTransformPoint(DoorTriggerMin);
            var b = t.InverseTransformPoint(DoorTriggerMax);
            door.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Center, c.Size) = (true, (a + b) / 2f, Vector3.Abs(b - a)));
            door.AddComponent<Rigidbody>(r => (r.IsKinematic, r.Mass) = (true, 40f));
            door.AddComponent<AudioSource>(s => (s.Spatial, s.MinDistance, s.MaxDistance) = (true, 2f, 30f));
        }
        var shut = t.LocalRotation;
        var open = OpenFrom(t, shut);
        if (door.GetComponent<ClipPlayer>() is null)
        {
            var clips = door.AddComponent<ClipPlayer>();
            clips.AddClip(new AnimationClip(DoorTagProtocol.PrisondoorClose).Rotation("",
                new Key<Quaternion>(0f, open, Ease.EaseIn), new Key<Quaternion>(SwingSeconds, shut)));
            clips.AddClip(new AnimationClip(DoorTagProtocol.PrisondoorOpen).Rotation("",
                new Key<Quaternion>(0f, shut, Ease.EaseInOut), new Key<Quaternion>(SwingSeconds, open)));
            var rattle = HouseKit.Yaw(RattleDegrees);
            clips.AddClip(new AnimationClip(DoorTagProtocol.PrisondoorLockedClip).Rotation("",
                new Key<Quaternion>(0f, shut), new Key<Quaternion>(RattleSeconds * 0.25f, shut * rattle),
                new Key<Quaternion>(RattleSeconds * 0.5f, shut), new Key<Quaternion>(RattleSeconds * 0.75f, shut * rattle),
                new Key<Quaternion>(RattleSeconds, shut)));
        }
        t.LocalRotation = open;
    }

    /// <summary>A quarter turn about the hinge that swings the leaf out of the cage, whichever way the door was built.</summary>
    private static Quaternion OpenFrom(Transform t, Quaternion shut)
    {
        var hinge = t.Position;
        var tipShut = t.TransformPoint(new Vector3(Attic.GrilleSize.X, 0f, 0f)) - hinge;
        var middle = new Vector3(Attic.Cage.X0 + Attic.Cage.X1, 0f, Attic.Cage.Z0 + Attic.Cage.Z1) / 2f;
        var inward = new Vector3(middle.X - hinge.X, 0f, middle.Z - hinge.Z);
        var quarter = HouseKit.Yaw(90f);
        // The turn whose leaf ends up pointing away from the cage's middle.
        var tip = Vector3.Transform(tipShut, quarter);
        return Vector3.Dot(tip, inward) < 0f ? shut * quarter : shut * HouseKit.Yaw(-90f);
    }

    /// <summary>A bolt as the trap uses it: its own kinematic body (it drops alone), its script and its hidden sparkle.</summary>
    private static (SceneObject Bolt, SceneObject Sparkle) Bolt(Scene scene, string name, string sparkleName)
    {
        var bolt = scene.Single(name);
        if (bolt.GetComponent<Rigidbody>() is null) bolt.AddComponent<Rigidbody>(r => (r.IsKinematic, r.Mass) = (true, 0.4f));
        var script = bolt.GetOrAddComponent<sprintScript>();
        var sparkle = scene.FirstNamed(sparkleName) ?? scene.Create(sparkleName, bolt);
        if (sparkle.GetComponent<MeshRenderer>() is null)
        {
            sparkle.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Mesh.Sphere(0.035f, 10, 6);
                r.SharedMaterial = new Material(new Vector4(1f, 0.95f, 0.7f, 1f)) { Name = sparkleName, Emission = SparkleGlow };
            });
        }
        sparkle.SetActive(false);
        script.sparcle1 = sparkle;
        return (bolt, sparkle);
    }

    /// <summary>
    /// The camera's lamp on the camera, so that smashing the camera takes it too; its own material, which the
    /// blink turns red and grey, and the source of its beep. It is grey and dark until the trap springs.
    /// </summary>
    private static SceneObject Lamp(Scene scene, AudioClip beep)
    {
        var lamp = scene.Single(HouseEnemy.CameraLamp);
        var camera = scene.Single(Attic.Camera);
        if (lamp.Transform.Parent != camera.Transform) lamp.Transform.SetParent(camera.Transform);
        var (red, grey) = LampLooks.Value;
        var renderer = lamp.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = new Material(Vector4.One, grey) { Name = HouseEnemy.CameraLamp };
        if (lamp.GetComponent<Light>() is { } light) light.Enabled = false;
        if (lamp.GetComponent<AudioSource>() is null) lamp.AddComponent<AudioSource>(s => (s.Spatial, s.MinDistance, s.MaxDistance) = (true, 2f, 30f));
        var blink = lamp.GetOrAddComponent<camLampBlink>();
        (blink.red, blink.grey, blink.redGlow, blink.greyGlow, blink.pipljud) = (red, grey, RedGlow, Vector3.Zero, beep);
        return lamp;
    }
}
