using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// Throws her shot body away from the player, harder the farther the player stood: one push of
/// <see cref="Strength"/> times the way from the player, as a force over the body's first physics step (a force
/// asked for before its body is in the world would be lost).
/// </summary>
public class adForceToBody : Component
{
    public const float Strength = 500f;

    /// <summary>"Player", found when the body is made.</summary>
    public SceneObject player;

    private bool _thrown;

    public override void Start() => player = Find(EnemyAIHarlox.PlayerName)!;

    public override void FixedUpdate()
    {
        if (_thrown) return;
        _thrown = true;
        if (player is null || GetComponent<Rigidbody>() is not { } body) return;
        body.AddForce(Strength * (Transform.Position - player.Transform.Position));
    }
}
