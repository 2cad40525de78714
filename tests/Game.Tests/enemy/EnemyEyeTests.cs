/*
 * Checks what EnemyEye does to seeRange and seePlayer in one frame. A test places the player
 * relative to her eye, sets the crouch, hiding or difficulty, steps, and reads the two values. The
 * distances used show that seeRange is held against the squared distance: 700 reaches about 26.5
 * units. The eye can set seePlayer, clear it or leave it as it was, so many tests choose the
 * starting value with care.
 */
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.enemy;

public class EnemyEyeTests
{
    /// <summary>
    /// On Normal and Hard, crouching and hiding take 200 each, so 700 becomes 500 and then 300. On
    /// Easy and Practise they take 50 each from 200. The two Extreme rows match 800 less 200. A
    /// value outside the enum falls back to Normal's 700.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Normal, false, false, 700f)]
    [InlineData(Difficulty.Normal, true, false, 500f)]
    [InlineData(Difficulty.Normal, false, true, 500f)]
    [InlineData(Difficulty.Normal, true, true, 300f)]
    [InlineData(Difficulty.Hard, false, false, 800f)]
    [InlineData(Difficulty.Hard, true, true, 400f)]
    [InlineData(Difficulty.Extreme, true, false, 600f)]
    [InlineData(Difficulty.Extreme, false, true, 600f)]
    [InlineData(Difficulty.Easy, false, false, 200f)]
    [InlineData(Difficulty.Easy, false, true, 150f)]
    [InlineData(Difficulty.Practise, true, false, 150f)]
    [InlineData(Difficulty.Practise, true, true, 100f)]
    [InlineData((Difficulty)9, false, false, 700f)]
    public void SeeRangeFollowsTheStoredDifficultyTheCrouchAndTheHidingVolume(Difficulty difficulty, bool crouching, bool hiding, float expected)
    {
        using var f = new EyeFixture();
        f.Difficulty = difficulty;
        f.Crouch.PlayerHukarSig = crouching;
        f.Her.playerHiding = hiding;
        f.Step();
        Assert.Equal(expected, f.Eye.seeRange);
    }

    [Fact]
    public void TheDifficultyIsReadAfreshEachFrame()
    {
        using var f = new EyeFixture();
        f.Step();
        Assert.Equal(700f, f.Eye.seeRange);
        // Changed on a running eye: a range worked out only at the start would stay at 700.
        f.Difficulty = Difficulty.Easy;
        f.Step();
        Assert.Equal(200f, f.Eye.seeRange);
    }

    /// <summary>
    /// Unchanged means that seePlayer keeps its earlier value, which is neither a sighting nor a
    /// loss.
    /// </summary>
    public enum Outcome { Seen, Lost, Unchanged }

    /// <summary>Where the player stands, relative to her eye (she faces +z), and what else holds.</summary>
    public enum Situation
    {
        InPlainView,
        BehindAWall,
        /// <summary>
        /// Thirty units is past the range (900 against 700), yet a blocked line still clears
        /// seePlayer.
        /// </summary>
        FarBehindAWall,
        BeyondRange,
        /// <summary>
        /// Out of range the angle no longer counts: this leaves the flag alone, while BehindHer, at
        /// 6 units, clears it.
        /// </summary>
        BeyondRangeBehindHer,
        BehindHer,
        /// <summary>
        /// At 8 across and 0.5 ahead the player is about 86 degrees off her facing, far outside the
        /// 35 on either side.
        /// </summary>
        ToHerSide,
        WithoutACollider,
        InTheCage,
        InACrawlHole,
        /// <summary>
        /// Crouched and hidden on Normal the range is 300: 18 squared is 324, just outside, and 16
        /// squared is 256, just inside.
        /// </summary>
        CrouchingInAHidingVolumeAt18,
        CrouchingInAHidingVolumeAt16,
    }

    [Theory]
    [InlineData(Situation.InPlainView, Outcome.Seen)]
    [InlineData(Situation.BehindAWall, Outcome.Lost)]
    [InlineData(Situation.FarBehindAWall, Outcome.Lost)]
    [InlineData(Situation.BeyondRange, Outcome.Unchanged)]
    [InlineData(Situation.BeyondRangeBehindHer, Outcome.Unchanged)]
    [InlineData(Situation.BehindHer, Outcome.Lost)]
    [InlineData(Situation.ToHerSide, Outcome.Lost)]
    [InlineData(Situation.WithoutACollider, Outcome.Unchanged)]
    [InlineData(Situation.InTheCage, Outcome.Unchanged)]
    [InlineData(Situation.InACrawlHole, Outcome.Unchanged)]
    [InlineData(Situation.CrouchingInAHidingVolumeAt18, Outcome.Unchanged)]
    [InlineData(Situation.CrouchingInAHidingVolumeAt16, Outcome.Seen)]
    public void TheEyeDecidesFromEitherStartingValue(Situation situation, Outcome outcome)
    {
        // Both starting values are needed: from one alone, Unchanged could not be told from Seen
        // or Lost. Each gets a new fixture, so nothing carries over.
        foreach (bool before in new[] { false, true })
        {
            using var f = new EyeFixture(extra: scene =>
            {
                if (situation is not (Situation.BehindAWall or Situation.FarBehindAWall)) return;
                var wall = scene.Create("Wall", new Vector3(0f, 2.5f, 4f));
                // The wall reaches from the floor to 5 units up and 2 to either side, across the
                // straight line to a player at 8 or 30.
                wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 5f, 0.25f));
            });
            f.Player.Transform.Position = f.Eye.Transform.Position + situation switch
            {
                Situation.FarBehindAWall or Situation.BeyondRange => new Vector3(0f, 0f, 30f),
                Situation.BeyondRangeBehindHer => new Vector3(0f, 0f, -30f),
                Situation.BehindHer => new Vector3(0f, 0f, -6f),
                Situation.ToHerSide => new Vector3(8f, 0f, 0.5f),
                Situation.CrouchingInAHidingVolumeAt18 => new Vector3(0f, 0f, 18f),
                Situation.CrouchingInAHidingVolumeAt16 => new Vector3(0f, 0f, 16f),
                _ => new Vector3(0f, 0f, 8f),
            };
            f.Player.GetComponent<CapsuleCollider>()!.Enabled = situation != Situation.WithoutACollider;
            f.Her.playerInPrison = situation == Situation.InTheCage;
            f.Her.playerInHole = situation == Situation.InACrawlHole;
            bool hidden = situation is Situation.CrouchingInAHidingVolumeAt18 or Situation.CrouchingInAHidingVolumeAt16;
            f.Crouch.PlayerHukarSig = hidden;
            f.Her.playerHiding = hidden;
            f.Her.seePlayer = before;

            f.Step();

            bool expected = outcome switch { Outcome.Seen => true, Outcome.Lost => false, _ => before };
            Assert.True(expected == f.Her.seePlayer, $"{situation} from seePlayer = {before}: expected {expected}");
        }
    }

    /// <summary>
    /// The pairs stand 2 degrees inside and 2 degrees outside the 35-degree half angle, on both
    /// sides.
    /// </summary>
    [Theory]
    [InlineData(33f, true)]
    [InlineData(-33f, true)]
    [InlineData(37f, false)]
    [InlineData(-37f, false)]
    public void HerViewIsSeventyDegreesAcross(float degreesOffAhead, bool seen)
    {
        using var f = new EyeFixture();
        float a = degreesOffAhead * MathF.PI / 180f;
        f.PlacePlayer(new Vector3(8f * MathF.Sin(a), 0f, 8f * MathF.Cos(a)));
        // Starts at the opposite of what is expected, so the test passes only if the eye writes
        // the flag.
        f.Her.seePlayer = !seen;
        f.Step();
        Assert.Equal(seen, f.Her.seePlayer);
    }

    [Fact]
    public void ARunningPlayerStaysSeenBeyondRangeUntilTheLineBreaks()
    {
        using var f = new EyeFixture(extra: scene =>
        {
            // A door frame that breaks the line only once the player turns off the straight run.
            var door = scene.Create("Door", new Vector3(4f, 2.5f, 15.2f));
            // The box spans x 3.5 to 4.5 and z 14.2 to 16.2. A line straight ahead misses it; one
            // towards (8, 30) passes x = 4 at z = 15 and hits it.
            door.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 5f, 2f));
        });
        f.Step();
        Assert.True(f.Her.seePlayer);

        f.PlacePlayer(new Vector3(0f, 0f, 30f));
        f.Step();
        Assert.True(f.Her.seePlayer);

        // Still out of range and only about 15 degrees off ahead, so it is the broken line that
        // loses the player.
        f.PlacePlayer(new Vector3(8f, 0f, 30f));
        f.Step();
        Assert.False(f.Her.seePlayer);
    }

    /// <summary>Writes the eye's range every frame before the eye runs, as the day start and the traps do.</summary>
    private sealed class RangeWriter : Component
    {
        public override void Update()
        {
            var eye = Engine.Find("HarloxEyes")?.GetComponent<EnemyEye>();
            if (eye is not null) eye.seeRange = 200f;
        }
    }

    [Fact]
    public void AnotherComponentsWriteOfSeeRangeIsOverwrittenBeforeUse()
    {
        // At 20 units the squared distance is 400: too far for the written 200, within Normal's
        // 700. Being seen proves that the eye used its own value.
        using var f = new EyeFixture(playerDistance: 20f, extra: scene => scene.Create("Writer").AddComponent<RangeWriter>());
        f.Step();
        Assert.True(f.Her.seePlayer);
        Assert.Equal(700f, f.Eye.seeRange);
    }

    /// <summary>
    /// The sphere stands in the line in both rows; only its layer differs. On layer 10 the line
    /// passes, on layer 0 it is stopped.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(0, false)]
    public void ASolidOfHersOnHerLayerDoesNotBlockTheLine(int layer, bool seen)
    {
        using var f = new EyeFixture(extra: scene =>
        {
            var part = scene.Create("HarloxCloseSensor", new Vector3(0f, 2.8f, 2f));
            part.Layer = layer;
            part.AddComponent<SphereCollider>(c => c.Radius = 0.6f);
        });
        f.Step();
        Assert.Equal(seen, f.Her.seePlayer);
    }

    [Fact]
    public void HerOwnBodyNeverBlocksHerSight()
    {
        using var f = new EyeFixture();
        // The eye sits inside her body's capsule; the line leaves through it, down toward a low player ahead.
        f.PlacePlayer(new Vector3(0f, -1.5f, 6f));
        f.Step();
        // The player is about 14 degrees below straight ahead and close by, so only her own
        // capsule could have spoiled the view.
        Assert.True(f.Her.seePlayer);
    }

    [Fact]
    public void AnEyeSwitchedOffLeavesSeePlayerAlone()
    {
        using var f = new EyeFixture();
        f.Eye.SceneObject.SetActive(false);
        f.Step();
        // The player stands in plain view here, so a working eye would have set the flag.
        Assert.False(f.Her.seePlayer);
        f.Her.seePlayer = true;
        f.PlacePlayer(new Vector3(0f, 0f, -6f));
        f.Step();
        // A player 6 units behind her would make a working eye clear the flag; switched off, it
        // does not.
        Assert.True(f.Her.seePlayer);
    }
}
