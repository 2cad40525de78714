/*
 * Tests a bench that takes three shotgun parts from the player's hand and, once all are laid,
 * shows the finished gun and its ammunition. The nested Bench builds the trigger and the
 * inventory, and Bring carries one part in and out again. Since delivery is driven by the trigger,
 * the tests act by setting inventory flags and moving the player, then stepping.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.player;

public class ShotgunBenchTests
{
    /// <summary>The bench's trigger at the origin, the held item's hand models, and a body tagged "Player" that walks in and out.</summary>
    private sealed class Bench : IDisposable
    {
        public Bench()
        {
            Fx = new EngineFixture(s =>
            {
                var controller = s.Create("GameController");
                Inventory = controller.AddComponent<InventoryController>();
                var bench = s.Create("shotgunBench");
                bench.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 3f, 4f); });
                bench.AddComponent<AudioSource>();
                Parts = bench.AddComponent<DeliverShotgunParts>(d =>
                {
                    // Fills each public SceneObject field by reflection with a fresh object named
                    // after it, so a newly added field gets an object too. Only the drop button
                    // starts visible.
                    foreach (var f in typeof(DeliverShotgunParts).GetFields().Where(f => f.FieldType == typeof(SceneObject)))
                    {
                        var o = s.Create(f.Name);
                        o.SetActive(f.Name == nameof(DeliverShotgunParts.dropObjectButton));
                        f.SetValue(d, o);
                    }
                    // Has to come after the loop, which would otherwise leave an empty object here
                    // in place of the one holding the inventory.
                    d.gameController = controller;
                    d.placeObjectSound = PickUpFixture.Clip("placeObjectSound");
                });
                Player = s.Create(FPSControllerNEW.PlayerName, new Vector3(10f, 1.5f, 0f));
                Player.Tag = FPSControllerNEW.PlayerTag;
                Player.AddComponent<CharacterController>();
            });
            Fx.Step(2);
        }

        public EngineFixture Fx { get; }

        public InventoryController Inventory { get; private set; }

        public DeliverShotgunParts Parts { get; private set; }

        public SceneObject Player { get; private set; }

        public SceneObject[] Tables => [Parts.shotgunPart1Table, Parts.shotgunPart2Table, Parts.shotgunPart3Table];

        public SceneObject[] Hands => [Parts.shotgunPart1Hand, Parts.shotgunPart2Hand, Parts.shotgunPart3Hand];

        public int Placed => Fx.Engine.Audio.Recorder!.Of("placeObjectSound").Count;

        /// <summary>Carries part <paramref name="n"/> (1 to 3) in the hand up to the bench and back out.</summary>
        public void Bring(int n)
        {
            // Have returns a reference to the inventory flag of the matching item, so assigning to
            // it marks the part as held: n = 2 looks up "shotgunp2". A tag without an item would
            // throw here.
            Array.Find(PickUp.Items, i => i.Tag == $"shotgunp{n}")!.Have(Inventory) = true;
            Hands[n - 1].SetActive(true);
            Parts.dropObjectButton.SetActive(true);
            Player.Transform.Position = new Vector3(0f, 1.5f, 0f);
            Fx.Step(5);
            Player.Transform.Position = new Vector3(10f, 1.5f, 0f);
            Fx.Step(3);
        }

        public void Dispose() => Fx.Dispose();
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 })]
    [InlineData(new[] { 3, 1, 2 })]
    public void ThePartsLaidOnTheBenchMakeTheShotgunAndShellsOnce(int[] order)
    {
        using var b = new Bench();
        for (int i = 0; i < order.Length; i++)
        {
            int n = order[i];
            b.Bring(n);
            Assert.Equal(i + 1, b.Placed);
            Assert.False(b.Hands[n - 1].ActiveSelf || b.Parts.dropObjectButton.ActiveSelf);
            Assert.False(b.Inventory.havegunDel1 || b.Inventory.havegunDel2 || b.Inventory.havegunDel3);
            bool whole = i == order.Length - 1;
            // With the order 3, 1, 2 this stays false after parts 3 and 1 and turns true only with
            // part 2.
            Assert.Equal(whole, b.Parts.Shotgun.ActiveSelf && b.Parts.moreAmmo.ActiveSelf);
            // Until the shotgun is whole, each part laid lies on the bench.
            for (int k = 1; k <= 3; k++) Assert.Equal(!whole && order.Take(i + 1).Contains(k), b.Tables[k - 1].ActiveSelf);
        }
        Assert.True(b.Parts.shotgunPart1 && b.Parts.shotgunPart2 && b.Parts.shotgunPart3);
        // Hiding the finished gun makes a second delivery visible: if standing at the bench ran it
        // again, the gun would reappear or a fourth sound would be counted.
        b.Parts.Shotgun.SetActive(false);
        b.Player.Transform.Position = Vector3.Zero;
        b.Fx.Step(10);
        Assert.False(b.Parts.Shotgun.ActiveSelf);
        Assert.Equal(3, b.Placed);
    }

    [Fact]
    public void NothingIsLaidFromOutsideTheTriggerOrWithoutAPart()
    {
        using var b = new Bench();
        // The part is in hand but the player stands 10 m off, while the trigger reaches 1 m along
        // x, so the flag must survive.
        b.Inventory.havegunDel1 = true;
        b.Fx.Step(10);
        Assert.True(b.Inventory.havegunDel1);
        b.Inventory.havegunDel1 = false;
        // Now he is inside with something that is no part: the hammer must stay in hand and the
        // bench stay silent.
        b.Inventory.haveHammare = true;
        b.Player.Transform.Position = Vector3.Zero;
        b.Fx.Step(5);
        Assert.Equal(0, b.Placed);
        Assert.True(b.Inventory.haveHammare);
        Assert.All(b.Tables, t => Assert.False(t.ActiveSelf));
    }
}
