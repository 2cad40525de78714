using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>Watches the wardrobe's left leaf; its opening is the one that sounds.</summary>
public partial class IfgarderobDoorOpens : WardrobeDoorWatcher
{
    /// <summary>The right leaf.</summary>
    public SceneObject gardeDoorH;
    public AudioClip? gardeDoorsOpen;

    protected override string OwnOpenClip => VgarderobDoorOpen;

    protected override string OtherOpenClip => HgarderobDoorOpen;

    protected override SceneObject? OtherDoor => gardeDoorH;

    protected override AudioClip? OpenSound => gardeDoorsOpen;
}
