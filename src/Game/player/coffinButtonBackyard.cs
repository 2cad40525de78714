namespace FiveDays.Game;

/// <summary>The hide button of the coffin in the woodshed.</summary>
public partial class coffinButtonBackyard : CoffinHideButton
{
    public override HidingPlace Place => HidingPlace.CoffinBackyard;
}
