namespace FiveDays.Game;

/// <summary>The view from under bed 3, on "BedCam3".</summary>
public partial class bedEyes3 : BedView
{
    public override string CameraName => "BedCam3";

    public override Vector3 StartRotation => new(0f, 270f, 0f);
}
