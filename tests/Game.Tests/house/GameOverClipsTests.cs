/*
 * Plays clips in the full house scene from HouseBuilder and reads the moved objects' transforms,
 * so the built clip data itself is under test. Each test starts a clip through the ClipPlayer on
 * its object, steps frames of 0.02 s and compares positions with the clip constants or with the
 * pose at the start.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

public class GameOverClipsTests
{
    private const float Frame = 0.02f;

    [Fact]
    public void TheCarBacksIntoItsSensorAndDrivesToThePortAndTheBonnetComesDownShut()
    {
        using var f = new EngineFixture(s => HouseBuilder.Build(s));
        var car = f.Scene.Single("Car");
        var bonnet = f.Scene.Single(CarClips.Bonnet).Transform;
        // Read before a clip has run; the last assertion wants exactly this pose back.
        var shut = (bonnet.LocalPosition, bonnet.LocalRotation);
        var clips = car.GetComponent<ClipPlayer>()!;

        clips.Play(CarClips.CarReverse);
        f.Step(1, Frame);
        Assert.True(car.Transform.Position.Z < CarClips.ParkedZ, "the car should be backing");
        // One frame has already run, so this ends a frame past the clip and also checks that the
        // car holds its last pose.
        f.StepSeconds(CarClips.ReverseSeconds, Frame);
        Assert.Equal(new Vector3(-6.5f, 0f, CarClips.BackZ), car.Transform.Position);

        clips.Play(CarClips.CarForward);
        f.StepSeconds(CarClips.ForwardSeconds + Frame, Frame);
        Assert.Equal(CarClips.FrontZ, car.Transform.Position.Z, 4);
        Assert.False(clips.IsPlaying());

        bonnet.SceneObject.GetComponent<ClipPlayer>()!.Play(CarClips.MotorhuvClose);
        f.Step(1, Frame);
        Assert.True(bonnet.LocalPosition.Y > shut.LocalPosition.Y + 0.5f, "the bonnet should start raised");
        f.StepSeconds(CarClips.BonnetCloseSeconds, Frame);
        Assert.Equal(shut, (bonnet.LocalPosition, bonnet.LocalRotation));
    }

    [Fact]
    public void TheGuillotinesBladeFallsOntoTheBlockInAQuarterSecondAndIsUpAgainByOneAndAHalf()
    {
        using var f = new EngineFixture(s => HouseBuilder.Build(s));
        var blade = f.Scene.Single(GiljotinClips.Blade).Transform;
        float up = blade.LocalPosition.Y, block = 0.8f, edge = 0.3f;
        var heights = new List<(double At, float Y)>();
        f.Scene.Single("giljotin").GetComponent<ClipPlayer>()!.Play(GiljotinClips.GiljotinOn);
        double start = f.Engine.Time.GameTime;
        for (int i = 0; i < 90; i++)
        {
            f.Step(1, Frame);
            // Rounding to hundredths makes the exact lookups below possible: frame 13 is at 0.26,
            // frame 30 at 0.6 and frame 75 at 1.5.
            heights.Add((Math.Round(f.Engine.Time.GameTime - start, 2), blade.LocalPosition.Y));
        }

        Assert.Equal(block + edge, heights.Single(h => h.At == 0.26).Y, 3);
        Assert.Equal(block + edge, heights.Single(h => h.At == 0.6).Y, 3);
        Assert.Equal(up, heights.Single(h => h.At == 1.5).Y, 3);
        Assert.All(heights, h => Assert.InRange(h.Y, block + edge - 1e-3f, up + 1e-3f));
    }
}
