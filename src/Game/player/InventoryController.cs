namespace FiveDays.Game;

/// <summary>The one held item on "GameController": a have-flag per item, the drop, and the hiding of the hint texts.</summary>
public partial class InventoryController : Component
{
    public bool haveAvbitare, haveHammare, havevas, havevas2, havesafeKey, haveexitKey, havehanglockKey, havepadlockCode;
    public bool havearmborst, haveArrow, armborstArrowOK, haveweaponKey, havescrewdriver, haveplanka, havebattery;
    public bool havetb1, havetb2, havetb3, havetb4, haveplayhouseKey, havemelon, haveteddy, havekugg1, havekugg2;
    public bool havemessage, havebrunnsvev, haveoldShotgun, havegunDel1, havegunDel2, havegunDel3, havecarKey;
    public bool havetopplock, havecarbattery, havegascan, havewrench, havesparkplug, havemeat, havespecialkey;
    public bool havebook, havepepperspray, haveremote, havebirdSeed, havefreezeTrap;
    /// <summary>Hand models of the picture pieces.</summary>
    public SceneObject tb1, tb2, tb3, tb4;
    /// <summary>The template of a dropped teddy.</summary>
    public SceneObject newteddy;

    /// <summary>Drops the held item, if any, before another is taken.</summary>
    public virtual void CheckInventory() { }

    /// <summary>Hides the need texts.</summary>
    public virtual void NoText() { }

    /// <summary>Hides the pick-up button, the aim ring and the item names.</summary>
    public virtual void NoObjectText() { }
}
