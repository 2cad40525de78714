namespace FiveDays.Game;

/// <summary>The crow in its cage, which guards the front-door key.</summary>
public partial class CrowControl : Component
{
    /// <summary>Seed lies in its bowl: it flies out to eat.</summary>
    public bool CrowStartEat;
    /// <summary>Its cage door was shot open.</summary>
    public bool shootInBur;
    /// <summary>The player reached into the cage.</summary>
    public bool playerSteal;
    /// <summary>The cage door stands open.</summary>
    public bool burdoorIsOpen;
}
