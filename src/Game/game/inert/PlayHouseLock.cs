namespace FiveDays.Game;

/// <summary>An older lock of the playhouse door. It does nothing: objects that carry it are left as they are.</summary>
public class PlayHouseLock : Component
{
}
