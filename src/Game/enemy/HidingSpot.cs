namespace FiveDays.Game;

/// <summary>
/// The six places where a hide button takes the player out of the world, in the order she checks them. Each has a
/// pair of her flags, the general one of its kind (under a bed, in the house coffin, in the backyard coffin, in the
/// car) and its own, which every writer sets and clears together.
/// </summary>
public enum HidingSpot { Bed1, Bed2, Bed3, Coffin, CoffinBackyard, Car }

public static class HidingSpots
{
    public static readonly HidingSpot[] All = Enum.GetValues<HidingSpot>();

    public static readonly HidingSpot[] Beds = [HidingSpot.Bed1, HidingSpot.Bed2, HidingSpot.Bed3];

    /// <summary>Writes the spot's pair of flags on her.</summary>
    public static void Write(EnemyAIHarlox her, HidingSpot spot, bool hiding)
    {
        switch (spot)
        {
            case HidingSpot.Bed1: her.playerHidingUnderBed = her.hidingUnderBed1 = hiding; break;
            case HidingSpot.Bed2: her.playerHidingUnderBed = her.hidingUnderBed2 = hiding; break;
            case HidingSpot.Bed3: her.playerHidingUnderBed = her.hidingUnderBed3 = hiding; break;
            case HidingSpot.Coffin: her.playerHidingInCoffin = her.hidingInCoffin4 = hiding; break;
            case HidingSpot.CoffinBackyard: her.playerHidingInCoffinBackyard = her.hidingInCoffinBY = hiding; break;
            case HidingSpot.Car: her.playerHidingInCar = her.hidingInCar = hiding; break;
        }
    }

    /// <summary>The spot's own flag on her.</summary>
    public static bool Own(EnemyAIHarlox her, HidingSpot spot) => spot switch
    {
        HidingSpot.Bed1 => her.hidingUnderBed1,
        HidingSpot.Bed2 => her.hidingUnderBed2,
        HidingSpot.Bed3 => her.hidingUnderBed3,
        HidingSpot.Coffin => her.hidingInCoffin4,
        HidingSpot.CoffinBackyard => her.hidingInCoffinBY,
        _ => her.hidingInCar,
    };
}
