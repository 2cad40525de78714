using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The workshop's shotgun bench: a part carried into its trigger is laid on the bench without a press, and the
/// third part laid makes the whole shotgun with a box of shells.
/// </summary>
public class DeliverShotgunParts : Component
{
    /// <summary>"GameController", with the held item.</summary>
    public SceneObject gameController;
    /// <summary>The shotgun's first, second, third piece lies on the bench.</summary>
    public bool shotgunPart1, shotgunPart2, shotgunPart3;
    /// <summary>The parts as they lie on the bench.</summary>
    public SceneObject shotgunPart1Table, shotgunPart2Table, shotgunPart3Table;
    /// <summary>The parts in the hand.</summary>
    public SceneObject shotgunPart1Hand, shotgunPart2Hand, shotgunPart3Hand;
    public SceneObject dropObjectButton;
    /// <summary>The whole shotgun and the shells, shown once the three parts lie on the bench.</summary>
    public SceneObject Shotgun, moreAmmo;
    public AudioClip? placeObjectSound;

    private delegate ref bool Flag(DeliverShotgunParts bench);

    /// <summary>The three parts in the order they are laid down: have-flag, bench flag, bench model and hand model.</summary>
    private static readonly (PickUp.HaveFlag Have, Flag OnBench, Func<DeliverShotgunParts, SceneObject> Table, Func<DeliverShotgunParts, SceneObject> Hand)[] Parts =
    [
        (static i => ref i.havegunDel1, static b => ref b.shotgunPart1, static b => b.shotgunPart1Table, static b => b.shotgunPart1Hand),
        (static i => ref i.havegunDel2, static b => ref b.shotgunPart2, static b => b.shotgunPart2Table, static b => b.shotgunPart2Hand),
        (static i => ref i.havegunDel3, static b => ref b.shotgunPart3, static b => b.shotgunPart3Table, static b => b.shotgunPart3Hand),
    ];

    public override void OnTriggerStay(Collider other)
    {
        if (!other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag) || !gameController.Exists()) return;
        if (gameController.GetComponent<InventoryController>() is not { } inventory) return;
        foreach (var (have, onBench, table, hand) in Parts)
        {
            if (!have(inventory)) continue;
            Show(table(this));
            Hide(hand(this));
            Hide(dropObjectButton);
            have(inventory) = false;
            onBench(this) = true;
            GetComponent<AudioSource>()?.PlayOneShot(placeObjectSound);
            if (!(shotgunPart1 && shotgunPart2 && shotgunPart3)) continue;
            Show(Shotgun);
            Show(moreAmmo);
            Hide(shotgunPart1Table);
            Hide(shotgunPart2Table);
            Hide(shotgunPart3Table);
        }
    }

    private static void Show(SceneObject? o)
    {
        if (o.Exists()) o.SetActive(true);
    }

    private static void Hide(SceneObject? o)
    {
        if (o.Exists()) o.SetActive(false);
    }
}
