/*
 * Presses the hand once on a dart or on shells and checks the inventory flags, the objects shown
 * and the sounds that follow. Each test sets the weapon flags first, aims at a fresh item through
 * PickUpFixture, clears whatever calls or sounds the setup recorded, and only then presses. That
 * order matters because the checks compare the recorded lists as a whole.
 */
namespace FiveDays.Game.Tests.player;

public class DartAndShellTests
{
    [Theory]
    [InlineData(ItemTags.Arrow, "NeedCrossbowText")]
    [InlineData(ItemTags.Ammo, "NeedShotgunText")]
    public void AShotWithoutItsWeaponStaysAndSaysWhatItNeedsWithoutRestartingTheHint(string tag, string need)
    {
        using var f = new PickUpFixture();
        f.Field(need).SetActive(false);
        // A hint is already counting and stands at 1. The later check that the count is above 1
        // shows that the press lets it run on instead of setting it back to zero.
        f.Ray.textTimer = 1f;
        var shot = f.AimAt(tag);
        f.Inventory.Calls.Clear();
        f.Press();
        Assert.Equal(["NoText"], f.Inventory.Calls);
        Assert.True(f.Shown(need) && f.Ray.textTimerOnOff && shot.Exists());
        Assert.True(f.Ray.textTimer > 1f);
        Assert.False(f.Ray.pickUp);
    }

    [Fact]
    public void TheFirstDartLoadsTheCrossbowInTheHand()
    {
        using var f = new PickUpFixture();
        f.Inventory.havearmborst = true;
        var dart = f.AimAt(ItemTags.Arrow);
        f.Inventory.Calls.Clear();
        f.Sounds.Clear();
        f.Press();
        // CheckInventory is the drop routine; if it ran here, the crossbow would be laid down
        // instead of loaded.
        Assert.DoesNotContain("CheckInventory", f.Inventory.Calls);
        Assert.True(f.Inventory.havearmborst && f.Inventory.haveArrow && f.Inventory.armborstArrowOK);
        Assert.False(dart.Exists());
        Assert.True(f.Shown("arrowButton") && f.Shown("shootArrowRay") && f.Shown("arrowArmborst") && f.Shown("Armborstladdad"));
        Assert.False(f.Shown("ArmborstOladdad") || f.Shown("TranquilizerDartText"));
        Assert.Equal(["plockaUppObject"], f.HandSounds());
        Assert.Equal(["crossbowLoad"], f.PlayerSounds());
    }

    [Fact]
    public void ASecondDartIsLaidAtTheDropPointSoThePlayerNeverCarriesTwo()
    {
        using var f = new PickUpFixture();
        f.Inventory.havearmborst = true;
        f.Inventory.haveArrow = true;
        var dart = f.AimAt(ItemTags.Arrow);
        f.Sounds.Clear();
        f.Press();
        Assert.False(dart.Exists());
        // The picked dart is destroyed and one clone is laid in its stead, so the world still
        // holds one dart and the player still holds one.
        var laid = Assert.Single(f.Scene.Named("newArrow(Clone)"));
        Assert.Equal(new Vector3(3, 0, -2), laid.Transform.Position);
        Assert.True(laid.ActiveSelf && laid.CompareTag(ItemTags.Arrow));
        Assert.True(f.Inventory.haveArrow);
        Assert.Empty(f.PlayerSounds());
    }

    [Fact]
    public void ShellsLoadTheShotgunInTheHandOnce()
    {
        using var f = new PickUpFixture();
        f.Inventory.haveoldShotgun = true;
        var shells = f.AimAt(ItemTags.Ammo);
        f.Inventory.Calls.Clear();
        f.Sounds.Clear();
        f.Press();
        Assert.DoesNotContain("CheckInventory", f.Inventory.Calls);
        Assert.True(f.Ray.oldShotgunLoaded && !shells.Exists());
        Assert.True(f.Shown("shootButton") && f.Shown("shootRay") && f.Shown("ammo"));
        Assert.Equal("Load", f.Playing("oldShotgunAnim"));
        Assert.Equal(["shotgunLoad"], f.PlayerSounds());

        // Hidden first, so that finding it shown again can only come from the second press.
        f.Field("ShotgunLoadedText").SetActive(false);
        var more = f.AimAt(ItemTags.Ammo);
        f.Press();
        Assert.True(more.Exists() && f.Shown("ShotgunLoadedText") && f.Ray.textTimerOnOff);
    }
}
