using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The drop button: the held item is laid down, and the offer of the pick-up ray goes with it.</summary>
public class dropObjects : Component
{
    /// <summary>Carries <see cref="InventoryController"/>.</summary>
    public SceneObject gameController;
    public Button btn1;

    public override void Awake()
    {
        if (btn1.Exists()) btn1.OnClick.AddListener(Drop);
    }

    private void Drop()
    {
        if (!gameController.Exists() || gameController.GetComponent<InventoryController>() is not { } inventory) return;
        inventory.CheckInventory();
        inventory.NoObjectText();
    }
}
