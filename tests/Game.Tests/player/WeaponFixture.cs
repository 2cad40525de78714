using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.house;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

public sealed class RecordingTrap : BearTrap
{
    public int Sprung;

    public override void beartrapDestroyed() => Sprung++;
}

public sealed class RecordingHatch : shootSpiderButton
{
    public int Closed;

    public override void closeSpiderlucka() => Closed++;
}

public sealed class RecordingSpider : spiderControll
{
    public int Killed;

    public override void spiderIsDead() => Killed++;
}

/// <summary>The steel door's plate without its door and bolts: a shot's unlock stays asked for, to be read.</summary>
public sealed class RecordingPlate : SkjutplattaDoor
{
    public override void Update() { }
}

public sealed class RecordingCan : explode
{
    public int Blown;

    public override void explodeNow() => Blown++;
}

/// <summary>The player's capture, which only keeps its start flags: no hold and no day end run.</summary>
public sealed class RecordingCapture : playerCaught
{
    public override IEnumerator<object?> playerExplode()
    {
        yield break;
    }
}

/// <summary>
/// The weapons on the noise fixture's floor, one frame one physics step. Her body is a solid capsule with the wider
/// reach she feels the player with, both tagged "harlox" on her root, or with <c>bodyOnChild</c> her solid body on
/// a child of her root, as her skeleton carries it. The eye stands 2.2 m over the origin looking +z with the shotgun
/// and the crossbow on its rays, the hand's clips and models, the player's sounds, both buttons, the shot's noise
/// and the flying dart as the house builds them, and the creatures the shot reaches as stand-ins that record what
/// is done to them, well out of the way. The player's capsule is parked far off with a capture that only records.
/// </summary>
public sealed class WeaponFixture : IDisposable
{
    public static readonly Vector3 Eye = new(0f, 2.2f, 0f);

    /// <summary>The crossbow's tip, in front of the eye and a little below it.</summary>
    public static readonly Vector3 Tip = new(0f, 2.0f, 1.0f);

    public const float HerRadius = 0.6f, HerHeight = 3f, HerReach = 1f;

    public WeaponFixture(bool bodyOnChild = false)
    {
        Noise = new NoiseFixture(s => Build(s, bodyOnChild));
        Noise.Step(2);
    }

    private static void Build(Scene s, bool bodyOnChild)
    {
        var her = s.Single(HouseEnemy.HarloxParent);
        her.Tag = HouseEnemy.HarloxTag;
        var body = bodyOnChild ? s.Create("HarloxHitBox", her) : her;
        body.Tag = HouseEnemy.HarloxTag;
        body.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height, c.Center) = (HerRadius, HerHeight, new Vector3(0f, HerHeight / 2f, 0f)));
        her.AddComponent<CapsuleCollider>(c => (c.IsTrigger, c.Radius, c.Height, c.Center) = (true, HerReach, HerHeight, new Vector3(0f, HerHeight / 2f, 0f)));
        s.Single(FPSControllerNEW.PlayerName).AddComponent<RecordingCapture>();
        var controller = s.Create(HouseStart.GameController);
        controller.AddComponent<InventoryController>(i => (i.havearmborst, i.haveArrow, i.armborstArrowOK) = (true, true, true));
        var sounds = s.Create(soundEffects.HolderName).AddComponent<soundEffects>(e => (e.gunShot, e.crossbowShoot) = (PickUpFixture.Clip("gunShot"), PickUpFixture.Clip("crossbowShoot")));
        var marker = s.Single(NoiseMarkerProtocol.MarkerTemplate);
        var templates = s.Create(HouseWeapons.TemplatesName);
        templates.SetActive(false);

        var eye = s.Create(CameraFollowExample.MainCamera, Eye);
        var holder = s.Create(HouseItems.HandHolderName, eye);
        holder.AddComponent<PickUp>(p => (p.Enabled, p.oldShotgunLoaded) = (false, true));
        holder.AddComponent<ClipPlayer>().AddClip(HouseItems.HandRecoil);
        var gunModel = s.Create("oldShotgunAnim", holder);
        gunModel.AddComponent<ClipPlayer>().AddClip(HouseItems.ShotgunShoot);
        var canvas = s.Create(HouseControls.CanvasName);

        var gunRay = s.Create("shootRay", eye);
        var shootButton = s.Create(HouseControls.ShootButton, canvas);
        var gun = gunRay.AddComponent<shootGun>(g =>
        {
            (g.SeeRay1, g.Harlox, g.playerShootAnim, g.shotgunAnim, g.shootButton) = (gunRay, her, holder, gunModel, shootButton);
            (g.ammoCheckHolder, g.soundHolder) = (holder, sounds.SceneObject);
            g.harloxHearSound = HouseWeapons.ShotNoise(s, templates, marker);
            g.noiceDP = s.Create(HouseWeapons.NoiseDropPoint, new Vector3(0f, HouseWeapons.NoiseAboveFeet, 0f));
            g.Spider = s.Create(HouseDayEnd.Spider, new Vector3(18f, 0f, -18f));
            g.Spider.AddComponent<RecordingSpider>();
            (g.rat1, g.rat2) = (s.Create("rat1", new Vector3(18f, 0f, -16f)), s.Create("rat2", new Vector3(18f, 0f, -14f)));
            // The rats only hold the flag the shot sets: a running rat would take it up at once.
            g.rat1.AddComponent<ratController>(r => r.Enabled = false);
            g.rat2.AddComponent<ratController>(r => r.Enabled = false);
            g.crow = s.Create(HouseUseRay.Crow, new Vector3(16f, 0f, -18f));
            g.crow.AddComponent<CrowControl>();
            (g.crowBurDead, g.crowEatDead) = (s.Create("crowBurDead"), s.Create("crowEatDead"));
            g.crowBurDead.SetActive(false);
            g.crowEatDead.SetActive(false);
            g.Skjutplatta = s.Create("Skjutplatta", new Vector3(14f, 0f, -18f));
            g.Skjutplatta.AddComponent<RecordingPlate>();
        });
        shootButton.AddComponent<shootGunButton>(b => (b.shootHolder, b.btn1) = (gunRay, shootButton.AddComponent<Button>()));

        var bowRay = s.Create("shootArrowRay", eye);
        var arrowButton = s.Create(HouseControls.ArrowButton, canvas);
        var newArrow = s.Create("Arrow", templates);
        newArrow.Tag = ItemTags.Arrow;
        newArrow.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.12f, 0.12f, 0.6f));
        newArrow.AddComponent<Rigidbody>();
        bowRay.AddComponent<ShootArrow>(a =>
        {
            (a.SeeRay, a.bulletSpawn, a.shootButton, a.gameController, a.soundHolder) = (bowRay, s.Create(HouseItems.BulletSpawnName, Tip), arrowButton, controller, sounds.SceneObject);
            (a.laddad, a.Oladdad, a.Arrow) = (s.Create("Armborstladdad", holder), s.Create("ArmborstOladdad", holder), s.Create("arrowArmborst", holder));
            a.Oladdad.SetActive(false);
            a.arrow = HouseWeapons.ArrowShot(s, templates, newArrow, marker);
        });
        arrowButton.AddComponent<shootArrowButton>(b => (b.shootHolder, b.btn1) = (bowRay, arrowButton.AddComponent<Button>()));
    }

    public NoiseFixture Noise { get; }

    public Scene Scene => Noise.Scene;

    public Engine Engine => Noise.Game;

    public EnemyAIHarlox Her => Noise.Her;

    public SceneObject HerObject => Scene.Single(HouseEnemy.HarloxParent);

    /// <summary>The collider of her body, whichever object carries it.</summary>
    public Collider HerBody => HerObject.GetComponentsInChildren<Collider>().Single(c => !c.IsTrigger && c.SceneObject.CompareTag(HouseEnemy.HarloxTag));

    public shootGun Gun => Scene.Single("shootRay").GetComponent<shootGun>()!;

    public ShootArrow Bow => Scene.Single("shootArrowRay").GetComponent<ShootArrow>()!;

    public PickUp Hand => Scene.Single(HouseItems.HandHolderName).GetComponent<PickUp>()!;

    public InventoryController Inventory => Scene.Single(HouseStart.GameController).GetComponent<InventoryController>()!;

    public SoundRecorder Recorder => Noise.Recorder;

    public List<string> Sounds() => Recorder.Events.Where(e => e.Kind != SoundEventKind.Stop).Select(e => e.ClipName).ToList();

    /// <summary>Stands her with her feet at <paramref name="feet"/>.</summary>
    public void Put(Vector3 feet)
    {
        HerObject.Transform.Position = feet;
        Step();
    }

    /// <summary>
    /// A 1 m box tagged <paramref name="tag"/> at the eye's height, <paramref name="distance"/> ahead, unless
    /// <paramref name="bare"/> with each component the shot can use on what it hits.
    /// </summary>
    public SceneObject Target(string tag, float distance, float across = 0f, bool bare = false)
    {
        var o = Scene.Create($"target {tag}", Eye + new Vector3(across, 0f, distance));
        o.Tag = tag;
        o.AddComponent<BoxCollider>();
        if (bare) return o;
        o.AddComponent<RecordingTrap>();
        o.AddComponent<RecordingHatch>();
        o.AddComponent<RecordingCan>();
        return o;
    }

    /// <summary>A press of the shotgun's button, and the frames in which the gun fires and the hit is answered.</summary>
    public void Fire()
    {
        Click(HouseControls.ShootButton);
        Step(2);
    }

    public void Click(string button)
    {
        var b = Scene.Single(button).GetComponent<Button>()!;
        b.OnClick.Invoke(b, "click");
    }

    /// <summary>The flying darts made from the crossbow's template.</summary>
    public List<SceneObject> Darts => Scene.Named(HouseWeapons.ArrowShotName + "(Clone)").Where(o => !o.IsDestroyed).ToList();

    public void Step(int frames = 1) => Noise.Step(frames);

    public double Now => Noise.Now;

    public void Dispose() => Noise.Dispose();
}
