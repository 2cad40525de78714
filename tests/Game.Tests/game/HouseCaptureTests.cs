/*
 * Stages a catch in the started house and checks what follows: the controls go, the view turns to
 * her eyes, one sound plays and the day end starts once, about a second later. The opening is run
 * first so that the controls are up; then she is placed by hand with her own movement off, and two
 * flags on playerCaught set the catch going.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.player;
using FiveDays.Platform.Navigation;

namespace FiveDays.Game.Tests.game;

public class HouseCaptureTests
{
    [Fact]
    public void HerCatchAfterTheOpeningTakesTheControlsTurnsTheViewToHerEyesAndEndsTheDayOnce()
    {
        CountingEndDay dayEnd = null!;
        using var house = new HouseStartFixture(before: s => dayEnd = s.Create(HouseStart.GameController).AddComponent<CountingEndDay>());
        house.RunOpening();
        var scene = house.Engine.Scene;
        var player = house.Day.Player;
        var caught = player.GetComponent<playerCaught>()!;
        var wakeUp = new[] { house.Day.joystick, house.Day.crouchButton, house.Day.optionButton, scene.Single("LookPad") };
        Assert.All(wakeUp, o => Assert.True(o.ActiveInHierarchy, o.Name));

        // Her AI off and her agent still, she stands 3 m in front of the player in the bedroom, facing the player.
        var harlox = house.Enemy.SceneObject;
        house.Enemy.Enabled = false;
        harlox.GetComponent<NavAgent>()!.Enabled = false;
        // Dropping Y and normalising again keeps her 3 m away across the floor even if the player
        // is tilted; taking off the centre height sets her at floor level.
        var ahead = player.Transform.Forward with { Y = 0f };
        harlox.Transform.Position = player.Transform.Position + Vector3.Normalize(ahead) * 3f - new Vector3(0f, HouseStart.PlayerCentreHeight, 0f);
        // Aiming at a point of her own height turns her without tilting her.
        harlox.Transform.LookAt(player.Transform.Position with { Y = harlox.Transform.Position.Y });
        house.StepSeconds(0.1f);

        var head = caught.playerEye;
        var eye = scene.Single(HouseEnemy.HarloxEyes).Transform;
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN;
        // the clamp prevents that.
        float AngleToHerEyes() => MathF.Acos(Math.Clamp(Vector3.Dot(head.Forward, Vector3.Normalize(eye.Position - head.Position)), -1f, 1f));
        float before = AngleToHerEyes();
        Assert.True(before > 0.1f, "the view starts off her eyes");

        double caughtAt = house.GameTime;
        caught.startFOV = true;
        caught.harloxTakePlayer = true;
        house.StepSeconds(HouseStartFixture.FrameTime);
        Assert.All(wakeUp, o => Assert.False(o.ActiveInHierarchy, o.Name));
        house.StepSeconds(1.5f);

        Assert.True(AngleToHerEyes() < 0.02f, $"{AngleToHerEyes()} rad off her eyes");
        Assert.Single(house.Engine.Engine.Audio.Recorder!.Of(SoundNames.PlayerCaught));
        var start = Assert.Single(dayEnd.Starts);
        Assert.InRange(start - caughtAt, 1.0, 1.0 + 2 * HouseStartFixture.FrameTime + 1e-4);
    }
}
