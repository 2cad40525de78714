/*
 * Checks the player's body in the finished house: first how its parts are wired, then crouching,
 * the jump through the window, the rotten floor giving way and the fall from the gable door. The
 * cases of the first class act on one shared OpenedHouse, so each puts the player in its own
 * starting place and has to live with what another case left behind. A case places the player,
 * holds a key or calls the mechanism, steps the engine and reads the outcome off the scene. The
 * deadly fall builds a house of its own.
 */
using System.Reflection;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Input;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// xUnit makes a new instance of the class for each case but hands them the same house. A new case
/// here must leave the player alive and standing and the rotten floor unbroken, since other cases
/// start from that state and their order is not to be relied on.
/// </summary>
public class HousePlayerBodyTests : IClassFixture<OpenedHouse>
{
    private readonly OpenedHouse _house;

    public HousePlayerBodyTests(OpenedHouse house) => _house = house;

    private Scene Scene => _house.Scene;

    /// <summary>
    /// The transform sits at the capsule's centre, so half the height comes off Y. The height is
    /// read live because crouching changes it: a capsule 2.76 high has its feet 1.38 below the
    /// centre.
    /// </summary>
    private static Vector3 Feet(SceneObject player) => player.Transform.Position - new Vector3(0f, player.GetComponent<CharacterController>()!.Height / 2f, 0f);

    [Fact]
    public void EveryPartOfTheBodysOutsideIsFittedOntoTheHousesOwnObjects()
    {
        // Faults are gathered and judged together at the end, so one run names all the broken
        // wires. Expect does not stop the case, which is why whatever is used after it needs its
        // own null check.
        var faults = new List<string>();
        void Expect(bool ok, string fault)
        {
            if (!ok) faults.Add(fault);
        }
        void AllSet(Component c)
        {
            // Reflection finds the public instance fields, so a reference field added to a
            // component later is checked without a change here. Value types are left out, as a
            // zero or false does not show a missing wire.
            foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.FieldType.IsValueType))
            {
                var value = f.GetValue(c);
                // A reference can be non-null and still point at something destroyed, hence
                // Exists; a Transform is judged by the object that carries it. Null matches none
                // of the type patterns and ends in the last arm, which yields false.
                Expect(value switch { SceneObject o => o.Exists(), Component k => k.Exists(), Transform t => t.SceneObject.Exists(), _ => value is not null }, $"{c}: {f.Name} is not set");
            }
        }

        var crawl = Scene.Single(HouseEnemy.CrouchButton).GetComponent<playerCrawl>();
        Expect(crawl is not null && crawl.SceneObject.Parent?.Name == HousePlayerBody.CrouchButtonParent, "the crouch button has no toggle under its holder");
        if (crawl is not null)
        {
            AllSet(crawl);
            Expect(crawl.standTexture != crawl.crouchTexture, "the crouch button shows one picture for both postures");
        }
        foreach (var name in HousePlayerBody.CrawlSpaces)
        {
            // Compares with the holder, not the button: the zones switch the holder off, so the
            // button under it disappears while keeping its own active state.
            Expect(Scene.Single(name).GetComponent<hideCrouchButton>()?.crouchButton == Scene.Single(HousePlayerBody.CrouchButtonParent), $"{name} does not hide the crouch button's holder");
        }
        var player = _house.Player;
        Expect(player.GetComponent<pushRigidbody>() is { pushPower: 2f }, "Player has no push");
        if (player.GetComponent<playerResetFloor>() is { } reset)
        {
            AllSet(reset);
            Expect(reset.playerResetPos.SceneObject.Name == "playerResetPos" && reset.Sound1.Name == HouseSoundPlayers.AmbOutdoor && reset.Sound2.Name == HouseSoundPlayers.AmbHouse, "the reset floor is wired to the wrong mark or ambiences");
        }
        else faults.Add("Player has no reset floor");

        // The rotten floor may already have broken in another case; its pieces are there either way.
        foreach (var name in HousePlayerBody.RottenPieces)
        {
            var bit = Scene.Single(name);
            Expect(bit.GetComponent<MeshRenderer>() is not null && bit.GetComponent<Rigidbody>() is not null && bit.CompareTag(HouseTags.Floor), $"{name} does not draw itself as a body of floor");
        }
        Expect(Scene.Single(HousePlayerBody.LandingZone).GetComponent<playerLandBR>()?.soundHolder.Name == soundEffects.HolderName, "the well bottom has no landing sound");

        var window = Scene.Single(HousePlayerBody.KitchenWindow);
        if (window.GetComponent<PlayerWindowController>() is { } jump)
        {
            AllSet(jump);
            // The jump switches the player object off, and a controller hanging below it would go
            // inactive with it halfway through.
            Expect(window.Parent is not null && !jump.player.Transform.IsChildOf(window.Transform) && !window.Transform.IsChildOf(jump.player.Transform), "the window controller hangs under the player");
            Expect(window.GetComponent<ClipPlayer>()?.HasClip(PlayerWindowController.WindowClip) == true, "the window cannot open");
            Expect(Scene.Single(HousePlayerBody.KitchenWindow + "Leaf").CompareTag(HouseTags.Window), "the window leaf is not tagged window");
            // The views are paired crosswise with the clips: the indoor camera shows the way out,
            // the outdoor camera the way in.
            foreach (var (view, clip) in new[] { (jump.camIndoor, PlayerWindowController.OutClip), (jump.camOutdoor, PlayerWindowController.InClip) })
            {
                Expect(view.GetComponent<Camera>() is not null && view.GetComponent<ClipPlayer>()?.HasClip(clip) == true, $"{view.Name} cannot show the jump");
            }
            // SoundOut is the ambience of the house and SoundIn that of the yard, the place being
            // left in each direction.
            Expect((jump.SoundOut.Name, jump.SoundIn.Name) == (HouseSoundPlayers.AmbHouse, HouseSoundPlayers.AmbOutdoor), "the window swaps the wrong ambiences");
        }
        else faults.Add("the kitchen window has no window controller");

        var useRay = Scene.Single(HousePlayerBody.UseRay);
        Expect(useRay.Parent?.Name == CameraFollowExample.MainCamera && useRay.Layer == FPSControllerNEW.PlayerLayer && useRay.GetComponent<openDoors>() is not null, "UseRay is not the use ray's object on the camera");
        Expect(Scene.Single(nameof(CanJumpOut)).GetComponent<CanJumpOut>()?.player == useRay, "CanJumpOut does not write to the use ray");
        Expect(Scene.Single(nameof(CanJumpIn)).GetComponent<CanJumpIn>()?.player == useRay, "CanJumpIn does not write to the use ray");

        if (Scene.Single(HouseStart.GameController).GetComponent<PlayerFreeze>() is { } freeze)
        {
            AllSet(freeze);
            Expect(freeze.doorRay == useRay && freeze.pickUpRay.GetComponent<PickUp>() is not null, "the freeze switches the wrong rays");
            Expect(freeze.footstepScriptHolder.GetComponent<Footsteps>() is not null, "the freeze cannot stop the footsteps");
            Expect(freeze.iceBreakSoundHolder.GetComponent<deactivateIceBreakSound>()?.iceBreak is not null, "the ice does not sound when it breaks");
            // Siblings with a lower index are drawn first, so the frost must come before the black
            // cover to lie beneath it.
            Expect(freeze.FreezeScreen.Transform.GetSiblingIndex() < Scene.Single("blackScreenTexture").Transform.GetSiblingIndex(), "the frost draws over the black cover");
        }
        else faults.Add("GameController has no freeze");
        HouseFixture.NoFaults(faults);
    }

    [Fact]
    public void TheCrouchButtonCrouchesThePlayerAndTheHearthHidesItUntilThePlayerCrawlsOut()
    {
        var button = Scene.Single(HouseEnemy.CrouchButton);
        var crawl = button.GetComponent<playerCrawl>()!;
        var holder = Scene.Single(HousePlayerBody.CrouchButtonParent);
        Assert.True(button.ActiveInHierarchy);
        _house.Put(new Vector3(28.6f, 0f, 15.75f), Compass.East.Yaw());

        _house.Tap(button);
        Assert.True(crawl.PlayerHukarSig);
        Assert.Equal(playerCrawl.CrouchingHeight, _house.Capsule.Height);

        // Hold also ends when its four seconds run out, so the state is asserted again afterwards,
        // with the place where the player got stuck.
        _house.Hold(Key.W, () => !holder.ActiveSelf, 4f);
        Assert.False(holder.ActiveSelf, $"the crouching player stopped at {_house.Player.Transform.Position}");
        // The capsule reaches into the hearth before its centre does.
        Assert.InRange(_house.Player.Transform.Position.X + 0.45f, 30.2f, 31.4f);

        // Backing out has to come before the second tap, because the button cannot be pressed
        // while its holder is hidden. Standing up again also leaves the shared house as the other
        // cases expect it.
        _house.Hold(Key.S, () => holder.ActiveSelf, 4f);
        Assert.True(holder.ActiveSelf);
        _house.Tap(button);
        Assert.False(crawl.PlayerHukarSig);
        Assert.Equal(playerCrawl.StandingHeight, _house.Capsule.Height);
    }

    [Fact]
    public void TheWindowTakesThePlayerOutIntoTheYardAndBackIntoTheKitchen()
    {
        var ray = Scene.Single(HousePlayerBody.UseRay).GetComponent<openDoors>()!;
        var window = Scene.Single(HousePlayerBody.KitchenWindow).GetComponent<PlayerWindowController>()!;
        _house.Put(new Vector3(25f, 0f, 1.6f), Compass.North.Yaw());
        Assert.True(ray.canJumpOut);
        Assert.False(ray.canJumpIn);

        // The jump is called directly, so the case covers the ray's flags and the move but not the
        // button. The player is off while the clip runs, and the tenth of a second added below
        // lets it finish.
        window.jumpOut();
        Assert.False(_house.Player.ActiveSelf);
        _house.StepSeconds(PlayerWindowController.OutSeconds + 0.1f);
        AssertLanded(new Vector3(25f, -0.6f, -3.2f), Compass.North);

        // The landing spot at Z -3.2 is 1.7 short of this one; the player is moved up to the
        // window and turned to face it before the flag for jumping in is read.
        _house.Put(new Vector3(25f, -0.6f, -1.5f), Compass.South.Yaw());
        Assert.True(ray.canJumpIn);
        window.jumpIn();
        _house.StepSeconds(PlayerWindowController.InSeconds + 0.1f);
        AssertLanded(new Vector3(25f, 0f, 2.8f), Compass.South);
    }

    /// <summary>
    /// The mark is a point on the floor, so the expected centre lies CentreHeight above it. Three
    /// frames are stepped first to let the capsule touch down. Both directions have length one, so
    /// a distance of 0.01 allows about half a degree of turn.
    /// </summary>
    private void AssertLanded(Vector3 mark, Compass facing)
    {
        var player = _house.Player;
        Assert.True(player.ActiveInHierarchy);
        _house.House.Engine.Step(3, HouseStartFixture.FrameTime);
        Assert.True(_house.Capsule.IsGrounded);
        var centre = player.Transform.Position;
        Assert.InRange(Vector3.Distance(centre, mark + new Vector3(0f, HousePlayerRig.CentreHeight, 0f)), 0f, 0.05f);
        Assert.InRange(Vector3.Distance(player.Transform.Forward, facing.Direction()), 0f, 0.01f);
    }

    [Fact]
    public void TheRottenFloorGivesWayUnderThePlayerWhoFallsOntoBed3Alive()
    {
        var enemy = _house.House.Enemy;
        // The pieces are listed before the break, so the check at the end follows these same
        // objects down.
        var bits = HousePlayerBody.RottenPieces.Select(Scene.Single).ToList();
        var spot = Scene.Single(HousePlayerBody.PlankSpot).GetComponent<placePlanka>()!;
        _house.Put(new Vector3(10.2f, Attic.Y, 14.3f), Compass.South.Yaw());
        Assert.False(spot.holeOpen);

        // South is towards higher Z here: the walk starts at 14.3 and ends past 16.4, and the time
        // after it is for the fall.
        _house.Hold(Key.W, () => _house.Player.Transform.Position.Z > 16.4f, 4f);
        _house.StepSeconds(2.5f);

        var feet = Feet(_house.Player);
        // On the bed, or on a piece that came down on it and reaches past its edge.
        Assert.InRange(feet.Y, 4.2f + 1.05f - 0.05f, 4.2f + 1.05f + 0.3f);
        // The sides are widened by 0.8 for a piece that sticks out, giving X from 8.4 to 12.6,
        // while the feet may be between 5.2 and 5.55 high.
        Assert.InRange(feet.X, 9.2f - 0.8f, 11.8f + 0.8f);
        Assert.InRange(feet.Z, 15f, 20.5f);
        Assert.False(enemy.playerGetCaught || enemy.playerFallDeath);
        Assert.True(_house.Capsule.IsGrounded);
        Assert.True(spot.holeOpen);
        // Destroyed objects are filtered out, so the case passes whether the lookup still returns
        // the spent zone or not.
        Assert.DoesNotContain(Scene.Named(HousePlayerBody.FallFloorZone), o => !o.IsDestroyed);
        Assert.All(bits, b => Assert.True(b.Transform.Position.Y < Attic.Y - 2f, $"{b.Name} hangs at {b.Transform.Position}"));
        Assert.Single(_house.Engine.Audio.Recorder!.Of(SoundNames.FloorBreak));
    }
}

/// <summary>Its own house: the fall kills, and the day end that follows belongs to no other case.</summary>
public class GableDoorFallTests
{
    [Fact]
    public void WalkingOutOfTheGableDoorIsADeadlyFall()
    {
        using var house = new OpenedHouse();
        var enemy = house.House.Enemy;
        var body = house.Player.GetComponent<FPSControllerNEW>()!;
        house.Put(new Vector3(1.5f, Attic.Y, 17f), Compass.West.Yaw());
        // Both conditions are needed: losing the ground for a frame indoors must not end the walk,
        // and passing the sill while still supported is not yet a fall.
        house.Hold(Key.W, () => !house.Player.GetComponent<CharacterController>()!.IsGrounded && house.Player.Transform.Position.X < -0.2f, 4f);
        // The key is up by now and the body only drops; 200 frames bound the wait if the death
        // never comes.
        for (int i = 0; i < 200 && !enemy.playerFallDeath; i++) house.House.Engine.Step(1, HouseStartFixture.FrameTime);

        Assert.True(enemy.playerGetCaught && enemy.playerFallDeath);
        // Death must also zero the walking speeds, or the body would go on moving from the stride
        // that took it over the edge.
        Assert.Equal((0f, 0f, 0f), (body.forwardSpeed, body.backwardSpeed, body.sidestepSpeed));
        Assert.Single(house.Engine.Audio.Recorder!.Of(SoundNames.LandDeadly));
        Assert.InRange(house.Player.Transform.Position.Y, -0.6f, 1.5f);
    }
}
