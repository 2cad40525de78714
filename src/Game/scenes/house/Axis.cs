namespace FiveDays.Game.Scenes.House;

/// <summary>The direction a wall runs: <see cref="X"/> walls stand on a line of constant z, <see cref="Z"/> walls on constant x.</summary>
public enum Axis
{
    X,
    Z,
}
