using BenchmarkDotNet.Attributes;
using FiveDays.Platform.App;
using FiveDays.Platform.Ui;

namespace FiveDays.Bench.Ui;

/// <summary>
/// Headless frames of a scene with every interface element: one with nobody touching, one where a finger taps a
/// button (the tap's down and up frames hit-test the canvas), and one where a cover is cross-fading.
/// </summary>
[MemoryDiagnoser]
public class InterfaceFrameBench
{
    private HeadlessHost _host = null!;
    private Vector2 _play;
    private Image _cover = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        UiShowcase.Register(_host.Engine);
        _host.Load(UiShowcase.SceneName);
        _play = _host.Engine.Find("Play")!.GetComponent<UiRect>()!.TouchPoint;
        _cover = _host.Engine.Find("Faded")!.GetComponent<Image>()!;
        _host.Step(3);
    }

    [Benchmark]
    public void IdleFrame() => _host.Step();

    [Benchmark]
    public void TapFrames()
    {
        _host.Engine.Input.PressTouch(0, _play);
        _host.Step();
        _host.Engine.Input.ReleaseTouch(0);
        _host.Step();
    }

    [Benchmark]
    public void FadingFrame()
    {
        _cover.CrossFadeAlpha(_cover.CrossFadeAlphaValue > 0.5f ? 0f : 1f, 1f);
        _host.Step();
    }
}
