/*
 * Checks the timing and trigger rules of several short scares, with a small scene built for each
 * test. Objects are often created switched off, so that a test can start a scare by activating
 * them and measure from that moment. The helper When steps the engine to the frame where a
 * condition holds, and the tests compare that time with a range a few frames wide. Manikin and
 * Woman build the two larger scenes and offer the angle and alpha readings their tests need.
 * Triggers are mostly fired by passing a collider straight to OnTriggerEnter, while the reach
 * tests leave it to the physics.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

/// <summary>The short scares on small fixtures: the heads and the face flash, the manikin, the woman over the cradle.</summary>
public class ScaresTests
{
    private const float Frame = Time.FixedStep;

    private sealed class CountingSounds : soundEffects
    {
        public int Looks;

        public override void manakinLook() => Looks++;
    }

    /// <summary>
    /// The collider is meant to be handed to OnTriggerEnter, where its object's tag decides the
    /// answer. A tag other than "Player" gives the touch that must be ignored.
    /// </summary>
    private static Collider Toucher(Scene s, string tag = "Player")
    {
        var o = s.Create("toucher " + tag);
        o.Tag = tag;
        return o.AddComponent<SphereCollider>();
    }

    /// <summary>Steps until <paramref name="holds"/>, and gives the game time it first held at.</summary>
    private static double When(EngineFixture fx, Func<bool> holds, float maxSeconds)
    {
        // Running out of time does not fail here: the time reached is returned, so a caller's
        // maxSeconds must go past the upper end of the range it asserts. If the condition already
        // holds, no frame is stepped.
        double end = fx.Engine.Time.GameTime + maxSeconds;
        while (!holds() && fx.Engine.Time.GameTime < end) fx.Step(1, Frame);
        return fx.Engine.Time.GameTime;
    }

    [Fact]
    public void TheHeadShowsFiveSecondsAfterItsHolderAndTheDartingHeadIsGoneASecondAfterItShows()
    {
        SceneObject holder = null!, head = null!, fly = null!;
        using var fx = new EngineFixture(s =>
        {
            holder = s.Create("holder");
            head = s.Create("head");
            head.SetActive(false);
            holder.AddComponent<startMomHead>().head = head;
            // Switched off once wired, so its five seconds start only when the test activates it.
            holder.SetActive(false);
            var swarm = s.Create("swarm");
            fly = s.Create("fly", swarm);
            // The fly is its own target, so it removes itself and its parent stays.
            fly.AddComponent<selfDestructMomFly>().head = fly;
            swarm.SetActive(false);
        });
        // Two seconds pass while holder and swarm are hidden. If hidden time counted, the head
        // would show 3 s after activation instead of 5, and the fly would already be gone.
        fx.StepSeconds(2f, Frame);
        Assert.False(head.ActiveSelf);
        double from = fx.Engine.Time.GameTime;
        holder.SetActive(true);
        fly.Parent!.SetActive(true);
        // The fly is awaited first because When moves the clock on; both waits are still measured
        // from the same start. Half a frame below allows for rounding, two frames above for the
        // step in which the change is seen.
        Assert.InRange(When(fx, () => !fly.Exists(), 3f) - from, 1f - Frame / 2, 1f + 2 * Frame);
        Assert.InRange(When(fx, () => head.ActiveSelf, 6f) - from, 5f - Frame / 2, 5f + 2 * Frame);
    }

    [Fact]
    public void TheHeadsClipFlashesTheFaceForATenthOfASecondOnceAndAKeyAgainShowsNothing()
    {
        SceneObject head = null!, face = null!;
        using var fx = new EngineFixture(s =>
        {
            face = s.Create("face");
            face.SetActive(false);
            head = s.Create("head");
            var clip = new Platform.Animation.AnimationClip("float") { Length = 4f };
            // Step easing holds the value at 0 until 2.5 s, then at 1 to the clip's end at 4 s, so
            // the flag is raised at one known moment.
            clip.Value("", MomHead.FaceReadyProperty, new(0f, 0f, Platform.Animation.Ease.Step), new(2.5f, 1f, Platform.Animation.Ease.Step), new(4f, 1f));
            head.AddComponent<MomHead>().momFaceScare = face;
            head.AddComponent<Platform.Animation.ClipPlayer>(p => { p.AddClip(clip); p.DefaultClip = "float"; });
            head.SetActive(false);
        });
        var flash = head.GetComponent<MomHead>()!;
        head.SetActive(true);
        double from = fx.Engine.Time.GameTime;
        double shown = When(fx, () => face.ActiveSelf, 3f) - from;
        Assert.InRange(shown, 2.5f, 2.5f + 3 * Frame);
        // Taking off both the start and the delay until it showed leaves only the length of the
        // flash.
        double lasted = When(fx, () => !face.ActiveSelf, 1f) - from - shown;
        Assert.InRange(lasted, MomHead.FlashSeconds - Frame / 2, MomHead.FlashSeconds + Frame * 1.5);
        Assert.True(flash.faceNot);
        // The clip holds its key after the flash, and the scene may key it again: neither shows the face.
        flash.faceReady = true;
        bool again = false;
        // 150 frames are 3 s, which carries the clip from about 2.6 s past its end at 4 s, so both
        // the held key and the finished clip are covered.
        for (int i = 0; i < 150; i++)
        {
            fx.Step(1, Frame);
            // Gathers the state of every frame, since a flash that came and went would be missed
            // by looking only at the end.
            again |= face.ActiveSelf;
        }
        Assert.False(again, "the face flashed again");
    }

    /// <summary>
    /// Each pair is whether the maniac chases and whether it is then moved; a chase keeps it where
    /// it is.
    /// </summary>
    public static TheoryData<bool, bool> Chases => new() { { false, true }, { true, false } };

    [Theory]
    [MemberData(nameof(Chases))]
    public void ThePlayerSlippingInMovesTheManiacWithItsRotationUnlessItChases(bool chasing, bool moved)
    {
        using var m = new ManiacFixture();
        var point = m.Scene.Create("point", new Vector3(50f, 0f, 20f));
        var teleport = m.Scene.Create("west room").AddComponent<MomTeleport>(t => (t.mom, t.teleportPoint) = (m.Object, point.Transform));
        m.Step(5);
        if (chasing) m.SetOn();
        var turn = m.Object.Transform.Rotation;
        var was = m.Object.Transform.Position;
        // A touch by another tag comes first and must leave it in place, so the move below can
        // only come from the player.
        teleport.OnTriggerEnter(Toucher(m.Scene, "harlox"));
        Assert.Equal(was, m.Object.Transform.Position);
        teleport.OnTriggerEnter(Toucher(m.Scene));
        // No step lies between the touch and this check, so the move has to happen inside the
        // handler.
        Assert.Equal(moved ? point.Transform.Position : was, m.Object.Transform.Position);
        Assert.Equal(turn, m.Object.Transform.Rotation);
        Assert.True(m.Object.ActiveSelf);
        m.Step(2);
        // The agent must have followed the jump: after two steps it is still on a walkable surface
        // and within 0.3 m of where the object was put.
        Assert.True(m.Agent.IsOnSurface);
        Assert.True(Vector3.Distance(m.Agent.Transform.Position, moved ? point.Transform.Position : was) < 0.3f);
    }

    /// <summary>The manikin at the origin facing −z with its reach, the sound holder, and the player where told.</summary>
    private sealed class Manikin : IDisposable
    {
        public readonly EngineFixture Fx;
        public SceneObject Figure = null!, Player = null!;
        public CountingSounds Sounds = null!;

        public Manikin(Vector3 player, bool playerAway = false)
        {
            Fx = new EngineFixture(s =>
            {
                var floor = s.Create("floor", new Vector3(0f, -0.1f, 0f));
                floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(30f, 0.2f, 30f));
                // The argument gives where his feet are; 1.38 is half the capsule's height of
                // 2.76, which lifts its centre to match.
                Player = s.Create(manikinMove.PlayerName, player + new Vector3(0f, 1.38f, 0f));
                Player.Tag = "Player";
                Player.AddComponent<CharacterController>(c => c.Height = 2.76f);
                // Hidden before the manikin is made, so that the manikin's lookup at its creation
                // finds no player.
                if (playerAway) Player.SetActive(false);
                Sounds = s.Create(soundEffects.HolderName).AddComponent<CountingSounds>();
                Figure = s.Create(HouseScares.Manikin, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
                Figure.AddComponent<MeshCollider>(c => (c.Convex, c.IsTrigger, c.Mesh) = (true, true, HouseScares.Reach()));
                Figure.AddComponent<manikinMove>();
            });
        }

        public manikinMove Move => Figure.GetComponent<manikinMove>()!;

        public float AngleToPlayer()
        {
            // The height is dropped before normalising, so only the level direction counts. The
            // player must not be straight above or below, where no direction is left.
            var to = Vector3.Normalize((Player.Transform.Position - Figure.Transform.Position) with { Y = 0f });
            // Rounding can push the dot product just past 1, for which Acos gives NaN; the clamp
            // prevents that.
            return MathF.Acos(Math.Clamp(Vector3.Dot(Figure.Transform.Forward, to), -1f, 1f));
        }

        public void Dispose() => Fx.Dispose();
    }

    [Theory]
    [InlineData(4.5f, 0f, true)]
    [InlineData(0f, 5.5f, true)]
    [InlineData(6.8f, 0f, false)]
    // In the room below: the reach is no taller than the attic.
    [InlineData(2f, -4.2f, false)]
    public void OnlyAPlayerWithinItsReachOnItsFloorStartsTheManikin(float across, float below, bool starts)
    {
        // The second number has two meanings: above zero it is a distance along z, below zero a
        // drop in height. So 5.5 puts the player at (0, 0, 5.5), while -4.2 with 2 across puts him
        // at (2, -4.2, 0).
        using var m = new Manikin(new Vector3(across, MathF.Min(below, 0f), below > 0f ? below : 0f));
        m.Fx.Step(10, Frame);
        Assert.Equal(starts, m.Move.startStopMoving);
        Assert.Equal(starts ? 1 : 0, m.Sounds.Looks);
    }

    [Fact]
    public void ItTurnsOnTheLevelTowardThePlayerAtItsDampingAndItsReachStaysWhereItWas()
    {
        using var m = new Manikin(new Vector3(4f, 0f, 0f));
        var reach = m.Figure.GetComponent<MeshCollider>()!;
        m.Fx.Step(1, Frame);
        Assert.True(m.Move.startStopMoving);
        // Lift him well above the manikin: it still turns about the upright only.
        m.Player.Transform.Position += new Vector3(0f, 2f, 0f);
        float before = m.AngleToPlayer();
        m.Fx.Step(1, Frame);
        // One frame of 0.02 s at a damping of 2 closes 4 percent of the angle, so about 1.5
        // radians become about 1.44.
        Assert.Equal(before * (1f - Frame * 2), m.AngleToPlayer(), 2);
        m.Fx.StepSeconds(3f, Frame);
        // After 150 frames 0.96 to the power 150, about 0.002, of the angle is left, well inside
        // this limit.
        Assert.True(m.AngleToPlayer() < 0.02f);
        Assert.True(Vector3.Distance(m.Figure.Transform.Up, Vector3.UnitY) < 1e-4f, $"tilted: up {m.Figure.Transform.Up}");
        Assert.Equal(Vector3.Zero, m.Figure.Transform.Position);
        Assert.Same(m.Figure, reach.SceneObject);
    }

    [Fact]
    public void EntriesAt0And3SecondsTurnItUntil5SecondsWithOneSoundAndItIsGoneAt35()
    {
        // At 20 m he is far outside the reach, so the two calls below are the only entries.
        using var m = new Manikin(new Vector3(20f, 0f, 0f));
        var player = m.Player.GetComponent<CharacterController>()!;
        double from = m.Fx.Engine.Time.GameTime;
        m.Move.OnTriggerEnter(player);
        m.Fx.StepSeconds(3f, Frame);
        m.Move.OnTriggerEnter(player);
        Assert.True(m.Move.startStopMoving);
        // Measured from the first entry. Had the second one restarted the count, the turning would
        // end at 8 s.
        Assert.InRange(When(m.Fx, () => !m.Move.startStopMoving, 5f) - from, 5f - Frame / 2, 5f + 2 * Frame);
        Assert.Equal(1, m.Sounds.Looks);
        Assert.InRange(When(m.Fx, () => !m.Figure.Exists(), 40f) - from, 35f - Frame / 2, 35f + 2 * Frame);
    }

    [Fact]
    public void APlayerMissingAtItsCreationIsFoundWhenItTurns()
    {
        using var m = new Manikin(new Vector3(4f, 0f, 0f), playerAway: true);
        Assert.Null(m.Move.player);
        m.Player.SetActive(true);
        // 100 frames leave about 1.7 percent of the first quarter turn, some 0.03 radians, so the
        // 0.1 below holds even if a few frames go by before he is noticed.
        m.Fx.StepSeconds(2f, Frame);
        Assert.True(m.Move.startStopMoving);
        Assert.Same(m.Player.Transform, m.Move.player);
        Assert.True(m.AngleToPlayer() < 0.1f);
    }

    /// <summary>The woman hidden over the cradle, her body and hair unseen, her mist, and the doorway's trigger under her.</summary>
    private sealed class Woman : IDisposable
    {
        public readonly EngineFixture Fx;
        public SceneObject Root = null!, Body = null!, Hair = null!, Doorway = null!;
        public ParticleEmitter Mist = null!;

        public Woman(float fadeSpeed = HouseScares.ApparitionFadeSpeed)
        {
            Fx = new EngineFixture(s =>
            {
                Root = s.Create("woman");
                Body = Part(s, "body");
                Hair = Part(s, "hair");
                // A lifetime of 30 s outlasts the whole scare, so motes missing after 17 s cannot
                // have died of age.
                Mist = s.Create("mist", Root).AddComponent<ParticleEmitter>(e => (e.Rate, e.Lifetime) = (20f, 30f));
                Root.AddComponent<morvessaAppear>(a => (a.fadeSpeed, a.morvessaTexture, a.morvessaHairTexture, a.particleSys) = (fadeSpeed, Body, Hair, Mist.SceneObject));
                Doorway = s.Create("doorway", Root);
                Doorway.AddComponent<deactivateMorvessa>().morvessa = Root;
                Root.SetActive(false);
            });
        }

        private SceneObject Part(Scene s, string name)
        {
            var o = s.Create(name, Root);
            // Body and hair get separate materials, both starting at alpha 0, so fading one does
            // not by itself fade the other.
            o.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Quad(), new Material(new Vector4(1f, 1f, 1f, 0f)) { Transparent = true }));
            return o;
        }

        public float Alpha(SceneObject o) => o.GetComponent<MeshRenderer>()!.Material.Color.W;

        public void Dispose() => Fx.Dispose();
    }

    [Fact]
    public void TheWomanFadesInOutAndInAgainStopsHerMistAt17AndIsGoneAt21()
    {
        using var w = new Woman();
        w.Fx.StepSeconds(3f, Frame);
        Assert.Equal(0f, w.Alpha(w.Body));
        w.Root.SetActive(true);
        double from = w.Fx.Engine.Time.GameTime;
        // Steps to a time counted from her appearance by working out what remains, so rounding
        // does not add up over the calls. The times must be given in rising order.
        void At(float seconds) => w.Fx.StepSeconds(seconds - (float)(w.Fx.Engine.Time.GameTime - from), Frame);
        // The values fit a steady 0.2 a second: up for 5 s to 1, down for 4 s to 0.2, up for 5 s
        // to 1.2. The last one shows that the alpha is not held at 1.
        foreach (var (t, alpha) in new[] { (5f, 1f), (9f, 0.2f), (14f, 1.2f) })
        {
            At(t);
            Assert.Equal(alpha, w.Alpha(w.Body), 1);
            Assert.Equal(w.Alpha(w.Body), w.Alpha(w.Hair), 4);
        }
        Assert.True(w.Mist.Emitting && w.Mist.ParticleCount > 0);
        At(17.1f);
        Assert.False(w.Mist.Emitting);
        // At 20 motes a second many would still be alive by now, so a count this low means they
        // were cleared and not merely no longer emitted.
        Assert.True(w.Mist.ParticleCount <= 1, $"{w.Mist.ParticleCount} motes left");
        Assert.True(w.Root.Exists());
        Assert.InRange(When(w.Fx, () => !w.Root.Exists(), 5f) - from, 21f - Frame / 2, 21f + 2 * Frame);
    }

    [Fact]
    public void ABigFadeSpeedRunsTheAlphaBeyondOneUnclamped()
    {
        using var w = new Woman(fadeSpeed: 100f);
        w.Root.SetActive(true);
        w.Fx.StepSeconds(4f, Frame);
        // About 4 after 4 s is a gain of roughly 1 a second, even at a fade speed of 100.
        Assert.InRange(w.Alpha(w.Body), 3.9f, 4.1f);
    }

    [Fact]
    public void TheDoorwayTakesTheWomanAwayOnceAndOnlyWhileSheShows()
    {
        using var w = new Woman();
        var trigger = w.Doorway.GetComponent<deactivateMorvessa>()!;
        // Hidden with her, the doorway is not armed at all.
        Assert.False(w.Doorway.ActiveInHierarchy);
        w.Root.SetActive(true);
        w.Fx.Step(1, Frame);
        trigger.OnTriggerEnter(Toucher(w.Fx.Scene, "harlox"));
        Assert.True(w.Root.ActiveSelf);
        trigger.OnTriggerEnter(Toucher(w.Fx.Scene));
        Assert.False(w.Root.ActiveSelf);
        w.Fx.Step(1, Frame);
        // The doorway is destroyed, seen after one more step, so it cannot fire again; she is only
        // switched off and still exists.
        Assert.False(w.Doorway.Exists());
        Assert.True(w.Root.Exists());
    }
}
