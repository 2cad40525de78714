namespace FiveDays.Game.Tests.Scenes.House;

public class StairTests : IClassFixture<HouseFixture>
{
    private const float StepOffset = 0.33f;
    private const float PlayerHeight = 2.76f;

    private readonly HouseFixture _house;

    public StairTests(HouseFixture house) => _house = house;

    [Fact]
    public void TheHouseHasItsFourFlights() =>
        Assert.Equal(["CellarStair", "MainStair", "BackStair", "AtticStair"], _house.Layout.Stairs.Select(s => s.Name));

    /// <summary>
    /// Walks each flight's centre line from the floor before its foot to the floor after its head: the ground under
    /// the walker never rises or falls by more than a step, ends on the upper floor, and leaves the standing player
    /// room overhead all the way.
    /// </summary>
    [Fact]
    public void EveryFlightClimbsWithinAStepAndHasHeadroom()
    {
        var wrong = new List<string>();
        foreach (var stair in _house.Layout.Stairs)
        {
            var from = stair.Foot;
            var to = stair.Head;
            float y = from.Y;
            int samples = (int)(Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z)) / 0.05f);
            for (int i = 0; i <= samples; i++)
            {
                var p = Vector3.Lerp(from, to, i / (float)samples);
                var surface = _house.SurfaceAt(p.X, p.Z, y + StepOffset);
                if (surface is not { } s || MathF.Abs(s.Y - y) > StepOffset)
                {
                    wrong.Add($"{stair.Name}: no step from {y:0.00} at ({p.X:0.00}, {p.Z:0.00}), found {surface?.Y:0.00}");
                    break;
                }
                y = s.Y;
                var head = Obb.Between(new Vector3(p.X - 0.05f, y + 0.1f, p.Z - 0.05f), new Vector3(p.X + 0.05f, y + PlayerHeight, p.Z + 0.05f));
                var hits = _house.Blocking(head);
                if (hits.Count > 0)
                {
                    wrong.Add($"{stair.Name}: no headroom at ({p.X:0.00}, {y:0.00}, {p.Z:0.00}): {string.Join(", ", hits.Select(HouseFixture.Describe))}");
                    break;
                }
            }
            if (MathF.Abs(y - to.Y) > 0.01f) wrong.Add($"{stair.Name}: ends at {y:0.00}, not on the floor at {to.Y:0.00}");
        }
        HouseFixture.NoFaults(wrong);
    }
}
