using FiveDays.Platform.Animation;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The jump window. A jump hides the player, opens the window and moves a camera of its own through it, swaps the
/// ambience of the side left for that of the side reached, and then sets the player down on the far side with the
/// crouch button back. It sits on the window, not under "Player": hiding the player ends the sequences that run
/// on the player's objects, and the landing must outlive that.
/// </summary>
public partial class PlayerWindowController : Component
{
    public const string WindowClip = "WindowOpenClose";
    public const string OutClip = "CamInToOut", InClip = "CamOutToIn";
    public const float OutSeconds = 2.1f, InSeconds = 1.75f;

    /// <summary>The player lands facing away from the window: north into the yard, south into the kitchen.</summary>
    public const float OutYaw = -180f, InYaw = 0f;

    public SceneObject player;
    /// <summary>Carries <see cref="EnemyAIHarlox"/>.</summary>
    public SceneObject harlox;
    /// <summary>The window, whose clips hold <see cref="WindowClip"/>.</summary>
    public SceneObject window;
    /// <summary>The view of a jump out, with <see cref="OutClip"/>, and of a jump in, with <see cref="InClip"/>.</summary>
    public SceneObject camIndoor, camOutdoor;
    public Transform PlayerOutPos, PlayerInPos;
    public SceneObject crouchButton;
    /// <summary>Fills the opening while a jump runs.</summary>
    public SceneObject holeCollider;
    /// <summary>The ambience inside (faded down by a jump out) and outside (faded down by a jump in).</summary>
    public SceneObject SoundOut, SoundIn;

    /// <summary>One way through the window: its view, how long it takes, where it lands and which ambience gives way to which.</summary>
    private readonly record struct Jump(SceneObject Camera, string Clip, float Seconds, Transform Landing, float Yaw, SceneObject Leaving, SceneObject Reaching);

    private Jump Out => new(camIndoor, OutClip, OutSeconds, PlayerOutPos, OutYaw, SoundOut, SoundIn);

    private Jump In => new(camOutdoor, InClip, InSeconds, PlayerInPos, InYaw, SoundIn, SoundOut);

    public override void Awake() { }

    public virtual void jumpOut()
    {
        Leave(Out);
        StartSequence(playerSpawnOutside());
    }

    public virtual void jumpIn()
    {
        Leave(In);
        StartSequence(playerSpawnInside());
    }

    public IEnumerator<object?> playerSpawnOutside() => Land(Out);

    public IEnumerator<object?> playerSpawnInside() => Land(In);

    private void Leave(Jump jump)
    {
        if (harlox.Exists() && harlox.GetComponent<EnemyAIHarlox>() is { } enemy) enemy.seePlayer = false;
        if (player.Exists()) player.SetActive(false);
        Show(jump.Camera, true);
        Show(holeCollider, true);
        Play(window, WindowClip);
        Play(jump.Camera, jump.Clip);
        if (jump.Leaving.Exists() && jump.Leaving.GetComponent<backgroundSound>() is { } left) left.fadeDown = true;
        if (jump.Reaching.Exists() && jump.Reaching.GetComponent<backgroundSound>() is { } reached) reached.fadeUp = true;
    }

    private IEnumerator<object?> Land(Jump jump)
    {
        yield return Wait.Seconds(jump.Seconds);
        if (player.Exists())
        {
            FPSControllerNEW.StandOn(player, jump.Landing.Position);
            player.Transform.LocalEulerAngles = new Vector3(0f, jump.Yaw, 0f);
            player.SetActive(true);
        }
        Show(jump.Camera, false);
        Show(crouchButton, true);
        Show(holeCollider, false);
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }

    private static void Play(SceneObject? o, string clip)
    {
        if (o.Exists()) o.GetComponent<ClipPlayer>()?.Play(clip);
    }
}
