/*
 * Drops freeze traps on different grounds and lets tagged bodies step into them, to check when a
 * trap arms, whom it springs on and what it leaves behind. The private Fixture builds the scene
 * once; Drop then lays a copy of the trap and waits for it to rest, and StepIn puts a body where
 * the trap lies. The order matters, because a trap has to lie on a floor before it can be sprung.
 * Results are read from the trap, from her flags, from the counting freeze and from the noise
 * markers in the scene.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.player;

public class FreezeTrapTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// Overrides the freeze with a bare count, so a catch can be checked without the screen,
    /// buttons and sounds that the real one works on.
    /// </summary>
    public sealed class CountingFreeze : PlayerFreeze
    {
        public int Catches;

        public override void playerFreezeStuck() => Catches++;
    }

    /// <summary>
    /// Each name also becomes the name of its slab in the scene. Only Golv and Grus get a floor
    /// tag; Shelf stays untagged and stands for a place where a trap must not arm.
    /// </summary>
    public enum Ground { Shelf, Golv, Grus }

    /// <summary>
    /// The centres lie 10 apart and the slabs are 4 wide, so a trap on one ground cannot touch
    /// another.
    /// </summary>
    private static readonly Dictionary<Ground, Vector3> Grounds = new()
    {
        [Ground.Shelf] = new Vector3(0f, 0f, 0f),
        [Ground.Golv] = new Vector3(10f, 0f, 0f),
        [Ground.Grus] = new Vector3(20f, 0f, 0f),
    };

    /// <summary>
    /// A plain slab, an indoor floor and gravel, each with its top at y 0; her (only her flags), "GameController"
    /// with a freeze that counts its catches, the noise marker's template, and a freeze trap fitted as the house
    /// fits its traps, kept as a template to drop.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Engine = new EngineFixture(s =>
            {
                foreach (var (ground, at) in Grounds)
                {
                    // A slab 0.2 high with its centre at -0.1 has its top at 0.
                    var slab = s.Create(ground.ToString(), at + new Vector3(0f, -0.1f, 0f));
                    slab.Tag = ground switch { Ground.Golv => HouseTags.Floor, Ground.Grus => HouseTags.Gravel, _ => SceneObject.Untagged };
                    slab.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 0.2f, 4f));
                }
                // Switched off, so that she does not act of her own accord; the trap and the tests
                // still read and write her flags.
                s.Create(HouseEnemy.HarloxParent, new Vector3(0f, 0f, 30f)).AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
                s.Create(HouseStart.GameController).AddComponent<CountingFreeze>();
                var marker = s.Create(NoiseMarkerProtocol.MarkerTemplate);
                marker.Tag = NoiseMarkerProtocol.NoiseObjectTag;
                marker.SetActive(false);

                var trap = s.Create("FreezeTrap");
                trap.Tag = ItemTags.FreezeTrap;
                trap.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 0.2f, 0.6f));
                HouseItems.FitFreezeTrap(s, trap, marker, BodyFixture.Clip("spring"));
                trap.SetActive(false);
            });
        }

        public EngineFixture Engine { get; }

        public Scene Scene => Engine.Scene;

        public EnemyAIHarlox Her => Scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;

        public CountingFreeze Freeze => Scene.Single(HouseStart.GameController).GetComponent<CountingFreeze>()!;

        /// <summary>
        /// Destroyed objects are left out of the count, so a marker that was taken away does not
        /// pass for one still there.
        /// </summary>
        public int Markers(string name = NoiseMarkerProtocol.Marker) => Scene.Named(name).Count(o => !o.IsDestroyed);

        /// <summary>A trap dropped 0.3 above <paramref name="ground"/>, left to land and come to rest.</summary>
        public freezeTrap Drop(Ground ground)
        {
            // The trap is 0.2 high and placed by its centre, so 0.4 leaves its underside 0.3 above
            // the ground.
            var copy = Engine.Engine.Instantiate(Scene.Single("FreezeTrap"), Grounds[ground] + new Vector3(0f, 0.4f, 0f), Quaternion.Identity);
            Step(1f);
            return copy.GetComponent<freezeTrap>()!;
        }

        /// <summary>Something of this tag steps into the trap: a body that appears where the trap lies.</summary>
        public SceneObject StepIn(freezeTrap trap, string tag)
        {
            // A capsule 1.8 high centred 0.9 above the trap has its lower end at the trap's own
            // centre, so the two overlap from the first frame.
            var o = Scene.Create("walker", trap.Transform.Position + new Vector3(0f, 0.9f, 0f));
            // The tag must be in place before the step below, since the trap tells by it who has
            // stepped in.
            o.Tag = tag;
            o.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height) = (0.3f, 1.8f));
            Step(0.1f);
            return o;
        }

        public void Step(float seconds) => Engine.StepSeconds(seconds, Frame);

        public void Dispose() => Engine.Dispose();
    }

    private static bool Steaming(freezeTrap t) => t.steam.GetComponent<ParticleEmitter>()!.Emitting;

    private static Texture? Look(freezeTrap t) => t.GetComponent<MeshRenderer>()!.SharedMaterial!.Texture;

    [Theory]
    [InlineData(Ground.Shelf, false)]
    [InlineData(Ground.Golv, true)]
    [InlineData(Ground.Grus, true)]
    public void ItArmsItselfByLyingOnAFloorAndThenGlowsGreen(Ground ground, bool armed)
    {
        using var f = new Fixture();
        var trap = f.Drop(ground);
        Assert.Equal(armed, trap.trapActivated);
        Assert.Same(armed ? HouseItems.TrapGreen : HouseItems.TrapRed, Look(trap));
        Assert.False(Steaming(trap));
        Assert.Equal(ItemTags.FreezeTrap, trap.Tag);
    }

    /// <summary>
    /// She is frozen through her own flag, and the trap's body is not held still and leaves no
    /// marker. The player and the spider both make it hold still and leave a marker, but only the
    /// player counts as a catch. An untagged body does nothing, and on the shelf nobody springs the
    /// trap.
    /// </summary>
    [Theory]
    [InlineData(Ground.Golv, "harlox", true, false, 0, 0)]
    [InlineData(Ground.Grus, "harlox", true, false, 0, 0)]
    [InlineData(Ground.Golv, "Player", false, true, 1, 1)]
    [InlineData(Ground.Grus, "Player", false, true, 1, 1)]
    [InlineData(Ground.Golv, "Spider", false, true, 0, 1)]
    [InlineData(Ground.Golv, "Untagged", false, false, 0, 0)]
    [InlineData(Ground.Shelf, "harlox", false, false, 0, 0)]
    [InlineData(Ground.Shelf, "Player", false, false, 0, 0)]
    [InlineData(Ground.Shelf, "Spider", false, false, 0, 0)]
    public void AnArmedTrapSpringsOnHerThePlayerOrTheSpider(Ground ground, string tag, bool freezesHer, bool holdsStill, int playerFrozen, int markers)
    {
        using var f = new Fixture();
        var trap = f.Drop(ground);
        f.StepIn(trap, tag);

        // The or patterns all belong to the is test, so the ground condition applies to each of
        // the three tags.
        bool sprung = tag is "harlox" or "Player" or "Spider" && ground != Ground.Shelf;
        Assert.Equal(freezesHer, f.Her.freeze);
        Assert.Equal(holdsStill, trap.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(playerFrozen, f.Freeze.Catches);
        Assert.Equal(markers, f.Markers());
        // A sprung trap loses its item tag, so for the time being it is not something to pick up.
        Assert.Equal(sprung ? SceneObject.Untagged : ItemTags.FreezeTrap, trap.Tag);
        Assert.Equal(sprung, Steaming(trap));
        // False both for a trap that has sprung and for one that never armed; only the untagged
        // body on a floor leaves it armed.
        Assert.Equal(!sprung && ground != Ground.Shelf, trap.trapActivated);
        if (sprung) Assert.Same(HouseItems.TrapRed, Look(trap));
        Assert.Equal(sprung ? 1 : 0, f.Engine.Engine.Audio.Recorder!.Of("spring").Count);
    }

    [Fact]
    public void ASprungTrapSteamsThreeAndAHalfSecondsThenCanBeTakenButStaysUnarmed()
    {
        using var f = new Fixture();
        var trap = f.Drop(Ground.Golv);
        var walker = f.StepIn(trap, "Player");
        // The first body is removed, so that the catch count at the end depends on a second one
        // stepping in.
        f.Engine.Engine.Destroy(walker);
        // With the 0.1 s inside StepIn this makes 3.4 s, just short of the steam's end; the next
        // 0.2 s brings it to 3.6 s.
        f.Step(3.3f);
        Assert.True(Steaming(trap));
        Assert.Equal(SceneObject.Untagged, trap.Tag);
        f.Step(0.2f);
        Assert.False(Steaming(trap));
        Assert.Equal(ItemTags.FreezeTrap, trap.Tag);
        // Lying where it sprang, it waits to be dropped again before it catches anyone.
        f.StepIn(trap, "Player");
        // Still the one catch from the first body: getting its tag back does not arm the trap
        // again.
        Assert.Equal(1, f.Freeze.Catches);
    }

    [Fact]
    public void DuringACaptureATrapArmsButSpringsOnNobody()
    {
        using var f = new Fixture();
        // Set before the drop, to show that a capture does not keep the trap from arming, only
        // from springing.
        f.Her.playerGetCaught = true;
        var trap = f.Drop(Ground.Golv);
        f.StepIn(trap, "Player");
        Assert.True(trap.trapActivated);
        Assert.Equal(0, f.Freeze.Catches);
        Assert.Equal(ItemTags.FreezeTrap, trap.Tag);
        Assert.Equal(0, f.Markers());
    }

    [Fact]
    public void ACatchWithOnlyASupersededMarkerLeftTakesThatAwayAndStillPlacesANewOne()
    {
        using var f = new Fixture();
        // Copied from the marker template and renamed, so that the scene holds a superseded marker
        // and no current one when the trap springs.
        var old = f.Engine.Engine.Instantiate(f.Scene.Single(NoiseMarkerProtocol.MarkerTemplate));
        old.Name = NoiseMarkerProtocol.SupersededMarker;
        var trap = f.Drop(Ground.Golv);
        f.StepIn(trap, "Spider");
        Assert.Equal(0, f.Markers(NoiseMarkerProtocol.SupersededMarker));
        // Single demands exactly one current marker, and it has to lie where the trap sprang.
        var marker = f.Scene.Named(NoiseMarkerProtocol.Marker).Single(o => !o.IsDestroyed);
        Assert.Equal(trap.Transform.Position, marker.Transform.Position);
    }
}
