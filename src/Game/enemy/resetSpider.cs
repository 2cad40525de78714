namespace FiveDays.Game;

/// <summary>The spider's home: reaching it, the spider settles, and the hunt area shrinks back to the first one.</summary>
public class resetSpider : SpiderZone
{
    public SceneObject SpiderTrigger1, SpiderTrigger2, spiderbackOfPoint;
}
