namespace FiveDays.Game;

/// <summary>The noise marker: an invisible object at the place of the latest noise, which she walks to.</summary>
public partial class TempNavObjects : Component
{
}
