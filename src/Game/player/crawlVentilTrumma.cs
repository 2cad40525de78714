namespace FiveDays.Game;

/// <summary>
/// The vent duct from the bathroom to the attic: her eye is switched off while the player crawls through it, so
/// nothing that could end the day may lie in it, or her eye would stay off after the day end.
/// </summary>
public class crawlVentilTrumma : HidingVolume
{
    /// <summary>Her eye, with <see cref="EnemyEye"/>.</summary>
    public SceneObject harloxEyes;
    public SceneObject crouchButton;

    public override Kind Volume => Kinds.Duct;

    protected override IEnumerable<SceneObject?> HiddenInside => [harloxEyes, crouchButton];
}
