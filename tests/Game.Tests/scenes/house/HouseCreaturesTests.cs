/*
 * Puts the player among the house's crow, bats and rats by simulated input, steps the game, and
 * checks the flags, sounds and noise markers that follow. Each test builds its own fixture and
 * disposes it, so nothing carries over from one to the next. Most begin in an OpenedHouse; the
 * menu test drives a bare EngineFixture to the house itself. The peck and the bite both leave a
 * noise marker, which SheComesTo then uses to check that she walks there. Where sounds are
 * counted, the recorder is cleared just before the act, so only sounds from that point on count.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The crow, the rats and the bats in the real house after the day-1 opening.</summary>
public class HouseCreaturesTests(ITestOutputHelper output)
{
    /// <summary>Out in the yard, far from every creature and out of her sight, where the player waits while she answers a noise.</summary>
    private static readonly Vector3 OutInTheYard = new(40f, Backyard.Y, -40f);

    /// <summary>
    /// The seed is used on the bowl with the hand's button, then the key is reached for while the
    /// crow is away. The order is the point: isFlying must still be true once the key is in the
    /// inventory, or the lure would be too short to use.
    /// </summary>
    [Fact]
    public void SeedInTheBowlLuresTheCrowOutAndTheKeyIsTakenThroughTheOpenCageBeforeItIsBack()
    {
        using var house = new OpenedHouse();
        var scene = house.Scene;
        var crow = scene.Single(HouseUseRay.Crow).GetComponent<CrowControl>()!;
        house.Take(house.Shown(ItemTags.BirdSeed));
        var bowl = scene.Single(HouseCrow.SeedPlate);
        house.StandBefore(bowl);
        house.Tap(house.Hand.pickUpButton);
        house.Release();
        Assert.True(crow.CrowStartEat, "the seed did not go into the bowl");
        // Time for the crow to leave: by now the cage door must stand open, with the eating crow
        // shown and crowGone hidden.
        house.StepSeconds(1.3f);
        Assert.True(crow.isFlying && crow.burdoorIsOpen && crow.CrowEat.ActiveSelf && !crow.crowGone.ActiveSelf);

        // In through the open door, the crow at its bowl.
        var key = house.Shown(ItemTags.ExitKey);
        house.Put(new Vector3(22.6f, UpperFloor.Y, 3.2f), 180f);
        house.Aim(key.Transform.Position);
        house.Tap(house.Hand.pickUpButton);
        output.WriteLine($"the key taken at {house.House.GameTime:0.00}, the crow flying: {crow.isFlying}");
        Assert.True(house.Inventory.haveexitKey, "the front-door key was not taken");
        Assert.True(crow.isFlying, "the crow was back before the key was taken");
        // Reaching into the cage while the crow is out must not start its attack, unlike the hand
        // put in with the crow at home.
        Assert.False(crow.isAttacking);
    }

    /// <summary>
    /// Starts the player short of the back room and walks in with W, so that the crossing itself,
    /// not the placing, sets off the bats and the maniac.
    /// </summary>
    [Fact]
    public void WalkingIntoTheBackRoomBurstsTheBatsAndSetsTheManiacOnThePlayer()
    {
        using var house = new OpenedHouse();
        var scene = house.Scene;
        var maniac = scene.Single(HouseManiac.Maniac).GetComponent<AIfollow>()!;
        var bats = scene.Single("batsBackRoom");
        var sounds = house.Engine.Audio.Recorder!;
        sounds.Clear();
        house.Put(new Vector3(19f, OldHouse.Y, -33f), 180f);
        house.StepSeconds(0.2f);
        // Guards the starting place: if standing here already released the bats, the walk below
        // would prove nothing.
        Assert.False(bats.ActiveSelf);
        // Walks only until the bats show, with 4 as the limit; the assertion on the bats then
        // tells a real release from a walk that ran out.
        house.Hold(Platform.Input.Key.W, () => bats.ActiveSelf, 4f);
        output.WriteLine($"bats {bats.ActiveSelf}, seen {maniac.seePlayer}, follows {maniac.FollowPlayer}, trigger {scene.FirstNamed("batsTrigger")?.ActiveSelf}, player {house.Player.Transform.Position}");
        Assert.True(bats.ActiveSelf && maniac.seePlayer && maniac.FollowPlayer);
        Assert.True(scene.Single(HouseBats.HeadHolder).ActiveSelf);
        Assert.Single(sounds.Of(SoundNames.BatsFlutter));
        // The burst is brief: the bats must be hidden again within these two seconds.
        house.StepSeconds(2f);
        Assert.False(bats.ActiveSelf);
    }

    /// <summary>
    /// Counts, for each rat apart, the stops it makes over 3600 frames. A stop is the step in which
    /// ratS turns from false to true, and it scores only if it lies more than 0.5 from that rat's
    /// previous stop.
    /// </summary>
    [Fact]
    public void TheNightmareCellarsRatsEachReachSeveralPointsOfTheirOwn()
    {
        using var house = new OpenedHouse();
        var rats = house.Scene.Single(HouseStart.GameController).GetComponent<startNewDay>()!.rats;
        // Switched on by hand, since this house is opened without the nightmare setting.
        rats.SetActive(true);
        var controls = rats.GetComponentsInChildren<ratController>().ToArray();
        Assert.Equal(2, controls.Length);
        var reached = new int[controls.Length];
        var last = controls.Select(r => r.Transform.Position).ToArray();
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            // Taken before the step, because the change in ratS can only be seen by comparing its
            // values on both sides of it.
            bool[] before = controls.Select(r => r.ratS).ToArray();
            house.House.Engine.Step(1, HouseStartFixture.FrameTime);
            for (int i = 0; i < controls.Length; i++)
            {
                // Passes over a rat that was already at rest or is still running, so a long wait
                // counts as one stop, not one per frame.
                if (before[i] || !controls[i].ratS) continue;
                // Come to rest somewhere new.
                if (Vector3.Distance(controls[i].Transform.Position, last[i]) > 0.5f) reached[i]++;
                // Moves on even when the stop did not score, so the next distance is measured from
                // the latest resting place.
                last[i] = controls[i].Transform.Position;
            }
        }
        output.WriteLine($"points reached in 60 s: {string.Join(", ", reached)}");
        Assert.All(reached, n => Assert.True(n >= 3, $"a rat reached only {n} points"));
    }

    /// <summary>
    /// Opens the cage with the crow still in it and pulls at crowGone, which must bring the hurt at
    /// once. The noise comes later: no marker may exist during the attack, and one must lie before
    /// the cage after it.
    /// </summary>
    [Fact]
    public void AHandInTheOpenCageIsPeckedAndTheCrowsNoiseCallsHerToTheCage()
    {
        using var house = new OpenedHouse();
        var scene = house.Scene;
        var crow = scene.Single(HouseUseRay.Crow).GetComponent<CrowControl>()!;
        var ray = scene.Single(HousePlayerBody.UseRay).GetComponent<openDoors>()!;
        var overlays = scene.Single(HouseStart.GameController).GetComponent<playerInBeartrap>()!;
        var head = scene.Single(CameraFollowExample.MainCamera).GetComponent<ClipPlayer>()!;
        var sounds = house.Engine.Audio.Recorder!;
        house.Pull(scene.Single("BurDoor"));
        house.StepSeconds(1f);
        Assert.True(crow.burdoorIsOpen, "the cage door did not open");
        sounds.Clear();

        house.Pull(crow.crowGone);
        Assert.True(ray.playerTrySteal && head.IsPlaying(Footsteps.PlayerHurt) && overlays.bloodScreenTexture.ActiveSelf, "the peck did not hurt the hand");
        Assert.Single(sounds.Of(SoundNames.CrowPeck));
        Assert.True(crow.isAttacking);
        Assert.Equal(CrowControl.Attack, crow.CrowAnimHolder.CurrentState);
        Assert.Null(house.Engine.FindStaying(NoiseMarkerProtocol.Marker));

        house.House.StepUntil(() => !crow.isAttacking, 2f);
        Assert.False(crow.playerSteal);
        Assert.Equal(CrowControl.Idle, crow.CrowAnimHolder.CurrentState);
        // Gives the marker time to come down to the floor before its place is measured.
        house.StepSeconds(0.3f);
        var marker = house.Engine.FindStaying(NoiseMarkerProtocol.Marker);
        Assert.NotNull(marker);
        output.WriteLine($"the crow's noise landed at {marker.Transform.Position}");
        Assert.True(Flat(marker.Transform.Position, HouseCrow.HearAt) < 0.2f && MathF.Abs(marker.Transform.Position.Y - UpperFloor.Y) < 0.3f,
            $"the noise lies at {marker.Transform.Position}, not on the floor before the cage");
        Assert.True(house.House.Enemy.harloxHearObject);
        SheComesTo(house, marker);
    }

    [Fact]
    public void ARatsBiteInTheNightmareCellarHurtsThePlayerEndsItsWaitAndCallsHerToTheRat()
    {
        // The setting is handed over as the house is made, so the rats must be out by the end of
        // the opening without the test touching them.
        using var house = OpenedHouse.With(s => s.SetInt(GameSettings.NightMareOnOff, 1));
        var scene = house.Scene;
        var rats = scene.Single(HouseStart.GameController).GetComponent<startNewDay>()!.rats;
        Assert.True(rats.ActiveSelf, "no rats in a nightmare game");
        var overlays = scene.Single(HouseStart.GameController).GetComponent<playerInBeartrap>()!;
        var head = scene.Single(CameraFollowExample.MainCamera).GetComponent<ClipPlayer>()!;
        var sounds = house.Engine.Audio.Recorder!;
        var her = house.House.Enemy;

        // The player walks up to a rat that has just stopped to wait in the cellar, well away from her.
        ratController? rat = null;
        // Picks a rat whose wait has barely begun, so that the bite and not the clock ends it. The
        // distance from her keeps the later noise outside her ArrivalDistance, as SheComesTo
        // requires, with 3 to spare.
        house.House.StepUntil(() => (rat = rats.GetComponentsInChildren<ratController>().FirstOrDefault(r =>
            r.ratS && r.wait && r.Waittimer < 0.5f && MathF.Abs(r.Transform.Position.Y - Cellar.Y) < 0.5f
            && Vector3.Distance(r.Transform.Position, her.Transform.Position) > EnemyAIHarlox.ArrivalDistance + 3f)) is not null, 60f);
        WalkUpTo(house, rat!.Transform.Position);
        sounds.Clear();
        float waited = 0f;
        // The condition doubles as a probe: it keeps the last Waittimer read while the rat still
        // waited, since the bite ends the wait.
        house.Hold(Platform.Input.Key.W, () =>
        {
            if (rat.wait) waited = rat.Waittimer;
            return overlays.bloodScreenTexture.ActiveSelf;
        }, 1.5f);
        var bitAt = rat.Transform.Position;
        Assert.True(overlays.bloodScreenTexture.ActiveSelf, $"no bite: the player at {house.Player.Transform.Position}, the rat at {bitAt}");
        Assert.True(head.IsPlaying(Footsteps.PlayerHurt));
        Assert.Single(sounds.Of(SoundNames.RatBite));
        // Its wait, most of it still to come, is over at once.
        Assert.True(waited < HouseStart.RatWaitSeconds - 1f, $"the rat had waited {waited:0.00} s");
        Assert.False(rat.wait);

        // The noise drops the few centimetres to the floor.
        house.StepSeconds(0.3f);
        var marker = house.Engine.FindStaying(NoiseMarkerProtocol.Marker);
        Assert.NotNull(marker);
        output.WriteLine($"bitten by the rat at {bitAt}; the noise landed at {marker.Transform.Position}");
        Assert.True(Flat(marker.Transform.Position, bitAt) < 0.3f && MathF.Abs(marker.Transform.Position.Y - bitAt.Y) < 0.3f,
            $"the noise lies at {marker.Transform.Position}, not where the rat bit");
        Assert.True(house.House.Enemy.harloxHearObject);
        SheComesTo(house, marker);
    }

    /// <summary>
    /// Goes the whole way from the menu, so it covers what the other tests skip: the toggle must
    /// write the setting, and the house must act on it at the wake-up.
    /// </summary>
    [Fact]
    public void ANightmareGameStartedFromTheMenuBringsTheRatsAtTheWakeUpAndTheyRoam()
    {
        using var f = new EngineFixture();
        SceneList.RegisterAll(f.Engine.Scenes);
        f.Host.Load(SceneList.Menu);
        f.Step();
        var input = f.Engine.Input;
        void TapAt(Vector2 at)
        {
            // The touch is held for one step so the press is seen before the release; three more
            // steps let the control's action take effect.
            input.PressTouch(0, at);
            f.Step();
            input.ReleaseTouch(0);
            f.Step(3);
        }
        void Tap(string control) => TapAt(f.Scene.Single(control).GetComponent<UiRect>()!.TouchPoint);
        // The menu mixes two kinds of control: pictures are tapped at the centre of their
        // ScreenRect, the others at their UiRect's TouchPoint.
        void TapPicture(string picture) => TapAt(f.Scene.Single(picture).GetComponent<ScreenTexture>()!.ScreenRect.Center);

        TapPicture("OptionsButton");
        Tap("NightmareToggle");
        Assert.Equal(1, f.Engine.Settings.GetInt(GameSettings.NightMareOnOff));
        TapPicture("CloseButton");
        Tap("PlayButton");
        Tap("ContinueButton");
        f.Step(3);
        Assert.Equal(SceneList.House, f.Engine.Scene!.Name);

        var rats = f.Scene.Single(HouseStart.GameController).GetComponent<startNewDay>()!.rats;
        Assert.False(rats.ActiveSelf, "the rats are out before the player wakes");
        f.StepSeconds(HouseStartFixture.OpeningSeconds, HouseStartFixture.FrameTime);
        Assert.True(rats.ActiveSelf, "a nightmare game has no rats");
        var each = rats.GetComponentsInChildren<ratController>().ToArray();
        Assert.Equal(2, each.Length);
        var from = each.Select(r => r.Transform.Position).ToArray();
        f.StepSeconds(10f, HouseStartFixture.FrameTime);
        for (int i = 0; i < each.Length; i++)
        {
            output.WriteLine($"{each[i].Name} went from {from[i]} to {each[i].Transform.Position}");
            Assert.True(Vector3.Distance(from[i], each[i].Transform.Position) > 0.5f, $"{each[i].Name} stayed where it was");
        }
    }

    /// <summary>
    /// Stands the player a little way from <paramref name="target"/> on the floor, where nothing stands between, facing
    /// it: the first of eight sides that allows it.
    /// </summary>
    private static void WalkUpTo(OpenedHouse house, Vector3 target)
    {
        // Every layer but the player's, so the player's own body cannot block the rays.
        const int notPlayer = ~(1 << FPSControllerNEW.PlayerLayer);
        for (int i = 0; i < 8; i++)
        {
            // Sides lie 45 degrees apart: i = 2 gives the side (1, 0, 0), a place 1.4 along +X
            // from the target.
            float a = i * MathF.PI / 4f;
            var side = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var at = target + side * 1.4f;
            // Looks down from 0.6 above the target's height to 0.9 below it; a side with nothing
            // underneath is passed over.
            if (!house.Engine.Physics.Raycast(at + new Vector3(0f, 0.6f, 0f), -Vector3.UnitY, 1.5f, out var floor, notPlayer)) continue;
            if (floor.SceneObject.Tag != HouseTags.Floor) continue;
            // Clear at knee height and at the head, up to the target.
            if (house.Engine.Physics.Raycast(at + new Vector3(0f, 1.7f, 0f), -side, 1.4f, out _, notPlayer)) continue;
            // Stops 0.5 short of the target, so a low body at the target itself does not count as
            // an obstacle.
            if (house.Engine.Physics.Raycast(at + new Vector3(0f, 0.5f, 0f), -side, 0.9f, out _, notPlayer)) continue;
            // The yaw looks back along the side: for the side (1, 0, 0) it is Atan2(-1, 0), or -90
            // degrees.
            house.Put(floor.Point, MathF.Atan2(-side.X, -side.Z) * 180f / MathF.PI);
            return;
        }
        Assert.Fail($"no clear side from which to walk up to {target}");
    }

    /// <summary>With the player waiting in the yard, she takes the noise's marker as her target and searches where she counts it reached.</summary>
    private void SheComesTo(OpenedHouse house, SceneObject marker)
    {
        var her = house.House.Enemy;
        // Without this distance she could begin searching where she stands, and the test would
        // pass with no walk.
        Assert.True(Vector3.Distance(her.Transform.Position, marker.Transform.Position) > EnemyAIHarlox.ArrivalDistance, "she stands at the noise already");
        house.Put(OutInTheYard, 0f);
        her.Enabled = true;
        try
        {
            house.StepSeconds(1f);
            Assert.Same(marker.Transform, her.target);
            double start = house.House.GameTime;
            // Steps frame by frame so the loop ends as soon as she searches, and gives up after 60
            // seconds of game time.
            for (double until = start + 60; !her.HarloxSearching && house.House.GameTime < until;) house.House.Engine.Step(1, HouseStartFixture.FrameTime);
            output.WriteLine($"she searched after {house.House.GameTime - start:0.0} s at {her.Transform.Position}");
            Assert.True(her.HarloxSearching, $"she did not come: she is at {her.Transform.Position}");
            Assert.True(Vector3.Distance(her.Transform.Position, marker.Transform.Position) < EnemyAIHarlox.ArrivalDistance, $"she searches at {her.Transform.Position}, away from the noise");
        }
        finally
        {
            // Runs after a failed assertion too, so she is not left active in the house.
            her.Enabled = false;
        }
    }

    /// <summary>
    /// Distance over the ground with height left out, so callers check Y apart: (3, 9, 4) lies 5
    /// from the origin.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
