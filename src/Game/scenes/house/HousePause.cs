using FiveDays.Platform.Ui;
using static FiveDays.Game.Scenes.MenuWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The pause of the house: the option page "optionMenu" on the canvas, over the controls and under the black
/// cover, with the sensitivity slider, the way back into the house and the way out to the menu; the option
/// button's button and the three handlers wired to the controls they hide and show; and Esc for the two buttons.
/// It fills the page that the endings made, so it runs after them.
/// </summary>
public static class HousePause
{
    public const string CloseButton = "closeOptionButton", BackButton = "backToMenuButton";
    public const string Title = "Paused", SliderLabel = "Look sensitivity";
    public const string CloseLabel = "Back to the house", BackLabel = "Leave for the menu";

    /// <summary>Dark enough that the page reads over any room, light enough that the paused house still shows.</summary>
    public static readonly Vector4 Dim = new(0.02f, 0.01f, 0.01f, 0.72f);

    /// <summary>The two buttons side by side under the slider, on the 1920×1080 canvas (corner and size).</summary>
    public static readonly Platform.Ui.Rect CloseButtonRect = new(400f, 720f, 540f, 120f), BackButtonRect = new(980f, 720f, 540f, 120f);

    public static void Build(Scene scene)
    {
        var canvas = scene.FirstNamed(HouseControls.CanvasName)!;
        var controller = scene.FirstNamed(HouseStart.GameController)!;
        var page = Page(scene, canvas);
        var (close, back) = Content(scene, page);

        var optionButton = scene.FirstNamed(HouseControls.OptionButton)!;
        var button = optionButton.GetOrAddComponent<Button>();
        var sound = scene.FirstNamed(HouseSoundPlayers.AmbHouse)!;
        var holder = scene.FirstNamed(SensitivityObjects.HolderName)!;
        var open = optionButton.GetOrAddComponent<clickOptionButtonIG>();
        open.btn1 = button;
        Controls(scene, open, page, optionButton, sound);
        close.SceneObject.AddComponent<closeOptionMenuIG>(c =>
        {
            c.btn1 = close;
            Controls(scene, c, page, optionButton, sound);
            (c.gameController, c.savedValue) = (controller, holder);
        });
        back.SceneObject.AddComponent<BackToMenu>(b => (b.btn1, b.savedValue, b.soundHolder, b.gameController) = (back, holder, sound, controller));
        if (controller.GetComponent<FetchAds>() is { } fetch) fetch.optionMenu = page;

        var key = canvas.GetOrAddComponent<PauseKey>();
        (key.optionButton, key.closeButton) = (optionButton, close.SceneObject);
    }

    private static void Controls(Scene scene, OptionPageButton b, SceneObject page, SceneObject optionButton, SceneObject sound)
    {
        (b.optionMenu, b.optionButton, b.soundHolder) = (page, optionButton, sound);
        b.joystick = scene.FirstNamed(HouseControls.JoystickParent)!;
        b.crouchButton = scene.FirstNamed(HouseControls.CrouchButtonParent)!;
        b.bedButtons = scene.FirstNamed(HouseControls.AllBedButtons)!;
        b.carControls = scene.FirstNamed(HouseControls.CarControls)!;
        b.diffButtons = scene.FirstNamed(HouseControls.DiffButtons)!;
    }

    /// <summary>
    /// Finds or makes the page, hidden, just under the black cover: over every control, and covered when the way to the menu
    /// blacks the screen out. It takes the sensitivity slider if that still waits for a page.
    /// </summary>
    public static SceneObject Page(Scene scene, SceneObject canvas)
    {
        var page = scene.FirstNamed(SensitivityObjects.OptionPageName);
        if (page is null)
        {
            page = scene.Create(SensitivityObjects.OptionPageName, canvas);
            page.AddComponent<UiRect>(r => r.Stretch = true);
            page.SetActive(false);
        }
        if (scene.FirstNamed(SensitivityObjects.SliderName) is { Parent: null } slider)
        {
            slider.Transform.SetParent(page.Transform, keepWorld: false);
            slider.SetActive(true);
        }
        if (scene.FirstNamed("blackScreenTexture") is { } cover && cover.Parent == canvas
            && page.Transform.GetSiblingIndex() > cover.Transform.GetSiblingIndex())
        {
            page.Transform.SetSiblingIndex(cover.Transform.GetSiblingIndex());
        }
        return page;
    }

    /// <summary>
    /// The backdrop over the whole window takes every touch, so nothing under the page can be pressed while the game
    /// stands still. The slider is drawn in the window's own halves, so its label is placed the same way; the rest
    /// sits on the canvas.
    /// </summary>
    private static (Button Close, Button Back) Content(Scene scene, SceneObject page)
    {
        FullScreen(scene, "optionBackdrop", page, Dim);

        var label = scene.Create("sensitivityLabel", page);
        var slider = SensitivitySlider.SliderRect(1920, 1080);
        label.AddComponent<UiRect>(r => (r.Anchor, r.Pivot, r.Position, r.Size) = (new Vector2(slider.X / 1920f, slider.Y / 1080f), new Vector2(0f, 1f), new Vector2(0f, -8f), new Vector2(slider.Width, 64f)));
        label.AddComponent<Text>(t => (t.Content, t.FontSize, t.Alignment, t.Color) = (SliderLabel, 40f, TextAnchor.MiddleLeft, Bone));

        var onCanvas = scene.Create("optionPage", page);
        onCanvas.AddComponent<UiRect>(r => (r.Anchor, r.Pivot, r.Size) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(1920f, 1080f)));
        Label(scene, "pausedTitleShadow", onCanvas, 366, 226, 1200, 200, Title, 160, TextAnchor.MiddleCenter, new Vector4(0f, 0f, 0f, 0.9f));
        Label(scene, "pausedTitle", onCanvas, 360, 220, 1200, 200, Title, 160, TextAnchor.MiddleCenter, Blood);
        var close = Button(scene, CloseButton, onCanvas, CloseButtonRect.X, CloseButtonRect.Y, CloseButtonRect.Width, CloseButtonRect.Height, CloseLabel);
        var back = Button(scene, BackButton, onCanvas, BackButtonRect.X, BackButtonRect.Y, BackButtonRect.Width, BackButtonRect.Height, BackLabel);
        return (close, back);
    }
}
