using FiveDays.Platform.Physics;
using static FiveDays.Game.UseRayTags;

namespace FiveDays.Game;

public partial class openDoors
{
    /// <summary>The locked boot asks for the car key once per press; with the key held it asks its watcher to open.</summary>
    private void TheLockedBoot(SceneObject hit)
    {
        Show();
        if (!Once()) return;
        if (Inventory is { havecarKey: true })
        {
            Play(hit, DoorTagProtocol.BakluckaOpen);
            return;
        }
        Hint(needCarkeyText);
        Sound(bakluckaLocked);
    }

    /// <summary>
    /// Once its padlock is off the port rolls up and its handle goes for good; the car may then leave through it.
    /// Before that, a press shows why it will not move.
    /// </summary>
    private void ThePort(SceneObject hit)
    {
        Show();
        if (garageportLock)
        {
            if (!openTheDoor) return;
            Play(garageportAnimHolder, GarageportOpen);
            Sound(garagePortSound);
            Destroy(hit);
            if (carSensorFront.Exists() && carSensorFront.GetComponent<carFrontSensor>() is { } sensor) sensor.garagedoorOpen = true;
            return;
        }
        if (!Once()) return;
        Hint(garageportLockedText);
        Sound(brokenCarDoor);
    }

    /// <summary>The loose passenger door comes away and falls, which opens the way to the glove box.</summary>
    private void TheBrokenCarDoor(SceneObject hit)
    {
        Show();
        if (!Once()) return;
        Sound(brokenCarDoor);
        if (hit.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        hit.Tag = SceneObject.Untagged;
        Hide();
        Disarm();
        if (hit.GetComponent<destroyCarDoor>() is { } door) door.destroyBrokenCardorr = true;
    }

    private void TheGloveBox(SceneObject hit)
    {
        Show();
        if (!Once()) return;
        Play(hit, HandskfackOpen);
        Sound(secretDoorButton);
        Tail(hit);
    }
}
