namespace FiveDays.Game;

/// <summary>An older flashlight button; the player carries no flashlight. It does nothing: objects that carry it are left as they are.</summary>
public class FlashlightButton : Component
{
}
