/*
 * Checks the sound players that HouseSoundPlayers.Build adds to a scene, running them in a small
 * engine without the rest of the house. Each test gets its engine and players from House, holds
 * the engine in a using variable, and steps frames where a component has to act first. What is
 * heard is read from the sources themselves, from the audio engine's list of playing sounds, or
 * from its recorder.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class HouseSoundPlayersTests
{
    private static (EngineFixture Fx, HouseSoundPlayers Players) House(Action<Scene>? more = null)
    {
        HouseSoundPlayers players = null!;
        var fx = new EngineFixture(s =>
        {
            // The extra content goes in before Build, so that Build meets it already there: a
            // camera for the listener test, an existing BedSoundHolder2 for the reuse test.
            more?.Invoke(s);
            players = HouseSoundPlayers.Build(s);
        });
        return (fx, players);
    }

    [Fact]
    public void EveryClipOfTheHousesPlayersIsSetAndTheCheckNamesOneThatIsNot()
    {
        var (fx, players) = House();
        using var _ = fx;
        Assert.Empty(SoundPlayerClips.Missing(fx.Engine));
        Assert.DoesNotContain(fx.Engine.Log.Entries, e => e.Level == LogLevel.Warning);

        players.SoundEffects.GetComponent<soundEffects>()!.gunShot = null;
        players.AmbienceHolders[HouseSoundPlayers.AmbUnder].GetComponent<AudioSource>()!.Clip = null;
        players.MusicNightmare.GetComponent<AudioSource>()!.Clip = null;
        // Each entry names holder, component and field. The comparison is ordered, so Missing must
        // list the three in this sequence.
        Assert.Equal(
            new[] { "SoundEffects: soundEffects.gunShot", "AmbUnder: backgroundSound.source clip", "musicHolderNightmare: stopMusik.source clip" },
            SoundPlayerClips.Missing(fx.Engine));
        Assert.Equal(3, SoundPlayerClips.Report(fx.Engine));
    }

    [Fact]
    public void TheHouseOpensSilentWithTheMusicHiddenAndItsAmbienceFadesInWhenAsked()
    {
        var (fx, players) = House();
        using var _ = fx;
        fx.Step();
        // Callers find the player's holder by name from the first frame on.
        Assert.Same(players.SoundEffects, fx.Engine.Find("SoundEffects"));
        Assert.False(players.Music.ActiveSelf);
        Assert.False(players.MusicNightmare.ActiveSelf);
        Assert.All(players.AmbienceHolders.Values, a =>
        {
            var source = a.GetComponent<AudioSource>()!;
            // Silence comes from volume 0 alone: the loops already run, so a fade only has to
            // raise the volume.
            Assert.Equal((true, true, 0f), (source.IsPlaying, source.Loop, source.Volume));
        });

        players.AmbienceHouse.GetComponent<backgroundSound>()!.fadeUp = true;
        fx.StepSeconds(1f, 0.02f);
        // Exact equality after one second means the fade must both finish in that time and land on
        // WorkingVolume without passing it.
        Assert.Equal(backgroundSound.WorkingVolume, players.AmbienceHouse.GetComponent<AudioSource>()!.Volume);

        players.Music.SetActive(true);
        fx.Step();
        Assert.Equal(SoundNames.HouseMusic, fx.Engine.Audio.Recorder!.Events[^1].ClipName);
    }

    [Fact]
    public void ThePlayersSoundsAreMadeAtTheListenerAndHeardWhole()
    {
        var (fx, players) = House(s =>
        {
            var cam = s.Create("Main Camera", new Vector3(30f, 1.5f, -10f));
            cam.AddComponent<Camera>();
        });
        using var _ = fx;
        fx.Step();
        players.SoundEffects.GetComponent<soundEffects>()!.GunShoot();
        fx.Step();
        var shot = Assert.Single(fx.Engine.Audio.Playing, p => p.Clip.Name == SoundNames.ShotgunShot);
        Assert.Equal(new Vector3(30f, 1.5f, -10f), shot.Position);
        Assert.Equal(1f, shot.Gain);
    }

    [Fact]
    public void AHolderTheHouseAlreadyHasIsFittedOutWhereItStands()
    {
        var (fx, players) = House(s => s.Create("BedSoundHolder2", new Vector3(1f, 2f, 3f)));
        using var _ = fx;
        Assert.Single(fx.Scene.Named("BedSoundHolder2"));
        // Index 1 is BedSoundHolder2. Its kept position, with the single match by name, shows that
        // Build took over the existing object and made no second one.
        Assert.Equal(new Vector3(1f, 2f, 3f), players.BedHolders[1].Transform.Position);
        Assert.NotNull(players.BedHolders[1].GetComponent<soundEffectsBeds>()!.PCaught);
    }
}
