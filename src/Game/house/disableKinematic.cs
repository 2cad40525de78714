using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>Under the garage's top shelf: the first pass of the player lets the box up there fall.</summary>
public class disableKinematic : Component
{
    /// <summary>Set at the first pass.</summary>
    public bool done;

    public AudioClip sound;

    public override void OnTriggerEnter(Collider other)
    {
        if (done || !other.SceneObject.CompareTag(HouseStart.PlayerTag)) return;
        done = true;
        LetFall(this);
        NoiseMarkerProtocol.PlayOn(this, sound);
    }

    /// <summary>The body that <paramref name="holder"/>'s object rides on stops being held and falls.</summary>
    public static void LetFall(Component holder)
    {
        if (holder.SceneObject.GetComponentInParent<Rigidbody>() is { } body) body.IsKinematic = false;
    }
}
