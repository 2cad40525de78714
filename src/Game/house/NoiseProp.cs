using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// A prop that falls and calls her when it lands: it finds her when it is made, and every landing on what its row
/// names starts a contact routine of its own with the object it landed on.
/// </summary>
public abstract class NoiseProp : NoiseSource
{
    public override void Awake() => Harlox = Find(HouseEnemy.HarloxParent)!;

    public override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (!RaisesNoise(entering)) Touched(other);
        else if (TakesContact()) StartSequence(Contact(entering));
    }

    /// <summary>Whether this landing raises a noise: every one, or only the first (the once-only kinds keep a flag of it).</summary>
    protected virtual bool TakesContact() => Row.EveryContact;

    /// <summary>The contact routine: the noise, then what this kind does after it.</summary>
    protected abstract IEnumerator<object?> Contact(SceneObject landedOn);

    /// <summary>Something that raises no noise entered: the player, a reset floor.</summary>
    protected virtual void Touched(Collider other) { }

    /// <summary>Switches off the trigger this component listens on, which ends its contacts.</summary>
    protected void OwnColliderOff()
    {
        foreach (var c in SceneObject.GetComponents<Collider>())
        {
            if (c.IsTrigger) c.Enabled = false;
        }
    }
}
