/*
 * Plays the shotgun, the crossbow and the gas can through in the full house, from picking the
 * weapon up to what the shot leaves behind. Each test opens its own house, arms the player, stands
 * the enemy on a chosen spot with StandHer, then aims and taps the weapon's button. It then steps
 * the game and reads her flags, the clones in the scene and the hand's buttons. The arming comes
 * before she is placed, because her AI runs from StandHer onward and she would move while the
 * items are taken.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.Scenes.House;
using FiveDays.Platform.Physics;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.player;

/// <summary>The weapons in the real house on Normal after the day-1 opening, with her standing still where each case puts her.</summary>
public class WeaponsHouseTests(ITestOutputHelper output)
{
    /// <summary>In the hall, the front door ahead to the north, and she 8 m further on.</summary>
    private static readonly Vector3 HallSpot = new(15.5f, GroundFloor.Y, 12.5f), HerInTheHall = new(15.5f, GroundFloor.Y, 20.5f);

    /// <summary>The sauna anteroom: the gas can's spot in its south-west corner, she beside it, the player in from the door.</summary>
    private static readonly Vector3 HerByTheCan = new(32.8f, -0.3f, -16.6f), AnteroomSpot = new(32.1f, -0.3f, -11.2f);

    /// <summary>
    /// The one gas can place the sauna test leaves active; the can is looked up among its children.
    /// </summary>
    private const string GasCanSpot = "dunkPlace3";

    [Fact]
    public void TheShotgunFromTheBenchFellsHerInTheHallCallsHerToThePlayerAndIsEmpty()
    {
        using var house = new OpenedHouse();
        TakeTheShotgunFromTheBench(house);
        // A yaw of 180 turns her towards -z, where the player stands 8 m away.
        StandHer(house, HerInTheHall, 180f);
        house.Put(HallSpot, 0f);
        house.Aim(HerInTheHall + new Vector3(0f, 1.6f, 0f));
        var sounds = house.Engine.Audio.Recorder!;
        // Taking the shotgun and shells may leave sounds behind; clearing them lets the count
        // below see the shot alone.
        sounds.Clear();

        house.Tap(house.Hand.shootButton);
        var her = house.House.Enemy;
        Assert.True(her.hitByGun);
        Assert.Single(sounds.Of(SoundNames.ShotgunShot));
        // Both must be false: the barrel is empty and the button is gone with it.
        Assert.False(house.Hand.oldShotgunLoaded || house.Hand.shootButton.ActiveSelf);

        // Her shot body is thrown away from the player, against the front door 1.5 m behind her, and lies there.
        float farthest = float.MinValue;
        // The flight is sampled every 0.1 s, because the door stops the body and its resting place
        // alone would not show how far it flew.
        for (float t = 0f; t < 1.5f; t += 0.1f)
        {
            house.StepSeconds(0.1f);
            // The clone need not exist in the first samples, so a missing one is skipped; if it
            // never came, the peak would stay at float.MinValue and fail the distance check.
            if (house.Scene.Named(HarloxBodies.Shot + "(Clone)").FirstOrDefault(o => !o.IsDestroyed) is { } thrown)
            {
                farthest = MathF.Max(farthest, thrown.Transform.Find(HarloxBodies.Torso)!.Position.Z);
            }
        }
        var body = house.Scene.Named(HarloxBodies.Shot + "(Clone)").Single(o => !o.IsDestroyed);
        var torso = body.Transform.Find(HarloxBodies.Torso)!.Position;
        output.WriteLine($"her shot body's torso flew to z {farthest:0.00} and lies at {torso}; she stood at {HerInTheHall}");
        // She stood at z 20.5, so the torso has to pass z 21.
        Assert.True(farthest > HerInTheHall.Z + 0.5f, $"the torso flew no farther than z {farthest}");
        Assert.True(torso.Y < GroundFloor.Y + 1f, $"the torso lies at {torso}");
        var marker = house.Engine.Find(NoiseMarkerProtocol.Marker);
        Assert.NotNull(marker);
        // The player's transform sits at the capsule's centre, so the centre height comes off to
        // reach his feet, near which the noise marker should lie.
        var feet = house.Player.Transform.Position - new Vector3(0f, HousePlayerRig.CentreHeight, 0f);
        output.WriteLine($"the marker lies at {marker.Transform.Position}, the feet stand at {feet}");
        Assert.True(new Vector2(marker.Transform.Position.X - feet.X, marker.Transform.Position.Z - feet.Z).Length() < 0.2f);
        Assert.InRange(marker.Transform.Position.Y - feet.Y, -0.2f, 0.6f);
        Assert.True(her.harloxHearObject);
    }

    [Fact]
    public void TheCrossbowsDartSticksInHerAndDropsOutAsADartAgain()
    {
        using var house = new OpenedHouse();
        house.Put(HallSpot, 0f);
        var inventory = house.Inventory;
        // Copies of the inventory's own templates are laid beside him and taken like any other
        // item, so the inventory flags are set by the pick-up and not by the test.
        foreach (var template in new[] { inventory.newarmborst, inventory.newArrow })
        {
            house.Take(house.Engine.Instantiate(template, HallSpot + new Vector3(1.2f, 0.3f, 1.2f), Quaternion.Identity));
        }
        Assert.True(inventory.havearmborst && inventory.haveArrow && house.Hand.arrowButton.ActiveSelf);
        StandHer(house, HerInTheHall, 180f);
        house.Put(HallSpot, 0f);
        house.Aim(HerInTheHall + new Vector3(0f, 1.6f, 0f));

        house.Tap(house.Hand.arrowButton);
        var her = house.House.Enemy;
        double loosed = house.House.GameTime;
        // Game time is read on both sides of the flight; the hit has to come within 1 s of the
        // tap.
        house.House.StepUntil(() => her.hitByArrow, 1f);
        double hit = house.House.GameTime;
        output.WriteLine($"the dart met her {hit - loosed:0.00} s after it was loosed");
        Assert.False(inventory.haveArrow || inventory.armborstArrowOK);
        var dart = house.Scene.Named(HouseWeapons.ArrowShotName + "(Clone)").Single(o => !o.IsDestroyed);
        // A dart that sticks becomes a child of her transform and so moves with her.
        Assert.True(dart.Transform.IsChildOf(her.Transform));

        // She sinks under it and falls as her fallen body 3 s after the hit; the dart dropped out of her before.
        house.House.StepUntil(() => house.Scene.Named(HarloxBodies.Fallen + "(Clone)").Any(o => !o.IsDestroyed), EnemyAIHarlox.DartFallSeconds + 0.5f);
        double fell = house.House.GameTime - hit;
        output.WriteLine($"she fell {fell:0.00} s after the dart met her");
        // The fall is timed from the hit, not the shot, and the margins leave room for whole
        // frames: for 3 s, between 2.95 and 3.1 s.
        Assert.InRange(fell, EnemyAIHarlox.DartFallSeconds - 0.05, EnemyAIHarlox.DartFallSeconds + 0.1);
        house.StepSeconds(0.5f);
        Assert.False(dart.Exists());
        // The flying dart and the item to pick up are different objects: the first must be gone
        // and exactly one live copy of the second must lie in its place.
        var dropped = house.Scene.Named(HouseItems.LookOf(ItemTags.Arrow).Name + "(Clone)").Single(o => !o.IsDestroyed);
        Assert.True(dropped.CompareTag(ItemTags.Arrow) && dropped.GetComponent<Rigidbody>() is not null);
        Assert.InRange(dropped.Transform.Position.Y, GroundFloor.Y - 0.05f, GroundFloor.Y + 0.4f);
    }

    [Fact]
    public void TheGasCanInTheSaunaAnteroomShotBesideHerKnocksHerOutAndIsGone()
    {
        using var house = new OpenedHouse();
        TakeTheShotgunFromTheBench(house);
        // Every sibling place but one is switched off, so the can is in a known spot whichever
        // place was active before.
        foreach (var spot in house.Scene.Named(GasCanSpot)[0].Parent!.Transform.Children.Select(t => t.SceneObject).Where(o => o.Name.StartsWith("dunkPlace")))
        {
            spot.SetActive(spot.Name == GasCanSpot);
        }
        var can = house.Scene.Named(GasCanSpot)[0].Transform.Children.Select(t => t.SceneObject).Single(o => o.CompareTag(ItemTags.Gascan));
        StandHer(house, HerByTheCan, 0f);
        house.Put(AnteroomSpot, 0f);
        house.Aim(can.Transform.Position);

        house.Tap(house.Hand.shootButton);
        // A short wait, enough for the shot to set off the can and the blast to reach her.
        house.StepSeconds(0.2f);
        var her = house.House.Enemy;
        Assert.True(her.hitByGun);
        // The player stands about 5.4 m from her spot beside the can, and the blast must not catch
        // him there.
        Assert.False(house.Player.GetComponent<playerCaught>()!.explodingPlayer);
        Assert.True(can.Transform.Find(HouseWeapons.BlastName)!.SceneObject.ActiveSelf);
        house.StepSeconds(1f);
        house.Aim(can.Transform.Position);
        // Aiming at the same point again must offer nothing to take, which shows that the can is
        // used up.
        Assert.False(house.Hand.pickUpButton.ActiveSelf);
    }

    /// <summary>The bench shows the whole shotgun and its shells once the third part lies on it; the hand takes both.</summary>
    private static void TakeTheShotgunFromTheBench(OpenedHouse house)
    {
        // The two bench models are switched on directly, which skips delivering the three parts.
        var bench = house.Scene.Single(HouseUseTargets.Bench).GetComponent<DeliverShotgunParts>()!;
        bench.Shotgun.SetActive(true);
        bench.moreAmmo.SetActive(true);
        house.Take(Tagged(bench.Shotgun, ItemTags.Shotgun));
        house.Take(Tagged(bench.moreAmmo, ItemTags.Ammo));
        Assert.True(house.Inventory.haveoldShotgun && house.Hand.oldShotgunLoaded && house.Hand.shootButton.ActiveSelf);
    }

    /// <summary>
    /// The tag may sit on the spot itself or on a collider below it; First throws if neither
    /// carries it, so a changed model fails here and not later in the test.
    /// </summary>
    private static SceneObject Tagged(SceneObject spot, string tag) =>
        spot.CompareTag(tag) ? spot : spot.GetComponentsInChildren<Platform.Physics.Collider>().Select(c => c.SceneObject).First(o => o.CompareTag(tag));

    /// <summary>
    /// Stands her at <paramref name="feet"/> with her AI running, so that her knock-outs play out; the shot comes
    /// before she could close the distance.
    /// </summary>
    private static void StandHer(OpenedHouse house, Vector3 feet, float yaw)
    {
        var her = house.House.Enemy;
        var body = her.SceneObject;
        // She is moved while inactive and switched on again at the new place, so her components
        // start from there and do not see a jump. Her AI is enabled last, once position and facing
        // are set.
        body.SetActive(false);
        body.Transform.Position = feet;
        body.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        body.SetActive(true);
        her.Enabled = true;
        house.StepSeconds(0.06f);
    }
}
