using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// Harlox's sight, on her eye "HarloxEyes". Every frame it decides her <see cref="EnemyAIHarlox.seePlayer"/>:
/// a clear line to the player inside her camera's view and within her squared range sets it, a line broken by
/// anything else or a player outside her view clears it, and everything else leaves it as it was. So once she
/// has seen the player, distance alone never makes her lose them.
/// </summary>
public partial class EnemyEye : Component
{
    /// <summary>Her own colliders and volumes live on this layer; her eye looks through them.</summary>
    public const int OwnLayer = 10;

    /// <summary>The layers the line test ignores; turned into the layers it hits at set-up.</summary>
    public int layerMask = 1 << OwnLayer;
    public Transform myTransform;
    /// <summary>The player object whose collider the line must meet.</summary>
    public Transform target;
    /// <summary>Her field of view: a camera that only projects.</summary>
    public Camera cam;
    /// <summary>"HarloxParent".</summary>
    public SceneObject harlox;
    /// <summary>The square of her sight range this frame, in square metres. Set anew before every use.</summary>
    public float seeRange;
    /// <summary>The crouch button, with <see cref="playerCrawl"/>.</summary>
    public SceneObject playerCrouch;

    /// <summary>
    /// Squared sight ranges by difficulty (rows in <see cref="Difficulty"/> order) and by how many of crouching
    /// and standing in a hiding volume hold (0, 1, 2).
    /// </summary>
    public static readonly float[,] SquaredRanges =
    {
        /* Normal   */ { 700f, 500f, 300f },
        /* Easy     */ { 200f, 150f, 100f },
        /* Hard     */ { 800f, 600f, 400f },
        /* Extreme  */ { 800f, 600f, 400f },
        /* Practise */ { 200f, 150f, 100f },
    };

    public static float SquaredRange(Difficulty difficulty, bool crouching, bool hiding) =>
        SquaredRanges[(int)difficulty, (crouching ? 1 : 0) + (hiding ? 1 : 0)];

    public override void Start()
    {
        layerMask = ~layerMask;
        cam = GetComponent<Camera>()!;
    }

    public override void Update()
    {
        var her = harlox.GetComponent<EnemyAIHarlox>()!;
        var seen = cam.WorldToViewportPoint(target.Position);
        float squaredDistance = Vector3.DistanceSquared(myTransform.Position, target.Position);
        // A house without the crouch toggle has a player who always stands.
        bool crouching = playerCrouch?.GetComponent<playerCrawl>() is { PlayerHukarSig: true };
        seeRange = SquaredRange(GameSettings.Difficulty(Engine.Settings), crouching, her.playerHiding);

        if (!Engine.Physics.Linecast(myTransform.Position, target.Position, out var hit, layerMask)) return;
        if (hit.SceneObject.Name != target.SceneObject.Name)
        {
            her.seePlayer = false;
            return;
        }
        if (!(squaredDistance < seeRange)) return;
        if (!(seen.X > 0f && seen.X < 1f && seen.Y > 0f && seen.Y < 1f && seen.Z > 0f))
        {
            her.seePlayer = false;
            return;
        }
        // In the cage or a crawl hole she cannot have the player, but whoever put them there decides whether she lost them.
        if (her.playerInPrison || her.playerInHole) return;
        her.seePlayer = true;
    }
}
