using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// A loose noise prop that needs no reset: once it has made its noise and lain a while, the player walks through
/// it, so a stack knocked across a passage never shuts the way.
/// </summary>
public abstract class WalkThroughProp : SoundingProp
{
    public const float WalkThroughAfter = 2f;

    /// <summary>Set 2 s after a noise: from then on a player who walks in passes through the prop.</summary>
    public bool haveMakedSound;

    protected override IEnumerator<object?> Contact(SceneObject landedOn)
    {
        yield return Noise(ObjectLjud);
        StartSequence(HaveMakedSound());
        yield return AfterNoise();
    }

    /// <summary>What this kind does once the noise is made, besides letting the player through.</summary>
    protected virtual IEnumerator<object?> AfterNoise() { yield break; }

    public IEnumerator<object?> HaveMakedSound()
    {
        yield return Wait.Seconds(WalkThroughAfter);
        haveMakedSound = true;
    }

    protected override void Touched(Collider other)
    {
        if (!haveMakedSound || !other.SceneObject.CompareTag(HouseStart.PlayerTag) || !ParentObject.Exists()) return;
        if (other.SceneObject.GetComponent<CharacterController>() is not { } body) return;
        foreach (var c in ParentObject.GetComponents<Collider>())
        {
            if (!c.IsTrigger) Engine.Physics.IgnoreCollision(c, body);
        }
    }
}
