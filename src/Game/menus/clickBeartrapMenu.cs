using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The bear trap on the title page: a tap snaps it shut, once per visit to the menu.</summary>
public class clickBeartrapMenu : Component
{
    public Button btn1;
    public SceneObject beartrapOpen;
    public SceneObject beartrapClose;
    public SceneObject SoundHolder;
    public bool beartrapOK;

    public override void Awake() => btn1.OnClick.AddListener(TaskOnClick);

    private void TaskOnClick()
    {
        if (beartrapOK) return;
        beartrapOK = true;
        beartrapClose.SetActive(true);
        if (SoundHolder.Exists()) SoundHolder.GetComponent<ButtonClicks>()?.beartrap();
        beartrapOpen.SetActive(false);
    }
}
