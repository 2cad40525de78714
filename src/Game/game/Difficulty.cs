namespace FiveDays.Game;

/// <summary>
/// The difficulty stored under "DiffData". Int-backed on purpose: a hand-edited settings file can hold any number,
/// so every reader has an "any other value" branch (or reads it through <see cref="GameSettings.Difficulty"/>).
/// </summary>
public enum Difficulty
{
    Normal = 0,
    Easy = 1,
    Hard = 2,
    Extreme = 3,
    Practise = 4,
}
