using FiveDays.Platform.Animation;

namespace FiveDays.Game;

/// <summary>Plays "EndBookCamera" on its object at half speed from the moment it is made.</summary>
public class animationSpeed1 : Component
{
    public const string EndBookCamera = "EndBookCamera";
    public const float Speed = 0.5f;

    /// <summary>The object whose animation holds "EndBookCamera".</summary>
    public SceneObject CameraAnim;

    public override void Awake()
    {
        var clips = CameraAnim.GetComponent<ClipPlayer>()!;
        clips[EndBookCamera]!.Speed = Speed;
        clips.Play(EndBookCamera);
    }
}
