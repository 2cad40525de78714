using FiveDays.Game.Scenes.House;
using FiveDays.Platform.App;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The items and the hand in the real house, run headless.</summary>
public sealed class HouseItemsTests : IDisposable
{
    private readonly HeadlessHost _host;
    private HouseItems.Made _made = null!;

    public HouseItemsTests()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 3 });
        _host.Engine.Scenes.Register(HouseBuilder.Name, s =>
        {
            HouseBuilder.Build(s);
            _made = HouseItems.Build(s);
            // The sound players come later and fit out the holder the hand already points at.
            FiveDays.Game.Scenes.HouseSoundPlayers.Build(s);
        });
        _host.Load(HouseBuilder.Name);
    }

    private Engine Engine => _host.Engine;

    [Fact]
    public void EveryItemLiesAtAHouseSpotAndTheHandHasAllItsParts()
    {
        Assert.DoesNotContain(Engine.Log.Entries, e => e.Message.Contains("no item spot"));
        foreach (var item in PickUp.Items.Select(i => i.Tag).Append(ItemTags.Arrow).Append(ItemTags.Ammo))
        {
            var world = _made.World[item];
            Assert.NotEmpty(world);
            Assert.All(world, o => Assert.True(o.CompareTag(item) && o.GetComponent<BoxCollider>() is { IsTrigger: false } && o.Parent is not null, item));
        }
        var unset = typeof(PickUp).GetFields().Where(f => f.FieldType == typeof(SceneObject) && f.GetValue(_made.Hand) is null).Select(f => f.Name).ToList();
        // The battery lock's lever comes with the front door's locks.
        Assert.Equal(["batterySpak"], unset);
        Assert.All(PickUp.Items, i => Assert.NotNull(i.Hand(_made.Hand)));
        Assert.NotNull(_made.Hand.soundHolder.GetComponent<soundEffects>());
    }

    [Fact]
    public void EachPlacerShowsOneOfItsItemsAndTheOthersStayHidden()
    {
        foreach (var tag in new[] { ItemTags.Hammer, ItemTags.WeaponKey, ItemTags.Gascan })
        {
            Assert.Single(_made.World[tag], o => o.ActiveInHierarchy);
        }
    }

    [Fact]
    public void AimingAtTheHammerAndPressingTheButtonPutsItInTheHandAndTakesItOutOfTheHouse()
    {
        var hammer = _made.World[ItemTags.Hammer].Single(o => o.ActiveInHierarchy);
        FaceFrom(hammer);
        _host.Step(2);
        var button = _made.Hand.pickUpButton;
        Assert.True(button.ActiveSelf && _made.Texts["hammerText"].ActiveSelf);

        var at = button.GetComponent<UiRect>()!.TouchPoint;
        Engine.Input.PressTouch(0, at);
        _host.Step();
        Engine.Input.ReleaseTouch(0);
        _host.Step();

        var inventory = Engine.Find("GameController")!.GetComponent<InventoryController>()!;
        Assert.True(inventory.haveHammare);
        Assert.False(hammer.Exists());
        Assert.True(_made.HandModels["hammare"].ActiveInHierarchy);
        Assert.False(_made.Texts["hammerText"].ActiveSelf);
    }

    /// <summary>Puts the player's eye 1.5 m from <paramref name="item"/>, on the first side with a clear line to it.</summary>
    private void FaceFrom(SceneObject item)
    {
        var target = item.Transform.Position;
        Vector3[] sides = [new(0, 0.8f, 1.3f), new(0, 0.8f, -1.3f), new(1.3f, 0.8f, 0), new(-1.3f, 0.8f, 0), new(0, 1.5f, 0.2f)];
        var camera = _made.Hand.SeeRay;
        foreach (var side in sides)
        {
            var eye = target + side;
            if (!Engine.Physics.Linecast(eye, target, out var hit) || hit.SceneObject != item) continue;
            camera.Parent!.Transform.Position = eye - new Vector3(0, 0.786f, 0);
            camera.Transform.Rotation = Transform.LookRotation(target - eye, Vector3.UnitY);
            return;
        }
        Assert.Fail($"No clear view of {item.Name} at {target}.");
    }

    public void Dispose()
    {
        var thrown = Engine.Log.Exceptions.ToList();
        _host.Dispose();
        if (thrown.Count > 0) Assert.Fail("Logged exceptions:\n" + string.Join("\n", thrown.Select(e => $"{e.Message}: {e.Exception}")));
    }
}
