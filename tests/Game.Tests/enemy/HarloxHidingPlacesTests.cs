/*
 * Checks what Harlox does about a player in a hiding place: she counts three seconds beside it,
 * then looks under the bed and ends the day, or pulls the player out of the coffin or car and
 * strikes. FollowedInto sets up the state in which that count can begin, and the tests step the
 * house and read her flags, her timerBed and what is shown. The last test covers the stage before,
 * where hiding in her sight decides which target she walks to.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.enemy;

public class HarloxHidingPlacesTests
{
    /// <summary>She follows the player, who has gone into <paramref name="spot"/>, and stands within reach of its target.</summary>
    private static HarloxFixture FollowedInto(HidingSpot spot)
    {
        var f = HidingPlacesFixture.Make();
        // Enabling comes first, as her set-up runs in the step it takes; the follow flag and the
        // target are set after that, so the set-up cannot overwrite them.
        f.Enable();
        f.Her.harloxIsFollow = true;
        f.Hide(spot);
        f.Her.target = f.TargetOf(spot);
        return f;
    }

    public static TheoryData<HidingSpot> Beds => new() { HidingSpot.Bed1, HidingSpot.Bed2, HidingSpot.Bed3 };

    [Theory]
    [MemberData(nameof(Beds))]
    public void ThreeSecondsAtABedSheLooksUnderItAndTheDayEndsOnHer(HidingSpot bed)
    {
        using var f = FollowedInto(bed);
        double from = f.Now;
        f.StepUntil(() => f.Her.harloxLookUnderBed, 4f, "her look under the bed");
        // Compared at one decimal, so the look must come within about 0.05 s of three seconds; the
        // 4 s above is only the limit before the wait fails.
        Assert.Equal(3.0, f.Now - from, 1);
        Assert.Equal(HarloxClips.LookBed, f.Clips.PlayingClip);
        Assert.Equal(0f, f.Agent.Speed);
        var toBed = Vector3.Normalize(f.TargetOf(bed).Position - f.Her.Transform.Position);
        // A dot product of 0.999 allows her to be about 2.5 degrees off.
        Assert.True(Vector3.Dot(f.Her.Transform.Forward, toBed) > 0.999f, "she faces the bed's target");
        Assert.False(f.IsShown(HouseControls.OptionButton));
        Assert.False(f.IsShown(HouseControls.AllBedButtons));

        // The bed's place in the list ties it to its camera and its sound: index 1 means BedCam2
        // and the second entry of the bed sound players. The loop also checks that the other two
        // beds stay untouched.
        int n = Array.IndexOf(HidingSpots.Beds, bed);
        f.StepSeconds(2f);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i == n, f.Scene.Single($"BedCam{i + 1}").GetComponent<BedView>()!.lookAtHarlox);
            Assert.Equal(i == n ? 1 : 0, f.Scene.Single(HouseSoundPlayers.Beds[i].Name).GetComponent<CountingBedCry>()!.Cries);
        }
        // Two seconds after the look there is still one start, so the day end is not started again
        // on later steps.
        Assert.Single(f.UnderBed().Starts);
        Assert.False(f.Her.soundPlaying);
        Assert.False(f.Capture().harloxTakePlayer);

        // The day end runs on her: switching her off, as it does when it moves her home, ends it.
        var again = FollowedInto(bed);
        using (again)
        {
            // Waits until the day end is running before switching her off; switching her on again
            // must not resume it.
            again.StepUntil(() => again.UnderBed().Starts.Count > 0, 4f, "the day end");
            again.Her.SceneObject.SetActive(false);
            again.Her.SceneObject.SetActive(true);
            again.StepSeconds(2f);
            Assert.Equal(0, again.UnderBed().Finished);
        }
    }

    [Theory]
    [InlineData(HidingSpot.Coffin, "PlayerCoffinPos", HouseHiding.CoffinHead1)]
    [InlineData(HidingSpot.CoffinBackyard, "PlayerCoffinBYPos", HouseHiding.CoffinHead2)]
    [InlineData(HidingSpot.Car, "PlayerCarPos", HouseHiding.CarHead)]
    public void ThreeSecondsAtACoffinOrTheCarSheThrowsItOpenPullsThePlayerOutAndStrikes(HidingSpot spot, string mark, string view)
    {
        using var f = FollowedInto(spot);
        // The car's count needs this flag; without it timerBed stays at 0, as the test of her zone
        // shows.
        f.Her.harloxStandBesideCar = true;
        double from = f.Now;
        f.StepUntil(() => f.Player().ActiveSelf, 4f, "the pull-out");
        Assert.Equal(3.0, f.Now - from, 1);
        // The mark gives the spot on the ground while the player's position is the body's centre,
        // hence the added height.
        Assert.Equal(f.Scene.Single(mark).Transform.Position + new Vector3(0f, HousePlayerRig.CentreHeight, 0f), f.Player().Transform.Position);
        Assert.False(f.IsShown(view));
        Assert.Equal(HarloxClips.Hit, f.Clips.PlayingClip);
        Assert.True(f.Capture().harloxTakePlayer);
        Assert.False(f.IsShown(HouseControls.OptionButton));
        Assert.False(f.IsShown(HouseControls.AllBedButtons));
        foreach (var car in new[] { HouseControls.StartCarButton, HouseControls.ForwardButton, HouseControls.ReverseButton })
        {
            // Only the pull-out from the car hides the driving buttons; after a coffin they are
            // expected to be shown still.
            Assert.Equal(spot != HidingSpot.Car, f.IsShown(car));
        }
        // A pull-out is no catch: her step goes on, and a catch in the open may follow it.
        Assert.False(f.Her.playerGetCaught);
    }

    [Fact]
    public void WhileTheCarMovesSheWaitsAndOnceItStandsHerCountGoesOn()
    {
        using var f = FollowedInto(HidingSpot.Car);
        f.Her.harloxStandBesideCar = true;
        // The running engine keeps her on the player however long the car runs.
        f.Her.playerStartCar = true;
        // Two of the three seconds pass before the car moves, so she has not yet struck.
        f.StepSeconds(2f);
        f.Car().carMoving = true;
        f.StepSeconds(5f);
        Assert.False(f.Player().ActiveSelf);
        // The count is held, not reset, through the five seconds of driving, which is why only 3 -
        // 2 = 1 second is left once the car stands.
        Assert.Equal(2f, f.Her.timerBed, 1);
        f.Car().carMoving = false;
        double stopped = f.Now;
        f.StepUntil(() => f.Player().ActiveSelf, 2f, "the pull-out");
        Assert.Equal(1.0, f.Now - stopped, 1);
    }

    [Fact]
    public void BesideTheCarOnlyWhenHerZoneSaysSoAndWithinFourMetresOfHerTarget()
    {
        using var f = FollowedInto(HidingSpot.Car);
        // Longer than the three seconds she needs, so a count that had started would have shown
        // itself. The flag for standing beside the car is left unset here.
        f.StepSeconds(4f);
        Assert.False(f.Player().ActiveSelf);
        Assert.Equal(0f, f.Her.timerBed);

        using var far = FollowedInto(HidingSpot.Coffin);
        // Far lies more than 200 m from her start, well beyond the four metres; the spot itself is
        // still a coffin the player hides in.
        far.Her.target = far.Scene.Single("Far").Transform;
        far.StepSeconds(4f);
        Assert.False(far.Player().ActiveSelf);
        Assert.Equal(0f, far.Her.timerBed);
    }

    /// <summary>
    /// With beds 1 and 3 both taken, the target of bed 3 wins. The rows with false hide the player
    /// unseen, and her target stays the player.
    /// </summary>
    [Theory]
    [InlineData(new[] { HidingSpot.Bed1 }, true, "bedtargetTemp1")]
    [InlineData(new[] { HidingSpot.Bed1, HidingSpot.Bed3 }, true, "bedtargetTemp3")]
    [InlineData(new[] { HidingSpot.Coffin }, true, "coffintargetTemp4")]
    [InlineData(new[] { HidingSpot.CoffinBackyard }, true, "coffintargetTempBY")]
    [InlineData(new[] { HidingSpot.Car }, true, "cartargetTemp")]
    [InlineData(new[] { HidingSpot.Bed1 }, false, "Player")]
    [InlineData(new[] { HidingSpot.Car }, false, "Player")]
    public void APlayerWhoHidesInHerSightLeadsHerToTheHidingPlace(HidingSpot[] spots, bool seen, string target)
    {
        using var f = HidingPlacesFixture.Make();
        f.Enable();
        FPSControllerNEW.StandOn(f.Player(), HarloxFixture.Start + new Vector3(0f, 0f, 10f));
        f.Her.seePlayer = true;
        f.Step();
        foreach (var spot in spots) f.Hide(spot);
        // Set again after the step above, so that the step which first finds the player hidden
        // runs with the sight the row asks for.
        f.Her.seePlayer = seen;
        f.Step();

        Assert.Equal(target, f.Her.target!.SceneObject.Name);
        bool bed = spots.Contains(HidingSpot.Bed1);
        // Gone under a bed, the player is no longer in sight: she goes by the bed.
        Assert.Equal(seen && !bed, f.Her.seePlayer);
    }
}
