namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Which walkers a floor belongs to. She walks the house and the yard; the maniac keeps to the old house; the rooms
/// she cannot open are the player's alone and stay off every agent's surface.
/// </summary>
public enum FloorArea
{
    House,
    Yard,
    OldHouse,
    PlayerOnly,
}
