using FiveDays.Game.Scenes;

namespace FiveDays.Game;

/// <summary>
/// The way back to the menu, on "GameController": every end of a game in the house but the front door leaves
/// through <see cref="toMainMenu"/>.
/// </summary>
public partial class FetchAds : Component
{
    /// <summary>The full-screen black cover.</summary>
    public SceneObject blackScreen;
    /// <summary>The in-game option menu, which holds game time at 0 while it is open.</summary>
    public SceneObject optionMenu;
    /// <summary>The enemy.</summary>
    public SceneObject harlox;

    /// <summary>
    /// Back to the menu with game time running again. The load waits for the end of the frame, so whatever the
    /// caller does after this call, in the same step, still happens.
    /// </summary>
    public virtual void toMainMenu()
    {
        Time.Scale = 1f;
        blackScreen.SetActive(true);
        optionMenu.SetActive(false);
        harlox.SetActive(false);
        Engine.Scenes.Load(SceneList.Menu);
    }

    /// <summary>Back to the menu and nothing else; no code calls it, a scene may bind it.</summary>
    public virtual void readyToMainMenu()
    {
        Time.Scale = 1f;
        Engine.Scenes.Load(SceneList.Menu);
    }
}
