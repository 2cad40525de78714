/*
 * Checks who can walk where on the house's navigation surface, using separate area masks for her
 * and for the maniac. Waypoints must lie on their walker's surface and be reachable from a
 * starting place, while the old house and the player-only rooms must stay closed to her. Queries
 * may answer with a nearby point instead of the one asked for, so the tests also measure how far
 * the answer lies from the request.
 */
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

public class NavigationSurfaceTests : IClassFixture<HouseFixture>
{
    private readonly HouseFixture _house;

    public NavigationSurfaceTests(HouseFixture house) => _house = house;

    private Platform.Navigation.NavigationWorld Nav => _house.Host.Engine.Navigation;

    /// <summary>A complete path that really ends at the goal: the surface snaps a goal off it to its nearest cell.</summary>
    private bool Walks(Vector3 from, Vector3 to, int mask)
    {
        var corners = new List<Vector3>();
        // The last corner is read only after a complete path. Height is compared apart from the
        // horizontal distance, so a path ending on the storey below, at the same x and z, does not
        // count as arrival.
        return Nav.CalculatePath(from, to, mask, corners) == Platform.Navigation.NavPathStatus.Complete
               && Vector2.Distance(new(corners[^1].X, corners[^1].Z), new(to.X, to.Z)) < 0.5f && MathF.Abs(corners[^1].Y - to.Y) < 0.5f;
    }

    [Fact]
    public void EveryWaypointLiesOnTheSurfaceOfWhoeverWalksToIt()
    {
        var wrong = new List<string>();
        for (int i = 1; i <= 19; i++)
        {
            var p = _house.Layout.Place($"Nav{i}").Transform.Position;
            int mask = i <= 16 ? Walkable.EnemyMask : Walkable.ManiacMask;
            // Finding a point is not enough: it must lie within 0.3 horizontally and 0.3 in
            // height, tighter than the 0.5 given to the query.
            if (!Nav.SamplePosition(p, 0.5f, mask, out var on) || Vector2.Distance(new(on.X, on.Z), new(p.X, p.Z)) > 0.3f || MathF.Abs(on.Y - p.Y) > 0.3f)
                wrong.Add($"Nav{i} at {p} is off the surface");
        }
        HouseFixture.NoFaults(wrong);
    }

    /// <summary>From her lair she can walk to every one of her waypoints: through the doors, up and down every flight, out through the garage.</summary>
    [Fact]
    public void SheCanWalkFromHerLairToEveryWaypoint()
    {
        var start = _house.Layout.Place("HarloxStartPos").Transform.Position;
        var unreachable = Enumerable.Range(1, 16)
            .Where(i => !Walks(start, _house.Layout.Place($"Nav{i}").Transform.Position, Walkable.EnemyMask))
            .Select(i => $"Nav{i}").ToList();
        HouseFixture.NoFaults(unreachable);
    }

    [Fact]
    public void TheManiacPacesTheOldHouseAndSheNeverEntersIt()
    {
        var home = _house.Layout.Place("Nav17").Transform.Position;
        foreach (var other in new[] { "Nav18", "Nav19" })
            Assert.True(Walks(home, _house.Layout.Place(other).Transform.Position, Walkable.ManiacMask), other);
        var lair = _house.Layout.Place("HarloxStartPos").Transform.Position;
        // This uses her mask with the maniac's first waypoint as goal; a path that stops short at
        // the nearest cell she may use counts as not walking there.
        Assert.False(Walks(lair, home, Walkable.EnemyMask));
    }

    public static TheoryData<string, float, float, float> PlayerOnlyRooms => new()
    {
        { "steel vault", 15.5f, -4.2f, 17.5f },
        { "secret room", 6.5f, 0, 8 },
        { "library nook", 1.5f, 4.2f, 7.5f },
        { "playhouse", -3, -0.3f, -26 },
        { "attic nursery", 27, 8.4f, 16 },
    };

    [Theory]
    [MemberData(nameof(PlayerOnlyRooms))]
    public void TheRoomsSheCannotOpenAreOffHerSurface(string room, float x, float y, float z)
    {
        bool found = Nav.SamplePosition(new Vector3(x, y, z), 0.5f, Walkable.EnemyMask, out var on);
        // A hit fails the test only when it is close to the room's point. One 0.45 away
        // horizontally, or on another storey, belongs to a neighbouring surface and is accepted.
        Assert.False(found && MathF.Abs(on.Y - y) < 0.5f && Vector2.Distance(new(on.X, on.Z), new(x, z)) < 0.4f, $"the {room} is on her surface at {on}");
    }
}
