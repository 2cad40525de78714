namespace FiveDays.Game;

/// <summary>The car's loose passenger door, which the player pulls off; it is cleared away 20 s later.</summary>
public partial class destroyCarDoor : Component
{
    /// <summary>Seconds left before the pulled door is cleared away.</summary>
    public float brokenCardoorTimer = 20f;

    /// <summary>The door has been pulled off the car.</summary>
    public bool destroyBrokenCardorr;

    public override void Update()
    {
        if (!destroyBrokenCardorr) return;
        brokenCardoorTimer -= Time.DeltaTime;
        if (brokenCardoorTimer <= 0f) Destroy(SceneObject);
    }
}
