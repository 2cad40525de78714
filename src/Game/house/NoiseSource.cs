using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>A component that calls her by the noise marker: her object and the marker template it copies.</summary>
public abstract class NoiseSource : Component
{
    public SceneObject Harlox;

    /// <summary>The marker template, "TempNavObjects".</summary>
    public SceneObject spawnObject;

    /// <summary>This kind's row of <see cref="NoiseSources"/>.</summary>
    protected abstract NoiseSourceRow Row { get; }

    /// <summary>Whether what entered raises a noise by its tag.</summary>
    protected bool RaisesNoise(SceneObject entering) => Array.IndexOf(Row.Contacts, entering.Tag) >= 0;

    /// <summary>The noise, with <paramref name="sound"/>; yield it from the contact routine.</summary>
    protected IEnumerator<object?> Noise(AudioClip? sound) => NoiseMarkerProtocol.Raise(this, Harlox, spawnObject, Row.Writes, sound, Row.CleanUp);
}
