using System.Globalization;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// A frame-rate counter in the old-style screen text on its own object: the mean of (time scale ÷ frame time) over
/// each <see cref="updateInterval"/>, with two decimals. Without such a text it warns once and switches off.
/// </summary>
public class FPS : Component
{
    public float updateInterval = 0.5f;

    public float accum;

    public int frames;

    public float timeleft;

    private ScreenText? _text;

    public override void Awake()
    {
        _text = GetComponent<ScreenText>();
        if (_text is null)
        {
            Log.Warning($"FPS on '{Name}' needs a ScreenText on its object; the counter is switched off.");
            Enabled = false;
            return;
        }
        timeleft = updateInterval;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        // A paused frame lasts no game time: counting it would add 0 ÷ 0 and spoil the mean.
        if (dt <= 0f || _text is null) return;
        timeleft -= dt;
        accum += Time.Scale / dt;
        frames++;
        if (timeleft > 0f) return;
        _text.Text = (accum / frames).ToString("F2", CultureInfo.InvariantCulture);
        timeleft = updateInterval;
        accum = 0f;
        frames = 0;
    }
}
