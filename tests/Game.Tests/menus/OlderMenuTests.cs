/*
 * Tests the touch buttons, the fading play button, the click player and the trailer of the older
 * menu. Most tests build an OlderMenuStage, feed touches to its input, step frames and then
 * compare HiddenNow, the list of switched-off objects, and Clicked, the number of click sounds.
 * The two theory tables carry delegates: one scripts the fingers, the other attaches the button
 * under test and wires its fields, partly through Help and Paused. The click player and the
 * trailer need no page, so their tests use a bare fixture.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Input;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Tests.menus.MenuTestKit;

namespace FiveDays.Game.Tests.menus;

/// <summary>
/// The older menu on one small page: its groups and buttons as plain objects, the play button with its fade, one
/// button under test in the window's middle, and the click player.
/// </summary>
public sealed class OlderMenuStage : IDisposable
{
    /// <summary>
    /// The tested picture is centred on On and reaches from 860 to 1060 across and from 490 to 590
    /// in height. Off misses it, and also misses the play button once that is moved aside to 0.1,
    /// where it spans 92 to 292 across.
    /// </summary>
    public static readonly Vector2 On = new(960f, 540f), Off = new(300f, 200f);

    /// <summary>
    /// HiddenNow lists names in this order, so the expected strings in the tests must follow it
    /// too.
    /// </summary>
    public static readonly string[] Watched =
    [
        "Menu", "difficultyMenu", "HelpMenu", "playButton", "quitButton", "helpButton", "moreGamesButton",
        "optionMenu", "joystick", "joystickRing", "mapButton", "swordButton", "allapapperslappar", "pianoCollider",
    ];

    /// <summary>
    /// Two separate pictures, so that a test can tell the highlighted play button from the plain
    /// one by comparing its texture.
    /// </summary>
    public static readonly Picture PlayPicture = Picture.Circle(8), Highlight = Picture.Circle(16);

    /// <summary>
    /// Without a button delegate the play button keeps the middle of the window and is itself the
    /// one tested. The names in hidden are separated by spaces and must come from Watched, since
    /// the lookup throws on an unknown one. The default fade speed is high enough for the play
    /// button to be ready within ten frames.
    /// </summary>
    public OlderMenuStage(float fadeSpeed = 100f, Action<OlderMenuStage, SceneObject>? button = null, string hidden = "")
    {
        // The builder runs inside the fixture's constructor, before Fixture is assigned, so it and
        // the button delegates may use only the scene and the objects made so far.
        Fixture = new EngineFixture(s =>
        {
            Clicks = s.Create("ljudHolder");
            Clicks.AddComponent<AudioSource>();
            Clicks.AddComponent<soundEffectsMenu>(m => m.knappLjud = Clip("knapp"));
            foreach (var name in Watched) Objects[name] = s.Create(name);
            Objects["playButton"].Transform.Position = new Vector3(0.5f, 0.5f, 0f);
            // W is the alpha: the picture starts wholly transparent and the fade raises it.
            Texture = Objects["playButton"].AddComponent<ScreenTexture>(t => (t.Texture, t.PixelInset, t.Color) = (PlayPicture, new Rect(-100f, -50f, 200f, 100f), new Vector4(1f, 1f, 1f, 0f)));
            Play = Objects["playButton"].AddComponent<fadeText>(p =>
            {
                (p.text, p.fadeTextSpeed, p.ljudHolder, p.playButton, p.buttonEffect) = (Texture, fadeSpeed, Clicks, PlayPicture, Highlight);
                (p.Menu, p.difficultyMenu, p.helpButton, p.quitButton, p.moreGamesButton) = (O("Menu"), O("difficultyMenu"), O("helpButton"), O("quitButton"), O("moreGamesButton"));
            });
            if (button is not null)
            {
                Button = s.Create("Button", new Vector3(0.5f, 0.5f, 0f));
                Button.AddComponent<ScreenTexture>(t => t.PixelInset = new Rect(-100f, -50f, 200f, 100f));
                button(this, Button);
                // The play button sits elsewhere when another button is the one tested.
                Objects["playButton"].Transform.Position = new Vector3(0.1f, 0.1f, 0f);
            }
            // Hiding comes last, so that the components above are added while their objects are
            // still switched on.
            foreach (var name in hidden.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Objects[name].SetActive(false);
        });
    }

    public EngineFixture Fixture { get; }

    public Engine Engine => Fixture.Engine;

    public InputSystem Input => Fixture.Engine.Input;

    public Dictionary<string, SceneObject> Objects { get; } = new();

    /// <summary>
    /// Filled in by the builder during construction; Button stays null when no button delegate was
    /// given.
    /// </summary>
    public SceneObject Clicks = null!, Button = null!;

    public ScreenTexture Texture = null!;

    public fadeText Play = null!;

    public SceneObject O(string name) => Objects[name];

    public int Clicked => Played(Fixture, "knapp");

    /// <summary>
    /// Reads each object's own switch, so one that is merely under a hidden parent is not listed.
    /// </summary>
    public string HiddenNow => string.Join(" ", Watched.Where(n => !Objects[n].ActiveSelf));

    public void Step(int frames = 1) => Fixture.Step(frames);

    public void Dispose() => Fixture.Dispose();
}

public class OlderMenuTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The two numbers are the presses expected of the back button and of the play button. A script
    /// ends with its last touch change not yet stepped; the test steps afterwards to let the
    /// buttons see it.
    /// </summary>
    public static TheoryData<string, Action<InputSystem, Action>, int, int> Gestures => new()
    {
        { "lifted on it", (input, step) => { input.PressTouch(0, OlderMenuStage.On); step(); input.ReleaseTouch(0); }, 1, 1 },
        { "put down off it, lifted on it", (input, step) => { input.PressTouch(0, OlderMenuStage.Off); step(); input.MoveTouch(0, OlderMenuStage.On); step(); input.ReleaseTouch(0); }, 1, 1 },
        { "put down on it, lifted off it", (input, step) => { input.PressTouch(0, OlderMenuStage.On); step(); input.MoveTouch(0, OlderMenuStage.Off); step(); input.ReleaseTouch(0); }, 0, 0 },
        { "put down on it and held", (input, step) => { input.PressTouch(0, OlderMenuStage.On); step(); }, 0, 0 },
        {
            "two fingers lifted on it in one frame", (input, step) =>
            {
                input.PressTouch(0, OlderMenuStage.On);
                // The second finger lands 20 to the right, at 980, still inside the picture that
                // ends at 1060. Both lifts then fall in one frame, which gives two presses of the
                // back button but one of the play button.
                input.PressTouch(1, OlderMenuStage.On + new Vector2(20f, 0f));
                step();
                input.ReleaseTouch(0);
                input.ReleaseTouch(1);
            },
            2, 1
        },
    };

    /// <summary>A button acts once for each touch lifted over it; the ready play button, once a frame, since the first tap takes its readiness.</summary>
    [Theory]
    [MemberData(nameof(Gestures))]
    public void TheTouchButtonsActForEveryTouchLiftedOverTheirPicture(string gesture, Action<InputSystem, Action> touch, int backPresses, int playPresses)
    {
        // The stage starts with Menu hidden, and a press swaps it with difficultyMenu. A second
        // press leaves the same pages, so only the click count can tell one press from two.
        using (var back = new OlderMenuStage(button: (st, b) => b.AddComponent<ClickBackButton>(c => (c.Menu, c.difficultyMenu, c.ljudHolder) = (st.O("Menu"), st.O("difficultyMenu"), st.Clicks)), hidden: "Menu"))
        {
            touch(back.Input, () => back.Step());
            back.Step(2);
            Assert.Equal(backPresses, back.Clicked);
            Assert.Equal(backPresses > 0 ? "difficultyMenu" : "Menu", back.HiddenNow);
        }

        using var play = new OlderMenuStage(hidden: "difficultyMenu");
        play.Step(10);
        // Checked before the gesture, because a play button that is still fading ignores taps and
        // the counts below would then mean nothing.
        Assert.True(play.Play.buttonReady, gesture);
        touch(play.Input, () => play.Step());
        play.Step(2);
        Assert.Equal(playPresses, play.Clicked);
        // After a press playButton is missing from the hidden names: it stays switched on and is
        // made invisible by an alpha of 0.
        Assert.Equal(playPresses > 0 ? "Menu quitButton helpButton moreGamesButton" : "difficultyMenu", play.HiddenNow);
        if (playPresses > 0) Assert.Equal(0f, play.Texture.Color.W);
    }

    /// <summary>
    /// Each row gives the button's wiring, the names hidden before the tap, the names hidden after
    /// it and the click sounds expected. Pause and resume make no sound, hence their 0.
    /// </summary>
    public static TheoryData<string, Action<OlderMenuStage, SceneObject>, string, string, int> Buttons => new()
    {
        { "back to the main group", (st, b) => b.AddComponent<ClickBackButton>(c => (c.Menu, c.difficultyMenu, c.ljudHolder) = (st.O("Menu"), st.O("difficultyMenu"), st.Clicks)), "Menu", "difficultyMenu", 1 },
        { "help", (st, b) => b.AddComponent<pressHelpButton>(c => Help(st, c)), "HelpMenu", "playButton quitButton helpButton", 1 },
        { "back from help", (st, b) => b.AddComponent<pressBackButtonHelpmenu>(c => Help(st, c)), "playButton quitButton helpButton", "HelpMenu", 1 },
        { "close help", (st, b) => b.AddComponent<PressCloseButton>(c => (c.HelpMenu, c.ljudHolder, c.playButton) = (st.O("HelpMenu"), st.Clicks, st.O("playButton"))), "playButton", "HelpMenu", 1 },
        { "quit", (st, b) => b.AddComponent<QuitApp>(c => c.ljudHolder = st.Clicks), "", "", 1 },
        { "pause", (st, b) => b.AddComponent<PressOptionButton>(c => Paused(st, c)), "optionMenu", "joystick joystickRing mapButton swordButton allapapperslappar pianoCollider", 0 },
        { "resume", (st, b) => b.AddComponent<CloseOptionButton>(c => Paused(st, c)), "joystick joystickRing mapButton swordButton allapapperslappar pianoCollider", "optionMenu", 0 },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButtonOfTheOlderMenuSwitchesItsPages(string button, Action<OlderMenuStage, SceneObject> add, string hiddenBefore, string hiddenAfter, int clicks)
    {
        using var stage = new OlderMenuStage(button: add, hidden: hiddenBefore);
        // Resume starts from the stopped clock that pause leaves behind, so its touch has to work
        // while the time scale is 0.
        stage.Engine.Time.Scale = button == "resume" ? 0f : 1f;
        stage.Input.PressTouch(0, OlderMenuStage.On);
        stage.Step();
        stage.Input.ReleaseTouch(0);
        stage.Step();

        Assert.Equal(hiddenAfter, stage.HiddenNow);
        Assert.Equal(clicks, stage.Clicked);
        Assert.Equal(button == "quit", stage.Engine.QuitRequested);
        // For resume this proves the clock was started again; for the other buttons except pause
        // it proves they left it alone.
        Assert.Equal(button == "pause" ? 0f : 1f, stage.Engine.Time.Scale);
        // Closing help takes the play button's readiness away and asks it for a new fade, the same
        // state the fade test sets by hand.
        if (button == "close help") Assert.Equal((false, true), (stage.Play.buttonReady, stage.Play.scriptReady));
    }

    [Fact]
    public void ThePlayButtonFadesToJustUnderHalfThenFlashesReadyAndEachLaterFadeFlashesLonger()
    {
        using var stage = new OlderMenuStage(fadeSpeed: 1f, hidden: "difficultyMenu helpButton quitButton moreGamesButton");
        var alphas = new List<float>();
        // Both stay null until the moment is seen, and each keeps the first frame on which it was.
        double? readyAt = null, plainAgainAt = null;
        // Steps 60 frames, about a second, noting the alpha after each one and the two moments as
        // seconds since from.
        void Watch(double from)
        {
            for (int i = 0; i < 60; i++)
            {
                stage.Step();
                alphas.Add(stage.Texture.Color.W);
                double t = stage.Engine.Time.GameTime - from;
                if (readyAt is null && stage.Play.buttonReady) readyAt = t;
                // Looked for only once the button is ready, because the plain picture is also the
                // one shown before the flash begins.
                if (readyAt is not null && plainAgainAt is null && stage.Texture.Texture == OlderMenuStage.PlayPicture) plainAgainAt = t;
            }
        }

        // A tap while it fades does nothing.
        stage.Step(15);
        // Fifteen frames are a quarter of a second, about halfway through a fade that ends at half
        // a second.
        stage.Input.PressTouch(0, OlderMenuStage.On);
        stage.Step();
        stage.Input.ReleaseTouch(0);
        Watch(0);
        // The tap made no sound and opened nothing. The help, quit and more games buttons were
        // hidden at the start and are shown by now, so the fade brings them in.
        Assert.Equal((0, "difficultyMenu"), (stage.Clicked, stage.HiddenNow));
        // Equal to its own sorted copy, so the alpha never falls from one frame to the next.
        Assert.Equal(alphas.OrderBy(a => a), alphas);
        // At speed 1 a frame adds about 0.017, so a fade that stops short of 0.5 must still have
        // passed 0.48.
        Assert.InRange(alphas.Max(), 0.48f, 0.5f - 1e-4f);
        Assert.InRange(readyAt!.Value, 0.5 - Frame, 0.5 + Frame);
        // The first flash lasts 0.05 seconds and can end only on a frame, so up to one frame more
        // is allowed.
        Assert.InRange(plainAgainAt!.Value - readyAt.Value, 0.05 - 1e-4, 0.05 + Frame);

        // Setting scriptReady asks for another fade. The readiness from the first round is cleared
        // along with the noted moments, or Watch would take its first frame as the ready one.
        stage.Play.scriptReady = true;
        (readyAt, plainAgainAt, stage.Play.buttonReady) = (null, null, false);
        alphas.Clear();
        double from = stage.Engine.Time.GameTime;
        Watch(from);
        Assert.Equal(0f, alphas[0]);
        // One frame more is allowed than in the first round, since the new fade's first frame
        // shows an alpha of 0.
        Assert.InRange(readyAt!.Value, 0.5 - Frame, 0.5 + 2 * Frame);
        // The second flash lasts 0.1 seconds, twice the first.
        Assert.InRange(plainAgainAt!.Value - readyAt.Value, 0.1 - 1e-4, 0.1 + Frame);
    }

    [Fact]
    public void TheMainGroupsOwnFlagAsksThePlayButtonToFadeInAgain()
    {
        using var stage = new OlderMenuStage(hidden: "playButton");
        var menu = stage.O("Menu");
        stage.Fixture.Scene.Create("check").AddComponent<checkIfEnabled>(c => (c.Menu, c.playButton) = (menu, stage.O("playButton")));
        // Switched on itself under a hidden parent: it still asks.
        menu.Transform.SetParent(stage.Fixture.Scene.Create("hiddenParent").Transform);
        menu.Transform.Parent!.SceneObject.SetActive(false);
        stage.Step();
        Assert.True(stage.Play.scriptReady);

        // Cleared by hand, so that only a new request could set it again; with Menu itself
        // switched off, none may come.
        stage.Play.scriptReady = false;
        menu.SetActive(false);
        stage.Step();
        Assert.False(stage.Play.scriptReady);
    }

    [Fact]
    public void TheClickPlayerUndoesAStoppedClockAndAPausedOrSilencedListenerAndClicksOnItsOwnSource()
    {
        using var f = new EngineFixture();
        (f.Engine.Time.Scale, f.Engine.Audio.Paused, f.Engine.Audio.ListenerVolume) = (0f, true, 0f);
        var player = f.Scene.Create("clicks");
        player.AddComponent<AudioSource>();
        var menu = player.AddComponent<soundEffectsMenu>(m => m.knappLjud = Clip("knapp"));
        // No frame has been stepped, so adding the component is enough to undo all three.
        Assert.Equal((1f, false, 1f), (f.Engine.Time.Scale, f.Engine.Audio.Paused, f.Engine.Audio.ListenerVolume));
        menu.buttonClick();
        var played = Assert.Single(f.Engine.Audio.Recorder!.Of("knapp"));
        Assert.Equal((SoundEventKind.OneShot, "clicks"), (played.Kind, played.SourceName));
    }

    [Fact]
    public void TheTrailerRunsSlowedForFiveSecondsOfGameTimeThenCutsToTheSecondCameraAndSlowMotionStays()
    {
        SceneObject cam1 = null!, cam2 = null!;
        using var f = new EngineFixture(s =>
        {
            (cam1, cam2) = (s.Create("Cam1"), s.Create("Cam2"));
            cam2.SetActive(false);
            s.Create("trailer").AddComponent<StartTrailer>(t => (t.Cam1, t.Cam2) = (cam1, cam2));
        });
        Assert.Equal(StartTrailer.SlowScale, f.Engine.Time.Scale);
        // The cut has to fall between 38.3 and 38.7 stepped seconds. Five seconds at a time scale
        // of 0.13 take about 38.5, so a different SlowScale needs different numbers here.
        f.StepSeconds(38.3f, Frame);
        Assert.Equal((StartTrailer.SlowScale, true, false), (f.Engine.Time.Scale, cam1.ActiveSelf, cam2.ActiveSelf));
        f.StepSeconds(0.4f, Frame);
        Assert.Equal((1f, false, true), (f.Engine.Time.Scale, cam1.ActiveSelf, cam2.ActiveSelf));

        f.Scene.Create("slow").AddComponent<SlowMotion>();
        f.StepSeconds(3f, Frame);
        // Three seconds on the scale is still the slow one: unlike the trailer, this component
        // does not set it back in that time.
        Assert.Equal(SlowMotion.Scale, f.Engine.Time.Scale);
    }

    /// <summary>
    /// Takes the type shared by the button that opens help and the one that leaves it, so both rows
    /// are wired alike.
    /// </summary>
    private static void Help(OlderMenuStage st, HelpPageButton c) =>
        (c.HelpMenu, c.playButton, c.quitButton, c.helpButton, c.ljudHolder) = (st.O("HelpMenu"), st.O("playButton"), st.O("quitButton"), st.O("helpButton"), st.Clicks);

    /// <summary>
    /// Wires the pause and the resume button to the same objects, since each undoes what the other
    /// does.
    /// </summary>
    private static void Paused(OlderMenuStage st, OlderPauseButton c)
    {
        c.optionMenu = st.O("optionMenu");
        (c.joystick, c.joystickRing, c.mapButton, c.swordButton, c.allapapperslappar, c.pianoCollider) =
            (st.O("joystick"), st.O("joystickRing"), st.O("mapButton"), st.O("swordButton"), st.O("allapapperslappar"), st.O("pianoCollider"));
    }
}
