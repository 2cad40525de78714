namespace FiveDays.Game;

/// <summary>The hide button of bed 1, in the player's bedroom.</summary>
public partial class bedButton : BedHideButton
{
    public override HidingPlace Place => HidingPlace.Bed1;
}
