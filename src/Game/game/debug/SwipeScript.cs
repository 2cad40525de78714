using FiveDays.Platform.Input;

namespace FiveDays.Game;

/// <summary>
/// A swipe probe: logs "Right" or "Left" for a quick, long, mostly sideways gesture. The gesture it measures runs
/// from where one touch ended to where the next one begins.
/// </summary>
public class SwipeScript : Component
{
    public const string RightLine = "Right", LeftLine = "Left";

    public float fingerStartTime;

    public Vector2 fingerStartPos;

    public bool isSwipe;

    /// <summary>Shortest gesture that counts, in screen pixels.</summary>
    public float minSwipeDist = 50f;

    /// <summary>Longest gesture that counts, in seconds.</summary>
    public float maxSwipeTime = 3.5f;

    public SceneObject animationHolder;

    public override void Update()
    {
        foreach (var touch in Engine.Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Cancelled:
                    isSwipe = false;
                    break;
                case TouchPhase.Ended:
                    isSwipe = true;
                    fingerStartTime = (float)Time.GameTime;
                    fingerStartPos = touch.Position;
                    break;
                case TouchPhase.Began:
                    Measure(touch.Position);
                    break;
            }
        }
    }

    private void Measure(Vector2 position)
    {
        float gestureTime = (float)Time.GameTime - fingerStartTime;
        var d = position - fingerStartPos;
        if (!isSwipe || gestureTime >= maxSwipeTime || d.Length() <= minSwipeDist) return;
        // Only a mostly sideways gesture counts; an exact diagonal reads as an upright one, which logs nothing.
        if (MathF.Abs(d.X) > MathF.Abs(d.Y)) Log.Info(d.X > 0f ? RightLine : LeftLine);
    }
}
