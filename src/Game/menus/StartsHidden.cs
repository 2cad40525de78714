namespace FiveDays.Game;

/// <summary>
/// A page that is made with the menu, so that its controls read the stored settings as the menu opens (a stored
/// "music off" must silence the menu at once), but that is shown only when asked for. It hides before the first
/// frame is drawn.
/// </summary>
public class StartsHidden : Component
{
    public override void Start() => SceneObject.SetActive(false);
}
