namespace FiveDays.Game;

/// <summary>The spider's hunt area: the player coming in sets it hunting, going out sends it to its back-off point.</summary>
public class spiderTrigger : SpiderZone
{
    /// <summary>The back-off point's zone, shown when the spider is sent there.</summary>
    public SceneObject spiderbackOfPoint;
}
