using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Scenes.House;
using FiveDays.Platform.Input;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Settings;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.house;

/// <summary>The puzzles in the real house after the day-1 opening, worked as a player works them; each case in its own part of the house.</summary>
public class PuzzlesHouseTests(OpenedHouse house, ITestOutputHelper output) : IClassFixture<OpenedHouse>
{
    /// <summary>Stands before a use target and presses the hand's button on it.</summary>
    private void Use(SceneObject target)
    {
        house.StandBefore(target);
        Assert.True(house.Hand.pickUpButton.ActiveSelf, $"the hand offers nothing at {target.Name}");
        house.Tap(house.Hand.pickUpButton);
        house.Release();
    }

    /// <summary>Each plate: its screws, the floor it falls on, which way it falls, and where the player crawls in from, facing in.</summary>
    public static TheoryData<string, string[], float, float[], float[]> Plates => new()
    {
        { HousePuzzles.IndoorPlate, [ItemTags.Screw1, ItemTags.Screw2], UpperFloor.Y, [-1f, 0f, 0f], [13.4f, 3.3f, 90f, 16.0f] },
        { HousePuzzles.OutdoorPlate, [ItemTags.ScrewOut1, ItemTags.ScrewOut2, ItemTags.ScrewOut3, ItemTags.ScrewOut4], Backyard.Y, [0f, 0f, -1f], [4.8f, -3.0f, 0f, 1.5f] },
    };

    /// <summary>
    /// With the screwdriver the player turns out every screw of the plate through the hand's button; within 3 s of
    /// the last the plate lies flat before its opening, and the player crawls over it into the duct or the chute.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plates))]
    public void WithTheScrewdriverThePlateFallsFlatAndThePlayerCrawlsIn(string name, string[] screwTags, float floor, float[] falls, float[] crawl)
    {
        var scene = house.Scene;
        var plate = scene.Single(name);
        var screws = screwTags.Select(t => plate.Transform.Find(t)!.SceneObject).ToArray();
        if (!house.Inventory.havescrewdriver) house.Take(house.Shown(ItemTags.Screwdriver));
        var opening = plate.Transform.Position with { Y = floor };
        foreach (var screw in screws)
        {
            Assert.False(plate.GetComponent<ScrewPlate>()!.skruvBorta);
            Use(screw);
        }
        double turned = house.House.GameTime;

        // Flat on the floor before the opening: its face up, out of the way the player goes in.
        var body = plate.GetComponent<Rigidbody>()!;
        double flat = house.House.StepUntil(() => MathF.Abs(plate.Transform.Up.Y) < 0.05f && body.Velocity.Length() < 0.05f, 3f);
        Assert.All(screws, s => Assert.False(s.Exists()));
        output.WriteLine($"{name} lies flat {flat - turned:0.00} s after the last screw was turned");
        Assert.InRange(flat - turned, 1.0, 3.0);
        Assert.InRange(plate.Transform.Position.Y, floor, floor + 0.1f);
        var outward = new Vector3(falls[0], falls[1], falls[2]);
        Assert.True(Vector3.Dot(plate.Transform.Position - opening, outward) > 0.6f, $"the plate lies at {plate.Transform.Position}");

        // Crouched, the player walks over the plate and into the opening.
        house.Put(new Vector3(crawl[0], floor, crawl[1]), crawl[2]);
        scene.Single(HouseEnemy.CrouchButton).GetComponent<playerCrawl>()!.Toggle();
        house.StepSeconds(0.3f);
        var inward = -outward;
        bool inside() => Vector3.Dot(house.Player.Transform.Position, inward) > crawl[3] * Vector3.Dot(Vector3.One, Vector3.Abs(inward));
        house.Hold(Key.W, inside, 8f);
        Assert.True(inside(), $"the player stopped at {house.Player.Transform.Position}");
        house.Release();
    }

    [Fact]
    public void StandingOnTheCellarPlateOpensTheNicheAndTheCarBatteryIsTakenFromThePlate()
    {
        var scene = house.Scene;
        var panel = scene.Single(HousePuzzles.SlidingPanel).GetComponent<doorSlide>()!;
        var (min, max) = HousePuzzles.PlateZone;
        var onThePlate = new Vector3((min.X + max.X) / 2f, Cellar.Y, (min.Z + max.Z) / 2f);
        house.Put(onThePlate, 0f);
        double stepped = house.House.GameTime;
        double open = house.House.StepUntil(() => panel.maxH, 2f);
        output.WriteLine($"the niche is open {open - stepped:0.00} s after the player stepped on the plate");
        Assert.True(open - stepped <= 1.5, $"the niche took {open - stepped:0.00} s to open");

        var battery = house.Shown(ItemTags.CarBattery);
        house.Aim(battery.Transform.Position);
        Assert.True(house.Hand.pickUpButton.ActiveSelf, "the hand does not offer the battery from the plate");
        house.Tap(house.Hand.pickUpButton);
        Assert.False(battery.Exists());
        Assert.True(house.Inventory.havecarbattery);
        Assert.True(panel.plattaTryck, "the player stepped off the plate");
        house.Inventory.CheckInventory();

        // Off the plate the panel closes the niche again.
        house.Put(onThePlate + new Vector3(0f, 0f, -3f), 0f);
        house.House.StepUntil(() => panel.maxV, 2f);
    }

    /// <summary>The frame is the one "tavla" of the house (a board of the living room's wall once stood in its place), and holds its four quarters.</summary>
    [Fact]
    public void ThePictureFrameIsTheHousesOnlyTavlaAndHoldsItsFourQuarters()
    {
        var frame = house.Scene.Single("tavla");
        var quarters = frame.Transform.Children.Select(t => t.SceneObject.Name).Where(n => n.EndsWith("Ram")).ToArray();
        Assert.Equal(["tb1Ram", "tb2Ram", "tb3Ram", "tb4Ram"], quarters);
    }

    [Fact]
    public void ATapOnATileOfThePlayhouseBoardSlidesItIntoTheFreePlace()
    {
        var scene = house.Scene;
        house.Put(new Vector3(-3f, Outbuildings.Y, -26.7f), 180f);
        // Tile 4 stands north of the free middle place.
        var tile = scene.Single("platta4").GetComponent<plattaflyttas>()!;
        var start = tile.Transform.Position;
        house.Aim(start);
        var camera = scene.Single(movePlatta.MainCamera).GetComponent<Camera>()!;
        var at = camera.WorldToScreenPoint(start);
        house.Engine.Input.PressTouch(3, new Vector2(at.X, at.Y));
        house.StepSeconds(0.1f);
        house.Engine.Input.ReleaseTouch(3);
        house.StepSeconds(0.1f);
        Assert.Equal(start + new Vector3(0f, 0f, plattaflyttas.Step), tile.Transform.Position);
        Assert.False(tile.Ner);
    }
}

/// <summary>The teddy carried from the playhouse to the attic nursery and dropped into the cradle, in a house that keeps its settings in a file.</summary>
public sealed class TeddyHouseTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"fivedays-teddy-{Guid.NewGuid():N}.json");

    [Fact]
    public void TheTeddyDroppedIntoTheCradleFadesSheStandsInHerLairAndTheInstallRemembersIt()
    {
        using (var house = OpenedHouse.Keeping(SettingsStore.Open(_file)))
        {
            var scene = house.Scene;
            var her = house.House.Enemy;
            house.Take(house.Shown(ItemTags.Teddy));
            Assert.True(house.Inventory.haveteddy, "no teddy in hand");
            Assert.True(her.playerHaveTeddy, "she is not angry");

            // Up against the cradle's long side, facing it.
            house.Put(new Vector3(25.5f, Attic.Y, 17.3f), 180f);
            house.Hold(Key.W, () => false, 0.4f);
            house.Tap(house.Inventory.dropObjectButton);
            var teddy = scene.Engine.Find(DisplacedCopyProtocol.DisplacedTeddy)!;
            Assert.NotNull(teddy);
            house.StepSeconds(0.5f);
            Assert.Equal(SceneObject.Untagged, teddy.Tag);
            Assert.True(house.House.Day.morvessaAppeard);
            // In her lair, where her agent stood her on the floor by her start.
            var at = her.Transform.Position;
            Assert.True(at.X is > 12f and < 16.6f && at.Z is > 0f and < 7f && MathF.Abs(at.Y - Cellar.Y) < 0.1f, $"she is at {at}");
            Assert.InRange(teddy.Transform.Position.Y, Attic.Y + 1.2f, Attic.Y + 1.7f);

            house.StepSeconds(3.2f);
            Assert.False(teddy.Exists());
            Assert.True(scene.Single(HousePuzzles.Apparition).ActiveSelf);
        }
        Assert.Equal(1, SettingsStore.Open(_file).GetInt(GameSettings.TeddyInPlace));
    }

    public void Dispose()
    {
        if (File.Exists(_file)) File.Delete(_file);
    }
}
