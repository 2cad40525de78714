namespace FiveDays.Game.Tests.Autopilot;

/// <summary>A run that could not go on: the step it was on, why, and the end of its log.</summary>
public sealed class RunFailed(string step, string why, string tail) : Exception($"Step \"{step}\" failed: {why}\n--- last lines of the run ---\n{tail}");

/// <summary>She caught the player: the step on hand is over, and so is the day.</summary>
public sealed class Caught() : Exception("she caught the player");
