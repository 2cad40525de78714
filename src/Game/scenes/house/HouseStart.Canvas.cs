using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's canvas, bottom to top: the hints, the messages and the blood over the screen, the on-screen controls
/// over them (laid out by <see cref="HouseControls"/>), the black cover and, over it, the day texts.
/// </summary>
public static partial class HouseStart
{
    /// <summary>
    /// The day texts, large over the black: the day, and under it what the morning holds. Every holder is shown
    /// from the load with its text transparent; a day fades its text in and out and then hides the holder.
    /// </summary>
    public static readonly (string Holder, string Content)[] DayTexts =
    [
        ("day1Text", "DAY 1\nYou wake in a house that is not yours"),
        ("day2Text", "DAY 2\nShe remembers where you hid"),
        ("day3Text", "DAY 3\nThe doors are no longer yours to open"),
        ("day4Text", "DAY 4\nThere is blood on your sheets"),
        ("day5Text", "DAY 5\nShe is not tired of you yet"),
        ("day5LastDayText", "DAY 5\nThe last day. Get out, or stay forever"),
        ("day6Text", "DAY 6\nA day she did not give you"),
    ];

    public const float DayTextSize = 104f;

    /// <summary>Dried blood: dark enough to read as dread, light enough to read over black.</summary>
    public static readonly Vector4 DayTextColour = new(0.72f, 0.07f, 0.06f, 0f);

    private static void BuildCanvas(Scene scene, startNewDay day)
    {
        // The items may have put their hints on it already; the cover and the day texts come after them, so on top.
        var canvas = FindOrCreate(scene, "HouseCanvas", Vector3.Zero);
        BuildControls(scene, canvas, day);

        day.playerGetExtraDay = Message(scene, canvas, "playerGetExtraDay", "The picture is whole again.\nYou have been given one more day.");
        day.playerGetExtraDay.GetComponent<Text>()!.Enabled = false;
        day.playerGetExtraDay.AddComponent<HarloxGoneText>();
        day.haveToLeaveText = SinkingHint<TextInactive2>(scene, "haveToLeaveText", "You have to get out of this house today.", TextInactive2.Height, HaveToLeaveAt);

        var blood = scene.Create("bloodscreenDay4", canvas);
        blood.AddComponent<UiRect>(r => r.Stretch = true);
        blood.AddComponent<Image>(i => { i.Picture = Picture.RadialGradient(256, new Vector4(0.5f, 0f, 0f, 0f), new Vector4(0.45f, 0f, 0f, 0.85f)); i.RaycastTarget = false; });
        blood.SetActive(false);
        day.bloodscreenDay4 = blood;

        HouseControls.Build(scene, canvas);

        var cover = scene.Create("blackScreenTexture", canvas);
        cover.AddComponent<UiRect>(r => r.Stretch = true);
        // Opaque at load and blocking touches, so nothing under it can be pressed during the opening.
        day.blackScreenTexture = cover.AddComponent<Image>(i => i.Color = new Vector4(0f, 0f, 0f, 1f));

        var texts = DayTexts.Select(t => DayText(scene, canvas, t.Holder, t.Content)).ToArray();
        (day.day1Text, day.day1) = texts[0];
        (day.day2Text, day.day2) = texts[1];
        (day.day3Text, day.day3) = texts[2];
        (day.day4Text, day.day4) = texts[3];
        (day.day5Text, day.day5) = texts[4];
        (day.day5LastDayText, day.day5LastDay) = texts[5];
        (day.day6Text, day.day6) = texts[6];
    }

    private static (SceneObject Holder, Graphic Text) DayText(Scene scene, SceneObject canvas, string name, string content)
    {
        var holder = scene.Create(name, canvas);
        holder.AddComponent<UiRect>(r => r.Stretch = true);
        var text = scene.Create(name.Replace("Text", ""), holder);
        text.AddComponent<UiRect>(r => { r.Size = new Vector2(1800f, 400f); r.Position = new Vector2(0f, -20f); });
        var graphic = text.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = DayTextSize;
            t.Color = DayTextColour;
            t.Alignment = TextAnchor.MiddleCenter;
        });
        return (holder, graphic);
    }

    /// <summary>Where the two sinking hints stand on the screen as they show, as fractions of its height from the bottom.</summary>
    public const float NeedToGetOutAt = 0.55f, HaveToLeaveAt = 0.3f;

    public const float HintSize = 46f;

    /// <summary>The zone before the front door, and the hint it shows once.</summary>
    public const string NeedToGetOutZone = "NeedToGetOuttrigger", NeedToGetOutText = "needToGetOutText";

    private static void BuildFrontDoorHint(Scene scene)
    {
        var text = SinkingHint<TextInactivate>(scene, NeedToGetOutText, "Every lock on this door has a key somewhere in the house.", TextInactivate.Height, NeedToGetOutAt);
        if (scene.FirstNamed(NeedToGetOutZone) is { } zone) zone.AddComponent<NeedToGetOuttrigger>(t => t.needToGetOutText = text);
    }

    /// <summary>
    /// A hidden hint that sinks away once shown: an older on-screen text, which its transform places, so that the
    /// sinking moves it. Its holder puts the text's <paramref name="home"/> height at <paramref name="screenHeight"/> of the screen.
    /// </summary>
    private static SceneObject SinkingHint<T>(Scene scene, string name, string content, float home, float screenHeight) where T : SinkingText, new()
    {
        var holder = scene.Create(name + "Holder", new Vector3(0.5f, screenHeight - home, 0f));
        var text = scene.Create(name, holder);
        text.Transform.LocalPosition = new Vector3(0f, home, 0f);
        float k = scene.Engine.Ui.CanvasScale;
        text.AddComponent<ScreenText>(t =>
        {
            t.Text = content;
            t.FontSize = HintSize * k;
            t.Color = new Vector4(0.9f, 0.85f, 0.78f, 1f);
            // Centred: a letter is about half as wide as it is high.
            t.PixelOffset = new Vector2(-content.Length * HintSize * k * 0.25f, 0f);
        });
        text.AddComponent<T>();
        text.SetActive(false);
        return text;
    }

    /// <summary>
    /// Where a two-line message stands on the canvas: under the look pad's ring (which reaches about a quarter of
    /// the way down a wide window), above the aim ring, and between the hide button on the left and the car's
    /// buttons on the right, so no control that can show covers it. The box holds the longest line as drawn.
    /// </summary>
    public static readonly (Vector2 Anchor, Vector2 Size, float FontSize) MessagePlace = (new Vector2(0.5f, 0.32f), new Vector2(1000f, 116f), 50f);

    internal static SceneObject Message(Scene scene, SceneObject canvas, string name, string content)
    {
        var o = scene.Create(name, canvas);
        o.AddComponent<UiRect>(r => { r.Anchor = MessagePlace.Anchor; r.Size = MessagePlace.Size; });
        o.AddComponent<Text>(t => { t.Content = content; t.FontSize = MessagePlace.FontSize; t.Color = new Vector4(0.9f, 0.85f, 0.78f, 1f); });
        return o;
    }

    /// <summary>
    /// The controls the opening hands over, all hidden at load; their behaviour belongs to the player, and their
    /// places on the screen to the controls' table (<see cref="HouseControls.Places"/>).
    /// </summary>
    private static void BuildControls(Scene scene, SceneObject canvas, startNewDay day)
    {
        var pad = scene.Create("JoystickParent", canvas);
        pad.Transform.Position = new Vector3(0.14f, 0.22f, 0f);
        day.joystickRingTexture = PadPicture(scene, pad, "joystickRingTexture", Picture.Ring(256, 10), 260f, 0f);
        day.joystickTexture = PadPicture(scene, pad, "joystickTexture", Picture.Circle(128), 120f, 1f);
        pad.SetActive(false);
        day.joystick = pad;

        day.crouchButton = scene.Create("CrouchButtonParent", canvas);
        Control(scene, day.crouchButton, "PlayerHukarSigButton", new Vector2(1f, 1f), new Vector2(-200f, -220f), Picture.Icon(Glyph.ArrowDown, 128));
        day.crouchButton.SetActive(false);

        day.optionButton = Control(scene, canvas, "optionButton", new Vector2(1f, 0f), new Vector2(-110f, 110f), Picture.Icon(Glyph.Pause, 96));
        day.optionButton.AddComponent<clickOptionButtonIG>();
        day.optionButton.SetActive(false);

        day.mittPrick = Control(scene, canvas, "mittPrick", new Vector2(0.5f, 0.5f), Vector2.Zero, Picture.Circle(16), 14f);
        day.mittPrick.GetComponent<Image>()!.RaycastTarget = false;
        day.mittPrick.SetActive(false);

        day.allBedButtons = scene.FirstNamed("AllBedButtons") ?? scene.Create("AllBedButtons", canvas);
    }

    private static ScreenTexture PadPicture(Scene scene, SceneObject pad, string name, Picture picture, float size, float depth)
    {
        var o = scene.Create(name, pad);
        o.Transform.LocalPosition = new Vector3(0f, 0f, depth);
        return o.AddComponent<ScreenTexture>(t =>
        {
            t.Texture = picture;
            t.Color = new Vector4(1f, 1f, 1f, 0f);
            t.PixelInset = new Platform.Ui.Rect(-size / 2f, -size / 2f, size, size);
        });
    }

    private static SceneObject Control(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Picture picture, float size = 150f)
    {
        var o = scene.Create(name, parent);
        o.AddComponent<UiRect>(r => { r.Anchor = anchor; r.Position = position; r.Size = new Vector2(size); });
        o.AddComponent<Image>(i => { i.Picture = picture; i.Color = new Vector4(1f, 1f, 1f, 0.6f); });
        return o;
    }
}
