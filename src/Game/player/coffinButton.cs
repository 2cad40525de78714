namespace FiveDays.Game;

/// <summary>The hide button of the coffin in the cellar.</summary>
public partial class coffinButton : CoffinHideButton
{
    public override HidingPlace Place => HidingPlace.Coffin;
}
