namespace FiveDays.Game;

/// <summary>The spider's bite: the player it touches while it hunts dies.</summary>
public class spiderHitPlayer : SpiderZone
{
    /// <summary>"Player", with <see cref="playerCaught"/>.</summary>
    public SceneObject Player;
}
