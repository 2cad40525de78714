using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The use button: a click arms the use ray's press afresh.</summary>
public class pressOpenDoor : Component
{
    /// <summary>Carries the use ray, <see cref="openDoors"/>.</summary>
    public SceneObject doorScriptHolder;
    public Button btn1;

    public override void Awake()
    {
        if (btn1.Exists()) btn1.OnClick.AddListener(TaskOnClick);
    }

    public void TaskOnClick()
    {
        if (!doorScriptHolder.Exists() || doorScriptHolder.GetComponent<openDoors>() is not { } ray) return;
        ray.openTheDoor = true;
        ray.playSound = false;
    }
}
