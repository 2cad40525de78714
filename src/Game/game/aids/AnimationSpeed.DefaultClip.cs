using FiveDays.Platform.Animation;

namespace FiveDays.Game;

/// <summary>Plays the default clip of <see cref="animationTarget"/> at <see cref="speed"/> times its pace.</summary>
public class AnimationSpeed : Component
{
    public ClipPlayer animationTarget;

    public float speed = 1f;

    public override void Awake()
    {
        if (animationTarget?.DefaultClip is { } name && animationTarget[name] is { } clip) clip.Speed = speed;
    }
}
