using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// A zone of the sauna cabin that shows the sauna's steam or takes it away when the player walks in: the steam
/// stands in the room only while the player is there to see it. Whether it rises is the heater switch's business,
/// which starts and stops its emission.
/// </summary>
public abstract class BastuSteamTrigger : Component
{
    /// <summary>The sauna's steam.</summary>
    public SceneObject bastuSteam;

    /// <summary>Whether walking in here shows the steam or hides it.</summary>
    protected abstract bool Shows { get; }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(HouseStart.PlayerTag) && bastuSteam.Exists()) bastuSteam.SetActive(Shows);
    }
}
