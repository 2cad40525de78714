namespace FiveDays.Game;

/// <summary>
/// The view from under a bed, on its camera: while she looks under that bed it turns to her face at its own rate
/// and keeps the look from turning it away. The three beds differ only in their camera's name and the turn their
/// camera starts with (<see cref="bedEyes"/>, <see cref="bedEyes2"/>, <see cref="bedEyes3"/>).
/// </summary>
public abstract class BedView : Component
{
    /// <summary>She looks under this bed. She sets it; the under-bed day end clears it and gives the look back.</summary>
    public bool lookAtHarlox;
    /// <summary>The point on her that the view turns to.</summary>
    public Transform harlox;
    /// <summary>Turn rate toward her, radians per second.</summary>
    public float speed;
    /// <summary>The bed camera, found by name at creation.</summary>
    public SceneObject playerStop;
    /// <summary>Its look, found at creation by its class name.</summary>
    public Component playerStopscript;

    public abstract string CameraName { get; }

    /// <summary>The camera's own turn under its bed, in degrees.</summary>
    public abstract Vector3 StartRotation { get; }

    public override void Awake()
    {
        Transform.LocalEulerAngles = StartRotation;
        playerStop = Find(CameraName)!;
        playerStopscript = playerStop?.GetComponent(nameof(CameraFollowExample))!;
    }

    public override void Update()
    {
        if (!lookAtHarlox) return;
        faceHarloxBed();
        if (playerStopscript.Exists()) playerStopscript.Enabled = false;
    }

    public virtual void faceHarloxBed()
    {
        if (harlox.Exists()) Transform.TurnToward(harlox.Position, speed * Time.DeltaTime);
    }
}
