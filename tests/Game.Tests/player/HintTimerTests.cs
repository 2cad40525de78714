/*
 * Checks the three-second life of the pick-up ray's hint by stepping a PickUpFixture in
 * half-second frames and counting the inventory's NoText calls.
 */
namespace FiveDays.Game.Tests.player;

public class HintTimerTests
{
    /// <summary>
    /// Half a second is exact in binary, so six frames add up to exactly 3 and test the limit
    /// itself.
    /// </summary>
    private const float Half = 0.5f;

    private static int NoTexts(PickUpFixture f) => f.Inventory.Calls.Count(c => c == "NoText");

    [Fact]
    public void AHintGoesOnTheFirstFrameAfterThreeSecondsAndNotAtThree()
    {
        using var f = new PickUpFixture();
        f.Clear();
        f.Ray.textTimerOnOff = true;
        f.Ray.textTimer = 0f;
        f.Inventory.Calls.Clear();
        // Six frames reach 3 s and the hint stays; the seventh makes 3.5 s and clears it.
        f.Step(6, Half);
        Assert.Equal((0, true), (NoTexts(f), f.Ray.textTimerOnOff));
        f.Step(1, Half);
        Assert.Equal((1, false, 0f), (NoTexts(f), f.Ray.textTimerOnOff, f.Ray.textTimer));
    }

    [Fact]
    public void ARefusalRestartsTheCountAndAShotWithoutItsWeaponDoesNot()
    {
        using var f = new PickUpFixture();
        f.AimAt(ItemTags.Screw1);
        f.Press();
        f.Step(4, Half);
        f.Press();
        f.Inventory.Calls.Clear();
        // Without a restart the count would stand near 4.5 s here and the hint would be gone.
        // Restarted, it stands near 2.5 s, and two more frames take it past 3.
        f.Step(5, Half);
        Assert.Equal(0, NoTexts(f));
        f.Step(2, Half);
        Assert.Equal(1, NoTexts(f));

        f.AimAt(ItemTags.Screw1);
        f.Press();
        f.Step(4, Half);
        f.AimAt(ItemTags.Arrow);
        f.Press();
        f.Inventory.Calls.Clear();
        // About 3 s have passed since the refusal; had the arrow restarted the count, it would
        // stand near 1 s.
        f.Step(2, Half);
        Assert.Equal(1, NoTexts(f));
    }

    [Fact]
    public void WhileThePlayerIsHeldTheRayIsOffButTheHintStillGoes()
    {
        using var f = new PickUpFixture();
        f.AimAt(ItemTags.Screw1);
        f.Press();
        f.Ray.playerTaken = true;
        // Cleared before aiming, so the check for NoObjectText covers all that happens while he is
        // held.
        f.Inventory.Calls.Clear();
        f.AimAt(ItemTags.Hammer);
        f.Press();
        Assert.False(f.Inventory.haveHammare);
        Assert.True(f.Ray.pickUp);
        Assert.False(f.Shown("pickUpButton"));
        Assert.True(f.Shown("mittenRing"));
        Assert.DoesNotContain("NoObjectText", f.Inventory.Calls);
        f.Step(7, Half);
        Assert.Equal(1, NoTexts(f));
    }
}
