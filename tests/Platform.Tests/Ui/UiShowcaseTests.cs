/*
 * Runs the showcase scene without a window for three steps, with its list open, and checks that it
 * logs no exceptions and contains the expected component types.
 */
using FiveDays.Platform.App;
using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Ui;

public class UiShowcaseTests
{
    [Fact]
    public void TheShowcaseRunsHeadlessWithEveryKindOfElement()
    {
        var host = new HeadlessHost();
        UiShowcase.Register(host.Engine);
        host.Load(UiShowcase.SceneName);
        UiShowcase.OpenList(host.Engine);
        host.Step(3);
        Assert.Empty(host.Engine.Log.Exceptions);
        var all = host.Engine.AllObjects.SelectMany(o => o.Components).Select(c => c.GetType()).ToHashSet();
        // The expected set comes first; further component types in the scene are allowed.
        Assert.Superset(new HashSet<Type> { typeof(Image), typeof(Text), typeof(Button), typeof(Toggle), typeof(Dropdown), typeof(ScreenTexture), typeof(ScreenText) }, all);
        Assert.True(host.Engine.Find("Quality")!.GetComponent<Dropdown>()!.IsOpen);
        Assert.Single(host.Engine.Ui.Gui.Labels);
    }
}
