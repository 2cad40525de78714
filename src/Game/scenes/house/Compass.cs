namespace FiveDays.Game.Scenes.House;

/// <summary>A direction on the floor plan: north is −z, east is +x.</summary>
public enum Compass
{
    North,
    South,
    East,
    West,
}

public static class CompassExtensions
{
    public static Vector3 Direction(this Compass c) => c switch
    {
        Compass.North => -Vector3.UnitZ,
        Compass.South => Vector3.UnitZ,
        Compass.East => Vector3.UnitX,
        _ => -Vector3.UnitX,
    };

    /// <summary>The yaw that turns an object's forward (+z) to face this way.</summary>
    public static float Yaw(this Compass c) => c switch
    {
        Compass.North => 180f,
        Compass.South => 0f,
        Compass.East => 90f,
        _ => -90f,
    };
}
