namespace FiveDays.Game.Tests.player;

public class PickUpRowOrderTests
{
    /// <summary>Anchors of the ray's order: where the special rows sit between the items and the targets.</summary>
    [Theory]
    [InlineData("avbitare", 1)]
    [InlineData("armborst", 9)]
    [InlineData("arrow", 10)]
    [InlineData("shotgun", 26)]
    [InlineData("ammo", 27)]
    [InlineData("freezetrap", 43)]
    [InlineData("bluekabel", 44)]
    [InlineData("tavelbitar", 57)]
    [InlineData("screw1", 58)]
    [InlineData("fueltankPlace", 71)]
    [InlineData("sprint1", 80)]
    [InlineData("prisondoorlocked", 81)]
    [InlineData("sprint2", 82)]
    [InlineData("Untagged", 83)]
    [InlineData("golv", 84)]
    [InlineData("car", 84)]
    [InlineData("smalldoorLocked", 85)]
    [InlineData("nothing we know", 86)]
    public void EachTagFindsItsRow(string tag, int row) => Assert.Equal(row, PickUp.RowFor(tag).Number);

    [Fact]
    public void NoTagIsListedTwiceSoNoRowHidesAnother()
    {
        var tags = PickUp.Rows.SelectMany(r => r.Tags).ToList();
        Assert.Equal(tags.Count, tags.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(Enumerable.Range(1, 85), PickUp.Rows.Select(r => r.Number));
    }

    /// <summary>
    /// Tags that a loose comparison would confuse with an earlier row: each must reach its own row, and a tag in
    /// other letter case reaches none.
    /// </summary>
    [Theory]
    [InlineData("vas2", "havevas2")]
    [InlineData("hanglockkey", "havehanglockKey")]
    [InlineData("plankawalk", "haveplanka")]
    [InlineData("carbattery", "havecarbattery")]
    [InlineData("sparkplug", "havesparkplug")]
    [InlineData("Hammer", null)]
    [InlineData("hammer ", null)]
    public void TagsAreComparedWholeAndInTheirOwnCase(string tag, string? flag)
    {
        using var f = new PickUpFixture();
        f.AimAt(tag);
        f.Press();
        var held = typeof(InventoryController).GetFields().Where(x => x.FieldType == typeof(bool) && (bool)x.GetValue(f.Inventory)!).Select(x => x.Name);
        Assert.Equal(flag is null ? [] : [flag], held);
        Assert.Equal(flag is null, f.Ray.pickUp);
    }
}
