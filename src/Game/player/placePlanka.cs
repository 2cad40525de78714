using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The spot at the hole in the rotten attic floor. A player who stands here with a plank sees a ghost plank over the
/// hole and the place button; a player without one, once the floor has fallen and while a plank lies somewhere in the
/// house, is told once that a plank could bridge it.
/// </summary>
public partial class placePlanka : Component
{
    /// <summary>Carries <see cref="InventoryController"/>.</summary>
    public SceneObject gameController;
    /// <summary>The ghost plank over the hole.</summary>
    public SceneObject highlightPlanka;
    /// <summary>The floor has fallen in; written by the breaking floor.</summary>
    public bool holeOpen;
    /// <summary>The plank hint has been shown; it shows once a scene.</summary>
    public bool startText;
    /// <summary>The place button.</summary>
    public SceneObject PlaceButton;

    private InventoryController? Inventory => gameController.Exists() ? gameController.GetComponent<InventoryController>() : null;

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || Inventory is not { } inventory) return;
        if (Offer(inventory))
        {
            Show(PlaceButton, true);
            return;
        }
        if (holeOpen && !startText && FindWithTag(ItemTags.PlankaWalk).Exists())
        {
            startText = true;
            inventory.PlanktextTimer();
        }
    }

    public override void OnTriggerStay(Collider other)
    {
        if (IsPlayer(other) && Inventory is { } inventory && Offer(inventory)) Show(PlaceButton, true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        Show(highlightPlanka, false);
        if (Inventory is { } inventory) inventory.plankaHighlighted = false;
        Show(PlaceButton, false);
    }

    /// <summary>Shows the ghost plank while a plank is held, and hides it otherwise; true while it shows.</summary>
    private bool Offer(InventoryController inventory)
    {
        bool held = inventory.haveplanka;
        Show(highlightPlanka, held);
        inventory.plankaHighlighted = held;
        return held;
    }

    private static bool IsPlayer(Collider other) => other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag);

    private static void Show(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }
}
