/*
 * Plays the house's short scares through and checks their timing and what they leave behind. Each
 * test opens its own OpenedHouse, so no scare set off by one is spent for the next. The player is
 * put near a trigger and walked or made to drop something, then the engine is stepped while the
 * test samples the scene. Times are read from GameTime and counted from the step at which the
 * trigger was seen to work.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Input;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The short scares in the real house after the day-1 opening.</summary>
public class HouseScaresTests(ITestOutputHelper output)
{
    [Fact]
    public void TheBackRoomsBatsBringTheFloatingHeadFiveSecondsLaterAndHerFaceFlashesOnce()
    {
        using var house = new OpenedHouse();
        var scene = house.Scene;
        var head = scene.Single(HouseScares.Head);
        var face = scene.Single(HouseScares.FaceScare);
        var bats = scene.Single("batsBackRoom");
        Assert.False(head.ActiveSelf || face.ActiveSelf);
        house.Put(new Vector3(19f, OldHouse.Y, -33f), 180f);
        house.Hold(Key.W, () => bats.ActiveSelf, 4f);
        Assert.True(bats.ActiveSelf, "the bats never burst");
        // Minus one means not seen yet, so each offset from the burst is written once, on the
        // first step that shows the object.
        double burst = house.House.GameTime, shown = -1, flashed = -1;
        int frames = 0;
        for (float t = 0f; t < 9f; t += HouseStartFixture.FrameTime)
        {
            house.House.Engine.Step(1, HouseStartFixture.FrameTime);
            if (shown < 0 && head.ActiveSelf) shown = house.House.GameTime - burst;
            if (face.ActiveSelf)
            {
                if (flashed < 0) flashed = house.House.GameTime - burst;
                frames++;
            }
        }
        output.WriteLine($"head shown {shown:0.00} s after the bats, face at {flashed:0.00} s for {frames} frames, head at {head.Transform.Position}");
        Assert.InRange(shown, 4.95, 5.1);
        Assert.InRange(flashed, shown + HouseScares.FaceAt - 0.05, shown + HouseScares.FaceAt + 0.1);
        // The frames of the whole run are added up, so this also catches a second flash: one of
        // 0.1 s passes, two give 0.2 s and fail.
        Assert.InRange(frames * HouseStartFixture.FrameTime, 0.06f, 0.14f);
        Assert.True(head.GetComponent<MomHead>()!.faceNot);
    }

    [Fact]
    public void ThePlayerComingIntoTheNurseryTurnsTheManikinWithOneCreakAndTheWestRoomMovesTheManiac()
    {
        using var house = new OpenedHouse();
        var scene = house.Scene;
        var manikin = scene.Single(HouseScares.Manikin);
        var turn = manikin.GetComponent<manikinMove>()!;
        var sounds = house.Engine.Audio.Recorder!;
        // Sounds from the opening are dropped here, so the Single below counts creaks from this
        // point on.
        sounds.Clear();
        // In A4's doorway, walking in.
        house.Put(new Vector3(29f, Attic.Y, 10.6f), 0f);
        house.Hold(Key.W, () => turn.startStopMoving, 2f);
        Assert.True(turn.startStopMoving, $"the manikin never woke, the player at {house.Player.Transform.Position}");
        house.StepSeconds(3f);
        // Height is cleared before normalizing, so only the heading counts. A dot product of 0.98
        // allows the manikin to be about 11 degrees off.
        var to = Vector3.Normalize((house.Player.Transform.Position - manikin.Transform.Position) with { Y = 0f });
        output.WriteLine($"manikin faces {manikin.Transform.Forward}, the player lies along {to}");
        Assert.True(Vector3.Dot(manikin.Transform.Forward, to) > 0.98f);
        Assert.Single(sounds.Of(SoundNames.ManikinLook));

        var maniac = scene.Single(HouseManiac.Maniac);
        var point = scene.Single(HouseScares.TeleportPoint).Transform.Position;
        house.Put(new Vector3(14.4f, OldHouse.Y, -31.5f), 0f);
        house.StepSeconds(0.2f);
        output.WriteLine($"the maniac at {maniac.Transform.Position}, the point {point}");
        Assert.True(Vector3.Distance(maniac.Transform.Position with { Y = 0f }, point with { Y = 0f }) < 1.5f);
    }

    [Fact]
    public void TheTeddyInTheCradleBringsTheWomanWhoFadesInOutAndInAndIsGoneAt21Seconds()
    {
        using var house = new OpenedHouse();
        var scene = house.Scene;
        var woman = scene.Single(HouseScares.Apparition);
        var body = scene.Single(HouseScares.ApparitionBody).GetComponent<Platform.Rendering.MeshRenderer>()!;
        house.Take(house.Shown(ItemTags.Teddy));
        house.Put(new Vector3(25.5f, Attic.Y, 17.3f), 180f);
        // The condition is never true, so the key stays down for the full 0.4 s.
        house.Hold(Key.W, () => false, 0.4f);
        house.Tap(house.Inventory.dropObjectButton);
        house.House.StepUntil(() => woman.ActiveSelf, 6f);
        double from = house.House.GameTime;
        var alphas = new List<(double T, float Alpha)>();
        // Ends when she is destroyed, or after 23 s if she never is. Her material is read only
        // while she exists, which makes the last sample the time she was last seen.
        while (woman.Exists() && house.House.GameTime - from < 23)
        {
            house.House.Engine.Step(1, HouseStartFixture.FrameTime);
            if (woman.Exists()) alphas.Add((house.House.GameTime - from, body.Material.Color.W));
        }
        // Takes the first sample at or after the asked time, and throws if she was gone before it.
        float At(double t) => alphas.First(a => a.T >= t).Alpha;
        output.WriteLine($"alpha at 5 s {At(5):0.00}, 9 s {At(9):0.00}, 14 s {At(14):0.00}; gone after {alphas[^1].T:0.00} s");
        Assert.InRange(At(5), 0.95f, 1.05f);
        Assert.InRange(At(9), 0.15f, 0.25f);
        // The alpha is expected to run past 1 here, so clamping it to 1 would fail the test.
        Assert.InRange(At(14), 1.15f, 1.25f);
        Assert.False(woman.Exists());
        Assert.InRange(alphas[^1].T, 20.9, 21.05);
    }
}
