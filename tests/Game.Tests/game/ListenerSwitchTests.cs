/*
 * Checks that the listener's pause and volume belong to the engine and not to a scene: stopSounds
 * pauses, loading an empty scene changes neither value, and startSounds or a scene with LoadVideos
 * lifts the pause, the latter also restoring full volume.
 */
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class ListenerSwitchTests
{
    [Fact]
    public void APauseAndALoweredVolumeOutlastASceneLoadUntilLoadVideosResetsThem()
    {
        using var fx = new EngineFixture(s => s.Create("StopAllSound").AddComponent<StopAllSound>());
        fx.Engine.Scenes.Register("Quiet", s => { });
        fx.Engine.Scenes.Register("Fresh", s => s.Create("LoadVideos").AddComponent<LoadVideos>());
        var audio = fx.Engine.Audio;

        fx.Scene.Single("StopAllSound").GetComponent<StopAllSound>()!.stopSounds();
        audio.ListenerVolume = 0.3f;
        fx.Host.Load("Quiet");
        fx.Step();
        Assert.Equal((true, 0.3f), (audio.Paused, audio.ListenerVolume));

        fx.Host.Load("Fresh");
        fx.Step();
        Assert.Equal((false, 1f), (audio.Paused, audio.ListenerVolume));
    }

    [Fact]
    public void StartSoundsResumesWhatStopSoundsHeld()
    {
        StopAllSound stop = null!;
        using var fx = new EngineFixture(s => stop = s.Create("StopAllSound").AddComponent<StopAllSound>());
        // No frame is stepped in this test, so both calls must take effect at once.
        stop.stopSounds();
        Assert.True(fx.Engine.Audio.Paused);
        stop.startSounds();
        Assert.False(fx.Engine.Audio.Paused);
    }
}
