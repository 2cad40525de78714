using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using static FiveDays.Game.UseRayTags;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's four mechanisms, wired onto what the area builders made: the sauna that tells her AI who is inside,
/// shows its steam to the player in it and loses its bar to a door forced open; the well whose crank lowers the
/// bucket with the playhouse key; the guillotine that cuts the melon, shows the safe key and calls her; and the
/// generator that the garage port's motor starts. It finds everything by name, so it runs once the use ray, the
/// use targets and the noise props stand.
/// </summary>
public static class HouseMechanisms
{
    public const string Giljotin = "giljotin", SaunaZone = "BastuTrigger", SteamOnZone = "TriggerBastuOn", SteamOffZone = "TriggerBastuOff";
    public const string Bar = "bastuBom", BarKnocker = "bomdestroyer", CrankSound = "brunnsLjud", RopeStop = "stopRopeTrigger";
    public const string CutMelon = "deladMelon", KeyShow = "keyShow", Lever = "giljotinspak", Port = "garageportAnimHolder";

    /// <summary>The bar's trigger reaches this far past its beam on every side.</summary>
    public const float BarTriggerMargin = 0.04f;

    /// <summary>The strip on the door leaf's free edge that knocks a lowered bar off: across the leaf, and deep.</summary>
    public const float KnockerWidth = 0.08f, KnockerDepth = 0.1f;

    /// <summary>The thin stop where the bucket comes to rest just above the rim, after 14 s of cranking.</summary>
    public static readonly Vector3 RopeStopAt = new(8f, 0.8f, -16f);

    public static readonly Vector3 RopeStopSize = new(0.8f, 0.2f, 0.8f);

    public static void Build(Scene scene, HouseLayout layout)
    {
        var harlox = scene.Single(HouseEnemy.HarloxParent);
        Sauna(scene, layout, harlox);
        Well(scene);
        Guillotine(scene, harlox);
        Generator(scene);
    }

    private static AudioClip Sound(string name) => GameSounds.Shared.Get(name);


    private static AudioSource Source(SceneObject o) => o.GetOrAddComponent<AudioSource>();

    // ---- The sauna ---------------------------------------------------------------------------------------------------

    private static void Sauna(Scene scene, HouseLayout layout, SceneObject harlox)
    {
        var steam = scene.Single(HouseDayEnd.BastuSteam);
        scene.Single(SteamOnZone).GetOrAddComponent<TriggerBastuOn>().bastuSteam = steam;
        scene.Single(SteamOffZone).GetOrAddComponent<TriggerBastuOff>().bastuSteam = steam;
        scene.Single(SaunaZone).GetOrAddComponent<BastuTrigger>().harlox = harlox;

        // The bar: held still on its pivot until the door knocks it off, then a body that falls.
        var bar = scene.Single(Bar);
        if (bar.GetComponent<Rigidbody>() is null) bar.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.Mass = 8f; });
        var beam = bar.GetComponent<BoxCollider>()!;
        if (!bar.GetComponents<BoxCollider>().Any(c => c.IsTrigger))
        {
            bar.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = beam.Center; c.Size = beam.Size + new Vector3(2f * BarTriggerMargin); });
        }
        Source(bar);
        var knock = bar.GetOrAddComponent<bomDestroyTrigger>();
        knock.harlox = harlox;
        knock.taBortPlanka = Sound(SoundNames.BarFalls);

        // The leaf's free edge, which sweeps the anteroom side of the doorway where the lowered bar lies.
        var leaf = layout.Door("bastuDoor").Leaf;
        if (leaf.Transform.Find(BarKnocker) is null)
        {
            var size = leaf.GetComponent<BoxCollider>()!.Size;
            var edge = scene.Create(BarKnocker, leaf);
            edge.Tag = bomDestroyTrigger.BomDestroyer;
            edge.Transform.LocalPosition = new Vector3(size.X / 2f - KnockerWidth / 2f, 0f, 0f);
            edge.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(KnockerWidth, size.Y, KnockerDepth); });
        }
    }

    // ---- The well ----------------------------------------------------------------------------------------------------

    /// <summary>
    /// The crank's ray looks out of the player's eye beside the use ray; the crank button holds it, the ratchet sounds
    /// at the crank, and the stop below the bucket ends it.
    /// </summary>
    private static void Well(Scene scene)
    {
        var eye = scene.Single(HousePlayerBody.UseRay);
        var button = scene.Single(HouseControls.BrunnsvevButton);
        var crank = scene.Single(UseTargetParts.CrankInPlace);
        var sound = scene.FirstNamed(CrankSound) ?? scene.Create(CrankSound, UseTargetParts.CrankAxle, parent: crank.Parent);
        Source(sound).Loop = true;
        sound.GetOrAddComponent<vevarBrunnLjud>().vevLjud = Sound(SoundNames.CrankRatchet);

        var well = eye.GetOrAddComponent<playerVevar>();
        well.doorRay = eye;
        well.brunnsVevButton = button;
        well.rope = scene.Single(Backyard.Rope);
        well.winch = scene.Single(Backyard.Winch);
        well.brunnsLjud = sound;

        var press = button.GetOrAddComponent<vevaBrunnsVev>();
        press.brunnsVevScriptHolder = eye;
        press.brunnsLjud = sound;

        var stop = scene.FirstNamed(RopeStop) ?? scene.Create(RopeStop, RopeStopAt, parent: crank.Parent);
        if (stop.GetComponent<BoxCollider>() is null) stop.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = RopeStopSize; });
        var end = stop.GetOrAddComponent<stopRopeTrigger>();
        end.vevaHolder = eye;
        end.vev = crank;
        end.vevButton = button;
        end.brunnsLjud = sound;
    }

    // ---- The guillotine ----------------------------------------------------------------------------------------------

    /// <summary>
    /// The block's trigger lies where the blade comes to rest; the blade is a trigger of its own that meets it, so every
    /// pull of the lever cuts anew.
    /// </summary>
    private static void Guillotine(Scene scene, SceneObject harlox)
    {
        var giljotin = scene.Single(Giljotin);
        var blade = giljotin.Transform.Find(GiljotinClips.Blade)!.SceneObject;
        if (blade.GetComponent<BoxCollider>() is null) blade.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = Cellar.BladeSize + new Vector3(0f, 0f, 0.04f); });
        if (giljotin.GetComponent<BoxCollider>() is null)
        {
            // From the block's top up a hand's breadth: the blade's edge reaches it only as it comes down.
            giljotin.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, Cellar.BlockTop + 0.15f, 0f); c.Size = new Vector3(1.6f, 0.3f, 0.5f); });
        }
        Source(giljotin);
        var cut = giljotin.GetOrAddComponent<giljotinTrigger>();
        cut.Harlox = harlox;
        cut.spawnObject = scene.Single(NoiseMarkerProtocol.MarkerTemplate);
        cut.spak = scene.Single(Lever);
        cut.melon = scene.Single(UseTargetParts.MelonInPlace);
        cut.deladMelon = scene.FirstNamed(CutMelon) ?? Halves(scene, cut.melon);
        cut.keyShow = scene.Single(KeyShow);
        cut.ObjectLjud = Sound(SoundNames.MelonChop);
    }

    private static readonly Lazy<Material> Rind = new(() => new Material(new Vector4(0.2f, 0.55f, 0.15f, 1f)) { Name = "melon rind" });
    private static readonly Lazy<Material> Flesh = new(() => new Material(new Vector4(0.85f, 0.18f, 0.2f, 1f)) { Name = "melon flesh", Emission = new Vector3(0.08f, 0.01f, 0.01f) });

    /// <summary>
    /// The melon in two, hidden until the cut: each half tipped over onto its rind and fallen away from the blade,
    /// the red of its cut face up toward the eye, with room between them for what the melon held.
    /// </summary>
    private static SceneObject Halves(Scene scene, SceneObject melon)
    {
        const float r = 0.2f, apart = 0.24f;
        var halves = scene.Create(CutMelon, melon.Transform.Position, parent: melon.Parent);
        var dome = Mesh.Lathe([new(r, 0f), new(r * 0.92f, r * 0.38f), new(r * 0.71f, r * 0.71f), new(r * 0.38f, r * 0.92f), new(0f, r)], 16, name: "melon half");
        var face = Mesh.Cylinder(r * 0.97f, 0.01f, 16);
        foreach (float side in new[] { 1f, -1f })
        {
            var half = scene.Create(side > 0 ? "melonHalfNorth" : "melonHalfSouth", halves);
            half.Transform.LocalPosition = new Vector3(0f, 0f, side * apart);
            // Each half rocks back onto its rind: the dome points down and away from the cut, the red face up toward the blade.
            half.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * 5f * MathF.PI / 6f);
            FigureKit.Draw(half, dome, Rind.Value);
            var cutFace = scene.Create("cutFace", half);
            cutFace.Transform.LocalPosition = new Vector3(0f, 0.004f, 0f);
            FigureKit.Draw(cutFace, face, Flesh.Value);
        }
        halves.SetActive(false);
        return halves;
    }


    // ---- The generator -----------------------------------------------------------------------------------------------

    /// <summary>The port's holder stands at the generator and carries it: the port's clip starts it as the port begins to rise.</summary>
    private static void Generator(Scene scene)
    {
        var port = scene.Single(Port);
        var source = Source(port);
        source.Clip = Sound(SoundNames.GeneratorRun);
        source.Loop = true;
        port.GetOrAddComponent<generatorSound>().generatorStart = Sound(SoundNames.GeneratorStart);
        var open = port.GetComponent<ClipPlayer>()![GarageportOpen]!.Clip;
        if (!open.Events.Any(e => e.Method == nameof(generatorSound.startGen))) open.Event(0f, nameof(generatorSound.startGen));
    }
}
