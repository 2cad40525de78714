namespace FiveDays.Game;

/// <summary>
/// What a difficulty shows when the house loads: the two groups of creaking floors (null leaves a group as the scene
/// has it, false hides it), and whether the picture puzzle and the practice note are shown.
/// </summary>
public readonly record struct HouseByDifficulty(bool? KnarrandeGolv, bool? KnarrandeGolvExtreme, bool PicturePuzzle, bool PractiseMessage);
