namespace FiveDays.Game;

/// <summary>The crawl chute from the cellar to the yard: she neither sees nor catches the player in it.</summary>
public class crawlHoleTrigger : HidingVolume
{
    /// <summary>Hidden inside: the chute is too low to stand in.</summary>
    public SceneObject crouchButton;

    public override Kind Volume => Kinds.CrawlHole;

    protected override IEnumerable<SceneObject?> HiddenInside => [crouchButton];
}
