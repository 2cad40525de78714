using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The zones around the spider's loft, each telling the spider what just came in or went out: the player into its
/// hunt area or out of it, into its bite; the spider itself at its food, its back-off point or its home. Every zone
/// is a row of one table (its kind, the tag it answers, entry or exit, the condition and what it sets), so the
/// named zone classes differ only in the fields their rows use.
/// </summary>
public abstract class SpiderZone : Component
{
    public const string PlayerTag = "Player";

    /// <summary>The spider, with <see cref="spiderControll"/>.</summary>
    public SceneObject Spider;

    internal readonly record struct Row(Type Zone, string Tag, bool Enter, Func<spiderControll, bool> When, Action<SpiderZone, spiderControll> Effect);

    private static bool NotBiting(spiderControll s) => !s.SpiderBitePlayer;

    /// <summary>Only a spider that is out and not biting backs off when the player goes.</summary>
    private static bool OutAndNotBiting(spiderControll s) => !s.SpiderBitePlayer && !s.spiderInNest;

    private static void BackOff(SceneObject backOffPoint, spiderControll s)
    {
        s.huntPlayer = false;
        s.spiderResetNow = true;
        Show(backOffPoint, true);
    }

    internal static readonly Row[] Rows =
    [
        new(typeof(spiderTrigger), PlayerTag, true, NotBiting, static (_, s) => s.huntPlayer = true),
        new(typeof(spiderTrigger), PlayerTag, false, OutAndNotBiting, static (z, s) => BackOff(((spiderTrigger)z).spiderbackOfPoint, s)),
        new(typeof(playerLeaveSpider), PlayerTag, true, OutAndNotBiting, static (z, s) => BackOff(((playerLeaveSpider)z).spiderbackOfPoint, s)),
        new(typeof(spiderHuntPlayer), PlayerTag, true, NotBiting, static (z, _) =>
        {
            var grow = (spiderHuntPlayer)z;
            Show(grow.largeTrigger, true);
            Show(grow.startTrigger, false);
        }),
        new(typeof(spiderHitPlayer), PlayerTag, true, static _ => true, static (z, s) =>
        {
            s.huntPlayer = false;
            s.playerDead();
            // Told even when the bite did not start: the capture that follows is the player's own.
            if (((spiderHitPlayer)z).Player is { } player && player.Exists() && player.GetComponent<playerCaught>() is { } caught) caught.spiderBitePlayer = true;
        }),
        new(typeof(spiderFoodTrigger), CreatureTags.Spider, true, static _ => true, static (_, s) =>
        {
            s.foodTime = false;
            s.idle();
            s.spiderStartEat = true;
        }),
        new(typeof(SpiderBackoff), CreatureTags.Spider, true, static _ => true, static (z, s) =>
        {
            s.spiderResetNow = false;
            s.spiderBackoff = true;
            s.foodTime = false;
            s.idle();
            z.SceneObject.SetActive(false);
        }),
        new(typeof(resetSpider), CreatureTags.Spider, true, static _ => true, static (z, s) =>
        {
            var home = (resetSpider)z;
            s.spiderInNest = true;
            s.spiderRunToNest = false;
            s.foodTime = false;
            s.idle();
            Show(home.SpiderTrigger1, true);
            Show(home.SpiderTrigger2, false);
            Show(home.spiderbackOfPoint, false);
        }),
    ];

    public override void OnTriggerEnter(Collider other) => Tell(other, enter: true);

    public override void OnTriggerExit(Collider other) => Tell(other, enter: false);

    private void Tell(Collider other, bool enter)
    {
        if (!Spider.Exists() || Spider.GetComponent<spiderControll>() is not { } spider) return;
        var type = GetType();
        foreach (var row in Rows)
        {
            if (row.Zone == type && row.Enter == enter && other.SceneObject.CompareTag(row.Tag) && row.When(spider)) row.Effect(this, spider);
        }
    }

    private static void Show(SceneObject? o, bool active)
    {
        if (o.Exists()) o.SetActive(active);
    }
}
