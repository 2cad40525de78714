using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

public class HeadroomTests : IClassFixture<HouseFixture>
{
    private readonly HouseFixture _house;

    public HeadroomTests(HouseFixture house) => _house = house;

    /// <summary>
    /// Walks every cell of her surface: above it, up to the top of her head, nothing solid stands and nothing is
    /// drawn, so she never walks with her head through a ceiling, a beam or a lamp. Each thing in the way is named
    /// once, with the first place it was met.
    /// </summary>
    [Fact]
    public void NothingIsLowerThanHerHeadWhereverSheWalks()
    {
        var surface = _house.Host.Engine.Navigation.Surface;
        var drawn = new DrawnGeometry(_house);
        var solids = new Dictionary<(int, int), List<(Obb Box, SceneObject Object)>>();
        foreach (var s in _house.Static)
        {
            var r = s.Box.Half.X * Vector3.Abs(s.Box.AxisX) + s.Box.Half.Y * Vector3.Abs(s.Box.AxisY) + s.Box.Half.Z * Vector3.Abs(s.Box.AxisZ);
            for (int x = (int)MathF.Floor(s.Box.Centre.X - r.X); x <= (int)MathF.Floor(s.Box.Centre.X + r.X); x++)
            for (int z = (int)MathF.Floor(s.Box.Centre.Z - r.Z); z <= (int)MathF.Floor(s.Box.Centre.Z + r.Z); z++)
            {
                if (!solids.TryGetValue((x, z), out var list)) solids[(x, z)] = list = new();
                list.Add(s);
            }
        }
        var faults = new Dictionary<string, string>();
        int walked = 0, onStairs = 0;
        for (int cell = 0; cell < surface.Count; cell++)
        {
            if ((Walkable.EnemyMask & (1 << surface.Area[cell])) == 0) continue;
            walked++;
            if (surface.Area[cell] == Platform.Navigation.NavAreas.Stairs) onStairs++;
            var c = surface.Centre(cell);
            var min = c + new Vector3(-0.08f, 0.35f, -0.08f);
            var max = c + new Vector3(0.08f, HouseEnemy.Height - 0.005f, 0.08f);
            var head = Obb.Between(min, max);
            if (solids.TryGetValue(((int)MathF.Floor(c.X), (int)MathF.Floor(c.Z)), out var near))
            {
                foreach (var (box, o) in near)
                {
                    if (box.Overlaps(head)) faults.TryAdd(HouseFixture.Describe(o), $"{HouseFixture.Describe(o)} over her head at ({c.X:0.0}, {c.Y:0.00}, {c.Z:0.0})");
                }
            }
            if (drawn.Inside(min, max) is { } name) faults.TryAdd($"drawn {name.Split(' ')[0]} {MathF.Round(c.X / 4)} {MathF.Round(c.Y)} {MathF.Round(c.Z / 4)}", $"drawn {name} over her head at ({c.X:0.0}, {c.Y:0.00}, {c.Z:0.0})");
        }
        HouseFixture.NoFaults(faults.Values);
        Assert.True(walked > 20000 && onStairs > 500, $"only {walked} cells of her surface, {onStairs} of them on stairs");
    }
}
