/*
 * Runs the opened house frame by frame to time the enemy's hunt music and to check when she counts
 * as standing beside the car. The music test follows one chain: sight starts the hunt and the
 * rise, the day end sets playerCaught, and the volume then falls to zero while the holder keeps to
 * her position. The lane test walks her in and out again by swapping her target. Both put the
 * player upstairs before enabling her, and their loops have time limits so that a missing event
 * fails an assertion instead of hanging.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Scenes.House;
using FiveDays.Platform.Audio;

namespace FiveDays.Game.Tests.enemy;

/// <summary>Her hunt music and the car's lane in the real house in nightmare mode, after the day-1 opening.</summary>
public class HarloxMusicHouseTests
{
    /// <summary>
    /// Both the step length and the unit of tolerance: three frames allow 0.06 s either way.
    /// </summary>
    private const float Frame = 0.02f;

    [Fact]
    public void TheHuntMusicRisesWithHerHuntAndFadesOverFourteenSecondsFromTheDayEndsFadeToBlackBesideHer()
    {
        using var house = OpenedHouse.With(s => s.SetInt(GameSettings.NightMareOnOff, 1));
        var her = house.House.Enemy;
        var holder = house.Scene.Single(MusicFaderHolders.Hunt);
        var hunt = holder.GetComponent<fadeUpDownHarloxHunt>()!;
        var music = holder.GetComponent<AudioSource>()!;
        Assert.Equal(0f, music.Volume);

        // The player is upstairs, out of her way; she has just caught sight of him.
        house.Put(new Vector3(23.5f, 4.2f, 18f), 0f);
        her.Enabled = true;
        her.seePlayer = true;
        house.House.Engine.Step(1, Frame);
        Assert.True(her.huntPlayer && hunt.startFade);
        float t = 0f;
        // Ends at the volume cap or after 5 s, so a rise that never finishes leaves t near 5 and
        // fails the range of 3.44 to 3.56 s.
        for (; t < 5f && music.Volume < MusicFader.Cap; t += Frame) house.House.Engine.Step(1, Frame);
        Assert.InRange(t, 3.5f - 3 * Frame, 3.5f + 3 * Frame);
        Assert.True(music.IsPlaying);

        var dayEnd = house.Scene.Single(HouseStart.GameController).GetComponent<endDay>()!;
        dayEnd.StartSequence(dayEnd.EndDay());
        for (t = 0f; t < 5f && !hunt.playerCaught; t += Frame) house.House.Engine.Step(1, Frame);
        Assert.InRange(t, endDay.AmbienceSeconds - 2 * Frame, endDay.AmbienceSeconds + 2 * Frame);
        var faults = new List<string>();
        bool wasApart = false;
        for (t = 0f; t < 16f && music.Volume > 0f; t += Frame)
        {
            house.House.Engine.Step(1, Frame);
            // The reset moves her to her start 5 s in, after the frame's calls; her music follows in the next frame.
            var apart = Vector3.Distance(holder.Transform.Position, her.Transform.Position);
            // One frame apart is allowed, for the reset's jump; only a second in a row is a fault.
            if (apart > 0.1f && wasApart) faults.Add($"{t:0.00} s: the music is {apart:0.0} m from her");
            wasApart = apart > 0.1f;
        }
        Assert.InRange(t, 14f - 3 * Frame, 14f + 3 * Frame);
        // Any fault fails this; Take only keeps the message short.
        Assert.Empty(faults.Take(5));
        Assert.False(music.IsPlaying);
        Assert.False(hunt.startFade || hunt.playerCaught);
    }

    [Fact]
    public void WalkingIntoTheGaragesLaneBesideTheCarSheStandsBesideItAndLeavingItEndsThat()
    {
        using var house = new OpenedHouse();
        var her = house.House.Enemy;
        house.Put(new Vector3(23.5f, 4.2f, 18f), 0f);
        // She is set down while still disabled, so her AI starts from this spot.
        HerInTheHouse.SetDown(house, new Vector3(-3.7f, 0f, 2.2f), Compass.North.Yaw());
        her.Enabled = true;
        her.target = house.Scene.Create("laneMiddle", new Vector3(-3.7f, 0f, 9f)).Transform;
        float t = 0f;
        for (; t < 10f && !her.harloxStandBesideCar; t += Frame) house.House.Engine.Step(1, Frame);
        Assert.True(her.harloxStandBesideCar, $"she stood at {her.Transform.Position}, not beside the car");

        // The same x as before and the z she started from, so she has to walk back out the way she
        // came.
        her.target = house.Scene.Create("laneSouth", new Vector3(-3.7f, 0f, 2.2f)).Transform;
        for (t = 0f; t < 10f && her.harloxStandBesideCar; t += Frame) house.House.Engine.Step(1, Frame);
        Assert.False(her.harloxStandBesideCar, $"she stood at {her.Transform.Position}, still beside the car");
        // Her centre must be a touch radius short of z = 6, give or take 0.1 m, so the flag may
        // not drop while she is still well inside.
        Assert.True(her.Transform.Position.Z < 6f - HouseEnemy.TouchRadius + 0.1f, $"she left the lane's count at {her.Transform.Position}, still in it");
    }
}
