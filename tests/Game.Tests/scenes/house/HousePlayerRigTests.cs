/*
 * Checks the rig that makes the house's player playable: the walk after the opening, the parts
 * fitted to the player, camera and pads, the place of the pads on the screen, and the views from
 * under the beds. Each case builds and disposes its own HouseStartFixture, so nothing carries over
 * between them. Cases about play call RunOpening first, because only then does the player have
 * control; the wiring case reads the scene as it is loaded.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Input;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.scenes.house;

public class HousePlayerRigTests
{
    /// <summary>Holds <paramref name="key"/> until the body's position passes <paramref name="reached"/>, or gives up.</summary>
    private static void WalkUntil(HouseStartFixture house, Key key, Func<Vector3, bool> reached, Transform body, float maxSeconds = 6f)
    {
        // The goal is tested before each frame, so a body already past it takes no step. After the
        // key is released three more frames run and the goal is tested again: the body must have
        // stayed past the line, not just touched it.
        var input = house.Engine.Engine.Input;
        input.SetKey(key, true);
        for (float t = 0f; t < maxSeconds && !reached(body.Position); t += HouseStartFixture.FrameTime) house.Engine.Step(1, HouseStartFixture.FrameTime);
        input.SetKey(key, false);
        house.Engine.Step(3, HouseStartFixture.FrameTime);
        Assert.True(reached(body.Position), $"{key} stopped at {body.Position}");
    }

    [Fact]
    public void AfterTheOpeningTheKeysWalkThePlayerFromBesideTheBedToTheBedroomDoor()
    {
        // Arrangement 1 leaves the bedroom's way to the door free; others put a blocker across it.
        using var house = new HouseStartFixture(s => s.SetInt(GameSettings.RandomNR, 1));
        house.RunOpening();
        var player = house.Engine.Scene.Single(FPSControllerNEW.PlayerName);
        var body = player.Transform;
        Assert.True(player.ActiveInHierarchy);
        // The last argument is a number of decimals, so X and Z are compared after rounding to one
        // decimal.
        Assert.Equal(HousePlayerRig.SpawnFloor.X, body.Position.X, 1);
        Assert.Equal(HousePlayerRig.SpawnFloor.Z, body.Position.Z, 1);
        Assert.True(player.GetComponent<CharacterController>()!.IsGrounded);

        // Facing east from beside the bed: back off west past the wardrobe, then sidestep north, then back off
        // west again to the door in the west wall.
        WalkUntil(house, Key.S, p => p.X < 23.1f, body);
        // The legs depend on each other: each starts where the last one stopped. The player faces
        // east throughout, so A, a step to the left, lowers Z.
        WalkUntil(house, Key.A, p => p.Z < 13.4f, body);
        WalkUntil(house, Key.S, p => p.X < 19.8f, body);

        // The distance is taken in plan, from X and Z alone, since the door's position need not be
        // at the height of the capsule's centre.
        var door = house.Engine.Scene.Single("door2").Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(body.Position.X, body.Position.Z), new Vector2(door.X, door.Z)), 0f, 1.5f);
        Assert.Equal(HousePlayerRig.SpawnFloor.Y + HousePlayerRig.CentreHeight, body.Position.Y, 1);
    }

    [Fact]
    public void TheRigFitsOutTheHousesOwnPlayerCameraAndPadRatherThanMakingSecondOnes()
    {
        using var house = new HouseStartFixture();
        var scene = house.Engine.Scene;
        // Named returns all objects of that name, so a rig that made its own camera, pad or player
        // would show up as a second entry.
        Assert.Single(scene.Named(CameraFollowExample.MainCamera));
        Assert.Single(scene.Named(HousePlayerRig.JoystickParent));
        Assert.Single(scene.Named(FPSControllerNEW.PlayerName));

        var player = scene.Single(FPSControllerNEW.PlayerName);
        var camera = scene.Single(CameraFollowExample.MainCamera);
        Assert.Equal((FPSControllerNEW.PlayerTag, FPSControllerNEW.PlayerLayer), (player.Tag, player.Layer));
        Assert.Equal(2.76f, player.GetComponent<CharacterController>()!.Height);
        // The chain is player, shake holder, camera. The holder between them lets a shake move the
        // view without moving the body.
        Assert.Equal(HousePlayerRig.CameraShakeAnim, camera.Parent!.Name);
        Assert.Equal(player, camera.Parent.Parent);
        Assert.Equal(FPSControllerNEW.PlayerLayer, camera.Layer);
        Assert.Same(house.Day.clipPlaneHolder, camera);
        Assert.NotNull(scene.Engine.Find(HouseEnemy.HarloxParent));
        Assert.Same(scene.Single(HouseEnemy.HarloxParent), player.GetComponent<FPSControllerNEW>()!.harlox);

        // Every walking bob sounds two steps a loop.
        var bob = camera.GetComponent<ClipPlayer>()!;
        foreach (var clip in new[] { Footsteps.HeadBobAnimation, Footsteps.HeadBobAnimation2, Footsteps.HeadBobAnimation3 })
        {
            // Clip events name the method they call, and the steps are heard through them; nameof
            // makes this count follow a renaming of step.
            Assert.Equal(2, bob[clip]!.Clip.Events.Count(e => e.Method == nameof(Footsteps.step)));
        }
        Assert.True(bob.HasClip(Footsteps.PlayerHurt));

        foreach (var name in HousePlayerRig.BedCams)
        {
            var bedLook = scene.Single(name).GetComponent(nameof(CameraFollowExample)) as CameraFollowExample;
            // Each bed view must turn its own parent. Were it wired to the player, looking around
            // under a bed would turn the body.
            Assert.Same(scene.Single(name).Transform.Parent, bedLook!.player);
        }

        var drop = Assert.Single(scene.Named(HousePlayerRig.DropTrigger));
        Assert.True(drop.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Same(player, drop.GetComponent<stratFallTimer>()!.player);
    }

    [Fact]
    public void AtTheHandOverTheMovePadShowsAtTheLeftAndTheLookPadAtTheRight()
    {
        using var house = new HouseStartFixture();
        house.RunOpening();
        var scene = house.Engine.Scene;
        float width = house.Engine.Engine.Screen.Width;
        var pad = scene.Single(HousePlayerRig.JoystickTexture).GetComponent<Joystick>()!;
        var ring = scene.Single(HousePlayerRig.JoystickRingTexture).GetComponent<ScreenTexture>()!;
        var look = scene.Single("LookPadPicture").GetComponent<ScreenTexture>()!;

        Assert.True(pad.IsActiveAndEnabled);
        Assert.Equal(pad.gui.ScreenRect, ring.ScreenRect);
        // W is the colour's alpha, so the pad must be visible as well as wholly inside the left
        // half.
        Assert.True(pad.gui.ScreenRect.XMax < width / 2f && pad.gui.Color.W > 0f);
        Assert.True(look.ScreenRect.X > width / 2f && look.ScreenRect.XMax <= width);
        // Input measures the thumb from this centre, so it has to agree with the drawn pad.
        Assert.Equal(pad.guiCenter, house.Engine.Engine.Input.MovePadCentre);
    }

    [Fact]
    public void TheUnderBedViewsStayStillWhileThePlayerLooksAroundTheRoom()
    {
        using var house = new HouseStartFixture();
        house.RunOpening();
        var rigs = HousePlayerRig.BedCams.Select(n => house.Engine.Scene.Named(n).Single().Parent!).ToList();
        // ToList takes the rotations now. Left lazy, the query would read them after the turn and
        // compare the rigs with themselves.
        var before = rigs.Select(r => r.Transform.Rotation).ToList();

        house.Engine.Engine.Input.SetKey(Key.Right, true);
        house.StepSeconds(2f);
        house.Engine.Engine.Input.SetKey(Key.Right, false);

        // The rigs are inactive while the player is up, and the two seconds of turning must leave
        // their rotations exactly equal.
        Assert.All(rigs, r => Assert.False(r.ActiveInHierarchy));
        Assert.Equal(before, rigs.Select(r => r.Transform.Rotation));
    }
}
