/*
 * Checks that the music holder obeys a stored switch and that turning music off or on writes it.
 * The switch runs backwards: 0 or no value means music, and other tested values mean silence. The
 * tests build a holder, read its source and switch by name, and reload the scene to show that the
 * stored value outlives it.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class StopMusikTests
{
    /// <summary>
    /// With shown false the holder is deactivated only after both components are added, so its
    /// first activation is left to the test.
    /// </summary>
    private static void MusicHolder(Scene s, bool shown = true)
    {
        var o = s.Create("musicHolder");
        o.AddComponent<AudioSource>(a =>
        {
            a.Clip = new AudioClip("houseMusic", new float[4000], 1000);
            a.Loop = true;
            a.Spatial = false;
        });
        o.AddComponent<stopMusik>();
        if (!shown) o.SetActive(false);
    }

    /// <summary>
    /// Looked up by name on each call, so after a reload it finds the holder in the current scene
    /// and not the old one.
    /// </summary>
    private static AudioSource Source(EngineFixture fx) => fx.Scene.Single("musicHolder").GetComponent<AudioSource>()!;

    private static stopMusik Switch(EngineFixture fx) => fx.Scene.Single("musicHolder").GetComponent<stopMusik>()!;

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void AtCreationTheMusicPlaysOnlyWhenTheStoredSwitchIsZeroOrMissing(int? stored, bool plays)
    {
        using var fx = new EngineFixture(s =>
        {
            // For the null row nothing is written, which tests a missing setting and not a stored
            // zero.
            if (stored is { } v) s.Engine.Settings.SetInt(GameSettings.MusikOnOff, v);
            MusicHolder(s, shown: false);
        });
        // The holder is read when it is first shown, not when the scene is built.
        fx.Step();
        Assert.False(Source(fx).IsPlaying);
        fx.Scene.Single("musicHolder").SetActive(true);
        fx.Step();
        Assert.Equal(plays, Source(fx).IsPlaying);
        // Holds in all four rows, so at creation this field does not tell whether the music plays.
        Assert.True(Switch(fx).musicOnOff);
    }

    [Fact]
    public void TurningOffAndOnStoresTheSwitchAndAReloadedSceneObeysIt()
    {
        using var fx = new EngineFixture(s => MusicHolder(s));
        var settings = fx.Engine.Settings;
        Assert.True(Source(fx).IsPlaying);

        Switch(fx).turnOff();
        Assert.Equal((1, false, false), (settings.GetInt(GameSettings.MusikOnOff), Switch(fx).musicOnOff, Source(fx).IsPlaying));

        fx.Host.Load(EngineFixture.SceneName);
        fx.Step();
        // Silence here can only come from the stored 1, since the rebuilt holder was never told to
        // turn off.
        Assert.False(Source(fx).IsPlaying);

        Switch(fx).turnOn();
        Assert.Equal((0, true, true), (settings.GetInt(GameSettings.MusikOnOff), Switch(fx).musicOnOff, Source(fx).IsPlaying));
    }
}
