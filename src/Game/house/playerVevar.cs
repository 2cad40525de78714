using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The well's crank, seen through the player's eye. Once the crank sits on its axle, a 4 m ray from the eye finds
/// it and offers the crank button; while the button is held the crank and the winch's drum turn and the rope with
/// the bucket comes down, with the ratchet's sound. Looking off onto the yard's gravel or at nothing lets go of the
/// crank; anything else in the way changes nothing. Once the bucket is down the well is done for good.
/// </summary>
public partial class playerVevar : Component
{
    /// <summary>How far the eye reaches for the crank.</summary>
    public const float Reach = 4f;

    /// <summary>The crank and the drum turn this many degrees a second; the rope comes down this many metres.</summary>
    public const float TurnDegreesPerSecond = 100f, RopePerSecond = 0.5f;

    /// <summary>The tag of the crank on its axle.</summary>
    public const string Brunnsvev = "brunnsvev";

    /// <summary>The layers the ray skips; at creation it becomes the layers the ray sees (layer 8 is the player's own).</summary>
    public int layerMask = 1 << 8;

    /// <summary>Where the ray starts, and its forward axis the way it goes.</summary>
    public SceneObject doorRay;

    /// <summary>The crank button is held.</summary>
    public bool playerHoldButton;

    public SceneObject brunnsVevButton;

    /// <summary>The player is held: the ray casts nothing.</summary>
    public bool playerTaken;

    public SceneObject rope;
    public SceneObject winch;

    /// <summary>The bucket is down: nothing more is cranked.</summary>
    public bool noMoreVev;

    /// <summary>The crank sits on the well.</summary>
    public bool vevInPlace;

    /// <summary>Carries the crank's sound, <see cref="vevarBrunnLjud"/>.</summary>
    public SceneObject brunnsLjud;

    public override void Awake() => layerMask = ~layerMask;

    public override void Update()
    {
        if (!vevInPlace || noMoreVev) return;
        if (playerTaken || !doorRay.Exists())
        {
            LetGo();
            return;
        }
        var eye = doorRay.Transform;
        if (!Engine.Physics.Raycast(eye.Position, eye.Forward, Reach, out var hit, layerMask))
        {
            LetGo();
            return;
        }
        switch (hit.SceneObject.Tag)
        {
            case Brunnsvev:
                Shown(brunnsVevButton, true);
                if (playerHoldButton) Crank(hit.SceneObject.Transform);
                break;
            case Scenes.House.HouseTags.Gravel:
            case SceneObject.Untagged:
                LetGo();
                break;
        }
    }

    /// <summary>One frame of cranking: the crank and the drum turn about their axles and the rope pays out.</summary>
    private void Crank(Transform crank)
    {
        float dt = Time.DeltaTime;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, TurnDegreesPerSecond * dt * MathF.PI / 180f);
        crank.LocalRotation *= turn;
        if (winch.Exists()) winch.Transform.LocalRotation *= turn;
        if (rope.Exists())
        {
            var t = rope.Transform;
            t.Position += t.TransformDirection(-Vector3.UnitZ) * (RopePerSecond * dt);
        }
        Cranking(brunnsLjud, true);
    }

    private void LetGo()
    {
        Shown(brunnsVevButton, false);
        playerHoldButton = false;
        Cranking(brunnsLjud, false);
    }

    /// <summary>Tells the crank's sound whether the player cranks now.</summary>
    public static void Cranking(SceneObject? sound, bool cranking)
    {
        if (sound.Exists() && sound.GetComponent<vevarBrunnLjud>() is { } ljud) ljud.PlayerVevar = cranking;
    }

    private static void Shown(SceneObject? o, bool shown)
    {
        if (o.Exists() && o.ActiveSelf != shown) o.SetActive(shown);
    }
}
