using FiveDays.Platform.Sequences;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The pepper spray's button: a press sprays the red mist for a second and uses one of the charges that
/// <see cref="checkSprayCounter"/> counts; with none left it shows the hint that the spray is empty. A press while
/// the mist still sprays does nothing.
/// </summary>
public class sprayPepper : Component
{
    /// <summary>How long one press sprays.</summary>
    public const float SpraySeconds = 1f;

    /// <summary>The mist: the object with the spray's particles and <see cref="PepperSprayHit"/>.</summary>
    public SceneObject spray;
    /// <summary>The hiss, a sound object that plays while it is shown.</summary>
    public SceneObject soundHolder;
    public Button btn1;
    /// <summary>The mist is spraying.</summary>
    public bool sprayTime;
    /// <summary>Carries <see cref="checkSprayCounter"/>.</summary>
    public SceneObject checkSpray;

    public override void Awake()
    {
        if (btn1.Exists()) btn1.OnClick.AddListener(Click);
        sprayTime = false;
    }

    /// <summary>
    /// The spray's second runs on this button, and hiding the button ends it. Whatever hides the button then (a drop,
    /// another item taken, a capture, the pause) ends the spray as its second would: otherwise the mist would go on
    /// spraying, unseen by the player and blinding her, until the spray was taken again.
    /// </summary>
    public override void OnDisable()
    {
        if (sprayTime) StopSpraying();
    }

    private void Click()
    {
        var counter = checkSpray.Exists() ? checkSpray.GetComponent<checkSprayCounter>() : null;
        if (counter is null) return;
        if (counter.sprayCounter > 0f)
        {
            if (sprayTime) return;
            Show(spray, true);
            sprayTime = true;
            Show(soundHolder, true);
            counter.sprayCounter -= 1f;
            StartSequence(time());
        }
        else
        {
            counter.checkingSpray();
        }
    }

    public virtual IEnumerator<object?> time()
    {
        yield return Wait.Seconds(SpraySeconds);
        StopSpraying();
    }

    private void StopSpraying()
    {
        Show(spray, false);
        sprayTime = false;
        Show(soundHolder, false);
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }
}
