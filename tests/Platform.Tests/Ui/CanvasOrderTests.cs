using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Ui;

/// <summary>The canvas keeps its drawing order between frames: every change to the hierarchy must still show.</summary>
public class CanvasOrderTests
{
    private static readonly Vector2 Centre = UiBuild.Touch(50, 50);

    // Three stacked panels a, b, c under one canvas (c on top); the order is taken once, then one change is made.
    [Theory]
    [InlineData("nothing", "c")]
    [InlineData("deactivate c", "b")]
    [InlineData("disable c's image", "b")]
    [InlineData("destroy c", "b")]
    [InlineData("move a last", "a")]
    [InlineData("add d", "d")]
    [InlineData("reparent a under c", "a")]
    [InlineData("deactivate canvas", "")]
    public void TheTopmostPanelFollowsAChangeMadeAfterTheOrderWasTaken(string change, string top)
    {
        using var f = new EngineFixture();
        var canvas = f.Scene.Create("canvas");
        var panels = "a b c".Split(' ').ToDictionary(n => n, n => UiBuild.Element(f.Scene, n, 0, 0, 100, 100, canvas));
        foreach (var p in panels.Values) p.AddComponent<Image>();
        f.Step();
        Assert.Equal("c", f.Engine.Ui.HitTest(Centre)!.SceneObject.Name);

        switch (change)
        {
            case "deactivate c": panels["c"].SetActive(false); break;
            case "disable c's image": panels["c"].GetComponent<Image>()!.Enabled = false; break;
            case "destroy c": f.Engine.Destroy(panels["c"]); break;
            case "move a last": panels["a"].Transform.SetSiblingIndex(2); break;
            case "add d": UiBuild.Element(f.Scene, "d", 0, 0, 100, 100, canvas).AddComponent<Image>(); break;
            case "reparent a under c": panels["a"].Transform.SetParent(panels["c"].Transform); break;
            case "deactivate canvas": canvas.SetActive(false); break;
        }
        f.Step();

        Assert.Equal(top, f.Engine.Ui.HitTest(Centre)?.SceneObject.Name ?? "");
    }
}
