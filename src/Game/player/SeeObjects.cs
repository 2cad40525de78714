using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The pick-up button: a click is a press that the pick-up ray acts on in its next frame.</summary>
public class SeeObjects : Component
{
    public Button btn1;
    /// <summary>Carries the <see cref="PickUp"/> the press is for.</summary>
    public SceneObject handHolder;

    public override void Awake() => btn1.OnClick.AddListener(Press);

    private void Press()
    {
        if (handHolder.Exists() && handHolder.GetComponent<PickUp>() is { } hand) hand.pickUp = true;
    }
}
