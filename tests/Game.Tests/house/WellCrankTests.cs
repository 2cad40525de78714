/*
 * Checks the well's crank by stepping a small scene and comparing turns, rope travel, the button
 * and the recorded ratchet sounds. Well builds the scene and hands out its parts. The first test
 * puts one thing in the eye's view, sets the flags by hand and looks at the state a second later.
 * The second test works through the button's PointerDown and PointerUp and follows the bucket all
 * the way to the stop. Both rest on the same rates: 100 degrees and 0.5 m of rope for a second of
 * cranking.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.house;

/// <summary>
/// The well's crank on a bare scene: the eye at the origin looking along +z with the crank's ray beside it, what
/// it looks at 2 m ahead, the crank button, the drum, the rope hung forward-up with its bucket 7 m over the stop, and
/// the ratchet's looping source. One frame is one physics step.
/// </summary>
public class WellCrankTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// Owns the engine fixture, so a test must dispose it. The properties are filled inside the
    /// scene callback and can be read once the constructor returns.
    /// </summary>
    private sealed class Well : IDisposable
    {
        /// <summary>
        /// The clip's name is what Ratchets searches the recorder for, which keeps other sounds out
        /// of the counts.
        /// </summary>
        public static readonly AudioClip Ratchet = new("ratchet", new float[2000], 1000);

        public Well()
        {
            Fx = new EngineFixture(s =>
            {
                var eye = s.Create("UseRay");
                Button = s.Create("brunnsvevButton");
                Button.AddComponent<Button>();
                // The button starts hidden, so a test that finds it shown knows that the crank's
                // own update did it, unless the test showed it first.
                Button.SetActive(false);
                Sound = s.Create("brunnsLjud");
                Sound.AddComponent<AudioSource>(a => a.Loop = true);
                Ljud = Sound.AddComponent<vevarBrunnLjud>(l => l.vevLjud = Ratchet);
                Winch = s.Create("winch", new Vector3(5f, 0f, 0f));
                Rope = s.Create("wellRope", new Vector3(-5f, 9.4f, 0f), Backyard.RopeUp);
                var bucket = s.Create("stoprope", Rope);
                // The rope's z axis stands upright, so the bucket's 0.5 m side is its height and
                // its underside is at 8.15 - 0.25 = 7.9. The stop's top is at 0.8 + 0.1 = 0.9,
                // which leaves 7 m to travel, or 14 s at 0.5 m a second. Moving either object or
                // resizing either box changes the time the long test expects.
                bucket.Transform.Position = new Vector3(-5f, 8.15f, 0f);
                bucket.Tag = stopRopeTrigger.StopRope;
                bucket.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.6f, 0.6f, 0.5f); });
                Target = s.Create("target", new Vector3(0f, 0f, 2f));
                Target.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f));
                // The crank is added after the button, rope, winch and sound because its setup
                // hands it references to them.
                Crank = eye.AddComponent<playerVevar>(v =>
                {
                    v.doorRay = eye;
                    v.brunnsVevButton = Button;
                    v.rope = Rope;
                    v.winch = Winch;
                    v.brunnsLjud = Sound;
                    v.vevInPlace = true;
                });
                Press = Button.AddComponent<vevaBrunnsVev>(p => (p.brunnsVevScriptHolder, p.brunnsLjud) = (eye, Sound));
                var stop = s.Create("stopRopeTrigger", new Vector3(-5f, 0.8f, 0f));
                stop.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.8f, 0.2f, 0.8f); });
                // The stop gets the target as its vev, so the bucket's arrival can take the tag
                // off the very object the eye is looking at.
                stop.AddComponent<stopRopeTrigger>(t => (t.vevaHolder, t.vev, t.vevButton, t.brunnsLjud) = (eye, Target, Button, Sound));
            });
        }

        public EngineFixture Fx { get; }
        public playerVevar Crank { get; private set; }
        public vevaBrunnsVev Press { get; private set; }
        public vevarBrunnLjud Ljud { get; private set; }
        public SceneObject Button { get; private set; }
        public SceneObject Sound { get; private set; }
        public SceneObject Winch { get; private set; }
        public SceneObject Rope { get; private set; }
        public SceneObject Target { get; private set; }

        public double Now => Fx.Engine.Time.GameTime;

        public List<SoundEvent> Ratchets(SoundEventKind kind) => Fx.Engine.Audio.Recorder!.Of(Ratchet.Name).FindAll(e => e.Kind == kind);

        public void Dispose() => Fx.Dispose();
    }

    /// <summary>How far a rotation has turned, in degrees.</summary>
    private static float Turned(Quaternion from, Quaternion to) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// The defaults describe a crank that is ready and held, so a row names just what differs. A
    /// null Tag switches the target off and leaves the eye nothing to meet. ShownBefore and
    /// CrankingBefore set the button and the ratchet's flag before the first frame.
    /// </summary>
    public sealed record Look(string? Tag, bool Held = true, bool InPlace = true, bool Done = false, bool Taken = false, bool ShownBefore = false, bool CrankingBefore = false);

    public static TheoryData<string, Look, bool, bool, bool, float> Looks => new()
    {
        // what the eye meets and how → after a second: the button, the hold, the ratchet's flag; the turn (degrees)
        { "the crank, held", new(playerVevar.Brunnsvev), true, true, true, 100f },
        { "the crank, not held", new(playerVevar.Brunnsvev, Held: false), true, false, false, 0f },
        { "the gravel", new(HouseTags.Gravel, ShownBefore: true, CrankingBefore: true), false, false, false, 0f },
        { "something used up", new(SceneObject.Untagged, ShownBefore: true, CrankingBefore: true), false, false, false, 0f },
        { "nothing", new(null, ShownBefore: true, CrankingBefore: true), false, false, false, 0f },
        // Any other tag changes nothing: the button and the ratchet keep what they had, and nothing turns.
        { "the floor, while cranking", new(HouseTags.Floor, ShownBefore: true, CrankingBefore: true), true, true, true, 0f },
        { "the floor", new(HouseTags.Floor), false, true, false, 0f },
        { "the crank before it is on the well", new(playerVevar.Brunnsvev, InPlace: false), false, true, false, 0f },
        { "the crank once the bucket is down", new(playerVevar.Brunnsvev, Done: true), false, true, false, 0f },
        { "the crank while she holds the player", new(playerVevar.Brunnsvev, Taken: true, ShownBefore: true, CrankingBefore: true), false, false, false, 0f },
    };

    /// <summary>
    /// Runs one row of Looks for a second. The hold has its own column because gravel, nothing and
    /// a taken player drop it, while the floor leaves it set.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void TheCrankTurnsOnlyWhileItIsHeldInViewAndTheGravelOrNothingLetsGo(string what, Look look, bool button, bool hold, bool cranking, float degrees)
    {
        using var f = new Well();
        var crank = f.Crank;
        if (look.Tag is { } tag) f.Target.Tag = tag;
        else f.Target.SetActive(false);
        (crank.vevInPlace, crank.noMoreVev, crank.playerTaken, crank.playerHoldButton) = (look.InPlace, look.Done, look.Taken, look.Held);
        // Starting from the opposite state shows whether a look switches the button off or merely
        // leaves it alone. The gravel row starts shown and ends hidden, and the floor row starts
        // shown and stays so.
        f.Button.SetActive(look.ShownBefore);
        f.Ljud.PlayerVevar = look.CrankingBefore;
        var (crankFrom, winchFrom, ropeFrom) = (f.Target.Transform.Rotation, f.Winch.Transform.Rotation, f.Rope.Transform.Position);

        // 50 frames of 0.02 s make the one second that the expected degrees are given for.
        f.Fx.Step(50, Frame);
        // The three flags are compared in one assertion so that a failure can carry the row's
        // description.
        Assert.True((button, hold, cranking) == (f.Button.ActiveSelf, crank.playerHoldButton, f.Ljud.PlayerVevar), what);
        // Turned gives the shortest angle between two rotations, from 0 to 180 degrees. The 100
        // degrees of one second read true, but two seconds would read as 160 instead of 200, so a
        // longer run needs another measure.
        Assert.Equal(degrees, Turned(crankFrom, f.Target.Transform.Rotation), 0.5f);
        Assert.Equal(degrees, Turned(winchFrom, f.Winch.Transform.Rotation), 0.5f);
        // The rope comes down along its own backward axis, which hangs straight down.
        var drop = ropeFrom - f.Rope.Transform.Position;
        // The drop is start minus end, so a lowered rope gives a positive Y: 0.5 m for the second
        // of cranking and 0 for the other rows.
        Assert.Equal(degrees > 0f ? 0.5f : 0f, drop.Y, 0.01f);
        Assert.Equal(0f, new Vector2(drop.X, drop.Z).Length(), 0.001f);
        // The crank turns about its own axle, the eye's line.
        if (degrees > 0f) Assert.Equal(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, f.Target.Transform.Rotation), new CloseVectors());
    }

    [Fact]
    public void EachSpellOfCrankingStartsTheRatchetOnceAndFourteenSecondsBringTheBucketDownForGood()
    {
        using var f = new Well();
        f.Target.Tag = playerVevar.Brunnsvev;
        // One frame lets the eye's ray meet the crank and show the button before it is pressed.
        f.Fx.Step(1, Frame);
        Assert.True(f.Button.ActiveSelf);

        f.Press.PointerDown();
        f.Fx.StepSeconds(2f, Frame);
        // About a hundred frames of holding must give a single start, not one a frame.
        Assert.Single(f.Ratchets(SoundEventKind.Play));
        // Taken before the release, so the comparison half a second later also catches any
        // movement in the frame that follows it.
        var rope = f.Rope.Transform.Position;
        f.Press.PointerUp();
        // Let go, the crank stops at once; the ratchet stops in the frame that follows.
        Assert.Empty(f.Ratchets(SoundEventKind.Stop));
        f.Fx.Step(1, Frame);
        var stopped = Assert.Single(f.Ratchets(SoundEventKind.Stop));
        Assert.Equal(f.Now, stopped.Time, 3);
        f.Fx.StepSeconds(0.5f, Frame);
        Assert.Equal(rope, f.Rope.Transform.Position);

        f.Press.PointerDown();
        // Counting starts at the 2 s already cranked above, since the rope keeps its place between
        // spells. The limit of 15 s ends the loop if the bucket never reaches the stop, and the
        // range check then fails.
        double held = 2f;
        while (!f.Crank.noMoreVev && held < 15f)
        {
            f.Fx.Step(1, Frame);
            held += Frame;
        }
        // The 7 m at 0.5 m a second take 14 s, and the extra 0.1 s allows for the few frames in
        // which contact is noticed.
        Assert.InRange(held, 14f, 14.1f);
        Assert.Equal(2, f.Ratchets(SoundEventKind.Play).Count);
        Assert.Equal((SceneObject.Untagged, false, false), (f.Target.Tag, f.Button.ActiveSelf, f.Crank.playerHoldButton));

        // The finger still on the button, or down again: the bucket stays at the rim and the well is silent.
        rope = f.Rope.Transform.Position;
        f.Press.PointerUp();
        f.Press.PointerDown();
        // The tag is put back so that the look alone would allow cranking, which leaves noMoreVev
        // to keep the well at rest.
        f.Target.Tag = playerVevar.Brunnsvev;
        f.Fx.StepSeconds(1f, Frame);
        Assert.False(f.Button.ActiveSelf);
        Assert.Equal(rope, f.Rope.Transform.Position);
        Assert.Equal(2, f.Ratchets(SoundEventKind.Play).Count);
        // Two spells, two starts and two stops: the second stop came from the bucket's arrival and
        // not from a release.
        Assert.Equal(2, f.Ratchets(SoundEventKind.Stop).Count);
    }

    private sealed class CloseVectors : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal here may differ slightly in their bits, so a hash of their
        /// parts could break the rule that equals share a hash. A constant keeps it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
