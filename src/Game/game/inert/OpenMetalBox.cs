namespace FiveDays.Game;

/// <summary>An older opener of a metal box. It does nothing: objects that carry it are left as they are.</summary>
public class OpenMetalBox : Component
{
}
