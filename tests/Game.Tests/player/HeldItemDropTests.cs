/*
 * Drops held items through InventoryController.CheckInventory, which despite its name lays down
 * the first held item, and checks what appears in the world and what is undone in the hand. The
 * first tests use HeldItemFixture and go by the rows of InventoryController.Items, each of which
 * ties a tag to its flag, its object in the hand and its template. The last two use a real body
 * and physics, because a copy laid at the drop point starts inside the player's reach and must not
 * collide with him there.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.player;

public class HeldItemDropTests
{
    /// <summary>The buttons that a held item may bring with it; a drop hides only its own.</summary>
    private static readonly string[] ItemButtons = ["arrowButton", "shootArrowRay", "shootButton", "shootRay", "sprayButton", "useRemoteButton", "placeObjectButton"];

    /// <summary>
    /// Looks the field up by its exact name among the public ones; a renamed or private field gives
    /// null and makes the test throw.
    /// </summary>
    private static SceneObject Field(InventoryController i, string name) => (SceneObject)typeof(InventoryController).GetField(name)!.GetValue(i)!;

    /// <summary>
    /// The second value lists the buttons the drop must hide, parted by spaces. The third says
    /// whether a dart lies on the crossbow.
    /// </summary>
    [Theory]
    [InlineData("avbitare", "", "")]
    [InlineData("armborst", "arrowButton shootArrowRay", "")]
    [InlineData("armborst", "arrowButton shootArrowRay", "dart")]
    [InlineData("teddy", "", "")]
    [InlineData("carkey", "", "")]
    [InlineData("shotgun", "shootButton shootRay", "")]
    [InlineData("pepperspray", "sprayButton", "")]
    [InlineData("remotecontrol", "useRemoteButton", "")]
    [InlineData("plankawalk", "placeObjectButton", "")]
    [InlineData("freezetrap", "", "")]
    public void DroppingTheHeldItemLaysAFreshCopyAndUndoesWhatHoldingItDid(string tag, string hidden, string extra)
    {
        using var f = new HeldItemFixture();
        var inv = f.Inventory;
        var row = Array.Find(InventoryController.Items, r => r.Tag == tag)!;
        // Have hands back a reference to the inventory's own flag, so assigning to it marks the
        // item as held.
        row.Have(inv) = true;
        row.Hand(inv).SetActive(true);
        // Every button is shown beforehand, whatever the item, so that the check below also
        // catches a drop that hides a button belonging to another item.
        foreach (var b in ItemButtons.Append("dropObjectButton")) Field(inv, b).SetActive(true);
        bool dart = extra == "dart";
        (inv.haveArrow, inv.armborstArrowOK) = (dart, dart);
        // Both flags are set for every row, so that the end of the test can show that only the
        // teddy clears the first and only the car key the second.
        f.Enemy.playerHaveTeddy = true;
        f.Car.playerHaveCarKey = true;

        inv.CheckInventory();

        Assert.False(row.Have(inv));
        Assert.False(row.Hand(inv).ActiveSelf);
        Assert.False(inv.dropObjectButton.ActiveSelf);
        Assert.True(inv.textTimerOnOff);
        // A button must be hidden exactly when the row names it, and still be shown otherwise.
        Assert.All(ItemButtons, b => Assert.Equal(!hidden.Split(' ').Contains(b), Field(inv, b).ActiveSelf));
        var look = HouseItems.LookOf(tag);
        var copies = f.Copies();
        var copy = Assert.Single(copies, c => c.Name == look.Name + "(Clone)");
        Assert.Equal(tag, copy.Tag);
        Assert.True(copy.ActiveInHierarchy && copy.GetComponent<Rigidbody>() is { IsKinematic: false } && copy.GetComponent<BoxCollider>() is not null);
        // The freeze trap is laid at a place and turn of its own; everything else goes to the
        // common drop point.
        var (at, turn) = tag == ItemTags.FreezeTrap ? (HeldItemFixture.TrapAt, HeldItemFixture.TrapTurn) : (HeldItemFixture.DropAt, HeldItemFixture.DropTurn);
        Assert.Equal(at, copy.Transform.Position);
        // A quaternion and its negative are the same rotation, so the dot product may come out
        // near 1 or near -1; the absolute value accepts both.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, copy.Transform.Rotation)) > 0.99999f);
        // The template itself stays hidden, as only its copy goes into the world.
        Assert.False(row.Template(inv).ActiveSelf);

        // The dart lies on the crossbow and falls with it, at the same pose.
        var darts = copies.Where(c => c.CompareTag(ItemTags.Arrow)).ToList();
        Assert.Equal(dart ? 1 : 0, darts.Count);
        if (dart) Assert.Equal((copy.Transform.Position, copy.Transform.Rotation), (darts[0].Transform.Position, darts[0].Transform.Rotation));
        // One copy of the item, plus the dart if there was one, and nothing else.
        Assert.Equal(copies.Count, 1 + darts.Count);
        Assert.False(inv.haveArrow || inv.armborstArrowOK);
        Assert.Equal(tag != ItemTags.Teddy, f.Enemy.playerHaveTeddy);
        Assert.Equal(tag != ItemTags.CarKey, f.Car.playerHaveCarKey);
    }

    [Fact]
    public void WithNothingHeldADropOnlyHidesTheButtonAndArmsTheHints()
    {
        using var f = new HeldItemFixture();
        f.Inventory.dropObjectButton.SetActive(true);
        f.Inventory.CheckInventory();
        Assert.Empty(f.Copies());
        Assert.False(f.Inventory.dropObjectButton.ActiveSelf);
        Assert.True(f.Inventory.textTimerOnOff);
    }

    /// <summary>With every flag set, each drop lays the first held item in the house's order, one at a time.</summary>
    [Fact]
    public void TheDropTakesTheHeldItemsInItsOwnOrderOneAtATime()
    {
        // Written out here instead of being read from Items, so a change in the order of dropping
        // fails the test.
        string[] order =
        [
            "avbitare", "hammer", "vas", "safekey", "exitkey", "hanglockkey", "dpadlockCode", "armborst", "weaponkey", "screwdriver",
            "plankawalk", "battery", "tb1", "tb2", "tb3", "tb4", "vas2", "playhousekey", "melon", "teddy", "kugg1", "kugg2", "message",
            "brunnsvevpickup", "shotgun", "shotgunp1", "shotgunp2", "shotgunp3", "carkey", "topplock", "carbattery", "gascan", "wrench",
            "sparkplug", "meat", "specialkey", "book", "pepperspray", "remotecontrol", "birdseed", "freezetrap",
        ];
        using var f = new HeldItemFixture();
        foreach (var row in InventoryController.Items) row.Have(f.Inventory) = true;
        var dropped = new List<string>();
        // One round more than there are items: the last drop finds nothing held and must add
        // nothing.
        for (int i = 0; i < order.Length + 1; i++)
        {
            // Only copies that were not there before are added. A drop that laid two items would
            // add two tags in one round and upset the list.
            var before = f.Copies().ToHashSet();
            f.Inventory.CheckInventory();
            dropped.AddRange(f.Copies().Where(c => !before.Contains(c)).Select(c => c.Tag));
        }
        Assert.Equal(order, dropped);
        Assert.All(InventoryController.Items, r => Assert.False(r.Have(f.Inventory)));
    }

    /// <summary>A copy laid inside the player's reach is let through the body until the two are apart, then collides with it again.</summary>
    [Fact]
    public void TheBodyLetsItsOwnDropThroughUntilTheyAreApart()
    {
        using var f = new BodyFixture();
        var scene = f.Scene;
        var templates = HouseItems.DropTemplates(scene);
        var point = scene.Create("dropPoint", f.Rig.Player);
        point.Transform.LocalPosition = HouseItems.DropAt;
        var inv = scene.Create("GameController").AddComponent<InventoryController>(i => (i.newgascan, i.dropPoint, i.havegascan) = (templates[ItemTags.Gascan], point, true));
        inv.CheckInventory();
        var copy = f.Scene.Single("Gascan(Clone)");
        var capsule = f.Rig.Player.GetComponent<CharacterController>()!;
        var box = copy.GetComponent<BoxCollider>()!;
        // Checked before any step, since the pair has to be let through from the moment the copy
        // is laid.
        Assert.True(f.Engine.Physics.IsIgnoring(box, capsule));

        f.StepSeconds(1f);
        var lying = copy.Transform.Position;
        // The can has come down onto the floor, so it is only the player's body that it passes
        // through.
        Assert.InRange(lying.Y - PlayerFixture.FloorTop, 0f, 0.4f);
        Assert.True(f.Engine.Physics.IsIgnoring(box, capsule), "the can at the feet is still inside the body's reach");
        // Three units back takes the body clear of the can, and the two frames after it give the
        // inventory time to notice and restore the collision.
        f.Rig.Player.Transform.Position += new Vector3(0f, 0f, -3f);
        f.Step(2);
        Assert.False(f.Engine.Physics.IsIgnoring(box, capsule));
        // The can must not be pushed when the collision comes back, which would happen if the two
        // still overlapped.
        Assert.InRange(Vector3.Distance(lying, copy.Transform.Position), 0f, 0.01f);
    }

    /// <summary>The teddy is let through for good: when the body and the dropped teddy part, it still walks through it.</summary>
    [Fact]
    public void ADroppedTeddyStaysOneThePlayerWalksThroughAfterTheyPart()
    {
        using var f = new BodyFixture();
        var scene = f.Scene;
        var templates = HouseItems.DropTemplates(scene);
        // The template is fitted before the drop, so that the copy made from it is a fitted teddy.
        HousePuzzles.FitTeddy(scene, templates[ItemTags.Teddy]);
        var point = scene.Create("dropPoint", f.Rig.Player);
        point.Transform.LocalPosition = HouseItems.DropAt;
        var inv = scene.Create("GameController").AddComponent<InventoryController>(i => (i.newteddy, i.dropPoint, i.haveteddy) = (templates[ItemTags.Teddy], point, true));
        inv.CheckInventory();
        var teddy = scene.Single(DisplacedCopyProtocol.DisplacedTeddy);
        var capsule = f.Rig.Player.GetComponent<CharacterController>()!;
        f.StepSeconds(1f);
        // The same parting that gives the gas can its collision back; for the teddy the pair must
        // still be ignored afterwards.
        f.Rig.Player.Transform.Position += new Vector3(0f, 0f, -3f);
        f.Step(2);
        Assert.True(f.Engine.Physics.IsIgnoring(teddy.FirstSolidCollider()!, capsule));
    }
}
