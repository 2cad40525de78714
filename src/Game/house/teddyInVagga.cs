using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// The cradle in the attic nursery. A teddy laid in it can no longer be taken, sends her back to her lair unless a
/// dart holds her down, and stops the days from putting it home; it fades away over about 3.3 s, and then the child
/// it was for shows herself and the house remembers, across games, that the teddy is in its place. Nothing of this
/// happens while she holds the player: the fade waits, and a teddy laid in then is taken only when it comes in again.
/// </summary>
public partial class teddyInVagga : Component
{
    /// <summary>How much of the teddy's opacity goes each second.</summary>
    public const float FadePerSecond = 0.3f;

    /// <summary>The name of the see-through look the fading teddy takes.</summary>
    public const string TransparentLook = "teddy fading";

    /// <summary>
    /// The apparition's object, inactive until the teddy has faded. Showing it is all the cradle does for her: what
    /// she then does is the apparition's own, from its first activation.
    /// </summary>
    public SceneObject morvessa;

    /// <summary>The teddy that is fading, found by name each frame of the fade.</summary>
    public SceneObject teddyTexture;

    /// <summary>Carries the day cycle.</summary>
    public SceneObject gameController;

    /// <summary>Her object, with <see cref="EnemyAIHarlox"/>.</summary>
    public SceneObject harlox;

    /// <summary>The teddy is fading; false at load.</summary>
    public bool fadeDown;

    /// <summary>The see-through look the fade switches the teddy to; made when the cradle is.</summary>
    public Material shader1;

    /// <summary>The fading teddy's renderer.</summary>
    public MeshRenderer rend;

    /// <summary>Where she is sent.</summary>
    public Transform HarloxStartPos;

    /// <summary>The teddy that came in, which fades when no dropped teddy is found by its name.</summary>
    private SceneObject? _laidIn;

    public override void Awake() => shader1 = new Material { Name = TransparentLook, Transparent = true };

    private EnemyAIHarlox? Her => harlox.Exists() ? harlox.GetComponent<EnemyAIHarlox>() : null;

    public override void OnTriggerEnter(Collider other)
    {
        var her = Her;
        if (her is { playerGetCaught: true } || !other.SceneObject.CompareTag(HouseStart.TeddyTag)) return;
        other.SceneObject.Tag = SceneObject.Untagged;
        LayOnTheBed(other.SceneObject);
        _laidIn = other.SceneObject;
        fadeDown = true;
        if (her is not { hitByArrow: true }) SendHerAway();
        if (gameController.GetComponent<startNewDay>() is { } day) day.morvessaAppeard = true;
    }

    /// <summary>
    /// A teddy dropped by a player standing at the cradle reaches in only over its edge, and would tip back out onto
    /// the floor: once it is in, it comes to rest on the bed in the middle.
    /// </summary>
    private void LayOnTheBed(SceneObject teddy)
    {
        var bed = GetComponent<BoxCollider>() is { } zone ? Transform.TransformPoint(zone.Center) : Transform.Position;
        teddy.Transform.Position = new Vector3(bed.X, MathF.Max(teddy.Transform.Position.Y, bed.Y), bed.Z);
        if (teddy.GetComponent<Rigidbody>() is { IsKinematic: false } body) (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Switching her object off and on moves her at once and ends whatever she was doing there.</summary>
    private void SendHerAway()
    {
        if (!harlox.Exists() || !HarloxStartPos.Exists()) return;
        harlox.SetActive(false);
        harlox.Transform.Position = HarloxStartPos.Position;
        harlox.SetActive(true);
    }

    public override void Update()
    {
        if (!fadeDown || Her is { playerGetCaught: true }) return;
        teddyTexture = Find(DisplacedCopyProtocol.DisplacedTeddy) ?? (_laidIn.Exists() ? _laidIn : null)!;
        if (!teddyTexture.Exists() || teddyTexture.GetComponent<MeshRenderer>() is not { } renderer) return;
        rend = renderer;
        var look = rend.Material;
        look.Transparent = shader1.Transparent;
        look.Color.W -= FadePerSecond * Time.DeltaTime;
        if (look.Color.W > 0f) return;
        fadeDown = false;
        if (morvessa.Exists()) morvessa.SetActive(true);
        Destroy(teddyTexture);
        Engine.Settings.SetInt(GameSettings.TeddyInPlace, 1);
    }
}
