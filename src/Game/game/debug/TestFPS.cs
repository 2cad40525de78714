using System.Globalization;
using FiveDays.Platform.Sequences;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// A frame-rate label near the top right corner: every <see cref="frequency"/> seconds of game time it counts the
/// frames drawn per second of real time since the last count. It is empty until the first count.
/// </summary>
public class TestFPS : Component
{
    public int FramesPerSec;

    public float frequency = 1f;

    public string fps = "";

    public override void Awake() => StartSequence(Count());

    public override void OnGui()
    {
        var gui = Engine.Ui.Gui;
        // Placed 100 px from the right edge and 150 wide, a long reading runs off the screen.
        gui.Label(new Rect(gui.ScreenWidth - 100, 10, 150, 20), fps);
    }

    private IEnumerator<object?> Count()
    {
        while (true)
        {
            long lastFrames = Time.FrameCount;
            double lastTime = Time.RealTime;
            yield return Wait.Seconds(frequency);
            float rate = (float)((Time.FrameCount - lastFrames) / (Time.RealTime - lastTime));
            fps = string.Format(CultureInfo.InvariantCulture, "FPS: {0}", rate);
        }
    }
}
