namespace FiveDays.Platform.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>
/// One finger on the screen this frame. <see cref="Position"/> is in pixels with the origin at the bottom left,
/// which is what the on-screen pads measure against.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount)
{
    /// <summary>Down this frame: began, moved or stationary.</summary>
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    public bool IsFinished => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
