using FiveDays.Game.Scenes.House;
using static FiveDays.Game.NoiseMarkerProtocol.Writes;

namespace FiveDays.Game;

/// <summary>
/// Every noise source of the house, one row a kind. What a kind does after its noise (walk-through, freeze and mark,
/// the reset point, removal, the bell) is the code of its own class.
/// </summary>
public static class NoiseSources
{
    private static readonly string[] Floor = [HouseTags.Floor];
    private static readonly string[] Player = [HouseStart.PlayerTag];

    /// <summary>The plank stacks, boxes and bottles of the prop arrangements.</summary>
    public static readonly NoiseSourceRow Planks = new(Floor, true, ResetSafeTimer | SearchTimer, true);
    public static readonly NoiseSourceRow Box = new(Floor, true, ResetSafeTimer | SearchTimer, true);
    public static readonly NoiseSourceRow Bottles = new(Floor, true, ResetSafeTimer | SearchTimer, true);

    /// <summary>An item dropped from the hand, and the crossbow's dart.</summary>
    public static readonly NoiseSourceRow DroppedItem = new(Floor, true, ResetSafeTimer | SearchTimer, true);
    public static readonly NoiseSourceRow Dart = new(Floor, false, SearchTimer, true);

    /// <summary>The props the reset puts back, and the one that goes for good.</summary>
    public static readonly NoiseSourceRow Prop = new(Floor, false, ResetSafeTimer | SearchTimer, true);
    public static readonly NoiseSourceRow PropThatGoes = new(Floor, false, SearchTimer, true);
    public static readonly NoiseSourceRow PropThatBounces = new(Floor, true, SearchTimer, true);
    public static readonly NoiseSourceRow Candlestick = new(Floor, true, ResetSafeTimer | SearchTimer, true);
    public static readonly NoiseSourceRow Picture = new(Floor, true, ResetSafeTimer | SearchTimer, true);

    /// <summary>The cage's tins, which call her from the gravel too.</summary>
    public static readonly NoiseSourceRow ThrowAway = new([HouseTags.Floor, HouseTags.Gravel], true, SearchTimer, true);

    /// <summary>What the player walks into: a creaking board, the garage bell.</summary>
    public static readonly NoiseSourceRow CreakingBoard = new(Player, true, None, false);
    public static readonly NoiseSourceRow Bell = new(Player, true, None, false);

    /// <summary>The guillotine's blade landing on its block.</summary>
    public static readonly NoiseSourceRow Guillotine = new([GiljotinClips.Blade], true, SearchTimer, true);
}
