using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The crossbow in the hand. It aims every frame along a 100 m ray; a shot asked for by its button waits until the
/// aim meets something, and then the dart flies from the crossbow's tip to that point and the crossbow is slack.
/// </summary>
public class ShootArrow : Component
{
    /// <summary>How far the aim reaches, and the dart's speed.</summary>
    public const float AimRange = 100f, DartSpeed = 30f;

    /// <summary>Where the aim starts and which way it looks: this object's position and forward axis.</summary>
    public SceneObject SeeRay;
    /// <summary>The flying dart's template, with a body.</summary>
    public SceneObject arrow;
    /// <summary>Where the dart is loosed: the crossbow's tip.</summary>
    public SceneObject bulletSpawn;
    /// <summary>A shot asked for by the button; it waits for the aim to meet something.</summary>
    public bool shooting;
    /// <summary>The crossbow's button, hidden at the shot.</summary>
    public SceneObject shootButton;
    /// <summary>Carries the <see cref="InventoryController"/> that holds the dart.</summary>
    public SceneObject gameController;
    /// <summary>The crossbow drawn and slack in the hand, and the dart lying on it.</summary>
    public SceneObject laddad, Oladdad, Arrow;
    /// <summary>Carries <see cref="soundEffects"/>.</summary>
    public SceneObject soundHolder;

    public override void Update()
    {
        var aim = SeeRay.Transform;
        if (!Engine.Physics.Raycast(aim.Position, aim.Forward, AimRange, out var hit, PhysicsWorld.AllLayers) || !shooting) return;
        shooting = false;
        Hide(shootButton);
        Hide(laddad);
        if (Oladdad.Exists()) Oladdad.SetActive(true);
        Hide(Arrow);
        if (gameController.Exists() && gameController.GetComponent<InventoryController>() is { } inventory)
        {
            inventory.armborstArrowOK = false;
            inventory.haveArrow = false;
        }
        Loose(hit.Point, aim.Forward);
        if (soundHolder.Exists()) soundHolder.GetComponent<soundEffects>()?.CrossbowShoot();
    }

    /// <summary>The dart leaves the tip towards the point the aim met, pointing the way it flies.</summary>
    private void Loose(Vector3 target, Vector3 aim)
    {
        if (!arrow.Exists() || !bulletSpawn.Exists()) return;
        var from = bulletSpawn.Transform.Position;
        var way = target - from;
        // An aim that met something at the tip itself gives no way to go: the dart flies along the aim.
        var direction = way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : aim;
        var velocity = direction * DartSpeed;
        var dart = Instantiate(arrow, from, Transform.LookRotation(velocity, Vector3.UnitY));
        if (dart.GetComponent<Rigidbody>() is { } body) body.Velocity = velocity;
    }

    private static void Hide(SceneObject? o)
    {
        if (o.Exists()) o.SetActive(false);
    }
}
