using FiveDays.Game.Scenes;
using FiveDays.Platform.App;
using FiveDays.Platform.Ui;
using Xunit.Sdk;

namespace FiveDays.Game.Tests.Autopilot;

public class GameWatchTests
{
    public enum Trouble { None, Thrown, ControlsGone, ControlsGoneUnderAFade, ControlCovered, PausedWithNothingToPress }

    /// <summary>
    /// A menu of one button that something then takes away, in each of the ways the watch must tell apart: it fails
    /// the run on a logged exception, and on seconds without a control to press or a pad to move with unless a fade
    /// plays on the screen; a cover laid over the button takes it as surely as hiding it, and a pause counts its
    /// seconds too.
    /// </summary>
    [Theory]
    [InlineData(Trouble.None, null)]
    [InlineData(Trouble.Thrown, "an exception was logged")]
    [InlineData(Trouble.ControlsGone, "could neither move nor press")]
    [InlineData(Trouble.ControlsGoneUnderAFade, null)]
    [InlineData(Trouble.ControlCovered, "could neither move nor press")]
    [InlineData(Trouble.PausedWithNothingToPress, "could neither move nor press")]
    public void TheWatchFailsARunOnAnExceptionOrOnSecondsWithoutControl(Trouble trouble, string? fault)
    {
        using var host = new HeadlessHost();
        SceneObject button = null!, cover = null!;
        host.Engine.Scenes.Register(SceneList.Menu, s =>
        {
            button = MenuWidgets.Button(s, "PlayButton", null, 100, 100, 400, 100, "Play").SceneObject;
            cover = MenuWidgets.FullScreen(s, "Cover", null, new Vector4(0f, 0f, 0f, 1f));
            cover.SetActive(false);
        });
        host.Load(SceneList.Menu);
        using var watch = new GameWatch(host.Engine);
        watch.Step(host, 30);
        Assert.Single(watch.Pressable());

        switch (trouble)
        {
            case Trouble.Thrown:
                host.Engine.Log.Error("a component threw", new InvalidOperationException("boom"));
                break;
            case Trouble.ControlsGone:
                button.SetActive(false);
                break;
            case Trouble.ControlsGoneUnderAFade:
                button.SetActive(false);
                cover.SetActive(true);
                cover.GetComponent<Image>()!.CrossFadeAlpha(0f, 10f);
                break;
            case Trouble.ControlCovered:
                cover.SetActive(true);
                break;
            case Trouble.PausedWithNothingToPress:
                host.Engine.Time.Scale = 0f;
                button.SetActive(false);
                break;
        }
        var run = () => watch.Step(host, (int)(8f / HeadlessHost.DefaultFrameTime));
        if (fault is null)
        {
            run();
            return;
        }
        var failed = Assert.ThrowsAny<XunitException>(run);
        Assert.Contains(fault, failed.Message);
        Assert.Contains("--- the last 40 lines ---", failed.Message);
    }
}
