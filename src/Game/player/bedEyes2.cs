namespace FiveDays.Game;

/// <summary>The view from under bed 2, on "BedCam2".</summary>
public partial class bedEyes2 : BedView
{
    public override string CameraName => "BedCam2";

    public override Vector3 StartRotation => new(0f, -90f, 0f);
}
