namespace FiveDays.Game;

/// <summary>The hide button of bed 3, in the child's room.</summary>
public partial class bedButton3 : BedHideButton
{
    public override HidingPlace Place => HidingPlace.Bed3;
}
