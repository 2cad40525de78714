namespace FiveDays.Game.Scenes.House;

/// <summary>Who must fit through an opening, which sets the clear size it needs.</summary>
public enum Passage
{
    /// <summary>The standing player and her: 1.2 wide and 3.0 high at least.</summary>
    Everyone,

    /// <summary>The standing player only (wardrobes, the playhouse, the vault).</summary>
    Player,

    /// <summary>The crouching player (the under-stair cupboard, the hearth, the chute and the duct).</summary>
    Crouch,

    /// <summary>Not walked through: the jump window is crossed by its own camera move, decorative windows are glass.</summary>
    None,
}
