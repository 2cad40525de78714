namespace FiveDays.Game;

/// <summary>The day end after a capture or a death, on "GameController".</summary>
public partial class endDay : Component
{
    public virtual IEnumerator<object?> EndDay() { yield break; }
    public SceneObject teddyMusicHolder, harloxHuntMusicHolder;
    public SceneObject HarloxEyeLock, HarloxBlindSensor;
    /// <summary>The spray's hiss, silenced by the day end.</summary>
    public SceneObject spraySoundHolder;
    public Transform HarloxStartPos;
    public SceneObject cameraSee, prisonDoorTrigger, prisonGaller, prisonGallerColliders, prisonDoor;
    public SceneObject DoorHolder, Spider, furnitureHolder;
}
