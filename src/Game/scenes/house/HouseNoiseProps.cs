using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's alarm system and its tidying up: the 27 props the reset puts back, each at its home with its
/// template; the loose tops of the arrangements' stacks; the creaking boards' creak, the garage bell, the noise of
/// every dropped item and dart; the helpers that let a prop fall or clank without calling her; and the cage's tins.
/// It runs once the house, its items, the start content and her templates stand, and finds them by name.
/// </summary>
public static partial class HouseNoiseProps
{
    public const string TemplatesName = "PropTemplates", HomesName = "PropHomes", SupportsName = "PropSupports";

    /// <summary>The child of a noise prop that carries its trigger, its sound source and its noise class.</summary>
    public const string NoiseChildName = "noise";

    /// <summary>The holder of the cage's four tins, which the alarm camera shows one by one.</summary>
    public const string TinsName = "noiceObjects";

    /// <summary>How far a trigger reaches past its prop, so that it meets the floor the prop lies on.</summary>
    private const float TriggerMargin = 0.06f;

    public static void Build(Scene scene)
    {
        var marker = scene.Named(NoiseMarkerProtocol.MarkerTemplate).First(o => !o.IsDestroyed);
        var controller = scene.FirstNamed(HouseStart.GameController) ?? scene.Create(HouseStart.GameController);
        var furniture = controller.GetOrAddComponent<furnitureControlls>();
        BuildResetProps(scene, furniture, marker);
        LooseTops(scene);
        CreakingBoards(scene);
        Bell(scene);
        DroppedThings(scene);
        Silent(scene);
        CageTins(scene);

        // Every source copies the one marker template; the two the player walks into call her by her object.
        var harlox = scene.FirstNamed(HouseEnemy.HarloxParent);
        foreach (var source in scene.Engine.AllObjects.SelectMany(o => o.Components.OfType<NoiseSource>()))
        {
            source.spawnObject = marker;
            if (source is HarloxHear or klockaTrigger) source.Harlox = harlox!;
        }
    }

    // ---- The arrangements' stacks ----------------------------------------------------------------------------

    /// <summary>What lies loose on top of each kind of noise stack: its size, how it is drawn, its noise class and its sound.</summary>
    private static readonly Dictionary<HouseStart.PropKind, (Vector3 Size, SurfaceKind Kind, PieceForm Form, Type Noise, string Sound)> Tops = new()
    {
        [HouseStart.PropKind.Boxes] = (new(0.6f, 0.5f, 0.6f), SurfaceKind.DarkWood, PieceForm.Box, typeof(KartongMakeSound), SoundNames.PropThud),
        [HouseStart.PropKind.Planks] = (new(1.9f, 0.1f, 0.3f), SurfaceKind.DarkWood, PieceForm.Box, typeof(PlanksMakesSound), SoundNames.PropThud),
        [HouseStart.PropKind.Bottles] = (new(0.14f, 0.42f, 0.14f), SurfaceKind.Glass, PieceForm.Cylinder, typeof(objectSoundAndDestroys), SoundNames.GlassSmash),
    };

    /// <summary>
    /// Each noise stack of the arrangements gets its loose top: a body of its own resting on the stack, which a push
    /// brings down onto the floor. It is a child of the stack, so it shows and hides with its arrangement.
    /// </summary>
    private static void LooseTops(Scene scene)
    {
        foreach (var (name, kind, _, _) in HouseStart.Arrangements.SelectMany(a => a))
        {
            if (!Tops.TryGetValue(kind, out var top) || scene.FirstNamed(name) is not { } stack) continue;
            float below = HouseStart.PropKinds[kind].Size.Y / 2f;
            var shape = PropShape.Block(top.Size, top.Kind, top.Form);
            var loose = scene.Create(name + "Top", stack);
            loose.Transform.LocalPosition = new Vector3(0f, below + top.Size.Y / 2f + 0.005f, 0f);
            loose.Transform.LocalRotation = HouseKit.Yaw(17f);
            shape.Build(scene, loose);
            loose.AddComponent<Rigidbody>(b => b.Mass = 1f);
            var half = top.Size / 2f + Vector3.One * TriggerMargin;
            var noise = NoiseTrigger(scene, loose, -half, half, top.Noise);
            var component = (SoundingProp)noise.GetComponent(top.Noise.Name)!;
            component.ParentObject = loose;
            component.ObjectLjud = Clip(top.Sound);
        }
    }

    // ---- What the player walks into ----------------------------------------------------------------------------

    /// <summary>Each creaking board creaks on its own sound source.</summary>
    private static void CreakingBoards(Scene scene)
    {
        foreach (var group in new[] { "KnarrandeGolv", "KnarrandeGolvExtreme" })
        {
            if (scene.FirstNamed(group) is not { } holder) continue;
            foreach (var board in holder.Transform.Children.Select(t => t.SceneObject))
            {
                if (board.GetComponent<AudioSource>() is null) board.AddComponent<AudioSource>(s => s.MaxDistance = 20f);
                var creak = board.GetOrAddComponent<HarloxHear>();
                creak.PlayerLjud = Clip(SoundNames.FloorCreak);
            }
        }
    }

    /// <summary>The swing of the garage bell: out and back, smaller each time, in under two seconds.</summary>
    private static AnimationClip KlockaClip() => new AnimationClip(klockaRinger.Klocka).Rotation("",
        new Key<Quaternion>(0f, Quaternion.Identity, Ease.EaseOut),
        new Key<Quaternion>(0.25f, Swing(24f), Ease.EaseInOut),
        new Key<Quaternion>(0.7f, Swing(-16f), Ease.EaseInOut),
        new Key<Quaternion>(1.1f, Swing(9f), Ease.EaseInOut),
        new Key<Quaternion>(1.45f, Swing(-4f), Ease.EaseInOut),
        new Key<Quaternion>(1.8f, Quaternion.Identity));

    private static Quaternion Swing(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    /// <summary>The bell over the garage's side door, which rings on every pass of the player through the zone inside it.</summary>
    private static void Bell(Scene scene)
    {
        var bell = scene.FirstNamed(Garage.BellName) ?? scene.Create(Garage.BellName, Garage.BellAt);
        if (bell.GetComponent<AudioSource>() is null) bell.AddComponent<AudioSource>(s => s.MaxDistance = 40f);
        var clips = bell.GetOrAddComponent<ClipPlayer>();
        if (!clips.HasClip(klockaRinger.Klocka)) clips.AddClip(KlockaClip());
        var ringer = bell.GetOrAddComponent<klockaRinger>();
        ringer.klockljud = Clip(SoundNames.Bell);
        if (scene.FirstNamed("klockaTrigger") is { } zone)
        {
            var trigger = zone.GetOrAddComponent<klockaTrigger>();
            trigger.ljudHolder = bell;
        }
    }

    // ---- What the player lets fall ---------------------------------------------------------------------------

    /// <summary>
    /// Every drop template makes a noise where it lands and comes back to the reset point from the world's bottom;
    /// the dart's makes its noise only at its first landing.
    /// </summary>
    private static void DroppedThings(Scene scene)
    {
        if (scene.FirstNamed(HouseItems.TemplatesName) is not { } holder) return;
        foreach (var template in holder.Transform.Children.Select(t => t.SceneObject))
        {
            if (template.GetComponent<BoxCollider>() is not { } box) continue;
            var kind = template.CompareTag(ItemTags.Arrow) ? typeof(arrowFalls) : typeof(HandObjectFalls);
            if (template.Transform.Find(NoiseChildName) is not null) continue;
            var half = box.Size / 2f + Vector3.One * TriggerMargin;
            var noise = NoiseTrigger(scene, template, box.Center - half, box.Center + half, kind);
            var falls = (ResetPointProp)noise.GetComponent(kind.Name)!;
            falls.ParentObject = template;
            falls.ObjectLjud = Clip(SoundNames.PropThud);
        }
    }

    // ---- The silent helpers ----------------------------------------------------------------------------------

    /// <summary>
    /// The boiler room's tin bucket on its dry step, the crate on the woodshed shelf over the earth, the skull by
    /// the guillotine room's door, and the barricade's planks, which her first pass brings down.
    /// </summary>
    private static void Silent(Scene scene)
    {
        var root = scene.Create("SilentProps");

        // The boiler room's floor lies under water; the bucket stands on the one dry step, where its clank is heard.
        var step = scene.Create(HouseTags.FloorName, new Vector3(23.2f, Cellar.Y + 0.1f, 1.0f), parent: root);
        step.Tag = HouseTags.Floor;
        var stepSize = new Vector3(1.4f, 0.2f, 1.2f);
        step.AddComponent<BoxCollider>(c => c.Size = stepSize);
        Look.Surface(step, HouseKit.BoxGeometry(stepSize), SurfaceKind.Concrete);
        Walkable.Mark(step, FloorArea.House);
        var bucket = Loose(scene, root, "hink", new Vector3(23.2f, Cellar.Y + 0.2f, 1.0f), PropShape.Block(new Vector3(0.4f, 0.45f, 0.4f), SurfaceKind.Metal, PieceForm.Cylinder), kinematic: false, upperPart: true);
        bucket.AddComponent<onlySound>(s => s.ObjectLjud = Clip(SoundNames.MetalClank));

        // At the front of the top board, over the earth it lands on when it is knocked off.
        var crate = Loose(scene, root, "woodshedCrate", new Vector3(-6.6f, 1.4f, -11.25f), PropShape.Block(new Vector3(0.6f, 0.45f, 0.55f), SurfaceKind.DarkWood), kinematic: false, upperPart: false);
        crate.AddComponent<boxFall>(b => b.boxLjud = Clip(SoundNames.PropThud));

        // Out over the edge of the top board, held until the player comes in at the door.
        var skull = scene.Create("skull", new Vector3(11.14f, Cellar.Y + 2.5f + 0.13f, 14.5f), parent: root);
        PropShape.Block(new Vector3(0.26f, 0.26f, 0.26f), SurfaceKind.Plaster, PieceForm.Ball).Build(scene, skull);
        skull.AddComponent<Rigidbody>(b => { b.Mass = 1f; b.IsKinematic = true; });
        if (scene.FirstNamed("skullTrigger") is { } doorway) (doorway.GetOrAddComponent<skullTrigger>()).skull = skull;

        if (scene.FirstNamed("stopHarlox") is { } barricade)
        {
            var planks = stopHarlox.PlankNames.Select(n => scene.FirstNamed(n)).ToArray();
            foreach (var plank in planks.OfType<SceneObject>())
            {
                if (plank.GetComponent<Rigidbody>() is null) plank.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            }
            if (barricade.GetComponent<AudioSource>() is null) barricade.AddComponent<AudioSource>(s => s.MaxDistance = 30f);
            var stop = barricade.GetOrAddComponent<stopHarlox>();
            (stop.planka1, stop.planka2, stop.planka3) = (planks[0]!, planks[1]!, planks[2]!);
            stop.taBortPlanka = Clip(SoundNames.PlanksTornOff);
        }
    }

    /// <summary>
    /// A loose body with one part, its foot at <paramref name="foot"/>; its trigger (with a sound source) is on the
    /// object itself, over its upper part when it stands on a floor.
    /// </summary>
    private static SceneObject Loose(Scene scene, SceneObject parent, string name, Vector3 foot, PropShape shape, bool kinematic, bool upperPart)
    {
        var o = scene.Create(name, foot + shape.CentreOfMass, parent: parent);
        shape.Build(scene, o);
        o.AddComponent<Rigidbody>(b => { b.Mass = 1f; b.IsKinematic = kinematic; });
        var (min, max) = shape.Bounds;
        if (upperPart) min.Y = max.Y - (max.Y - min.Y) * 0.35f;
        min -= Vector3.One * TriggerMargin + shape.CentreOfMass;
        max += Vector3.One * TriggerMargin - shape.CentreOfMass;
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = (min + max) / 2f; c.Size = max - min; });
        o.AddComponent<AudioSource>(s => s.MaxDistance = 20f);
        return o;
    }

    // ---- The cage's tins -------------------------------------------------------------------------------------

    /// <summary>The beam inside the cage's roof and the four tins at its edge, each hidden until the alarm camera shows it and it drops.</summary>
    public static readonly float[] TinRows = [5.5f, 6.5f, 7.5f, 8.5f];

    private static void CageTins(Scene scene)
    {
        const float beamTop = 11.5f;
        var tins = scene.Create(TinsName);
        var beam = scene.Create("tinBeam", new Vector3(2.7f, beamTop - 0.05f, 7.0f), parent: tins);
        var beamSize = new Vector3(0.4f, 0.1f, 4.0f);
        beam.AddComponent<BoxCollider>(c => c.Size = beamSize);
        Look.Surface(beam, HouseKit.BoxGeometry(beamSize), SurfaceKind.DarkWood);
        Walkable.Ignore(beam);
        for (int i = 0; i < TinRows.Length; i++)
        {
            var tin = Loose(scene, tins, $"noiceObject{i + 1}", new Vector3(3.0f, beamTop + 0.01f, TinRows[i]), PropShape.Block(new Vector3(0.2f, 0.28f, 0.2f), SurfaceKind.Metal, PieceForm.Cylinder), kinematic: false, upperPart: false);
            tin.AddComponent<noiceObjectFalls>();
            tin.SetActive(false);
        }
    }
}
