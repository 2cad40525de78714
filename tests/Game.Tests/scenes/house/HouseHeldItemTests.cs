/*
 * Tests the items the player carries, from the wiring of the inventory to what happens when they
 * are dropped. One test builds the house and compares references between the inventory, the hand
 * and the scene without stepping the engine. Another plays a continuous route through an
 * OpenedHouse, taking, swapping and dropping items and bridging the attic hole, where every stage
 * starts from the state the previous one left. The last drops each item against a wall at several
 * places and follows the copies until they rest. All of them lean on the InventoryController.Items
 * table, whose rows give an item's tag, its held flag, its hand model and its drop template, so a
 * new row is tested without new code.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Input;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// Each test here builds a house of its own, so what the played route takes, drops and breaks
/// cannot reach the wiring check.
/// </summary>
public class HouseHeldItemTests
{
    private static bool Held(InventoryController inventory, string tag) => Array.Find(InventoryController.Items, r => r.Tag == tag)!.Have(inventory);

    /// <summary>
    /// Reads every row's held flag and returns the tags in table order. Comparing the result with a
    /// one-element list proves two things: that item is held, and no other is.
    /// </summary>
    private static string[] HeldTags(InventoryController inventory) => [.. InventoryController.Items.Where(r => r.Have(inventory)).Select(r => r.Tag)];

    /// <summary>
    /// Finds the dropped copy by its template's name plus the clone suffix. Destroyed copies are
    /// left out, and Assert.Single fails on none as well as on two, so a drop that laid an item
    /// twice is caught here.
    /// </summary>
    private static SceneObject Copy(Scene scene, string tag) =>
        Assert.Single(scene.Named(HouseItems.LookOf(tag).Name + "(Clone)"), o => !o.IsDestroyed);

    /// <summary>
    /// Compares references only. The inventory and the hand's PickUp keep fields of the same names,
    /// and both must hold the same objects, or one would show or hide something the other does not
    /// know of.
    /// </summary>
    [Fact]
    public void TheHeldItemHoldsEveryHandModelTemplateAndTextOfTheHouse()
    {
        using var fx = new EngineFixture(HouseScene.Build);
        var scene = fx.Scene;
        var controller = scene.Single(HouseStart.GameController);
        var inv = controller.GetComponent<InventoryController>()!;
        var hand = scene.Single(HouseItems.HandHolderName).GetComponent<PickUp>()!;
        var holder = scene.Single(HouseItems.TemplatesName);
        var faults = new List<string>();
        // Records a fault and goes on. The condition is evaluated before the call, though, so a
        // null dereferenced inside it still ends the test with an exception.
        void Expect(bool ok, string fault)
        {
            if (!ok) faults.Add(fault);
        }

        foreach (var row in InventoryController.Items)
        {
            var model = row.Hand(inv);
            var template = row.Template(inv);
            Expect(model.Exists() && model.Transform.IsChildOf(hand.Transform) && !model.ActiveSelf, $"{row.Tag}: no hidden hand model in the hand");
            // The template stays inactive but must be complete, because drops are copies of it:
            // the tag lets the copy be recognised as the item, the rigid body lets it fall and the
            // solid box lets it land.
            Expect(template.Exists() && template.Parent == holder && !template.ActiveSelf && template.CompareTag(row.Tag)
                   && template.Name == HouseItems.LookOf(row.Tag).Name && template.GetComponent<Rigidbody>() is not null
                   && template.GetComponent<BoxCollider>() is { IsTrigger: false }, $"{row.Tag}: its drop template is not a body like the world item");
        }
        Expect(!holder.ActiveSelf, "the templates' holder shows");
        // The dart has no row of its own in this loop's checks, so its template is compared
        // separately: the same object in the holder, the inventory and the hand.
        Expect(inv.newArrow == holder.Transform.Find("Arrow")?.SceneObject && inv.newArrow == hand.newArrow && inv.newArrow.GetComponent<Rigidbody>() is not null, "the dart's template is not the hand's");
        foreach (var text in InventoryController.NeedTexts.Concat(InventoryController.NameTexts))
        {
            Expect(text(inv) is { } t && t.Exists() && !t.ActiveSelf, "a hint text is missing or shows");
        }
        // Fields are matched by name through reflection. The inventory must have each one; PickUp
        // may lack it, in which case ray is null and only the inventory's own text is required to
        // exist.
        foreach (var (field, _) in HouseItems.Names.Concat(HouseItems.Needs))
        {
            var ours = (SceneObject?)typeof(InventoryController).GetField(field)!.GetValue(inv);
            var ray = typeof(PickUp).GetField(field)?.GetValue(hand) as SceneObject;
            Expect(ours.Exists() && (ray is null || ray == ours), $"{field} is not the hand's own text");
        }
        // Tuples compare element by element, so one differing control is enough to fail, and the
        // message does not tell which.
        Expect((inv.mittenRing, inv.pickUpButton, inv.dropObjectButton, inv.dropPoint) == (hand.mittenRing, hand.pickUpButton, hand.dropObjectButton, hand.dropPoint), "the controls are not the hand's");
        Expect((inv.arrowButton, inv.shootArrowRay, inv.shootButton, inv.shootRay, inv.sprayButton, inv.useRemoteButton)
               == (hand.arrowButton, hand.shootArrowRay, hand.shootButton, hand.shootRay, hand.sprayButton, hand.useRemoteButton), "the item buttons are not the hand's");
        var player = scene.Single(FPSControllerNEW.PlayerName);
        // As children of the player the drop points move and turn with the body, which keeps a
        // dropped item beside the player wherever that is.
        Expect(inv.dropPoint.Parent == player && inv.dropPointFreezeTrap.Parent == player, "the drop points do not go with the player");
        Expect(inv.Harlox == scene.Single(HouseEnemy.HarloxParent) && inv.gameController == controller, "the enemy or the controller is not set");
        Expect(inv.dropObjectButton.GetComponent<dropObjects>() is { } drop && drop.btn1 == inv.dropObjectButton.GetComponent<Button>() && drop.gameController == controller, "the drop button drops nothing");
        Expect(inv.placeObjectButton.GetComponent<placePlankaHole>() is { } place && place.btn1 == inv.placeObjectButton.GetComponent<Button>() && !inv.placeObjectButton.ActiveSelf, "the place button lays nothing or shows");
        Expect(controller.GetComponent<checkTheCar>() is not null, "GameController has no car state for the car key");

        // The plank spot and the inventory refer to each other, so both directions are checked,
        // along with the ghost plank and the place button they share.
        var spot = scene.Single(HouseItems.PlankSpotName).GetComponent<placePlanka>();
        Expect(spot is not null && spot.gameController == controller && spot.highlightPlanka == inv.highlightedPlanka && spot.PlaceButton == inv.placeObjectButton
               && inv.highlightedPlankaTrigger == spot.SceneObject, "the plank spot is not wired to the held item");
        Expect(!inv.highlightedPlanka.ActiveSelf && inv.highlightedPlanka.GetComponent<Collider>() is null, "the ghost plank shows or is solid");
        // The laid plank needs a solid box at least 0.7 wide along its own x: exactly 0.7 passes,
        // 0.69 does not.
        Expect(!inv.plankaHole.ActiveSelf && inv.plankaHole.GetComponent<BoxCollider>() is { IsTrigger: false, Size.X: >= 0.7f }, "the laid plank shows or cannot carry the player");
        var hit = scene.Single(HouseItems.HitSpotName);
        var slab = hit.FirstSolidCollider()!;
        Expect(hit.GetComponent<plankaHitSpot>() is not null && hit.GetComponent<MeshRenderer>() is null, "the hole's slab is missing or drawn");
        // The slab is a collider without a renderer, so broken floor pieces resting on it would
        // seem to hang in the hole. Collision must therefore be ignored between it and every
        // rotten piece.
        Expect(HousePlayerBody.RottenPieces.All(b => fx.Engine.Physics.IsIgnoring(slab, scene.Single(b).FirstSolidCollider()!)), "the floor's pieces would land on the slab");
        Expect(scene.Single("tryckplatta").GetComponent<haveObjects>() is not null, "the pressure plate has nothing to write to");
        // The inventory, the new day and HouseItems must agree on one teddy template, so that a
        // returned teddy is the same kind of object as a dropped one.
        var day = controller.GetComponent<startNewDay>()!;
        Expect(day.Teddy == inv.newteddy && day.Teddy == HouseItems.Template(scene, ItemTags.Teddy), "the teddy's return does not copy the teddy's template");
        HouseFixture.NoFaults(faults);
    }

    /// <summary>
    /// One long route in a fixed order. The steps cannot be shuffled: the hammer's copy exists only
    /// after the swap, and the plank can be laid only after the floor has broken.
    /// </summary>
    [Fact]
    public void ThePlayerSwapsTheHammerForTheScrewdriverDropsItAndBridgesTheAtticHoleToShotgunPart3()
    {
        using var house = new OpenedHouse();
        var scene = house.Scene;
        var inv = house.Inventory;

        house.Take(house.Shown(ItemTags.Hammer));
        Assert.Equal([ItemTags.Hammer], HeldTags(inv));
        // Taking a second item while one is held must swap them. The flag of the first goes out at
        // once, while its copy still needs time to fall, hence the wait before it is measured.
        house.Take(house.Shown(ItemTags.Screwdriver));
        Assert.Equal([ItemTags.Screwdriver], HeldTags(inv));
        house.StepSeconds(1.5f);
        var copy = Copy(scene, ItemTags.Hammer);
        var player = house.Player.Transform;
        var toCopy = copy.Transform.Position - player.Position;
        // The dot product with the forward direction is positive only in front of the player, and
        // the length ignores height. Facing +z, a copy offset by 0.6 in x and 0.8 in z gives 0.8
        // and a distance of 1.0, so it passes.
        Assert.True(Vector3.Dot(toCopy with { Y = 0f }, player.Forward) > 0f && new Vector2(toCopy.X, toCopy.Z).Length() < 1.2f, $"the hammer lies at {copy.Transform.Position}, the player stands at {player.Position}");
        Assert.True(copy.CompareTag(ItemTags.Hammer));

        // Picks up the dropped copy rather than a placed item, which proves that a copy can be
        // taken again and that the swap works in the other direction too.
        house.Take(copy);
        Assert.Equal([ItemTags.Hammer], HeldTags(inv));
        Assert.Single(scene.Named("Screwdriver(Clone)"), o => !o.IsDestroyed);
        house.Tap(inv.dropObjectButton);
        Assert.Empty(HeldTags(inv));
        house.StepSeconds(1.5f);
        // The player's position is the centre of the body, so the centre height is taken off to
        // get the floor. The hammer's origin may then lie up to 0.3 above it but not below.
        var floor = house.Player.Transform.Position.Y - HousePlayerRig.CentreHeight;
        Assert.InRange(Copy(scene, ItemTags.Hammer).Transform.Position.Y - floor, 0f, 0.3f);

        house.Take(house.Shown(ItemTags.PlankaWalk));
        Assert.True(inv.haveplanka && inv.planka.ActiveInHierarchy);
        // The rotten floor gives way, and the player lands on bed 3 with the plank.
        house.Put(new Vector3(10.2f, Attic.Y, 14.3f), Compass.South.Yaw());
        // South is towards greater z here, so the walk leads from 14.3 onto the rotten floor. Hold
        // lets go when the condition is met or after 4 s.
        house.Hold(Key.W, () => house.Player.Transform.Position.Z > 16.4f, 4f);
        house.StepSeconds(2f);
        var spot = scene.Single(HouseItems.PlankSpotName).GetComponent<placePlanka>()!;
        // Two conditions for the next stage: the hole is open, and the fall has not cost the
        // player the plank.
        Assert.True(spot.holeOpen && inv.haveplanka);

        // Sets the player back on the attic, on the near side of the hole, where the place button
        // and the ghost plank have to appear.
        house.Put(new Vector3(10.2f, Attic.Y, 14.2f), Compass.South.Yaw());
        Assert.True(inv.placeObjectButton.ActiveSelf && inv.highlightedPlanka.ActiveSelf);
        house.Tap(inv.placeObjectButton);
        Assert.True(inv.plankaHole.ActiveSelf);
        // Laying the plank uses it up and retires the spot as well, so it cannot be laid a second
        // time.
        Assert.False(inv.haveplanka || inv.placeObjectButton.ActiveSelf || spot.SceneObject.ActiveSelf);

        house.Hold(Key.W, () => house.Player.Transform.Position.Z > 19.7f, 5f);
        // Hold also ends when its time runs out, so reaching the far side has to be asserted. The
        // height check after it tells a crossing from a walk on the storey below, with 5 cm of
        // tolerance.
        Assert.True(house.Player.Transform.Position.Z > 19.7f, $"the player stopped at {house.Player.Transform.Position}");
        Assert.True(house.Player.Transform.Position.Y - HousePlayerRig.CentreHeight > Attic.Y - 0.05f, "the player fell off the plank");
        house.Take(house.Shown(ItemTags.ShotgunP3));
        Assert.Equal([ItemTags.ShotgunP3], HeldTags(inv));
    }
}

/// <summary>Its own house: every template is dropped once on each storey, the player pressed against a wall.</summary>
public class DropAgainstAWallTests
{
    /// <summary>A stretch of plain wall on each storey, and the way it faces from the room.</summary>
    public static TheoryData<string, float, float, float, Compass> Walls => new()
    {
        { "cellar workshop, east wall", 31f, -4.2f, 9.5f, Compass.East },
        { "living room, south wall", 26.9f, 0f, 21f, Compass.South },
        { "bedroom 1, east wall", 31f, 4.2f, 14f, Compass.East },
        { "main attic, south knee wall", 13f, 8.4f, 18.5f, Compass.South },
    };

    /// <summary>
    /// Walks over the rows inside one test, so a single house serves every wall and item, and
    /// copies must be cleared away between drops.
    /// </summary>
    [Fact]
    public void EveryDroppedItemComesToRestOnThePlayersSideOfTheWall()
    {
        using var house = new OpenedHouse();
        var inv = house.Inventory;
        var faults = new List<string>();
        foreach (var row in Walls)
        {
            // A row is enumerated as an object array, so the casts have to follow the column order
            // of Walls.
            var (place, x, y, z, facing) = ((string)row[0], (float)row[1], (float)row[2], (float)row[3], (Compass)row[4]);
            house.Put(new Vector3(x, y, z), facing.Yaw());
            // The condition is never true, so the key stays down for the full 0.6 s and the body
            // ends up pressed to the wall.
            house.Hold(Key.W, () => false, 0.6f);
            var chest = house.Player.Transform.Position + new Vector3(0f, 0.3f, 0f);
            // The ray starts inside the player's own body, so the mask clears the bit of the
            // player's layer and leaves all others set. The hit gives the wall's true position,
            // from which the drops are measured.
            Assert.True(house.Engine.Physics.Raycast(chest, facing.Direction(), 1f, out var wall, ~(1 << FPSControllerNEW.PlayerLayer)), $"{place}: no wall ahead");
            Assert.True(wall.Distance < 0.6f, $"{place}: the player stands {wall.Distance} from the wall");
            var pressed = house.Player.Transform.Position;
            foreach (var item in InventoryController.Items)
            {
                // Each drop pushes the body back off the copy it lays into it; the next starts pressed to the wall again.
                house.Player.Transform.Position = pressed;
                house.House.Engine.Step(1, HouseStartFixture.FrameTime);
                // Have returns a reference to the inventory's flag, so this line makes the item
                // held without any pickup.
                item.Have(inv) = true;
                // The crossbow is set up with its arrow in place, so dropping it must lay two
                // bodies, the weapon and the arrow; other items lay one.
                bool crossbow = item.Tag == ItemTags.Armborst;
                (inv.haveArrow, inv.armborstArrowOK) = (crossbow, crossbow);
                inv.CheckInventory();
                // CheckInventory has laid the copies by the time it returns, so they are collected
                // before any frame runs. The count is right only because the copies of the
                // previous item were destroyed.
                var dropped = house.Engine.AllObjects.Where(o => !o.IsDestroyed && o.Name.EndsWith("(Clone)", StringComparison.Ordinal) && o.GetComponent<Rigidbody>() is not null).ToList();
                Assert.Equal(crossbow ? 2 : 1, dropped.Count);
                int still = 0;
                for (float t = 0f; t < 2f && still < 10; t += HouseStartFixture.FrameTime)
                {
                    house.House.Engine.Step(1, HouseStartFixture.FrameTime);
                    // Counts slow frames in a row: a single body at 0.05 or faster sets it back to
                    // 0, and ten in a row end the wait early. The first 0.3 s do not count,
                    // because a copy that has just been let go is slow before it falls.
                    still = dropped.All(d => d.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f) && t > 0.3f ? still + 1 : 0;
                }
                foreach (var d in dropped)
                {
                    var p = d.Transform.Position;
                    // Signed distance past the hit point in the facing direction. Facing along +x
                    // with the hit at 31.2, an item at 31.0 gives -0.2 and is on the player's
                    // side, while one at 31.3 gives 0.1 and is a fault.
                    float beyond = Vector3.Dot(p - wall.Point, facing.Direction());
                    float speed = d.GetComponent<Rigidbody>()!.Velocity.Length();
                    // Three separate failures: through the wall, more than 2 cm under the storey's
                    // floor, or still moving when the 2 s ran out.
                    if (beyond > 0f || p.Y < y - 0.02f || speed > 0.05f) faults.Add($"{place}: {d.Name} at {p}, {beyond:0.00} beyond the wall, moving at {speed:0.00}");
                    house.Engine.Destroy(d);
                }
            }
        }
        HouseFixture.NoFaults(faults);
    }
}
