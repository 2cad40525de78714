namespace FiveDays.Game;

/// <summary>The hide button of bed 2, in room 2.</summary>
public partial class bedButton2 : BedHideButton
{
    public override HidingPlace Place => HidingPlace.Bed2;
}
