/*
 * Checks the helpers that make a sound or let something fall, and whether they call her. Zone
 * builds a trigger box, and Enter sends a tagged walker into it and back to its parking place, so
 * each call is one whole pass. The tests then compare three things kept by NoiseFixture or the
 * scene: the crash sounds recorded, the noises counted and the state of the held bodies. Only the
 * bell is expected to raise noises; the planks, the silent helpers and the landing sounds must
 * leave that count at zero.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.house;

public class SilentAndBellTests
{
    private static SceneObject Zone(NoiseFixture f, string name, Vector3 at, SceneObject? parent = null)
    {
        var zone = f.Scene.Create(name, at, parent: parent);
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 3f, 2f); });
        zone.AddComponent<AudioSource>();
        return zone;
    }

    /// <summary>Something tagged <paramref name="tag"/> walks in at <paramref name="at"/> and out again.</summary>
    private static void Enter(NoiseFixture f, string tag, Vector3 at)
    {
        // There is one walker for each tag, found again by name on later passes. A missing
        // CharacterController marks one that has only just been created and still needs its tag
        // and capsule.
        var walker = f.Scene.FirstNamed("walker" + tag) ?? f.Scene.Create("walker" + tag, NoiseFixture.Parked);
        if (walker.GetComponent<CharacterController>() is null)
        {
            walker.Tag = tag;
            walker.AddComponent<CharacterController>(c => c.Radius = 0.3f);
        }
        walker.Transform.Position = at;
        // Two frames inside and two outside let both the entry and the exit be noticed; without
        // the second pair the next call might not count as a new entry.
        f.Step(2);
        walker.Transform.Position = NoiseFixture.Parked;
        f.Step(2);
    }

    [Fact]
    public void TheBellRingsSwingsAndCallsHerOnEveryPassWithoutTakingAnyMarkerAway()
    {
        using var f = new NoiseFixture();
        var bell = f.Scene.Create("bell", new Vector3(0f, 3.4f, 0f));
        bell.AddComponent<AudioSource>();
        var clips = bell.AddComponent<ClipPlayer>();
        // The clip lasts one second and keeps the same rotation throughout, because the test asks
        // only whether it is playing.
        clips.AddClip(new AnimationClip(klockaRinger.Klocka).Rotation("", new Key<Quaternion>(0f, Quaternion.Identity), new Key<Quaternion>(1f, Quaternion.Identity)));
        var ringer = bell.AddComponent<klockaRinger>(r => r.klockljud = NoiseFixture.Crash);
        Zone(f, "klockaTrigger", Vector3.Zero).AddComponent<klockaTrigger>(k => (k.Harlox, k.spawnObject, k.ljudHolder) = (f.Her.SceneObject, f.Template, bell));

        Enter(f, HouseStart.PlayerTag, Vector3.Zero);
        Assert.True(clips.IsPlaying(klockaRinger.Klocka));
        Assert.False(ringer.startKlock);
        // Longer than the one-second clip, so the first swing is over before the second pass.
        f.StepSeconds(1.2f);
        Enter(f, HouseStart.PlayerTag, Vector3.Zero);
        Enter(f, HouseStart.HarloxTag, Vector3.Zero);

        // The crash clip is shared by the fixture, so only sounds whose source is the bell are
        // counted. The player's two passes give two; her own pass adds none.
        Assert.Equal(2, f.Recorder.Of(NoiseFixture.Crash.Name).Count(e => e.SourceName == "bell"));
        // Two noises were raised: the later one's marker is live and the earlier one's is
        // superseded. Had her pass counted, there would be three.
        Assert.Equal((2, 1, 1), (f.Noises, f.Live.Count, f.Superseded.Count));
        Assert.True(f.Her.harloxHearObject);
    }

    [Fact]
    public void HerFirstPassBringsDownThePlanksStillThereAsPlanksToTakeAndTheBarricadeIsGone()
    {
        using var f = new NoiseFixture();
        var planks = stopHarlox.PlankNames.Select((n, i) =>
        {
            // The planks hang at heights 1, 2 and 3 and are 0.25 high, so they do not touch one
            // another when they are let go.
            var plank = f.Scene.Create(n, new Vector3(0f, 1f + i, 0f));
            plank.Tag = "plankavind";
            plank.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.1f, 0.25f, 3f));
            plank.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            return plank;
        }).ToArray();
        // The zone covers x from 1 to 3 while the planks hang at 0, so a walker at 2 enters the
        // zone without touching them.
        var zone = Zone(f, "stopHarlox", new Vector3(2f, 1.5f, 0f));
        zone.AddComponent<stopHarlox>(s => ((s.planka1, s.planka2, s.planka3), s.taBortPlanka) = ((planks[0], planks[1], planks[2]), NoiseFixture.Crash));
        // The middle plank was taken down and carried off before she came.
        f.Game.Destroy(planks[1]);
        // The player's pass must not use the zone up, since it has to be there for hers.
        Enter(f, HouseStart.PlayerTag, new Vector3(2f, 1.4f, 0f));
        Assert.True(zone.Exists());

        Enter(f, HouseStart.HarloxTag, new Vector3(2f, 1.4f, 0f));
        Assert.False(zone.Exists());
        foreach (var plank in new[] { planks[0], planks[2] })
        {
            Assert.Equal((false, ItemTags.PlankaWalk), (plank.GetComponent<Rigidbody>()!.IsKinematic, plank.Tag));
        }
        // One crash for each plank that was still there; the destroyed one, which the zone's
        // component still refers to, is passed over without a sound.
        Assert.Equal(2, f.Recorder.Of(NoiseFixture.Crash.Name).Count);
        Assert.Equal(0, f.Noises);
    }

    public static TheoryData<string, string, string> Releases => new()
    {
        // helper → the tag that lets its prop fall, a tag that does not
        { nameof(disableKinematic), HouseStart.PlayerTag, HouseStart.HarloxTag },
        { nameof(rivNerTavla), HouseStart.PlayerTag, HouseStart.HarloxTag },
        { nameof(rivNerTavla), ItemTags.Arrow, HouseStart.HarloxTag },
        { nameof(skullTrigger), HouseStart.PlayerTag, ItemTags.Arrow },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void ASilentHelperLetsItsHeldPropFallAndCallsNoOne(string helper, string frees, string other)
    {
        using var f = new NoiseFixture();
        var prop = f.Scene.Create("held", new Vector3(0f, 3f, 0f));
        prop.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
        var body = prop.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        // The skull's zone stands on its own and is handed its prop through a field. The other two
        // are given no prop, so being its child is all that ties them to it.
        var zone = Zone(f, "zone", new Vector3(0f, 1.5f, 0f), helper == nameof(skullTrigger) ? null : prop);
        switch (helper)
        {
            case nameof(disableKinematic): zone.AddComponent<disableKinematic>(d => d.sound = NoiseFixture.Crash); break;
            case nameof(rivNerTavla): zone.AddComponent<rivNerTavla>(); break;
            default: zone.AddComponent<skullTrigger>(s => s.skull = prop); break;
        }
        // The wrong tag goes first, while the prop is still held, so a release here could not be
        // mistaken for the right one.
        Enter(f, other, new Vector3(0f, 1.4f, 0f));
        Assert.True(body.IsKinematic);
        Enter(f, frees, new Vector3(0f, 1.4f, 0f));
        Assert.False(body.IsKinematic);
        Assert.Equal(helper == nameof(disableKinematic) ? 1 : 0, f.Recorder.Of(NoiseFixture.Crash.Name).Count);

        // The helpers that act once do not act again on a fresh hold.
        body.IsKinematic = true;
        Enter(f, frees, new Vector3(0f, 1.4f, 0f));
        // After the second pass the prop is loose again only for rivNerTavla. With
        // disableKinematic and skullTrigger it stays kinematic.
        Assert.Equal(helper == nameof(rivNerTavla), !body.IsKinematic);
        Assert.Equal(0, f.Noises);
    }

    [Theory]
    [InlineData(nameof(boxFall), HouseTags.Terrain, HouseTags.Floor)]
    [InlineData(nameof(onlySound), HouseTags.Floor, HouseTags.Terrain)]
    public void ALandingSoundPlaysOnItsOwnGroundOnlyAndCallsNoOne(string helper, string ground, string other)
    {
        using var f = new NoiseFixture();
        var prop = f.Scene.Create("loose", new Vector3(-10f, 5f, -10f));
        prop.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.5f); });
        // Without gravity the prop stays where it is put, so it meets the ground only when the
        // loop moves it there.
        prop.AddComponent<Rigidbody>(b => b.UseGravity = false);
        prop.AddComponent<AudioSource>();
        if (helper == nameof(boxFall)) prop.AddComponent<boxFall>(b => b.boxLjud = NoiseFixture.Crash);
        else prop.AddComponent<onlySound>(s => s.ObjectLjud = NoiseFixture.Crash);
        // The foreign ground comes first and must be silent; the two landings on its own ground
        // then give the two sounds expected below, which also shows that the helper works more
        // than once.
        foreach (var tag in new[] { other, ground, ground })
        {
            var patch = f.Scene.Create("patch", new Vector3(-10f, 10f, -10f));
            patch.Tag = tag;
            patch.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 0.2f, 2f));
            // At 10.2 the prop reaches down to 9.95 and the patch reaches up to 10.1, so they
            // overlap by 0.15.
            prop.Transform.Position = new Vector3(-10f, 10.2f, -10f);
            f.Step(2);
            prop.Transform.Position = new Vector3(-10f, 5f, -10f);
            f.Game.Destroy(patch);
            f.Step(2);
        }
        Assert.Equal(2, f.Recorder.Of(NoiseFixture.Crash.Name).Count);
        Assert.Equal(0, f.Noises);
    }
}
