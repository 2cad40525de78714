using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.house;

/// <summary>
/// The guillotine's block on the noise fixture: the block's trigger with its sound source, the lever as the use ray
/// leaves it once pulled, the melon, its halves and the key; the blade is a trigger that the test brings down onto
/// the block and lifts away again.
/// </summary>
public class GuillotineTests
{
    private static readonly AudioClip Chop = new("chop", new float[100], 1000);

    private sealed record Block(NoiseFixture F, giljotinTrigger Cut, SceneObject Blade);

    private static Block Guillotine(bool melon)
    {
        var f = new NoiseFixture();
        var s = f.Scene;
        var block = s.Create("giljotin", new Vector3(3f, 0f, -3f));
        block.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, 0.95f, 0f); c.Size = new Vector3(1.6f, 0.3f, 0.5f); });
        block.AddComponent<AudioSource>();
        SceneObject Part(string name, bool shown)
        {
            var o = s.Create(name, block);
            o.SetActive(shown);
            return o;
        }
        var lever = Part("giljotinspak", true);
        lever.Tag = UseRayTags.GiljotinSpak;
        var cut = block.AddComponent<giljotinTrigger>(g =>
        {
            g.Harlox = f.Her.SceneObject;
            g.spawnObject = f.Template;
            g.spak = lever;
            g.melon = Part("melonInPlace", melon);
            g.deladMelon = Part("deladMelon", false);
            g.keyShow = Part("keyShow", false);
            g.ObjectLjud = Chop;
            g.meloninPlace = melon;
        });
        var blade = s.Create(GiljotinClips.Blade, block.Transform.Position + new Vector3(0f, 3f, 0f));
        blade.Tag = GiljotinClips.Blade;
        blade.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.9f, 0.6f, 0.1f); });
        f.Step(2);
        return new Block(f, cut, blade);
    }

    public static TheoryData<bool, bool, int, float> Cuts => new()
    {
        // a melon on the block, a live marker before → cutting sounds; seconds from the landing to the lever armed
        { true, false, 2, 1.6f },
        { true, true, 1, 2.1f },
        { false, false, 1, 1.6f },
        { false, true, 0, 2.1f },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void TheBladeCutsWhatLiesThereCallsHerToTheBlockAndTheLeverComesBack(bool melon, bool liveMarker, int chops, float armed)
    {
        var (f, cut, blade) = Guillotine(melon);
        using var _ = f;
        var her = f.Her;
        (her.resetSafeTimer, her.timerSearch, her.startTimerSearch, her.HarloxSearching) = (true, 3f, true, true);
        f.Markers(live: liveMarker, superseded: false);

        blade.Transform.Position = cut.Transform.Position + new Vector3(0f, 1.1f, 0f);
        f.Step();
        double landed = f.Now;
        Assert.Equal(SceneObject.Untagged, cut.spak.Tag);
        Assert.Equal((false, melon, melon, false), (cut.melon.ActiveSelf, cut.deladMelon.ActiveSelf, cut.keyShow.ActiveSelf, cut.meloninPlace));
        Assert.True(her.harloxHearObject);
        Assert.False(her.startTimerSearch || her.HarloxSearching);
        // The blade restarts her search, and leaves her safety timer alone.
        Assert.Equal((0f, true), (her.timerSearch, her.resetSafeTimer));
        Assert.Equal(chops, f.Recorder.Of(Chop.Name).Count);
        // The new marker stands at the block; one it took the place of goes half a second later.
        var marker = Assert.Single(f.Live);
        Assert.Equal(cut.Transform.Position, marker.Transform.Position);
        Assert.Equal(liveMarker ? 1 : 0, f.Superseded.Count);
        f.StepTo(landed, 0.55f);
        Assert.Empty(f.Superseded);

        f.StepTo(landed, armed - 0.05f);
        Assert.Equal(SceneObject.Untagged, cut.spak.Tag);
        f.StepTo(landed, armed + 0.05f);
        Assert.Equal(UseRayTags.GiljotinSpak, cut.spak.Tag);
        Assert.Equal(chops, f.Recorder.Of(Chop.Name).Count);
    }

    [Fact]
    public void EveryFallOfTheBladeCallsHerAgainButTheMelonIsCutOnce()
    {
        var (f, cut, blade) = Guillotine(melon: true);
        using var _ = f;
        var down = cut.Transform.Position + new Vector3(0f, 1.1f, 0f);
        var up = cut.Transform.Position + new Vector3(0f, 3f, 0f);
        foreach (var at in new[] { down, up, down })
        {
            blade.Transform.Position = at;
            f.StepSeconds(2.5f);
        }
        // Two landings, two noises; the second finds the first one's marker live and cuts nothing, so it sounds no chop.
        Assert.Equal(2, f.Noises);
        Assert.Equal(2, f.Recorder.Of(Chop.Name).Count);
        Assert.True(cut.deladMelon.ActiveSelf && cut.keyShow.ActiveSelf && !cut.melon.ActiveSelf);
    }
}
