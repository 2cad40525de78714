using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The alarm camera's lamp, which blinks grey and red once a second and beeps at each red while the cage trap calls
/// her. Once told to stop it goes grey at the start of its next blink and stays so.
/// </summary>
public partial class camLampBlink : Component
{
    /// <summary>Half a blink: grey, then red, each this long.</summary>
    public const float HalfBlink = 0.5f;

    /// <summary>Run one blink; the blink asks for the next itself.</summary>
    public bool startBlink;
    /// <summary>Stop the alarm; never cleared.</summary>
    public bool soundOff;
    public Texture? red, grey;
    /// <summary>The light each look gives off, so the red shows in the dark attic and the grey does not.</summary>
    public Vector3 redGlow, greyGlow;
    /// <summary>The beep.</summary>
    public AudioClip? pipljud;

    [NotCopied] private MeshRenderer? _renderer;
    [NotCopied] private Light? _light;
    [NotCopied] private AudioSource? _sound;

    public override void Awake()
    {
        _renderer = GetComponent<MeshRenderer>();
        _light = GetComponent<Light>();
        _sound = GetComponent<AudioSource>();
    }

    public override void Update()
    {
        if (!startBlink) return;
        startBlink = false;
        StartSequence(blinking());
    }

    public IEnumerator<object?> blinking()
    {
        bool stop = soundOff;
        Look(grey, greyGlow, lit: false);
        if (stop) yield break;
        yield return Wait.Seconds(HalfBlink);
        Look(red, redGlow, lit: true);
        if (!soundOff) _sound?.PlayOneShot(pipljud);
        yield return Wait.Seconds(HalfBlink);
        startBlink = true;
    }

    /// <summary>The texture now on the lamp's own material.</summary>
    public Texture? Showing => _renderer?.Material.Texture;

    private void Look(Texture? texture, Vector3 glow, bool lit)
    {
        if (_renderer is not null)
        {
            var own = _renderer.Material;
            own.Texture = texture;
            own.Emission = glow;
        }
        if (_light is not null) _light.Enabled = lit;
    }
}
