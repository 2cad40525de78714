/*
 * Exercises the spot where a carried plank is laid over a hole, and the slab over which loose
 * things are sorted by what may fall through. Each class has a static Build that puts the objects
 * into a stepped scene. The tests then write positions straight into transforms and step the
 * physics, so entering, leaving and landing happen before anything is read. The plank tests
 * compare ghost, flag, button and hint as one tuple, and the slab tests compare resting heights.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

public class PlankOverTheHoleTests
{
    /// <summary>
    /// The trigger is a 3 m cube centred on Inside, so at z = 20 the player's 0.8 m box is about 18
    /// m clear of it.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 10f, 0f), Outside = new(0f, 10f, 20f);

    /// <summary>
    /// The held item with its plank spot, ghost plank, laid plank and place button fitted onto the objects of those
    /// fields, and a box tagged "Player" that is carried in and out of the spot.
    /// </summary>
    private static (HeldItemFixture F, placePlanka Spot, SceneObject Player) Build()
    {
        var f = new HeldItemFixture(s =>
        {
            var zone = s.Single("highlightedPlankaTrigger");
            zone.Transform.Position = Inside;
            zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(3f); c.IsTrigger = true; });
            zone.AddComponent<placePlanka>(p => (p.gameController, p.highlightPlanka, p.PlaceButton) = (s.Single("GameController"), s.Single("highlightedPlanka"), s.Single("placeObjectButton")));
            var button = s.Single("placeObjectButton");
            button.AddComponent<UiRect>();
            button.AddComponent<Image>();
            var click = button.AddComponent<Button>();
            button.AddComponent<placePlankaHole>(p => (p.gameController, p.btn1) = (s.Single("GameController"), click));
            // All four start hidden, so one found active later was switched on by the code under
            // test or by the test itself.
            foreach (var name in new[] { "highlightedPlanka", "plankaHole", "placeObjectButton", "MaybeUsePlanksText" }) s.Single(name).SetActive(false);
            var player = s.Create("Player", Outside);
            player.Tag = FPSControllerNEW.PlayerTag;
            player.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 2.7f, 0.8f));
        });
        // Moves count from the scene's first step on: a collider placed before it was placed, not moved, there.
        f.Step();
        return (f, f.Scene.Single("highlightedPlankaTrigger").GetComponent<placePlanka>()!, f.Scene.Single("Player"));
    }

    private static void Move(HeldItemFixture f, SceneObject player, Vector3 to)
    {
        // Writing the transform raises no trigger event by itself; the steps let the overlap
        // change be noticed and answered before the caller asserts.
        player.Transform.Position = to;
        f.Step(2);
    }

    private static (bool Ghost, bool Flag, bool Button, bool Hint) Offer(HeldItemFixture f) =>
        (f.Inventory.highlightedPlanka.ActiveSelf, f.Inventory.plankaHighlighted, f.Inventory.placeObjectButton.ActiveSelf, f.Inventory.MaybeUsePlanksText.ActiveSelf);

    /// <summary>
    /// A held plank is offered whatever the other two inputs are. Empty-handed, the hint needs both
    /// an open hole and a loose plank in the scene: row three has both and hints, while rows four
    /// and five each lack one and show nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, false)]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, true, true, false, true)]
    [InlineData(false, false, true, false, false)]
    [InlineData(false, true, false, false, false)]
    public void EnteringTheSpotOffersTheHeldPlankOrHintsOnceAtOne(bool held, bool holeOpen, bool plankLies, bool offered, bool hint)
    {
        var (f, spot, player) = Build();
        using var _ = f;
        f.Inventory.haveplanka = held;
        spot.holeOpen = holeOpen;
        if (plankLies) f.Scene.Create("LoosePlank").Tag = ItemTags.PlankaWalk;
        Move(f, player, Inside);
        Assert.Equal((offered, offered, offered, hint), Offer(f));
        // The hint and its timer flag must go together, or a shown hint would have nothing to take
        // it down.
        Assert.Equal(hint, f.Inventory.textTimerOnOff);

        // Out and in again: the offer follows the plank, the hint never comes back in this scene.
        f.Inventory.MaybeUsePlanksText.SetActive(false);
        Move(f, player, Outside);
        Assert.Equal((false, false, false, false), Offer(f));
        Move(f, player, Inside);
        // In row three the hole is still open and the plank still lies there, yet the fourth value
        // must now be false.
        Assert.Equal((offered, offered, offered, false), Offer(f));
    }

    [Fact]
    public void WhileThePlayerStaysTheGhostFollowsThePlankButOnlyTheEntryOrTheExitTouchesTheButton()
    {
        var (f, _, player) = Build();
        using var __ = f;
        Move(f, player, Inside);
        f.Inventory.haveplanka = true;
        f.Step();
        Assert.Equal((true, true, true, false), Offer(f));
        f.Inventory.haveplanka = false;
        f.Step();
        // Losing the plank inside the spot takes ghost and flag away within one step, but the
        // button stays up until the player leaves.
        Assert.Equal((false, false, true, false), Offer(f));
        Move(f, player, Outside);
        Assert.Equal((false, false, false, false), Offer(f));
    }

    [Fact]
    public void ThePlaceButtonLaysTheHeldPlankOnceAndOnlyWhileTheGhostShows()
    {
        var (f, _, player) = Build();
        using var __ = f;
        var inv = f.Inventory;
        inv.haveplanka = true;
        inv.planka.SetActive(true);
        inv.dropObjectButton.SetActive(true);
        inv.mittenRing.SetActive(true);
        inv.placeObjectButton.SetActive(true);
        // Called directly from outside the spot, with the button forced visible: the plank is in
        // hand but no ghost shows, so nothing may be laid or used up.
        inv.placePlankaHole();
        Assert.False(inv.plankaHole.ActiveSelf);
        Assert.True(inv.haveplanka);

        Move(f, player, Inside);
        // Goes through the UI, so the button's wiring is tested too. No step follows, so the whole
        // change must happen within the click.
        Assert.True(f.Engine.Ui.Click(inv.placeObjectButton));
        Assert.True(inv.plankaHole.ActiveSelf);
        Assert.False(inv.haveplanka || inv.plankaHighlighted);
        // The trigger itself is switched off along with the hand's things, which is what keeps the
        // spot from making a second offer.
        Assert.All(new[] { inv.planka, inv.placeObjectButton, inv.dropObjectButton, inv.mittenRing, inv.highlightedPlanka, inv.highlightedPlankaTrigger },
            o => Assert.False(o.ActiveSelf, o.Name));
        Assert.Empty(f.Copies());

        // The spot is gone: a second plank brought there is offered nothing.
        inv.haveplanka = true;
        // The player still stands at Inside, so he has to leave first for the next move to count
        // as an entry.
        Move(f, player, Outside);
        Move(f, player, Inside);
        Assert.False(inv.highlightedPlanka.ActiveSelf || inv.plankaHighlighted);
    }
}

public class PlankaHitSpotTests
{
    /// <summary>The rig's floor with a slab 2 m above it beside the player, and a floor piece that passes it.</summary>
    private static (BodyFixture F, SceneObject Spot, Rigidbody Bit) Build()
    {
        Rigidbody bit = null!;
        SceneObject spot = null!;
        var f = new BodyFixture(s =>
        {
            var centre = HousePlayerRig.SpawnFloor + new Vector3(6f, 2f, 0f);
            // The piece is 0.1 m thick, so raising its centre by 0.05 m puts its underside exactly
            // on the slab's top face. Being kinematic, it hangs there until a test frees it.
            var piece = s.Create("bit1", centre + new Vector3(0f, 0.05f, 0f));
            var body = piece.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.5f, 0.1f, 1.5f));
            bit = piece.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            // The two corners span a slab 3 m square and 0.1 m thick with its top at centre. The
            // list names the piece's collider as one that passes through.
            spot = HouseItems.HitSpot(s, centre - new Vector3(1.5f, 0.1f, 1.5f), centre + new Vector3(1.5f, 0f, 1.5f), [body]);
        });
        return (f, spot, bit);
    }

    [Fact]
    public void ThePlayerFallsThroughTheSlab()
    {
        var (f, spot, bit) = Build();
        using var __ = f;
        // The floor piece has fallen away, as it has once the floor broke.
        bit.IsKinematic = false;
        f.StepSeconds(1f);
        f.Rig.Player.Transform.Position = spot.Transform.Position + new Vector3(0f, 1.8f, 0f);
        f.StepSeconds(1.5f);
        Assert.True(f.Body.PlayerIsGrounded);
        // Down on the floor, or on the piece that fell there before.
        Assert.InRange(f.Rig.Player.Transform.Position.Y - HousePlayerRig.CentreHeight, HousePlayerRig.SpawnFloor.Y - 0.01f, HousePlayerRig.SpawnFloor.Y + 0.15f);
    }

    [Fact]
    public void ADroppedItemRestsOnTheSlabAndAFreedFloorPieceFallsPastIt()
    {
        var (f, spot, bit) = Build();
        using var __ = f;
        var item = f.Scene.Create("Hammare(Clone)", spot.Transform.Position + new Vector3(0.6f, 0.6f, 0.6f));
        item.Tag = ItemTags.Hammer;
        item.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 0.12f, 0.55f));
        item.AddComponent<Rigidbody>();
        bit.IsKinematic = false;
        f.StepSeconds(1.5f);
        // The hammer's box is 0.12 m high, so its centre rests 0.06 m above the slab's top. The
        // range also allows for the spot's position lying elsewhere within the slab's 0.1 m
        // thickness.
        Assert.InRange(item.Transform.Position.Y - spot.Transform.Position.Y, 0.05f, 0.2f);
        Assert.InRange(bit.Transform.Position.Y, HousePlayerRig.SpawnFloor.Y, HousePlayerRig.SpawnFloor.Y + 0.2f);
    }
}

