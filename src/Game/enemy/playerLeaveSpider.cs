namespace FiveDays.Game;

/// <summary>The loft's ways out: a player passing here sends a spider that is out to its back-off point.</summary>
public class playerLeaveSpider : SpiderZone
{
    public SceneObject spiderbackOfPoint;
}
