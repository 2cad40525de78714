using FiveDays.Platform.Animation;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseItems
{
    /// <summary>Where a held item shows: low on the right of the view, turned a little towards the eye.</summary>
    private static readonly Vector3 HandAt = new(-0.42f, -0.34f, 1.05f);

    private static readonly Vector3 HandTurn = new(15f, -20f, 0f);

    /// <summary>Tools drawn lying along their length are held upright, working end up.</summary>
    private static readonly Vector3 Upright = new(75f, -15f, 0f);

    private static readonly HashSet<string> HeldUpright = new(StringComparer.Ordinal)
    {
        ItemTags.Hammer, ItemTags.Avbitare, ItemTags.Screwdriver, ItemTags.Wrench, ItemTags.Arrow,
    };

    /// <summary>The hand model field of each item and how large it shows; long things are held smaller.</summary>
    private static readonly (string Field, string Tag, float Scale)[] Held =
    [
        ("avbitare", ItemTags.Avbitare, 0.8f), ("hammare", ItemTags.Hammer, 0.8f), ("vas", ItemTags.Vas, 0.6f),
        ("vas2", ItemTags.Vas2, 0.6f), ("safeKey", ItemTags.SafeKey, 0.9f), ("exitKey", ItemTags.ExitKey, 0.8f),
        ("hanglockKey", ItemTags.HanglockKey, 0.9f), ("padlockCode", ItemTags.PadlockCode, 0.9f), ("weaponKey", ItemTags.WeaponKey, 0.9f),
        ("screwdriver", ItemTags.Screwdriver, 0.8f), ("planka", ItemTags.PlankaWalk, 0.35f), ("battery", ItemTags.Battery, 0.9f),
        ("tb1", ItemTags.Tb1, 0.8f), ("tb2", ItemTags.Tb2, 0.8f), ("tb3", ItemTags.Tb3, 0.8f), ("tb4", ItemTags.Tb4, 0.8f),
        ("playhouseKey", ItemTags.PlayhouseKey, 0.9f), ("melon", ItemTags.Melon, 0.6f), ("teddy", ItemTags.Teddy, 0.6f),
        ("kugg1", ItemTags.Kugg1, 0.6f), ("kugg2", ItemTags.Kugg2, 0.6f), ("message", ItemTags.Message, 0.9f),
        ("brunnsvev", ItemTags.Brunnsvev, 0.6f), ("gunDel1", ItemTags.ShotgunP1, 0.6f), ("gunDel2", ItemTags.ShotgunP2, 0.6f),
        ("gunDel3", ItemTags.ShotgunP3, 0.8f), ("carKey", ItemTags.CarKey, 0.9f), ("topplock", ItemTags.Topplock, 0.45f),
        ("carbattery", ItemTags.CarBattery, 0.45f), ("gascan", ItemTags.Gascan, 0.5f), ("wrench", ItemTags.Wrench, 0.8f),
        ("sparkplug", ItemTags.Sparkplug, 0.9f), ("meat", ItemTags.Meat, 0.6f), ("specialkey", ItemTags.SpecialKey, 0.7f),
        ("book", ItemTags.Book, 0.7f), ("pepperspray", ItemTags.PepperSpray, 0.9f), ("remote", ItemTags.RemoteControl, 0.9f),
        ("birdSeed", ItemTags.BirdSeed, 0.6f), ("freezeTrap", ItemTags.FreezeTrap, 0.5f),
    ];

    /// <summary>The hand shotgun's clips: the barrels break open to take shells and close, or open and stay open.</summary>
    public static readonly AnimationClip ShotgunLoad = new AnimationClip(PickUp.ShotgunLoadClip)
        .EulerRotation("", new Key<Vector3>(0f, Vector3.Zero), new Key<Vector3>(0.3f, new(30f, 0, 0)), new Key<Vector3>(0.8f, Vector3.Zero));

    public static readonly AnimationClip ShotgunOpenEmpty = new AnimationClip(PickUp.ShotgunEmptyClip)
        .EulerRotation("", new Key<Vector3>(0f, Vector3.Zero), new Key<Vector3>(0.35f, new(30f, 0, 0)));

    /// <summary>The shot's kick: the barrels jump up and settle.</summary>
    public static readonly AnimationClip ShotgunShoot = new AnimationClip(shootGun.ShootClip).EulerRotation("",
        new Key<Vector3>(0f, Vector3.Zero, Ease.EaseOut), new Key<Vector3>(0.05f, new(12f, 0, 0), Ease.EaseInOut), new Key<Vector3>(0.3f, Vector3.Zero));

    /// <summary>The recoil through the hand: it jerks up and back towards the shoulder and comes down again.</summary>
    public static readonly AnimationClip HandRecoil = new AnimationClip(shootGun.RecoilClip)
        .Position("", new Key<Vector3>(0f, Vector3.Zero, Ease.EaseOut), new Key<Vector3>(0.05f, new(0f, 0.05f, -0.12f), Ease.EaseInOut), new Key<Vector3>(0.3f, Vector3.Zero))
        .EulerRotation("", new Key<Vector3>(0f, Vector3.Zero, Ease.EaseOut), new Key<Vector3>(0.05f, new(-8f, 0, 0), Ease.EaseInOut), new Key<Vector3>(0.3f, Vector3.Zero));

    /// <summary>
    /// The crossbow and the shotgun are drawn nose first along -z: in the hand they are turned about, so that they
    /// point away from the eye, a little in towards the middle of the view and a little up.
    /// </summary>
    private static readonly Vector3 Aimed = new(-5f, 188f, 0f);

    /// <summary>The tip of the crossbow in the hand, where its dart is loosed.</summary>
    public const string BulletSpawnName = "bulletSpawn";

    private static readonly Vector3 CrossbowTip = new(0f, 0.06f, -0.38f);

    /// <summary>Every hand model under the hand, hidden, by its field name on the ray; the crossbow and shotgun with their parts.</summary>
    private static Dictionary<string, SceneObject> HandModels(Scene scene, SceneObject holder)
    {
        var made = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var (field, tag, scale) in Held)
        {
            var o = HandModel(scene, holder, field, scale);
            if (HeldUpright.Contains(tag)) o.Transform.LocalEulerAngles = Upright;
            LookOf(tag).Draw(new Model(o));
            made[field] = o;
        }

        // The crossbow: slack, drawn, and the dart that lies on it once loaded; only the pick-up ray switches them.
        var bow = HandModel(scene, holder, "armborst", 0.6f);
        bow.Transform.LocalEulerAngles = Aimed;
        made["armborst"] = bow;
        made["ArmborstOladdad"] = Part(bow, "ArmborstOladdad", m => Crossbow(m, drawn: false, dart: false), shown: true);
        made["Armborstladdad"] = Part(bow, "Armborstladdad", m => Crossbow(m, drawn: true, dart: false), shown: false);
        made["arrowArmborst"] = Part(bow, "arrowArmborst", m => m.Box(new(0, 0.06f, -0.1f), new(0.02f, 0.02f, 0.5f), Red), shown: false);
        var tip = scene.Create(BulletSpawnName, bow);
        tip.Layer = PlayerLayer;
        tip.Transform.LocalPosition = CrossbowTip;

        // The shotgun: the clips turn the barrels, and the shells sit in the breech while it is loaded.
        var gun = HandModel(scene, holder, "oldShotgun", 0.7f);
        gun.Transform.LocalEulerAngles = Aimed;
        made["oldShotgun"] = gun;
        var anim = Part(gun, "oldShotgunAnim", m => Shotgun(m, shells: false), shown: true);
        var clips = anim.AddComponent<ClipPlayer>();
        clips.AddClip(ShotgunLoad);
        clips.AddClip(ShotgunOpenEmpty);
        clips.AddClip(ShotgunShoot);
        made["oldShotgunAnim"] = anim;
        made["ammo"] = Part(anim, "ammo", m => ShellPair(m, new(0, 0.02f, 0.02f)), shown: false);
        return made;
    }

    /// <summary>The hand itself plays the shotgun's recoil.</summary>
    private static void Recoil(SceneObject holder) => (holder.GetOrAddComponent<ClipPlayer>()).AddClip(HandRecoil);

    private static SceneObject HandModel(Scene scene, SceneObject holder, string name, float scale)
    {
        var o = scene.Create(name, holder);
        o.Layer = PlayerLayer;
        o.Transform.LocalPosition = HandAt;
        o.Transform.LocalEulerAngles = HandTurn;
        o.Transform.LocalScale = new Vector3(scale);
        o.SetActive(false);
        return o;
    }

    private static SceneObject Part(SceneObject parent, string name, Action<Model> draw, bool shown)
    {
        var o = parent.Engine.CreateObject(name, parent);
        o.Layer = PlayerLayer;
        draw(new Model(o));
        o.SetActive(shown);
        return o;
    }
}
