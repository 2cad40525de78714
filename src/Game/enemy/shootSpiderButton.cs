namespace FiveDays.Game;

/// <summary>The button that shuts the hatch over the spider's nest when it is shot.</summary>
public partial class shootSpiderButton : Component
{
    public virtual void closeSpiderlucka() { }
}
