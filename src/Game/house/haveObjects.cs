namespace FiveDays.Game;

/// <summary>
/// What the pressure plate holds, and the pictures of what has been gathered: the handle and the iron lump side by
/// side once both are there; the plank door becomes a door once both its planks are broken.
/// </summary>
public partial class haveObjects : Component
{
    /// <summary>The old door's closed tag: the maniac may open the plank door from then on, unless it is blocked.</summary>
    public const string PlankDoorTag = DoorTagProtocol.DoorClosed;

    public bool handleOK, ironKlumpOK;
    /// <summary>The player stands on the pressure plate; written by the plate, read by nothing.</summary>
    public bool playerStandOnPlatta;
    public bool brakedPlanka1, brakedPlanka2;
    /// <summary>The plank door has been retagged.</summary>
    public bool plankaDoorTag;
    public SceneObject handleBild, ironKlumpBild, crowbarBild, plankaDoorHolder;

    public override void Update()
    {
        bool both = handleOK && ironKlumpOK;
        Across(ironKlumpBild, both ? 0.44f : 0.5f);
        Across(handleBild, both ? 0.56f : 0.5f);
        if (brakedPlanka1 && brakedPlanka2) doorTag();
    }

    public void doorTag()
    {
        if (plankaDoorTag) return;
        plankaDoorTag = true;
        if (plankaDoorHolder.Exists()) plankaDoorHolder.Tag = PlankDoorTag;
        if (crowbarBild.Exists()) crowbarBild.SetActive(false);
    }

    private static void Across(SceneObject? picture, float x)
    {
        if (picture.Exists()) picture.Transform.Position = picture.Transform.Position with { X = x };
    }
}
