using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// A freeze trap, lying in the house or dropped from the hand. It arms itself by lying on a floor (indoors or on
/// the gravel) and then glows green; whoever steps into it while no capture runs springs it. Harlox freezes into a
/// statue, silently; the player is held frozen for ten seconds, and the trap calls her to where it caught him; the
/// spider only sets off the call. A sprung trap hisses frost for 3.5 s and can then be taken again, armed anew only
/// when it is dropped again.
/// </summary>
public class freezeTrap : Component
{
    /// <summary>How long the frost steams after the trap springs, before the trap can be taken again.</summary>
    public const float SteamSeconds = 3.5f;

    public const string SpiderTag = "Spider";

    /// <summary>The noise marker's template.</summary>
    public SceneObject spawnObject;
    /// <summary>"HarloxParent" and "GameController", found when the trap is made.</summary>
    public SceneObject Harlox, gameController;
    /// <summary>The trap is armed.</summary>
    public bool trapActivated;
    /// <summary>Carries the frost's particles.</summary>
    public SceneObject steam;
    /// <summary>The trap's look unarmed and armed.</summary>
    public Texture red, green;
    /// <summary>The trap's own renderer.</summary>
    public MeshRenderer rend;
    public AudioClip freezeSound;

    private EnemyAIHarlox? Enemy => Harlox.Exists() ? Harlox.GetComponent<EnemyAIHarlox>() : null;

    public override void Awake()
    {
        Harlox = Find(HouseEnemy.HarloxParent)!;
        gameController = Find(HouseStart.GameController)!;
        rend = GetComponent<MeshRenderer>()!;
        Look(red);
    }

    public override void OnTriggerEnter(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag is HouseTags.Floor or HouseTags.Gravel)
        {
            trapActivated = true;
            Look(green);
        }
        if (Enemy is { playerGetCaught: true } || !trapActivated) return;
        switch (tag)
        {
            case HouseStart.HarloxTag:
                Spent();
                if (Enemy is { } her) her.freeze = true;
                Spring();
                break;
            case HouseStart.PlayerTag:
                Spent();
                HoldStill();
                Spring();
                if (gameController.Exists()) gameController.GetComponent<PlayerFreeze>()?.playerFreezeStuck();
                StartSequence(NoiseMarkerProtocol.MarkerStep(this, spawnObject, cleanUp: false));
                break;
            case SpiderTag:
                Spent();
                HoldStill();
                Spring();
                StartSequence(NoiseMarkerProtocol.MarkerStep(this, spawnObject, cleanUp: false));
                break;
        }
    }

    /// <summary>The frost stops, and the trap can be taken again.</summary>
    public virtual IEnumerator<object?> timer()
    {
        yield return Wait.Seconds(SteamSeconds);
        SetSteam(false);
        SceneObject.Tag = ItemTags.FreezeTrap;
    }

    private void Spent()
    {
        SceneObject.Tag = SceneObject.Untagged;
        trapActivated = false;
    }

    /// <summary>A trap that caught the player or the spider stays where it is.</summary>
    private void HoldStill()
    {
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }

    private void Spring()
    {
        SetSteam(true);
        Look(red);
        NoiseMarkerProtocol.PlayOn(this, freezeSound);
        StartSequence(timer());
    }

    private void SetSteam(bool on)
    {
        if (steam.Exists() && steam.GetComponent<ParticleEmitter>() is { } frost) frost.Emitting = on;
    }

    private void Look(Texture? texture)
    {
        if (rend.Exists()) rend.Material.Texture = texture;
    }
}
