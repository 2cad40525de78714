/*
 * Sets the four tavelbit flags directly on a running house and watches the message and the day's
 * own flag. Frames must be stepped after each change, since the house reacts only while it runs.
 */
namespace FiveDays.Game.Tests.game;

public class ExtraDayMessageTests
{
    [Fact]
    public void AllFourPiecesAnnounceTheExtraDayOnceAndTakingOneOutChangesNothing()
    {
        using var house = new HouseStartFixture();
        var day = house.Day;
        var message = day.playerGetExtraDay.GetComponent<HarloxGoneText>()!;

        (day.tavelbit1, day.tavelbit3, day.tavelbit4) = (true, true, true);
        // Three of four flags are set, and half a second gives a premature message time to show.
        house.StepSeconds(0.5f);
        Assert.False(message.textOnOff);
        Assert.False(day.allaTavelbitarOnPlace);

        day.tavelbit2 = true;
        house.StepSeconds(0.1f);
        Assert.True(message.textOnOff);
        Assert.True(day.allaTavelbitarOnPlace);

        // The message hides itself after its time; the pieces going and coming back do not show it again.
        message.textOnOff = false;
        day.tavelbit2 = false;
        house.StepSeconds(0.1f);
        day.tavelbit2 = true;
        house.StepSeconds(0.5f);
        Assert.False(message.textOnOff);
        Assert.True(day.allaTavelbitarOnPlace);
    }
}
