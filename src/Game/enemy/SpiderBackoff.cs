namespace FiveDays.Game;

/// <summary>The back-off point: the spider stops and waits here, and the point hides until it is needed again.</summary>
public class SpiderBackoff : SpiderZone
{
}
