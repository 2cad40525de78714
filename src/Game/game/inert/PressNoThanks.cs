namespace FiveDays.Game;

/// <summary>An older "no thanks" button of a prompt. It does nothing: objects that carry it are left as they are.</summary>
public class PressNoThanks : Component
{
}
