namespace FiveDays.Game;

/// <summary>At the meat plate: the spider stops here and eats.</summary>
public class spiderFoodTrigger : SpiderZone
{
}
