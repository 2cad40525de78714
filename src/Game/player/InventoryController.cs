namespace FiveDays.Game;

/// <summary>The held item, on "GameController".</summary>
public partial class InventoryController : Component
{
    public bool havecarKey, havegascan, haveteddy, havemeat, havebirdSeed, haveplanka;
    public bool havetb1, havetb2, havetb3, havetb4;
    /// <summary>Hand models of the picture pieces.</summary>
    public SceneObject tb1, tb2, tb3, tb4;
    /// <summary>The template of a dropped teddy.</summary>
    public SceneObject newteddy;
    public virtual void CheckInventory() { }
}
