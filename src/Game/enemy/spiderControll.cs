namespace FiveDays.Game;

/// <summary>The spider in the attic loft: its nest, its hunt and its bite.</summary>
public partial class spiderControll : Component
{
    /// <summary>Food lies on its plate: it leaves the nest and eats for 10 s.</summary>
    public bool foodTime;
    public bool huntPlayer;
    public bool SpiderBitePlayer;

    /// <summary>She has caught the player: the spider stops hunting.</summary>
    public virtual void harloxCaughtPlayer() { }

    /// <summary>Back to its start place, calm, after the day ended.</summary>
    public virtual void harloxCaughtPlayerReset() { }

    /// <summary>A shot on the spider kills it.</summary>
    public virtual void spiderIsDead() { }

    /// <summary>Its bite kills the player.</summary>
    public virtual void playerDead() { }
}
