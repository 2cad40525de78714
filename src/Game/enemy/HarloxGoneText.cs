using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>A timed message picture: shows while textOnOff is set, and hides itself again after 5 s.</summary>
public partial class HarloxGoneText : Component
{
    public const float ShowSeconds = 5f;

    /// <summary>Show the picture now. Setting it again while it shows does not lengthen the showing.</summary>
    public bool textOnOff;
    /// <summary>How long the picture has shown.</summary>
    public float timer;
    public Graphic text;

    public override void Update()
    {
        if (!textOnOff) return;
        if (text is not null) text.Enabled = true;
        timer += Time.DeltaTime;
        if (timer <= ShowSeconds) return;
        textOnOff = false;
        timer = 0f;
        if (text is not null) text.Enabled = false;
    }
}
