using FiveDays.Game.Scenes;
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
        // The house scene's own order, with the items before the day cycle's set-up, which finds the teddy by name.
        _host.Engine.Scenes.Register(HouseBuilder.Name, s =>
        {
            HouseBuilder.Build(s);
            HouseSoundPlayers.Build(s);
            SensitivityObjects.Build(s);
            _made = HouseItems.Build(s);
            HouseStart.Build(s);
            HousePlayerRig.Build(s);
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
        var hand = _made.Hand;
        Assert.All(PickUp.Items, i => Assert.True(i.Hand(hand).Exists() && (i.NameText(hand)?.Exists() ?? true), i.Tag));
        // The battery lock's lever comes with the front door's locks; every other need text is here.
        Assert.All(PickUp.Targets, t => Assert.True(t.NeedText(hand)?.Exists() ?? true, t.Tag));
        Assert.All(new[] { hand.pickUpButton, hand.mittenRing, hand.dropObjectButton, hand.arrowButton, hand.shootButton, hand.sprayButton,
            hand.useRemoteButton, hand.arrowArmborst, hand.Armborstladdad, hand.ArmborstOladdad, hand.oldShotgunAnim, hand.ammo, hand.dropPoint },
            o => Assert.True(o.Exists()));
        Assert.NotNull(hand.soundHolder.GetComponent<soundEffects>());
        Assert.NotNull(hand.Harlox.GetComponent<EnemyAIHarlox>());
        // The teddy in the house and its drop template; the day cycle's set-up makes no third.
        Assert.Single(Engine.AllObjects, o => o.Name == "Teddy" && o.ActiveInHierarchy);
        Assert.Same(HouseItems.Template(_host.Scene!, ItemTags.Teddy), Assert.Single(Engine.AllObjects, o => o.Name == "Teddy" && !o.ActiveInHierarchy));
        Assert.Single(Engine.AllObjects, o => o.Name == "Main Camera");
    }

    /// <summary>A placement's spot holds the one piece the hand takes by its tag and drops as its template, and nothing else that looks like it.</summary>
    [Fact]
    public void EveryPicturePieceSpotHoldsOnePieceTheOneTheHandTakes()
    {
        foreach (var placement in new[] { "tavelBitPlace1", "tavelBitPlace2", "tavelBitPlace3" })
        {
            var spots = _host.Scene!.Single(placement).Transform.Children.Select(t => t.SceneObject).ToList();
            Assert.Equal(["tb1", "tb2", "tb3", "tb4"], spots.Select(s => s.Name));
            foreach (var spot in spots)
            {
                var piece = Assert.Single(spot.Transform.Children, c => c.SceneObject.GetComponent<BoxCollider>() is not null).SceneObject;
                Assert.True(piece.CompareTag(spot.Name), $"{placement}/{spot.Name} holds {piece.Name} tagged {piece.Tag}");
                Assert.Equal(HouseItems.LookOf(spot.Name).Name, piece.Name);
                Assert.Contains(piece, _made.World[spot.Name]);
            }
        }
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
        // The day's opening hands the player over after it has played; here the player is up at once.
        Engine.Find("GameController")!.GetComponent<startNewDay>()!.Enabled = false;
        Engine.Find("blackScreenTexture")!.SetActive(false);
        var player = _made.Hand.SeeRay.Transform.Root.SceneObject;
        player.SetActive(true);
        // The body and the look are held still, as a capture holds them, so the view stays where the test points it.
        foreach (var c in player.GetComponentsInChildren<Component>()) c.Enabled &= c is not (FPSControllerNEW or CameraFollowExample);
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
            camera.Transform.Position = eye;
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
