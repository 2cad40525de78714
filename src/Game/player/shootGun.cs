using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The shotgun in the hand. A press of its button fires it in the next frame: the gun kicks and is empty, the blast
/// is heard and calls her to where the player stands, and what a 13 m ray meets is thrown by the shot and answers
/// it by its tag, from <see cref="Rows"/>.
/// </summary>
public partial class shootGun : Component
{
    /// <summary>How far the shot reaches.</summary>
    public const float Range = 13f;

    /// <summary>The gun's kick and the hand's recoil.</summary>
    public const string ShootClip = "Shoot", RecoilClip = "shootGun";

    /// <summary>Where the shot starts and which way it goes: this object's position and forward axis.</summary>
    public SceneObject SeeRay1;
    /// <summary>Her object, with <see cref="EnemyAIHarlox"/>.</summary>
    public SceneObject Harlox;
    /// <summary>Plays the recoil <see cref="RecoilClip"/>.</summary>
    public SceneObject playerShootAnim;
    /// <summary>Plays the gun's kick <see cref="ShootClip"/>.</summary>
    public SceneObject shotgunAnim;
    /// <summary>A shot asked for by the button; the next frame fires it.</summary>
    public bool shooting;
    /// <summary>The shoot button, hidden by every shot.</summary>
    public SceneObject shootButton;
    /// <summary>The push a shot gives what it hits, in newtons over one physics step.</summary>
    public int power = 500;
    /// <summary>Carries the <see cref="PickUp"/> whose shells the shot spends.</summary>
    public SceneObject ammoCheckHolder;
    /// <summary>Carries <see cref="soundEffects"/>.</summary>
    public SceneObject soundHolder;
    /// <summary>The shot's noise, made at <see cref="noiceDP"/> at every shot.</summary>
    public SceneObject harloxHearSound;
    public SceneObject noiceDP;
    /// <summary>The spider, with <see cref="spiderControll"/>.</summary>
    public SceneObject Spider;
    /// <summary>A gas can has gone up; only the first one hit in a game ever does.</summary>
    public bool shootingOnGascan;
    /// <summary>The two rats, each with <see cref="ratController"/>.</summary>
    public SceneObject rat1, rat2;
    /// <summary>The crow with <see cref="CrowControl"/>, and the crow lying dead in its cage and at its bowl.</summary>
    public SceneObject crow, crowBurDead, crowEatDead;
    /// <summary>The steel door's plate, with <see cref="SkjutplattaDoor"/>.</summary>
    public SceneObject Skjutplatta;

    /// <summary>What a hit on an object of this tag does: to the hit object itself, or to what the gun's fields name.</summary>
    public sealed record Row(string Tag, Action<shootGun, SceneObject> Hit);

    /// <summary>The tags the shot answers, in the order they are tested; the first that matches wins, any other does nothing more.</summary>
    public static readonly Row[] Rows =
    [
        new(HouseEnemy.HarloxTag, static (g, _) => WeaponHits.Shot(g.Harlox)),
        new(HouseEnemyTemplates.BearTrapTag, static (_, hit) => { if (hit.GetComponent<BearTrap>() is { } trap) trap.beartrapShot = true; }),
        new(CreatureTags.ShootButton, static (_, hit) => hit.GetComponent<shootSpiderButton>()?.closeSpiderlucka()),
        new(CreatureTags.SpiderNest, static (g, _) => { if (g.On<spiderControll>(g.Spider) is { SpiderBitePlayer: false } spider) spider.huntPlayer = true; }),
        new(CreatureTags.Spider, static (g, _) => g.On<spiderControll>(g.Spider)?.spiderIsDead()),
        new(ItemTags.Gascan, static (g, hit) => g.BlowUp(hit)),
        new(CreatureTags.Rat1, static (g, _) => Stir(g.On<ratController>(g.rat1))),
        new(CreatureTags.Rat2, static (g, _) => Stir(g.On<ratController>(g.rat2))),
        new(CreatureTags.BurDoor, static (g, _) => { if (g.On<CrowControl>(g.crow) is { } crow) crow.shootInBur = true; }),
        new(CreatureTags.CrowBur, static (g, _) => g.CrowShot(g.crowBurDead)),
        new(CreatureTags.CrowEat, static (g, _) => g.CrowShot(g.crowEatDead)),
        new(SkjutplattaDoor.PlateTag, static (g, _) => { if (g.On<SkjutplattaDoor>(g.Skjutplatta) is { } plate) plate.doorUnlocked = true; }),
    ];

    /// <summary>The row for a tag, or null for any other tag.</summary>
    public static Row? RowFor(string tag) => Array.Find(Rows, r => r.Tag == tag);

    public override void Update()
    {
        if (!shooting) return;
        shooting = false;
        Fire();
    }

    private void Fire()
    {
        Play(shotgunAnim, ShootClip);
        Play(playerShootAnim, RecoilClip);
        if (shootButton.Exists()) shootButton.SetActive(false);
        if (On<PickUp>(ammoCheckHolder) is { } hand) hand.oldShotgunLoaded = false;
        On<soundEffects>(soundHolder)?.GunShoot();
        if (harloxHearSound.Exists() && noiceDP.Exists()) Instantiate(harloxHearSound, noiceDP.Transform.Position, noiceDP.Transform.Rotation);

        var ray = SeeRay1.Transform;
        var direction = ray.Forward;
        if (!Engine.Physics.Raycast(ray.Position, direction, Range, out var hit, PhysicsWorld.AllLayers)) return;
        hit.Rigidbody?.AddForce(direction * power, hit.Point);
        RowFor(hit.SceneObject.Tag)?.Hit(this, hit.SceneObject);
    }

    /// <summary>Only the first gas can hit in a game goes up; a can without its blast still uses that one up.</summary>
    private void BlowUp(SceneObject can)
    {
        if (shootingOnGascan) return;
        shootingOnGascan = true;
        can.GetComponent<explode>()?.explodeNow();
    }

    /// <summary>A rat's pause ends at once: it runs on.</summary>
    private static void Stir(ratController? rat)
    {
        if (rat is not null) rat.Waittimer = 100f;
    }

    /// <summary>The crow drops dead where it was hit, and its death angers her.</summary>
    private void CrowShot(SceneObject? dead)
    {
        if (crow.Exists()) crow.SetActive(false);
        if (dead.Exists()) dead.SetActive(true);
        WeaponHits.CreatureShot(Harlox);
    }

    private T? On<T>(SceneObject? holder) where T : class => holder.Exists() ? holder.GetComponent<T>() : null;

    private static void Play(SceneObject? holder, string clip)
    {
        if (holder.Exists()) holder.GetComponent<ClipPlayer>()?.Play(clip);
    }
}
