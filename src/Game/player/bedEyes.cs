namespace FiveDays.Game;

/// <summary>The view from under bed 1, on "BedCam1".</summary>
public partial class bedEyes : BedView
{
    public override string CameraName => "BedCam1";

    public override Vector3 StartRotation => new(0f, -90f, 0f);
}
