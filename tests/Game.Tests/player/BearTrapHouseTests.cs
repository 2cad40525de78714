using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.Scenes.House;
using FiveDays.Platform.Input;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.player;

/// <summary>Her bear trap in the real house after the day-1 opening.</summary>
public class BearTrapHouseTests(ITestOutputHelper output)
{
    /// <summary>Her waypoint on the upper landing, at the head of the main stair.</summary>
    private static readonly Vector3 UpperHall = new(15.5f, UpperFloor.Y, 12.6f);

    [Fact]
    public void ATrapSheDropsInTheUpperHallHoldsThePlayerCallsHerAndLetsGoAfterTwoSecondsOfTheReleaseButton()
    {
        using var house = new OpenedHouse();
        var engine = house.Engine;
        var her = house.House.Enemy;
        var sounds = engine.Audio.Recorder!;

        // She stands in the upper hall facing east and lets a trap go at her drop point, as her drop does.
        var body = her.SceneObject;
        body.SetActive(false);
        body.Transform.Position = UpperHall;
        body.Transform.Rotation = Euler.ToQuaternion(0f, Compass.East.Yaw(), 0f);
        body.SetActive(true);
        house.StepSeconds(0.1f);
        var trap = engine.Instantiate(her.bearTrap, her.bearTrapSP.Position, her.bearTrapSP.Rotation).GetComponent<BearTrap>()!;
        house.StepSeconds(1.5f);
        Assert.Single(sounds.Of(SoundNames.BeartrapLand));
        Assert.Equal(UpperFloor.Y, trap.Transform.Position.Y, 0.03f);
        Assert.True(trap.GetComponent<Rigidbody>()!.Velocity.Length() < 0.02f);
        Assert.False(trap.beartrapOn);
        Assert.Equal(HouseEnemyTemplates.BearTrapTag, trap.SceneObject.Tag);

        // She goes back to her lair, far below; the player walks east along the hall into the trap.
        body.SetActive(false);
        body.Transform.Position = HouseEnemy.StartPosition;
        body.SetActive(true);
        var at = trap.Transform.Position;
        house.Put(at - new Vector3(2.5f, 0f, 0f), Compass.East.Yaw());
        house.Hold(Key.W, () => trap.playerStuck, 3f);
        Assert.True(trap.playerStuck, $"the player passed the trap at {house.Player.Transform.Position}");
        Assert.Equal(BearTrap.Activated, trap.SceneObject.Tag);
        var player = house.Player.GetComponent<FPSControllerNEW>()!;
        Assert.Equal((0f, 0f, 0f), (player.forwardSpeed, player.backwardSpeed, player.sidestepSpeed));
        Assert.Equal(playerCrawl.TrappedHeight, house.Capsule.Height);
        Assert.True(house.Scene.Single(HouseControls.BloodStuck).ActiveSelf);
        Assert.False(house.Scene.Single(HouseControls.JoystickParent).ActiveSelf);

        // She hears it and comes up to the marker at the trap at her chase speed.
        var marker = engine.Find(NoiseMarkerProtocol.Marker)!;
        Assert.Equal(at, marker.Transform.Position, new Vector3Comparer(0.05f));
        her.Enabled = true;
        float before = Vector3.Distance(body.Transform.Position, at);
        house.StepSeconds(4f);
        Assert.Same(marker.Transform, her.target);
        Assert.Equal(her.harloxsVarSpeed, her.navComponent.Speed);
        float after = Vector3.Distance(body.Transform.Position, at);
        output.WriteLine($"she came from {before:0.0} m to {after:0.0} m of the trap in 4 s");
        Assert.True(after < before - 2f);

        // The player looks down at the trap, and the release button shows; a finger holds it through the canvas.
        house.Aim(trap.Transform.Position);
        var button = house.Scene.Single(HouseControls.TrapButton);
        Assert.True(button.GetComponent<Image>()!.Enabled);
        engine.Input.PressTouch(0, button.GetComponent<UiRect>()!.TouchPoint);
        double pressed = house.House.GameTime;
        while (trap.SceneObject.Exists() && house.House.GameTime - pressed < 3) house.House.Engine.Step(1, 0.02f);
        engine.Input.ReleaseTouch(0);
        Assert.False(trap.SceneObject.Exists());
        Assert.InRange(house.House.GameTime - pressed, 1.98, 2.1);
        Assert.Single(sounds.Of(SoundNames.BeartrapRelease));
        Assert.Equal(playerCrawl.StandingHeight, house.Capsule.Height);

        // And walks on.
        var from = house.Player.Transform.Position;
        house.Aim(at + new Vector3(4f, 1.5f, 0f));
        house.Hold(Key.W, () => false, 1f);
        Assert.True(Vector3.Distance(from, house.Player.Transform.Position) > 2f, $"the player stands at {house.Player.Transform.Position}");
        her.Enabled = false;
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
