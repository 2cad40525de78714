namespace FiveDays.Game;

/// <summary>The way back to the menu, on "GameController".</summary>
public partial class FetchAds : Component
{
    public virtual void toMainMenu() { }
    public SceneObject blackScreen, optionMenu;
}
