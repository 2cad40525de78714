using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The trigger round the teddy: the player walks through the teddy rather than pushing it, and a teddy that falls
/// out of the house comes back at the reset point on the hall console.
/// </summary>
public partial class teddyFalls : Component
{
    /// <summary>Where what falls out of the house comes back; found when the teddy is made.</summary>
    public Transform objectResetPos;

    /// <summary>The teddy itself, with its solid collider.</summary>
    public SceneObject ParentObject;

    /// <summary>The player's body, found when the teddy is made if the player is about.</summary>
    public Transform player;

    public override void Awake()
    {
        objectResetPos = Find(ResetPointProp.ResetPointName)?.Transform!;
        if (Find(HouseStart.PlayerName) is not { } body) return;
        player = body.Transform;
        LetThrough(body);
    }

    public override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (entering.CompareTag(HouseStart.PlayerTag)) LetThrough(entering);
        else if (entering.CompareTag(HouseTags.ResetFloor) && ParentObject.Exists() && objectResetPos.Exists())
        {
            ParentObject.Transform.Position = objectResetPos.Position;
        }
    }

    private void LetThrough(SceneObject body)
    {
        if (ParentObject.Exists() && ParentObject.FirstSolidCollider() is { } teddy && body.GetComponent<CharacterController>() is { } controller)
        {
            Engine.Physics.IgnoreCollision(teddy, controller);
        }
    }
}
