/*
 * Steps the real house through game time to check that props at rest call no one, and that a
 * toppled prop is replaced at its home. Homes reads the wanted positions from the scene, and
 * AwayFromHome turns any prop that breaks them into a line of text for the final check. The first
 * test plays the opening itself, while the other two start from an OpenedHouse. Each test builds
 * its own house, because it moves or renames props in it.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Scenes.House;
using FiveDays.Platform.Input;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.house;

/// <summary>The alarm system of the real house after the day-1 opening.</summary>
public class PropResetHouseTests(ITestOutputHelper output)
{
    /// <summary>
    /// The home of a prop X is wherever the object XPos stands, so the expected positions follow
    /// the scene. A prop without such an object ends the test here with an exception.
    /// </summary>
    private static Dictionary<string, Vector3> Homes(Engine engine) =>
        HouseNoiseProps.ResetProps.ToDictionary(r => r.Name, r => engine.Find(r.Name + "Pos")!.Transform.Position);

    /// <summary>Each reset prop that is not itself, at its home, under its plain name.</summary>
    private static List<string> AwayFromHome(Engine engine, Dictionary<string, Vector3> homes) => homes
        .Where(h => engine.Find(h.Key) is not { } p || Vector3.Distance(p.Transform.Position, h.Value) > 0.05f || engine.Find(h.Key + "(Clone)") is not null)
        .Select(h => $"{h.Key}: {engine.Find(h.Key)?.Transform.Position.ToString() ?? "displaced at " + engine.Find(h.Key + "(Clone)")?.Transform.Position}")
        .ToList();

    [Fact]
    public void TheFirstMinuteAfterTheOpeningCallsNoOneAndEveryPropStaysAtHome()
    {
        using var house = new Game.Tests.game.HouseStartFixture();
        house.RunOpening();
        var engine = house.Engine.Engine;
        Assert.True(house.Enemy.Enabled);
        double start = house.GameTime;
        // Looks every half second, since a call that came and passed within the minute would
        // escape a single look at the end.
        while (house.GameTime - start < 60)
        {
            house.StepSeconds(0.5f);
            Assert.False(house.Enemy.harloxHearObject, $"a noise called her {house.GameTime - start:0.0} s after the opening");
        }
        Assert.Null(engine.Find(NoiseMarkerProtocol.Marker));
        HouseFixture.NoFaults(AwayFromHome(engine, Homes(engine)));
    }

    [Fact]
    public void TheFloorLampThePlayerWalksIntoCallsHerThereAndStandsAtHomeAgainSoonAfterHerSearch()
    {
        using var house = new OpenedHouse();
        var engine = house.Engine;
        var her = house.House.Enemy;
        her.Enabled = true;
        var home = engine.Find("LampaVRPos")!.Transform.Position;
        // Held as an object because the name changes after the fall; this reference still tells
        // the fallen lamp from its replacement.
        var lamp = engine.Find("LampaVR")!;

        // Walking east across the living room, the player runs into the lamp; then goes where she will not follow.
        house.Put(new Vector3(home.X - 2.2f, 0f, home.Z + 0.3f), Compass.East.Yaw());
        house.Hold(Key.W, () => lamp.Transform.Position.Y < 1f, 3f);
        Assert.True(lamp.Transform.Position.Y < 1f, $"the lamp still stands at {lamp.Transform.Position}");
        FPSControllerNEW.StandOn(house.Player, new Vector3(19f, OldHouse.Y, -36f));

        double fell = house.House.GameTime;
        house.StepSeconds(0.5f);
        var marker = engine.Find(NoiseMarkerProtocol.Marker);
        Assert.NotNull(marker);
        Assert.True(Vector3.Distance(marker.Transform.Position, lamp.Transform.Position) < 2f);
        Assert.True(her.harloxHearObject);

        bool chased = false;
        double arrived = double.NaN;
        while (double.IsNaN(arrived))
        {
            Assert.True(house.House.GameTime - fell < 120, $"she never reached the lamp; she is at {her.Transform.Position}");
            house.StepSeconds(0.1f);
            // Speed and target must match in the same step. Once seen, the flag stays set, as both
            // may have changed by the time she searches.
            chased |= her.navComponent.Speed == her.harloxsVarSpeed && her.target == marker.Transform;
            if (her.HarloxSearching) arrived = house.House.GameTime;
        }
        output.WriteLine($"she arrived {arrived - fell:0.0} s after the fall");
        Assert.True(chased, "she never walked to the marker at her chase speed");
        Assert.Equal("LampaVR(Clone)", lamp.Name);
        Assert.Same(lamp, engine.Find("LampaVR(Clone)"));

        double searched = double.NaN, back = double.NaN;
        while (double.IsNaN(back))
        {
            Assert.True(house.House.GameTime - arrived < 20, "the lamp is not back");
            house.StepSeconds(0.1f);
            if (double.IsNaN(searched) && !her.HarloxSearching) searched = house.House.GameTime;
            // The fallen lamp now bears the (Clone) name, so only another object with the plain
            // name, within 5 cm of home, ends the wait.
            if (engine.Find("LampaVR") is { } fresh && Vector3.Distance(fresh.Transform.Position, home) < 0.05f) back = house.House.GameTime;
        }
        // Rounding to whole seconds accepts roughly 7.5 to 8.5 s. If the lamp came back before the
        // search ended, searched would still be NaN and this would fail.
        Assert.Equal(8.0, searched - arrived, 0);
        Assert.InRange(back - arrived, 15.0, 16.2);
        Assert.False(lamp.Exists());
    }

    [Fact]
    public void EveryFreshCopyOfTheResetStandsStillAtItsHomeAndCallsNoOne()
    {
        using var house = new OpenedHouse();
        var engine = house.Engine;
        var homes = Homes(engine);
        // The new name alone makes a prop count as displaced, without a fall or its noise. The
        // homes stay valid, as they were read from the Pos objects.
        foreach (var name in homes.Keys) engine.Find(name)!.Name += DisplacedCopyProtocol.CopySuffix;
        var reset = engine.Find(HouseStart.GameController)!.GetComponent<furnitureControlls>()!;
        var run = reset.StartSequence(reset.cleanUp());
        // The reset spends half a second on each of its 27 rows, 13.5 s in all, so 14 s lets it
        // finish.
        house.StepSeconds(14f);
        Assert.True(run.IsDone);
        // Gives the last fresh copies time to tip over or make a noise before the checks.
        house.StepSeconds(3f);
        Assert.Null(engine.Find(NoiseMarkerProtocol.Marker));
        HouseFixture.NoFaults(AwayFromHome(engine, homes));
    }
}
