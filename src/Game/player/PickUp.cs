using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>The pick-up ray and what its rows take, place and use.</summary>
public partial class PickUp : Component
{
    /// <summary>The player is held: the ray takes nothing.</summary>
    public bool playerTaken;
    /// <summary>The alarm camera has shut the player in.</summary>
    public bool playerInPrison;
    public SceneObject spider, crow;
    public SceneObject meatOnPlate, spiderTrigger, emptyPlateText, emptyBowlText;
    public AudioClip meatPlate, fillSeed;
    public SceneObject playhouseDoor, doorRayHolder, prisonDoor, skruvPlatta;
    public SceneObject kamera, kameraBroken, kameraSeeTrigger, galler, gallerColliders;
    public SceneObject NeedGasolineText, NeedscrewdriverText;
}
