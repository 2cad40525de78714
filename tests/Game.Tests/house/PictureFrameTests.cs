/*
 * Checks that a player who walks into the picture frame's trigger with a piece in hand has it
 * placed, and that empty hands change nothing. Frame builds a small scene with the trigger, the
 * two controllers that hold the held and placed flags, and a player parked outside. A test moves
 * the player to the origin, steps a few frames so that the trigger reacts, and then compares
 * flags, shown objects and recorded sounds.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

public class PictureFrameTests
{
    private sealed class Frame : IDisposable
    {
        public Frame(int held)
        {
            Fx = new EngineFixture(s =>
            {
                var controller = s.Create("GameController");
                // Both controllers are added disabled: the tests use them for the flags that the
                // trigger reads and writes.
                Hand = controller.AddComponent<InventoryController>(i => i.Enabled = false);
                Day = controller.AddComponent<startNewDay>(d => d.Enabled = false);
                var sounds = s.Create(soundEffects.HolderName);
                sounds.AddComponent<soundEffects>(e => e.placeTavelbit = new AudioClip("placeTavelbit", new float[100], 1000));
                var trigger = s.Create("tavelbitTrigger", Vector3.Zero);
                trigger.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(2f, 3f, 2f)));
                Trigger = trigger.AddComponent<tavelbitTrigger>(t =>
                {
                    t.gameController = controller;
                    t.soundHolder = sounds;
                    // Reflection fills the trigger's public SceneObject fields that are still
                    // null, each with an object named after its field. It has to run after
                    // gameController and soundHolder are set, or those two would get blank objects
                    // as well.
                    foreach (var f in typeof(tavelbitTrigger).GetFields().Where(f => f.FieldType == typeof(SceneObject) && f.GetValue(t) is null))
                    {
                        var o = s.Create(f.Name);
                        // Objects whose field name ends in "Ram" start hidden and the others
                        // shown, the reverse of what placing a piece should leave, so a changed
                        // state can be seen.
                        o.SetActive(!f.Name.EndsWith("Ram", StringComparison.Ordinal));
                        f.SetValue(t, o);
                    }
                });
                // With held at 0 there is no field havetb0, so GetField gives null and the player
                // starts with empty hands.
                typeof(InventoryController).GetField($"havetb{held}")?.SetValue(Hand, true);
                Player = s.Create("Player", new Vector3(6f, 0f, 0f));
                Player.Tag = HouseStart.PlayerTag;
                Player.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 2f, 0.8f));
                Player.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            });
            Fx.Step(2);
        }

        public EngineFixture Fx { get; }

        public InventoryController Hand { get; private set; } = null!;

        public startNewDay Day { get; private set; } = null!;

        public tavelbitTrigger Trigger { get; private set; } = null!;

        public SceneObject Player { get; private set; } = null!;

        public bool Shown(string field) => ((SceneObject)typeof(tavelbitTrigger).GetField(field)!.GetValue(Trigger)!).ActiveSelf;

        public void Dispose() => Fx.Dispose();
    }

    /// <summary>
    /// Writes the four flags as one string, with a dash for each that is off: holding piece 3 alone
    /// gives "--3-". Placed uses the same form, so a failed comparison shows which piece is wrong.
    /// </summary>
    private static string Held(InventoryController hand) => string.Concat(Enumerable.Range(1, 4).Select(n => (bool)typeof(InventoryController).GetField($"havetb{n}")!.GetValue(hand)! ? n.ToString() : "-"));

    private static string Placed(startNewDay day) => string.Concat(new[] { day.tavelbit1, day.tavelbit2, day.tavelbit3, day.tavelbit4 }.Select((b, i) => b ? (i + 1).ToString() : "-"));

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void WalkingInWithAPieceInHandPutsItInTheFrameWithItsSound(int piece)
    {
        using var f = new Frame(piece);
        f.Player.Transform.Position = Vector3.Zero;
        f.Fx.Step(4);
        Assert.Equal("----", Held(f.Hand));
        Assert.Equal(string.Concat(Enumerable.Range(1, 4).Select(n => n == piece ? n.ToString() : "-")), Placed(f.Day));
        for (int n = 1; n <= 4; n++)
        {
            Assert.Equal(n == piece, f.Shown($"tb{n}Ram"));
            Assert.Equal(n != piece, f.Shown($"tb{n}Hand"));
        }
        Assert.False(f.Shown("dropObjectButton"));
        Assert.False(f.Shown("mittenRing"));
        Assert.Single(f.Fx.Engine.Audio.Recorder!.Of("placeTavelbit"));
    }

    [Fact]
    public void WalkingInEmptyHandedDoesNothing()
    {
        using var f = new Frame(held: 0);
        f.Player.Transform.Position = Vector3.Zero;
        f.Fx.Step(4);
        Assert.Equal("----", Placed(f.Day));
        Assert.All(Enumerable.Range(1, 4), n => Assert.False(f.Shown($"tb{n}Ram")));
        Assert.True(f.Shown("dropObjectButton") && f.Shown("mittenRing"));
        Assert.Empty(f.Fx.Engine.Audio.Recorder!.Events);
    }
}
