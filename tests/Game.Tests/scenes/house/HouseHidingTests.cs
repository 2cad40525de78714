/*
 * Plays two hidings through from her first sight of the player to what she does at the hiding
 * place. Each test makes its own Run, which builds the house, plays the opening and puts counting
 * components on the game controller. A test then places her in sight of the player, waits until
 * she follows, clicks a hide button and steps frame by frame with StepUntil, whose returned game
 * times are compared to check the delays. Under the bed she looks and no day end follows in the
 * time watched; at the coffin she pulls the player out and the day end begins.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.enemy;
using FiveDays.Game.Tests.game;
using FiveDays.Game.Tests.player;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.scenes.house;

/// <summary>Hiding in the real house after the opening, with her AI on and counting day ends in place of the day cycle's.</summary>
public class HouseHidingTests
{
    private sealed class Run : IDisposable
    {
        public Run()
        {
            // The callback creates the controller object itself and fills DayEnd and UnderBed,
            // which hold null until it has run.
            House = new HouseStartFixture(before: s =>
            {
                var controller = s.Create(HouseStart.GameController);
                DayEnd = controller.AddComponent<CountingEndDay>();
                UnderBed = controller.AddComponent<CountingUnderBed>();
            });
            // Each test starts from the state after the opening, with the player already awake
            // beside bed 1.
            House.RunOpening();
        }

        public HouseStartFixture House { get; }

        public CountingEndDay DayEnd { get; private set; } = null!;

        public CountingUnderBed UnderBed { get; private set; } = null!;

        public Scene Scene => House.Engine.Scene;

        public EnemyAIHarlox Her => House.Enemy;

        /// <summary>
        /// Looked up by name on each read. The lookup also finds the player while switched off,
        /// which the tests rely on after a hide button is clicked.
        /// </summary>
        public SceneObject Player => Scene.Single(FPSControllerNEW.PlayerName);

        /// <summary>Moves her as the game does, off, placed and on, facing <paramref name="toward"/>.</summary>
        public void PutHer(Vector3 floor, Vector3 toward)
        {
            var o = Her.SceneObject;
            o.SetActive(false);
            o.Transform.Position = floor;
            // The point is brought to her own floor height so that she turns only about the
            // vertical. With a floor at 4.2 she faces a point at 4.2, however high the target
            // stands, and does not tilt.
            o.Transform.LookAt(toward with { Y = floor.Y });
            o.SetActive(true);
        }

        public void StandPlayer(string mark, float yaw)
        {
            FPSControllerNEW.StandOn(Player, Scene.Single(mark).Transform.Position);
            Player.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        }

        public void Click(string control)
        {
            // Click must report that the control took it, so a hidden or covered button fails here
            // under its own name. The frame stepped afterwards lets the click take effect before
            // the caller's next check.
            Assert.True(House.Engine.Engine.Ui.Click(Scene.Single(control)), control);
            House.StepSeconds(HouseStartFixture.FrameTime);
        }

        /// <summary>
        /// Steps one frame at a time and returns the game time at which the condition was first
        /// seen to hold, so the result is exact only to a frame. The condition is tested before any
        /// step, and one that already holds returns at once. The limit is in game seconds: a wait
        /// of 2 begun at 10 fails when 12 is reached without it.
        /// </summary>
        public double StepUntil(Func<bool> done, float limit, string what)
        {
            double end = House.GameTime + limit;
            while (!done())
            {
                Assert.True(House.GameTime < end, $"{what} did not happen within {limit} s");
                House.StepSeconds(HouseStartFixture.FrameTime);
            }
            return House.GameTime;
        }

        public void Dispose() => House.Dispose();
    }

    [Fact]
    public void SheFollowsAPlayerWhoHidesUnderBedOneInHerSightAndLooksUnderThreeSecondsAfterSheStandsThere()
    {
        using var run = new Run();
        var her = run.Her;
        // The player wakes beside bed 1, where its hide button shows; she comes in at the far end of the room.
        Assert.True(run.Scene.Single(HouseControls.BedButton1).ActiveInHierarchy);
        // She must see the player before the click, because the case under test is hiding while
        // she watches. The height 4.2 is the floor of this room.
        run.PutHer(new Vector3(30.5f, 4.2f, 17.5f), run.Player.Transform.Position);
        run.StepUntil(() => her.seePlayer && her.harloxIsFollow, 2f, "her sight of the player");
        run.Click(HouseControls.BedButton1);
        Assert.False(run.Player.ActiveSelf);
        Assert.True(her.hidingUnderBed1);
        Assert.False(her.playerGetCaught);

        var target = run.Scene.Single("bedtargetTemp1").Transform;
        // The click has made the first bed's mark her target, the same object and not just the
        // same place.
        Assert.Same(target, her.target);
        // Arrival is the first frame within HidingPlaceReach of the mark; the three seconds are
        // counted from there.
        double there = run.StepUntil(() => Vector3.Distance(her.Transform.Position, target.Position) < EnemyAIHarlox.HidingPlaceReach, 10f, "her coming to the bed");
        double look = run.StepUntil(() => her.harloxLookUnderBed, 4f, "her look under the bed");
        // Both values are rounded to one decimal, which leaves room for frame steps: 3.02 passes,
        // while 3.07 becomes 3.1 and fails.
        Assert.Equal(3.0, look - there, 1);
        Assert.Equal(look, Assert.Single(run.UnderBed.Starts), 2);
        Assert.False(run.Scene.Single(HouseControls.AllBedButtons).ActiveSelf);
        Assert.Single(run.House.Engine.Engine.Audio.Recorder!.Of(SoundNames.BedCaught));

        // From under the bed the view turns to her lowered face and the look is taken from the player.
        run.House.StepSeconds(2f);
        var view = run.Scene.Single("BedCam1");
        var face = run.Scene.Single(HouseHiding.FacePoint).Transform.Position;
        Assert.True(view.GetComponent<Camera>()!.IsActiveAndEnabled);
        // The dot product of two unit vectors is the cosine of the angle between them, so above
        // 0.99 means the view points within about 8 degrees of her face.
        Assert.True(Vector3.Dot(view.Transform.Forward, Vector3.Normalize(face - view.Transform.Position)) > 0.99f, "the view is on her face");
        // Measured from the floor at 4.2, so her face must be below 4.95 to be seen through the
        // gap.
        Assert.True(face.Y < 4.2f + 0.75f, $"her face at {face.Y - 4.2f:0.00} above the floor, over the gap under the bed");
        Assert.False(view.GetComponent<CameraFollowExample>()!.Enabled);
        Assert.Empty(run.DayEnd.Starts);
        Assert.False(her.playerGetCaught);
    }

    [Fact]
    public void SheFollowsAPlayerIntoTheHouseCoffinThrowsTheLidOpenAndStrikes()
    {
        using var run = new Run();
        var her = run.Her;
        run.StandPlayer("coffinPlayerPosition", 0f);
        // Gives the zone round the coffin time to notice the player and show the button.
        run.House.StepSeconds(0.2f);
        Assert.True(run.Scene.Single(HouseControls.CoffinButton1).ActiveInHierarchy);
        run.PutHer(new Vector3(8.5f, -4.2f, 10.4f), run.Player.Transform.Position);
        run.StepUntil(() => her.seePlayer && her.harloxIsFollow, 2f, "her sight of the player");
        run.Click(HouseControls.CoffinButton1);
        Assert.True(run.Scene.Single(HouseHiding.CoffinCam1).GetComponent<Camera>()!.IsActiveAndEnabled);

        // The click switched the player off, so the player being active again marks the pull-out.
        // Its time is kept to measure the strike that follows.
        double pulled = run.StepUntil(() => run.Player.ActiveSelf, 15f, "the pull-out");
        Assert.True(Vector3.Distance(her.Transform.Position, run.Scene.Single("coffintargetTemp4").Transform.Position) < EnemyAIHarlox.HidingPlaceReach);
        var lid = run.Scene.Single("coffinLid").Transform.LocalRotation;
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. Above 0.9999 allows the lid about 1.6 degrees from its thrown-open turn.
        Assert.True(MathF.Abs(Quaternion.Dot(lid, Euler.ToQuaternion(EnemyAIHarlox.CoffinLidThrownOpen, 0f, 0f))) > 0.9999f);
        Assert.False(run.Scene.Single(HouseHiding.CoffinHead1).ActiveSelf);
        Assert.Equal(run.Scene.Single("PlayerCoffinPos").Transform.Position.X, run.Player.Transform.Position.X, 2);
        run.StepUntil(() => run.DayEnd.Starts.Count > 0, 1.5f, "the day end");
        // The day end begins one second after the pull-out, compared to one decimal. The 1.5
        // second limit above only bounds the wait.
        Assert.Equal(1.0, run.DayEnd.Starts[0] - pulled, 1);
        Assert.Single(run.House.Engine.Engine.Audio.Recorder!.Of(SoundNames.PlayerCaught));
        // The coffin must not start the routine that belongs to the beds.
        Assert.Empty(run.UnderBed.Starts);
    }
}
