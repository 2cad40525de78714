namespace FiveDays.Game;

/// <summary>Watches the wardrobe's right leaf.</summary>
public partial class IfHgarderobDoorOpens : WardrobeDoorWatcher
{
    /// <summary>The left leaf.</summary>
    public SceneObject gardeDoorV;

    protected override string OwnOpenClip => HgarderobDoorOpen;

    protected override string OtherOpenClip => VgarderobDoorOpen;

    protected override SceneObject? OtherDoor => gardeDoorV;
}
