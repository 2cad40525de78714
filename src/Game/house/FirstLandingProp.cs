namespace FiveDays.Game;

/// <summary>A reset prop that calls her at its first landing only: it bounces and rolls in silence after that.</summary>
public abstract class FirstLandingProp : FreezingProp
{
    /// <summary>Set at the first landing; later ones are ignored.</summary>
    public bool touchGround;

    protected override bool TakesContact()
    {
        if (touchGround) return false;
        touchGround = true;
        return true;
    }
}
