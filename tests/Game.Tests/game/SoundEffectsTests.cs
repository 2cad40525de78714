/*
 * Checks that each method of the sound holder plays the right clip once, at the place where the
 * holder stands. Clips are named after the fields that hold them, so the recorder's clip name
 * shows which field a call used. Holder builds the scene with or without clips, and the tests then
 * call the methods and read the recorded events. The last test does the same for the separate bed
 * sounds.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class SoundEffectsTests
{
    private static AudioClip Clip(string name) => new(name, new float[500], 1000);

    /// <summary>Each player and the clip field it must play; a slip between two near-identical lines is the fault this guards.</summary>
    private static readonly (Action<soundEffects> Call, string Field)[] Players =
    {
        (s => s.playerCaught(), "PCaught"), (s => s.openExitDoor(), "exitDoorOpen"), (s => s.playerGetHit(), "playerHit"),
        (s => s.hukarSig(), "hukaSig"), (s => s.standUp(), "stand"), (s => s.underBed(), "bedNer"), (s => s.fromBed(), "bedUpp"),
        (s => s.manakinLook(), "manakin"), (s => s.CrossbowShoot(), "crossbowShoot"), (s => s.CrossbowLoad(), "crossbowLoad"),
        (s => s.CoffinIn(), "inCoffin"), (s => s.CoffinUt(), "OutCoffin"), (s => s.playerLandSound(), "landSound"),
        (s => s.playerLandBRSound(), "landBRSound"), (s => s.playerFallFloor(), "fallFloor"), (s => s.tavelbitPlace(), "placeTavelbit"),
        (s => s.GunShoot(), "gunShot"), (s => s.CarIn(), "inCar"), (s => s.CarOut(), "outCar"), (s => s.loadShotgun(), "shotgunLoad"),
        (s => s.emptyShotgun(), "shotgunEmpty"), (s => s.loadedPickup(), "pickUpLoaded"), (s => s.clickRemote(), "remoteSound"),
    };

    /// <summary>
    /// Fills each public AudioClip field by reflection, so a clip field added later gets its own
    /// named clip without a change here.
    /// </summary>
    private static soundEffects WithEveryClip(soundEffects s)
    {
        foreach (var f in typeof(soundEffects).GetFields().Where(f => f.FieldType == typeof(AudioClip))) f.SetValue(s, Clip(f.Name));
        return s;
    }

    /// <summary>
    /// The fixture is handed back undisposed; each caller has to dispose it, which the tests do
    /// with a using declaration.
    /// </summary>
    private static (EngineFixture Fx, soundEffects Sounds) Holder(bool clips)
    {
        soundEffects sounds = null!;
        var fx = new EngineFixture(s =>
        {
            var o = s.Create("SoundEffects", new Vector3(1f, 2f, 3f));
            sounds = o.AddComponent<soundEffects>(e => { if (clips) WithEveryClip(e); });
        });
        return (fx, sounds);
    }

    [Fact]
    public void EachPlayerPlaysItsOwnClipOnceAtTheHolder()
    {
        var (fx, sounds) = Holder(clips: true);
        using var _ = fx;
        var recorder = fx.Engine.Audio.Recorder!;
        foreach (var (call, field) in Players)
        {
            // Clearing before each call lets Assert.Single catch a method that plays nothing or
            // plays twice.
            recorder.Clear();
            call(sounds);
            var e = Assert.Single(recorder.Events);
            Assert.Equal((SoundEventKind.AtPoint, field, new Vector3(1f, 2f, 3f)), (e.Kind, e.ClipName, e.Position));
        }
    }

    /// <summary>
    /// Tested apart from the Players table because this call makes two events, where the table's
    /// test allows exactly one.
    /// </summary>
    [Fact]
    public void TheNightmareCatchSoundsBothCaptureClipsAtOnceFromOnePoint()
    {
        var (fx, sounds) = Holder(clips: true);
        using var _ = fx;
        sounds.playerCaughtNightmare();
        var events = fx.Engine.Audio.Recorder!.Events;
        Assert.Equal(new[] { "PCaught", "PCaughtNightmare" }, events.Select(e => e.ClipName));
        // Equal times show that the second clip overlaps the first and does not wait for it.
        Assert.All(events, e => Assert.Equal(events[0].Time, e.Time));
        Assert.All(events, e => Assert.Equal(new Vector3(1f, 2f, 3f), e.Position));
    }

    [Fact]
    public void ASoundStaysWhereTheHolderStoodAtTheCallWhileTheHolderMovesOn()
    {
        var (fx, sounds) = Holder(clips: true);
        using var _ = fx;
        sounds.playerGetHit();
        sounds.Transform.Position = new Vector3(10f, 0f, -4f);
        // The clip must outlast these ten steps, or there would be no playing sound left whose
        // position could be read.
        fx.Step(10);
        var playing = Assert.Single(fx.Engine.Audio.Playing);
        Assert.Equal(new Vector3(1f, 2f, 3f), playing.Position);

        // The next call sounds from where the holder is now.
        sounds.playerGetHit();
        Assert.Equal(new Vector3(10f, 0f, -4f), fx.Engine.Audio.Recorder!.Events[^1].Position);
    }

    /// <summary>
    /// Uses the same table with the clip fields left null, so each listed method is tried without a
    /// clip, and the nightmare catch is added by hand.
    /// </summary>
    [Fact]
    public void PlayersWithNoClipSetDoNothingAndDoNotFail()
    {
        var (fx, sounds) = Holder(clips: false);
        using var _ = fx;
        foreach (var (call, _) in Players) call(sounds);
        sounds.playerCaughtNightmare();
        fx.Step();
        Assert.Empty(fx.Engine.Audio.Recorder!.Events);
    }

    [Fact]
    public void TheBedCrySoundsAtItsOwnBedAndAnEmptyOneIsSilent()
    {
        soundEffectsBeds bed1 = null!, bed2 = null!;
        using var fx = new EngineFixture(s =>
        {
            bed1 = s.Create("BedSoundHolder1", new Vector3(20f, 5f, 18f)).AddComponent<soundEffectsBeds>(b => b.PCaught = Clip("bedCaught"));
            bed2 = s.Create("BedSoundHolder2", new Vector3(28f, 5f, 2f)).AddComponent<soundEffectsBeds>();
        });
        bed1.playerCaught();
        bed2.playerCaught();
        // The second bed has no clip, so the single event must come from the first, and its
        // position confirms that.
        var e = Assert.Single(fx.Engine.Audio.Recorder!.Events);
        Assert.Equal((SoundEventKind.AtPoint, "bedCaught", new Vector3(20f, 5f, 18f)), (e.Kind, e.ClipName, e.Position));
    }
}
