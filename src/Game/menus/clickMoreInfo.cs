namespace FiveDays.Game;

/// <summary>Opens the page about the makers.</summary>
public class clickMoreInfo : OpenPageButton
{
    protected override string Address => MenuLinks.About;
}
