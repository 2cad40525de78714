/*
 * Checks when Harlox catches the player by reach and when a hiding place prevents it. The tests
 * place the player by distance from her start, set her sight and state flags by hand, and step the
 * engine. They then compare her own flags with the capture, the overlays and the look under the
 * bed.
 */
namespace FiveDays.Game.Tests.enemy;

public class HarloxCatchTests
{
    public enum Where { Open, Bed, Coffin, CoffinBackyard, Car, Hole }

    /// <summary>
    /// Open has no case and leaves the player where he stands. The hole is only a flag on her,
    /// while the other places go through the fixture's Hide.
    /// </summary>
    private static void Put(HarloxFixture f, Where where)
    {
        switch (where)
        {
            case Where.Bed: f.Hide(HidingSpot.Bed1); break;
            case Where.Coffin: f.Hide(HidingSpot.Coffin); break;
            case Where.CoffinBackyard: f.Hide(HidingSpot.CoffinBackyard); break;
            case Where.Car: f.Hide(HidingSpot.Car); break;
            case Where.Hole: f.Her.playerInHole = true; break;
        }
    }

    /// <summary>
    /// Only the first row is a catch, and every other row changes one condition of it: sight,
    /// distance, her being down, or the place. Her reach therefore lies between 3 m and 6 m.
    /// </summary>
    [Theory]
    [InlineData(Where.Open, true, 3f, false, true)]
    [InlineData(Where.Open, false, 3f, false, false)]
    [InlineData(Where.Open, true, 6f, false, false)]
    [InlineData(Where.Open, true, 3f, true, false)]
    [InlineData(Where.Coffin, true, 3f, false, false)]
    [InlineData(Where.CoffinBackyard, true, 3f, false, false)]
    [InlineData(Where.Car, true, 3f, false, false)]
    [InlineData(Where.Hole, true, 3f, false, false)]
    [InlineData(Where.Bed, true, 3f, false, false)]
    public void SheCatchesASeenPlayerInTheOpenWithinHerReach(Where where, bool seen, float metres, bool down, bool caught)
    {
        using var f = HidingPlacesFixture.Make();
        f.Enable();
        FPSControllerNEW.StandOn(f.Player(), HarloxFixture.Start + new Vector3(0f, 0f, metres));
        Put(f, where);
        // Sight is set last and followed by a single step, so the result comes from this one
        // decision.
        f.Her.seePlayer = seen;
        f.Her.hitByArrow = down;
        f.Step();

        Assert.Equal(caught, f.Her.playerGetCaught);
        Assert.Equal(caught, f.Her.attackingPlayer);
        Assert.Equal(caught, f.Capture().harloxTakePlayer);
        // The clip is checked only on a catch, as the other rows leave her in differing states.
        if (caught) Assert.Equal(HarloxClips.Hit, f.Clips.PlayingClip);
    }

    /// <summary>
    /// A chase is first set going from 8 m, so that her sight flag is still true when the player
    /// hides. The next step must clear it and turn her target to the bed instead of catching him.
    /// </summary>
    [Fact]
    public void APlayerWhoSlipsUnderABedWithinHerReachIsFoundByHerLookThreeSecondsLaterNotByHerReach()
    {
        using var f = HidingPlacesFixture.Make();
        f.Enable();
        FPSControllerNEW.StandOn(f.Player(), HarloxFixture.Start + new Vector3(0f, 0f, 8f));
        f.Her.seePlayer = true;
        f.Step(5);
        Assert.True(f.Her.harloxIsFollow);

        // The player runs into her reach and under the bed at once: her sight is still set from before.
        FPSControllerNEW.StandOn(f.Player(), HidingPlacesFixture.Near);
        f.Hide(HidingSpot.Bed1);
        double hid = f.Now;
        f.Step();
        Assert.False(f.Her.playerGetCaught);
        Assert.Same(f.TargetOf(HidingSpot.Bed1), f.Her.target);
        Assert.False(f.Her.seePlayer);

        f.StepUntil(() => f.Her.harloxLookUnderBed, 4f, "her look under the bed");
        Assert.Equal(3.0, f.Now - hid, 1);
        Assert.Equal(hid + 3.0, Assert.Single(f.UnderBed().Starts), 1);
        Assert.False(f.Capture().harloxTakePlayer);
        Assert.Empty(f.Overlays().Hits);
        // Two more seconds show that the look is not started again and that her reach still does
        // not take him.
        f.StepSeconds(2f);
        Assert.False(f.Her.playerGetCaught);
        Assert.Single(f.UnderBed().Starts);
    }
}
