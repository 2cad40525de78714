using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// Watches a wardrobe door: "Garde1Open" and "Garde1Close" swing it in 0.5 s, with a sound of its own for each
/// way. She opens it only while she follows a player who hides in it unseen.
/// </summary>
public partial class OpenCloseGarde1 : PanelDoorWatcher
{
    /// <summary>Played when a close starts; <see cref="PanelDoorWatcher.doorLjud"/> when an open does.</summary>
    public AudioClip doorLjud2;

    public override DoorWatcherKind Kind => DoorWatcherKind.Garde1;

    protected override AudioClip? CloseSound => doorLjud2;
}
