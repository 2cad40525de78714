/*
 * Builds jointed figures of a crow, a rat and a bat swarm from primitive meshes and keys the clips
 * that move them. Part places named pieces under a parent; FigureParts then addresses them by
 * those names, so the pieces must exist before clips are keyed. Crow only builds, and CrowStates
 * or CrowLoop animates the result, while FlightClips moves whole crows under a rig; Rat and Bats
 * build and animate in one call. Materials and meshes are static and made once, so figures share
 * them and a change to one shows wherever it is used. Repeated calls reuse parts and players, and
 * add clips only where the player lacks them.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The small creatures' figures: the crow (black, grey beak, a bead of an eye, wings folded along its back), a rat
/// (brown, a pointed snout, round ears, a pink tail in three parts, short legs) and a swarm of a dozen bats, each
/// with the clips it plays.
/// </summary>
public static class CreatureFigures
{
    /// <summary>
    /// These names tie the builders to the clips: a part is created under one and keyed under the
    /// same one. Tail is a prefix here, numbered Tail1 to Tail3 on the rat.
    /// </summary>
    public const string Body = "Body", Head = "Head", WingL = "WingL", WingR = "WingR", Tail = "Tail";
    public const string CrowFly = "CrowFly", CrowPeck = "CrowPeck", BatsBurst = "BatsBurst";
    /// <summary>
    /// The attack length comes from CrowControl, so clip and controller cannot drift apart; the
    /// burst length below is tied to destroyBats in the same way.
    /// </summary>
    public const float CrowIdleSeconds = 3f, CrowAttackSeconds = CrowControl.AttackSeconds, WingBeatSeconds = 0.25f, PeckSeconds = 0.6f;
    public const float RatIdleSeconds = 1.5f, RatRunSeconds = 0.3f, BurstSeconds = destroyBats.ShowSeconds;
    public const int BatCount = 12;

    /// <summary>
    /// The material is made on first use and then shared by the figures that ask for it. Alpha is
    /// fixed at 1.
    /// </summary>
    private static Lazy<Material> Skin(string name, float r, float g, float b) => new(() => new Material(new Vector4(r, g, b, 1f)) { Name = name });

    private static readonly Lazy<Material> Black = Skin("crow feathers", 0.04f, 0.04f, 0.05f), Grey = Skin("crow beak", 0.42f, 0.42f, 0.4f);
    /// <summary>
    /// Written out rather than made by Skin, because Skin sets no emission and the eye needs a
    /// faint glow.
    /// </summary>
    private static readonly Lazy<Material> Bead = new(() => new Material(new Vector4(0.15f, 0.12f, 0.05f, 1f)) { Name = "crow eye", Emission = new Vector3(0.25f, 0.2f, 0.05f) });
    private static readonly Lazy<Material> Brown = Skin("rat fur", 0.3f, 0.2f, 0.13f), Pink = Skin("rat tail", 0.78f, 0.5f, 0.5f);
    private static readonly Lazy<Material> BatSkin = Skin("bat skin", 0.08f, 0.06f, 0.06f);

    /// <summary>
    /// Only the merge waits for first use: the primitives passed as arguments are built when the
    /// class initialises.
    /// </summary>
    private static Lazy<Mesh> Shape(string name, params (Mesh Mesh, Matrix4x4 At)[] parts) => new(() => Mesh.Merge(parts, name));

    /// <summary>
    /// In a product the left matrix applies first, so a rotation times At turns the piece about its
    /// own centre and then moves it. Swapped, the offset itself would be turned.
    /// </summary>
    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// A sphere of radius 0.5 is one unit across, so the scale reads directly as full width, height
    /// and length: 0.2 by 0.22 by 0.36. The flat box behind it is the tail, merged in and therefore
    /// not movable by itself.
    /// </summary>
    private static readonly Lazy<Mesh> CrowBody = Shape("crow body", (Mesh.Sphere(0.5f, 14, 8), Matrix4x4.CreateScale(0.2f, 0.22f, 0.36f)), (Mesh.Box(0.12f, 0.02f, 0.2f), Matrix4x4.CreateRotationX(-0.3f) * At(0f, 0.02f, -0.24f)));
    private static readonly Lazy<Mesh> CrowHead = Shape("crow head", (Mesh.Sphere(0.5f, 12, 8), Matrix4x4.CreateScale(0.14f)));
    private static readonly Lazy<Mesh> CrowBeak = Shape("crow beak", (Mesh.Box(0.035f, 0.035f, 0.11f), Matrix4x4.CreateRotationX(0.15f) * At(0f, -0.01f, 0.11f)));
    private static readonly Lazy<Mesh> CrowEyes = Shape("crow eyes", (Mesh.Sphere(0.014f, 6, 4), At(0.055f, 0.025f, 0.03f)), (Mesh.Sphere(0.014f, 6, 4), At(-0.055f, 0.025f, 0.03f)));
    /// <summary>
    /// The box is not shifted sideways, so the same mesh serves the left and the right wing.
    /// </summary>
    private static readonly Lazy<Mesh> CrowWing = Shape("crow wing", (Mesh.Box(0.02f, 0.14f, 0.32f), At(0f, -0.02f, -0.06f)));
    private static readonly Lazy<Mesh> CrowLegs = Shape("crow legs", (Mesh.Box(0.015f, 0.1f, 0.015f), At(0.04f, -0.13f, 0f)), (Mesh.Box(0.015f, 0.1f, 0.015f), At(-0.04f, -0.13f, 0f)));

    /// <summary>A crow under <paramref name="parent"/>, its feet on the parent's origin; an existing one is reused.</summary>
    public static SceneObject Crow(Scene scene, SceneObject parent, string name, Vector3 at)
    {
        // The root carries no mesh. Clips inside the crow move Body and its children, which leaves
        // the root free for a flight rig to move the whole bird.
        var crow = FigureKit.Child(scene, parent, name, at).SceneObject;
        // The height puts the feet on the root's origin: leg centres are 0.13 below the body and
        // the legs 0.1 tall, so the soles are at 0.18 - 0.13 - 0.05 = 0.
        var body = Part(scene, crow, Body, new Vector3(0f, 0.18f, 0f), CrowBody.Value, Black.Value);
        Part(scene, body, "Legs", Vector3.Zero, CrowLegs.Value, Grey.Value);
        var head = Part(scene, body, Head, new Vector3(0f, 0.12f, 0.16f), CrowHead.Value, Black.Value);
        Part(scene, head, "Beak", Vector3.Zero, CrowBeak.Value, Grey.Value);
        Part(scene, head, "Eyes", Vector3.Zero, CrowEyes.Value, Bead.Value);
        // The figure faces +z, which makes +x its left side.
        Part(scene, body, WingL, new Vector3(0.1f, 0.02f, 0f), CrowWing.Value, Black.Value);
        Part(scene, body, WingR, new Vector3(-0.1f, 0.02f, 0f), CrowWing.Value, Black.Value);
        return crow;
    }

    /// <summary>
    /// Legs, beak and eyes are left out because no clip keys them; they ride on their parents.
    /// </summary>
    private static FigureParts CrowParts(SceneObject crow) => new(crow, [Body, Head, WingL, WingR], [Body]);

    /// <summary>The caged crow's two states: its head jerks and it shifts on the perch; the lunge with three pecks.</summary>
    public static StatePlayer CrowStates(SceneObject crow)
    {
        var p = CrowParts(crow);
        var idle = new AnimationClip(CrowControl.Idle, WrapMode.Loop) { Length = CrowIdleSeconds };
        // Paired keys 0.05 s apart make the jerks: the head holds a pose, snaps to the next and
        // holds again. First and last keys are equal, so the loop closes without a jump.
        p.Turn(idle, Head, (0f, Vector3.Zero), (0.6f, Vector3.Zero), (0.65f, new Vector3(0f, 35f, 0f)), (1.5f, new Vector3(0f, 35f, 0f)), (1.55f, new Vector3(-15f, -30f, 0f)), (2.4f, new Vector3(-15f, -30f, 0f)), (2.45f, Vector3.Zero), (CrowIdleSeconds, Vector3.Zero));
        p.Sway(idle, (0f, 0f), (1.8f, 0f), (2.0f, 12f), (CrowIdleSeconds, 0f));
        // The keys below use fixed times up to 1.3 s and then end at CrowAttackSeconds, so that
        // length must stay above 1.3 for the keys to remain in order.
        var attack = new AnimationClip(CrowControl.Attack, WrapMode.Once) { Length = CrowAttackSeconds };
        // It lunges at the door with its wings thrown open and pecks three times.
        p.Move(attack, Body, (0f, Vector3.Zero), (0.2f, new Vector3(0f, 0.1f, 0.25f)), (1.3f, new Vector3(0f, 0.1f, 0.25f)), (CrowAttackSeconds, Vector3.Zero));
        // The wings share the lunge's key times, so they open and fold together with the body's
        // move. Left and right take opposite signs to mirror each other.
        p.Turn(attack, WingL, (0f, Vector3.Zero), (0.2f, new Vector3(0f, 0f, -70f)), (1.3f, new Vector3(0f, 0f, -70f)), (CrowAttackSeconds, Vector3.Zero));
        p.Turn(attack, WingR, (0f, Vector3.Zero), (0.2f, new Vector3(0f, 0f, 70f)), (1.3f, new Vector3(0f, 0f, 70f)), (CrowAttackSeconds, Vector3.Zero));
        // The pecks land at 0.45, 0.75 and 1.05 s, all inside the stretch from 0.2 to 1.3 s when
        // the body is held forward.
        p.Swing(attack, Head, (0f, 0f), (0.3f, 0f), (0.45f, 40f), (0.6f, 0f), (0.75f, 40f), (0.9f, 0f), (1.05f, 40f), (1.2f, 0f), (CrowAttackSeconds, 0f));
        var states = crow.GetOrAddComponent<StatePlayer>();
        states.DefaultState = CrowControl.Idle;
        states.FadeSeconds = 0.1f;
        // Idle stands for both states: they are added together, so finding one means a reused crow
        // already has the pair.
        if (states[CrowControl.Idle] is null) states.AddState(idle).AddState(attack);
        return states;
    }

    /// <summary>A crow that loops one clip from whenever it is shown: its wings beating in flight, or pecking at the bowl.</summary>
    public static void CrowLoop(SceneObject crow, string clipName)
    {
        var p = CrowParts(crow);
        // Any name other than CrowFly gets the pecking keys and length, though the clip keeps the
        // name it was given.
        var clip = new AnimationClip(clipName, WrapMode.Loop) { Length = clipName == CrowFly ? WingBeatSeconds : PeckSeconds };
        if (clipName == CrowFly)
        {
            const float h = WingBeatSeconds / 2f;
            // One beat goes from -80 degrees to 20 at half time and back, ending where it began so
            // that the loop is seamless.
            p.Turn(clip, WingL, (0f, new Vector3(0f, 0f, -80f)), (h, new Vector3(0f, 0f, 20f)), (WingBeatSeconds, new Vector3(0f, 0f, -80f)));
            p.Turn(clip, WingR, (0f, new Vector3(0f, 0f, 80f)), (h, new Vector3(0f, 0f, -20f)), (WingBeatSeconds, new Vector3(0f, 0f, 80f)));
        }
        else p.Swing(clip, Body, (0f, 0f), (0.15f, 35f), (0.3f, 0f), (PeckSeconds, 0f));
        var player = crow.GetOrAddComponent<ClipPlayer>();
        player.DefaultClip = clipName;
        if (!player.HasClip(clipName)) player.AddClip(clip);
    }

    /// <summary>A dead crow, on its back with its feet in the air.</summary>
    public static SceneObject DeadCrow(Scene scene, SceneObject parent, string name, Vector3 at)
    {
        var crow = Crow(scene, parent, name, at);
        // Crow has just put Body directly under the root, so the lookup finds it.
        var body = crow.Transform.Find(Body)!;
        // Half the body's height is 0.11, so a centre at 0.1 rests the back about on the ground.
        body.LocalPosition = new Vector3(0f, 0.1f, 0f);
        // The half turn is about the body's long axis, so the head still points along +z. The legs
        // are children of the body and end up on top.
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        return crow;
    }

    /// <summary>
    /// The flight rig's four clips over its two flying crows, each keyed from the crow's rest in the cage:
    /// out of the door and down to <paramref name="bowl"/>, back from there, and the short hop out and up through
    /// the door and back that a shot at the cage sets off.
    /// </summary>
    public static ClipPlayer FlightClips(SceneObject rig, string flyEat, string flyBack, Vector3 door, Vector3 bowl)
    {
        // The keys move the two crows as wholes, while a wing loop from CrowLoop runs on a crow's
        // own player, so the two motions do not key the same objects.
        var p = new FigureParts(rig, [flyEat, flyBack]);
        float half = CrowControl.FlySeconds / 2f, full = CrowControl.FlySeconds, shot = CrowControl.ShotFlightSeconds;
        // Door and bowl are offsets from the crow's rest, not room positions. This point, above
        // and beyond the door, is where the shot's outward hop ends and its return begins.
        var up = door + new Vector3(0f, 0.5f, 0.6f);
        var eat = new AnimationClip(CrowControl.FlyEat, WrapMode.Once) { Length = full };
        p.Move(eat, flyEat, (0f, Vector3.Zero), (half, door), (full, bowl));
        var back = new AnimationClip(CrowControl.FlyBack, WrapMode.Once) { Length = full };
        p.Move(back, flyBack, (0f, bowl), (half, door), (full, Vector3.Zero));
        var shootOut = new AnimationClip(CrowControl.ShootOut, WrapMode.Once) { Length = shot };
        // The door is passed at 0.6 of the time going out and 0.4 coming in, so the stretch
        // between door and upper point takes 0.4 of the time both ways.
        p.Move(shootOut, flyEat, (0f, Vector3.Zero), (shot * 0.6f, door), (shot, up));
        var shootIn = new AnimationClip(CrowControl.ShootIn, WrapMode.Once) { Length = shot };
        p.Move(shootIn, flyBack, (0f, up), (shot * 0.4f, door), (shot, Vector3.Zero));
        var player = rig.GetOrAddComponent<ClipPlayer>();
        // FlyEat stands for all four clips. A rig that already has it keeps its clips, with the
        // door and bowl they were keyed for. No default clip is set.
        if (!player.HasClip(CrowControl.FlyEat)) player.AddClip(eat).AddClip(back).AddClip(shootOut).AddClip(shootIn);
        return player;
    }

    private static readonly Lazy<Mesh> RatBody = Shape("rat body", (Mesh.Sphere(0.5f, 12, 8), Matrix4x4.CreateScale(0.16f, 0.13f, 0.34f)));
    private static readonly Lazy<Mesh> RatHead = Shape("rat head", (Mesh.Sphere(0.5f, 10, 6), Matrix4x4.CreateScale(0.1f, 0.09f, 0.18f) * At(0f, 0f, 0.05f)), (Mesh.Sphere(0.012f, 5, 3), At(0f, -0.005f, 0.14f)));
    private static readonly Lazy<Mesh> RatEars = Shape("rat ears",
        (Mesh.Cylinder(0.035f, 0.01f, 10), Matrix4x4.CreateRotationX(MathF.PI / 2f) * At(0.045f, 0.055f, 0f)),
        (Mesh.Cylinder(0.035f, 0.01f, 10), Matrix4x4.CreateRotationX(MathF.PI / 2f) * At(-0.045f, 0.055f, 0f)));
    /// <summary>
    /// The capsule is laid along z and shifted back by half its 0.14 length, so the part's origin
    /// is the joint at its front end.
    /// </summary>
    private static readonly Lazy<Mesh> RatTailPart = Shape("rat tail", (Mesh.Capsule(0.012f, 0.14f, 6, 2), Matrix4x4.CreateRotationX(MathF.PI / 2f) * At(0f, 0f, -0.07f)));
    /// <summary>
    /// The leg hangs below its origin, which makes a swing pivot at the hip.
    /// </summary>
    private static readonly Lazy<Mesh> RatLeg = Shape("rat leg", (Mesh.Capsule(0.018f, 0.07f, 6, 2), At(0f, -0.035f, 0f)));

    /// <summary>
    /// The last letter gives the side and the sign of Z tells front from back; the run's gait reads
    /// both, so a renamed leg must still end in L or R.
    /// </summary>
    public static readonly (string Name, float X, float Z)[] RatLegs = [("LegFL", 0.06f, 0.1f), ("LegFR", -0.06f, 0.1f), ("LegBL", 0.06f, -0.1f), ("LegBR", -0.06f, -0.1f)];

    /// <summary>A rat's figure under <paramref name="rat"/>, with its state player "Idle" and "Run".</summary>
    public static StatePlayer Rat(Scene scene, SceneObject rat)
    {
        var model = FigureKit.Child(scene, rat, "ratModel", Vector3.Zero).SceneObject;
        var body = Part(scene, model, Body, new Vector3(0f, 0.1f, 0f), RatBody.Value, Brown.Value);
        var head = Part(scene, body, Head, new Vector3(0f, 0.02f, 0.17f), RatHead.Value, Brown.Value);
        Part(scene, head, "Ears", Vector3.Zero, RatEars.Value, Pink.Value);
        foreach (var (name, x, z) in RatLegs) Part(scene, body, name, new Vector3(x, -0.03f, z), RatLeg.Value, Brown.Value);
        var tail = body;
        // Each piece becomes the parent of the next. The first starts just inside the body's rear
        // end at -0.17, and the others 0.14 behind the previous joint, where that piece ends.
        for (int i = 1; i <= 3; i++) tail = Part(scene, tail, Tail + i, new Vector3(0f, 0f, i == 1 ? -0.16f : -0.14f), RatTailPart.Value, Pink.Value);

        var p = new FigureParts(model, new[] { Body, Head, Tail + 1, Tail + 2, Tail + 3 }.Concat(RatLegs.Select(l => l.Name)), [Body]);
        var idle = new AnimationClip(ratController.Idle, WrapMode.Loop) { Length = RatIdleSeconds };
        p.Swing(idle, Head, (0f, 0f), (0.15f, -12f), (0.3f, 0f), (0.45f, -12f), (0.6f, 0f), (RatIdleSeconds, 0f));
        // The pieces are nested, so their turns add up: at half time they stand at 15, 35 and 60
        // degrees to the body, which curls the tail.
        foreach (var (tailPart, degrees) in new[] { (Tail + 1, 15f), (Tail + 2, 20f), (Tail + 3, 25f) })
            p.Turn(idle, tailPart, (0f, Vector3.Zero), (RatIdleSeconds / 2f, new Vector3(0f, degrees, 0f)), (RatIdleSeconds, Vector3.Zero));
        var run = new AnimationClip(ratController.Run, WrapMode.Loop) { Length = RatRunSeconds };
        const float h = RatRunSeconds / 2f;
        foreach (var (name, _, z) in RatLegs)
        {
            // Diagonal legs swing together: front left and back right get 1, front right and back
            // left get -1.
            float sign = z > 0 == name.EndsWith('L') ? 1f : -1f;
            p.Swing(run, name, (0f, 40f * sign), (h, -40f * sign), (RatRunSeconds, 40f * sign));
        }
        // The body rises twice per stride, at a quarter and three quarters, when the legs pass
        // midway between their extremes of 40 and -40 degrees.
        p.Bob(run, Body, (0f, 0f), (h / 2f, 0.02f), (h, 0f), (h * 1.5f, 0.02f), (RatRunSeconds, 0f));
        // The player sits on ratModel, not on the rat object passed in; callers get it from the
        // return value.
        var states = model.GetOrAddComponent<StatePlayer>();
        states.DefaultState = ratController.Idle;
        states.FadeSeconds = 0.08f;
        if (states[ratController.Idle] is null) states.AddState(idle).AddState(run);
        return states;
    }

    private static readonly Lazy<Mesh> BatBody = Shape("bat body", (Mesh.Sphere(0.5f, 8, 5), Matrix4x4.CreateScale(0.07f, 0.06f, 0.12f)));
    /// <summary>
    /// Shifted by half its width, the wing reaches from the bat's middle out to +x only, so its
    /// inner edge is the hinge.
    /// </summary>
    private static readonly Lazy<Mesh> BatWing = Shape("bat wing", (Mesh.Box(0.2f, 0.01f, 0.12f), At(0.1f, 0f, 0f)));

    /// <summary>
    /// A swarm of a dozen bats under <paramref name="swarm"/>, packed under the ceiling: shown, they drop and
    /// scatter over 2 s, beating their wings, and start from the ceiling again at each showing.
    /// </summary>
    public static ClipPlayer Bats(Scene scene, SceneObject swarm, int seed)
    {
        // Four numbers are drawn per bat in a fixed order, so one seed gives one layout; an extra
        // draw would change the bats after it.
        var random = new Random(seed);
        var names = new List<string>();
        var burst = new AnimationClip(BatsBurst, WrapMode.Once) { Length = BurstSeconds };
        var moves = new List<(string Name, Vector3 Start, Vector3 End)>();
        for (int i = 0; i < BatCount; i++)
        {
            string name = $"bat{i + 1}";
            // Starts lie within 0.4 of the centre on x and z, and up to 0.2 below the swarm's
            // origin.
            var start = new Vector3((float)random.NextDouble() * 0.8f - 0.4f, -(float)random.NextDouble() * 0.2f, (float)random.NextDouble() * 0.8f - 0.4f);
            // Ends are spread evenly on a ring of radius 3, 30 degrees apart: the first bat heads
            // for +x, the fourth for +z.
            float angle = MathF.Tau * i / BatCount;
            var end = new Vector3(MathF.Cos(angle) * 3f, -1.4f - (float)random.NextDouble(), MathF.Sin(angle) * 3f);
            var bat = Part(scene, swarm, name, start, BatBody.Value, BatSkin.Value);
            var left = Part(scene, bat, name + WingL, Vector3.Zero, BatWing.Value, BatSkin.Value);
            var right = Part(scene, bat, name + WingR, Vector3.Zero, BatWing.Value, BatSkin.Value);
            // The half turn points the shared wing mesh to -x.
            right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            // Wing names carry the bat's name because parts are addressed by name alone, and a
            // plain WingL would occur twelve times in the swarm.
            names.AddRange([name, name + WingL, name + WingR]);
            moves.Add((name, start, end));
        }
        var p = new FigureParts(swarm, names);
        // Keys are offsets from the start, hence end - start. A bat going from height 0 to -2 is
        // at -0.9 after the drop, at -0.8 by 1.2 s, then sinks to -2.
        foreach (var (name, start, end) in moves)
        {
            // A drop, then out and away in a curve.
            p.Move(burst, name, (0f, Vector3.Zero), (0.4f, new Vector3(0f, -0.9f, 0f)), (1.2f, (end - start) * 0.6f + new Vector3(0f, 0.4f, 0f)), (BurstSeconds, end - start));
            // Seventeen keys bound sixteen strokes, or eight full beats; a 2 s burst puts them
            // 0.125 s apart.
            var beats = Enumerable.Range(0, 17).Select(k => (k * BurstSeconds / 16f, new Vector3(0f, 0f, k % 2 == 0 ? 50f : -40f))).ToArray();
            p.Turn(burst, name + WingL, beats);
            p.Turn(burst, name + WingR, beats);
        }
        var player = swarm.GetOrAddComponent<ClipPlayer>();
        player.DefaultClip = BatsBurst;
        if (!player.HasClip(BatsBurst)) player.AddClip(burst);
        return player;
    }

    /// <summary>
    /// On a reused part this resets position, mesh and material but not rotation, so builders that
    /// need a turned part set its rotation afterwards.
    /// </summary>
    private static SceneObject Part(Scene scene, SceneObject parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var o = FigureKit.Child(scene, parent, name, at).SceneObject;
        FigureKit.Draw(o, mesh, material);
        return o;
    }
}
