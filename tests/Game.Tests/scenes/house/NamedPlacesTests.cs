/*
 * Checks the house's named places against the built scene: that required names resolve to one
 * object, that place names do not clash, that waypoints rest on the right floors, and that bodies
 * fit where they are put. The tests share one house through the class fixture, so they only read
 * it and must not move or add anything. Each gathers its failures in a list and hands it to
 * NoFaults, so one run reports them together.
 */
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

public class NamedPlacesTests : IClassFixture<HouseFixture>
{
    private readonly HouseFixture _house;

    public NamedPlacesTests(HouseFixture house) => _house = house;

    /// <summary>
    /// Exact, case-sensitive names. The drawers run from loda1 to loda12, except that 9 is spelled
    /// Loda and 11 is ByroLoda; the random spots are appended from their own tables, so a new row
    /// there is covered without an edit here.
    /// </summary>
    public static readonly string[] Required =
    [
        .. Enumerable.Range(1, 19).Select(i => $"Nav{i}"),
        "HarloxStartPos", "HarloxStartPos1", "HarloxStartPos2", "HarloxStartPos3", "HarloxStartPos4", "HarloxEndPos",
        "PlayerSpawn", "PlayerStartPos", "ObjectResetPoint", "playerResetPos", "playerInBed",
        "Bed1", "Bed2", "Bed3", "underBed1", "underBed2", "underBed3", "BedCam1", "BedCam2", "BedCam3",
        "bedtargetTemp1", "bedtargetTemp2", "bedtargetTemp3", "bedPlayerPosition1", "bedPlayerPosition2", "bedPlayerPosition3",
        "houseCoffin", "backyardCoffin", "coffintargetTemp4", "coffintargetTempBY", "PlayerCoffinPos", "PlayerCoffinBYPos",
        "Car", "CarStartPos", "cartargetTemp", "PlayerCarPos", "camInCar",
        "PlayerInPos", "PlayerOutPos", "camIndoor", "camOutdoor", "kitchenWindow", "holeCollider", "TeddyPos",
        "door1", "doorRoom2", "door2", "door4", "door5", "door6", "door7", "door8", "door9", "door10",
        "frontDoor", "backDoor", "cellarDoor", "steelDoor", "bastuDoor", "playhouseDoor", "atticDoor", "vind2", "doorSlide",
        "tryckplatta", "bokhylla", "secretDoor", "secretWall", "prisonDoor", "BurDoor", "garageportAnimHolder",
        "PlankaVind", "PlankaVind2", "PlankaVind3", "bit1", "bit2", "bit3", "bit4", "ResetFloor",
        .. Enumerable.Range(1, 12).Select(i => i == 9 ? "Loda" : i == 11 ? "ByroLoda" : $"loda{i}"),
        "kylDoor", "kitchenDoor1", "kitchenDoor2", "kitchenDoor3", "kitchenDoor4", "kitchenDoor5", "kitchenDoor6",
        "vitrinDoor1", "vitrinDoor2", "vitrinDoor3", "vitrinDoor4",
        .. RandomSpots.Single.Select(s => s.Name), .. RandomSpots.PictureGroups.Select(g => g.Group),
    ];

    [Fact]
    public void EveryPlaceTheGameFindsByNameExistsExactlyOnce()
    {
        // Comparing with one catches both a missing name (×0) and a duplicate (×2), either of
        // which would make a lookup by name fail or turn ambiguous.
        var wrong = Required.Where(n => _house.Scene.Named(n).Count != 1).Select(n => $"{n} ×{_house.Scene.Named(n).Count}").ToList();
        HouseFixture.NoFaults(wrong);
    }

    [Fact]
    public void NoTwoPlacesOrItemSpotsShareAName()
    {
        // Spots under a tavelBitPlace parent are compared as parent/child, so equal child names in
        // different groups are not duplicates, while two equal names within one group still are.
        var all = _house.Layout.Places.Concat(_house.Layout.ItemSpots)
            .Select(o => o.Parent is { } p && p.Name.StartsWith("tavelBitPlace", StringComparison.Ordinal) ? $"{p.Name}/{o.Name}" : o.Name);
        var twice = all.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        HouseFixture.NoFaults(twice);
    }

    [Fact]
    public void HerWaypointsStandOnHerFloorsAndTheManiacsOnHis()
    {
        var wrong = new List<string>();
        for (int i = 1; i <= 19; i++)
        {
            var p = _house.Layout.Place($"Nav{i}").Transform.Position;
            // The probe starts half a metre above the waypoint, so a floor slightly higher than
            // the waypoint is still found and reported as a height error.
            var surface = _house.SurfaceAt(p.X, p.Z, p.Y + 0.5f);
            // Waypoints 1 to 16 are hers and may lie in the house or yard; 17 to 19 are the
            // maniac's and must lie in the old house.
            var allowed = i <= 16 ? new[] { FloorArea.House, FloorArea.Yard } : new[] { FloorArea.OldHouse };
            if (surface is not { } s || MathF.Abs(s.Y - p.Y) > 0.05f || !allowed.Contains(s.Part.Area))
                wrong.Add($"Nav{i} at {p}: {(surface is { } f ? $"{f.Part.Area} floor at {f.Y}" : "no floor")}");
        }
        HouseFixture.NoFaults(wrong);
    }

    public static TheoryData<string, float, float> Bodies => new()
    {
        // Her body (radius 0.6, height 3.0) where she starts and patrols; the player's (0.45, 2.76) where he is put.
        { "Nav", 0.6f, 3.0f },
        { "HarloxStartPos", 0.6f, 3.0f },
        { "PlayerSpawn", 0.45f, 2.76f },
        { "playerResetPos", 0.45f, 2.76f },
        { "bedPlayerPosition", 0.45f, 2.76f },
        { "coffinPlayerPosition", 0.45f, 2.76f },
        { "carPlayerPosition", 0.45f, 2.76f },
        { "PlayerInPos", 0.45f, 2.76f },
        { "PlayerOutPos", 0.45f, 2.76f },
        { "cartargetTemp", 0.6f, 3.0f },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void ABodyPutAtAStandingPlaceFitsThere(string prefix, float radius, float height)
    {
        var places = _house.Layout.Places.Where(p => p.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        // A prefix that matches nothing would otherwise pass with no body tested, for instance
        // after a place is renamed.
        Assert.NotEmpty(places);
        var wrong = new List<string>();
        foreach (var place in places)
        {
            // The box is built from the place's own position with the row's radius and height, and
            // whatever blocks it is listed by description.
            var hits = _house.Blocking(Obb.Body(place.Transform.Position, radius, height));
            if (hits.Count > 0) wrong.Add($"{place.Name}: {string.Join(", ", hits.Select(HouseFixture.Describe))}");
        }
        HouseFixture.NoFaults(wrong);
    }
}
