/*
 * Checks that the toggles and lists of the menu pages agree with the stored settings in both
 * directions. PreGame and MusicPage each build a small scene through WithStored, which takes the
 * settings as key and number pairs; the tests then click, step frames or write a key, and compare
 * what the page shows with what the settings hold. The rule behind the extreme tests is that a
 * forced toggle changes its look, but leaves the player's own key alone. PreGame does not dispose
 * its fixture, so each test takes that fixture in a using of its own.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Tests.menus.MenuTestKit;

namespace FiveDays.Game.Tests.menus;

public class OptionToggleTests
{
    /// <summary>The pre-game page: the difficulty list, its texts, and the fog and lock toggles.</summary>
    private sealed class PreGame
    {
        /// <summary>
        /// Filled by the constructor's scene callback, apart from Fixture, which is what WithStored
        /// returns.
        /// </summary>
        public EngineFixture Fixture;
        public Dropdown List;
        public Toggle Fog, Locks;
        public SceneObject[] Texts;

        public PreGame(params (string, int)[] stored)
        {
            Fixture = WithStored(s =>
            {
                List = List(s, "DifficultyList", 5, 2);
                var d = List.SceneObject.AddComponent<dropDownOptions>(d => d.dropdownOptions = List);
                // Assigning List.Value in a test has to reach diffOptions, so the listener is
                // wired here by hand, as part of building the page.
                List.OnValueChanged.AddListener(d.diffOptions);
                // The order counts: the text check below takes these by index, so swapping two
                // names would make ShownText report the wrong difficulty.
                Texts = new[] { "normal", "easy", "hard", "extreme", "practise" }.Select(n => s.Create(n)).ToArray();
                Fog = Toggle(s, "Fog");
                Fog.SceneObject.AddComponent<FogOnOff>();
                Locks = Toggle(s, "Locks");
                Locks.SceneObject.AddComponent<LocksOnOff>();
                // Created last because it is handed the texts and both toggles, which must exist
                // by then.
                s.Create("Texts").AddComponent<DiffEasyTextCheck>(c =>
                {
                    (c.diffNormalText, c.diffEasyText, c.diffHardText, c.diffExtremeText, c.diffPractiseText) = (Texts[0], Texts[1], Texts[2], Texts[3], Texts[4]);
                    (c.darkerToggle, c.extraLockToggle) = (Fog, Locks);
                });
            }, stored);
        }

        /// <summary>
        /// Joins the names of all active texts, so two shown at once would read like "normal,easy"
        /// and fail a comparison with a single name.
        /// </summary>
        public string ShownText => string.Join(",", Texts.Where(t => t.ActiveSelf).Select(t => t.Name));

        public int Stored(string key) => Fixture.Engine.Settings.GetInt(key);
    }

    [Fact]
    public void ExtremeHoldsBothTogglesOnWhileEachKeyKeepsThePlayersValue()
    {
        // The fog key starts at 1 and the lock key is left unset, so the two toggles begin in
        // different states and an overwrite of either key would show.
        var page = new PreGame((GameSettings.FogOnOff, 1));
        using var f = page.Fixture;
        f.Step();
        Assert.True(page.Fog.IsOn);
        Assert.False(page.Locks.IsOn);

        // A list position is not the stored difficulty: position 0 is extreme and stores 3, while
        // position 3, chosen further down, is easy and stores 1.
        page.List.Value = 0;
        // Three frames show that the hold lasts, and is not just applied in the frame of the
        // change.
        for (int frame = 0; frame < 3; frame++)
        {
            f.Step();
            Assert.Equal("extreme", page.ShownText);
            Assert.True(page.Fog.IsOn && page.Locks.IsOn);
            Assert.False(page.Fog.Interactable || page.Locks.Interactable);
            Assert.False(f.Engine.Ui.Click(page.Locks.SceneObject));
        }
        // The lock key still reads 0 although its toggle shows on; the forcing is recorded in
        // FogOnExtreme instead.
        Assert.Equal((3, 1, 1, 0), (page.Stored(GameSettings.DiffData), page.Stored(GameSettings.FogOnExtreme), page.Stored(GameSettings.FogOnOff), page.Stored(GameSettings.TwoLocksOnOff)));

        // Leaving extreme brings each toggle back from its own key: fog to on from 1, locks to off
        // from 0.
        page.List.Value = 3;
        f.Step();
        Assert.Equal("easy", page.ShownText);
        Assert.True(page.Fog.IsOn);
        Assert.False(page.Locks.IsOn);
        Assert.True(page.Fog.Interactable && page.Locks.Interactable);
        Assert.Equal((1, 0, 1, 0), (page.Stored(GameSettings.DiffData), page.Stored(GameSettings.FogOnExtreme), page.Stored(GameSettings.FogOnOff), page.Stored(GameSettings.TwoLocksOnOff)));
    }

    [Fact]
    public void AStoredExtremeHoldsTheTogglesFromTheirFirstFrame()
    {
        var page = new PreGame((GameSettings.DiffData, 3), (GameSettings.FogOnExtreme, 1));
        using var f = page.Fixture;
        // No step comes before these checks, so the hold must already be in place once the page is
        // built.
        Assert.True(page.Fog.IsOn && page.Locks.IsOn);
        Assert.False(page.Fog.Interactable || page.Locks.Interactable);
        // The toggle shows on, yet the fog key was never given a value and must still read 0.
        Assert.Equal(0, page.Stored(GameSettings.FogOnOff));
    }

    [Fact]
    public void OutsideExtremeTheTogglesStoreWhatThePlayerSets()
    {
        var page = new PreGame();
        using var f = page.Fixture;
        f.Step();
        Assert.Equal("normal", page.ShownText);

        Assert.True(f.Engine.Ui.Click(page.Fog.SceneObject));
        Assert.True(f.Engine.Ui.Click(page.Locks.SceneObject));
        f.Step();
        Assert.Equal((1, 1), (page.Stored(GameSettings.FogOnOff), page.Stored(GameSettings.TwoLocksOnOff)));

        // A second click on the fog alone must leave the lock key at 1, which proves that the
        // toggles do not write each other's key.
        Assert.True(f.Engine.Ui.Click(page.Fog.SceneObject));
        f.Step();
        Assert.False(page.Fog.IsOn);
        Assert.Equal((0, 1), (page.Stored(GameSettings.FogOnOff), page.Stored(GameSettings.TwoLocksOnOff)));
    }

    /// <summary>
    /// Builds the music toggle beside a playing source. Both locals are set inside the scene
    /// callback, which has to run before WithStored returns, or the tuple would carry nulls.
    /// </summary>
    private static (EngineFixture, Toggle, AudioSource) MusicPage(bool toggleStartsOn, params (string, int)[] stored)
    {
        Toggle toggle = null!;
        AudioSource music = null!;
        var f = WithStored(s =>
        {
            var holder = s.Create("MenuMusic");
            // The clip loops, so a source that is no longer playing was stopped and did not just
            // run out.
            music = holder.AddComponent<AudioSource>(a => (a.Clip, a.Loop, a.PlayOnActivate) = (Clip("music", 4f), true, true));
            toggle = Toggle(s, "Music", toggleStartsOn);
            toggle.SceneObject.AddComponent<ClickOnOffMusic>(m => m.musicHolder = holder);
        }, stored);
        return (f, toggle, music);
    }

    /// <summary>
    /// The key counts backwards: 1 means the music is off, and other numbers, such as 0 or the odd
    /// 5, leave it on.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, false)]
    [InlineData(5, true, true)]
    public void TheMusicToggleShowsTheStoredKeyAndAStoredOffSilencesTheMenuAtOnce(int stored, bool on, bool playing)
    {
        var (f, toggle, music) = MusicPage(toggleStartsOn: true, (GameSettings.MusikOnOff, stored));
        using var _ = f;
        Assert.Equal(on, toggle.IsOn);
        Assert.Equal(playing, music.IsPlaying);
        // Setting the toggle to the state it had reports nothing, so a stored "on" never restarts the music.
        Assert.Equal(1, Played(f, "music"));
    }

    [Fact]
    public void SwitchingTheMusicOffAndOnStoresItAndStopsAndStartsTheMusic()
    {
        // With nothing stored the music counts as on, so the first click stores 1 and stops it,
        // and the second stores 0 and starts it again.
        var (f, toggle, music) = MusicPage(toggleStartsOn: true);
        using var _ = f;
        f.Engine.Ui.Click(toggle.SceneObject);
        Assert.Equal(1, f.Engine.Settings.GetInt(GameSettings.MusikOnOff));
        Assert.False(music.IsPlaying);

        f.Engine.Ui.Click(toggle.SceneObject);
        Assert.Equal(0, f.Engine.Settings.GetInt(GameSettings.MusikOnOff));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void AStoredNightmareKeepsItsToggleOnAndItsTextShownEveryFrame()
    {
        Toggle toggle = null!;
        SceneObject text = null!;
        using var f = WithStored(s =>
        {
            text = s.Create("extraScaryText");
            toggle = Toggle(s, "Nightmare");
            toggle.SceneObject.AddComponent<nightmareOnOff>(n => n.extraScaryText = text);
        }, (GameSettings.NightMareOnOff, 1));
        for (int frame = 0; frame < 3; frame++)
        {
            // Both are knocked out of step before each frame, so the frame itself must restore
            // them from the key. The change is made without notifying, because a reported change
            // could store an "off" and spoil the test.
            toggle.SetIsOnWithoutNotify(false);
            text.SetActive(false);
            f.Step();
            Assert.True(toggle.IsOn && text.ActiveSelf);
        }

        // Writing the key directly, with no click, shows that the next frame follows the setting
        // downwards as well.
        f.Engine.Settings.SetInt(GameSettings.NightMareOnOff, 0);
        f.Step();
        Assert.False(toggle.IsOn || text.ActiveSelf);
        // No step follows the click: the key and the text must change within the click itself.
        // Here 1 means on, unlike the music key.
        f.Engine.Ui.Click(toggle.SceneObject);
        Assert.Equal(1, f.Engine.Settings.GetInt(GameSettings.NightMareOnOff));
        Assert.True(text.ActiveSelf);
    }
}
