namespace FiveDays.Platform.Audio;

/// <summary>Sound sources, point sounds and the listener; the backend plays them (a mixer, or a recorder headless).</summary>
public sealed class AudioSystem
{
    private readonly Engine _engine;

    internal AudioSystem(Engine engine) => _engine = engine;

    /// <summary>After LateUpdate: the listener follows the active camera, 3D sources follow their objects.</summary>
    internal void Update() { }

    internal void OnSceneUnloaded() { }

    /// <summary>Called by the window host: plays through the sound device when one exists, silently otherwise.</summary>
    public void UseDeviceOutput() { }

    /// <summary>Releases the sound device (window host, on exit).</summary>
    public void Shutdown() { }
}
