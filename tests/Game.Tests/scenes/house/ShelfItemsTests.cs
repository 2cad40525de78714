using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>What lies on an open shelf lies on a board, in the hand's reach from the floor in front of it.</summary>
public sealed class ShelfItemsTests : IDisposable
{
    private readonly OpenedHouse _house = new();

    [Fact]
    public void EveryItemOnAShelfIsSeenByAPlayerStandingOrCrouchedBeforeIt()
    {
        var shelves = _house.Engine.AllObjects.Where(o => o.Name.Contains("Shelf") && o.GetComponents<BoxCollider>().Any()).ToList();
        var onShelves = _house.Engine.AllObjects
            .Where(o => o.Parent is { } spot && o.GetComponent<BoxCollider>() is { IsTrigger: false } && PickUp.Items.Any(i => o.CompareTag(i.Tag))
                && shelves.Any(s => Over(s, spot.Transform.Position)))
            .ToList();
        Assert.NotEmpty(onShelves);
        foreach (var item in onShelves)
        {
            // A placer shows one of its spots; each of them must be reachable when it is the one.
            for (var p = item; p is not null; p = p.Parent) p.SetActive(true);
            _house.StepSeconds(0.1f);
            _house.StandBefore(item);
            _house.Release();
        }
    }

    private static bool Over(SceneObject shelf, System.Numerics.Vector3 p) => shelf.GetComponents<BoxCollider>().Any(c =>
    {
        var centre = shelf.Transform.Position + c.Center;
        var half = c.Size / 2f;
        return MathF.Abs(p.X - centre.X) <= half.X && MathF.Abs(p.Z - centre.Z) <= half.Z && MathF.Abs(p.Y - centre.Y) <= half.Y + 0.1f;
    });

    public void Dispose() => _house.Dispose();
}
