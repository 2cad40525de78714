using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Ui;

/// <summary>Small builders for interface fixtures: elements placed by their top-left corner in reference pixels.</summary>
internal static class UiBuild
{
    public static SceneObject Element(Scene s, string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var o = s.Create(name, parent);
        o.AddComponent<UiRect>(r =>
        {
            r.Anchor = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.Position = new Vector2(x, y);
            r.Size = new Vector2(w, h);
        });
        return o;
    }

    public static Button Button(Scene s, string name, float x, float y, float w = 200, float h = 100, SceneObject? parent = null)
    {
        var o = Element(s, name, x, y, w, h, parent);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    /// <summary>A log of what a button reported, in order ("down", "up", "click").</summary>
    public static List<string> Record(Button b)
    {
        var log = new List<string>();
        b.OnPointerDown.AddListener(() => log.Add("down"));
        b.OnPointerUp.AddListener(() => log.Add("up"));
        b.OnClick.AddListener(() => log.Add("click"));
        return log;
    }

    /// <summary>The touch position (origin bottom left) of a reference point on a 1920×1080 screen.</summary>
    public static Vector2 Touch(float x, float y) => new(x, 1080 - y);
}
