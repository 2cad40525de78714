namespace FiveDays.Game;

/// <summary>The bear trap on the title page: a tap snaps it shut, once per visit to the menu.</summary>
public class clickBeartrapMenu : ClickHandler
{
    public SceneObject beartrapOpen;
    public SceneObject beartrapClose;
    public SceneObject SoundHolder;
    public bool beartrapOK;

    protected override void TaskOnClick()
    {
        if (beartrapOK) return;
        beartrapOK = true;
        beartrapClose.SetActive(true);
        if (SoundHolder.Exists()) SoundHolder.GetComponent<ButtonClicks>()?.beartrap();
        beartrapOpen.SetActive(false);
    }
}
