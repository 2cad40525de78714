using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>Just inside the garage's side door: every pass of the player rings the bell over it and calls her.</summary>
public class klockaTrigger : NoiseSource
{
    /// <summary>The bell, which carries the <see cref="klockaRinger"/>.</summary>
    public SceneObject ljudHolder;

    protected override NoiseSourceRow Row => NoiseSources.Bell;

    public override void OnTriggerEnter(Collider other)
    {
        if (!RaisesNoise(other.SceneObject)) return;
        NoiseMarkerProtocol.Hear(Harlox, Row.Writes);
        if (ljudHolder.Exists() && ljudHolder.GetComponent<klockaRinger>() is { } ringer) ringer.startKlock = true;
        StartSequence(NoiseMarkerProtocol.MarkerStep(this, spawnObject, Row.CleanUp));
    }
}
