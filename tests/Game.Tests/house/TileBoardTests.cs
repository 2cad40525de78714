using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

/// <summary>
/// The playhouse's sliding-tile board as the house builds it, at the origin, with the taps' reader and a camera
/// named as the player's looking straight down on it from 3 m. One frame is one physics step.
/// </summary>
public sealed class TileBoardFixture : IDisposable
{
    public TileBoardFixture()
    {
        Engine = new EngineFixture(s =>
        {
            Tiles = HousePuzzles.TileBoard(s, Vector3.Zero);
            var eye = s.Create(movePlatta.MainCamera, new Vector3(0f, 3f, 0f), Transform.LookRotation(-Vector3.UnitY, -Vector3.UnitZ));
            Camera = eye.AddComponent<Camera>();
            s.Create("GameController").AddComponent<movePlatta>();
        });
        Step(2);
    }

    public EngineFixture Engine { get; }

    public List<plattaflyttas> Tiles { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public SoundRecorder Recorder => Engine.Engine.Audio.Recorder!;

    public void Step(int frames = 1) => Engine.Step(frames, Time.FixedStep);

    public plattaflyttas Tile(int number) => Tiles.Single(t => t.Name == $"platta{number}");

    /// <summary>Where on the screen a point of the board shows.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The place (column, row) a tile stands in now.</summary>
    public static (int Column, int Row) PlaceOf(plattaflyttas tile)
    {
        var p = tile.Transform.LocalPosition;
        return ((int)MathF.Round(p.X / plattaflyttas.Step) + 1, (int)MathF.Round(p.Z / plattaflyttas.Step) + 1);
    }

    /// <summary>Each tile whose flags differ from what its places and the board's edges say, with what they are and should be.</summary>
    public List<string> FlagFaults()
    {
        var taken = Tiles.Select(PlaceOf).ToHashSet();
        bool Free((int C, int R) p) => p.C is >= 0 and <= 2 && p.R is >= 0 and <= 2 && !taken.Contains(p);
        var faults = new List<string>();
        foreach (var t in Tiles)
        {
            var (c, r) = PlaceOf(t);
            var should = (Upp: Free((c, r - 1)), H: Free((c - 1, r)), Ner: Free((c, r + 1)), V: Free((c + 1, r)));
            var are = (t.Upp, t.H, t.Ner, t.V);
            if (are != should) faults.Add($"{t.Name} at ({c}, {r}): flags {are}, board {should}");
        }
        return faults;
    }

    public void Dispose() => Engine.Dispose();
}

public class TileBoardTests
{
    /// <summary>The flags set (Upp, H, Ner, V) and where a tap slides the tile from (0, 0, 0); null for no slide.</summary>
    public static TheoryData<bool, bool, bool, bool, float[]?> Slides => new()
    {
        { true, false, false, true, [0f, 0f, -0.5f] },
        { false, true, true, true, [-0.5f, 0f, 0f] },
        { false, false, true, true, [0f, 0f, 0.5f] },
        { false, false, false, true, [0.5f, 0f, 0f] },
        { false, false, false, false, null },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void ATapSlidesTheTileIntoItsFirstFreePlaceWithItsSoundThereOrDoesNothing(bool upp, bool h, bool ner, bool v, float[]? to)
    {
        plattaflyttas tile = null!;
        using var f = new EngineFixture(s => tile = s.Create("platta").AddComponent<plattaflyttas>(p =>
            (p.Upp, p.H, p.Ner, p.V, p.flyttaPlatta) = (upp, h, ner, v, new AudioClip("tileSlide", new float[500], 2000))));
        f.Step();
        tile.MovePlatta();
        f.Step();
        var sounds = f.Engine.Audio.Recorder!.Of("tileSlide");
        if (to is null)
        {
            Assert.Equal(Vector3.Zero, tile.Transform.Position);
            Assert.Empty(sounds);
            return;
        }
        var expected = new Vector3(to[0], to[1], to[2]);
        Assert.Equal(expected, tile.Transform.Position);
        Assert.Equal(expected, Assert.Single(sounds).Position);
    }

    [Fact]
    public void TheShuffleCanBeSolvedAndIsNotSolvedAlready()
    {
        var tiles = HousePuzzles.Shuffle.Where(n => n != 0).ToArray();
        Assert.Equal(Enumerable.Range(1, 8), tiles.Order());
        int inversions = 0;
        for (int i = 0; i < tiles.Length; i++)
        {
            for (int j = i + 1; j < tiles.Length; j++) inversions += tiles[i] > tiles[j] ? 1 : 0;
        }
        // On a board three places wide a slide never changes the parity of the inversions, and solved there are none.
        Assert.True(inversions % 2 == 0, $"{inversions} inversions: the shuffle cannot be solved");
        Assert.NotEqual([1, 2, 3, 4, 5, 6, 7, 8, 0], HousePuzzles.Shuffle);
    }

    [Fact]
    public void OnlyATouchThatHasJustBegunOverATileTapsIt()
    {
        using var f = new TileBoardFixture();
        var input = f.Engine.Engine.Input;
        // Tile 4 stands north of the free middle place.
        var tile = f.Tile(4);
        var start = tile.Transform.Position;

        input.PressTouch(0, f.OnScreen(new Vector3(1.4f, 0f, 1.4f)));
        f.Step();
        input.MoveTouch(0, f.OnScreen(start));
        f.Step(3);
        input.ReleaseTouch(0);
        f.Step(2);
        Assert.Equal(start, tile.Transform.Position);

        input.PressTouch(1, f.OnScreen(start));
        f.Step();
        Assert.Equal(start + new Vector3(0f, 0f, plattaflyttas.Step), tile.Transform.Position);
        f.Step(3);
        input.ReleaseTouch(1);
        f.Step(2);
        Assert.Equal(start + new Vector3(0f, 0f, plattaflyttas.Step), tile.Transform.Position);
        Assert.Single(f.Recorder.Of(SoundNames.TileSlide));
    }

    [Fact]
    public void TwoTouchesBegunInOneFrameOnTwoTilesSlideBoth()
    {
        using var f = new TileBoardFixture();
        var input = f.Engine.Engine.Input;
        // Tiles 4 and 8 stand north and west of the free middle place; both find it free in the same frame.
        var (north, west) = (f.Tile(4), f.Tile(8));
        var (n0, w0) = (north.Transform.Position, west.Transform.Position);
        input.PressTouch(0, f.OnScreen(n0));
        input.PressTouch(1, f.OnScreen(w0));
        f.Step();
        Assert.Equal(n0 + new Vector3(0f, 0f, plattaflyttas.Step), north.Transform.Position);
        Assert.Equal(w0 + new Vector3(plattaflyttas.Step, 0f, 0f), west.Transform.Position);
    }

    [Fact]
    public void AfterEverySlideTheFlagsOfEveryTileMatchTheBoard()
    {
        using var f = new TileBoardFixture();
        HouseFixture.NoFaults(f.FlagFaults());
        // The free place walks round the board: each slide moves the tile that stands where the free place goes next.
        (int, int)[] freeGoesTo = [(1, 0), (2, 0), (2, 1), (2, 2), (1, 2), (0, 2), (0, 1), (0, 0), (1, 0), (1, 1), (2, 1)];
        foreach (var place in freeGoesTo)
        {
            var tile = f.Tiles.Single(t => TileBoardFixture.PlaceOf(t) == place);
            var before = f.Tiles.ToDictionary(t => t, TileBoardFixture.PlaceOf);
            tile.MovePlatta();
            f.Step(2);
            Assert.All(f.Tiles.Where(t => t != tile), t => Assert.Equal(before[t], TileBoardFixture.PlaceOf(t)));
            Assert.NotEqual(place, TileBoardFixture.PlaceOf(tile));
            HouseFixture.NoFaults(f.FlagFaults());
        }
        // A tile with no free neighbour stays put.
        var stuck = f.Tiles.First(t => t is { Upp: false, H: false, Ner: false, V: false });
        var at = stuck.Transform.Position;
        stuck.MovePlatta();
        f.Step(2);
        Assert.Equal(at, stuck.Transform.Position);
    }
}
