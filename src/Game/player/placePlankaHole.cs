using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The place button: lays the held plank over the hole in the attic floor.</summary>
public class placePlankaHole : Component
{
    /// <summary>Carries <see cref="InventoryController"/>.</summary>
    public SceneObject gameController;
    public Button btn1;

    public override void Awake()
    {
        if (btn1.Exists()) btn1.OnClick.AddListener(Place);
    }

    private void Place()
    {
        if (gameController.Exists()) gameController.GetComponent<InventoryController>()?.placePlankaHole();
    }
}
