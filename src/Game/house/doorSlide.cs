using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// The panel before the battery niche, which slides along world x between its rest end over the doorway and its
/// pressed end in the wall pocket while the pressure plate is held down. It moves first and tests its ends after, so
/// it comes to rest up to one frame's step past either end, and stays there until the plate turns it round.
/// </summary>
public partial class doorSlide : Component
{
    /// <summary>The world x of the rest end (over the doorway) and of the pressed end (in the pocket), and the speed between.</summary>
    public const float RestX = 20.60735f, PressedX = 16.31f, Speed = 3f;

    /// <summary>The plate is pressed; the plate writes it.</summary>
    public bool plattaTryck;

    /// <summary>The panel has reached the pressed end.</summary>
    public bool maxH;

    /// <summary>The panel has reached the rest end.</summary>
    public bool maxV;

    /// <summary>The sliding sound has been stopped at an end; cleared while the panel is between the ends.</summary>
    public bool stopsound;

    public override void Awake() => Transform.Position = Transform.Position with { X = RestX };

    public override void Update()
    {
        var at = Transform.Position;
        if (plattaTryck && !maxH) at.X -= Speed * Time.DeltaTime;
        if (!plattaTryck && !maxV) at.X += Speed * Time.DeltaTime;
        Transform.Position = at;

        if (at.X <= PressedX)
        {
            maxH = true;
            StopSound();
        }
        else if (at.X < RestX) stopsound = maxH = false;

        if (at.X >= RestX)
        {
            maxV = true;
            StopSound();
            return;
        }
        if (at.X > PressedX) stopsound = maxV = false;
    }

    /// <summary>The sliding sound from its start, on the panel's own source.</summary>
    public void StartSound() => GetComponent<AudioSource>()?.Play();

    /// <summary>Stops the sliding sound once per end.</summary>
    public void StopSound()
    {
        if (stopsound) return;
        stopsound = true;
        GetComponent<AudioSource>()?.Stop();
    }
}
