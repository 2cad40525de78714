namespace FiveDays.Game;

/// <summary>
/// The older pause pair: a page shown in place of a pad, its ring, a map and a sword button, paper notes and a
/// piano's collider, with game time stopped while it shows. It makes no click.
/// </summary>
public abstract class OlderPauseButton : TouchPictureButton
{
    public SceneObject optionMenu;
    public SceneObject joystick, joystickRing, mapButton, swordButton, allapapperslappar, pianoCollider;

    protected void Pause(bool paused)
    {
        Show(optionMenu, paused);
        foreach (var o in new[] { joystick, joystickRing, mapButton, swordButton, allapapperslappar, pianoCollider }) Show(o, !paused);
        Time.Scale = paused ? 0f : 1f;
    }
}
