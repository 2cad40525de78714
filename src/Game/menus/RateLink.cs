namespace FiveDays.Game;

/// <summary>Opens the game's own page; the scene binds a button's click to it.</summary>
public class RateLink : Component
{
    public void ratelinkhere() => Engine.Links.Open(MenuLinks.Game);
}
