using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The closing of the car escape, run when the escape first shows its object: the hunt music fades, the closing
/// text comes up over the view of the broken wall, and the game returns to the menu.
/// </summary>
public partial class theEndCarEscape : Component
{
    public SceneObject GameController;
    public SceneObject theEndText;
    /// <summary>Seconds before the text shows, and while it shows.</summary>
    public float time, time2;
    /// <summary>Carries the hunt music's fader.</summary>
    public SceneObject HarloxHuntMusicHolder;

    public override void Awake() => StartSequence(Closing());

    public virtual IEnumerator<object?> Closing()
    {
        HarloxHuntMusicHolder.GetComponent<fadeUpDownHarloxHunt>()!.harloxDead = true;
        yield return Wait.Seconds(time);

        theEndText.SetActive(true);
        yield return Wait.Seconds(time2);

        // The load waits for the end of the frame, so the teddy's mark is cleared in the same step.
        GameController.GetComponent<FetchAds>()!.toMainMenu();
        Engine.Settings.SetInt(GameSettings.TeddyInPlace, 0);
    }
}
