using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The player shoots back: the shotgun on its ray under the camera with the noise its shot makes at the player's
/// feet, the crossbow on its aim with the dart it looses, their two buttons, every gas can with the blast a shot
/// sets off in it, and the spider's hatch button, which has no component of its own yet. It wires what the items,
/// the rig, the controls, her templates and the noise props made, so it runs after all of them.
/// </summary>
public static class HouseWeapons
{
    public const string TemplatesName = "WeaponTemplates", ShotNoiseName = "ShotNoise", ArrowShotName = "ArrowShot";
    public const string NoiseDropPoint = "noiceDP", BlastName = "explosion", FlashName = "gascanFlash", CanBodyName = "gascanBody";

    /// <summary>The shot's noise starts this high above the player's feet and drops to the floor.</summary>
    public const float NoiseAboveFeet = 0.5f;

    /// <summary>How far the dart sinks into her.</summary>
    public const float DartDepth = 0.3f;

    /// <summary>The blast's reach from the can's middle, and how long its flash swells and dies away.</summary>
    public const float BlastRadius = 3.5f, FlashSeconds = 0.8f;

    public const string FlashClip = "gascanFlash";

    /// <summary>The flying dart: thin, and a sensor a little wider than its solid so that it meets her body first.</summary>
    public static readonly Vector3 DartSize = new(0.06f, 0.06f, 0.6f), DartSensor = new(0.14f, 0.14f, 0.7f);

    public static void Build(Scene scene)
    {
        var marker = scene.Named(NoiseMarkerProtocol.MarkerTemplate).First(o => !o.IsDestroyed);
        var holder = scene.Single(HouseItems.HandHolderName);
        var hand = holder.GetComponent<PickUp>()!;
        var player = scene.Single(FPSControllerNEW.PlayerName);
        var controller = scene.Single(HouseStart.GameController);
        var sounds = scene.Single(soundEffects.HolderName);
        var harlox = scene.Single(HouseEnemy.HarloxParent);
        var templates = scene.FirstNamed(TemplatesName) ?? scene.Create(TemplatesName);
        templates.SetActive(false);

        var gun = hand.shootRay.GetOrAddComponent<shootGun>();
        gun.SeeRay1 = hand.shootRay;
        gun.Harlox = harlox;
        (gun.playerShootAnim, gun.shotgunAnim, gun.shootButton) = (holder, hand.oldShotgunAnim, hand.shootButton);
        (gun.ammoCheckHolder, gun.soundHolder) = (holder, sounds);
        gun.harloxHearSound = ShotNoise(scene, templates, marker);
        gun.noiceDP = NoiseDrop(scene, player);
        // The creatures come to the house later; a field left empty makes its rows of the shot do nothing.
        gun.Spider = scene.FirstNamed(HouseDayEnd.Spider)!;
        (gun.rat1, gun.rat2) = (scene.FirstNamed("rat1")!, scene.FirstNamed("rat2")!);
        (gun.crow, gun.crowBurDead, gun.crowEatDead) = (scene.FirstNamed(HouseUseRay.Crow)!, scene.FirstNamed("crowBurDead")!, scene.FirstNamed("crowEatDead")!);
        gun.Skjutplatta = scene.FirstNamed(SkjutplattaDoor.PlateName)!;
        var gunButton = Click(hand.shootButton);
        var gunPress = hand.shootButton.GetOrAddComponent<shootGunButton>();
        (gunPress.shootHolder, gunPress.btn1) = (hand.shootRay, gunButton);

        var bow = hand.shootArrowRay.GetOrAddComponent<ShootArrow>();
        bow.SeeRay = hand.shootArrowRay;
        bow.arrow = ArrowShot(scene, templates, hand.newArrow, marker);
        bow.bulletSpawn = scene.Single(HouseItems.BulletSpawnName);
        (bow.shootButton, bow.gameController, bow.soundHolder) = (hand.arrowButton, controller, sounds);
        (bow.laddad, bow.Oladdad, bow.Arrow) = (hand.Armborstladdad, hand.ArmborstOladdad, hand.arrowArmborst);
        var bowButton = Click(hand.arrowButton);
        var bowPress = hand.arrowButton.GetOrAddComponent<shootArrowButton>();
        (bowPress.shootHolder, bowPress.btn1) = (hand.shootArrowRay, bowButton);

        foreach (var can in Solids(scene, ItemTags.Gascan)) GasCan(scene, can);
        foreach (var button in Solids(scene, CreatureTags.ShootButton))
        {
            if (button.GetComponent<shootSpiderButton>() is null) button.AddComponent<shootSpiderButton>();
        }
    }

    /// <summary>Every object of the tag, shown, hidden or a template, that has a solid for a ray to hit.</summary>
    public static IEnumerable<SceneObject> Solids(Scene scene, string tag) =>
        scene.Engine.AllObjects.Where(o => !o.IsDestroyed && o.CompareTag(tag) && o.FirstSolidCollider() is not null).ToList();

    private static Button Click(SceneObject control) => control.GetOrAddComponent<Button>();

    /// <summary>On the player's body, a little above the feet whether the player stands or crouches.</summary>
    private static SceneObject NoiseDrop(Scene scene, SceneObject player)
    {
        var point = scene.FirstNamed(NoiseDropPoint) ?? scene.Create(NoiseDropPoint, player);
        point.Transform.SetParent(player.Transform, keepWorld: false);
        point.Transform.LocalPosition = new Vector3(0f, NoiseAboveFeet - HousePlayerRig.CentreHeight, 0f);
        point.Layer = player.Layer;
        return point;
    }

    /// <summary>
    /// The shot's noise: an invisible small body that falls from the player's feet to the floor and calls her there.
    /// It carries only its trigger, so it drops through the player's body rather than being thrown out of it.
    /// </summary>
    public static SceneObject ShotNoise(Scene scene, SceneObject templates, SceneObject marker)
    {
        var noise = templates.Transform.Find(ShotNoiseName)?.SceneObject ?? scene.Create(ShotNoiseName, templates);
        if (noise.GetComponent<Rigidbody>() is null) noise.AddComponent<Rigidbody>(b => b.Mass = 0.1f);
        if (noise.GetComponent<Collider>() is null) noise.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.1f; });
        var falls = noise.GetOrAddComponent<noiceObjectFalls>();
        falls.spawnObject = marker;
        return noise;
    }

    /// <summary>
    /// The dart in flight, tagged as a dart so that the traps and the pictures' strips answer it: a light body with
    /// its solid, the sensor with which it meets her, <see cref="arrowHit"/>, and the noise side of a dropped dart,
    /// so that one that misses lands with its noise and is taken again. It is drawn point first.
    /// </summary>
    public static SceneObject ArrowShot(Scene scene, SceneObject templates, SceneObject newArrow, SceneObject marker)
    {
        if (templates.Transform.Find(ArrowShotName)?.SceneObject is { } made) return made;
        var dart = scene.Create(ArrowShotName, templates);
        dart.Tag = ItemTags.Arrow;
        dart.AddComponent<Rigidbody>(b => b.Mass = 0.1f);
        dart.AddComponent<BoxCollider>(c => c.Size = DartSize);
        dart.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = DartSensor; });
        dart.AddComponent<arrowHit>(a => (a.arrow, a.depth) = (newArrow, DartDepth));
        var model = new HouseItems.Model(dart);
        model.Group("drawing").Transform.LocalRotation = HouseKit.Yaw(180f);
        HouseItems.LookOf(ItemTags.Arrow).Draw(model);

        var noise = scene.Create(HouseNoiseProps.NoiseChildName, dart);
        noise.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = DartSize + new Vector3(0.12f); });
        noise.AddComponent<AudioSource>(s => s.MaxDistance = 25f);
        noise.AddComponent<arrowFalls>(f => (f.ParentObject, f.ObjectLjud, f.spawnObject) = (dart, Clip(scene, SoundNames.PropThud), marker));
        return dart;
    }

    /// <summary>
    /// A gas can, in the house or as the drop template: its drawing gathered into the body the blast hides, the
    /// hidden blast in its middle, and <see cref="explode"/> on the object the rays hit.
    /// </summary>
    public static void GasCan(Scene scene, SceneObject can)
    {
        var body = can.Transform.Find(CanBodyName)?.SceneObject;
        if (body is null)
        {
            body = scene.Create(CanBodyName, can);
            body.Layer = can.Layer;
            foreach (var part in can.Transform.Children.Select(t => t.SceneObject).Where(o => o != body && o.GetComponent<MeshRenderer>() is not null).ToList())
            {
                part.Transform.SetParent(body.Transform, keepWorld: true);
            }
        }
        var blast = can.Transform.Find(BlastName)?.SceneObject ?? Blast(scene, can);
        var e = can.GetOrAddComponent<explode>();
        (e.explosion, e.parent) = (blast, body);
    }

    /// <summary>
    /// The blast, hidden: a sphere that takes the first one it reaches, the roar that sounds when it shows, and the
    /// flash, an orange ball of fire that swells to the blast's reach and dies away.
    /// </summary>
    private static SceneObject Blast(Scene scene, SceneObject can)
    {
        var blast = scene.Create(BlastName, can);
        blast.SetActive(false);
        blast.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = BlastRadius; });
        blast.AddComponent<explodeTrigger>();
        blast.AddComponent<AudioSource>(s => (s.Clip, s.PlayOnActivate, s.MaxDistance) = (Clip(scene, SoundNames.GascanBlast), true, 60f));
        var flash = scene.Create(FlashName, blast);
        flash.Transform.LocalScale = Vector3.Zero;
        flash.AddComponent<ClipPlayer>(p => { p.AddClip(Flash); p.DefaultClip = FlashClip; });
        // A white-hot heart inside the orange fire.
        foreach (var (name, material, size) in new[] { ("fire", Fire.Value, 1f), ("core", Core.Value, 0.6f) })
        {
            var ball = scene.Create(name, flash);
            ball.Transform.LocalScale = new Vector3(size);
            ball.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (FlashMesh.Value, material));
        }
        return blast;
    }

    /// <summary>The ball of fire: out to the blast's reach in a quarter of its time, then shrinking to nothing.</summary>
    public static readonly AnimationClip Flash = new AnimationClip(FlashClip).Scale("",
        new Key<Vector3>(0f, new Vector3(0.4f), Ease.EaseOut),
        new Key<Vector3>(0.2f, new Vector3(2f * BlastRadius), Ease.EaseIn),
        new Key<Vector3>(FlashSeconds, Vector3.Zero));

    private static readonly Lazy<Mesh> FlashMesh = new(() => Mesh.Sphere(0.5f, 32, 16));

    private static readonly Lazy<Material> Fire = new(() => new Material(new Vector4(1f, 0.5f, 0.1f, 0.55f))
    {
        Name = "gascan fire",
        Transparent = true,
        Emission = new Vector3(1f, 0.42f, 0.06f),
    });

    private static readonly Lazy<Material> Core = new(() => new Material(new Vector4(1f, 0.92f, 0.6f, 0.85f))
    {
        Name = "gascan core",
        Transparent = true,
        Emission = new Vector3(1f, 0.85f, 0.45f),
    });

    private static AudioClip Clip(Scene scene, string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);
}
