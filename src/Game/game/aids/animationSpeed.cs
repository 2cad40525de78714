using FiveDays.Platform.Animation;

namespace FiveDays.Game;

/// <summary>Slows the apparition's "Attack" clip to a tenth of its pace.</summary>
public class animationSpeed : Component
{
    public const string AttackClip = "Attack";
    public const float AttackSpeed = 0.1f;

    public SceneObject morvessa;

    public override void Awake()
    {
        if (morvessa?.GetComponent<ClipPlayer>()?[AttackClip] is { } attack) attack.Speed = AttackSpeed;
    }
}
