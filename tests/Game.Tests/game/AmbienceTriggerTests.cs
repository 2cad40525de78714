/*
 * Exercises the small sound components in scenes of their own, without the real house. Rig builds
 * the objects that triggers act on, lets a test fit a component to its zone, and sends a collider
 * in by calling OnTriggerEnter directly, so no body has to move. State turns flags, active objects
 * and recorded one-shots into one string to compare. The timed tests step game time in small
 * frames and read volumes, active flags and the audio recorder on either side of a deadline.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class AmbienceTriggerTests
{
    /// <summary>
    /// The array holds 1000 samples for each second at a rate of 1000, so 0.5 s gives 500 samples
    /// and the default 4 s gives 4000.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 4f) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>What the triggers reach for: the night, two ambiences, the landing and splash zones, the forest; and the two visitors.</summary>
    public sealed class Rig : IDisposable
    {
        public EngineFixture Fx = null!;
        public FadeNightSound Night = null!;
        public backgroundSound AmbA = null!, AmbB = null!;
        public SceneObject Landing = null!, Splash = null!, Forest = null!, Zone = null!;
        public Collider Player = null!, Harlox = null!;

        /// <summary>
        /// fit is called last in the scene build, when the fields it may wire to are set; called
        /// sooner, it would hand the component nulls. Landing, splash and forest are switched off
        /// in the build so that State has nothing to report at the start.
        /// </summary>
        public Rig(Action<Rig, SceneObject> fit)
        {
            Fx = new EngineFixture(s =>
            {
                var night = s.Create("NightSound");
                night.AddComponent<AudioSource>(a => a.Clip = Clip("night"));
                Night = night.AddComponent<FadeNightSound>();
                AmbA = Ambience(s, "AmbA");
                AmbB = Ambience(s, "AmbB");
                Landing = s.Create("playerLandBR");
                Landing.SetActive(false);
                Splash = s.Create("plaskLjudTrigger");
                Splash.AddComponent<AudioSource>();
                Splash.AddComponent<plaskLjudTrigger>(p => p.plaskljud = Clip("splash", 0.5f));
                Splash.SetActive(false);
                Forest = s.Create("ForestSound");
                Forest.AddComponent<AudioSource>(a => { a.Clip = Clip("forest"); a.Loop = true; a.PlayOnActivate = true; });
                Forest.SetActive(false);
                Player = Body(s, "Player");
                Harlox = Body(s, "harlox");
                Zone = s.Create("zone");
                Zone.AddComponent<BoxCollider>(c => c.IsTrigger = true);
                fit(this, Zone);
            });
            Fx.Step();
            Night.gameStart = false;
        }

        private static backgroundSound Ambience(Scene s, string name)
        {
            var o = s.Create(name);
            o.AddComponent<AudioSource>(a => a.Clip = Clip(name));
            return o.AddComponent<backgroundSound>();
        }

        /// <summary>
        /// Name and tag are the same text and nothing else differs between the two bodies, so a
        /// trigger that tells them apart must go by that.
        /// </summary>
        private static Collider Body(Scene s, string tag)
        {
            var o = s.Create(tag);
            o.Tag = tag;
            return o.AddComponent<BoxCollider>();
        }

        /// <summary>
        /// Hands the collider to the zone's components within this call, so State can be read
        /// straight afterwards without stepping a frame.
        /// </summary>
        public void Enter(Collider who)
        {
            foreach (var c in Zone.Components) c.OnTriggerEnter(who);
        }

        /// <summary>
        /// The expected strings rely on the order in which parts are added: night, A, B, landing,
        /// splash, forest, one-shots. The one-shots come from the whole recording, so an earlier
        /// one stays in later answers.
        /// </summary>
        public string State()
        {
            var parts = new List<string>();
            if (Night.soundHigh) parts.Add("night up");
            if (Night.soundLow) parts.Add("night down");
            foreach (var (name, a) in new[] { ("A", AmbA), ("B", AmbB) })
            {
                if (a.fadeUp) parts.Add($"{name} up");
                if (a.fadeDown) parts.Add($"{name} down");
            }
            if (Landing.ActiveSelf) parts.Add("landing armed");
            if (Splash.ActiveSelf) parts.Add("splash armed");
            if (Forest.ActiveSelf) parts.Add("forest");
            parts.AddRange(Fx.Engine.Audio.Recorder!.Events.Where(e => e.Kind == SoundEventKind.OneShot).Select(e => $"{e.ClipName} on {e.SourceName}"));
            return string.Join(", ", parts);
        }

        public void Dispose() => Fx.Dispose();
    }

    /// <summary>
    /// A row holds the component's name, the wiring to do and the state expected after the player's
    /// entry. The last row gives the zone its own AudioSource, which is why its one-shot is
    /// reported on zone and not on the rig's splash object.
    /// </summary>
    public static TheoryData<string, Action<Rig, SceneObject>, string> Zones => new()
    {
        { "TriggerNightSoundHigh", (r, z) => z.AddComponent<TriggerNightSoundHigh>(t => t.nightSoundHolder = r.Night.SceneObject), "night up" },
        { "TriggerNightSoundLow", (r, z) => z.AddComponent<TriggerNightSoundLow>(t => t.nightSoundHolder = r.Night.SceneObject), "night down" },
        { "fadeBGsounds", (r, z) => z.AddComponent<fadeBGsounds>(f => { f.Sound1 = r.AmbA.SceneObject; f.Sound2 = r.AmbB.SceneObject; }), "A down, B up" },
        {
            "fadeBGsoundsBR",
            (r, z) => z.AddComponent<fadeBGsoundsBR>(f => { f.Sound1 = r.AmbA.SceneObject; f.Sound2 = r.AmbB.SceneObject; f.landSoundTrigger = r.Landing; }),
            "A down, B up, landing armed"
        },
        { "activatePlaskTrigger", (r, z) => z.AddComponent<activatePlaskTrigger>(a => a.plaskTrigger = r.Splash), "splash armed" },
        { "triggerForestSound", (r, z) => z.AddComponent<triggerForestSound>(t => t.soundHolder = r.Forest), "forest" },
        {
            "plaskLjudTrigger",
            (r, z) => { z.AddComponent<AudioSource>(); z.AddComponent<plaskLjudTrigger>(p => p.plaskljud = Clip("splash", 0.5f)); },
            "splash on zone"
        },
    };

    /// <summary>
    /// Harlox goes in first, while nothing has been reported yet, so a reaction to that body would
    /// show; the player's entry then proves that the same zone was able to act.
    /// </summary>
    [Theory]
    [MemberData(nameof(Zones))]
    public void EachZoneActsWhenThePlayerEntersAndOnNoOneElse(string component, Action<Rig, SceneObject> fit, string expected)
    {
        using var rig = new Rig(fit);
        Assert.Equal("", rig.State());
        rig.Enter(rig.Harlox);
        Assert.Equal("", rig.State());
        rig.Enter(rig.Player);
        Assert.True(expected == rig.State(), $"{component}: {rig.State()}");
    }

    [Fact]
    public void TheCricketsStartSevenSecondsInAndGrowToTheSourcesLimit()
    {
        AudioSource source = null!;
        fadecrickers crickets = null!;
        using var fx = new EngineFixture(s =>
        {
            var o = s.Create("Crickets");
            source = o.AddComponent<AudioSource>(a => { a.Clip = Clip("crickets"); a.Loop = true; a.PlayOnActivate = true; a.Volume = 0f; });
            crickets = o.AddComponent<fadecrickers>();
        });
        // Just short of seven seconds neither flag nor volume may have moved. At 9.46 s, some 2.46
        // s of rise has given about 0.5, or roughly 0.2 a second, so full volume is due near 12 s
        // and the reading at 12.06 s finds it.
        fx.StepSeconds(6.96f, 0.02f);
        Assert.Equal((0f, false), (source.Volume, crickets.startFade));
        fx.StepSeconds(2.5f, 0.02f);
        Assert.True(crickets.startFade);
        Assert.Equal(0.5f, source.Volume, 0.02f);
        fx.StepSeconds(2.6f, 0.02f);
        Assert.Equal(1f, source.Volume);
        // Eight more seconds leave the volume at 1 while startFade stays true: the flag does not
        // mark the end of the fade.
        fx.StepSeconds(8f, 0.02f);
        Assert.Equal((1f, true), (source.Volume, crickets.startFade));
    }

    [Fact]
    public void TheForestSoundsThirtySecondsFromAnEntryAndALaterEntryNeitherLengthensNorOutlastsIt()
    {
        using var rig = new Rig((r, z) => z.AddComponent<triggerForestSound>(t => t.soundHolder = r.Forest));
        var shown = new List<string>();
        // Steps to a moment on the game clock, not for a duration: the time already gone is
        // subtracted, the rig's first frame included.
        void At(float seconds, bool enter = false)
        {
            rig.Fx.StepSeconds(seconds - (float)rig.Fx.Engine.Time.GameTime, 0.05f);
            if (enter) rig.Enter(rig.Player);
            shown.Add($"{seconds}:{(rig.Forest.ActiveSelf ? "on" : "off")}");
        }
        // An entry's thirty seconds are not cancelled by a later entry. The one at 0.1 s hides the
        // forest at about 30.1 s, though another came at 20 s; the one at 45 s shows it again.
        At(0.1f, enter: true);
        At(20f, enter: true);
        At(29.9f);
        At(30.2f);
        At(45f, enter: true);
        At(49.9f);
        // The entry at 20 s ends the one at 45 s.
        At(50.2f);
        At(74.9f);
        At(75.2f);
        Assert.Equal("0.1:on 20:on 29.9:on 30.2:off 45:on 49.9:on 50.2:off 74.9:off 75.2:off", string.Join(" ", shown));
        // Two starts for three entries: the one at 20 s found the forest already active and did
        // not restart the clip.
        Assert.Equal(2, rig.Fx.Engine.Audio.Recorder!.Of("forest").Count(e => e.Kind == SoundEventKind.Play));
    }

    [Fact]
    public void TheSplashSoundsOnceBlocksForASecondHidesItselfUntilReArmedAndCutsALongerClip()
    {
        SceneObject splash = null!;
        using var rig = new Rig((r, z) =>
        {
            splash = r.Splash;
            z.AddComponent<activatePlaskTrigger>(a => a.plaskTrigger = r.Splash);
        });
        var trigger = splash.GetComponent<plaskLjudTrigger>()!;
        int Splashes() => rig.Fx.Engine.Audio.Recorder!.Of("splash").Count(e => e.Kind == SoundEventKind.OneShot);

        // The zone just arms the splash object; the splash itself needs a second entry, made by
        // hand on its own trigger.
        rig.Enter(rig.Player);
        rig.Fx.Step();
        Assert.True(splash.ActiveSelf);
        trigger.OnTriggerEnter(rig.Player);
        Assert.Equal((1, true), (Splashes(), trigger.ljudSpelats));
        rig.Fx.StepSeconds(0.5f, 0.02f);
        trigger.OnTriggerEnter(rig.Player);
        Assert.Equal(1, Splashes());
        // With the 0.5 s above this makes 1.02 s, just past the block, so the trigger has hidden
        // itself and cleared ljudSpelats for the next arming.
        rig.Fx.StepSeconds(0.52f, 0.02f);
        Assert.Equal((false, false), (splash.ActiveSelf, trigger.ljudSpelats));

        rig.Enter(rig.Player);
        rig.Fx.Step();
        trigger.OnTriggerEnter(rig.Player);
        Assert.Equal(2, Splashes());

        // A clip longer than the block is cut when the trigger hides itself.
        rig.Fx.StepSeconds(1.1f, 0.02f);
        trigger.plaskljud = Clip("splash", 2f);
        rig.Enter(rig.Player);
        rig.Fx.Step();
        trigger.OnTriggerEnter(rig.Player);
        rig.Fx.StepSeconds(1.1f, 0.02f);
        // The clip lasts 2 s and the object hides after about 1 s, so a Stop follows the one-shot.
        // Taking the last two events leaves out the earlier rounds.
        var last = rig.Fx.Engine.Audio.Recorder!.Of("splash").TakeLast(2).Select(e => e.Kind);
        Assert.Equal(new[] { SoundEventKind.OneShot, SoundEventKind.Stop }, last);
    }

    [Fact]
    public void TheRecordSoundsOverItsSourceAndTheScreenMusicStepsOnlyWhenCalled()
    {
        playSkiva record = null!;
        PlayMusic music = null!;
        AudioSource screen = null!;
        using var fx = new EngineFixture(s =>
        {
            var shelf = s.Create("bokhylla");
            shelf.AddComponent<AudioSource>(a => { a.Clip = Clip("shelf"); a.PlayOnActivate = true; });
            record = shelf.AddComponent<playSkiva>(p => p.scarySound = Clip("scareRecord", 3.5f));
            var player = s.Create("screenMusic");
            screen = player.AddComponent<AudioSource>(a => { a.Clip = Clip("screen"); a.Volume = 0.5f; });
            music = player.AddComponent<PlayMusic>();
        });
        fx.Step(1, 0.05f);
        record.SkivLjud();
        fx.Step(1, 0.05f);
        // No Stop for the shelf clip appears, which shows that the record is laid over it.
        Assert.Equal(new[] { "Play shelf", "Play screen", "OneShot scareRecord" }, fx.Engine.Audio.Recorder!.Events.Select(e => $"{e.Kind} {e.ClipName}"));

        // Ten idle frames leave the volume alone; then a call moves it by 0.01, from 0.5 to 0.51
        // and, after two falls, to 0.49.
        fx.Step(10, 0.05f);
        Assert.Equal(0.5f, screen.Volume);
        music.fadeUp();
        Assert.Equal(0.51f, screen.Volume, 5);
        music.fadeDown();
        music.fadeDown();
        Assert.Equal(0.49f, screen.Volume, 5);
        music.stopAudio();
        Assert.False(screen.IsPlaying);
    }
}
