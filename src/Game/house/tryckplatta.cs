#pragma warning disable CS8981 // the game's own lower-case class name

using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The pressure plate in the cellar hall: while the player stands on it the niche's panel slides away, and it slides
/// back when the player steps off. Stepping on clicks; stepping off does not. A weight laid on it for good holds the
/// panel open without a sound.
/// </summary>
public partial class tryckplatta : Component
{
    /// <summary>The sliding panel, with its <see cref="doorSlide"/>.</summary>
    public SceneObject slideDoor;

    /// <summary>A weight holds the plate down for good. Only the scene sets it.</summary>
    public bool ironKlumpOnPlace;

    /// <summary>The click of the plate going down.</summary>
    public AudioClip? tryckplattaLjud;

    /// <summary>Carries the <see cref="doorSlide"/> whose sliding sound starts.</summary>
    public SceneObject soundHolder;

    public override void Update()
    {
        if (ironKlumpOnPlace && slideDoor.GetComponent<doorSlide>() is { } door) door.plattaTryck = true;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (ironKlumpOnPlace || !other.SceneObject.CompareTag(HouseStart.PlayerTag)) return;
        Press(true);
        Engine.Audio.PlayClipAtPoint(tryckplattaLjud, Transform.Position);
        soundHolder.GetComponent<doorSlide>()?.StartSound();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (ironKlumpOnPlace || !other.SceneObject.CompareTag(HouseStart.PlayerTag)) return;
        Press(false);
        soundHolder.GetComponent<doorSlide>()?.StartSound();
    }

    /// <summary>The panel learns whether the plate is down, and so does the record of what the player stands on.</summary>
    private void Press(bool down)
    {
        if (slideDoor.GetComponent<doorSlide>() is { } door) door.plattaTryck = down;
        if (GetComponent<haveObjects>() is { } stand) stand.playerStandOnPlatta = down;
    }
}
