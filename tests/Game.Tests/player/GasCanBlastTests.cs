/*
 * Blows up a gas can and checks whom the blast fells, for how long it stays deadly, and what is
 * left of the can. Can builds the can and has HouseWeapons.GasCan fit it; explodeNow then sets off
 * the blast, a child object of the can with its own trigger and flash. The enemy and the player
 * are placed by hand around CanAt, and the steps after the explosion let the trigger meet them.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.player;

public class GasCanBlastTests
{
    /// <summary>
    /// The height of 0.35 is half of the 0.7 high box, so the can stands with its base at 0.
    /// </summary>
    private static readonly Vector3 CanAt = new(5f, 0.35f, 5f);

    /// <summary>A gas can standing on the floor as the house builds one, loose (with its body) like a dropped one or not.</summary>
    private static SceneObject Can(WeaponFixture f, bool loose = false)
    {
        var can = f.Scene.Create("Gascan", CanAt);
        can.Tag = ItemTags.Gascan;
        can.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 0.7f, 0.3f));
        f.Scene.Create("part", can).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box(0.42f, 0.5f, 0.22f));
        if (loose) can.AddComponent<Rigidbody>();
        HouseWeapons.GasCan(f.Scene, can);
        f.Step(2);
        return can;
    }

    private static SceneObject Player(WeaponFixture f) => f.Scene.Single(FPSControllerNEW.PlayerName);

    private static bool PlayerCaught(WeaponFixture f) => Player(f).GetComponent<playerCaught>()!.explodingPlayer;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheBlastTakesWhoeverItReachesFirstAndNoOneElse(bool her, bool player)
    {
        using var f = new WeaponFixture();
        var can = Can(f);
        (f.Her.playerHaveTeddy, f.Her.spiderIsDead) = (true, true);
        // Taking off CanAt.Y sets her at height 0, two units to one side; the player goes two
        // units to the other side, so both are equally far off sideways.
        if (her) f.Put(CanAt + new Vector3(2f, -CanAt.Y, 0f));
        if (player) Player(f).Transform.Position = CanAt + new Vector3(-2f, 1.03f, 0f);
        f.Step();
        can.GetComponent<explode>()!.explodeNow();
        f.Step(3);
        // With both in reach the sum must still be 1. Which of the two is taken is left open.
        Assert.Equal(her || player ? 1 : 0, (f.Her.hitByGun ? 1 : 0) + (PlayerCaught(f) ? 1 : 0));
        if (f.Her.hitByGun) Assert.False(f.Her.playerHaveTeddy || f.Her.spiderIsDead);
        // Despite its name, harloxHit is also set when the player is the one taken; it marks the
        // blast as spent.
        Assert.Equal(her || player, can.Transform.Find(HouseWeapons.BlastName)!.SceneObject.GetComponent<explodeTrigger>()!.harloxHit);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)]
    public void TheBlastIsDeadlyForOneSecond(float enters, bool fells)
    {
        using var f = new WeaponFixture();
        var can = Can(f);
        can.GetComponent<explode>()!.explodeNow();
        // Time is measured from the explosion. She enters at about 0.9 s or 1.1 s, one on each
        // side of the limit, and the 0.01 taken off in the loop absorbs rounding in the frame
        // times.
        double blown = f.Now;
        while (f.Now - blown < enters - 0.01) f.Step();
        f.Put(CanAt + new Vector3(2f, -CanAt.Y, 0f));
        f.Step(2);
        Assert.Equal(fells, f.Her.hitByGun);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBlownCanIsGoneForTheHandWhileTheFlashSwellsAndDiesAwayAndTheBlastRoars(bool loose)
    {
        using var f = new WeaponFixture();
        var can = Can(f, loose);
        var at = can.Transform.Position;
        f.Recorder.Clear();
        can.GetComponent<explode>()!.explodeNow();
        var blast = can.Transform.Find(HouseWeapons.BlastName)!.SceneObject;
        Assert.True(blast.ActiveSelf);
        Assert.Equal([SoundNames.GascanBlast], f.Sounds());
        // The blast is a child of the can, so its own renderers are left out: the flash has to
        // stay visible while the can vanishes.
        Assert.DoesNotContain(can.GetComponentsInChildren<MeshRenderer>(), r => r.Enabled && !r.Transform.IsChildOf(blast.Transform));

        // Its tag stays, but the hand's ray, which meets only solids, finds nothing where it stood.
        Assert.Equal(ItemTags.Gascan, can.Tag);
        // The ray starts 3 in front of the can's place and runs 6 along Z, right through it. The
        // mask leaves out only the player's layer.
        Assert.False(f.Engine.Physics.Raycast(at + new Vector3(0f, 0f, -3f), Vector3.UnitZ, 6f, out _, ~(1 << HouseItems.PlayerLayer)));

        var flash = blast.Transform.Find(HouseWeapons.FlashName)!;
        f.Noise.Step(10);
        // The scale is a diameter, hence twice the blast radius; 31 steps later it has shrunk to
        // almost nothing.
        Assert.Equal(2f * HouseWeapons.BlastRadius, flash.LocalScale.X, 0.3f);
        f.Noise.Step(31);
        Assert.Equal(0f, flash.LocalScale.X, 0.05f);
        Assert.False(flash.SceneObject.GetComponent<ClipPlayer>()!.IsPlaying(HouseWeapons.FlashClip));
        // This holds for the loose can too, although that one has a Rigidbody.
        Assert.Equal(at, can.Transform.Position);
    }
}
