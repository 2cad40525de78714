namespace FiveDays.Platform.Audio;

/// <summary>
/// Sound sources, point sounds and the listener. The listener is the object of the camera that draws (at the
/// origin facing +z while there is none); its volume and pause are global and outlive scene loads. Sound runs in
/// real time: the time scale does not slow or stop it. Headless, a recorder keeps what was played; the window
/// host switches to the sound device with <see cref="UseDeviceOutput"/>.
/// </summary>
public sealed class AudioSystem
{
    private readonly Engine _engine;
    private readonly List<PlayingSound> _playing = new();
    private ISoundOutput _output;
    private float _volume = 1f;
    private bool _paused;

    internal AudioSystem(Engine engine)
    {
        _engine = engine;
        _output = Recorder = new SoundRecorder();
    }

    /// <summary>What was played, while the headless recorder is the output (null once the device is used).</summary>
    public SoundRecorder? Recorder { get; private set; }

    /// <summary>True when sound goes to a working sound device.</summary>
    public bool HasDevice { get; private set; }

    /// <summary>The procedural clips of the game, looked up by name (empty until the game sets its bank).</summary>
    public SoundBank Bank { get; set; } = new();

    /// <summary>The listener's volume, 0 to 1, over every sound.</summary>
    public float ListenerVolume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _output.SetVolume(_volume);
        }
    }

    /// <summary>Holds every sound where it is, and starts new ones held, until set back.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            _output.SetPaused(value);
        }
    }

    /// <summary>The sounds heard now.</summary>
    public IReadOnlyList<PlayingSound> Playing => _playing;

    public Vector3 ListenerPosition { get; private set; }

    public Quaternion ListenerRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Plays <paramref name="clip"/> once at a fixed point, whatever moves afterwards. A null clip plays nothing.</summary>
    public PlayingSound? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return null;
        return Start(clip, null, oneShot: true, Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f), position);
    }

    /// <summary>Cuts every sound (the sources stay as they are set).</summary>
    public void StopAll()
    {
        for (int i = _playing.Count - 1; i >= 0; i--) Stop(_playing[i]);
    }

    internal PlayingSound Start(AudioClip clip, AudioSource? source, bool oneShot, float volume, Vector3 position)
    {
        var sound = new PlayingSound(clip, source, oneShot, volume, position);
        Place(sound);
        _playing.Add(sound);
        _output.Start(sound, _engine.Time.RealTime);
        return sound;
    }

    internal void Stop(PlayingSound sound)
    {
        if (sound.Ended) return;
        sound.Ended = true;
        _playing.Remove(sound);
        _output.Stop(sound, _engine.Time.RealTime, cut: true);
    }

    /// <summary>After LateUpdate: the listener follows the camera, sounds follow their sources and run out.</summary>
    internal void Update()
    {
        var camera = _engine.Rendering.ActiveCameraObject;
        if (camera.Exists())
        {
            ListenerPosition = camera.Transform.Position;
            ListenerRotation = camera.Transform.Rotation;
        }
        else
        {
            ListenerPosition = Vector3.Zero;
            ListenerRotation = Quaternion.Identity;
        }
        float dt = _paused ? 0f : _engine.Time.UnscaledDeltaTime;
        int kept = 0;
        for (int i = 0; i < _playing.Count; i++)
        {
            var s = _playing[i];
            s.Time += dt;
            float length = s.Clip.Length;
            if (s.Loop && length > 0f)
            {
                if (s.Time >= length) s.Time %= length;
            }
            else if (s.Time >= length)
            {
                s.Ended = true;
                _output.Stop(s, _engine.Time.RealTime, cut: false);
                continue;
            }
            if (s.Source is { } src && !src.IsDestroyed) s.Position = src.Transform.Position;
            Place(s);
            _output.Update(s);
            _playing[kept++] = s;
        }
        _playing.RemoveRange(kept, _playing.Count - kept);
    }

    /// <summary>Gain by distance and pan by direction from the listener; a 2D source is heard whole and centred.</summary>
    private void Place(PlayingSound s)
    {
        float volume = s.BaseVolume;
        var src = s.Source;
        if (!s.Spatial)
        {
            s.Gain = volume;
            s.Pan = 0f;
            return;
        }
        float min = Math.Max(0.01f, src?.MinDistance ?? 1f);
        float max = Math.Max(min + 0.01f, src?.MaxDistance ?? 30f);
        var offset = s.Position - ListenerPosition;
        float d = offset.Length();
        s.Gain = volume * Falloff(d, min, max);
        if (d < 1e-3f)
        {
            s.Pan = 0f;
            return;
        }
        var local = Vector3.Transform(offset, Quaternion.Inverse(ListenerRotation));
        // The listener's right is its local −x.
        s.Pan = Math.Clamp(-local.X / d, -1f, 1f);
    }

    /// <summary>Inverse distance beyond <paramref name="min"/>, eased to silence at <paramref name="max"/>.</summary>
    internal static float Falloff(float distance, float min, float max)
    {
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        float edge = min / max;
        return (min / distance - edge) / (1f - edge);
    }

    internal void OnSceneUnloaded() { }

    /// <summary>Called by the window host: plays through the sound device when one exists, silently otherwise.</summary>
    public void UseDeviceOutput()
    {
        if (HasDevice) return;
        StopAll();
        _output.Dispose();
        Recorder = null;
        var mixer = RaylibMixer.TryOpen(_engine.Log);
        HasDevice = mixer is not null;
        _output = (ISoundOutput?)mixer ?? new SilentOutput();
        _output.SetVolume(_volume);
        _output.SetPaused(_paused);
    }

    /// <summary>Releases the sound device (window host, on exit).</summary>
    public void Shutdown()
    {
        StopAll();
        _output.Dispose();
        _output = new SilentOutput();
        HasDevice = false;
    }
}
