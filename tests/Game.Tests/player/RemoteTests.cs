/*
 * Tests the remote that unlocks a small door, and the trigger sphere that decides whether the
 * player is near enough to use it. The fixture wires one button to the lock's models, lamp, sound,
 * door and hint. The press test sets the nearness flag by hand and clicks through the UI, while
 * the reach test moves a tagged capsule through the real trigger, so the two halves are checked
 * apart.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

public class RemoteTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// The remote's button wired to a lock at the origin with its 3 m reach, its two models, its solid part, its
    /// lamp and its sound, the small door it holds, the get-closer hint with its timer on "GameController", and the
    /// click of the sound players.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Engine = new EngineFixture(s =>
            {
                var doorLock = s.Create(HouseItems.DoorLockName);
                doorLock.Tag = ItemTags.RemoteLock;
                doorLock.AddComponent<SphereCollider>(c => (c.IsTrigger, c.Radius) = (true, HouseItems.RemoteReach));
                doorLock.AddComponent<remoteLocktrigger>();
                foreach (var name in new[] { HouseItems.DoorLockClosedName, HouseItems.DoorLockColliderName }) s.Create(name);
                // These start hidden and the shut model and its collider start visible, so a press
                // that opens the lock has to flip each of them.
                foreach (var name in new[] { HouseItems.DoorLockOpenName, HouseItems.LockSoundName, HouseItems.NeedToGetCloserTextName }) s.Create(name).SetActive(false);
                s.Create(HouseItems.LockLampName).AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(HouseItems.LampShut));
                s.Create(HouseItems.RemoteLockDoorLeaf).Tag = DoorTagProtocol.SmalldoorLocked;
                s.Create(HouseStart.GameController).AddComponent<remoteTextScript>(t => t.needToGetCloserText = s.Single(HouseItems.NeedToGetCloserTextName));
                // The counter derives from soundEffects, so a click played through that base type
                // lands in the override and is counted.
                s.Create(soundEffects.HolderName).AddComponent<CountingClicks>();
                var button = s.Create(HouseControls.UseRemoteButton);
                var click = button.AddComponent<Button>();
                button.AddComponent<UseRemote>(r =>
                {
                    (r.doorLock, r.lamp, r.doorLockCollider) = (doorLock, s.Single(HouseItems.LockLampName).GetComponent<MeshRenderer>()!, s.Single(HouseItems.DoorLockColliderName));
                    (r.lockSound, r.door, r.doorLockOpen, r.doorLockClosed) = (s.Single(HouseItems.LockSoundName), s.Single(HouseItems.RemoteLockDoorLeaf), s.Single(HouseItems.DoorLockOpenName), s.Single(HouseItems.DoorLockClosedName));
                    (r.soundHolder, r.needToGetCloserText, r.remoteTextHolder, r.btn1) = (s.Single(soundEffects.HolderName), s.Single(HouseItems.NeedToGetCloserTextName), s.Single(HouseStart.GameController), click);
                });
            });
        }

        public EngineFixture Engine { get; }

        public Scene Scene => Engine.Scene;

        public UseRemote Remote => Scene.Single(HouseControls.UseRemoteButton).GetComponent<UseRemote>()!;

        public bool Shown(string name) => Scene.Single(name).ActiveSelf;

        public int Clicks => Scene.Single(soundEffects.HolderName).GetComponent<CountingClicks>()!.Clicks;

        /// <summary>
        /// Fails at once if the click reaches no button, so a later assertion cannot pass merely
        /// because nothing was pressed.
        /// </summary>
        public void Press() => Assert.True(Engine.Engine.Ui.Click(Scene.Single(HouseControls.UseRemoteButton)));

        public void Step(float seconds) => Engine.StepSeconds(seconds, Frame);

        public void Dispose() => Engine.Dispose();
    }

    public sealed class CountingClicks : soundEffects
    {
        public int Clicks;

        public override void clickRemote() => Clicks++;
    }

    /// <summary>
    /// The lock opens only when the player is near and it is still locked, and the hint needs him
    /// far and it still locked. Once unlocked, a press changes nothing but still clicks.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, false, false)]
    public void APressNearTheShutLockOpensItAndFarFromItSaysToGetCloser(bool near, bool unlocked, bool opens, bool hint)
    {
        using var f = new Fixture();
        f.Scene.Single(HouseItems.DoorLockName).GetComponent<remoteLocktrigger>()!.playerNearDoorLock = near;
        f.Remote.doorUnlocked = unlocked;
        f.Press();

        Assert.True(f.Remote.doorUnlocked == (unlocked || opens));
        // Unlocking turns the door's tag from locked to closed, not to open. In the rows that
        // start unlocked only the flag was preset, so the tag and models must keep their shut
        // state.
        Assert.Equal(opens ? DoorTagProtocol.SmalldoorClosed : DoorTagProtocol.SmalldoorLocked, f.Scene.Single(HouseItems.RemoteLockDoorLeaf).Tag);
        Assert.Equal(opens, f.Shown(HouseItems.DoorLockOpenName));
        Assert.Equal(!opens, f.Shown(HouseItems.DoorLockClosedName));
        Assert.Equal(!opens, f.Shown(HouseItems.DoorLockColliderName));
        Assert.Equal(opens, f.Shown(HouseItems.LockSoundName));
        Assert.Equal(opens ? UseRemote.LampOpen : HouseItems.LampShut, f.Remote.lamp.SharedMaterial!.Color);
        Assert.Equal(hint, f.Shown(HouseItems.NeedToGetCloserTextName));
        Assert.Equal(1, f.Clicks);
        if (!hint) return;
        // Brackets the hint's life: still up after 2.98 s, gone by 3.04 s, which leaves a window
        // of three 0.02 s frames around three seconds.
        f.Step(2.98f);
        Assert.True(f.Shown(HouseItems.NeedToGetCloserTextName));
        f.Step(0.06f);
        Assert.False(f.Shown(HouseItems.NeedToGetCloserTextName));
    }

    [Fact]
    public void TheLocksReachKnowsThePlayerFromTheMomentHeComesInUntilHeLeaves()
    {
        using var f = new Fixture();
        var reach = f.Scene.Single(HouseItems.DoorLockName).GetComponent<remoteLocktrigger>()!;
        var walker = f.Scene.Create("walker", new Vector3(5f, 0f, 0f));
        walker.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height) = (0.45f, 2.76f));
        f.Step(0.1f);
        // With a 3 m sphere and a 0.45 m capsule, x = 2 overlaps and x = 5 leaves a gap of 1.55 m.
        // The walker is taken out before he is tagged, so his next entry is a fresh one made with
        // the tag already on.
        foreach (var (x, tag, near) in new[] { (2f, "Untagged", false), (5f, "Untagged", false), (5f, "Player", false), (2f, "Player", true), (5f, "Player", false) })
        {
            walker.Tag = tag;
            walker.Transform.Position = new Vector3(x, 0f, 0f);
            f.Step(0.1f);
            Assert.Equal(near, reach.playerNearDoorLock);
        }
    }
}
