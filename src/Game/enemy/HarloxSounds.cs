using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>Her voice: a laugh as she walks on after a search, and her laugh at a player shut in the prison.</summary>
public partial class HarloxSounds : Component
{
    /// <summary>Her laughs, one drawn at random each time.</summary>
    public List<AudioClip> Glaugh = new();
    /// <summary>Her laugh at a player caught in the prison.</summary>
    public AudioClip skratt;

    /// <summary>A new laugh on her own source, cutting one that still plays.</summary>
    public virtual void startHarloxSound()
    {
        if (Glaugh.Count == 0 || GetComponent<AudioSource>() is not { } source) return;
        source.Clip = Glaugh[Random.Range(0, Glaugh.Count)];
        source.Play();
    }

    /// <summary>The prison laugh where she stands, apart from her source, so it never cuts nor is cut by a laugh.</summary>
    public virtual void harloxSkrattar() => Engine.Audio.PlayClipAtPoint(skratt, Transform.Position);
}
