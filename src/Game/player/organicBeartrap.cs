using FiveDays.Platform.Animation;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>The nightmare's trap is alive: 2 s after it lands its flesh starts to breathe, until the jaws snap.</summary>
public class organicBeartrap : Component
{
    /// <summary>The flesh swelling and sinking.</summary>
    public const string BeartrapLive = "BeartrapLive";

    public const float StartDelay = 2f;

    public override void Awake() => StartSequence(StartAnim());

    public override void Update()
    {
        if (GetComponent<BearTrap>() is { beartrapOn: true }) GetComponent<ClipPlayer>()?.Stop(BeartrapLive);
    }

    public IEnumerator<object?> StartAnim()
    {
        yield return Wait.Seconds(StartDelay);
        GetComponent<ClipPlayer>()?.Play(BeartrapLive);
    }
}
