using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Input;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The old doors and the mechanisms beside the doors worked in the real house after the opening, as a player meets them.</summary>
public class HouseDoorMechanismsTests(OpenedHouseManiacHeld house) : IClassFixture<OpenedHouseManiacHeld>
{
    private Scene Scene => house.Scene;

    private const int NotPlayer = ~(1 << FPSControllerNEW.PlayerLayer);

    private string Seen()
    {
        var eye = Scene.Single(HousePlayerBody.UseRay).Transform;
        return house.Engine.Physics.Raycast(eye.Position, eye.Forward, openDoors.Reach, out var hit, NotPlayer) ? $"{hit.SceneObject.Name} '{hit.SceneObject.Tag}'" : "nothing";
    }

    /// <summary>A press of the use button while the player faces <paramref name="target"/>.</summary>
    private void Use(Vector3 target)
    {
        house.Aim(target);
        var button = Scene.Single(HouseControls.OpenDoorButton);
        Assert.True(button.ActiveInHierarchy, $"the use button does not show; the ray meets {Seen()}");
        house.Tap(button);
    }

    /// <summary>Walks the player along <paramref name="way"/>, point by point, turned toward each and pushing forward.</summary>
    private void Walk(params Vector3[] way)
    {
        house.Engine.Input.SetKey(Key.W, true);
        try
        {
            foreach (var point in way)
            {
                for (float t = 0f; t < 12f; t += HouseStartFixture.FrameTime)
                {
                    var to = point - house.Player.Transform.Position;
                    if (new Vector2(to.X, to.Z).Length() < 0.35f) break;
                    house.Player.Transform.Rotation = Euler.ToQuaternion(0f, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f);
                    house.House.Engine.Step(1, HouseStartFixture.FrameTime);
                }
            }
        }
        finally
        {
            house.Engine.Input.SetKey(Key.W, false);
        }
        house.House.Engine.Step(2, HouseStartFixture.FrameTime);
    }

    /// <summary>
    /// The maniac's open clip on the east room's door leaves it open and solid again 2 s later, its stop carving
    /// round the open leaf, while the blocked door beside it keeps its blocked tag throughout.
    /// </summary>
    [Fact]
    public void TheEastDoorOpensOnItsClipAndCarvesWhileTheBlockedDoorStaysBlocked()
    {
        var east = Scene.Single("oldDoorEastLeaf");
        var blocked = Scene.Single("oldDoorBlockedLeaf");
        var stop = east.GetComponent<OpenCloseOldDoor>()!.doorStop.GetComponent<NavObstacle>()!;
        Assert.Equal(("doorClosed", false), (east.Tag, stop.Carving));

        east.GetComponent<ClipPlayer>()!.Play("InnerdoorOpen");
        house.StepSeconds(0.1f);
        Assert.Equal((SceneObject.Untagged, false), (east.Tag, east.GetComponent<Collider>()!.Enabled));
        house.StepSeconds(2f);
        Assert.Equal(("doorOpen", true, true), (east.Tag, east.GetComponent<Collider>()!.Enabled, stop.Carving));
        Assert.Equal("doorLockedNoKey", blocked.Tag);
    }

    /// <summary>A shot's hit on the plate unlocks the steel door: the plate is gone and the use ray opens the door onto the vault.</summary>
    [Fact]
    public void OnceThePlateIsShotTheUseRayOpensTheSteelDoor()
    {
        var plate = Scene.Single(SkjutplattaDoor.PlateName);
        var steel = Scene.Single("steelDoorLeaf");
        Assert.Equal("steeldoorLocked", steel.Tag);
        var lockParts = plate.GetComponent<SkjutplattaDoor>()!;
        // Destroying the plate stops its sound: the clunk must be over by then.
        Assert.True(lockParts.unlockLjud.Length < SkjutplattaDoor.GoneAfter, $"the unlock sounds for {lockParts.unlockLjud.Length} s");
        lockParts.doorUnlocked = true;
        house.StepSeconds(0.1f);
        Assert.True(lockParts.lockDel1.GetComponent<ClipPlayer>()!.IsPlaying("skjutPlatta") && lockParts.lockDel2.GetComponent<ClipPlayer>()!.IsPlaying("skjutPlattaDel1"));
        house.StepSeconds(SkjutplattaDoor.GoneAfter);
        Assert.False(plate.Exists());
        Assert.Equal("innerdoorClosed", steel.Tag);

        house.Put(new Vector3(14.3f, Cellar.Y, 12.2f), Compass.South.Yaw());
        Use(steel.Transform.Position);
        house.StepSeconds(1.05f);
        Assert.Equal("innerdoorOpen", steel.Tag);
    }

    /// <summary>
    /// From the well's bottom up the tunnel the player walks into the gate's trigger, pushes the gate aside, walks on
    /// through it into the lair, and the gate is gone 20 s after the push.
    /// </summary>
    [Fact]
    public void FromTheWellBottomThePlayerPushesTheTunnelGateAsideAndReachesTheLair()
    {
        var gate = Scene.Single(Cellar.TunnelLock).GetComponent<moveTunnellock>()!;
        house.Put(new Vector3(8f, -6f, -15.4f), Compass.South.Yaw());
        Walk(new Vector3(8f, 0f, -4f), new Vector3(14.3f, 0f, -4f), new Vector3(14.3f, 0f, 3.5f));
        var feet = house.Player.Transform.Position;
        Assert.True(gate.LockMoved, $"the gate was not pushed; the player stopped at {feet}");
        Assert.True(Cellar.Lair.Contains(feet.X, feet.Z) && MathF.Abs(feet.Y - house.Capsule.Height / 2f - Cellar.Y) < 0.3f, $"the player stopped at {feet}, not in the lair");
        house.StepSeconds(moveTunnellock.GoneAfter);
        Assert.False(gate.SceneObject.Exists());
    }

    /// <summary>The secret-door button sets the door ajar and shows its gap; a step into the gap swings the door wide.</summary>
    [Fact]
    public void TheSecretDoorsButtonAndAStepIntoTheGapOpenTheSecretDoor()
    {
        var door = Scene.Single("secretDoor").GetComponent<ClipPlayer>()!;
        var gap = Scene.Single("secretDoorTrigger");
        house.Put(new Vector3(4.4f, 0f, 8.2f), Compass.West.Yaw());
        Use(Scene.Single("secretDoorButton").Transform.Position);
        Assert.True(door.IsPlaying(UseRayTags.SecretDoorOpenLittle) && gap.ActiveSelf);
        house.StepSeconds(1f);

        Walk(new Vector3(5.3f, 0f, 8.5f), new Vector3(5.3f, 0f, 6.4f));
        Assert.True(door.IsPlaying(openSecretDoorTrigger.SecretDoorOpen), $"the door did not swing wide; the player stopped at {house.Player.Transform.Position}");
        Assert.False(gap.Exists());
        Assert.True(Scene.Single(HouseDoorMechanisms.SecretDoorSound).ActiveSelf);
    }

    /// <summary>The code note shown in the nightstand's drawer comes out with it, and one press of the hand takes it.</summary>
    [Fact]
    public void TheCodeNoteInTheNightstandsDrawerComesOutWithItAndOnePressTakesIt()
    {
        var note = house.Engine.FindActiveOrNot("padlockCodePL2")!;
        note.SetActive(true);
        var drawer = Scene.Single("Loda");
        house.StepSeconds(0.1f);
        var lay = note.Transform.Position;
        Assert.Equal(drawer.Transform, note.Transform.Parent);

        house.Put(new Vector3(21.4f, UpperFloor.Y, 15.4f), Compass.West.Yaw());
        Use(drawer.Transform.Position);
        house.StepSeconds(1.2f);
        var moved = note.Transform.Position - lay;
        Assert.True(moved.X > HouseDoors.TrayTravel - 0.05f && MathF.Abs(moved.Y) < 0.02f, $"the note moved by {moved}");

        // The spot rides with the drawer; the note itself lies on it.
        house.Take(note.Transform.Find("PadlockCode")!.SceneObject);
    }
    /// <summary>The shells in the old house's locker lie walled in behind its door until its open clip swings it, then the hand reaches them.</summary>
    [Fact]
    public void TheLockersShellsLieBehindItsDoorUntilItsOpenClipAndThenTheHandReachesThem()
    {
        var door = Scene.Single(OldHouse.LockerDoor);
        var spot = house.Engine.FindActiveOrNot("ammoSpot3")!;
        spot.SetActive(true);
        var shells = spot.Transform.Children.Single().SceneObject;
        shells.SetActive(true);
        var front = shells.Transform.Position + new Vector3(1.8f, 0.6f, 0f);
        string Between() => house.Engine.Physics.Linecast(front, shells.Transform.Position, out var hit, NotPlayer) ? hit.SceneObject.Name : "nothing";
        Assert.Equal(OldHouse.LockerDoor, Between());

        var clips = door.GetComponent<ClipPlayer>()!;
        clips.Play(DoorTagProtocol.LockerDoorOpen);
        house.StepSeconds(0.1f);
        Assert.Equal((SceneObject.Untagged, true), (door.Tag, door.GetComponent<lockerdoorscript>()!.doorOpen));
        clips.Finish(DoorTagProtocol.LockerDoorOpen);
        house.StepSeconds(0.1f);
        house.StandBefore(shells);
        Assert.True(house.Hand.pickUpButton.ActiveSelf, "the hand offers nothing at the shells");
        house.Release();
    }
}
