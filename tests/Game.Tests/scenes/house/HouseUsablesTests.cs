/*
 * Checks the pepper spray, the door remote and the freeze trap in the real house, first as wired
 * and then in use. The wiring test reads one loaded house and gathers faults instead of stopping
 * at the first. The spray and remote tests each open a house of their own, while the freeze trap
 * tests share one and so must not leave a dropped trap lying where the next would find it. Items
 * are either taken and dropped as a player would, or put in hand by setting the inventory's
 * fields. The engine is then stepped and tags, flags, clips and positions are read.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>Her in the real house, moved as the day ends move her: switched off, set down, switched on.</summary>
internal static class HerInTheHouse
{
    /// <summary>
    /// Place and heading are both written while she is inactive, so she wakes with the move
    /// complete and never runs a frame halfway through it.
    /// </summary>
    public static void SetDown(OpenedHouse house, Vector3 at, float yaw)
    {
        var her = house.House.Enemy.SceneObject;
        her.SetActive(false);
        her.Transform.Position = at;
        her.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        her.SetActive(true);
    }

    /// <summary>
    /// Her clips are played on the animation holder, not on the object that walks.
    /// </summary>
    public static ClipPlayer Clips(OpenedHouse house) => house.House.Enemy.animationHolder.GetComponent<ClipPlayer>()!;
}

public class HouseUsablesSceneTests(LoadedHouse house) : IClassFixture<LoadedHouse>
{
    private readonly Scene _scene = house.Scene;

    [Fact]
    public void TheSprayTheRemoteAndTheTrapsAreWiredToWhatTheyWork()
    {
        // Faults are gathered and reported together at the end, so one run names every broken
        // connection.
        var faults = new List<string>();
        var controller = _scene.Single(HouseStart.GameController);
        var mist = _scene.Single(DebugOverlays.SprayEmitterName);
        var spray = _scene.Single(HouseControls.SprayButton).GetComponent<sprayPepper>()!;
        var her = _scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;
        // The emitter is found by the name the debug overlay uses and must be the very object the
        // spray holds. It must also collide, or its particles could not hit her.
        if (spray.spray != mist || mist.GetComponent<ParticleEmitter>() is not { Collides: true }) faults.Add("the spray's mist is not the emitter the debug probe finds");
        if (mist.Parent?.Name != CameraFollowExample.MainCamera) faults.Add("the mist does not leave from the player's view");
        // The hit script and her own script each hold the close trigger, and both must name the
        // same object. If they differed, a hit would switch something she does not use.
        if (mist.GetComponent<PepperSprayHit>() is not { } hit || hit.harlox != her.SceneObject || hit.HarloxClosetrigger != her.harloxCloseTrigger) faults.Add("the mist does not blind her");
        if (her.harloxCloseTrigger?.GetComponent<HarloxCloseSensor>() is not { } sensor || sensor.harlox != her.SceneObject || sensor.harloxEye != her.harloxEye.SceneObject) faults.Add("her blindness has no sensor wired to her");
        if (her.harloxLock is null || her.harloxLock.ActiveSelf) faults.Add("her eye band is missing or shown");
        // The spray sounds its hiss by showing this holder, so the source needs both a clip and
        // the setting to play when activated.
        if (spray.soundHolder?.GetComponent<Platform.Audio.AudioSource>() is not { Clip: not null, PlayOnActivate: true }) faults.Add("the spray's hiss does not play when shown");
        if (spray.checkSpray != controller || controller.GetComponent<checkSprayCounter>()?.sprayEmptyText is null) faults.Add("the spray's charges or its empty hint are missing");
        if (spray.btn1?.SceneObject != spray.SceneObject) faults.Add("the spray's button does not take clicks");
        // The hiss can be cut from several places, and each must hold the same holder as the
        // spray. A reference to another object would leave the sound running after the spray is
        // put away or the day ends.
        foreach (var name in HouseControls.HideButtons)
        {
            if (_scene.Single(name).GetComponent<HideButton>()!.spraySoundholder != spray.soundHolder) faults.Add($"{name} leaves the hiss alone");
        }
        // A missing component yields null here, which differs from the spray's holder and so is
        // reported as well.
        if (controller.GetComponent<endDay>()?.spraySoundHolder != spray.soundHolder) faults.Add("the day end leaves the hiss alone");
        if (controller.GetComponent<playerCaughtUnderBed>()?.spraySoundholder != spray.soundHolder) faults.Add("the day end under a bed leaves the hiss alone");

        var remote = _scene.Single(HouseControls.UseRemoteButton).GetComponent<UseRemote>()!;
        faults.AddRange(HouseStartCheck.UnsetReferences(remote, "the remote's "));
        if (remote.door.Tag != DoorTagProtocol.SmalldoorLocked || remote.door.GetComponent<OpenCloseSmallDoors>() is null) faults.Add("the remote does not hold C10 locked");
        if (remote.doorLockCollider.Tag != ItemTags.RemoteLock || remote.doorLockCollider.FirstSolidCollider() is null) faults.Add("the pick-up ray cannot meet the lock");
        // The collider's centre is local, so it is carried into the world before it is compared,
        // with 1 cm to spare. The radius must match exactly. The name reach is only set once the
        // pattern has matched, which the short-circuiting "or" ensures.
        if (remote.doorLock.GetComponent<SphereCollider>() is not { IsTrigger: true } reach
            || Vector3.Distance(remote.doorLock.Transform.TransformPoint(reach.Center), HouseItems.ReachCentre) > 0.01f || reach.Radius != HouseItems.RemoteReach) faults.Add("the lock's reach is not 3 m round its place on the workshop floor");

        // Filtering on the tag as well as the name leaves out an object that merely shares the
        // trap's look.
        var traps = _scene.Named(HouseItems.LookOf(ItemTags.FreezeTrap).Name).Where(o => o.CompareTag(ItemTags.FreezeTrap)).ToList();
        if (traps.Count != 2) faults.Add($"{traps.Count} freeze traps instead of the shelf's and the drop template");
        foreach (var trap in traps)
        {
            // Without the component nothing further can be read, so this trap is reported and the
            // loop goes on to the next.
            if (trap.GetComponent<freezeTrap>() is not { } t) { faults.Add($"{trap.Name} has no trap"); continue; }
            // The steam must not play when activated, because it should show only once a trap has
            // gone off.
            if (t.spawnObject?.Name != NoiseMarkerProtocol.MarkerTemplate || t.freezeSound is null || t.steam?.GetComponent<ParticleEmitter>() is not { PlayOnActivate: false }) faults.Add($"{trap.Name} has no marker, sound or steam");
            // The body lets a dropped trap fall to the floor, and the trigger lets it notice who
            // walks in.
            if (trap.GetComponent<Rigidbody>() is null || !trap.GetComponents<Collider>().Any(c => c.IsTrigger)) faults.Add($"{trap.Name} has no body or no trigger");
        }
        // The check covers the sound players of the whole scene, so entries about other scripts
        // are filtered out here.
        faults.AddRange(SoundPlayerClips.Missing(_scene.Engine).Where(m => m.Contains(nameof(freezeTrap)) || m.Contains(nameof(sprayPepper))));
        HouseFixture.NoFaults(faults);
    }
}

public class HouseSprayTests
{
    [Fact]
    public void ThePlayerSpraysHerAtThreeMetresInTheHallAndStandsBeforeHerBlindWalkUncaught()
    {
        using var house = new OpenedHouse();
        var her = house.House.Enemy;
        // Held as the pick-up ray leaves it once taken from the hall cabinet.
        var inv = house.Inventory;
        inv.havepepperspray = true;
        inv.pepperspray.SetActive(true);
        var button = house.Scene.Single(HouseControls.SprayButton);
        button.SetActive(true);
        Assert.True(button.ActiveInHierarchy);

        // She walks the hall north, away from the player, who comes up behind her and sprays.
        house.Player.SetActive(false);
        // She is enabled and runs her first 0.1 s while the player is switched off, so she cannot
        // notice him before the scene is set.
        her.Enabled = true;
        house.StepSeconds(0.1f);
        house.Player.SetActive(true);
        // Both get the same yaw, with the player at z 13, her at z 16 and her goal at z 21. He
        // therefore looks at her back from 3 m behind, and she has 5 m to walk away from him.
        house.Put(new Vector3(16.5f, 0f, 13f), Compass.South.Yaw());
        HerInTheHouse.SetDown(house, new Vector3(16.5f, 0f, 16f), Compass.South.Yaw());
        her.target = house.Scene.Create("hallNorth", new Vector3(16.5f, 0f, 21f)).Transform;
        house.Tap(button);
        // The mist needs a moment to cross the 3 m, so the hit is read only after 0.3 s.
        house.StepSeconds(0.3f);
        Assert.True(her.hitByPepper && her.hitByPepperStart);
        Assert.Equal(HarloxClips.PepperHit, HerInTheHouse.Clips(house).PlayingClip);
        Assert.Equal(0f, her.navComponent.Speed);
        Assert.Equal(4f, inv.gameController.GetComponent<checkSprayCounter>()!.sprayCounter);

        // Two flags track the hit: hitByPepperStart covers the time of the hit clip and drops
        // after it, while hitByPepper stays set through the blind walk and is checked again at the
        // end.
        house.StepSeconds(HarloxClips.PepperHitSeconds);
        Assert.False(her.hitByPepperStart);
        var faults = new List<string>();
        var from = her.Transform.Position;
        for (int i = 0; i < 40; i++)
        {
            // The player steps in before her, 3 m off, face to face, every half second.
            var forward = Vector3.Normalize(her.Transform.Forward with { Y = 0f });
            // The player is placed anew each round because she has walked on. The yaw is her
            // heading reversed: if she heads along (1, 0, 0), he stands 3 m further along x and
            // gets Atan2(-1, 0), which is -90 degrees, so he looks back at her.
            house.Put(her.Transform.Position + forward * 3f, MathF.Atan2(-forward.X, -forward.Z) * 180f / MathF.PI);
            house.StepSeconds(0.4f);
            // A fault is noted for each round in which she notices him, so the report shows how
            // long it lasted and not just that it happened.
            if (her.seePlayer || her.huntPlayer || her.playerGetCaught) faults.Add($"{i * 0.5f:0.0} s: sees {her.seePlayer}, hunts {her.huntPlayer}, caught {her.playerGetCaught}");
        }
        HouseFixture.NoFaults(faults);
        // Guards against an empty pass: if she never moved, the rounds above would say nothing
        // about walking blind.
        Assert.True(Vector3.Distance(from, her.Transform.Position) > 5f, $"she stood blind instead of walking on: from {from} to {her.Transform.Position}");
        Assert.True(her.hitByPepper);
        Assert.True(her.harloxLock.ActiveSelf);
    }
}

/// <summary>
/// One house serves every test and every theory case here. The dropped trap is looked up with
/// Single among the live clones, so a clone left behind by one case would break the next.
/// </summary>
public class HouseFreezeTrapTests(OpenedHouse house) : IClassFixture<OpenedHouse>
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATrapDroppedStandingOrCrouchedArmsOnTheFloorWithoutFreezingItsDropper(bool crouched)
    {
        var crouch = house.Scene.Single(HouseEnemy.CrouchButton).GetComponent<playerCrawl>()!;
        var freeze = house.Scene.Single(HouseStart.GameController).GetComponent<PlayerFreeze>()!;
        house.Put(new Vector3(19f, Cellar.Y, 12.5f), Compass.West.Yaw());
        if (crouched) crouch.Toggle();
        house.StepSeconds(0.5f);
        // Sets the flag and has the inventory act on it, which drops the trap without the pick-up
        // or the button. The test below goes by way of both.
        house.Inventory.havefreezeTrap = true;
        house.Inventory.CheckInventory();
        house.StepSeconds(1.5f);
        // The "(Clone)" suffix tells the dropped trap from the one on the shelf and from the
        // template it is copied from. Destroyed clones may still be listed, so they are filtered
        // out.
        var trap = house.Scene.Named(HouseItems.LookOf(ItemTags.FreezeTrap).Name + "(Clone)").Single(o => !o.IsDestroyed);
        Assert.True(trap.GetComponent<freezeTrap>()!.trapActivated);
        // The trap must rest 5 to 15 cm above the cellar floor: lower means it sank in, higher
        // that it caught on something, such as the player.
        Assert.InRange(trap.Transform.Position.Y - Cellar.Y, 0.05f, 0.15f);
        Assert.False(freeze.playerStuckTimer, "the trap froze the player who dropped it");
        // Puts the shared house back for the next case: the clone goes and the player stands up
        // again, whether or not he had crouched.
        house.Engine.Destroy(trap);
        crouch.standUp();
        house.StepSeconds(0.2f);
    }

    [Fact]
    public void TheWorkshopsTrapDroppedInTheCellarHallTurnsGreenAndSheWalksInAndIsLeftAStatueThatShatters()
    {
        var her = house.House.Enemy;
        var shelfTrap = house.Shown(ItemTags.FreezeTrap);
        // A trap on the shelf must be unarmed, so that the armed state below can only come from
        // the drop.
        Assert.False(shelfTrap.GetComponent<freezeTrap>()!.trapActivated);
        house.Take(shelfTrap);

        // Dropped before the feet in the cellar hall, it lands clear of the player and arms itself on the floor.
        house.Put(new Vector3(19f, Cellar.Y, 10.5f), Compass.West.Yaw());
        house.Tap(house.Inventory.dropObjectButton);
        house.StepSeconds(1.5f);
        var trap = house.Scene.Named(HouseItems.LookOf(ItemTags.FreezeTrap).Name + "(Clone)").Single(o => !o.IsDestroyed).GetComponent<freezeTrap>()!;
        Assert.True(trap.trapActivated);
        Assert.Same(HouseItems.TrapGreen, trap.GetComponent<MeshRenderer>()!.SharedMaterial!.Texture);
        var freeze = house.Scene.Single(HouseStart.GameController).GetComponent<PlayerFreeze>()!;
        Assert.False(freeze.playerStuckTimer, "the trap froze the player who dropped it");
        // Taken once the trap lies still. Her start, her goal and the later distance checks are
        // all measured from this point.
        var at = trap.Transform.Position;
        Assert.InRange(at.Y - Cellar.Y, 0f, 0.2f);

        // The player hides; she comes across the hall toward a place beyond the trap.
        house.Player.SetActive(false);
        // She starts 3 m to one side of the trap and her goal lies 4 m to the other, on the same
        // line. With the trap at x 18 she walks from 21 to 14 and has to cross it.
        HerInTheHouse.SetDown(house, (at + new Vector3(3f, 0f, 0f)) with { Y = Cellar.Y }, Compass.West.Yaw());
        var beyond = house.Scene.Create("beyondTheTrap", at + new Vector3(-4f, 0f, 0f));
        her.Enabled = true;
        house.StepSeconds(0.1f);
        her.target = beyond.Transform;
        // Counted before she reaches the trap, so that the comparison below shows whether catching
        // her left a new noise marker behind.
        int markers = house.Scene.Named(NoiseMarkerProtocol.Marker).Count(o => !o.IsDestroyed);
        // Stops at the first tenth of a second in which she is frozen, so the checks below see the
        // trap while it still steams. After 8 s the loop gives up and the assertion reports where
        // she stands.
        for (float t = 0f; t < 8f && !her.freeze; t += 0.1f)
            house.StepSeconds(0.1f);
        Assert.True(her.freeze, $"she never froze; she stands at {her.Transform.Position}, the trap at {at}");
        Assert.True(Vector3.Distance(her.Transform.Position with { Y = 0f }, at with { Y = 0f }) < 2f);
        // While it steams the trap carries no tag, so a lookup by tag does not take it for a
        // usable one. The tag comes back at the end of the test.
        Assert.Equal(SceneObject.Untagged, trap.Tag);
        Assert.True(trap.steam.GetComponent<ParticleEmitter>()!.Emitting);
        Assert.Equal(markers, house.Scene.Named(NoiseMarkerProtocol.Marker).Count(o => !o.IsDestroyed));

        // She stiffens where she stands and is left a statue, which shatters after its time.
        house.StepSeconds(0.1f);
        Assert.Equal(0f, her.navComponent.Speed);
        Assert.Equal(HarloxClips.FreezeTrap, HerInTheHouse.Clips(house).PlayingClip);
        // The statue is made only after the frost has run its time, so it is looked up after this
        // wait.
        house.StepSeconds(EnemyAIHarlox.FrostFallSeconds);
        var statue = house.Scene.Named(HarloxBodies.Frozen + "(Clone)").Single(o => !o.IsDestroyed).GetComponent<HarloxBreak>()!;
        // The statue must stand where she froze, so it is held to the same 2 m round the trap as
        // she was.
        Assert.True(Vector3.Distance(statue.Transform.Position with { Y = 0f }, at with { Y = 0f }) < 2f);
        Assert.False(statue.haveBreaked);
        // The 0.2 s on top keeps the check clear of the very frame in which the statue breaks.
        house.StepSeconds(HarloxBodies.FadeStartTime + 0.2f);
        Assert.True(statue.haveBreaked);
        // The trap has steamed out and can be taken again.
        Assert.False(trap.steam.GetComponent<ParticleEmitter>()!.Emitting);
        Assert.Equal(ItemTags.FreezeTrap, trap.Tag);
    }
}

public class HouseRemoteTests
{
    [Fact]
    public void TheRemotePressedWithinThreeMetresOfC10OpensItsLockAndTheDoorOpensAsASmallDoor()
    {
        using var house = new OpenedHouse();
        var inv = house.Inventory;
        // Held as the pick-up ray leaves it once taken from the glove box.
        inv.haveremote = true;
        inv.remote.SetActive(true);
        var button = house.Scene.Single(HouseControls.UseRemoteButton);
        button.SetActive(true);
        var remote = button.GetComponent<UseRemote>()!;
        var leaf = remote.door;

        // In plan this spot is about 9.6 m from the point on the door aimed at further down, and
        // the next one 2.5 m. The first press must therefore only show the hint and leave the lock
        // as it was.
        house.Put(new Vector3(28f, Cellar.Y, 12f), Compass.North.Yaw());
        house.Tap(button);
        Assert.True(remote.needToGetCloserText.ActiveSelf);
        Assert.Equal(DoorTagProtocol.SmalldoorLocked, leaf.Tag);

        house.Put(new Vector3(24f, Cellar.Y, 18f), Compass.West.Yaw());
        house.Tap(button);
        Assert.True(remote.doorUnlocked);
        Assert.Equal(UseRemote.LampOpen, remote.lamp.SharedMaterial!.Color);
        // The remote does not open the door. It changes the tag from locked to closed, and that is
        // what lets the use ray take it as an ordinary small door.
        Assert.Equal(DoorTagProtocol.SmalldoorClosed, leaf.Tag);
        Assert.False(remote.doorLockCollider.ActiveSelf);
        Assert.Single(house.Engine.Audio.Recorder!.Of(Game.Sounds.SoundNames.RemoteLockOpen));

        // The door is an ordinary closed small door now: the use button opens it.
        house.Aim(new Vector3(22f, -2f, 19.5f));
        var use = house.Scene.Single(HouseControls.OpenDoorButton);
        // The button shows only while the ray meets something it can work, so this checks the new
        // tag from the player's side before the press.
        Assert.True(use.ActiveInHierarchy, "the use ray offers nothing at C10");
        house.Tap(use);
        // Leaves time for the door to swing before the tag is read.
        house.StepSeconds(2.5f);
        Assert.Equal(DoorTagProtocol.SmalldoorOpen, leaf.Tag);
    }
}
