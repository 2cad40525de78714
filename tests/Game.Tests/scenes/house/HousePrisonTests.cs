/*
 * Plays through the attic cage that the alarm camera guards: the shape of its door, the player's
 * capture and escape by the two bolts, and her shutting and reopening the door. Cage fetches the
 * trap and the door, and WalkIn springs the trap by walking, so both play cases begin with a real
 * capture. State is then read from three places that must agree: the flags on her, the flag on the
 * hand, and the door's tag and fields. Each case has a house of its own, since a sprung trap and a
 * fallen door are not put back.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Input;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// The alarm camera's cage in the real house after the day-1 opening: the player walks into it and is shut in,
/// pulls both bolts through the pick-up button and walks out; and her two arrivals at the shut door.
/// </summary>
public class HousePrisonTests
{
    /// <summary>
    /// Both points share Z 6.8, so the walk runs straight along X from 6.9 towards 3.0. The second
    /// is an aiming point 1.5 above the floor, not a place to stand.
    /// </summary>
    private static readonly Vector3 BeforeTheCage = new(6.9f, Attic.Y, 6.8f), InTheCage = new(3.0f, Attic.Y + 1.5f, 6.8f);

    private static (cameraSeeTrigger Trap, prisonDoorOpenClose Door) Cage(OpenedHouse house) =>
        (house.Scene.Single(HouseDayEnd.CameraSeeTrigger).GetComponent<cameraSeeTrigger>()!,
         house.Scene.Single(endDay.PrisonDoorName).GetComponent<prisonDoorOpenClose>()!);

    private static void WalkIn(OpenedHouse house, cameraSeeTrigger trap)
    {
        // The player is placed before aiming, because the direction to the target depends on where
        // the eye is; the zero yaw is overridden by Aim.
        house.Put(BeforeTheCage, 0f);
        house.Aim(InTheCage);
        house.Hold(Key.W, () => trap.camSee, 6f);
        Assert.True(trap.camSee, $"the player walked to {house.Player.Transform.Position} without springing the trap");
    }

    [Fact]
    public void TheCageDoorIsAGrilleTheCageIsSeenThroughWithinItsOwnHull()
    {
        var bars = Attic.GrilleBars.Value;
        var half = Attic.GrilleSize / 2f;
        // The mesh is centred on its origin, so a vertex is inside when no coordinate exceeds half
        // the size, with 0.0001 allowed for rounding.
        Assert.All(bars.Vertices, v => Assert.True(Vector3.Abs(v) - half is { X: <= 1e-4f, Y: <= 1e-4f, Z: <= 1e-4f }, $"{v} leaves the door's hull"));
        // The iron seen face on: a frame and bars cover a fraction of the leaf, a panel would cover all of it.
        float front = 0f;
        for (int i = 0; i < bars.Indices.Length; i += 3)
        {
            var (a, b, c) = (bars.Vertices[bars.Indices[i]], bars.Vertices[bars.Indices[i + 1]], bars.Vertices[bars.Indices[i + 2]]);
            // The cross product is as long as twice the triangle's area, hence the halving below.
            // Only faces turned to +Z within about 8 degrees count, so the back is not added a
            // second time, and a triangle without area fails the strict comparison.
            var n = Vector3.Cross(b - a, c - a);
            if (n.Z > 0.99f * n.Length()) front += n.Length() / 2f;
        }
        Assert.InRange(front / (Attic.GrilleSize.X * Attic.GrilleSize.Y), 0.15f, 0.5f);

        using var house = new FiveDays.Game.Tests.game.HouseStartFixture();
        var scene = house.Engine.Scene;
        var grille = scene.Single(Attic.PrisonDoorGrille);
        Assert.Equal(endDay.PrisonDoorName, grille.Parent!.Name);
        Assert.Same(bars, grille.GetComponent<FiveDays.Platform.Rendering.MeshRenderer>()!.Mesh);
        Assert.True(scene.Single(endDay.PrisonDoorName).GetComponent<MeshCollider>() is { Convex: true });
    }

    [Fact]
    public void ThePlayerWalksInIsShutInPullsBothBoltsAndWalksOutOnceTheDoorFalls()
    {
        using var house = new OpenedHouse();
        var (trap, door) = Cage(house);
        var her = house.House.Enemy;
        Assert.Equal((true, SceneObject.Untagged), (door.DoorOpen, door.SceneObject.Tag));

        WalkIn(house, trap);
        Assert.True(her.playerInPrison && house.Hand.playerInPrison);
        // The trap must spring at least 0.5 inside the cage's edge, so that the door shuts behind
        // the player.
        Assert.True(house.Player.Transform.Position.X < Attic.Cage.X1 - 0.5f, $"the player is caught at {house.Player.Transform.Position}");
        house.StepSeconds(1.1f);
        Assert.Equal(DoorTagProtocol.PrisondoorLocked, door.SceneObject.Tag);
        var recorder = house.Engine.Audio.Recorder!;
        // The camera may have beeped before this, so only the increase is judged: 4 to 6 beeps in
        // five seconds, about one a second.
        int beeps = recorder.Of(SoundNames.CameraBeep).Count;
        house.StepSeconds(5f);
        Assert.InRange(recorder.Of(SoundNames.CameraBeep).Count - beeps, 4, 6);

        // Each bolt is faced from its own Z and drawn by a tap of its own; doorFree is asserted
        // once both are out.
        foreach (var bolt in new[] { door.sprint1, door.sprint2 })
        {
            house.Put(new Vector3(4.3f, Attic.Y, bolt.Transform.Position.Z), 0f);
            house.Aim(bolt.Transform.Position);
            Assert.True(house.Hand.pickUpButton.ActiveSelf, $"the hand offers nothing at {bolt.Name}");
            house.Tap(house.Hand.pickUpButton);
        }
        Assert.True(door.doorFree);
        house.StepSeconds(2.2f);
        Assert.False(her.playerInPrison || her.prisondoorClosed);
        // Once the body is no longer kinematic, physics takes the door over and it can fall out of
        // the way; the three seconds that follow give it time.
        Assert.False(door.GetComponent<Rigidbody>()!.IsKinematic);

        house.StepSeconds(3f);
        house.Put(new Vector3(4.3f, Attic.Y, 6.8f), 0f);
        house.Aim(new Vector3(9f, Attic.Y + 1.5f, 6.8f));
        house.Hold(Key.W, () => house.Player.Transform.Position.X > 6.5f, 6f);
        Assert.True(house.Player.Transform.Position.X > 6.5f, $"the player is held at {house.Player.Transform.Position}");
    }

    [Fact]
    public void SheShutsTheCageOnThePlayerAtHerFirstArrivalAndOpensItAtTheNextWhileSheHearsATin()
    {
        using var house = new OpenedHouse();
        var (trap, door) = Cage(house);
        var her = house.House.Enemy;
        WalkIn(house, trap);
        house.StepSeconds(1.2f);

        void Visit(bool hearing)
        {
            // Her hearing is set before she is stood at the door, so the arrival finds it already
            // decided.
            her.harloxHearObject = hearing;
            FPSControllerNEW.StandOn(her.SceneObject, new Vector3(6.2f, Attic.Y, 6.6f));
            house.StepSeconds(0.5f);
        }
        void Away()
        {
            // She has to leave the door between visits, or the second would be the same stay and
            // not a new arrival.
            FPSControllerNEW.StandOn(her.SceneObject, new Vector3(13f, Attic.Y, 8.5f));
            house.StepSeconds(0.5f);
        }

        Visit(hearing: false);
        Assert.True(her.prisondoorClosed && her.playerInPrison);
        Assert.Equal(DoorTagProtocol.PrisondoorLocked, door.SceneObject.Tag);
        Away();
        Visit(hearing: true);
        Assert.True(door.doorOpenAgain && door.DoorOpen);
        Assert.False(her.playerInPrison || her.prisondoorClosed);
        // Letting the player out also switches the trap's object off.
        Assert.False(trap.SceneObject.ActiveSelf);
    }
}
