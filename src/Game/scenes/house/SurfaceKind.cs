namespace FiveDays.Game.Scenes.House;

/// <summary>What a piece of the house is made of: each kind gets its own generated texture and colour.</summary>
public enum SurfaceKind
{
    Plaster,
    Wallpaper,
    DarkWood,
    FloorBoards,
    Concrete,
    Brick,
    Tiles,
    Grass,
    Gravel,
    Stone,
    Metal,
    Glass,
    Water,
    Fabric,
    RoofTiles,
    Earth,

    /// <summary>Dried blood: the stains the bad nights leave.</summary>
    Blood,

    /// <summary>Old car paint, dull and dark.</summary>
    Paint,

    /// <summary>A lamp's bulb: it glows without light falling on it.</summary>
    Glow,

    /// <summary>A lamp's shade, warm where the bulb inside lights it.</summary>
    Shade,

    /// <summary>Old tyres.</summary>
    Rubber,
}
