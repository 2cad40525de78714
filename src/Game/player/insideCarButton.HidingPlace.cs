namespace FiveDays.Game;

/// <summary>
/// The car as a hiding place: the hide button puts the player in the driver's seat, whose view is the rig
/// <see cref="inCoffin"/>, and takes him out again at <see cref="HideButton.playerPosition"/>. The car's own steps,
/// its buttons and its engine, are in the other part of this class.
/// </summary>
public partial class insideCarButton : HideButton
{
    /// <summary>The view from the driver's seat, on while the player sits in the car.</summary>
    public SceneObject inCoffin;

    public override HidingPlace Place => HidingPlace.Car;

    protected override SceneObject? Rig => inCoffin;
}
