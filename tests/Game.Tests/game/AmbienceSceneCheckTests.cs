/*
 * Builds the whole house scene and proves two things in one test: that the ambience zones, sound
 * holders and music objects are wired as the HouseAmbience names and table say, and that
 * SoundPlayerClips.Missing reports wires once they are cut. The first half gathers mismatches in a
 * list and hands it to HouseFixture.NoFaults. The second half breaks six wires on the same objects
 * and compares the check's answer with six names. The order matters, because the cuts stay in the
 * scene and would fail the wiring checks.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class AmbienceSceneCheckTests
{
    [Fact]
    public void TheHouseWiresEveryAmbienceZoneAndHolderAndTheCheckNamesWhatIsCut()
    {
        using var fx = new EngineFixture(HouseScene.Build);
        var scene = fx.Scene;
        var faults = new List<string>();
        // Collects instead of throwing, so one run can list several broken wires together.
        void Expect(bool ok, string fault)
        {
            if (!ok) faults.Add(fault);
        }

        // The untouched scene must give an empty answer; otherwise the names found at the end
        // might not come from the cuts.
        Assert.Empty(SoundPlayerClips.Missing(fx.Engine));
        Assert.DoesNotContain(fx.Engine.Log.Entries, e => e.Level == LogLevel.Warning);

        var night = scene.Single(HouseAmbience.NightSound);
        foreach (var (zone, down, up, step) in HouseAmbience.Swaps)
        {
            var o = scene.Single(zone);
            Expect(o.GetComponent<BoxCollider>() is { IsTrigger: true }, $"{zone} is not a trigger");
            var swap = o.GetComponent<fadeBGsounds>();
            // A row with no down name must carry no fadeBGsounds; for the others a missing
            // component yields null, which differs from the name and counts as a fault.
            Expect(down is null ? swap is null : swap?.Sound1.Name == down && swap.Sound2.Name == up, $"{zone} does not swap {down} for {up}");
            // A zone without the component gives null, which is not the night object, so the left
            // side is false. Comparing the two booleans asks for a night-wired trigger on an Up
            // row and rejects one on any other row; the next line does the same for Down.
            Expect((o.GetComponent<TriggerNightSoundHigh>()?.nightSoundHolder == night) == (step == HouseAmbience.NightStep.Up), $"{zone}'s night rise");
            Expect((o.GetComponent<TriggerNightSoundLow>()?.nightSoundHolder == night) == (step == HouseAmbience.NightStep.Down), $"{zone}'s night fall");
        }
        var tunnelEnd = scene.Single(HouseAmbience.TunnelEnd);
        var splash = scene.Single(HouseAmbience.SplashZone);
        // br is bound when both sound names match, and the && keeps the landing comparison from
        // running without it.
        Expect(tunnelEnd.GetComponent<fadeBGsoundsBR>() is { Sound1.Name: HouseSoundPlayers.AmbOutdoor, Sound2.Name: HouseSoundPlayers.AmbUnder } br
               && br.landSoundTrigger == scene.Single(HouseAmbience.WellLanding), "the tunnel's end does not re-arm the landing");
        Expect(tunnelEnd.GetComponent<activatePlaskTrigger>()?.plaskTrigger == splash, "the tunnel's end does not re-arm the splash");
        Expect(splash.GetComponent<plaskLjudTrigger>()?.plaskljud?.Name == SoundNames.Splash, "the well's bottom does not splash");
        Expect(scene.Single(HouseAmbience.ForestZone).GetComponent<triggerForestSound>()?.soundHolder == scene.Single(HouseAmbience.ForestSound), "the north wall does not show the forest");

        // The yard's sounds: spatial loops that start silent, the forest hidden until the wall shows it.
        foreach (var (name, clip, active) in new[] { (HouseAmbience.NightSound, SoundNames.Night, true), (HouseAmbience.Crickets, SoundNames.Crickets, true), (HouseAmbience.ForestSound, SoundNames.Forest, false) })
        {
            var o = scene.Single(name);
            var a = o.GetComponent<AudioSource>()!;
            Expect(a.Clip?.Name == clip && a.Loop && a.Spatial && a.PlayOnActivate && o.ActiveSelf == active, $"{name} is not a {(active ? "shown" : "hidden")} spatial loop of {clip}");
        }
        Expect(night.GetComponent<AudioSource>()!.Volume == 0f && scene.Single(HouseAmbience.Crickets).GetComponent<AudioSource>()!.Volume == 0f, "the night or the crickets do not start silent");

        // The music pair waits: the house music is the stored switch's, the second track is silent and still.
        var music = scene.Single(HouseSoundPlayers.MusicHolder);
        Expect(music.GetComponent<fadeMusic>() is { playMusic: false } && music.GetComponent<stopMusik>() is not null, "the house music's fader would start it");
        var second = scene.Single(HouseAmbience.MusicHolderSecond);
        Expect(second.GetComponent<FadeHuntMusic>() is { momHunt: false, playMusic: false } f && f.musicHolder == music, "the second track does not wait on the house music");
        Expect(second.GetComponent<AudioSource>() is { Volume: 0f, Spatial: false, Loop: true, PlayOnActivate: false }, "the second track is not a silent 2D loop");
        Expect(scene.Single(HouseAmbience.Bookshelf).GetComponent<playSkiva>()?.scarySound?.Name == SoundNames.ScareRecord, "the bookshelf has no record");
        HouseFixture.NoFaults(faults);

        // Cut a wire of each kind: the check names each one.
        scene.Single("fadeBGsoundsStairHead").GetComponent<fadeBGsounds>()!.Sound2 = null!;
        // This holder is not emptied but pointed at the music object: the check has to report a
        // wrong target as well as a null one.
        scene.Single("TriggerNightSoundHighChute").GetComponent<TriggerNightSoundHigh>()!.nightSoundHolder = music;
        tunnelEnd.GetComponent<fadeBGsoundsBR>()!.landSoundTrigger = null!;
        splash.GetComponent<plaskLjudTrigger>()!.plaskljud = null;
        night.GetComponent<AudioSource>()!.Clip = null;
        second.GetComponent<FadeHuntMusic>()!.bookMusic = null;
        // Both sides are sorted, so the order in which the check finds the cuts does not matter,
        // but an extra or repeated name still fails.
        Assert.Equal(
            new[]
            {
                "NightSound: FadeNightSound.source clip", "musicHolderSecond: FadeHuntMusic.bookMusic",
                "fadeBGsoundsBR: fadeBGsoundsBR.landSoundTrigger", "fadeBGsoundsStairHead: fadeBGsounds.Sound2",
                "TriggerNightSoundHighChute: TriggerNightSoundHigh.nightSoundHolder", "plaskLjudTrigger: plaskLjudTrigger.plaskljud",
            }.Order(),
            SoundPlayerClips.Missing(fx.Engine).Order());
    }
}
