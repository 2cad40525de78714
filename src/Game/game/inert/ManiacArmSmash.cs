namespace FiveDays.Game;

/// <summary>The maniac's arm strike, which does not hurt the player. It does nothing: objects that carry it are left as they are.</summary>
public class ManiacArmSmash : Component
{
}
