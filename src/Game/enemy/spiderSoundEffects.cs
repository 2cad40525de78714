using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>The spider's three cries, each played once where its holder is.</summary>
public class spiderSoundEffects : Component
{
    public AudioClip spiderSee, SpiderAttack, SpiderDie;

    public virtual void spiderSeePlayer() => Engine.Audio.PlayClipAtPoint(spiderSee, Transform.Position);

    public virtual void spiderAttackPlayer() => Engine.Audio.PlayClipAtPoint(SpiderAttack, Transform.Position);

    public virtual void spiderDie() => Engine.Audio.PlayClipAtPoint(SpiderDie, Transform.Position);
}
