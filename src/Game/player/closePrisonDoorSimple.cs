namespace FiveDays.Game;

/// <summary>Behind the attic's water tank her sight is shorter.</summary>
public class closePrisonDoorSimple : HidingVolume
{
    public override Kind Volume => Kinds.BehindTheTank;
}
