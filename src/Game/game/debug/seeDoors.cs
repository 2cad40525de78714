namespace FiveDays.Game;

/// <summary>
/// A probe that logs when anything but a closed inner door stands within 3 m in front of <see cref="myTransform"/>.
/// It compares the tag "innerdoorclosed" in lower case, so a closed inner door ("innerdoorClosed") counts too.
/// </summary>
public class seeDoors : Component
{
    public const float Reach = 3f;
    public const string IgnoredTag = "innerdoorclosed";
    public const string Line = "There is something in front of the object!";

    public Transform myTransform;

    public float seeRange;

    public override void FixedUpdate()
    {
        if (myTransform?.SceneObject.Exists() != true) return;
        if (Engine.Physics.Raycast(myTransform.Position, myTransform.Forward, Reach, out var hit) && !hit.SceneObject.CompareTag(IgnoredTag))
        {
            Log.Info(Line);
        }
    }
}
