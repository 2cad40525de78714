/*
 * Checks what five kinds of trigger volume do to the enemy's flags, her eyes and the crouch button
 * as the player enters, stays and leaves. Make builds one volume and puts the player outside it;
 * the test then moves him by setting his position and gives the triggers 0.1 s to respond. The
 * enemy's component is disabled and serves as the holder of the flags.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.player;

public class HidingVolumeTests
{
    public enum Volume { CrawlHole, Duct, Hide, Wardrobe, BehindTheTank }

    /// <summary>
    /// The volume reaches 1.5 to each side of the origin and from 0 to 3 in height, so the first
    /// point is well inside and the second far out.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 1.38f, 0f), Outside = new(10f, 1.38f, 0f);

    private static EngineFixture Make(Volume volume) => new(scene =>
    {
        var her = scene.Create("HarloxParent");
        her.AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
        var eye = scene.Create("HarloxEyes", her);
        var crouch = scene.Create("CrouchButtonParent");
        var zone = scene.Create("zone", new Vector3(0f, 1.5f, 0f));
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(3f, 3f, 3f); });
        // Only the crawl hole and the duct get the crouch button, and only the duct her eyes; the
        // enemy is set below for whichever volume was made.
        HidingVolume v = volume switch
        {
            Volume.CrawlHole => zone.AddComponent<crawlHoleTrigger>(t => t.crouchButton = crouch),
            Volume.Duct => zone.AddComponent<crawlVentilTrumma>(t => (t.harloxEyes, t.crouchButton) = (eye, crouch)),
            Volume.Hide => zone.AddComponent<hideTrigger>(),
            Volume.Wardrobe => zone.AddComponent<gardeTrigger>(),
            _ => zone.AddComponent<closePrisonDoorSimple>(),
        };
        v.harlox = her;
        var player = scene.Create("Player", Outside);
        player.Tag = "Player";
        player.AddComponent<CharacterController>(c => c.Height = 2.76f);
    });

    /// <summary>
    /// After the volume, the columns say whether it repeats its flags while he stays, marks him as
    /// in a hole, clears her sight, switches her eyes off and hides the crouch button.
    /// </summary>
    [Theory]
    [InlineData(Volume.CrawlHole, true, true, true, false, true)]
    [InlineData(Volume.Duct, false, true, true, true, true)]
    [InlineData(Volume.Hide, true, true, false, false, false)]
    [InlineData(Volume.Wardrobe, false, false, false, false, false)]
    [InlineData(Volume.BehindTheTank, false, false, false, false, false)]
    public void AVolumeHidesThePlayerWhileHeIsInIt(Volume volume, bool eachStay, bool inHole, bool clearsSight, bool eyeOff, bool crouchOff)
    {
        using var f = Make(volume);
        var her = f.Scene.Single("HarloxParent").GetComponent<EnemyAIHarlox>()!;
        var player = f.Scene.Single("Player");
        her.seePlayer = true;
        player.Transform.Position = Inside;
        f.StepSeconds(0.1f);
        Assert.True(her.playerHiding);
        Assert.Equal(inHole, her.playerInHole);
        Assert.Equal(!clearsSight, her.seePlayer);
        Assert.Equal(!eyeOff, f.Scene.Single("HarloxEyes").ActiveSelf);
        Assert.Equal(!crouchOff, f.Scene.Single("CrouchButtonParent").ActiveSelf);

        // Leaving another volume cleared the flags: only a volume that tells her at every step sets them again.
        her.playerHiding = her.playerInHole = false;
        f.StepSeconds(0.1f);
        Assert.Equal(eachStay, her.playerHiding);
        Assert.Equal(eachStay && inHole, her.playerInHole);

        // Both flags are set by hand so that leaving has something to clear. Leaving must end the
        // hiding for all five volumes, but the hole flag only where the volume sets it: after Hide
        // it stays true. Her sight must stay as it was.
        her.playerHiding = her.playerInHole = true;
        her.seePlayer = true;
        player.Transform.Position = Outside;
        f.StepSeconds(0.1f);
        Assert.False(her.playerHiding);
        Assert.Equal(!inHole, her.playerInHole);
        Assert.True(her.seePlayer);
        Assert.True(f.Scene.Single("HarloxEyes").ActiveSelf);
        Assert.True(f.Scene.Single("CrouchButtonParent").ActiveSelf);
    }
}
