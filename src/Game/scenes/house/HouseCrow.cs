using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The crow in the parlour's cage: the crow on its perch, the flight rig with the two flying crows, the crow eating
/// beside the bowl, the seed in the bowl, the noise its peck leaves for her, the two dead crows the shotgun leaves,
/// and the dart triggers on the cage and at the bowl. It dresses the "crow" the use ray made, so it runs after the
/// use ray and the use targets, and before the weapons, which find the dead crows by name.
/// </summary>
public static class HouseCrow
{
    public const string InCage = "CrowBur", Rig = "CrowFlyAnim", FlyEat = "CrowFlyEat", FlyBack = "CrowFlyBack", Eating = "CrowEat";
    public const string Seed = "Seed", SeedPlate = "seedPlate", BurDead = "crowBurDead", EatDead = "crowEatDead";
    public const string HearPoint = "HarloxHearSP", CageTrigger = "crowArrowShot", BowlTrigger = "crowArrowShotEat";

    /// <summary>The crow's feet on the perch; where it flies out of the cage door; where it stands to eat.</summary>
    public static readonly Vector3 Perch = new(23.5f, 5.85f, 1.5f), Door = new(22.6f, 6.2f, 2.5f), EatAt = new(22.5f, 5.35f, 5.0f);

    /// <summary>Its peck's noise starts here, a little above the floor before the cage, so it lands at once.</summary>
    public static readonly Vector3 HearAt = new(22.6f, 4.6f, 3.2f);

    /// <summary>The cage's room, for darts.</summary>
    public static readonly Vector3 CageMin = new(20.5f, UpperFloor.Y, 0.5f), CageMax = new(24.5f, UpperFloor.Y + 3f, 2.5f);

    public static readonly Vector3 CrowBodySize = new(0.26f, 0.4f, 0.5f);

    public static void Build(Scene scene)
    {
        var crow = scene.Single(HouseUseRay.Crow);
        crow.Transform.Position = Perch;
        var control = crow.GetOrAddComponent<CrowControl>();
        if (crow.GetComponent<AudioSource>() is null) crow.AddComponent<AudioSource>(_ => { });

        var inCage = CreatureFigures.Crow(scene, crow, InCage, Vector3.Zero);
        inCage.Tag = CreatureTags.CrowBur;
        Body(inCage);
        control.CrowBur = inCage;
        control.CrowAnimHolder = CreatureFigures.CrowStates(inCage);

        var rig = FigureKit.Child(scene, crow, Rig, Vector3.Zero).SceneObject;
        var flyEat = CreatureFigures.Crow(scene, rig, FlyEat, Vector3.Zero);
        var flyBack = CreatureFigures.Crow(scene, rig, FlyBack, Vector3.Zero);
        foreach (var flying in new[] { flyEat, flyBack })
        {
            flying.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(Door.X - Perch.X, Door.Z - Perch.Z));
            CreatureFigures.CrowLoop(flying, CreatureFigures.CrowFly);
            flying.SetActive(false);
        }
        CreatureFigures.FlightClips(rig, FlyEat, FlyBack, Door - Perch, EatAt - Perch);
        (control.CrowFlyAnim, control.CrowFlyEat, control.CrowFlyBack) = (rig, flyEat, flyBack);

        var eating = CreatureFigures.Crow(scene, crow, Eating, EatAt - Perch);
        eating.Tag = CreatureTags.CrowEat;
        Body(eating);
        CreatureFigures.CrowLoop(eating, CreatureFigures.CrowPeck);
        eating.SetActive(false);
        control.CrowEat = eating;

        var plate = scene.Single(SeedPlate);
        var seed = plate.Transform.Find(Seed)?.SceneObject ?? scene.Create(Seed, plate);
        seed.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        FigureKit.Draw(seed, HouseKit.BoxGeometry(new Vector3(0.45f, 0.04f, 0.45f)), SeedMaterial.Value);
        seed.SetActive(false);
        (control.Seed, control.seedPlate, control.BurDoor) = (seed, plate, scene.Single("BurDoor"));
        control.crowGone = crow.Transform.Find(HouseUseRay.CrowPanel)!.SceneObject;

        control.HarloxHear = NoiseTemplate(scene);
        var hear = scene.FirstNamed(HearPoint) ?? scene.Create(HearPoint, HearAt, parent: crow.Parent);
        control.HarloxHearSP = hear.Transform;
        control.crowShootLjud = GameSounds.Shared.Get(SoundNames.CrowCry);

        // The dead crows lie outside "crow", which the shot hides.
        foreach (var (name, at) in new[] { (BurDead, Perch), (EatDead, EatAt) })
        {
            var dead = scene.FirstNamed(name) ?? CreatureFigures.DeadCrow(scene, crow.Parent!, name, at);
            dead.SetActive(false);
        }

        var cage = scene.FirstNamed(CageTrigger) ?? scene.Create(CageTrigger, (CageMin + CageMax) / 2f, parent: crow.Parent);
        if (cage.GetComponent<BoxCollider>() is null) cage.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = CageMax - CageMin; });
        cage.GetOrAddComponent<crowArrowShot>().crow = crow;
        var bowl = scene.FirstNamed(BowlTrigger) ?? scene.Create(BowlTrigger, EatAt + new Vector3(0f, 0.25f, 0f), parent: crow.Parent);
        if (bowl.GetComponent<SphereCollider>() is null) bowl.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.4f; });
        if (bowl.GetComponent<AudioSource>() is null) bowl.AddComponent<AudioSource>(_ => { });
        bowl.GetOrAddComponent<crowArrowShotEat>().crowShootLjud = control.crowShootLjud;
    }

    /// <summary>
    /// The one noise the creatures leave for her, a small body that drops to the floor and calls her there: the same
    /// template as the shot's, made inactive under the weapons' templates.
    /// </summary>
    public static SceneObject NoiseTemplate(Scene scene)
    {
        var marker = scene.Named(NoiseMarkerProtocol.MarkerTemplate).First(o => !o.IsDestroyed);
        var templates = scene.FirstNamed(HouseWeapons.TemplatesName) ?? scene.Create(HouseWeapons.TemplatesName);
        templates.SetActive(false);
        return HouseWeapons.ShotNoise(scene, templates, marker);
    }

    private static void Body(SceneObject crow)
    {
        if (crow.GetComponent<BoxCollider>() is null) crow.AddComponent<BoxCollider>(c => { c.Size = CrowBodySize; c.Center = new Vector3(0f, CrowBodySize.Y / 2f, 0f); });
    }

    private static readonly Lazy<Material> SeedMaterial = new(() => new Material(new Vector4(0.72f, 0.6f, 0.35f, 1f)) { Name = "bird seed" });
}
