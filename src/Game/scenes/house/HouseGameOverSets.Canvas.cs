using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseGameOverSets
{
    public const string GameOverTitle = "GAME OVER", GameOverLine = "You never left the house.";
    public const string CarClosingWords = "You drove out through the wall.\nShe will keep your room for you.";

    private static readonly Vector4 DriedBlood = new(0.72f, 0.07f, 0.06f, 1f);
    private static readonly Vector4 Bone = new(0.85f, 0.8f, 0.72f, 1f);

    /// <summary>
    /// The game-over text over the black cover: a blood-dark picture under the words, which fades away at the end
    /// and leaves the words on black. Hidden until the end of a scene.
    /// </summary>
    private static (SceneObject Text, Image Picture) GameOverText(Scene scene, SceneObject canvas)
    {
        var holder = scene.Create("gameOverText", canvas);
        holder.AddComponent<UiRect>(r => r.Stretch = true);
        var picture = scene.Create("gameOverTexture", holder);
        picture.AddComponent<UiRect>(r => r.Stretch = true);
        var image = picture.AddComponent<Image>(i =>
        {
            i.Picture = Picture.RadialGradient(256, new Vector4(0.32f, 0.02f, 0.02f, 1f), new Vector4(0.04f, 0f, 0f, 1f));
            i.RaycastTarget = false;
        });
        Words(scene, holder, "gameOverTitle", GameOverTitle, 150f, new Vector2(0f, -60f), DriedBlood);
        Words(scene, holder, "gameOverLine", GameOverLine, 52f, new Vector2(0f, 90f), Bone);
        holder.SetActive(false);
        return (holder, image);
    }

    /// <summary>The car escape's closing words over the view of the broken wall, hidden until its closing shows them.</summary>
    private static SceneObject ClosingText(Scene scene, SceneObject canvas)
    {
        var text = Words(scene, canvas, "theEndText", CarClosingWords, 72f, new Vector2(0f, 300f), Bone);
        text.SetActive(false);
        return text;
    }

    /// <summary>Blood over the view of a scene: under the black cover, so the cover's fades pass over it.</summary>
    private static SceneObject BloodScreen(Scene scene, SceneObject canvas, SceneObject cover)
    {
        var blood = scene.Create("bloodscreenEnd", canvas);
        blood.AddComponent<UiRect>(r => r.Stretch = true);
        blood.AddComponent<Image>(i =>
        {
            i.Picture = BloodEdge;
            i.RaycastTarget = false;
        });
        blood.Transform.SetSiblingIndex(cover.Transform.GetSiblingIndex());
        blood.SetActive(false);
        return blood;
    }

    /// <summary>Blood that has run in from the edges of the view and left its middle clear.</summary>
    private static Picture BloodEdge => _bloodEdge ??= Picture.FromFunction(256, 256, p =>
    {
        float d = Vector2.Distance(p, new Vector2(128f)) / 128f;
        float drip = 0.06f * MathF.Sin(p.X * 0.21f) * MathF.Sin(p.Y * 0.13f + 1f);
        float edge = Math.Clamp((d + drip - 0.55f) / 0.5f, 0f, 1f);
        return new Vector4(0.38f, 0f, 0f, 0.92f * edge * edge);
    }, "blood edge");

    private static Picture? _bloodEdge;

    private static SceneObject Words(Scene scene, SceneObject parent, string name, string content, float size, Vector2 at, Vector4 colour)
    {
        var o = scene.Create(name, parent);
        o.AddComponent<UiRect>(r => (r.Size, r.Position) = (new Vector2(1700f, size * 2.6f), at));
        o.AddComponent<Text>(t => (t.Content, t.FontSize, t.Alignment, t.Color) = (content, size, TextAnchor.MiddleCenter, colour));
        return o;
    }
}
