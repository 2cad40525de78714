using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The manikin in the attic nursery turns its blank head after the player for a few seconds when he comes near,
/// creaking the first time, and is gone a while later. Each entry starts a timer of its own, so the first one ends
/// the turning and the removal counts from the first approach.
/// </summary>
public partial class manikinMove : Component
{
    public const float TurnSeconds = 5f, GoneAfterTurn = 30f;
    public const string PlayerName = "Player";

    public bool startStopMoving, soundPlayed;
    public Transform? player;
    public int damping = 2;
    public SceneObject? soundHolder;

    public override void Awake()
    {
        player = Find(PlayerName)?.Transform;
        soundHolder = Find(soundEffects.HolderName);
    }

    public override void Update()
    {
        if (!startStopMoving) return;
        // The player is inactive at load until the first morning hands over, so he may only be found now.
        if (!player.Exists()) player = Find(PlayerName)?.Transform;
        if (player is null) return;
        var look = player.Position - Transform.Position;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-8f) return;
        var wanted = Transform.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, Math.Clamp(Time.DeltaTime * damping, 0f, 1f));
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(ratBite.PlayerTag)) return;
        startStopMoving = true;
        if (!soundPlayed)
        {
            soundPlayed = true;
            if (soundHolder.Exists()) soundHolder.GetComponent<soundEffects>()?.manakinLook();
        }
        StartSequence(Timer());
    }

    public virtual IEnumerator<object?> Timer()
    {
        yield return Wait.Seconds(TurnSeconds);
        startStopMoving = false;
        yield return Wait.Seconds(GoneAfterTurn);
        Destroy(SceneObject);
    }
}
