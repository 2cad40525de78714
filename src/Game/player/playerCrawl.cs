using FiveDays.Game.Scenes;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The crouch toggle on the crouch button: a click crouches a standing player and stands a crouching one, and
/// <see cref="standUp"/> makes the player stand whatever the posture. Both write the whole posture at once: the
/// flag, the capsule, the speeds, the head, the button's picture and the sound (see <see cref="Postures"/>).
/// </summary>
public partial class playerCrawl : Component
{
    public const float StandingHeight = 2 * HousePlayerRig.CentreHeight;
    public const float CrouchingHeight = 1.8f;

    /// <summary>A bear trap holds the player at this height, neither standing nor crouching.</summary>
    public const float TrappedHeight = 2.31f;

    /// <summary>"Player", with the character controller and the body.</summary>
    public SceneObject player;
    /// <summary>The head the camera hangs from; crouching lowers it.</summary>
    public SceneObject playerHead;
    /// <summary>Carries <see cref="soundEffects"/>.</summary>
    public SceneObject soundHolder;
    /// <summary>The player crouches. The enemy's eye and the use ray read it; a bear trap clears it.</summary>
    public bool PlayerHukarSig;
    public Picture? standTexture, crouchTexture;
    /// <summary>The button's picture.</summary>
    public Image button;
    public Button btn1;

    /// <summary>One posture of the body: everything a change of posture writes.</summary>
    public sealed record Posture(bool Crouching, float Height, FPSControllerNEW.SpeedRow Speeds, Vector3 Head,
        Func<playerCrawl, Picture?> Picture, Action<soundEffects> Sound);

    public static class Postures
    {
        public static readonly Posture Standing = new(false, StandingHeight, FPSControllerNEW.Speeds.Standing, HousePlayerRig.StandingHead,
            static c => c.standTexture, static s => s.standUp());

        public static readonly Posture Crouching = new(true, CrouchingHeight, FPSControllerNEW.Speeds.Crouching, new Vector3(0f, 0.016f, 0f),
            static c => c.crouchTexture, static s => s.hukarSig());

        public static readonly Posture[] All = [Standing, Crouching];

        /// <summary>The posture whose capsule is this high (within a centimetre), or null for another height such as a bear trap's.</summary>
        public static Posture? AtHeight(float height) => Array.Find(All, p => MathF.Abs(p.Height - height) <= 0.01f);
    }

    public override void Awake()
    {
        if (btn1.Exists()) btn1.OnClick.AddListener(Toggle);
    }

    /// <summary>A click: crouch when standing, stand when crouching.</summary>
    public void Toggle() => Take(PlayerHukarSig ? Postures.Standing : Postures.Crouching);

    /// <summary>Makes the player stand, whatever the posture; the stand sound plays even for a player who already stood.</summary>
    public virtual void standUp() => Take(Postures.Standing);

    private void Take(Posture posture)
    {
        if (player.Exists())
        {
            if (player.GetComponent<CharacterController>() is { } capsule) capsule.Height = posture.Height;
            if (player.GetComponent<FPSControllerNEW>() is { } body)
            {
                body.SetSpeeds(posture.Speeds);
                body.playerCrouch = posture.Crouching;
            }
        }
        if (playerHead.Exists()) playerHead.Transform.LocalPosition = posture.Head;
        PlayerHukarSig = posture.Crouching;
        if (soundHolder.Exists() && soundHolder.GetComponent<soundEffects>() is { } sounds) posture.Sound(sounds);
        if (button.Exists()) button.Picture = posture.Picture(this);
    }
}
