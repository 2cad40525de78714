namespace FiveDays.Game;

/// <summary>Deep in the loft: a player here has been seen, and the hunt area grows toward the loft's doorway.</summary>
public class spiderHuntPlayer : SpiderZone
{
    /// <summary>The grown hunt area, shown, and the first one, hidden.</summary>
    public SceneObject largeTrigger, startTrigger;
}
