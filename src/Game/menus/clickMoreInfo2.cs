namespace FiveDays.Game;

/// <summary>A second way to the page about the makers.</summary>
public class clickMoreInfo2 : OpenPageButton
{
    protected override string Address => MenuLinks.About;
}
