using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// A hiding volume: while the player stands in it she sees him over a shorter range, and from a crawl hole, the
/// duct or a hide volume not at all. The five kinds differ only in their row of <see cref="Kinds"/> and in what
/// they hide besides. A volume counts no overlaps: leaving any one clears its flags, even inside another.
/// </summary>
public abstract class HidingVolume : Component
{
    /// <summary>
    /// How a kind tells her: each physics step while the player stays in it, or once as he enters; whether it puts
    /// the player in a hole (out of her sight and reach); whether it takes away the sight she already has.
    /// </summary>
    public sealed record Kind(bool EachStay, bool InHole, bool ClearsSight);

    public static class Kinds
    {
        public static readonly Kind CrawlHole = new(EachStay: true, InHole: true, ClearsSight: true);
        public static readonly Kind Duct = new(EachStay: false, InHole: true, ClearsSight: true);
        public static readonly Kind Hide = new(EachStay: true, InHole: true, ClearsSight: false);
        public static readonly Kind Wardrobe = new(EachStay: false, InHole: false, ClearsSight: false);
        public static readonly Kind BehindTheTank = new(EachStay: false, InHole: false, ClearsSight: false);
    }

    /// <summary>Her object, whose <see cref="EnemyAIHarlox"/> is written.</summary>
    public SceneObject harlox;

    public abstract Kind Volume { get; }

    /// <summary>What the volume hides while the player is in it, in that order, and shows again when he leaves.</summary>
    protected virtual IEnumerable<SceneObject?> HiddenInside => [];

    public override void Awake() { }

    public override void OnTriggerEnter(Collider other)
    {
        if (!Volume.EachStay && IsPlayer(other)) PlayerIn();
    }

    public override void OnTriggerStay(Collider other)
    {
        if (Volume.EachStay && IsPlayer(other)) PlayerIn();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        if (Enemy is { } her)
        {
            if (Volume.InHole) her.playerInHole = false;
            her.playerHiding = false;
        }
        foreach (var o in HiddenInside)
        {
            if (o.Exists()) o.SetActive(true);
        }
    }

    private void PlayerIn()
    {
        if (Enemy is { } her)
        {
            if (Volume.InHole) her.playerInHole = true;
            her.playerHiding = true;
            if (Volume.ClearsSight) her.seePlayer = false;
        }
        foreach (var o in HiddenInside)
        {
            if (o.Exists()) o.SetActive(false);
        }
    }

    private static bool IsPlayer(Collider other) => other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag);

    private EnemyAIHarlox? Enemy => harlox.Exists() ? harlox.GetComponent<EnemyAIHarlox>() : null;
}
