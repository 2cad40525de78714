/*
 * Builds the main menu by creating scene objects and wiring their components to each other. Build
 * makes the sound objects and the camera, then calls one helper per page, each returning the root
 * object of what it made. Those roots go to the button components, which is how a press can reach
 * the page to hide and the page to show. Order matters: the options panel needs the music object
 * and the button group from the title page, and Play, Continue and Options are looked up by name
 * once their pages exist. Nothing here changes after the build, so behaviour at run time belongs
 * to the attached components.
 */
using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Scenes.MenuWidgets;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The main menu: a dark hallway behind the title page, the pre-game page with the difficulty and its toggles,
/// the options panel, and the loading screen drawn while the house loads.
/// </summary>
public static class MenuScene
{
    /// <summary>Where the options and close buttons rest, as reference-pixel centres on the canvas.</summary>
    public static readonly Vector2 OptionButtonCentre = new(960f, 638f);
    /// <summary>
    /// Clear of the options panel: the panel's box ends at x = 460 + 1000 = 1460, and this 100-wide
    /// button begins at 1530 - 50 = 1480.
    /// </summary>
    public static readonly Vector2 CloseButtonCentre = new(1530f, 110f);

    public static void Build(Scene s)
    {
        var settings = s.Create("MenuEntry");
        settings.AddComponent<backToMenu>();
        settings.AddComponent<setGameQuality>();

        // Created before the music toggle: the toggle's first look at the stored key must find the music playing.
        var music = s.Create("MenuMusic");
        music.AddComponent<AudioSource>(a => (a.Clip, a.Loop, a.PlayOnActivate, a.Spatial, a.Volume) = (Clip(s, SoundNames.MenuMusic), true, true, false, 0.7f));
        // One shared holder of the click and trap sounds. It is handed to the components that take
        // a sound holder, so it must exist before the title page and the options panel are built.
        var clicks = s.Create("ButtonSounds");
        clicks.AddComponent<ButtonClicks>(b => (b.buttonclick, b.bearTrap) = (Clip(s, SoundNames.Click), Clip(s, SoundNames.DoorLocked)));

        var camera = s.Create("Main Camera", new Vector3(0f, 1.55f, -3.5f));
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>(c => c.FieldOfView = 58f);
        camera.Transform.LookAt(new Vector3(0.3f, 1.4f, 6f));

        // Besides making the backdrop, this call sets the ambient light and fog of the whole
        // scene. The returned root lets Play reach the entire hallway as one object.
        var menubackground = Hallway(s);
        // Has no parent, so hiding the title or pre-game group does not hide it. Play and Continue
        // both receive it.
        var optionbackground = FullScreen(s, "optionbackground", null, Vector4.One, MenuPictures.Stains());
        optionbackground.SetActive(false);

        // The page root and the button group come back separately because the options panel works
        // on the group alone, leaving the title, head and trap out of it.
        var title = TitlePage(s, clicks, out var menuButtons);
        var preGame = PreGamePage(s);
        var options = OptionsPanel(s, clicks, music, menuButtons);
        var loading = LoadingScreen(s);

        var play = s.Single("PlayButton");
        // The field names differ from the pages they hold: allButtons is the title page here, and
        // OptionButtons is the pre-game page, not the options panel.
        play.AddComponent<ClickPlayButton>(c =>
        {
            c.btn1 = play.GetComponent<Button>()!;
            (c.Menubackground, c.allButtons, c.optionbackground, c.OptionButtons, c.ljudHolder) = (menubackground, title, optionbackground, preGame, clicks);
        });
        var cont = s.Single("ContinueButton");
        // Here allButtons holds the pre-game page, while in Play's component the same name holds
        // the title page. Continue sits inside a group that starts inactive, so the lookup by name
        // has to reach inactive objects.
        cont.AddComponent<ClickContinueButton2>(c =>
        {
            c.btn1 = cont.GetComponent<Button>()!;
            // No click of its own: the button's other half clicks for the press.
            (c.LoadingScreen, c.allButtons, c.optionBackground) = (loading, preGame, optionbackground);
        });
        cont.AddComponent<ClickContinueButton>(c =>
        {
            c.btn1 = cont.GetComponent<Button>()!;
            (c.LoadingScreen, c.button, c.ljudHolder) = (loading, cont, clicks);
        });
        // Set last because the two pages need each other: the panel takes the button group from
        // the title page, so the title page is built before there is a panel to give its Options
        // button.
        s.Single("OptionsButton").GetComponent<ClickOptionButton>()!.OptionsMenu = options;
    }

    /// <summary>
    /// Gives null when the bank has no clip of that name, so a missing sound does not stop the menu
    /// from being built.
    /// </summary>
    private static AudioClip? Clip(Scene s, string name) => s.Engine.Audio.Bank.TryGet(name);

    /// <summary>The title page's backdrop: a bare hallway under one failing bulb, a door ajar at its end.</summary>
    private static SceneObject Hallway(Scene s)
    {
        s.Render.AmbientColor = new Vector4(0.03f, 0.03f, 0.04f, 1f);
        s.Render.Fog = true;
        s.Render.FogColor = new Vector4(0.01f, 0.01f, 0.015f, 1f);
        // Measured from the camera at z = -3.5, the haze begins near z = -1.5 and ends near z =
        // 9.5. The end wall's near face, at z = 9.95, lies beyond that, so the hallway closes in
        // darkness.
        s.Render.FogStartDistance = 2f;
        s.Render.FogEndDistance = 13f;

        var hall = s.Create("Menubackground");
        var plaster = new Material(Vector4.One, Textures.Plaster(new Vector3(0.42f, 0.4f, 0.35f), seed: 21)) { Name = "hall plaster" };
        var wood = new Material(Vector4.One, Textures.Wood(new Vector3(0.3f, 0.2f, 0.13f), seed: 22)) { Name = "hall floor" };
        var door = new Material(new Vector4(0.16f, 0.11f, 0.08f, 1f), Textures.Wood(new Vector3(0.35f, 0.25f, 0.18f), seed: 23, planks: 2)) { Name = "hall door" };
        // Centred on z = 3 and 14 long, the floor runs from z = -4 to z = 10. That puts the camera
        // half a metre inside the open end; moving it further back would show the edges.
        Part(s, hall, "Floor", new Vector3(0f, 0f, 3f), Mesh.Plane(5f, 14f, uvPerMetre: 0.5f), wood);
        Part(s, hall, "Ceiling", new Vector3(0f, 3f, 3f), Mesh.Box(5f, 0.1f, 14f), plaster);
        Part(s, hall, "WallLeft", new Vector3(-2.5f, 1.5f, 3f), Mesh.Box(new Vector3(0.1f, 3f, 14f), uvPerMetre: 0.5f), plaster);
        Part(s, hall, "WallRight", new Vector3(2.5f, 1.5f, 3f), Mesh.Box(new Vector3(0.1f, 3f, 14f), uvPerMetre: 0.5f), plaster);
        Part(s, hall, "WallEnd", new Vector3(0f, 1.5f, 10f), Mesh.Box(new Vector3(5f, 3f, 0.1f), uvPerMetre: 0.5f), plaster);
        var ajar = Part(s, hall, "Door", new Vector3(0.95f, 1.05f, 9.6f), Mesh.Box(0.95f, 2.1f, 0.06f), door);
        // Turns the door about its own centre, not about a hinge, so one edge comes forward and
        // the other goes back by about 0.22.
        ajar.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0f, -28f, 0f));
        // No hole is cut in the wall. This black slab is 0.02 thick at z = 9.94, so its back
        // touches the wall's face at 9.95 and it passes for an opening behind the door.
        Part(s, hall, "DoorGap", new Vector3(0.5f, 1.05f, 9.94f), Mesh.Box(0.95f, 2.1f, 0.02f), new Material(new Vector4(0f, 0f, 0f, 1f)) { Name = "dark beyond" });

        var bulb = s.Create("Bulb", new Vector3(0f, 2.6f, 3.5f), parent: hall);
        // The emission makes the sphere look lit. The point light sits at its centre, behind the
        // outward faces, and would leave them dark.
        bulb.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Sphere(0.07f), new Material(Vector4.One) { Name = "bulb", Emission = new Vector3(1f, 0.8f, 0.5f) }));
        bulb.AddComponent<Light>(l => (l.Type, l.Color, l.Intensity, l.Range) = (LightType.Point, new Vector3(1f, 0.75f, 0.45f), 1.6f, 9f));
        bulb.AddComponent<LampFlicker>();
        // A light with no mesh, just in front of the door. Its range of 3.5 keeps the red near the
        // end of the hall.
        var far = s.Create("DoorGlow", new Vector3(0.3f, 1.2f, 9.3f), parent: hall);
        far.AddComponent<Light>(l => (l.Type, l.Color, l.Intensity, l.Range) = (LightType.Point, new Vector3(0.5f, 0.08f, 0.05f), 1.2f, 3.5f));
        return hall;
    }

    private static SceneObject Part(Scene s, SceneObject parent, string name, Vector3 position, Mesh mesh, Material material)
    {
        var o = s.Create(name, position, parent: parent);
        // The material is shared, not made per part: the ceiling and three walls use one plaster,
        // so changing it on one changes them together.
        o.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (mesh, material));
        return o;
    }

    /// <summary>The title, the head and the trap stay while the options panel is open; the buttons under it hide.</summary>
    private static SceneObject TitlePage(Scene s, SceneObject clicks, out SceneObject menuButtons)
    {
        var page = Group(s, "allButtons");
        // The picture runs from clear in the middle to nearly black at the rim. It covers the
        // window, so it is taken out of pointer hits to leave them to the buttons.
        FullScreen(s, "Shade", page, Vector4.One, Platform.Ui.Picture.RadialGradient(256, new Vector4(0f, 0f, 0f, 0f), new Vector4(0f, 0f, 0f, 0.85f))).GetComponent<Image>()!.RaycastTarget = false;
        // Same words and size as the title, set 6 right and 8 down. Keep the two in step when the
        // title changes.
        Label(s, "TitleShadow", page, 366, 96, 1200, 240, "FiveDays", 196, TextAnchor.MiddleCenter, new Vector4(0f, 0f, 0f, 0.9f));
        Label(s, "Title", page, 360, 88, 1200, 240, "FiveDays", 196, TextAnchor.MiddleCenter, Blood);
        Label(s, "Tagline", page, 360, 330, 1200, 60, MenuTexts.Tagline, 36, TextAnchor.MiddleCenter, Ash);

        var head = Picture(s, "Head", page, 1480, 400, 300, 375, null, new Vector4(1f, 1f, 1f, 0.92f));
        head.SceneObject.AddComponent<movHead>(m => (m.head, m.headR, m.headL) = (head, MenuPictures.Head(1f), MenuPictures.Head(-1f)));

        var trap = Box(s, "BearTrap", page, 140, 600, 380, 260);
        // Fully transparent: it gives the button an area to be pressed, while the visible trap is
        // one of the two child pictures below.
        trap.AddComponent<Image>(i => i.Color = Vector4.Zero);
        var trapButton = trap.AddComponent<Button>();
        var open = Picture(s, "beartrapOpen", trap, 0, 0, 380, 260, MenuPictures.BearTrap(shut: false)).SceneObject;
        var shut = Picture(s, "beartrapClose", trap, 0, 0, 380, 260, MenuPictures.BearTrap(shut: true)).SceneObject;
        // Both pictures fill the same rectangle, so one must be hidden; the trap starts open.
        shut.SetActive(false);
        trap.AddComponent<clickBeartrapMenu>(c => (c.btn1, c.beartrapOpen, c.beartrapClose, c.SoundHolder) = (trapButton, open, shut, clicks));

        // The options button is an older on-screen picture placed in window fractions; the group's point is chosen
        // so that the button's resting place lands on its centre.
        menuButtons = Group(s, "MenuButtons", page);
        // On a 1920×1080 window without letterbox, (960, 638) becomes about (0.5, 0.41). Taking
        // the rest position off here and giving it to the button as its local position adds up to
        // that point again. It is worked out once, for the window size at build time.
        var rest = WindowPoint(s, OptionButtonCentre.X, OptionButtonCentre.Y, 0f);
        menuButtons.Transform.LocalPosition = new Vector3(rest.X - ClickOptionButton.RestPosition.X, rest.Y - ClickOptionButton.RestPosition.Y, 0f);

        Button(s, "PlayButton", menuButtons, 760, 470, 400, 96, "Play");
        // The centre at y = 638 with height 96 fills 590 to 686, which leaves 24 between it and
        // Play above (ending at 566) and About below (starting at 710).
        var optionsButton = ScreenPicture(s, "OptionsButton", menuButtons, ClickOptionButton.RestPosition, 400, 96, MenuPictures.Plate(), PlateColour);
        ScreenLabel(s, optionsButton.SceneObject, "Options", 160, 44);
        // C# does not let a lambda capture an out parameter, so the group is copied to a local
        // first.
        var buttons = menuButtons;
        optionsButton.SceneObject.AddComponent<ClickOptionButton>(c => (c.MenuButtons, c.ljudHolder) = (buttons, clicks));

        var about = Button(s, "AboutButton", menuButtons, 760, 710, 195, 80, "About us", 34);
        about.SceneObject.AddComponent<clickMoreInfo>(c => c.btn1 = about);
        var rate = Button(s, "RateButton", menuButtons, 965, 710, 195, 80, "Rate it", 34);
        var rateLink = rate.SceneObject.AddComponent<RateLink>();
        rate.OnClick.AddListener(rateLink.ratelinkhere);
        var quit = Button(s, "QuitButton", menuButtons, 760, 820, 400, 96, "Quit");
        quit.SceneObject.AddComponent<clickQuitButton>(c => (c.btn1, c.ljudHolder) = (quit, clicks));

        Label(s, "Footer", page, 360, 990, 1200, 50, "Headphones on. Lights off.", 30, TextAnchor.MiddleCenter, Ash with { W = 0.7f });
        return page;
    }

    /// <summary>Before the house: the difficulty with its explanation, fog and the extra locks, and the way in.</summary>
    private static SceneObject PreGamePage(Scene s)
    {
        var page = Group(s, "OptionButtons", active: false);
        Label(s, "Heading", page, 160, 70, 1600, 130, "Before you wake", 100, TextAnchor.MiddleCenter, Blood);

        Label(s, "DifficultyLabel", page, 240, 240, 640, 60, "Difficulty", 44, colour: Ash);
        // The starting index is looked up from the difficulty instead of written as a number, so
        // it follows the order of the list. List sets it without notifying, and the listener is
        // added afterwards, so building the page does not count as a choice.
        var list = List(s, "DifficultyList", page, 240, 310, 640, 96, GameSettings.DropDownOrder.Select(d => d.ToString()), dropDownOptions.IndexOf(Difficulty.Normal));
        var diff = list.SceneObject.AddComponent<dropDownOptions>(d => d.dropdownOptions = list);
        list.OnValueChanged.AddListener(diff.diffOptions);

        var texts = Group(s, "DifficultyTexts", page);
        // The five texts share one rectangle and would overprint if shown together. They are left
        // active here and handed to DiffEasyTextCheck below.
        SceneObject Explanation(string name, string text) => Label(s, name, texts, 240, 440, 640, 300, text, 38, TextAnchor.UpperLeft).SceneObject;
        var normal = Explanation("diffNormalText", MenuTexts.Normal);
        var easy = Explanation("diffEasyText", MenuTexts.Easy);
        var hard = Explanation("diffHardText", MenuTexts.Hard);
        var extreme = Explanation("diffExtremeText", MenuTexts.Extreme);
        var practise = Explanation("diffPractiseText", MenuTexts.Practise);

        var fog = Toggle(s, "FogToggle", page, 1040, 318, "Fog in the house", on: false);
        fog.SceneObject.AddComponent<FogOnOff>();
        // Lines up with the toggle's label, which List's sibling helper puts 110 right of the box:
        // 1040 + 110 = 1150.
        Label(s, "FogHint", page, 1150, 400, 620, 90, "A thick haze, and you see only a few steps ahead.", 32, TextAnchor.UpperLeft, Ash);
        var locks = Toggle(s, "LockToggle", page, 1040, 520, "All the extra locks", on: false);
        locks.SceneObject.AddComponent<LocksOnOff>();
        Label(s, "LockHint", page, 1150, 602, 620, 90, "Every extra lock on the front door, on any difficulty.", 32, TextAnchor.UpperLeft, Ash);

        texts.AddComponent<DiffEasyTextCheck>(c =>
        {
            (c.diffNormalText, c.diffEasyText, c.diffHardText, c.diffExtremeText, c.diffPractiseText) = (normal, easy, hard, extreme, practise);
            (c.darkerToggle, c.extraLockToggle) = (fog, locks);
        });

        Button(s, "ContinueButton", page, 760, 850, 400, 110, "Wake up", 50);
        return page;
    }

    /// <summary>The options panel over the title page: nightmare mode, music and the picture's quality.</summary>
    private static SceneObject OptionsPanel(Scene s, SceneObject clicks, SceneObject music, SceneObject menuButtons)
    {
        var panel = Group(s, "OptionsMenu");
        // The panel itself is left active here, unlike the pre-game page, and its hiding is left
        // to this component.
        panel.AddComponent<StartsHidden>();
        // This box has a rect, so its children are placed from its corner: the toggle at (100,
        // 210) lands at (560, 260) on the canvas.
        var back = Box(s, "Panel", panel, 460, 50, 1000, 980);
        back.AddComponent<Image>(i => i.Picture = MenuPictures.Stains(320, 314, seed: 8));
        Label(s, "Heading", back, 0, 40, 1000, 120, "Options", 84, TextAnchor.MiddleCenter, Blood);

        var nightmare = Toggle(s, "NightmareToggle", back, 100, 210, "Nightmare mode", on: false);
        var scary = Label(s, "extraScaryText", back, 210, 305, 720, 110, MenuTexts.Nightmare, 30, TextAnchor.UpperLeft, new Vector4(0.85f, 0.2f, 0.15f, 1f)).SceneObject;
        nightmare.SceneObject.AddComponent<nightmareOnOff>(n => n.extraScaryText = scary);

        var musicToggle = Toggle(s, "MusicToggle", back, 100, 450, "Music", on: true);
        musicToggle.SceneObject.AddComponent<ClickOnOffMusic>(m => m.musicHolder = music);

        Label(s, "QualityLabel", back, 100, 580, 220, 90, "Picture", 40, colour: Bone);
        // Starts on the second quality level by a fixed index, so reordering the levels changes
        // what is shown first. As with the difficulty, the value is set before the listener is
        // added.
        var quality = List(s, "QualityList", back, 330, 580, 440, 90, QualityLevel.All.Select(q => q.Name), 1);
        var medium = Label(s, "varningTextMedium", back, 100, 690, 800, 90, MenuTexts.MediumWarning, 30, TextAnchor.UpperLeft, Ash).SceneObject;
        // Takes the same place as the medium warning, so the two must not show at once.
        var high = Label(s, "varningTextHigh", back, 100, 690, 800, 90, MenuTexts.HighWarning, 30, TextAnchor.UpperLeft, new Vector4(0.9f, 0.6f, 0.3f, 1f)).SceneObject;
        var graphics = quality.SceneObject.AddComponent<graphicsSettings>(g => (g.dropdownOptions, g.varningTextMedium, g.varningTextHigh) = (quality, medium, high));
        quality.OnValueChanged.AddListener(graphics.SetQuality);

        var about = Button(s, "AboutButton2", back, 300, 830, 400, 90, "About FiveDays", 36);
        about.SceneObject.AddComponent<clickMoreInfo2>(c => c.btn1 = about);

        // Outside the panel's corner: it is an older picture, drawn beneath the canvas.
        var close = ScreenPicture(s, "CloseButton", panel, WindowPoint(s, CloseButtonCentre.X, CloseButtonCentre.Y, 2f), 100, 100,
            Platform.Ui.Picture.Icon(Glyph.Cross, 96), Bone);
        close.SceneObject.AddComponent<ClickCloseButton>(c => (c.OptionsMenu, c.MenuButtons, c.ljudHolder) = (panel, menuButtons, clicks));
        return panel;
    }

    /// <summary>Shown by the continue button, and so drawn in the frame after which the house loads.</summary>
    private static SceneObject LoadingScreen(Scene s)
    {
        // Opaque and without a parent, so it can cover the window even when the pre-game page is
        // hidden.
        var screen = FullScreen(s, "LoadingScreen", null, new Vector4(0f, 0f, 0f, 1f));
        Label(s, "Name", screen, 360, 380, 1200, 160, "FiveDays", 120, TextAnchor.MiddleCenter, Blood);
        Label(s, "Loading", screen, 360, 560, 1200, 80, MenuTexts.Loading, 50, TextAnchor.MiddleCenter, Bone);
        Label(s, "Hint", screen, 360, 660, 1200, 60, MenuTexts.LoadingHint, 32, TextAnchor.MiddleCenter, Ash);
        screen.SetActive(false);
        return screen;
    }
}
