/*
 * Runs the splash and menu scenes in an engine fixture and plays through them as a player would,
 * by stepping frames, touching pictures and clicking objects. Game prepares the engine for each
 * test: it puts in a bank of silent sounds and registers the scenes, with the house reduced to a
 * callback that notes when it was loaded. A test then loads a scene through the host and judges it
 * by which objects are switched on, how many sounds the recorder holds and which scene is current.
 * Sound counts add up over a whole test, so a step put in the middle changes the numbers expected
 * later.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Tests.menus.MenuTestKit;

namespace FiveDays.Game.Tests.menus;

public class MenuScenesTests
{
    /// <summary>The game's sound names as short silences, so that what plays can be counted without making the real bank.</summary>
    private static SoundBank QuietBank()
    {
        var bank = new SoundBank();
        foreach (var name in new[] { SoundNames.Click, SoundNames.DoorLocked, SoundNames.MenuMusic, SoundNames.HarloxLaugh })
        {
            bank.Add(name, 0.2, x => x.Silence(0.2));
        }
        return bank;
    }

    private static EngineFixture Game(out List<double> houseLoads)
    {
        // A lambda cannot capture an out parameter, so this local names the same list for the
        // house callback to write to.
        var loads = houseLoads = new List<double>();
        var f = new EngineFixture();
        f.Engine.Audio.Bank = QuietBank();
        f.Engine.Scenes.Register(SceneList.Splash, SplashScene.Build);
        f.Engine.Scenes.Register(SceneList.Menu, MenuScene.Build);
        f.Engine.Scenes.Register(SceneList.House, s => loads.Add(s.Engine.Time.GameTime));
        return f;
    }

    [Fact]
    public void TheSplashLaughsAfterThreePointFourSecondsAndOpensTheMenuThreeSecondsLater()
    {
        using var f = Game(out _);
        f.Engine.Settings.SetInt(GameSettings.GraphSettings, 1);
        f.Host.Load(SceneList.Splash);
        // A stored setting of 1 has to give quality level 0 by the time Load returns, before any
        // frame is stepped.
        Assert.Equal(0, f.Engine.Rendering.QualityLevel);

        // NaN stands for "menu not reached". The loop gives up after 420 frames, seven seconds at
        // 60 a second, and a NaN left over then fails the range check below.
        double menuAt = double.NaN;
        for (int frame = 0; frame < 60 * 7 && double.IsNaN(menuAt); frame++)
        {
            f.Step();
            if (f.Engine.Scene!.Name == SceneList.Menu) menuAt = f.Engine.Time.GameTime;
        }

        var laugh = Assert.Single(f.Engine.Audio.Recorder!.Of(SoundNames.HarloxLaugh));
        // Things happen only on frames, so the laugh may come up to one frame late: from 3.4 to
        // about 3.417 seconds. The extra millionth absorbs rounding.
        Assert.InRange(laugh.Time, 3.4, 3.4 + 1 / 60.0 + 1e-6);
        Assert.InRange(menuAt, 6.4, 6.4 + 1 / 60.0 + 1e-6);
        Assert.Single(f.Engine.AllObjects, o => o.GetComponent<SaveSensitivityData>() is not null);
    }

    [Fact]
    public void APlayerFindsEveryPageOfTheMenuAndGoesIntoTheHouseOnce()
    {
        using var f = Game(out var houseLoads);
        var engine = f.Engine;
        // A stopped clock and a turned-down listener are set before the load, so that the check
        // for 1 and 1 shows the menu restoring both.
        engine.Time.Scale = 0f;
        engine.Audio.ListenerVolume = 0.2f;
        engine.Settings.SetInt(GameSettings.MusikOnOff, 1);
        f.Host.Load(SceneList.Menu);
        f.Step();
        SceneObject O(string name) => f.Scene.Single(name);

        Assert.Equal((1f, 1f), (engine.Time.Scale, engine.Audio.ListenerVolume));
        Assert.False(O("MenuMusic").GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal([true, true, false, false, false], new[] { "allButtons", "Menubackground", "OptionsMenu", "OptionButtons", "LoadingScreen" }.Select(n => O(n).ActiveSelf));

        // The options button and the close button are pressed with a finger, as on the screen.
        void Tap(string picture)
        {
            // The finger stays down for one whole frame before it lifts, so the button meets the
            // press and the lift in different frames.
            engine.Input.PressTouch(0, O(picture).GetComponent<ScreenTexture>()!.ScreenRect.Center);
            f.Step();
            engine.Input.ReleaseTouch(0);
            f.Step(3);
        }
        Tap("OptionsButton");
        Assert.True(O("OptionsMenu").ActiveSelf);
        Assert.False(O("MenuButtons").ActiveSelf);

        Tap("CloseButton");
        Assert.False(O("OptionsMenu").ActiveSelf);
        Assert.True(O("MenuButtons").ActiveSelf);
        // One click came from opening the options and one from closing them.
        Assert.Equal(2, Played(f, SoundNames.Click));

        engine.Ui.Click(O("BearTrap"));
        engine.Ui.Click(O("BearTrap"));
        // The second press on the trap adds no sound, because the first has already sprung it.
        Assert.Equal(1, Played(f, SoundNames.DoorLocked));
        Assert.Equal((false, true), (O("beartrapOpen").ActiveSelf, O("beartrapClose").ActiveSelf));

        engine.Ui.Click(O("AboutButton"));
        engine.Ui.Click(O("RateButton"));
        Assert.Equal(["about.html", "game.html"], engine.Links.Opened.Select(a => Path.GetFileName(new Uri(a).LocalPath)));
        // Only file names are compared above, since the folder depends on where the tests run;
        // here each opened address must also lead to a file on disk.
        Assert.All(engine.Links.Opened, a => Assert.True(File.Exists(new Uri(a).LocalPath), a));

        Assert.True(engine.Ui.Click(O("PlayButton")));
        Assert.Equal([false, false, true, true], new[] { "allButtons", "Menubackground", "optionbackground", "OptionButtons" }.Select(n => O(n).ActiveSelf));
        f.Step();
        Assert.True(O("diffNormalText").ActiveSelf);
        // Play works once per visit: shown again, it neither sounds nor changes the pages.
        O("allButtons").SetActive(true);
        engine.Ui.Click(O("PlayButton"));
        Assert.True(O("allButtons").ActiveSelf);
        // Two clicks from the options pages and one from the first press of Play make three; the
        // repeated press adds none.
        Assert.Equal(3, Played(f, SoundNames.Click));
        O("allButtons").SetActive(false);

        var cont = O("ContinueButton");
        Assert.True(engine.Ui.Click(cont));
        Assert.True(O("LoadingScreen").ActiveSelf);
        Assert.False(O("OptionButtons").ActiveSelf);
        // Whatever shows the button again before the house is in, a second press asks for nothing.
        cont.SetActive(true);
        O("OptionButtons").SetActive(true);
        engine.Ui.Click(cont);
        Assert.Equal(4, Played(f, SoundNames.Click));

        f.Step(3);
        Assert.Equal(SceneList.House, engine.Scene!.Name);
        // Continue was pressed twice, yet the house callback ran once.
        Assert.Single(houseLoads);
    }

    [Fact]
    public void QuitAsksTheHostToClose()
    {
        using var f = Game(out _);
        f.Host.Load(SceneList.Menu);
        f.Step();
        Assert.True(f.Engine.Ui.Click(f.Scene.Single("QuitButton")));
        Assert.True(f.Engine.QuitRequested);
    }

    [Fact]
    public void EveryTextOfEveryPageLiesOnTheCanvasAtALegibleSize()
    {
        using var f = Game(out _);
        f.Host.Load(SceneList.Menu);
        f.Step();
        // These pages start hidden, and the filter below takes only active texts, so without this
        // their texts would go unchecked.
        foreach (var page in new[] { "OptionsMenu", "OptionButtons", "LoadingScreen" }) f.Scene.Single(page).SetActive(true);
        var canvas = f.Engine.Ui.CanvasArea;

        var texts = f.Engine.AllObjects.SelectMany(o => o.GetComponents<Text>()).Where(t => t.IsActiveAndEnabled && t.Content.Length > 0).ToList();
        // Assert.All passes on an empty list, so this makes sure the pages really delivered their
        // texts.
        Assert.True(texts.Count > 30);
        Assert.All(texts, t =>
        {
            var r = t.SceneObject.GetComponent<UiRect>()!.ScreenRect;
            Assert.True(r.X >= canvas.X && r.Y >= canvas.Y && r.XMax <= canvas.XMax && r.YMax <= canvas.YMax, $"'{t.Content}' at {r}");
            Assert.True(t.FontSize >= 28f, $"'{t.Content}' at size {t.FontSize}");
        });
    }
}
