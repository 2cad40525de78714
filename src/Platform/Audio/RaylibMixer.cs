/*
 * Plays the audio system's sounds on the device that TryOpen opens, and reports failure as null so
 * that the caller can fall back to another output. Start turns a PlayingSound into a Voice, either
 * a music stream or a numbered slot of its clip, and stores it in the sound's Handle. Update,
 * SetPaused and Stop find the voice through that Handle and skip a sound that has none. Gain and
 * pan must be worked out before Start and Update, which only pass them on. Dispose ends the voices
 * before it frees the clip memory they play from.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FiveDays.Platform.Audio;

/// <summary>
/// The sound device through Raylib's mixer. Each clip is loaded once; overlapping plays of it take sound aliases
/// from a small pool (the oldest is taken over when all are busy); looping sounds stream as music. Made only by
/// the window host, and only when the device opens.
/// </summary>
internal sealed unsafe class RaylibMixer : ISoundOutput
{
    private const int VoicesPerClip = 12;

    private sealed class LoadedClip
    {
        /// <summary>
        /// Slots and Users run in parallel: Users[i] is the sound that last took Slots[i], or null
        /// once stopped. Slot 0 is the loaded sound and the later ones are its aliases; both lists
        /// stay empty for a clip without playable samples.
        /// </summary>
        public readonly List<Sound> Slots = new();
        public readonly List<PlayingSound?> Users = new();
        /// <summary>
        /// Unmanaged WAV bytes, null until the clip first starts as a loop. Its music streams read
        /// from them while playing, so they must outlive those streams.
        /// </summary>
        public byte* Wav;
        public int WavLength;
    }

    private sealed class Voice
    {
        public LoadedClip Clip = null!;
        /// <summary>
        /// Stays -1 for music, and returns to -1 when a newer sound takes the slot over; check it
        /// before indexing Slots.
        /// </summary>
        public int Slot = -1;
        public Music Music;
        public bool IsMusic;
    }

    private readonly Dictionary<AudioClip, LoadedClip> _clips = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Sounds whose Handle holds a voice, including those that have since lost their slot.
    /// </summary>
    private readonly List<PlayingSound> _live = new();
    private bool _paused;

    private RaylibMixer() { }

    public static RaylibMixer? TryOpen(Log log)
    {
        try
        {
            if (!Raylib.IsAudioDeviceReady())
            {
                // A machine without sound makes the system's sound library and Raylib each print their own lines
                // about it; the one line below says what it means for the player.
                QuietSystemSoundLibrary();
                // Raylib's log level is global, so it is raised only around the opening and then
                // set to Warning.
                Raylib.SetTraceLogLevel(TraceLogLevel.Error);
                Raylib.InitAudioDevice();
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
            if (Raylib.IsAudioDeviceReady()) return new RaylibMixer();
            log.Warning("No sound device was found: the game plays silent.");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Warning($"The sound library could not be loaded ({ex.Message}): the game runs silently.");
        }
        return null;
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetAlsaErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    /// <summary>
    /// ALSA passes further printf-style arguments after the format. Under cdecl the caller cleans
    /// up the stack, so a handler that never reads them can leave them out.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    /// <summary>Where the system's sound library is present, its complaints about missing cards go nowhere.</summary>
    private static void QuietSystemSoundLibrary()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetAlsaErrorHandler(&IgnoreAlsaError);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    public void Start(PlayingSound sound, double time)
    {
        var clip = Load(sound.Clip);
        var voice = new Voice { Clip = clip };
        // Loop is read once here and fixes the kind of voice; a later change on the source does
        // not turn a slot into a stream or back.
        if (sound.Loop)
        {
            if (clip.Wav == null) EncodeStream(sound.Clip, clip);
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)WavType, clip.Wav, clip.WavLength);
            // Leaving before Handle is set keeps the sound silent, while the audio system still
            // counts its time.
            if (!Raylib.IsMusicValid(music)) return;
            music.Looping = true;
            voice.Music = music;
            voice.IsMusic = true;
            Apply(sound, voice);
            Raylib.PlayMusicStream(music);
            // Started and then paused, so that resuming has something to continue.
            if (_paused) Raylib.PauseMusicStream(music);
        }
        else
        {
            if (clip.Slots.Count == 0) return;
            voice.Slot = TakeSlot(clip, sound);
            Apply(sound, voice);
            var s = clip.Slots[voice.Slot];
            Raylib.PlaySound(s);
            if (_paused) Raylib.PauseSound(s);
        }
        sound.Handle = voice;
        _live.Add(sound);
    }

    /// <summary>
    /// A sound that ran out is released just like one that was cut. A slot is stopped only while
    /// this sound is still its user; otherwise the newer sound in it would be silenced.
    /// </summary>
    public void Stop(PlayingSound sound, double time, bool cut)
    {
        if (sound.Handle is not Voice voice) return;
        sound.Handle = null;
        _live.Remove(sound);
        if (voice.IsMusic)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.UnloadMusicStream(voice.Music);
        }
        else if (voice.Slot >= 0 && ReferenceEquals(voice.Clip.Users[voice.Slot], sound))
        {
            Raylib.StopSound(voice.Clip.Slots[voice.Slot]);
            voice.Clip.Users[voice.Slot] = null;
        }
    }

    /// <summary>
    /// Music needs this call every frame to refill its buffers. Raylib reports a paused sound as
    /// not playing, so without the pause check a held sound would be started again.
    /// </summary>
    public void Update(PlayingSound sound)
    {
        if (sound.Handle is not Voice voice) return;
        Apply(sound, voice);
        if (voice.IsMusic) Raylib.UpdateMusicStream(voice.Music);
        // A source set to loop while its clip played as a plain sound: start it again where the device let it end.
        else if (sound.Loop && !_paused && voice.Slot >= 0 && !Raylib.IsSoundPlaying(voice.Clip.Slots[voice.Slot])) Raylib.PlaySound(voice.Clip.Slots[voice.Slot]);
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        foreach (var sound in _live)
        {
            if (sound.Handle is not Voice v) continue;
            if (v.IsMusic)
            {
                if (paused) Raylib.PauseMusicStream(v.Music);
                else Raylib.ResumeMusicStream(v.Music);
            }
            else if (v.Slot >= 0)
            {
                if (paused) Raylib.PauseSound(v.Clip.Slots[v.Slot]);
                else Raylib.ResumeSound(v.Clip.Slots[v.Slot]);
            }
        }
    }

    public void SetVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Dispose()
    {
        // Stop removes from the live list, so the loop walks a copy.
        foreach (var sound in _live.ToArray()) Stop(sound, 0, cut: true);
        foreach (var clip in _clips.Values)
        {
            // Aliases share the sample data of slot 0, so they go first and the loop ends at 1.
            for (int i = clip.Slots.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(clip.Slots[i]);
            if (clip.Slots.Count > 0) Raylib.UnloadSound(clip.Slots[0]);
            if (clip.Wav != null) NativeMemory.Free(clip.Wav);
        }
        _clips.Clear();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

    private static ReadOnlySpan<byte> WavTypeBytes => ".wav\0"u8;

    private static byte* WavType
    {
        get
        {
            // The literal lies in the program's static data, which the garbage collector does not
            // move, so the pointer stays valid after the fixed block.
            fixed (byte* p = WavTypeBytes) return p;
        }
    }

    private LoadedClip Load(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var loaded)) return loaded;
        loaded = new LoadedClip();
        if (clip.Samples.Length > 0)
        {
            fixed (float* data = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = data,
                };
                var sound = Raylib.LoadSoundFromWave(wave);
                if (Raylib.IsSoundValid(sound))
                {
                    loaded.Slots.Add(sound);
                    loaded.Users.Add(null);
                }
            }
        }
        // Clips that failed or are empty are kept too, so they are not tried again on each play.
        _clips.Add(clip, loaded);
        return loaded;
    }

    private static void EncodeStream(AudioClip clip, LoadedClip loaded)
    {
        var bytes = WavFile.Encode16(clip);
        // The streams hold a raw pointer long after this call, which a managed array could not
        // back without staying pinned.
        loaded.Wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.AsSpan().CopyTo(new Span<byte>(loaded.Wav, bytes.Length));
        loaded.WavLength = bytes.Length;
    }

    /// <summary>A free voice of the clip, a new alias while the pool has room, or else the one that has played longest.</summary>
    private static int TakeSlot(LoadedClip clip, PlayingSound sound)
    {
        for (int i = 0; i < clip.Users.Count; i++)
        {
            if (clip.Users[i] is null or { Ended: true })
            {
                clip.Users[i] = sound;
                return i;
            }
        }
        // Twelve overlapping plays fill slots 0 to 11; a thirteenth goes on to the takeover below,
        // where no user is null or ended.
        if (clip.Slots.Count < VoicesPerClip)
        {
            clip.Slots.Add(Raylib.LoadSoundAlias(clip.Slots[0]));
            clip.Users.Add(sound);
            return clip.Slots.Count - 1;
        }
        int oldest = 0;
        for (int i = 1; i < clip.Users.Count; i++)
        {
            if (clip.Users[i]!.Time > clip.Users[oldest]!.Time) oldest = i;
        }
        // The former user keeps its voice without a slot, so its later updates, pauses and stop
        // leave the new sound alone.
        if (clip.Users[oldest]!.Handle is Voice taken) taken.Slot = -1;
        Raylib.StopSound(clip.Slots[oldest]);
        clip.Users[oldest] = sound;
        return oldest;
    }

    /// <summary>
    /// Runs before playback starts, so the first samples already have the right level. A Pan of 0.5
    /// becomes 0.25 here. The listener's volume is not in Gain; it is applied as the master volume.
    /// </summary>
    private static void Apply(PlayingSound sound, Voice voice)
    {
        // Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        float pan = 0.5f - 0.5f * sound.Pan;
        if (voice.IsMusic)
        {
            Raylib.SetMusicVolume(voice.Music, sound.Gain);
            Raylib.SetMusicPan(voice.Music, pan);
        }
        else if (voice.Slot >= 0)
        {
            var s = voice.Clip.Slots[voice.Slot];
            Raylib.SetSoundVolume(s, sound.Gain);
            Raylib.SetSoundPan(s, pan);
        }
    }
}
