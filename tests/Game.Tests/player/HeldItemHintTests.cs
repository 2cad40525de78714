/*
 * Checks when the inventory's hint texts, pick-up button and mitten ring go away. The tests build
 * a HeldItemFixture, whose objects carry the names of the fields that hold them, then call the
 * inventory or click the drop button and look at what is still active. The hints form two groups
 * with separate routes: NoText clears the needs, NoObjectText clears the names with the button and
 * the ring.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

public class HeldItemHintTests
{
    private static List<SceneObject> All(HeldItemFixture f) =>
        [.. f.Texts(InventoryController.NeedTexts), .. f.Texts(InventoryController.NameTexts), f.Inventory.pickUpButton, f.Inventory.mittenRing];

    private static void ShowAll(HeldItemFixture f)
    {
        foreach (var o in All(f)) o.SetActive(true);
    }

    [Fact]
    public void TheHintTablesHoldEveryHintOnceTheBowlsAmongTheNames()
    {
        var names = HouseItems.Names.Select(n => n.Field).ToHashSet();
        var needs = HouseItems.Needs.Select(n => n.Field).ToHashSet();
        using var f = new HeldItemFixture();
        var need = f.Texts(InventoryController.NeedTexts).Select(o => o.Name).ToList();
        var name = f.Texts(InventoryController.NameTexts).Select(o => o.Name).ToList();
        // A union of 66 out of 31 and 35 proves that no text stands in both tables.
        Assert.Equal((31, 35, 66), (need.Distinct().Count(), name.Distinct().Count(), need.Union(name).Count()));
        // The empty bowl's text is listed among the needs in HouseItems but sits in the name
        // table, so it goes with the names. Comparing sorted lists also catches a text entered
        // twice.
        Assert.Equal(needs.Except(["emptyBowlText"]).Order(), need.Order());
        Assert.Equal(names.Append("emptyBowlText").Order(), name.Order());
    }

    [Theory]
    [InlineData(0f, 3.02f)]
    [InlineData(2f, 3.02f)]
    public void OnceArmedEveryHintGoesJustAfterThreeSecondsAndArmingAgainDoesNotRestartIt(float armedAgainAt, float goneAt)
    {
        using var f = new HeldItemFixture();
        ShowAll(f);
        f.Inventory.CheckInventory();
        f.Step((int)MathF.Round(armedAgainAt / 0.02f));
        f.Inventory.CheckInventory();
        // Stops at 2.98 s after the first arming: armed again at 2 s, that is 100 frames and then
        // 49. The rounding matters, as 3.02f - 3f divided by 0.02f falls just under 1 and a bare
        // cast would give 0.
        f.Step((int)MathF.Round((3f - armedAgainAt) / 0.02f) - 1);
        Assert.All(All(f), o => Assert.True(o.ActiveSelf, o.Name));
        f.Step((int)MathF.Round((goneAt - 3f) / 0.02f) + 1);
        Assert.All(All(f), o => Assert.False(o.ActiveSelf, o.Name));
        Assert.Equal((false, 0f), (f.Inventory.textTimerOnOff, f.Inventory.textTimer));
    }

    [Fact]
    public void NoTextLeavesTheNamesAndTheBowlNoObjectTextTheNeeds()
    {
        using var f = new HeldItemFixture();
        ShowAll(f);
        f.Inventory.NoText();
        Assert.All(f.Texts(InventoryController.NeedTexts), o => Assert.False(o.ActiveSelf, o.Name));
        Assert.All(f.Texts(InventoryController.NameTexts).Append(f.Inventory.pickUpButton).Append(f.Inventory.mittenRing), o => Assert.True(o.ActiveSelf, o.Name));
        // Everything is shown again so that the second call is judged on its own.
        ShowAll(f);
        f.Inventory.NoObjectText();
        Assert.All(f.Texts(InventoryController.NeedTexts), o => Assert.True(o.ActiveSelf, o.Name));
        Assert.All(f.Texts(InventoryController.NameTexts).Append(f.Inventory.pickUpButton).Append(f.Inventory.mittenRing), o => Assert.False(o.ActiveSelf, o.Name));
    }

    [Fact]
    public void TheDropButtonLaysTheItemAndWithdrawsTheOfferAtOnceAndTheNeedsThreeSecondsLater()
    {
        using var f = new HeldItemFixture(s =>
        {
            // The fixture has already made this object under its field's name, so only the parts
            // that make it clickable are added.
            var button = s.Single("dropObjectButton");
            button.AddComponent<UiRect>();
            button.AddComponent<Image>();
            var click = button.AddComponent<Button>();
            button.AddComponent<dropObjects>(d => (d.gameController, d.btn1) = (s.Single("GameController"), click));
        });
        var inv = f.Inventory;
        inv.haveHammare = true;
        ShowAll(f);
        Assert.True(f.Engine.Ui.Click(inv.dropObjectButton));

        // No frame has run since the click, so the drop and the hiding happen within the click
        // itself.
        Assert.Single(f.Copies(), c => c.Name == "Hammare(Clone)");
        Assert.All(f.Texts(InventoryController.NameTexts).Append(inv.pickUpButton).Append(inv.mittenRing), o => Assert.False(o.ActiveSelf, o.Name));
        Assert.All(f.Texts(InventoryController.NeedTexts), o => Assert.True(o.ActiveSelf, o.Name));
        // 152 frames of 0.02 s make 3.04 s, just past the three-second limit.
        f.Step(152);
        Assert.All(f.Texts(InventoryController.NeedTexts), o => Assert.False(o.ActiveSelf, o.Name));
    }
}
